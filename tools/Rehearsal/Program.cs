using System.Globalization;
using SkiaSharp;
using Velmo.Engine;
using Velmo.Game;
using Velmo.Rehearsal;

// Rehearsal: the game without a window, for us.
//   shot SCENE --at SECONDS --out FILE.png [--language 0|1]
//                         load the scene on a manual clock at 60 fps, run it to that time, draw that frame
//   clips PREFIX --out FILE.png [--as COSTUME]
//                         a contact sheet of every animation state whose name starts with PREFIX
//   check                 every scene, text, state and asset the story can ask for exists, and nothing is left unused
//   play [--language 0|1] [--fps N] [--seed N] [--shots DIR]
//                         a new game played by pointer alone to the end of the story built so far
//   play --from SCENE [--checkpoints A,B] [--items a,b] [...]
//                         the same from a game saved in that scene with those checkpoints and items
//   resume [--language 0|1] [--fps N] [--seed N] [--shots DIR]
//                         every save file such a game writes, continued until the story has passed it
//   monkey --seed N [--seconds S] [--fps N]
//                         random taps, drags, skips, panels and languages, then the automatic player to the end
//   scenes [--seconds S] [--language 0|1] [--fps N]
//                         every scene of the catalog opened alone with a fresh game state, the automatic player acting
//   bench                 the game's speed and memory on this machine against their limits (docs/benchmark.md)
//   bench frame SCENE [--shot FILE.png] | bench changes
//                         one part of it alone: a scene's frame against the bare layers (its last frame saved),
//                         or every scene change
//   memory                those of the benchmark's figures that hold however busy the machine is

try
{
    return Run(args);
}
catch (Exception e) when (e is ArgumentException or ContentException or SceneNotFoundException or FormatException)
{
    Console.Error.WriteLine($"rehearsal: {e.Message}");
    return 1;
}

static int Run(string[] args)
{
    var content = new FolderContent(ContentRoot());
    switch (args.FirstOrDefault())
    {
        case "shot" when args.Length >= 2:
            {
                var seconds = double.Parse(Option(args, "--at") ?? "0", CultureInfo.InvariantCulture);
                var language = int.Parse(Option(args, "--language") ?? "0", CultureInfo.InvariantCulture);
                if (language is not (0 or 1)) throw new ArgumentException("--language is 0 (English) or 1 (Japanese)");
                using var run = new Rehearsal(content, language);
                var frame = run.Shot(args[1], seconds);
                using var painter = new FramePainter(content);
                using var bitmap = painter.Paint(frame);
                Save(bitmap, Required(args, "--out"));
                return 0;
            }
        case "clips" when args.Length >= 2:
            {
                using var sheet = ClipSheet.Draw(content, args[1], Option(args, "--as"));
                Save(sheet, Required(args, "--out"));
                return 0;
            }
        case "check":
            return ContentCheck.Report(ContentCheck.Run(content, Boot.Scenes(content), ContentCheck.GameScripts(content)), Console.Out);
        case "play" when Option(args, "--from") is { } from:
            return Finish(PlayCommands.PlayFrom(content, Boot.Scenes(content), PlayOptionsFrom(args), from, List(args, "--checkpoints"), List(args, "--items"), Console.Out));
        case "play":
            return Finish(PlayCommands.Play(content, Boot.Scenes(content), PlayOptionsFrom(args), Console.Out, out _));
        case "resume":
            {
                var options = PlayOptionsFrom(args);
                var first = PlayCommands.Play(content, Boot.Scenes(content), options with { Shots = null }, TextWriter.Null, out var saves);
                if (!first.Passed) return Finish(first);
                return Finish(PlayCommands.Resume(content, Boot.Scenes(content), options, saves, Console.Out));
            }
        case "monkey" when Option(args, "--seed") is not null:
            {
                var seconds = double.Parse(Option(args, "--seconds") ?? "90", CultureInfo.InvariantCulture);
                return Finish(PlayCommands.Monkey(content, Boot.Scenes(content), PlayOptionsFrom(args), seconds, Console.Out));
            }
        case "scenes":
            {
                var seconds = double.Parse(Option(args, "--seconds") ?? "30", CultureInfo.InvariantCulture);
                return Finish(SceneRuns.Run(content, Boot.Scenes(content), PlayOptionsFrom(args), seconds, Console.Out));
            }
        case "bench" when Velmo.Rehearsal.Bench.AsTheGameCompiles.Relaunch(args) is { } code:
            return code;
        case "bench" when args.Length >= 2:
            return Velmo.Rehearsal.Bench.BenchCommand.RunPart(args[1], args.ElementAtOrDefault(2), Option(args, "--shot"), content, Console.Error);
        case "bench":
            return Velmo.Rehearsal.Bench.BenchCommand.Run(Path.GetDirectoryName(ContentRoot())!, content, Console.Error);
        case "memory":
            return Velmo.Rehearsal.Bench.MemoryCommand.Run(content, Console.Error);
        default:
            Console.Error.WriteLine("usage: shot SCENE --at SECONDS --out FILE.png [--language 0|1] | clips PREFIX --out FILE.png [--as COSTUME] | check"
                + " | play [--from SCENE [--checkpoints A,B] [--items a,b]] [--language 0|1] [--fps N] [--seed N] [--shots DIR] | resume [--language 0|1] [--fps N] [--shots DIR] | monkey --seed N [--seconds S]"
                + " | scenes [--seconds S] [--language 0|1] [--fps N] | bench [frame SCENE [--shot FILE.png] | changes] | memory");
            return 2;
    }
}

static int Finish(PlayOutcome outcome)
{
    (outcome.Passed ? Console.Out : Console.Error).WriteLine(outcome.Passed ? outcome.Message : $"fault\t{outcome.Message}");
    return outcome.Passed ? 0 : 1;
}

static PlayOptions PlayOptionsFrom(string[] args)
{
    var language = Number(args, "--language", 0);
    if (language is not (0 or 1)) throw new ArgumentException("--language is 0 (English) or 1 (Japanese)");
    var fps = Number(args, "--fps", 60);
    if (fps < 10) throw new ArgumentException("--fps is at least 10");
    return new PlayOptions(language, fps, Number(args, "--seed", 0), Option(args, "--shots"));
}

static int Number(string[] args, string name, int otherwise) =>
    Option(args, name) is { } given ? int.Parse(given, CultureInfo.InvariantCulture) : otherwise;

static void Save(SKBitmap bitmap, string path)
{
    using var file = File.Create(path);
    bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    Console.WriteLine($"{path}: {bitmap.Width}x{bitmap.Height}");
}

static string? Option(string[] args, string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

static string[] List(string[] args, string name) =>
    Option(args, name)?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [];

static string Required(string[] args, string name) => Option(args, name) ?? throw new ArgumentException($"{name} is missing");

// The repository's content, found above the build output: only a folder beside Velmo.sln is ours.
static string ContentRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Velmo.sln")) && Directory.Exists(Path.Combine(dir.FullName, "content")))
            return Path.Combine(dir.FullName, "content");
    throw new ArgumentException("the repository's content folder is not above this program");
}
