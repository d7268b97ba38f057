using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The walk-across relay: a short cutscene in which someone crosses a place and, once the lead walker has reached the
/// marker <c>sceneChangePos</c>, the next scene of the chain is loaded. Set the walkers off, then hand the sequence
/// over: <c>return Relay.CrossTo(vorarur.trans, sceneChangePos, Right, "CUT_VorarurWalks2");</c>. The first test is made
/// at once, so a walker already past the marker changes the scene before the first frame is drawn.
/// </summary>
public static class Relay
{
    public static IEnumerable<Wait> CrossTo(Node lead, Node sceneChangePos, bool walkingLeft, string next)
    {
        yield return Passed(lead, sceneChangePos, walkingLeft);
        Verbs.ChangeScene(next);
    }

    /// <summary>Until the walker's x is at or past the marker's x in the direction of the walk.</summary>
    public static Wait Passed(Node walker, Node mark, bool walkingLeft) => Wait.Until(() =>
        walkingLeft ? walker.Position.X <= mark.Position.X : walker.Position.X >= mark.Position.X);
}
