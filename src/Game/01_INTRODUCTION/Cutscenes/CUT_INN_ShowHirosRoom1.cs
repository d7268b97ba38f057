using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Hana leads Vorarur through the lobby past Kae and Aya, who have a great deal to say about it.</summary>
public sealed class CUT_INN_ShowHirosRoom1 : Behaviour
{
    public required Handler_NPC vorarur, leo, hana, momo, kae, aya;
    public required Node camStopPos, sceneChangePos, hanaWaitPos, vorarurGreetPos;

    protected override void Start()
    {
        kae.Play("Kae&Aya_INN_Sit1");
        aya.Play("Kae&Aya_INN_Sit2", from: 0.5f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        Show("INN_Reunion_ExcuseUs");
        leo.RunOff("Dog_Run", 14, Left, crossfade: true);
        momo.RunOff("Dog_Run", 14.5f, Left, crossfade: true, from: 0.3f);
        // Vorarur stops by the women to answer them, and Hana waits for him further on; then both go on through.
        hana.GoTo(hanaWaitPos, "Generic_Walk", 5.5f, Left, then: "Generic_IdleLookBack", thenFacing: Left, crossfade: true);
        vorarur.GoTo(vorarurGreetPos, "Generic_Walk", 5.5f, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true, from: 0.3f);
        yield return DialogueClosed;
        hana.RunOff("Generic_Walk", 5.5f, Left, crossfade: true);
        vorarur.RunOff("Generic_Walk", 5.5f, Left, crossfade: true, from: 0.3f);

        yield return CameraPassed(camStopPos, Left);
        HoldCamera();
        yield return Relay.Passed(vorarur.trans, sceneChangePos, Left);
        ChangeScene("CUT_INN_ShowHirosRoom2");
    }
}
