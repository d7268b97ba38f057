using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The office while Hana rides for Kamakura: Ichiro, in to change a word of Thursday, reads aloud from the old books
/// Keiji brought up, until Yuki comes in with her duster, takes the whole pile off the cabinet and throws it down on the
/// paper man's bundles. The view stays on Vorarur at his ledgers until she walks past him, then goes with her.
/// </summary>
public sealed class CUT_OFFS_TimePasses : Behaviour
{
    public required Handler_NPC yuki, keiji, ichiro;
    public required Handler_Rigidbody bookRbS;
    public required Node booksOnShelf, dusterLaid;
    public required Node yukiStopPos1, yukiStopPos2;
    public required AudioClip booksDown, bookFlop;

    protected override void Start()
    {
        // Her laying the duster down is the one cue of her clips meant for this script.
        yuki.anim.EventReceiver = Node;
        yuki.Wear("prop_near", "duster");
        ichiro.Play("Ichiro_OFFS_SitReadBook");
        keiji.Play("Generic_IdleLookDownListen");
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Say("OFFS_TimePasses1");

        yuki.Node.SetActive(true);
        yuki.GoTo(yukiStopPos1, "Generic_Walk", 4.5f, Left, then: "Yuki_OFFS_TakeOutEdoBooks", thenFacing: Left);
        yield return UntilAtCamera(yuki.trans, walkingLeft: true);
        HandCameraTo(yuki.Node);

        yield return Arrived(yuki);
        yield return Halves(3);
        booksOnShelf.SetActive(false);
        yuki.Wear("prop_near", "old-books");
        yield return Halves(2);

        yuki.GoTo(yukiStopPos2, "Yuki_WalkWIthEdoBooks", 4.5f, Left, then: "Yuki_OFFS_ThrowAwayEdoBooks", thenFacing: Left);
        yield return Arrived(yuki);
        ichiro.Play("Ichiro_OFFS_SitReadBookToLookUp", crossfade: true);
        yield return Halves(3);

        bookRbS.DoIt();
        yuki.Wear("prop_near", "none");
        Sound(booksDown);
        Sound(bookFlop);
        yield return half;
        Sound(bookFlop);
        yield return Halves(3);

        keiji.Play("Generic_Idle");
        yuki.RunOff("Generic_Walk", 4.5f, Right, crossfade: true);
        yield return Say("OFFS_TimePasses2");
        ChangeScene("CUT_Hana&KuyoinLeave1");
    }

    /// <summary>Her duster leaves her hand for the top of the cabinet: an event of her clip at the cabinet.</summary>
    public void LayDuster() => dusterLaid.SetActive(true);
}
