using System.Globalization;
using SkiaSharp;
using Velmo.Game;

namespace Velmo.Rehearsal;

/// <summary>
/// Pictures of a playthrough: one of the scene at each text, a moment after it opens and once its page is wholly in,
/// and for a scene with no text the one nearest its middle; each saved as a PNG in the folder, and all of them on
/// contact sheets in order.
/// </summary>
public sealed class SceneShots : IDisposable
{
    // A text's picture: its box has faded in (half a second) and the automatic player, who reads a page in under a
    // second, has not yet turned it: the first page shows whole, as a reader sees it.
    const double TextDelay = 0.7, SettleWait = 3;
    const int ThumbWidth = 480, ThumbHeight = 270, Label = 30, Columns = 4, Rows = 5;

    readonly GameRun run;
    readonly string folder;
    readonly FramePainter painter;
    readonly List<(string Label, SKBitmap Thumb)> sheet = [];
    readonly List<(double At, string Label)> due = [];
    readonly List<(double At, string Label, SKBitmap Picture)> candidates = [];
    // The shot the frame being drawn was asked for: a text noticed meanwhile may have changed what is due first.
    (double At, string Label)? asked;
    string scene = "";
    double entered;
    bool sceneHasText;
    int next;

    public SceneShots(GameRun run, string folder)
    {
        this.run = run;
        this.folder = folder;
        Directory.CreateDirectory(folder);
        painter = new FramePainter(run.Content);
        run.Noticed += Noticed;
    }

    void Noticed(StoryEvent e)
    {
        if (e.Kind == "scene")
        {
            EndScene();
            scene = e.Name;
            entered = run.Seconds;
            sceneHasText = false;
            due.Clear();
            // Moments to choose the middle from, should the scene show no text.
            for (var s = 1.0; s <= 64; s *= 2) due.Add((entered + s, $"{scene} at {s:0} s"));
        }
        else if (e.Kind == "text")
        {
            sceneHasText = true;
            due.RemoveAll(d => d.Label.EndsWith(" s", StringComparison.Ordinal));
            due.Add((run.Seconds + TextDelay, $"{scene} {e.Name}"));
        }
    }

    /// <summary>Draws the frame that was asked for, and asks for the next frame to be drawn when a shot falls due in it.</summary>
    public void AfterFrame()
    {
        if (run.World.Drawing)
        {
            run.World.Drawing = false;
            var (_, label) = asked!.Value;
            due.Remove(asked.Value);
            asked = null;
            var picture = painter.Paint(run.World.Frame);
            if (label.EndsWith(" s", StringComparison.Ordinal)) candidates.Add((run.Seconds, label, picture));
            else Keep(label, picture);
        }
        due.Sort((a, b) => a.At.CompareTo(b.At));
        if (due.Count > 0 && due[0].At <= run.Seconds + run.FrameSeconds && !StillComing(due[0]))
        {
            asked = due[0];
            run.World.Drawing = true;
        }
    }

    /// <summary>
    /// A new scene lifts out of black over two seconds and a new page fades in over one. A text's picture waits, up to
    /// a few seconds, for both: the automatic player may have turned a page since, but what shows is whole.
    /// </summary>
    bool StillComing((double At, string Label) shot) =>
        !shot.Label.EndsWith(" s", StringComparison.Ordinal) && run.Seconds < shot.At + SettleWait &&
        (Dialogue.dialogue is { dialogueActive: true, dialogueText.RendererAlpha: < 1 } ||
            StagingCheck.SceneFadingIn(run.World));

    void EndScene()
    {
        if (!sceneHasText && candidates.Count > 0)
        {
            var middle = entered + (run.Seconds - entered) / 2;
            var chosen = candidates.MinBy(c => Math.Abs(c.At - middle));
            Keep(chosen.Label, chosen.Picture);
            candidates.Remove(chosen);
        }
        foreach (var c in candidates) c.Picture.Dispose();
        candidates.Clear();
    }

    void Keep(string label, SKBitmap picture)
    {
        var name = $"{++next:000}-{string.Concat(label.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_'))}.png";
        using (var file = File.Create(Path.Join(folder, name))) picture.Encode(file, SKEncodedImageFormat.Png, 100);
        var thumb = picture.Resize(new SKImageInfo(ThumbWidth, ThumbHeight), new SKSamplingOptions(SKFilterMode.Linear));
        sheet.Add((label, thumb));
        picture.Dispose();
    }

    /// <summary>Writes the contact sheets, twenty pictures to a sheet.</summary>
    public void Finish()
    {
        EndScene();
        using var lettering = SKTypeface.FromStream(run.Content.Open("fonts/Mplus1-Medium.otf"));
        using var font = new SKFont(lettering, 18);
        using var ink = new SKPaint { Color = SKColor.Parse("#1c1626"), IsAntialias = true };
        for (var page = 0; page * Columns * Rows < sheet.Count; page++)
        {
            using var bitmap = new SKBitmap(Columns * ThumbWidth, Rows * (ThumbHeight + Label));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColor.Parse("#f1e6cf"));
                foreach (var (i, (label, thumb)) in sheet.Skip(page * Columns * Rows).Take(Columns * Rows).Index())
                {
                    var x = i % Columns * ThumbWidth;
                    var y = i / Columns * (ThumbHeight + Label);
                    using (var image = SKImage.FromBitmap(thumb)) canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Linear));
                    canvas.DrawText(label, x + 6, y + ThumbHeight + 21, SKTextAlign.Left, font, ink);
                }
            }
            using var file = File.Create(Path.Join(folder, $"sheet-{(page + 1).ToString("00", CultureInfo.InvariantCulture)}.png"));
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
    }

    public void Dispose()
    {
        run.Noticed -= Noticed;
        foreach (var c in candidates) c.Picture.Dispose();
        foreach (var (_, thumb) in sheet) thumb.Dispose();
        painter.Dispose();
    }
}
