using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The first lesson of the sign, over Gensan's table and Kuyoin's three oranges. Hana gives Vorarur the first teaching,
/// to see: he makes the sign and touches the oranges, and three times sees only oranges. The second teaching is to
/// push, and the table and the oranges fly apart. The teachings are papers he uses from the bar, so the scene keeps
/// its inventory; he never walks. The touches are not counted in the save: a game continued before the third starts
/// the looking again.
/// </summary>
public sealed class CUT_TMP_Training : Behaviour
{
    public required Handler_NPC hana, kuyoin, momo, leo;
    public required Handler_Rigidbody rbS, rbSTable;
    public required Rigidbody tableRb;
    public required List<Rigidbody> orangeRb;
    public required Node useFlemingHand, touchOranges1, touchOranges2, hintRing, table, expP, swirlP;
    public required Collider touchOrangesCol;
    public required List<Node> holoP;
    public required Node hanaOriPos, hanaPos, kuyoinStopPos;
    public required AudioClip gathering, blastSound;

    /// <summary>How the push throws the pieces, in the plain force of one physics step: the board up and away to
    /// the left, the oranges each their own way.</summary>
    static readonly Vector2 tableForce = new(-200, 300);
    static readonly Vector2[] orangeForces = [new(60, 250), new(-60, 200), new(-80, 300)];

    /// <summary>Touches of the oranges on this visit; the third is the last.</summary>
    int touchCount;

    protected override void Start() => Helper();

    public void Helper()
    {
        // The swirl of the sign goes where his hand goes.
        if (Hero.trans.Get<Puppet>()?.FindBone("hand_near") is { } hand)
        {
            swirlP.Position = hand.Position;
            swirlP.SetParent(hand);
        }
        HoldPlayer();
        kuyoin.Play("Generic_Idle", from: 0.3f);
        momo.Play("Dog_Idle", from: 0.3f);
        leo.Play("Dog_Idle", from: 0.6f);
        Continue(
            Before(CH02_PickupTeaching1, Teaching, then: StartSequence),
            Before(CH02_UseTeaching1, () =>
            {
                Teaching();
                useFlemingHand.SetActive(true);
                Show("TMP_Training1OrangesBlankTry");
            }),
            Before(CH02_TryingToSeeDone, () =>
            {
                Teaching();
                SignMade();
            }, then: DoUseFleming),
            Before(CH02_PickupTeaching2, Seeing, then: DoTouchOranges3),
            Before(CH02_UseTeaching2, () =>
            {
                Seeing();
                Show("TMP_Training1OrangesBlankTry");
                touchOranges2.SetActive(true);
            }),
            Otherwise(() =>
            {
                table.SetActive(false);
                Hero.Play("Generic_Idle", from: 0.6f);
                kuyoin.Pose("Kuyoin_TMP_HoldHanaShoulder", kuyoinStopPos, Left, at: 1);
            }, then: SceneChange));
    }

    /// <summary>Hana holding the sign up for him to copy, as she does until he has made it.</summary>
    void Teaching() => hana.Play("Hana_TMP_TeachFleming", from: 1);

    void SignMade() => Hero.Play("Vorarur_TMP_DoFleming", from: 1);

    /// <summary>Turned to the oranges with the sign made and its swirl in his hand, as every step after the looking
    /// finds him.</summary>
    void Seeing()
    {
        swirlP.SetActive(true);
        SignMade();
        Hero.trans.Face(Left);
    }

    static void Turn(bool left) => Hero.Pose("Generic_Flip", Hero.trans.Position.X, left);

    /// <summary>He turns the way given, if he does not face it, and makes the sign again.</summary>
    static IEnumerable<Wait> TurnWithSign(bool left)
    {
        if (Hero.trans.FacesLeft() == left) yield break;
        Turn(left);
        yield return quarter;
        Hero.Play("Vorarur_TMP_DoFleming", crossfade: true);
    }

    IEnumerable<Wait> StartSequence()
    {
        // "Here, take the paper": she holds it out to him, and goes back to showing him the sign.
        Show("TMP_Training1Fleming");
        yield return UntilPage(2);
        hana.Play("Hana_TMP_GiveTeaching", crossfade: true);
        yield return DialogueClosed;
        Receive("teaching-1", CH02_PickupTeaching1);
        hana.Play("Hana_TMP_TeachFleming", crossfade: true);
        useFlemingHand.SetActive(true);
    }

    /// <summary>The first teaching used: bound to the hotspot on his hand, which has saved it and plays the sign.</summary>
    public void UseFleming() => RunSequence(nameof(PreDoUseFleming));

    IEnumerable<Wait> PreDoUseFleming()
    {
        yield return Halves(2);
        RunSequence(nameof(DoUseFleming));
    }

    IEnumerable<Wait> DoUseFleming()
    {
        // He has made it facing her; "Now look at the oranges", and he turns to them with it.
        Show("TMP_Training1OrangesSee1(LNG)");
        yield return UntilPage(2);
        foreach (var wait in TurnWithSign(Left)) yield return wait;
        yield return DialogueClosed;
        yield return Halves(2);
        swirlP.SetActive(true);
        yield return half;
        yield return Say("TMP_Training1OrangesSee2");
        hana.Play("Hana_TMP_TeachFlemingToIdle", crossfade: true);
        touchOranges1.SetActive(true);
    }

    /// <summary>A touch of the oranges: bound to their hotspot, which has played his reach down to them and goes out
    /// until the touch is re-armed.</summary>
    public void TouchOranges1() => RunSequence(nameof(DoTouchOranges1));

    IEnumerable<Wait> DoTouchOranges1()
    {
        touchCount++;
        yield return Halves(2);
        yield return Say("TMP_Training1OrangesBlankCanYouSee");
        Show(touchCount > 2 ? "TMP_Training1OrangesSee3CantSee2" : "TMP_Training1OrangesSee3CantSee1");
        // The third time he lets the sign go and turns to her to say he is sorry.
        if (touchCount > 2)
        {
            swirlP.SetActive(false);
            Turn(Right);
        }
        yield return Halves(4);
        if (touchCount <= 2)
        {
            RunSequence(nameof(DoTouchOranges2));
            yield break;
        }
        Save(CH02_TryingToSeeDone);
        yield return DialogueClosed;
        RunSequence(nameof(DoTouchOranges3));
    }

    /// <summary>Another try: she says so, and the oranges can be touched again.</summary>
    IEnumerable<Wait> DoTouchOranges2()
    {
        yield return Halves(2);
        Show("TMP_Training1OrangesBlankAgain");
        touchOrangesCol.Enabled = true;
        touchOranges1.SetActive(true);
        hintRing.SetActive(true);
    }

    IEnumerable<Wait> DoTouchOranges3()
    {
        Show("TMP_Training1OrangesPsycho1");
        hana.Play("Hana_TMP_GiveTeaching", crossfade: true);
        yield return DialogueClosed;
        Receive("teaching-2", CH02_PickupTeaching2);
        hana.Play("Generic_Idle", crossfade: true);
        foreach (var wait in TurnWithSign(Left)) yield return wait;
        swirlP.SetActive(true);
        touchOranges2.SetActive(true);
    }

    /// <summary>The second teaching used on the oranges: bound to their hotspot, which has saved it and started the
    /// push.</summary>
    public void OrangesExplode() => RunSequence(nameof(OrangesDoExplode));

    IEnumerable<Wait> OrangesDoExplode()
    {
        Sound(gathering);
        yield return Halves(7);
        holoP[0].SetActive(true);
        holoP[1].SetActive(true);
        yield return Halves(5);
        holoP[2].SetActive(true);
        yield return half;

        // The push goes off: the table and the oranges are flung apart, and the light that gathered in them is gone.
        expP.SetActive(true);
        Shake(0.03f);
        Sound(blastSound);
        table.SetActive(false);
        foreach (var holo in holoP) holo.Get<ParticleEmitter>()?.Stop();
        rbS.DoIt();
        rbSTable.DoIt();
        tableRb.AddForce(tableForce);
        for (var i = 0; i < orangeRb.Count; i++) orangeRb[i].AddForce(orangeForces[i]);
        yield return quarter;

        // The dogs bark at it; Hana jumps clear, and comes back to look at him.
        momo.Play("Dog_Bark", crossfade: true);
        leo.Play("Dog_Bark", crossfade: true, from: 0.4f);
        hana.GoTo(hanaPos, "Generic_Run", 3, Right, then: "Generic_Idle", thenFacing: Right, crossfade: true);
        yield return Arrived(hana);
        hana.GoTo(hanaOriPos, "Generic_Run", 3, Left, then: "Generic_Idle", thenFacing: Left, crossfade: true);
        yield return Arrived(hana);

        kuyoin.GoTo(kuyoinStopPos, "Generic_Walk", 2.5f, Left, then: "Kuyoin_TMP_HoldHanaShoulder", thenFacing: Left, crossfade: true);
        yield return Say("TMP_Training1OrangesPsycho2");

        // He lets the push go, and turns round to them.
        Hero.Play("Vorarur_TMP_DoFlemingToTouchOrangesToIdle");
        swirlP.Get<ParticleEmitter>()?.Stop();
        yield return Halves(2);
        Turn(Right);
        yield return Halves(2);
        RunSequence(nameof(SceneChange));
    }

    IEnumerable<Wait> SceneChange()
    {
        yield return Say("TMP_Training1OrangesPsycho3");
        hana.Play("Hana_TMP_DoFlemingBoth", crossfade: true);
        yield return Halves(2);
        Hero.Play("Vorarur_TMP_DoFleming", crossfade: true);
        yield return Halves(4);
        ChangeScene("CUT_TMP_GensanCarriesTable");
    }
}
