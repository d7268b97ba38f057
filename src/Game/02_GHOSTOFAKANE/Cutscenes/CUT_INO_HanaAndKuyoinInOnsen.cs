using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The bath that night: Hana and Kuyoin talk over the ronin the sutra could not hold, while the dogs, too sore to
/// lie still, pad off along the rocks and back.
/// </summary>
public sealed class CUT_INO_HanaAndKuyoinInOnsen : Behaviour
{
    public required Handler_NPC kuyoin, leo, momo, sakura;
    public required Node stopPos;

    protected override void Start()
    {
        kuyoin.Play("Generic_SittingOnFloor", from: 0.3f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        Show("INO_AboutGhost");
        yield return Halves(2);
        RunSequence(nameof(DogsSequence));
        yield return DialogueClosed;
        Save(CH02_HanaAndKuyoinOnsenCutscene);
        ChangeScene("22_INR1_GhostOfAkane2");
    }

    // Off along the rocks to the far end, and back the way they came, all at one sore pace so that none walks
    // into another.
    IEnumerable<Wait> DogsSequence()
    {
        sakura.RunOff("Dog_WalkSore", 1.5f, Right, crossfade: true);
        momo.RunOff("Dog_WalkSore", 1, Right, crossfade: true);
        leo.RunOff("Dog_WalkSore", 1.3f, Right, crossfade: true);
        yield return Until(() => sakura.trans.Position.X >= stopPos.Position.X);
        sakura.RunOff("Dog_WalkSore", HomePace, Left, crossfade: true);
        yield return half;
        momo.RunOff("Dog_WalkSore", HomePace, Left, crossfade: true);
        leo.RunOff("Dog_WalkSore", HomePace, Left, crossfade: true);
    }

    const float HomePace = 1.2f;
}
