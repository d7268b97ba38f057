using Velmo.Engine;
using static Velmo.Game.CheckPoints;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The back yard while Hana talks: Nemu on watch, and a knock at the gate from someone nobody can see.</summary>
public sealed class CUT_KiyoshiAtInn1 : Behaviour
{
    public required Handler_NPC nemu;
    public required List<AudioClip> clips;

    protected override void Start()
    {
        nemu.Play("Cat_Idle", from: 0.3f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(3);
        Sound(clips[0]);
        yield return Halves(3);
        Save(CH02_KiyoshiCutscene);
        ChangeScene("CUT_INR_TreatHana");
    }
}
