using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>First light over the temple's court the morning after Vorarur stays: the bell rung for the day, the sparrows up.</summary>
public sealed class CUT_TMP_Morning : Behaviour
{
    public required AudioClip bell, birds;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        yield return half;
        Sound(bell);
        // The sparrows get up off the cedars as the bell carries.
        yield return Halves(2);
        Sound(birds);
        yield return Halves(6);
        ChangeScene("CUT_TMP_Lecture");
    }
}
