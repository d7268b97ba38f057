/*
 * Runs one timed sequence from start to scene change, with Leo's bark on either side of the talk
 * and no checkpoint saved.
 */
using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>The hot spring at night: Vorarur tells Leo about the day.</summary>
public sealed class CUT_INO_VorarurInOnsen : Behaviour
{
    public required Handler_NPC leo;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(6);
        leo.Play("Dog_Bark", crossfade: true);
        yield return Say("INN_Reunion_Adventure");
        leo.Play("Dog_Bark", crossfade: true);
        // Holds the scene so the second bark is seen before the change.
        yield return Halves(6);
        ChangeScene("CUT_INR_VorarurInHisRoom");
    }
}
