using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The corridor of the rooms upstairs on the nights of the cave. Vorarur's door leads to his room, the first time by
/// way of the ride home that he only hears of; once Hana is back from the bath her door stands open, the dogs at its
/// sill, and he goes to ask whether he may come in.
/// </summary>
public sealed class INN4_GhostOfAkane2 : CaveNights
{
    public required Handler_NPC leo, momo;
    public required Node vorarurRing, talkToHana, hanaDoorClosed, hanaDoorOpen, hanaDoorPos;

    protected override void SetUp() => Helper();

    public void Helper()
    {
        if (Saved(CH02_VorarurEnteredHisRoom)) vorarurRing.SetActive(false);
        Continue(
            Before(CH02_HanaAndKuyoinOnsenCutscene),
            Before(CH02_TalkToHana, () => { HanasDoorOpen(); talkToHana.SetActive(true); }),
            // Asked at her door and the game left before her answer: he is still standing there.
            Before(CH02_SecondNight, AtHanasDoor, then: DoTalkToHana),
            Otherwise());
    }

    /// <summary>Home from the bath: her door open, her lamp lit, Leo and Momo lying at the sill.</summary>
    void HanasDoorOpen()
    {
        hanaDoorClosed.SetActive(false);
        hanaDoorOpen.SetActive(true);
        leo.Node.SetActive(true);
        momo.Node.SetActive(true);
        momo.Play("Dog_Rest", from: 0.3f);
    }

    void AtHanasDoor()
    {
        HanasDoorOpen();
        HoldPlayer();
        Hero.Pose("Generic_Idle", hanaDoorPos, Left, moveCamera: true);
    }

    /// <summary>His own door: the first time, the ride home he was not there to see comes first.</summary>
    public void DirectoryCenter()
    {
        if (Saved(CH02_SecondNight) || Saved(CH02_VorarurEnteredHisRoom))
        {
            LeadOn();
            return;
        }
        vorarurRing.SetActive(false);
        Save(CH02_VorarurEnteredHisRoom);
        ChangeScene("CUT_BCH_ComingBackFromKamakura");
    }

    /// <summary>Hana's door: bound to its hotspot, which has saved that he asked.</summary>
    public void TalkToHana() => RunSequence(nameof(DoTalkToHana));

    IEnumerable<Wait> DoTalkToHana()
    {
        HoldPlayer();
        yield return half;
        yield return Say("INN_TheNight_CanIComeIn");
        ChangeScene("CUT_INR_TreatHana");
    }
}
