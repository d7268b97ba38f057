using Velmo.Engine;
using Velmo.Engine.Animation;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The castle ruins under the moon, where Vorarur's spirit stands beside his body and Kiyoshi comes to talk to him.
/// The night's search runs through here three times: each visit picks up the talk where the town's scenes left it.
/// </summary>
public sealed class CUT_VorarurWalks8 : Behaviour
{
    public required Handler_NPC vorarur, kiyoshi;

    /// <summary>Two pheasants startled off the rampart as the scene opens.</summary>
    public required Handler_NPC bird1, bird2;

    public required Node kiyoshiPos;
    public required Animator camAnim;
    public required Animator ghostAnim;
    public required List<ParticleEmitter> ghostP;

    protected override void Start() => Helper();

    void Helper() => Continue(
        Before(CheckPoints.CH01_KiyoshiShowedUp, () =>
        {
            foreach (var p in ghostP) p.Node.SetActive(true);
            PlayCamera(camAnim, "Cam_Ch01Suicide1");
            bird1.Node.SetActive(true);
            bird2.Node.SetActive(true);
            bird1.RunOff("BirdPheasant_Run", 6, Right);
            bird2.RunOff("BirdPheasant_Run", 8, Right, from: 0.3f);
        }, then: KiyoshiDoesShowUp),
        Before(CheckPoints.CH01_MasaoFindsBloodCutscene, TalkingAlready, then: KiyoshiShowedUp),
        Before(CheckPoints.CH01_IchiroOnPhoneCutscene, TalkingAgain, then: SecondTalk),
        Otherwise(TalkingAgain, then: ThirdTalk));

    /// <summary>Kiyoshi has found him already: the two stand where the first talk left them.</summary>
    void TalkingAlready()
    {
        ghostAnim.Node.SetActive(false);
        kiyoshi.Node.SetActive(true);
        kiyoshi.Pose("Kiyoshi_IdleWithHatInHand", kiyoshiPos, Left);
        vorarur.trans.Face(Right);
        camAnim.Enabled = true;
        camAnim.Play("Cam_Ch01Suicide2", 1);
    }

    /// <summary>Back after the town's news, the talk taken up again.</summary>
    void TalkingAgain()
    {
        TalkingAlready();
        Gone("mist");
        kiyoshi.Play("Kiyoshi_IdleWithHatInHand");
    }

    IEnumerable<Wait> KiyoshiDoesShowUp()
    {
        yield return five;
        yield return five;
        yield return five;
        yield return Halves(6);
        yield return Say("CSR_Vorarur&Kiyoshi_OBE(RPT)");

        kiyoshi.Node.SetActive(true);
        kiyoshi.GoTo(kiyoshiPos, "Generic_Walk", 3.5f, Left, then: "Generic_Idle", thenFacing: Left);
        // A few steps into the picture before he speaks.
        yield return Halves(2);
        Show("CSR_Vorarur&Kiyoshi_OBEBlank");
        yield return Arrived(kiyoshi);

        camAnim.Play("Cam_Ch01Suicide2");
        ghostAnim.Play("VorarurGhost_MoveIn");
        foreach (var p in ghostP) p.Stop();
        yield return Halves(2);

        ghostAnim.Node.SetActive(false);
        vorarur.Play("Generic_Flip");
        vorarur.trans.Face(Right);
        yield return DialogueClosed;

        Save(CheckPoints.CH01_KiyoshiShowedUp);
        yield return Halves(2);
        RunSequence(nameof(KiyoshiShowedUp));
    }

    IEnumerable<Wait> KiyoshiShowedUp()
    {
        Show("CSR_Vorarur&Kiyoshi1");
        kiyoshi.Play("Kiyoshi_HatTakeOff", crossfade: true);
        FadeOut("mist", 5);
        yield return DialogueClosed;
        ChangeScene("CUT_TWNS_MasaoFindsBlood");
    }

    IEnumerable<Wait> SecondTalk()
    {
        yield return Say("CSR_Vorarur&Kiyoshi2");
        ChangeScene("CUT_OFFI_IchiroOnPhone");
    }

    IEnumerable<Wait> ThirdTalk()
    {
        yield return Say("CSR_Vorarur&Kiyoshi3");
        kiyoshi.Play("Kiyoshi_HatWear", crossfade: true);
        yield return Say("CSR_Vorarur&Kiyoshi4");
        ChangeScene("CUT_TWNS_IchiroLooksForVorarur");
    }
}
