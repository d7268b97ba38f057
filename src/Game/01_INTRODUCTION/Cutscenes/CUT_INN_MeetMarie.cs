using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Vorarur reaches the Seiraikan with the meat. The lobby empties, Marie runs to him, and the player must put the
/// gift in her hands before he can go.
/// </summary>
public sealed class CUT_INN_MeetMarie : Behaviour
{
    public required Handler_NPC vorarur, marie, worker, people1, people2;
    public required Node useMeat;
    public required Node stopPos;

    protected override void Start() => Helper();

    void Helper()
    {
        // Vorarur stays inside the doors where Marie runs to him; the meat goes to her from there.
        HoldPlayer();
        Continue(
            Before(CheckPoints.CH01_UseMeat, then: StartSequence),
            // Continued after the gift: Marie holds the meat and only the goodbye is left.
            Otherwise(() =>
            {
                worker.Node.SetActive(false);
                marie.Node.SetActive(true);
                marie.Pose("Marie_TakeMeat", stopPos, Right, at: 1);
            }, then: DoChangeScene));
    }

    IEnumerable<Wait> StartSequence()
    {
        people1.RunOff("Generic_Walk", 5, Right);
        people2.RunOff("Generic_Walk", 5, Right, from: 0.3f);
        yield return Say("INN_MeetMarie1");

        worker.RunOff("Generic_Walk", 5, Left, crossfade: true);
        yield return Halves(7);

        yield return Say("INN_MeetMarie2");
        yield return Halves(6);

        marie.Node.SetActive(true);
        marie.GoTo(stopPos, "Generic_Run", 9, Right, then: "Marie_TouchVorarurFace", thenFacing: Right);
        yield return Arrived(marie);

        yield return DialogueClosed;
        yield return Say("INN_MeetMarie3");

        useMeat.SetActive(true);
    }

    /// <summary>The meat is in Marie's hands: bound to the hotspot, which has taken the meat and saved the gift.</summary>
    public void UseMeat() => RunSequence(nameof(DoUseMeat));

    IEnumerable<Wait> DoUseMeat()
    {
        yield return Halves(3);
        marie.Play("Marie_TakeMeat", crossfade: true);
        yield return Halves(3);
        vorarur.Play("VorarurH_INN_UseMeatToIdle");
        yield return Halves(3);
        RunSequence(nameof(DoChangeScene));
    }

    IEnumerable<Wait> DoChangeScene()
    {
        yield return Say("INN_MeetMarie4");
        ChangeScene("CUT_TWNS_KiyoshiWalks2");
    }
}
