using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>Shaved and in a borrowed kimono, Vorarur asks Leo how he looks.</summary>
public sealed class CUT_INR_VorarurInHisRoom : Behaviour
{
    public required Handler_NPC leo;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(3);
        yield return Say("INN_Reunion_HowILook");
        leo.Play("Dog_Bark", crossfade: true);
        yield return Halves(6);
        ChangeScene("CUT_TWNS_MasaoAtLottery");
    }
}
