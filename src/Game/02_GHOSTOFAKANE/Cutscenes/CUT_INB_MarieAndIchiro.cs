using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Marie and Ichiro wait up at the inn. The first time they wonder what Hana wants of him; the second, Hana has
/// telephoned that he is staying at the temple, and the story goes back up the hill to supper.
/// </summary>
public sealed class CUT_INB_MarieAndIchiro : Behaviour
{
    public required Handler_NPC marie, ichiro, nemu;
    public required AudioClip nemuMews, templeBell;

    protected override void Start()
    {
        marie.Play("Marie_INB_Sit");
        ichiro.Play("Ichiro_INR_SitWithTea", from: 0.6f);
        nemu.Play("Cat_Idle", from: 0.3f);
        RunSequence(Saved(CH02_KiyoshiAtTempleCutscene2) ? nameof(SecondSequence) : nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        Show("INB_Marie&Ichiro1");
        yield return Halves(2);
        Sound(nemuMews);
        yield return DialogueClosed;
        Save(CH02_MarieIchiroCutscene);
        ChangeScene("CUT_TMP_HanaShowsReality");
    }

    IEnumerable<Wait> SecondSequence()
    {
        yield return Say("INB_Marie&Ichiro2");
        Sound(templeBell);
        yield return Halves(2);
        ChangeScene("CUT_TMP_MealAtTemple1");
    }
}
