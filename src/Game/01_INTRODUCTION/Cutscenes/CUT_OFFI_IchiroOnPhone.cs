using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Masao's call reaches Ichiro's office; Hana and the dogs burst in, and the search for Vorarur begins.</summary>
public sealed class CUT_OFFI_IchiroOnPhone : Behaviour
{
    public required Handler_NPC ichiro, hana, leo, momo;
    public required DeskTelephone telephone;

    /// <summary>When his hand, putting the earpiece back, reaches the hook.</summary>
    const float HungUp = 0.6f;
    public required Node hanaPos, leoPos, momoPos, camPos;

    protected override void Start()
    {
        // Ichiro has the earpiece at his ear.
        telephone.Lift();
        ichiro.Play("Ichiro_OnPhone");
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("OFF_FindVorarur1");

        ichiro.Play("Ichiro_OnPhoneToLookUp", crossfade: true);
        leo.GoTo(leoPos, "Dog_Run", 9, Left, then: "Dog_Idle", thenFacing: Left);
        momo.GoTo(momoPos, "Dog_Run", 9.5f, Left, then: "Dog_Idle", thenFacing: Left, from: 0.3f);
        yield return Seconds(HungUp);
        telephone.PutBack();

        hana.GoTo(hanaPos, "Generic_Run", 9, Left, then: "Generic_Idle", thenFacing: Left);
        yield return Arrived(hana);

        PanCamera(camPos);
        yield return Say("OFF_FindVorarur2");

        Save(CheckPoints.CH01_IchiroOnPhoneCutscene);
        ChangeScene("CUT_VorarurWalks8");
    }
}
