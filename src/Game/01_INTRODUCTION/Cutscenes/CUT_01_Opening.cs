using Velmo.Engine;
using Velmo.Engine.Animation;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>New Year's Eve morning: chapter 1 opens on Masao, waking by the river to the last day of the year.</summary>
public sealed class CUT_01_Opening : Behaviour
{
    public required Handler_NPC masao;
    public required Animator camAnim;

    protected override void Start()
    {
        masao.Play("MasaoH_TWNS_Opening");
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        PlayCamera(camAnim, "Cam_Ch01Opening");
        yield return five;
        yield return five;

        masao.Play("MasaoH_TWNS_OpeningMoveHead", crossfade: true);
        yield return five;

        ChangeScene("10_TWN(S)9_GuardianAngel");
    }
}
