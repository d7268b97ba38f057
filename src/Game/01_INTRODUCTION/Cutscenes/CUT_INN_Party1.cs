using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// A party in Vorarur's room: Marie brings sushi, and the dogs bring in the meat Vorarur gave her, and take it out
/// again before anyone can stop them.
/// </summary>
public sealed class CUT_INN_Party1 : Behaviour
{
    public required Handler_NPC vorarur, ichiro, hana, kuyoin, marie, leo, momo, sakura, koma;
    public required Node sakuraStopPos, momoStopPos, leoStopPos, marieStopPos, sceneChangePos;

    protected override void Start() => Helper();

    void Helper()
    {
        koma.Play("Cat_IdleOnVorarur", from: 0.5f);
        vorarur.Play("Vorarur_INR_Sit");
        ichiro.Play("Ichiro_INR_SitWithTea", from: 0.3f);
        hana.Play("Hana_INR_Sit", from: 0.6f);
        kuyoin.Play("Kuyoin_INR_Sit", from: 0.8f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("INN_Party1-1");
        yield return Halves(2);

        marie.Node.SetActive(true);
        marie.GoTo(marieStopPos, "Marie_WalkWithSushi", 4, Right, then: "Marie_PutSushiOnTable", thenFacing: Right, crossfade: true);
        // She speaks once she is in the room, the tub in her hands.
        yield return Halves(3);
        Show("INN_Party1-2");
        yield return Arrived(marie);
        yield return Halves(4);

        // The sushi on the table.
        FadeIn("sushi", 0.2f);
        yield return Halves(2);
        // Her "Oh dear" is the last word: only then does she hurry off to the kitchen.
        yield return DialogueClosed;
        marie.RunOff("Generic_Walk", 4, Left, crossfade: true);
        yield return Halves(2);

        RunSequence(nameof(DogsSequence1));
        RunSequence(nameof(SecondSequence));
    }

    IEnumerable<Wait> DogsSequence1()
    {
        sakura.Node.SetActive(true);
        sakura.GoTo(sakuraStopPos, "Dog_RunWithMeat", 15, Right, then: "Dog_Idle", thenFacing: Right);
        yield return half;
        momo.Node.SetActive(true);
        momo.GoTo(momoStopPos, "Dog_RunWithMeat", 15.5f, Right, then: "Dog_Idle", thenFacing: Right, from: 0.3f);
        yield return half;
        leo.Node.SetActive(true);
        leo.GoTo(leoStopPos, "Dog_Run", 18, Right, then: "Dog_Idle", thenFacing: Right, from: 0.6f);
    }

    IEnumerable<Wait> SecondSequence()
    {
        yield return Say("INN_Party1-3");
        RunSequence(nameof(DogsSequence2));
        yield return Relay.Passed(leo.trans, sceneChangePos, Left);
        ChangeScene("CUT_CSR_KiyoshiLooksAtMoon");
    }

    IEnumerable<Wait> DogsSequence2()
    {
        momo.RunOff("Dog_RunWithMeat", 14, Left);
        yield return half;
        sakura.RunOff("Dog_RunWithMeat", 14.5f, Left, from: 0.3f);
        yield return Halves(3);
        leo.RunOff("Dog_Run", 17, Left, from: 0.6f);
    }
}
