using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The office at dusk, weeks on: Yuki is taking everyone to dinner, and Vorarur must telephone the inn first. Marie
/// tells him Hana is out on a temple errand with the dogs, Leo too; Keiji puts his hat on, and the story goes to the
/// cave at Kamakura.
/// </summary>
public sealed class CUT_OFFS_Dinner : Behaviour
{
    public required Handler_NPC yuki, keiji, ichiro;
    public required Node usePhone, standPos;
    public required DeskTelephone telephone;

    protected override void Start() => Helper();

    void Helper()
    {
        yuki.Play("Yuki_OFFS_SkirtSitWithHoroscopeLookingUp");
        keiji.Play("Keiji_OFFS_SitIdleHatInHand");
        ichiro.Play("Ichiro_OFFS_SitIdleLookingUp", from: 0.3f);
        HoldPlayer();
        telephone.Answer();
        Continue(
            Before(CheckPoints.CH02_UsePhone, () => Hero.Play("Vorarur_OFFS_LookThruBlind"), then: StartSequence),
            // The call was made and the game left before the office went out: only the hat is left.
            Otherwise(() => Hero.Pose("Generic_Idle", standPos, Left, moveCamera: true), then: SceneChange));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("OFFS_Dinner");
        Hero.Play("Vorarur_OFFS_LookThruBlindToIdle");
        yield return Halves(3);
        usePhone.SetActive(true);
        FreePlayer();
    }

    /// <summary>He has the earpiece: bound to the telephone's hotspot, which has saved the call.</summary>
    public void UsePhone() => RunSequence(nameof(DoUsePhone));

    IEnumerable<Wait> DoUsePhone()
    {
        yield return Halves(2);
        yield return Say("OFFS_DinnerPhone1");
        yield return Halves(4);
        yield return Say("OFFS_DinnerPhone2");
        foreach (var step in telephone.HangUp()) yield return step;
        yield return half;
        DeskTelephone.TurnAway();
        yield return Halves(2);
        RunSequence(nameof(SceneChange));
    }

    IEnumerable<Wait> SceneChange()
    {
        Show("OFFS_DinnerPhone3");
        keiji.Play("Keiji_OFFS_SitIdleHatInHandToWearHat");
        yield return DialogueClosed;
        ChangeScene("CUT_CAV_HanaKuyoinDefeated1");
    }
}
