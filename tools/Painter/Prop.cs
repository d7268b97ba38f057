using SkiaSharp;
using Velmo.Painter.Brushes;

namespace Velmo.Painter;

/// <summary>What a prop's brush work gets: the canvas (in units, y down, the pivot at 0,0), the light's palette and its own dice.</summary>
public sealed class Sketch(SKCanvas canvas, Palette palette, Rng rng)
{
    public SKCanvas C { get; } = canvas;
    public Palette P { get; } = palette;
    public Rng R { get; } = rng;

    /// <summary>Points: 90 to the unit. Most props are drawn in points, a comfortable size for hand-written numbers.</summary>
    public const float Pt = 1 / 90f;

    public void InPoints() => C.Scale(Pt);
}

/// <summary>
/// A paintable picture: its folder and name, the box it may paint in (units, y down, relative to the pivot) and its brush work.
/// A prop without a fixed light is painted once per light a set uses it in, as "folder/name.light".
/// </summary>
public sealed record Prop(string Folder, string Name, SKRect Box, Action<Sketch> Paint, string? FixedLight = null)
{
    /// <summary>Strips that are cut off at their box on purpose (tiles, sky) say so, so the painter does not warn.</summary>
    public bool Bleeds { get; init; }

    /// <summary>Kept at its whole box, clear margins and all: items and buttons keep the size they are laid out by.</summary>
    public bool Whole { get; init; }

    /// <summary>For a frame that is stretched by its middle: the pixels from the left, top, right and bottom edges that keep their size.</summary>
    public (int Left, int Top, int Right, int Bottom)? Slice { get; init; }

    /// <summary>
    /// A prop that stands on the ground at its pivot (a tree, a lantern, a post): its sidecar gives the width of its
    /// foot as painted, and the game lays a soft shadow that wide under it in the scene's light, so it is not pasted on.
    /// </summary>
    public bool Stands { get; init; }

    /// <summary>
    /// Painted left for right but still lit from its light's side: a set that turns a prop round places this picture,
    /// so a pine on the right of a gate catches the same evening sun as its twin on the left.
    /// </summary>
    public bool Mirrored { get; init; }

    public string Ref(Palette p) => FixedLight is null ? $"{Folder}/{Name}{(Mirrored ? ".mirrored" : "")}.{p.Name}" : $"{Folder}/{Name}";

    /// <summary>The prop as its own mirror image: the box turned about the pivot, the same brush work, the same dice.</summary>
    public Prop Mirror() => this with { Mirrored = true, Box = new(-Box.Right, Box.Top, -Box.Left, Box.Bottom) };

    public static SKRect Box_(float left, float top, float right, float bottom) => new(left, top, right, bottom);
}

/// <summary>Every prop the painter knows, gathered from the families in Props/.</summary>
public static class Catalogue
{
    static List<Prop>? all;

    public static IReadOnlyList<Prop> All => all ??=
    [
        .. Props.Skies.Defs(), .. Props.Trees.Defs(), .. Props.Ground.Defs(), .. Props.Lanterns.Defs(), .. Props.Threads.Defs(),
        .. Props.Gates.Defs(), .. Props.Houses.Defs(), .. Props.Street.Defs(), .. Props.Distance.Defs(), .. Props.Overlays.Defs(),
        .. Props.Town.Defs(), .. Props.Frontages.Defs(), .. Props.Wayside.Defs(), .. Props.Landmarks.Defs(), .. Props.TempleHill.Defs(), .. Props.Temple.Defs(), .. Props.Cave.Defs(), .. Props.Beach.Defs(), .. Props.TempleRooms.Defs(), .. Props.Yards.Defs(),
        .. Effects.Pictures.Defs(), .. Interface.Items.Defs(), .. Interface.Hud.Defs(), .. Interface.Dialogue.Defs(),
        .. Interface.Panels.Defs(), .. Interface.Title.Defs(), .. Interface.Map.Defs(), .. Interface.Headphones.Defs(),
        .. Props.Rooms.Defs(), .. Props.Furniture.Defs(), .. Props.Shrines.Defs(), .. Props.Paths.Defs(), .. Props.Ruins.Defs(),
        .. Props.EdoPlaces.Defs(), .. Props.Bath.Defs(), .. Props.Riverside.Defs(), .. Props.HutPieces.Defs(), .. Props.Wash.Defs(), .. Props.Feast.Defs(), .. Props.Approach.Defs(), .. Props.Shack.Defs(), .. Props.Shadows.Defs(), .. Props.Taxi.Defs(), .. Props.OfficeThings.Defs(), .. Props.TrainingThings.Defs(),
    ];

    /// <summary>The pictures painted once, outside any set: effects, items, the interface and the props only scenes place.</summary>
    public static IEnumerable<Prop> Loose(params string[] folders) => All.Where(p => p.FixedLight is not null && folders.Contains(p.Folder));

    /// <summary>Finds "folder/name.light", its mirror "folder/name.mirrored.light", or "folder/name" (for pictures with a fixed light).</summary>
    public static (Prop prop, Palette light) Resolve(string reference)
    {
        foreach (var p in All)
        {
            var stem = $"{p.Folder}/{p.Name}";
            if (p.FixedLight is not null && reference == stem) return (p, Palette.Named(p.FixedLight));
            if (p.FixedLight is null && reference.StartsWith(stem + ".mirrored.", StringComparison.Ordinal))
                return (p.Mirror(), Palette.Named(reference[(stem.Length + ".mirrored.".Length)..]));
            if (p.FixedLight is null && reference.StartsWith(stem + ".", StringComparison.Ordinal))
                return (p, Palette.Named(reference[(stem.Length + 1)..]));
        }
        throw new ArgumentException($"no prop called '{reference}'");
    }
}
