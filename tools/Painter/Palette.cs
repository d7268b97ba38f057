using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter;

/// <summary>
/// A light's palette: the one parameter every prop is painted with. The same house painted with "dusk" and with
/// "night" gives two pictures, house.dusk and house.night. Cast, rim and ambient are what the game reads for puppets.
/// </summary>
public sealed record Palette(
    string Name,
    SKColor SkyTop, SKColor SkyLow, SKColor Haze, SKColor Far, SKColor Mid, SKColor Near, SKColor Light,
    SKColor Cast, SKColor RimLight, SKColor Ambient,
    SKColor WoodDark, SKColor Wood, SKColor WoodLight, SKColor Wall, SKColor Stone, SKColor Foliage, RoofInk Roof)
{
    /// <summary>Which side the light comes from (1 right, -1 left) in pictures painted under it.</summary>
    public float LightSide { get; init; } = 1;

    /// <summary>
    /// The contact shadows under what stands in this light: their colour, how dark they are at the feet, and how far
    /// they reach away from the light as a share of their width (the low sun of a dusk far, the lamps overhead not at all).
    /// </summary>
    public (SKColor Colour, float Strength, float Reach) Shadow { get; init; } = (Hex("#1c1626"), 0.4f, 0);

    /// <summary>The shadows' lean, signed: they fall away from the side the light comes from.</summary>
    public float ShadowLean => -LightSide * Shadow.Reach;

    /// <summary>
    /// A room lit by its own lamps with the night outside: paper and glass that face out show the dark (SkyLow, deepening
    /// to SkyTop) where by day they are the brightest thing in the room.
    /// </summary>
    public bool AfterDark { get; init; }

    /// <summary>
    /// A room by day with the sky behind its paper and glass: the cool colour the daylight comes in by, across the
    /// floor from each paper bay and the open doors, against the warm pools of the lamps. None where the day is not
    /// what lights the room (after dark, the sepia of the past).
    /// </summary>
    public SKColor? Daylight { get; init; }

    public static readonly Palette Night = new("night",
        Hex("#0d1738"), Hex("#43739a"), Hex("#86afbe"), Hex("#3c678c"), Hex("#17304f"), Hex("#080e1f"), Hex("#ffab5c"),
        Cast: Hex("#c9d3e6"), RimLight: Hex("#bfe0e8"), Ambient: Hex("#43739a"),
        WoodDark: Hex("#141a2c"), Wood: Hex("#28344a"), WoodLight: Hex("#46566a"), Wall: Hex("#6a7c90"), Stone: Hex("#46566a"),
        Foliage: Hex("#2f5c66"),
        Roof: new(Hex("#4a5c7a"), Hex("#1f2b44"), Hex("#152036"), Hex("#7f98b0"), Hex("#3a4660"), Hex("#9fb8c8")))
    { Shadow = (Hex("#050a18"), 0.7f, 0.15f) };

    public static readonly Palette Dusk = new("dusk",
        Hex("#232a5a"), Hex("#b9788e"), Hex("#ffd79a"), Hex("#a57c9c"), Hex("#3c4065"), Hex("#4d3338"), Hex("#ffc877"),
        Cast: Hex("#f3e2e6"), RimLight: Hex("#ffdca8"), Ambient: Hex("#b9788e"),
        WoodDark: Hex("#2c2030"), Wood: Hex("#4d3338"), WoodLight: Hex("#7a5248"), Wall: Hex("#b8989a"), Stone: Hex("#6c5e76"),
        Foliage: Hex("#3d5c54"),
        Roof: new(Hex("#75709a"), Hex("#3c4065"), Hex("#23253f"), Hex("#a391ab"), Hex("#7a5248"), Hex("#d9a3a0")))
    { LightSide = -1, Shadow = (Hex("#1e1a3c"), 0.65f, 0.8f) };

    /// <summary>
    /// Bright, clean and coloured: a saturated sky fading to a pale horizon, far hills in the sky's blue, warm near
    /// greens and sunlit wood, every sunlit plane with a cool blue-violet twin in shade, never a grey one.
    /// </summary>
    public static readonly Palette Day = new("day",
        Hex("#2f6fb0"), Hex("#bcdce8"), Hex("#eef3e6"), Hex("#8fb7c4"), Hex("#5f9a6a"), Hex("#8a5a3a"), Hex("#fff6dc"),
        Cast: Hex("#fffaf0"), RimLight: Hex("#fff6dc"), Ambient: Hex("#e9ecd9"),
        WoodDark: Hex("#4a3a4c"), Wood: Hex("#b07a4a"), WoodLight: Hex("#d29a62"), Wall: Hex("#f4ead2"), Stone: Hex("#dcc89c"),
        Foliage: Hex("#4f9448"),
        Roof: new(Hex("#7088b4"), Hex("#3c5088"), Hex("#283660"), Hex("#c4d4ec"), Hex("#8a5a3a"), Hex("#f4ecd8")))
    { Shadow = (Hex("#3c4a7a"), 0.75f, 0.55f) };

    /// <summary>
    /// A room by day in its lamps' light: the plaster a step below its lit colour, so the pools round the lamps and
    /// the paper's glow bring it up where they fall and the ceiling and corners keep their shade.
    /// </summary>
    public static readonly Palette Interior = new("interior",
        Hex("#b89a74"), Hex("#e8d2a4"), Hex("#f3e2bc"), Hex("#a8925e"), Hex("#7a5248"), Hex("#2c2030"), Hex("#ffe6a8"),
        Cast: Hex("#f6e8d0"), RimLight: Hex("#fff0b8"), Ambient: Hex("#b89a74"),
        WoodDark: Hex("#2c2030"), Wood: Hex("#5a3c34"), WoodLight: Hex("#8a6248"), Wall: Hex("#bea47e"), Stone: Hex("#8a7a6a"),
        Foliage: Hex("#6a7a50"),
        Roof: new(Hex("#7a7488"), Hex("#44405a"), Hex("#2c2a40"), Hex("#a8a0b4"), Hex("#5a3c34"), Hex("#d8c0a0")))
    { Shadow = (Hex("#2c2030"), 0.6f, 0), Daylight = Hex("#dce8f6") };

    /// <summary>The inn after dark: plaster and wood warm in the lamps, paper blue with the night behind it.</summary>
    public static readonly Palette Lamplit = new("lamplit",
        Hex("#0b1430"), Hex("#26406a"), Hex("#4a5e80"), Hex("#5a5470"), Hex("#4a3a40"), Hex("#1a1220"), Hex("#ffb45e"),
        Cast: Hex("#ecd6b6"), RimLight: Hex("#ffc47e"), Ambient: Hex("#6a5660"),
        WoodDark: Hex("#1a1218"), Wood: Hex("#52362c"), WoodLight: Hex("#946a46"), Wall: Hex("#ad8e68"), Stone: Hex("#6a5c54"),
        Foliage: Hex("#4e5a3e"),
        Roof: new(Hex("#5e5a70"), Hex("#34304a"), Hex("#221e34"), Hex("#8a8498"), Hex("#48302c"), Hex("#b89c80")))
    { AfterDark = true, Shadow = (Hex("#140c18"), 0.7f, 0) };

    public static readonly Palette Edo = new("edo",
        Hex("#a8865c"), Hex("#eedcb4"), Hex("#eedcb4"), Hex("#c4a678"), Hex("#86623e"), Hex("#38261c"), Hex("#b5483c"),
        Cast: Hex("#ead6b4"), RimLight: Hex("#eedcb4"), Ambient: Hex("#a8865c"),
        WoodDark: Hex("#38261c"), Wood: Hex("#5e4230"), WoodLight: Hex("#86623e"), Wall: Hex("#d8c098"), Stone: Hex("#9a8462"),
        Foliage: Hex("#7a7448"),
        Roof: new(Hex("#8a7458"), Hex("#4e3a2a"), Hex("#38261c"), Hex("#c4a678"), Hex("#5e4230"), Hex("#eedcb4")))
    { Shadow = (Hex("#38261c"), 0.6f, 0.3f) };

    public static readonly IReadOnlyList<Palette> All = [Day, Dusk, Night, Interior, Lamplit, Edo];

    public static Palette Named(string name) => All.FirstOrDefault(p => p.Name == name)
        ?? throw new ArgumentException($"no light named '{name}' (known: {string.Join(", ", All.Select(p => p.Name))})");

    /// <summary>content/sets/lights.yaml, as the game reads it.</summary>
    public static string LightsYaml()
    {
        var w = new StringWriter();
        w.WriteLine("# The named lights of the sets. cast multiplies the puppets so they sit in the light; rim is their edge light;");
        w.WriteLine("# ambient is the general colour of the air; shadow the colour of the contact shadows under what stands, its alpha");
        w.WriteLine("# how dark at the feet, and lean how far they reach away from the light. Written by the Painter from its palettes.");
        foreach (var p in All)
            w.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{p.Name}: {{ cast: \"{ToHex(p.Cast)}\", rim: \"{ToHex(p.RimLight)}\", ambient: \"{ToHex(p.Ambient)}\", shadow: \"{ToHex(p.Shadow.Colour)}{(byte)MathF.Round(p.Shadow.Strength * 255):x2}\", lean: {p.ShadowLean + 0:0.##} }}"));
        return w.ToString();
    }
}
