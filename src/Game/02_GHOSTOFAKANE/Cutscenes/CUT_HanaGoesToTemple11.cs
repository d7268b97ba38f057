using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The morning of the ride: Hana kneels to Leo and Momo in the Seiraikan's lobby and asks who is coming to Kamakura.
/// Momo barks before she has finished asking, Leo howls his yes, and she walks them out toward the temple.
/// </summary>
public sealed class CUT_HanaGoesToTemple11 : Behaviour
{
    public required Handler_NPC hana, leo, momo;

    protected override void Start()
    {
        hana.Play("Hana_INN_TalkToDogsIdle");
        leo.Play("Dog_IdleLookingUp");
        momo.Play("Dog_IdleLookingUp", from: 0.5f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        Show("INN_Ready1");
        momo.Play("Dog_Bark", crossfade: true);
        yield return DialogueClosed;

        leo.Play("Dog_Howl", crossfade: true);
        yield return Halves(3);

        yield return Say("INN_Ready2");
        ChangeScene("CUT_HanaGoesToTemple13");
    }
}
