using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>
/// The temple's stable once the riders have gone: Kiyoshi stands with both hands on the horse they left behind, the
/// one that will not shy from him. A held moment, and the evening goes on at the office.
/// </summary>
public sealed class CUT_KiyoshiWalksToInn1 : Behaviour
{
    public required Handler_NPC kiyoshi, horse;

    protected override void Start()
    {
        kiyoshi.Play("Kiyoshi_TMP_TouchHorseBothHandsIdle");
        horse.Play("Horse_Idle", from: 0.3f);
        RunSequence(nameof(StartSequence));
    }

    IEnumerable<Wait> StartSequence()
    {
        yield return Halves(6);
        ChangeScene("CUT_OFFS_Dinner");
    }
}
