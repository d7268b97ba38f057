using System.Globalization;
using SkiaSharp;

namespace Velmo.Painter;

/// <summary>
/// What must hold for the game to show a set without holes: every picture painted with a truthful sidecar, strips that
/// meet their own ends without a seam, and the continuous layers covering all the camera can see.
/// </summary>
public static class Checks
{
    public sealed record Picture(int Width, int Height, float PivotX, float PivotY, int Ppu);

    public static Picture ReadSidecar(string root, string reference)
    {
        var yaml = File.ReadAllLines(Path.Combine(root, "content", "pictures", reference + ".yaml"));
        float[] Nums(string key) => yaml.First(l => l.StartsWith(key + ":", StringComparison.Ordinal))[(key.Length + 1)..]
            .Trim(' ', '[', ']').Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var size = Nums("size"); var pivot = Nums("pivot");
        return new Picture((int)size[0], (int)size[1], pivot[0], pivot[1], (int)Nums("ppu")[0]);
    }

    /// <summary>Every fault found in one set, as sentences; none means the set is sound.</summary>
    public static List<string> Set(string root, SetPlan plan)
    {
        var faults = new List<string>();
        foreach (var reference in plan.Pictures())
        {
            var file = Path.Combine(root, "content", "pictures", reference + ".webp");
            if (!File.Exists(file) || !File.Exists(Path.ChangeExtension(file, ".yaml"))) { faults.Add($"{reference} is not painted"); continue; }
            using var codec = SKCodec.Create(file);
            var side = ReadSidecar(root, reference);
            if (codec.Info.Width != side.Width || codec.Info.Height != side.Height)
                faults.Add($"{reference}: sidecar says {side.Width}x{side.Height}, picture is {codec.Info.Width}x{codec.Info.Height}");
            if (side.Ppu != Studio.Ppu) faults.Add($"{reference}: ppu {side.Ppu}, not {Studio.Ppu}");
        }
        if (faults.Count > 0) return faults;

        float half = Composer.ViewWidth / 2, camLeft = Composer.ClampCamera(plan.Left, plan.Left, plan.Right), camRight = Composer.ClampCamera(plan.Right, plan.Left, plan.Right);
        foreach (var layer in plan.Layers)
        {
            // a layer that holds a set picture (sky, band, strip) is continuous: together those must span all it shows
            var spans = layer.Props.Where(p => p.Prop.StartsWith("sets/", StringComparison.Ordinal)).Select(p => Extent(root, p)).OrderBy(s => s.left).ToList();
            if (spans.Count == 0) continue;
            float need0 = layer.Parallax * camLeft - half, need1 = layer.Parallax * camRight + half, reach = need0;
            foreach (var (left, right) in spans)
            {
                if (left > reach + 1e-3f && reach < need1) faults.Add($"{plan.Name}/{layer.Name}: nothing from x {reach:0.##} to {left:0.##}");
                reach = MathF.Max(reach, right);
            }
            if (spans[0].left > need0 + 1e-3f) faults.Add($"{plan.Name}/{layer.Name}: starts at x {spans[0].left:0.##}, the camera sees from {need0:0.##}");
            if (reach < need1 - 1e-3f) faults.Add($"{plan.Name}/{layer.Name}: ends at x {reach:0.##}, the camera sees to {need1:0.##}");
        }
        if (plan.Rise > 0) faults.AddRange(Rise(root, plan, camLeft, camRight));
        if (plan.Sink > 0) faults.AddRange(Sink(root, plan, camLeft, camRight));
        faults.AddRange(GlowsOffTheirLamps(plan));
        return faults;
    }

    /// <summary>
    /// A glow on the place of the lamp it belongs to (props/andon-glow on props/andon) must take the lamp's scale, or its
    /// lit window floats off the lamp's own.
    /// </summary>
    static IEnumerable<string> GlowsOffTheirLamps(SetPlan plan)
    {
        static string Stem(string picture) => picture.Split('.')[0];
        foreach (var g in plan.Glows)
            foreach (var p in plan.Layers.Where(l => l.Name == g.Layer).SelectMany(l => l.Props))
                if (Stem(p.Prop) + "-glow" == Stem(g.Prop) && MathF.Abs(p.X - g.X) < 1e-3f && MathF.Abs(p.Y - g.Y) < 1e-3f && MathF.Abs(p.Scale - g.Scale) > 1e-3f)
                    yield return $"{plan.Name}: {g.Prop} at x {g.X:0.##} is at scale {g.Scale:0.##}, its lamp at {p.Scale:0.##}";
    }

    /// <summary>
    /// Faults a camera lowered below its usual height would show: a stretch of the view's bottom edge, anywhere along the
    /// camera's travel, that no sky, band or strip of any layer reaches down to.
    /// </summary>
    static IEnumerable<string> Sink(string root, SetPlan plan, float camLeft, float camRight)
    {
        float halfW = Composer.ViewWidth / 2, camY = -plan.Sink, bottom = camY - Composer.ViewHeight / 2 + 0.02f;
        var pieces = plan.Layers.SelectMany(l => l.Props.Where(p => p.Prop.StartsWith("sets/", StringComparison.Ordinal)).Select(p => (layer: l, box: Box(root, p)))).ToList();
        for (float cx = camLeft; cx <= camRight + 1e-3f; cx += 0.5f)
            for (float sx = -halfW; sx <= halfW; sx += 0.25f)
                if (!pieces.Any(q => q.box.Contains(q.layer.Parallax * cx + sx, bottom - (1 - q.layer.Vertical) * camY)))
                {
                    yield return $"{plan.Name}: nothing at the foot of the view at x {cx + sx:0.##}, which the camera sees when it sinks {plan.Sink:0.##}";
                    yield break;
                }
    }

    /// <summary>
    /// Faults a rise of the camera would show: sky missing anywhere in the view at any height up to the set's rise,
    /// and a picture cut off flat at its top (a trunk, a band) whose top edge comes into view on the way up.
    /// </summary>
    static IEnumerable<string> Rise(string root, SetPlan plan, float camLeft, float camRight)
    {
        float halfW = Composer.ViewWidth / 2, halfH = Composer.ViewHeight / 2;
        var sky = plan.Layers[0];
        var boxes = sky.Props.Select(p => Box(root, p)).ToList();
        float x0 = sky.Parallax * camLeft - halfW, x1 = sky.Parallax * camRight + halfW, y1 = sky.Vertical * plan.Rise + halfH;
        for (float y = -halfH; y <= y1; y += 0.25f)
            for (float x = x0; x <= x1; x += 0.25f)
                if (!boxes.Any(b => b.Contains(x, y)))
                {
                    yield return $"{plan.Name}/{sky.Name}: no sky at x {x:0.##}, y {y:0.##}, which the camera sees when it rises {plan.Rise:0.##}";
                    y = y1 + 1;
                    break;
                }
        foreach (var layer in plan.Layers)
        {
            float seen0 = layer.Parallax * camLeft - halfW, seen1 = layer.Parallax * camRight + halfW, top = layer.Vertical * plan.Rise + halfH;
            foreach (var p in layer.Props)
            {
                var box = Box(root, p);
                if (box.Top >= top || box.Top <= -halfH || box.Right <= seen0 || box.Left >= seen1) continue;
                if (FlatTop(root, p.Prop) is var run and > 0.08f)
                    yield return $"{plan.Name}/{layer.Name}: {p.Prop} at x {p.X:0.##} ends flat at y {box.Top:0.##} ({run:0.##} wide), in view when the camera rises";
            }
        }
    }

    /// <summary>A rectangle of a layer, y up.</summary>
    public readonly record struct Area(float Left, float Bottom, float Right, float Top)
    {
        public bool Contains(float x, float y) => x >= Left && x <= Right && y >= Bottom && y <= Top;
    }

    /// <summary>The layer rectangle a placed picture covers, from its sidecar.</summary>
    public static Area Box(string root, Placed p)
    {
        var side = ReadSidecar(root, p.Prop);
        var (left, right) = Extent(root, p);
        float k = p.Scale / side.Ppu;
        return new Area(left, p.Y - (side.Height - side.PivotY) * k, right, p.Y + side.PivotY * k);
    }

    /// <summary>
    /// How wide a picture stands cut off along its top row, in units: the widest solid run there, when the row a few
    /// pixels down is hardly wider (a wall, not a rounded top). A painted top tapers or rounds off and scores 0.
    /// </summary>
    static float FlatTop(string root, string reference)
    {
        using var bmp = SKBitmap.Decode(Path.Combine(root, "content", "pictures", reference + ".webp"));
        const int below = 6;
        if (bmp.Height <= below) return 0;
        bool Solid(int x, int y) => x >= 0 && x < bmp.Width && bmp.GetPixel(x, y).Alpha >= 128;
        int best = 0;
        for (int x = 0; x < bmp.Width;)
        {
            if (!Solid(x, 0)) { x++; continue; }
            int a = x;
            while (Solid(x, 0)) x++;
            int l = a, r = x, mid = (a + x) / 2;
            if (Solid(mid, below))
            {
                l = r = mid;
                while (Solid(l - 1, below)) l--;
                while (Solid(r, below)) r++;
            }
            if (x - a >= 0.6f * (r - l)) best = Math.Max(best, x - a);
        }
        return best / (float)Studio.Ppu;
    }

    /// <summary>
    /// Faults in the pictures painted outside the sets: each effect, item and interface picture painted at the size its
    /// sidecar says, slices that leave a middle to stretch, and every picture an effect file names painted.
    /// </summary>
    public static List<string> Loose(string root)
    {
        var faults = new List<string>();
        foreach (var prop in Catalogue.Loose("effects", "items", "ui", "props"))
        {
            var reference = $"{prop.Folder}/{prop.Name}";
            var file = Path.Combine(root, "content", "pictures", reference + ".webp");
            if (!File.Exists(file) || !File.Exists(Path.ChangeExtension(file, ".yaml"))) { faults.Add($"{reference} is not painted"); continue; }
            using var codec = SKCodec.Create(file);
            var side = ReadSidecar(root, reference);
            if (codec.Info.Width != side.Width || codec.Info.Height != side.Height)
                faults.Add($"{reference}: sidecar says {side.Width}x{side.Height}, picture is {codec.Info.Width}x{codec.Info.Height}");
            if (prop.Slice is var (l, t, r, b) && (l + r >= side.Width || t + b >= side.Height))
                faults.Add($"{reference}: its slices leave no middle to stretch");
        }
        foreach (var effect in Directory.GetFiles(Path.Combine(root, "content", "effects"), "*.yaml"))
        {
            var sprites = File.ReadAllLines(effect).FirstOrDefault(l => l.StartsWith("sprites:", StringComparison.Ordinal));
            if (sprites is null) continue;
            foreach (var picture in sprites["sprites:".Length..].Trim(' ', '[', ']').Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                if (!File.Exists(Path.Combine(root, "content", "pictures", picture + ".yaml")))
                    faults.Add($"effects/{Path.GetFileName(effect)}: names {picture}, which is not painted");
        }
        return faults;
    }

    /// <summary>The layer x a placed picture covers, from its sidecar.</summary>
    public static (float left, float right) Extent(string root, Placed p)
    {
        var side = ReadSidecar(root, p.Prop);
        float k = p.Scale / side.Ppu, a = -side.PivotX * k, b = (side.Width - side.PivotX) * k;
        return p.Flip ? (p.X - b, p.X - a) : (p.X + a, p.X + b);
    }

    /// <summary>
    /// How far a tiling strip's picture at one tile length from its start differs from its start (mean over the column,
    /// 0 to 255); a strip that meets itself without a seam scores near 0.
    /// </summary>
    public static float SeamError(string root, string reference, float tileUnits)
    {
        var side = ReadSidecar(root, reference);
        using var bmp = SKBitmap.Decode(Path.Combine(root, "content", "pictures", reference + ".webp"));
        int tile = (int)MathF.Round(tileUnits * side.Ppu), x0 = (int)side.PivotX + 2, x1 = x0 + tile;
        // a haze is laid exactly one tile long, as two tiles' bleeds would lay it twice: its last column meets its first
        if (x1 >= bmp.Width && bmp.Width - (int)side.PivotX == tile) (x0, x1) = ((int)side.PivotX, bmp.Width - 1);
        if (x1 >= bmp.Width) throw new InvalidDataException($"{reference} is narrower than a tile");
        double sum = 0; int n = 0;
        for (int y = 0; y < bmp.Height; y++)
        {
            var a = bmp.GetPixel(x0, y); var b = bmp.GetPixel(x1, y);
            sum += (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) + Math.Abs(a.Alpha - b.Alpha)) / 4.0;
            n++;
        }
        return (float)(sum / n);
    }

    /// <summary>The strips used in a set: set pictures placed at least twice on one layer.</summary>
    public static IEnumerable<string> Strips(SetPlan plan) =>
        plan.Layers.SelectMany(l => l.Props.Where(p => p.Prop.StartsWith("sets/", StringComparison.Ordinal)).GroupBy(p => p.Prop).Where(g => g.Count() > 1).Select(g => g.Key)).Distinct();
}
