using SkiaSharp;
using Velmo.Desktop;

namespace Velmo.Tests.Desktop;

/// <summary>
/// A picture the game should come to show, with the name a failure report gives it; or any of several, where the game
/// chooses one at random each run.
/// </summary>
sealed record Expected(string Name, params SKBitmap[] Pictures)
{
    public SKBitmap Picture => Pictures[0];
}

/// <summary>
/// Waiting on the real game the way a player does: looking at the window until it shows what it should, with
/// deadlines generous enough for a slow machine, and never a fixed sleep that hopes the game has caught up. The watch
/// looks all the time, on a thread of its own, so that a screen standing only a few seconds is seen even while the
/// test is busy elsewhere and each reading of the window is slow.
/// </summary>
sealed class WindowWatch : IDisposable
{
    /// <summary>
    /// A view that differs from its picture in less than this share of the grid (per cent) may show it: a scene's
    /// own movement stays under it, another screen of the game lies far beyond.
    /// </summary>
    const double Near = 5;

    /// <summary>
    /// And it must be this many times nearer to its picture than to any other, so that a screen half faded in, as
    /// near to one as to another, is not taken for either.
    /// </summary>
    const double Margin = 2;

    /// <summary>A window seen this many times since the last screen recognised is plenty to look back over.</summary>
    const int Kept = 400;

    /// <summary>One reading of the window: the screen it was recognised as, if any, with its picture then.</summary>
    sealed record Sighting(long Number, string? Screen, string Distances, SKBitmap? Shot);

    readonly GameWindow game;
    readonly IReadOnlyList<Expected> known;
    readonly Action<string>? log;
    readonly List<Sighting> sightings = [];
    readonly Thread looking;
    volatile bool stopping;
    long readings;
    long lastRecognised;

    public WindowWatch(GameWindow game, IReadOnlyList<Expected> known, Action<string>? log = null)
    {
        (this.game, this.known, this.log) = (game, known, log);
        looking = new Thread(Look) { IsBackground = true, Name = "window watch" };
        looking.Start();
    }

    /// <summary>What the window last showed, for the report of a wait that failed.</summary>
    public string LastSeen { get; private set; } = "nothing yet";

    /// <summary>
    /// Waits until the window shows the picture: near to it, and nearer by the margin than to any other the watch
    /// knows (a black screen among them, so a fade half-way is not taken for the screen it fades from). Only what the
    /// window shows from now on counts; or, for a screen that stands a moment only, from just after the last screen
    /// this watch recognised (<paramref name="sinceLastRecognised"/>). Returns the window's picture then; a screenshot of
    /// a wait that failed is left in the run's picture folder.
    /// </summary>
    public SKBitmap WaitFor(Expected expected, double seconds = 90, Action? meanwhile = null, double every = 6, bool sinceLastRecognised = false)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        var nextNudge = DateTime.UtcNow.AddSeconds(every);
        long from;
        lock (sightings) from = sinceLastRecognised ? lastRecognised + 1 : readings + 1;
        while (true)
        {
            Assert.False(game.HasExited, $"the game exited while {expected.Name} was awaited: {game.Errors}");
            lock (sightings)
            {
                if (sightings.FirstOrDefault(s => s.Number >= from && s.Screen == expected.Name) is { } seen)
                {
                    log?.Invoke($"saw {expected.Name}: {seen.Distances}");
                    lastRecognised = seen.Number;
                    var shot = seen.Shot!.Copy();
                    Forget(seen.Number);
                    return shot;
                }
            }
            if (DateTime.UtcNow > deadline)
            {
                using var last = game.Screenshot();
                var path = Save(last, $"awaiting-{expected.Name}");
                Assert.Fail($"the window never showed {expected.Name} (distances: {LastSeen}); it showed {path}. The game said: {game.Errors}");
            }
            // A player whose tap went unheard taps again.
            if (meanwhile is not null && DateTime.UtcNow > nextNudge)
            {
                meanwhile();
                nextNudge = DateTime.UtcNow.AddSeconds(every);
            }
            Thread.Sleep(50);
        }
    }

    /// <summary>Reads the window over and over, telling each reading's screen by the pictures the watch knows.</summary>
    void Look()
    {
        while (!stopping)
        {
            SKBitmap shot;
            Letterbox box;
            try
            {
                if (game.HasExited) return;
                shot = game.Screenshot();
                box = game.Letterbox;
            }
            catch (Exception e)
            {
                if (stopping || game.HasExited) return;
                // A reading that failed (a stalled X server) is a reading missed, not a failed wait.
                lock (sightings) LastSeen = $"the window could not be read: {e.Message}";
                continue;
            }
            var distances = known.Append(Black).ToDictionary(k => k.Name, k => k.Pictures.Min(p => GameViews.Distance(shot, box, p)));
            var ranked = distances.OrderBy(d => d.Value).ToList();
            var seen = string.Join(", ", ranked.Select(d => $"{d.Key} {d.Value:0.0}"));
            var screen = ranked[0].Value < Near && ranked[0].Value * Margin < ranked[1].Value ? ranked[0].Key : null;
            lock (sightings)
            {
                LastSeen = seen;
                sightings.Add(new Sighting(++readings, screen, seen, screen is null ? null : shot));
                if (sightings.Count > Kept) Forget(sightings[0].Number);
            }
            if (screen is null) shot.Dispose();
            Thread.Sleep(100);
        }
    }

    /// <summary>Lets go of the readings up to that one; the caller holds the lock.</summary>
    void Forget(long upTo)
    {
        foreach (var old in sightings.TakeWhile(s => s.Number <= upTo)) old.Shot?.Dispose();
        sightings.RemoveAll(s => s.Number <= upTo);
    }

    public void Dispose()
    {
        stopping = true;
        looking.Join();
        lock (sightings) Forget(long.MaxValue);
    }

    /// <summary>
    /// Waits until the condition holds, asking again often, for as long as a slow machine may need; meanwhile, now
    /// and then, does again what should have brought it about.
    /// </summary>
    public static void Until(Func<bool> condition, string what, double seconds = 90, Action? meanwhile = null, double every = 6)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        var nextNudge = DateTime.UtcNow.AddSeconds(every);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) Assert.Fail($"waited {seconds:0} s for {what}");
            if (meanwhile is not null && DateTime.UtcNow > nextNudge)
            {
                meanwhile();
                nextNudge = DateTime.UtcNow.AddSeconds(every);
            }
            Thread.Sleep(100);
        }
    }

    // Each test run keeps its window pictures in a folder of its own, so runs side by side never write one file.
    static readonly Lazy<string> ShotFolder = new(() => Directory.CreateTempSubdirectory("velmo-window-shots-").FullName);

    /// <summary>Keeps a picture of the window, named, for a developer to look at after the run; returns where.</summary>
    public static string Save(SKBitmap picture, string name)
    {
        var path = Path.Combine(ShotFolder.Value, name + ".png");
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }

    static readonly Expected Black = new("a black screen", MakeBlack());

    static SKBitmap MakeBlack()
    {
        var black = new SKBitmap(1920, 1080);
        black.Erase(SKColors.Black);
        return black;
    }
}
