using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Rehearsal;

/// <summary>
/// A contact sheet of animation states: a row per state whose name starts with a prefix, played by a character who
/// can play it, drawn at several moments of its clip on paper with the ground line at the soles, each row labelled
/// with the state's name and length and each frame with its time.
/// </summary>
public static class ClipSheet
{
    const int Moments = 6;
    const int CellWidth = 320, CellHeight = 240, LabelWidth = 300, Margin = 8;
    // Each puppet is framed by its own size standing, so a sparrow is drawn as large as a man: a cell shows half as
    // much again as the puppet is high, or wide with room to stride, and the ground lies this share above its foot.
    const float Headroom = 1.45f, Elbowroom = 1.3f, GroundShare = 0.06f;
    static readonly SKColor Paper = SKColor.Parse("#f1e6cf"), Ink = SKColor.Parse("#1c1626");

    /// <summary>
    /// A state and who plays it: one of its own costume for a character's clip, the first on the rig for a shared one.
    /// A character not yet painted has its states drawn on a stand-in of the same rig, who is lent the clip file.
    /// </summary>
    public sealed record Row(string State, string Who, double Length, bool Loop, IReadOnlyList<(double At, string Name, bool Sound)> Events, string? LentFile = null);

    /// <summary>
    /// Every state whose name starts with the prefix, in name order, each with a character to play it: the costume
    /// asked for where it is on the state's rig (a shared walk seen in trousers rather than a kimono).
    /// </summary>
    public static List<Row> Find(IContentSource content, AssetStore assets, string prefix, string? playedBy = null)
    {
        var costumes = content.List("cast/costumes").Where(p => p.EndsWith(".yaml", StringComparison.Ordinal))
            .Select(p => Path.GetFileNameWithoutExtension(p)).Order(StringComparer.Ordinal).ToList();
        var rows = new SortedDictionary<string, Row>(StringComparer.Ordinal);
        foreach (var path in content.List("clips").Where(p => p.EndsWith(".yaml", StringComparison.Ordinal) && !p.StartsWith("clips/poses/", StringComparison.Ordinal)))
        {
            var file = assets.LoadClips(path);
            var name = Path.GetFileNameWithoutExtension(path);
            var events = ClipEvents.Read(content, path);
            foreach (var (state, clip) in file.Clips)
            {
                if (!state.StartsWith(prefix, StringComparison.Ordinal) || clip.IsCamera || rows.ContainsKey(state)) continue;
                // A character's file is played by a costume of that name or one of its variants (vorarur-rags); a rig's own
                // file by the first costume on the rig; the file of a character still to be painted by a kindred stand-in.
                var rig = clip.Rig?.Name ?? name;
                var own = costumes.FirstOrDefault(c => c == name || c.StartsWith(name + "-", StringComparison.Ordinal));
                var who = playedBy is not null && assets.LoadCostume(playedBy).Rig.Name == rig ? playedBy
                    : own ?? (rig == name ? RigWearer(costumes, assets, rig, state) : StandIn(costumes, assets, rig, name));
                if (who is not null)
                    rows[state] = new Row(state, who, clip.Length, clip.Loop, events.GetValueOrDefault(state) ?? [], own is null && rig != name ? path : null);
            }
        }
        return [.. rows.Values];
    }

    /// <summary>Who on the rig plays a shared state: one the state names (the sparrow for BirdSparrow_Fly), or else the first.</summary>
    static string? RigWearer(List<string> costumes, AssetStore assets, string rig, string state)
    {
        var wearers = costumes.Where(c => assets.LoadCostume(c).Rig.Name == rig).ToList();
        return wearers.FirstOrDefault(c => state.Contains(c.Replace("-", ""), StringComparison.OrdinalIgnoreCase)) ?? wearers.FirstOrDefault();
    }

    /// <summary>Who stands in for a character not yet painted: one of its kind on the rig (another ghost for a nameless
    /// ghost), or else the first on the rig.</summary>
    static string? StandIn(List<string> costumes, AssetStore assets, string rig, string character)
    {
        var wearers = costumes.Where(c => assets.LoadCostume(c).Rig.Name == rig).ToList();
        var kind = character.Split('-')[0] + "-";
        return wearers.FirstOrDefault(c => c.StartsWith(kind, StringComparison.Ordinal)) ?? wearers.FirstOrDefault();
    }

    /// <summary>Draws the sheet; a state no character can play is left out, and no state at all is an error.</summary>
    public static SKBitmap Draw(IContentSource content, string prefix, string? playedBy = null)
    {
        using var probe = new Rehearsal(content);
        var rows = Find(content, probe.World.Assets, prefix, playedBy);
        if (rows.Count == 0) throw new ArgumentException($"no animation state that a character plays starts with '{prefix}'");

        var listener = ClipEvents.Listener(rows.SelectMany(r => r.Events.Where(e => !e.Sound).Select(e => e.Name)));
        var width = LabelWidth + Moments * (CellWidth + Margin) + Margin;
        var height = rows.Count * (CellHeight + Margin) + Margin;
        var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Paper);
        using var painter = new FramePainter(content);
        using var lettering = SKTypeface.FromStream(content.Open("fonts/Mplus1-Medium.otf"));
        using var title = new SKFont(lettering, 22);
        using var small = new SKFont(lettering, 16);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var line = new SKPaint { Color = Ink.WithAlpha(90), StrokeWidth = 1, IsStroke = true };

        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            var top = Margin + r * (CellHeight + Margin);
            canvas.DrawText(row.State, Margin, top + 34, SKTextAlign.Left, title, ink);
            canvas.DrawText($"{row.Who}{(row.LentFile is null ? "" : " standing in")}, {Seconds(row.Length)}{(row.Loop ? ", loops" : "")}", Margin, top + 60, SKTextAlign.Left, small, ink);
            for (var e = 0; e < row.Events.Count; e++)
                canvas.DrawText($"{Seconds(row.Events[e].At)} {(row.Events[e].Sound ? "sound " : "")}{row.Events[e].Name}", Margin, top + 86 + e * 20, SKTextAlign.Left, small, ink);

            using var run = new Rehearsal(content);
            var (puppet, animator, framing) = Stand(run.World, row.Who, row.State, row.LentFile);
            puppet.Node.Add((Component)Activator.CreateInstance(listener)!);
            animator.Play(row.State);
            var played = 0.0;
            for (var m = 0; m < Moments; m++)
            {
                // The last moment is the clip's end: a one-shot's held pose, a loop's return to its start. Each is
                // labelled with the time actually drawn, whole frames after the start.
                var at = row.Length * m / (Moments - 1);
                while (played + Rehearsal.FrameSeconds < at - 1e-6)
                {
                    run.World.Step(Rehearsal.FrameSeconds);
                    played += Rehearsal.FrameSeconds;
                }
                var frame = run.DrawnFrame();
                played += Rehearsal.FrameSeconds;
                var left = LabelWidth + m * (CellWidth + Margin);
                DrawCell(canvas, painter, frame, framing, left, top, line);
                canvas.DrawText(Seconds(played), left + 6, top + CellHeight - 8, SKTextAlign.Left, small, ink);
            }
            GC.KeepAlive(puppet);
        }
        return sheet;
    }

    /// <summary>How many units a cell is high, and where the camera stands over the soles.</summary>
    readonly record struct Framing(float UnitsHigh, float CameraX, float CameraY);

    /// <summary>The character at the origin, its soles on the ground line at 0, with a camera framing it on paper as it
    /// stands and as the state begins: a sitting cat's tail reaches further back than a standing one's.</summary>
    static (Puppet, Animator, Framing) Stand(World world, string who, string state, string? lentFile)
    {
        var scene = world.Scenes.RunLong;
        var node = scene.Add(new Node(who));
        var puppet = Puppet.Create(node, who, world.Assets);
        if (lentFile is not null)
            node.Get<Animator>()!.Clips = world.Assets.LoadLibrary(Puppet.ClipFilesOf(puppet.Rig.Name, who, puppet.Costume.Gait).Where(world.Assets.Exists).Append(lentFile).Distinct());
        // one body, as the cast section makes every character: a ghost fades as a whole, not piece by piece
        node.Add(new SortingGroup { SortingLayer = puppet.SortingLayer });
        node.LocalPosition = new Vector3(0, puppet.Rig.Soles * puppet.Costume.Scale, 0);
        var standing = Bounds(puppet);
        node.Get<Animator>()!.Sample(state, 0);
        var starting = Bounds(puppet);
        var (left, right, top) = (MathF.Min(standing.Left, starting.Left), MathF.Max(standing.Right, starting.Right), MathF.Max(standing.Top, starting.Top));
        var unitsHigh = MathF.Max(Headroom * top, Elbowroom * (right - left) * CellHeight / CellWidth);
        var framing = new Framing(unitsHigh, (left + right) / 2, unitsHigh * (0.5f - GroundShare));
        var camera = scene.Add(new Node("camera") { LocalPosition = new Vector3(framing.CameraX, framing.CameraY, -10) });
        camera.Add(new Camera { OrthographicSize = unitsHigh / 2, Background = Colour.Clear });
        return (puppet, node.Get<Animator>()!, framing);
    }

    /// <summary>How far the puppet's pieces reach back, forward and up from its soles, standing at rest.</summary>
    static (float Left, float Right, float Top) Bounds(Puppet puppet)
    {
        float left = float.MaxValue, right = float.MinValue, top = 0f;
        foreach (var r in puppet.Node.GetAllInChildren<SpriteRenderer>())
        {
            if (r.Sprite is not { } sprite) continue;
            var m = r.Node.WorldMatrix;
            // The piece's corners, from its pixels (y down, pivot at the origin) to world units (y up).
            foreach (var corner in new[] { Vector2.Zero, new(sprite.Source.Width, 0), new(0, sprite.Source.Height), new(sprite.Source.Width, sprite.Source.Height) })
            {
                var local = new Vector2(corner.X - sprite.Pivot.X, sprite.Pivot.Y - corner.Y) / sprite.PixelsPerUnit;
                var at = Vector2.Transform(local, m);
                (left, right, top) = (MathF.Min(left, at.X), MathF.Max(right, at.X), MathF.Max(top, at.Y));
            }
        }
        return (left, right, top);
    }

    static void DrawCell(SKCanvas canvas, FramePainter painter, DrawList frame, Framing framing, int left, int top, SKPaint line)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(left, top, left + CellWidth, top + CellHeight));
        // The view is 16:9 and the cell is not: the view is scaled to the cell's height and centred on it.
        var scale = (float)CellHeight / Pointer.ViewSize.Y;
        canvas.Translate(left + (CellWidth - Pointer.ViewSize.X * scale) / 2, top);
        var groundY = (Pointer.ViewSize.Y / 2 + framing.CameraY * Pointer.ViewSize.Y / framing.UnitsHigh) * scale;
        painter.Paint(canvas, frame, scale);
        canvas.DrawLine(0, groundY, Pointer.ViewSize.X * scale, groundY, line);
        canvas.Restore();
        canvas.DrawRect(left, top, CellWidth, CellHeight, line);
    }

    static string Seconds(double s) => s.ToString("0.00", CultureInfo.InvariantCulture) + " s";
}
