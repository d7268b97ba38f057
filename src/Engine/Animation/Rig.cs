using System.Numerics;

namespace Velmo.Engine.Animation;

/// <summary>
/// A tree of bones that every puppet of a kind shares: adults, children, dogs, cats, birds, horses. Bones turn about
/// pivots placed at the centres of the joint circles painted on each piece, so a joint never gapes in any pose.
/// </summary>
public sealed class Rig
{
    readonly Dictionary<string, int> byName = [];

    internal Rig(string name, IReadOnlyList<RigBone> bones, float soles = 0, IReadOnlyList<int>? feet = null, float footprint = 0)
    {
        Name = name;
        Soles = soles;
        Bones = bones;
        Feet = feet ?? [];
        Footprint = footprint;
        foreach (var b in bones) byName[b.Name] = b.Index;
    }

    public string Name { get; }

    /// <summary>How far below the origin the soles rest when it stands, in rig units: where the ground line goes.</summary>
    public float Soles { get; }

    /// <summary>The bones that carry its weight (ankles, paws, hooves), by index: where its shadow falls. None for a flier.</summary>
    public IReadOnlyList<int> Feet { get; }

    /// <summary>How wide its shadow lies when it stands, in rig units, beyond the spread of its feet.</summary>
    public float Footprint { get; }

    /// <summary>Every bone, each after its parent.</summary>
    public IReadOnlyList<RigBone> Bones { get; }

    public bool Has(string bone) => byName.ContainsKey(bone);

    /// <summary>The bone's index, or -1 when the rig has no bone of that name.</summary>
    public int IndexOf(string bone) => byName.TryGetValue(bone, out var i) ? i : -1;
}

/// <summary>
/// One bone of a rig: where its pivot rests relative to its parent's pivot (world units, before the costume's
/// scale), and where its piece is drawn among the others. An extra bone (a ponytail, the skirts of a coat) exists
/// only on puppets whose costume dresses it. A hanging bone (a lantern on its handle) keeps its own turn against
/// the world instead of its parent's, so it hangs straight down however the arm above it swings. A glowing bone (the
/// light a released ghost goes into) is drawn over the body at its own opacity, never faded with it.
/// </summary>
public sealed record RigBone(string Name, int Index, int Parent, Vector2 Rest, int Order, bool Extra, bool Hang = false, bool Glow = false);
