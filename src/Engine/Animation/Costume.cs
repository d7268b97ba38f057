namespace Velmo.Engine.Animation;

/// <summary>
/// How one character looks on a rig: its overall size, and the piece of its atlas worn on each bone, with named
/// variants where a clip or a script swaps the piece (an open hand, a fist, a hand holding something; a mask worn or
/// not; eyes open or shut). A costume is only data: a run without a window never opens the atlas.
/// </summary>
public sealed class Costume
{
    internal Costume(string name, Rig rig, float scale, string layer, Dictionary<string, CostumeSlot> slots, CostumeFade? fade = null, bool soundless = false,
        string? gait = null)
    {
        Gait = gait;
        Fade = fade;
        Soundless = soundless;
        Name = name;
        Rig = rig;
        Scale = scale;
        SortingLayer = layer;
        Slots = slots;
    }

    public string Name { get; }
    public Rig Rig { get; }

    /// <summary>Size against the rig's measures: Hana is a little smaller than the standard adult.</summary>
    public float Scale { get; }

    public string SortingLayer { get; }

    /// <summary>A ghost's fade from the crown to the soles, drawn over the whole body; none for the living.</summary>
    public CostumeFade? Fade { get; }

    /// <summary>Feet that make no sound when they come down: a spirit's.</summary>
    public bool Soundless { get; }

    /// <summary>
    /// How the clothes let the body move, when not as the rig does: <c>kimono</c>, whose hem keeps the steps short.
    /// The wearer's animator also gathers <c>clips/&lt;gait&gt;.yaml</c>, whose states play instead of the rig's.
    /// </summary>
    public string? Gait { get; }

    /// <summary>Dressed bones by name.</summary>
    public IReadOnlyDictionary<string, CostumeSlot> Slots { get; }
}

/// <summary>Two heights above the rig's root bone (its origin at rest), in the rig's units, and how much of the body is
/// there at each.</summary>
public readonly record struct CostumeFade(float Top, float TopOpacity, float Bottom, float BottomOpacity);

/// <summary>The pieces one bone can wear, the first being the one it starts in. A variant may be empty.</summary>
public sealed class CostumeSlot(IReadOnlyList<(string Name, Sprite? Sprite)> variants)
{
    public IReadOnlyList<(string Name, Sprite? Sprite)> Variants { get; } = variants;

    public string Initial => Variants[0].Name;

    public bool Has(string variant) => IndexOf(variant) >= 0;

    public Sprite? SpriteOf(string variant) =>
        IndexOf(variant) is var i and >= 0 ? Variants[i].Sprite : throw new InvalidOperationException($"The slot has no variant '{variant}'.");

    // A loop rather than a query: eyes blink and hands open every few seconds, and a frame that swaps a piece should
    // leave nothing for the collector.
    int IndexOf(string variant)
    {
        for (var i = 0; i < Variants.Count; i++)
            if (Variants[i].Name == variant) return i;
        return -1;
    }
}
