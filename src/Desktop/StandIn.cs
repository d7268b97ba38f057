/*
 * Lays out one centred line of text and draws it over a plain background. Prepare picks the font
 * and stores the finished run in a field that Draw reads, so the text shows only once Prepare has
 * found a font; without one, Draw sets just the background.
 */
using System.Numerics;
using Velmo.Engine;

namespace Velmo.Desktop;

/// <summary>
/// What the window shows until the game's own scenes boot: a plain card saying so, in the game's lettering when its
/// fonts are in content/fonts.
/// </summary>
sealed class StandIn : EngineSystem
{
    public const string SceneName = "stand-in";
    const float TextSize = 48f;

    TextRun? line;
    readonly Colour paper = Colour.Hex("#1e2a36");
    readonly Colour ink = Colour.Hex("#efe6d2");

    /// <summary>A catalog holding only the stand-in scene.</summary>
    public static SceneCatalog Catalog() => new SceneCatalog().Add(SceneName, _ => { });

    public void Prepare(Fonts fonts, IContentSource content, string version)
    {
        // Names containing "Regular" sort first, then ordinal order breaks ties, so the same files
        // give the same choice: of A-Bold.ttf and B-Regular.ttf, the second wins.
        var font = content.List("fonts")
            .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => f.Contains("Regular", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
            .ThenBy(f => f, StringComparer.Ordinal)
            .FirstOrDefault();
        if (font is null) return;
        var text = $"Velmo {version}: the story's scenes are not in this build yet.";
        var metrics = fonts.Metrics(font);
        var width = text.Sum(c => metrics.Advance(c, TextSize));
        var positions = new Vector2[text.Length];
        // Half the leftover width goes on the left: a 1200-wide line in a 1920-wide view starts at
        // 360.
        var x = (Pointer.ViewSize.X - width) / 2;
        var baseline = Pointer.ViewSize.Y / 2 + metrics.Ascent(TextSize) / 2;
        for (var i = 0; i < text.Length; i++)
        {
            // The position is stored before x moves on, using the same advances that were summed
            // for the width, which keeps the line centred.
            positions[i] = new Vector2(x, baseline);
            x += metrics.Advance(text[i], TextSize);
        }
        line = new TextRun { Font = font, Size = TextSize, Text = text, Positions = positions };
    }

    protected override void Draw(DrawList list)
    {
        list.Background = paper;
        if (line is not null)
            list.Add(new DrawItem { Kind = DrawKind.Text, Text = line, Tint = ink, Transform = Matrix3x2.Identity });
    }
}
