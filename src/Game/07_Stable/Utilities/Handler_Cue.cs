using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// Bystanders who answer something going by, such as guards standing aside for the lord's wolves: on the cue each
/// plays the state, the next a little after the one before, so they do not move as one.
/// </summary>
public sealed class Handler_Cue : Behaviour
{
    public List<Animator> actors = [];
    public string state = "";

    /// <summary>Seconds between one actor's answer and the next.</summary>
    public float stagger;

    const float blend = 0.2f;

    public void Cue() => RunSequence(nameof(Answer));

    IEnumerable<Wait> Answer()
    {
        var apart = Wait.Seconds(stagger);
        for (var i = 0; i < actors.Count; i++)
        {
            if (i > 0) yield return apart;
            actors[i].CrossFade(state, blend);
        }
    }
}
