using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Rehearsal;

/// <summary>
/// Figures sent the same way at once, looked at over the whole walk and not only at a page: one that goes on with
/// most of its head or trunk inside another for longer than a pass takes reads as a body with two heads, or a dog
/// with two tails. A pass, one overtaking another, is over sooner; someone standing is left to the look at the page.
/// </summary>
sealed class WalkingTogether(MergedFigures merged)
{
    /// <summary>How long a figure may stay inside another as it is passed.</summary>
    const double Passing = 0.6;

    readonly Dictionary<Puppet, Vector3> lastAt = [];
    // Each pair found inside each other, with when it was first found so and whether it has been told.
    readonly Dictionary<(Puppet Behind, Puppet InFront), (double Since, bool Told)> inside = [];

    /// <summary>
    /// Looks at those on stage, a few times a second; returns each pair that has now walked inside each other for
    /// longer than a pass, once a stretch, with the piece and how much of it is hidden at this look.
    /// </summary>
    public List<(Puppet Behind, Puppet InFront, string Piece, float Share)> Look(List<Puppet> onStage, Camera camera, double now)
    {        // Those that moved since the last look, by the way they went.
        var movers = new List<(Puppet Puppet, int Way)>();
        foreach (var puppet in onStage)
        {
            var at = puppet.Node.Position;
            if (lastAt.TryGetValue(puppet, out var was) && MathF.Abs(at.X - was.X) > 0.01f) movers.Add((puppet, MathF.Sign(at.X - was.X)));
            lastAt[puppet] = at;
        }
        var found = new List<(Puppet, Puppet, string, float)>();
        var insideNow = new HashSet<(Puppet, Puppet)>();
        foreach (var way in new[] { -1, 1 })
        {
            var group = movers.Where(m => m.Way == way).Select(m => m.Puppet).ToList();
            if (group.Count < 2) continue;
            foreach (var (behind, inFront, piece, share) in merged.Find(group, camera))
            {
                var pair = (behind, inFront);
                if (!insideNow.Add(pair)) continue;
                var (since, told) = inside.TryGetValue(pair, out var seen) ? seen : (now, false);
                if (!told && now - since >= Passing)
                {
                    found.Add((behind, inFront, piece, share));
                    told = true;
                }
                inside[pair] = (since, told);
            }
        }
        foreach (var pair in inside.Keys.Where(p => !insideNow.Contains(p)).ToList()) inside.Remove(pair);
        return found;
    }
}
