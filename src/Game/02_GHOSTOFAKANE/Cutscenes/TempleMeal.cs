using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// Gensan's supper by the sunken hearth, the same every evening of the stay: nobody asks what is in it, and Sakura
/// wants Vorarur's share. Each evening is a scene with a class of its own under its name, one line long, and its file
/// says how Vorarur eats and where the story goes on:
/// <code>
/// public sealed class CUT_TMP_MealAtTemple2 : TempleMeal;
/// </code>
/// <c>fields: { vorarurEats: Vorarur_TMP_EatMeal2, nextScene: CUT_TMP_Training }</c>.
/// </summary>
public abstract class TempleMeal : Behaviour
{
    public required Handler_NPC kuyoin, hana, vorarur, sakura;
    public required AudioClip eating;
    public required string nextScene;

    /// <summary>How Vorarur eats this evening.</summary>
    public string vorarurEats = "Generic_SeizaEat";

    protected override void Start()
    {
        kuyoin.Play("Generic_SeizaEat");
        hana.Play("Generic_SeizaEat", from: 0.3f);
        vorarur.Play(vorarurEats, from: 0.6f);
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
        ChangeScene(nextScene);
    }
}
