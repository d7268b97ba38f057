using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The wait of a crossing: <c>yield return Relay.Passed(vorarur.trans, sceneChangePos, Right);</c> holds until the
/// walker is at or past the mark. The first test is made at once, so a walker already past it costs no frame, and a
/// scene that changes then does so before its first frame is drawn.
/// </summary>
public static class Relay
{
    /// <summary>Until the walker's x is at or past the marker's x in the direction of the walk.</summary>
    public static Wait Passed(Node walker, Node mark, bool walkingLeft) => Wait.Until(() =>
        walkingLeft ? walker.Position.X <= mark.Position.X : walker.Position.X >= mark.Position.X);
}
