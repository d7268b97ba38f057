using Velmo.Engine;
using static Velmo.Game.Verbs;

namespace Velmo.Game;

/// <summary>First light over the temple's court the morning after Vorarur stays, the bell rung for the day.</summary>
public sealed class CUT_TMP_Morning : Behaviour
{
    public required AudioClip bell;

    protected override void Start() => RunSequence(nameof(StartSequence));

    IEnumerable<Wait> StartSequence()
    {
        yield return half;
        Sound(bell);
        yield return Halves(8);
        ChangeScene("CUT_TMP_Lecture");
    }
}
