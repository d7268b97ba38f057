using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Gensan's supper on the first night: nobody asks what is in it, and Sakura wants Vorarur's share.</summary>
public sealed class CUT_TMP_MealAtTemple1 : Behaviour
{
    public required Handler_NPC kuyoin, hana, vorarur, sakura;
    public required AudioClip eating;

    protected override void Start()
    {
        kuyoin.Play("Generic_SeizaEat");
        hana.Play("Generic_SeizaEat", from: 0.3f);
        vorarur.Play("Generic_SeizaEat", from: 0.6f);
        sakura.Play("Dog_Idle", from: 0.3f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        Sound(eating);
        yield return Say("TMP_Meal1");
        Show("TMP_Meal2");
        // Her one word on the last page.
        yield return UntilPage(4);
        sakura.Play("Dog_Bark");
        yield return DialogueClosed;
        yield return Halves(2);
        ChangeScene("CUT_TMP_Morning");
    }
}
