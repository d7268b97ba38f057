using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// A cutscene in which someone crosses a place and the chain goes on, said wholly by its scene file: the
/// <see cref="walker"/> sets off the way he faces, at his <see cref="speed"/>, and once he reaches the mark
/// <see cref="sceneChangePos"/> the scene <see cref="nextScene"/> is loaded (<see cref="Relay"/>). Others may cross
/// <see cref="with"/> him, he may set off a while after them, the crossing may be at a run (<see cref="gait"/>), one
/// may stand waiting until they reach him and go with them from there (<see cref="Companion.joinsAt"/>), a text may be
/// shown as they set off (<see cref="say"/>), which the scene then waits to see closed unless it is a word thrown on
/// the way (<see cref="sayHolds"/>), and the crossing may be a step of the story, saved as the chain goes on
/// (<see cref="save"/>). A scene of such a chain keeps a class of its own under its name, one line long:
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
/// Two wolves at a run, the one behind leading the scene on, half a stride out of step with the other:
/// <c>fields: { walker: hisame, speed: 17, from: 0.3, gait: Wolf_Run, with: [{ who: asagiri, speed: 17 }], ... }</c>.
/// </summary>
public abstract class WalkThrough : Behaviour
{
    /// <summary>One who crosses beside the walker, setting off as the scene opens.</summary>
    public sealed class Companion
    {
        public Handler_NPC who = null!;
        public float speed = 5;

        /// <summary>His own state to cross in, a dog's run beside a man's walk; the walker's when empty.</summary>
        public string gait = "";

        /// <summary>The normalized time into the gait he sets off at, so that two do not step as one.</summary>
        public float from;

        /// <summary>He blends into his gait from the pose he stood in, as a dog gets up to run.</summary>
        public bool crossfade;

        /// <summary>
        /// Where he waits for them: he sets off once <see cref="joinsAfter"/> has reached this mark, and the chain
        /// goes on only after that, so no one is left behind. When unset he sets off as the scene opens.
        /// </summary>
        public Node? joinsAt;

        /// <summary>The one whose passing <see cref="joinsAt"/> sends him after them; the walker when unset.</summary>
        public Handler_NPC? joinsAfter;
    }

    public required Handler_NPC walker;
    public required Node sceneChangePos;
    public required string nextScene;

    /// <summary>The walker's pace in units a second; a slow one drags his feet.</summary>
    public float speed = 5;

    /// <summary>The state every one of them crosses in.</summary>
    public string gait = "Generic_Walk";

    /// <summary>The normalized time into the gait the walker sets off at.</summary>
    public float from;

    /// <summary>Seconds the walker stands before he sets off after the others.</summary>
    public float after;

    public List<Companion> with = [];

    /// <summary>A text shown as the walker sets off; none when empty.</summary>
    public string say = "";

    /// <summary>Whether the chain waits for <see cref="say"/> to close; a word thrown on the way holds no one.</summary>
    public bool sayHolds = true;

    /// <summary>The checkpoint saved as the next scene is asked for; none by default.</summary>
    public CheckPoints save;

    protected override void Start() => RunSequence(nameof(Cross));

    IEnumerable<Wait> Cross()
    {
        var left = walker.trans.FacesLeft();
        // He leads them off, or, if he waits, sees them go first.
        if (after > 0)
        {
            SetOff(left);
            yield return Wait.Seconds(after);
        }
        walker.RunOff(gait, speed, left, from: from);
        if (after == 0) SetOff(left);
        if (say.Length > 0) Show(say);
        foreach (var late in with.Where(c => c.joinsAt != null))
        {
            yield return Relay.Passed((late.joinsAfter ?? walker).trans, late.joinsAt!, left);
            Send(late, left);
        }
        yield return Relay.Passed(walker.trans, sceneChangePos, left);
        if (say.Length > 0 && sayHolds) yield return DialogueClosed;
        if (save != CheckPoints.SelectCheckpoint) Save(save);
        ChangeScene(nextScene);
    }

    void SetOff(bool left)
    {
        foreach (var companion in with.Where(c => c.joinsAt == null)) Send(companion, left);
    }

    void Send(Companion companion, bool left) => companion.who.RunOff(companion.gait.Length > 0 ? companion.gait : gait,
        companion.speed, left, companion.crossfade, companion.from);
}
