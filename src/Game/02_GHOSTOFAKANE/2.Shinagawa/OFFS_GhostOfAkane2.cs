using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The office on Vorarur's return from Ichiro's: the stars column goes into Yuki's hand while Keiji shelves the
/// storeroom's old books, and the afternoon goes to December's accounts.
/// </summary>
public sealed class OFFS_GhostOfAkane2 : Behaviour
{
    public required Handler_NPC yuki, keiji;
    public required Node useHoroscope, givePos, stopPos;

    protected override void Start() => Helper();

    public void Helper() => Continue(
        Before(CH02_UseHoroscope, () =>
        {
            yuki.Play("Yuki_OFFS_SkirtSitOnSofaWithAds");
            useHoroscope.SetActive(true);
        }, then: BlankDialogue),
        // Continued after the column changed hands: she has it, and only her thanks are left.
        Otherwise(() =>
        {
            HoldPlayer();
            Hero.Pose("Generic_IdleLookDownListen", givePos, Left, moveCamera: true);
            yuki.Play("Yuki_OFFS_SkirtSitOnSofaWithAdsToGetHoroscope", from: 1);
            keiji.Node.SetActive(true);
            BooksShelved();
        }, then: SceneChange));

    /// <summary>Keiji at the shelf with the books up, turned to the room to say so.</summary>
    void BooksShelved() => keiji.Pose("Generic_Idle", stopPos, Right);

    IEnumerable<Wait> BlankDialogue()
    {
        yield return Say("_BLK_WelcomeBack1");
        Show("_BLK_WelcomeBack2");
    }

    /// <summary>Yuki's hotspot has taken the stars column and saved the hand-over.</summary>
    public void UseHoroscope()
    {
        RunSequence(nameof(KeijiPutsBooks));
        RunSequence(nameof(DoUseHoroscope));
    }

    IEnumerable<Wait> KeijiPutsBooks()
    {
        keiji.Node.SetActive(true);
        keiji.GoTo(stopPos, "Keiji_WalkWithBooks", 4, Left, then: "Keiji_WalkWithBooksToPutThemOnShelf", thenFacing: Left);
        yield return Arrived(keiji);
        yield return Halves(4);
        BooksShelved();
    }

    IEnumerable<Wait> DoUseHoroscope()
    {
        Show("OFFS_HeresHoroscope");
        yield return Halves(2);
        yuki.Play("Yuki_OFFS_SkirtSitOnSofaWithAdsToGetHoroscope");
        yield return Halves(3);
        Hero.Play("Vorarur_OFFS_UseHoroscopeToIdle");
        yield return DialogueClosed;
        RunSequence(nameof(SceneChange));
    }

    IEnumerable<Wait> SceneChange()
    {
        yield return Say("OFFS_HeresHoroscopeThankYou");
        ChangeScene("CUT_HanaGoesToTemple11");
    }
}
