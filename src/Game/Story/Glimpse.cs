using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// A cutaway, said wholly by its scene file: a look at someone elsewhere while the story waits, and back. As the
/// scene opens each of its <see cref="poses"/> is struck, each at the moment into it that it gives; then the scene
/// shows its text (<see cref="say"/>) and waits for it to close, holds for <see cref="hold"/> seconds, saves its
/// step of the story (<see cref="save"/>) and loads <see cref="nextScene"/>. A scene of it keeps a class of its own
/// under its name, one line long:
/// <code>
/// public sealed class CUT_KiyoshiAtTempleForClub1 : Glimpse;
/// </code>
/// <code>
/// fields:
///   poses: [{ who: kiyoshi }, { who: momo, anim: Dog_Idle, from: 0.3 }]
///   hold: 3.5
///   save: CH02_KiyoshiAtTempleCutscene1
///   nextScene: CUT_TMP_HanaShowsReality
/// </code>
/// </summary>
public abstract class Glimpse : Behaviour
{
    /// <summary>What one of them is doing when the story looks in.</summary>
    public sealed class Held
    {
        public Handler_NPC who = null!;
        public string anim = "Generic_Idle";

        /// <summary>The normalized time into the state, so that two idle breaths are not taken as one.</summary>
        public float from;
    }

    public required List<Held> poses;
    public required string nextScene;

    /// <summary>A text the look shows and waits on; none when empty.</summary>
    public string say = "";

    /// <summary>Seconds the look lingers once its text, if any, has closed.</summary>
    public float hold;

    /// <summary>The checkpoint that tells the scene it returns to that the look has been had; none by default.</summary>
    public CheckPoints save;

    protected override void Start()
    {
        foreach (var pose in poses) pose.who.Play(pose.anim, from: pose.from);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        if (say.Length > 0) yield return Say(say);
        if (hold > 0) yield return Seconds(hold);
        if (save != CheckPoints.SelectCheckpoint) Save(save);
        ChangeScene(nextScene);
    }
}
