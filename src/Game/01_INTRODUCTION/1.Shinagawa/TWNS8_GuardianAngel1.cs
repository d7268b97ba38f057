using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The river below the bridge: Vorarur looks at himself in the mirror, washes and tidies up in three long
/// stages, and Masao comes down the bank to him. The player only watches here; the camera stays on Vorarur.
/// He washes kneeling on the stone steps at the water's edge: he walks along the bank to their foot and goes down
/// them, and a game continued mid-wash finds him already there, with Leo lying on the bank to watch.
/// </summary>
public sealed class TWNS8_GuardianAngel1 : Behaviour
{
    public required Handler_NPC masao2, leo;
    public required Node vorarurBody, masao1, useMirror, blood, playerTrans;
    public required Node vorarurStopPos, washPos, masaoStopPos, leoStopPos;

    // Going down the steps is slower than walking the bank.
    const float stepsSpeed = 1.6f;
    bool goingDown;

    protected override void Start() => Helper();

    protected override void Update()
    {
        if (goingDown) Mover.Toward(playerTrans, washPos, stepsSpeed);
    }

    bool AtWater => playerTrans.Position.X == washPos.Position.X && playerTrans.Position.Y == washPos.Position.Y;

    /// <summary>Vorarur kneeling on the steps in a wash stage, as a continued game finds him; Leo already lying down.</summary>
    void AtTheWater(string state)
    {
        Hero.SetPosition(state, washPos.Position.X, 0, Right, true, washPos.Position.Y);
        leo.Play("Dog_Rest");
    }

    public void Helper()
    {
        HoldPlayer();
        HandCameraTo(vorarurBody);
        Continue(
            Before(CH01_UseMirror, () => Hero.GoTo(vorarurStopPos, "Generic_Walk", 4, Right, then: "Generic_Idle", thenFacing: Right),
                then: WalkToRiver),
            Before(CH01_TidyUp1Done, () => AtTheWater("VorarurH_TWNS_TidyUp1"), then: DoTidyUp1),
            Before(CH01_TidyUp2Done, () => AtTheWater("VorarurH_TWNS_TidyUp2"), then: DoTidyUp2),
            // The stage's own start brings the ripples up, as the unbroken wash does at this point.
            Before(CH01_TidyUp3Done, () => { MistGone(); AtTheWater("VorarurH_TWNS_TidyUp3"); }, then: DoTidyUp3),
            Otherwise(Washed, then: SceneChange));
    }

    /// <summary>The mist lifted from the river, as the second stage leaves it.</summary>
    static void MistGone()
    {
        Gone("mistNear");
        Gone("mistUpstream");
        Gone("mistDownstream");
    }

    /// <summary>The wash over and Masao come down to him, as a game continued before the talk finds them.</summary>
    void Washed()
    {
        MistGone();
        blood.SetActive(true);
        leo.Pose("Dog_Idle", leoStopPos.Position.X, Right);
        masao1.SetActive(false);
        masao2.Node.SetActive(true);
        masao2.Pose("MasaoH_IdleLookDownListen", masaoStopPos.Position.X, Right);
        Hero.SetPosition("VorarurH_TWNS_IdleClean", washPos.Position.X, 0, Right, true, washPos.Position.Y);
        // Dressed at once as the wash left him, so the first page already shows the shaven face.
        Hero.Wear("head", "shaven");
        Hero.Wear("hair", "washed");
        playerTrans.Face(Left);
    }

    IEnumerable<Wait> WalkToRiver()
    {
        yield return Arrived(Hero);
        // From the foot of the steps down to the last dry one, the river lapping at the one below.
        Hero.Play("Generic_Walk");
        goingDown = true;
        yield return Until(() => AtWater);
        goingDown = false;
        // He kneels at the washtub, the mirror up and a hand in the water, as he says what he has come for.
        Hero.Play("VorarurH_TWNS_KneelAtBasin");
        yield return one;
        Show("TWNS_LEO_UseMirror");
        useMirror.SetActive(true);
    }

    /// <summary>The mirror used at the water, its checkpoint saved.</summary>
    public void TidyUp1()
    {
        Hero.Play("VorarurH_TWNS_TidyUp1", crossfade: true);
        // Leo settles down on the bank for the long wash.
        leo.Play("Dog_LieDown", crossfade: true);
        RunSequence(nameof(DoTidyUp1));
    }

    IEnumerable<Wait> DoTidyUp1()
    {
        yield return five;
        yield return half;
        Save(CH01_TidyUp1Done);
        TidyUp2();
    }

    public void TidyUp2()
    {
        Hero.Play("VorarurH_TWNS_TidyUp2");
        RunSequence(nameof(DoTidyUp2));
    }

    IEnumerable<Wait> DoTidyUp2()
    {
        yield return five;
        yield return five;
        FadeOut("mistNear", 2);
        yield return five;
        FadeOut("mistUpstream", 2);
        FadeOut("mistDownstream", 2);
        yield return five;
        yield return five;
        yield return five;
        yield return Halves(6);
        Save(CH01_TidyUp2Done);
        TidyUp3();
    }

    public void TidyUp3()
    {
        Hero.Play("VorarurH_TWNS_TidyUp3");
        RunSequence(nameof(DoTidyUp3));
    }

    IEnumerable<Wait> DoTidyUp3()
    {
        blood.SetActive(true);
        FadeIn("ripples", 0.5f, to: 0.5f);
        yield return five;
        yield return five;
        yield return five;
        yield return Halves(2);
        FadeOut("ripples", 3);
        Save(CH01_TidyUp3Done);
        masao1.SetActive(false);
        masao2.Node.SetActive(true);
        RunSequence(nameof(DoTalkWithMasao));
    }

    IEnumerable<Wait> DoTalkWithMasao()
    {
        RunSequence(nameof(LeoGetsUp));
        masao1.SetActive(false);
        masao2.Node.SetActive(true);
        masao2.GoTo(masaoStopPos, "Generic_Walk", 4, Right, then: "MasaoH_IdleLookDownListen", thenFacing: Right);
        yield return Arrived(masao2);
        RunSequence(nameof(SceneChange));
    }

    /// <summary>Leo has lain on the bank through the wash: he gets up before he runs to meet Masao.</summary>
    IEnumerable<Wait> LeoGetsUp()
    {
        leo.Play("Dog_GetUp", crossfade: true);
        yield return Seconds(0.7f);
        // Off with a bound: the gallop taken up as his last forepaw pushes off, over a tenth of a second, so no paw is
        // dragged along the bank while he is still half standing.
        leo.GoTo(leoStopPos, "Dog_Run", 12, Right, then: "Dog_Idle", thenFacing: Right, crossfade: true, from: 0.16f, fade: 0.1f);
    }

    IEnumerable<Wait> SceneChange()
    {
        Show("TWNS_LEO_DayLabor(RPT)");
        Hero.Play("VorarurH_TWNS_FlipClean");
        playerTrans.Face(Left);
        Hero.Play("VorarurH_TWNS_IdleClean");
        yield return DialogueClosed;
        ChangeScene("CUT_TWNS_KiyoshiWalks1");
    }
}
