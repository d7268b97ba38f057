/*
 * Draws a trial view of the interface onto one 1920x1080 surface and saves it as a picture file.
 * Compose picks the scene by Kind and the helpers below it draw in view pixels, later calls
 * covering earlier ones, so their order is the layering. The interface pictures come through the
 * nested Pictures class, which reads a painted image with its sidecar on first use and keeps it
 * for the rest of that Compose call. They must therefore have been painted to disk beforehand; a
 * missing one ends the preview with an exception.
 */
using SkiaSharp;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Interface;

/// <summary>
/// Lays the interface pictures out over a composed set as the game shows them, for judging: the HUD buttons top right,
/// then either the dialogue box (over the forest) or the inventory bar and exit badges (over the street); the title
/// screen; and a sheet of every item at slot size.
/// </summary>
public static class Preview
{
    /// <summary>
    /// Used where the file exists on the machine; otherwise the callers fall back to
    /// Lettering.FontFile, so the text can look different from one machine to another.
    /// </summary>
    const string TextFont = "/usr/share/fonts/truetype/klee/KleeOne-Regular.ttf";

    /// <summary>
    /// The command line parses --show into these names, ignoring case, so renaming a member changes
    /// the accepted option value.
    /// </summary>
    public enum Kind { Dialogue, Inventory, Title, Sheet }

    /// <summary>
    /// The set and the camera matter to the dialogue and inventory views; the title and the sheet
    /// ignore them.
    /// </summary>
    public static void Compose(string root, Kind kind, string set, float cameraX, string output)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        var pictures = new Pictures(root);
        switch (kind)
        {
            case Kind.Title:
                pictures.Place(c, "ui/title-backdrop", 960, 540);
                pictures.Place(c, "ui/title-logo", 960, 400, 1);
                break;
            case Kind.Sheet:
                Sheet(c, pictures);
                break;
            default:
                // The set goes down first because the HUD and the box or bar are laid over it.
                Composer.Draw(c, root, set, cameraX, standIn: false);
                Hud(c, pictures);
                if (kind == Kind.Dialogue) DialogueBox(c, pictures); else InventoryBar(c, pictures);
                break;
        }
        Composer.Save(surface, output);
    }

    static void Hud(SKCanvas c, Pictures p)
    {
        p.Place(c, "ui/button-pause", 1723, 55, 0.8f);
        p.Place(c, "ui/button-hint", 1793, 55, 0.8f);
        p.Place(c, "ui/button-map", 1862, 55, 0.8f);
    }

    /// <summary>
    /// The portrait backing, the portrait and the medallion share the centre (336, 972), and 972 is
    /// the middle of the frame's 886 to 1058. Moving the frame means moving these and the text by
    /// hand.
    /// </summary>
    static void DialogueBox(SKCanvas c, Pictures p)
    {
        p.Stretch(c, "ui/dialogue-frame", new SKRect(228, 886, 1692, 1058));
        p.Place(c, "ui/portrait-backing", 336, 972);
        // Hana's portrait in the window if the cast is painted; a grey head and shoulders stand in otherwise
        using (var clip = new SKPath())
        {
            clip.AddCircle(336, 972, 56);
            Layers.Clipped(c, clip, () =>
            {
                // The scale makes the portrait as wide as the 112 pixel circle: a picture 448 wide
                // would be drawn at 0.25. What falls outside the circle is clipped.
                if (p.Has("portraits/hana")) p.Place(c, "portraits/hana", 336, 972, 112f / p.Size("portraits/hana").w);
                else
                {
                    // The shoulders span y 1006 to 1074, but the clip circle ends at 1028, so just
                    // their upper curve shows.
                    Fill.Ellipse(c, 336, 1040, 48, 34, Hex("#8a8a92"));
                    Fill.Ellipse(c, 336, 962, 28, 32, Hex("#9a9aa2"));
                }
            });
        }
        // Drawn after the clip has ended, so it is whole and lies over the portrait's cut edge.
        p.Place(c, "ui/portrait-medallion", 336, 972);
        using var face = SKTypeface.FromFile(File.Exists(TextFont) ? TextFont : Lettering.FontFile);
        Text(c, face, "Hana", 442, 944, 30, Accent);
        p.Place(c, "ui/name-rule", 690, 934);
        Text(c, face, "Put the sword away, Kuyoin. It only wants us to follow.", 442, 1000, 36, Paper);
        Text(c, face, "2/5", 1548, 1032, 24, Mix(Paper, Ui.Line, 0.5f));
        p.Place(c, "ui/forward-arrow", 1630, 1022, 1, Accent);
        p.Place(c, "ui/dialogue-back", 1470, 920, 0.7f);
        p.Place(c, "ui/dialogue-auto", 1530, 920, 0.7f);
        p.Place(c, "ui/dialogue-skip", 1590, 920, 0.7f);
    }

    static void InventoryBar(SKCanvas c, Pictures p)
    {
        p.Place(c, "ui/exit-left", 50, 668, 0.8f);
        p.Place(c, "ui/exit-right", 1870, 668, 0.8f);
        p.Place(c, "ui/hint-ring", 1010, 560, 0.8f);
        p.Stretch(c, "ui/inventory-bar", new SKRect(556, 934, 1362, 1062));
        using var face = SKTypeface.FromFile(File.Exists(TextFont) ? TextFont : Lettering.FontFile);
        // The array's length sets how many slots are drawn; null means an empty slot.
        string?[] held = ["items/mirror", "items/coins", null, null, null, null, null];
        for (int i = 0; i < held.Length; i++)
        {
            // Slot centres run from 629 to 1292 in steps of 110.5, leaving 14.5 pixels between
            // tiles 96 wide. 998 is the middle of the bar's height.
            float x = 629 + i * 110.5f, y = 998;
            p.Place(c, held[i] is null ? "ui/inventory-slot" : "ui/inventory-slot-filled", x, y);
            // The item goes over its tile, then the ring or the count over the item.
            if (held[i] is { } item) p.Place(c, item, x, y, 0.46f);
            if (i == 0) p.Place(c, "ui/inventory-selected", x, y);
            if (i == 1) Text(c, face, "3", x + 26, y + 38, 24, Paper);
        }
        p.Place(c, "ui/save-indicator", 1862, 1020, 0.8f);
    }

    /// <summary>Every item at slot size in a filled slot, then every interface picture as painted, on the panel blue.</summary>
    static void Sheet(SKCanvas c, Pictures p)
    {
        c.Clear(Hex("#232a5a"));
        var items = Catalogue.Loose("items").Select(q => $"{q.Folder}/{q.Name}").ToList();
        for (int i = 0; i < items.Count; i++)
        {
            float x = 90 + i * 125, y = 90;
            p.Place(c, "ui/inventory-slot-filled", x, y);
            p.Place(c, items[i], x, y, 0.46f);
            p.Place(c, items[i], x, y + 200, 0.9f);
        }
        // px and py are the top left corner of the next picture, and row is the tallest drawn
        // height so far in the current row.
        float px = 60, py = 420, row = 0;
        foreach (var q in Catalogue.Loose("ui").Where(q => q.Name is not ("title-backdrop" or "title-logo")))
        {
            var (w, h) = p.Size($"{q.Folder}/{q.Name}");
            // Shrinks to 380 pixels wide at most and never enlarges: 400 wide gives 0.95, 240 wide
            // stays at 1.
            float k = MathF.Min(1, 380f / w);
            // A picture that would pass x 1880 starts a new row, below the tallest one of the row
            // before plus 30.
            if (px + w * k > 1880) { px = 60; py += row + 30; row = 0; }
            // Place wants the pivot, which Ui.Px puts in the middle, so half the drawn size is
            // added to the corner.
            p.Place(c, $"{q.Folder}/{q.Name}", px + w * k / 2, py + h * k / 2, k);
            px += w * k + 30; row = MathF.Max(row, h * k);
        }
    }

    static void Text(SKCanvas c, SKTypeface face, string text, float x, float baseline, float size, SKColor colour)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias };
        using var paint = Fill.Paint(colour);
        c.DrawText(text, x, baseline, SKTextAlign.Left, font, paint);
    }

    /// <summary>The committed pictures with their sidecars, placed by pivot or stretched by their slices.</summary>
    sealed class Pictures(string root)
    {
        readonly Dictionary<string, (SKImage image, Checks.Picture side, int[]? slice)> cache = [];

        (SKImage image, Checks.Picture side, int[]? slice) Get(string reference)
        {
            if (cache.TryGetValue(reference, out var found)) return found;
            var file = Path.Combine(root, "content", "pictures", reference);
            if (!File.Exists(file + ".webp")) throw new FileNotFoundException($"picture {reference} is not painted (run: -- interface)", file + ".webp");
            // A line "slice: [40, 40, 40, 40]" loses its first six characters, then the brackets,
            // and gives four integers. Without such a line the whole chain yields null, which
            // Stretch rejects.
            var slice = File.ReadAllLines(file + ".yaml").FirstOrDefault(l => l.StartsWith("slice:", StringComparison.Ordinal))?[6..]
                .Trim(' ', '[', ']').Split(',').Select(v => int.Parse(v.Trim(), System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            return cache[reference] = (SKImage.FromEncodedData(file + ".webp"), Checks.ReadSidecar(root, reference), slice);
        }

        public bool Has(string reference) => File.Exists(Path.Combine(root, "content", "pictures", reference + ".webp"));

        public (int w, int h) Size(string reference) => (Get(reference).side.Width, Get(reference).side.Height);

        /// <summary>
        /// Puts the picture's pivot, not its corner, at (x, y), so scaling grows or shrinks it
        /// around that point.
        /// </summary>
        public void Place(SKCanvas c, string reference, float x, float y, float scale = 1, SKColor? tint = null)
        {
            var (image, side, _) = Get(reference);
            using var paint = new SKPaint();
            // Modulate multiplies channel by channel: white areas take the tint's colour and black
            // ones stay black.
            if (tint is { } t) paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
            c.Save();
            c.Translate(x, y);
            c.Scale(scale);
            c.DrawImage(image, -side.PivotX, -side.PivotY, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            c.Restore();
        }

        public void Stretch(SKCanvas c, string reference, SKRect to)
        {
            var (image, side, slice) = Get(reference);
            if (slice is not [var l, var t, var r, var b]) throw new InvalidDataException($"{reference} has no slice in its sidecar");
            // The slice holds margins, while Skia wants the centre rectangle: 40 on each side of a
            // 240x132 picture gives (40, 40, 200, 92). Corners keep their size and the middle
            // stretches.
            c.DrawImageNinePatch(image, new SKRectI(l, t, side.Width - r, side.Height - b), to, SKFilterMode.Linear);
        }
    }
}
