using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A walk-across cutscene said wholly by its scene file: the <see cref="walker"/> sets off the way he faces, at his
/// <see cref="speed"/>, and once he reaches the mark <see cref="sceneChangePos"/> the scene <see cref="nextScene"/>
/// is loaded (<see cref="Relay"/>). A scene of such a chain keeps a class of its own under its name, one line long:
/// <code>
/// public sealed class CUT_VorarurWalks2 : WalkThrough;
/// </code>
/// <code>
/// cast:
///   vorarur: { as: vorarur-shaven, x: 5, facing: left, with: story/npc }
/// marks: { sceneChangePos: -4 }
/// script: CUT_VorarurWalks2
/// fields: { walker: vorarur, speed: 1.5, nextScene: CUT_VorarurWalks3 }
/// </code>
/// </summary>
public abstract class WalkThrough : Behaviour
{
    public required Handler_NPC walker;
    public required Node sceneChangePos;
    public required string nextScene;

    /// <summary>The walker's pace in units a second; a slow one drags his feet.</summary>
    public float speed = 5;

    protected override void Start() => RunSequence(nameof(Cross));

    IEnumerable<Wait> Cross()
    {
        var left = walker.trans.FacesLeft();
        walker.RunOff("Generic_Walk", speed, left);
        return Relay.CrossTo(walker.trans, sceneChangePos, left, nextScene);
    }
}
