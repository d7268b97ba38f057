using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>The thing picked up rises 0.8 units and fades away over a second of game time.</summary>
sealed class Disappearance
{
    public readonly List<Node> trans = [];
    public readonly List<float> posY = [];
    public readonly List<SpriteRenderer> rends = [];
    public bool disappeared;

    public IEnumerable<Wait> Run(List<Node> objToDisappear)
    {
        disappeared = false;
        trans.Clear();
        posY.Clear();
        rends.Clear();
        if (objToDisappear.Count == 0)
        {
            disappeared = true;
            yield break;
        }
        foreach (var obj in objToDisappear)
        {
            trans.Add(obj);
            posY.Add(obj.LocalPosition.Y);
            rends.AddRange(obj.GetAllInChildren<SpriteRenderer>());
        }
        var elapsed = 0f;
        while (elapsed < 1f)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed, 0f, 1f);
            // Each step takes a growing share of what is left; a paused frame takes none.
            if (Time.DeltaTime > 0)
                foreach (var r in rends) r.Alpha += t * (0 - r.Alpha);
            for (var i = 0; i < trans.Count; i++)
            {
                var p = trans[i].LocalPosition;
                trans[i].LocalPosition = new Vector3(p.X, posY[i] + t * 0.8f, p.Z);
            }
            yield return Wait.NextFrame;
        }
        disappeared = true;
    }
}
