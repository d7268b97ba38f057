using System.Globalization;
using SkiaSharp;
using Velmo.Engine;
using Velmo.Rehearsal;

// Rehearsal: the game without a window, for us.
//   shot SCENE --at SECONDS --out FILE.png [--language 0|1]
//                         load the scene on a manual clock at 60 fps, run it to that time, draw that frame
//   clips PREFIX --out FILE.png
//                         a contact sheet of every animation state whose name starts with PREFIX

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
                using var sheet = ClipSheet.Draw(content, args[1]);
                Save(sheet, Required(args, "--out"));
                return 0;
            }
        default:
            Console.Error.WriteLine("usage: shot SCENE --at SECONDS --out FILE.png [--language 0|1] | clips PREFIX --out FILE.png");
            return 2;
    }
}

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

static string Required(string[] args, string name) => Option(args, name) ?? throw new ArgumentException($"{name} is missing");

// The repository's content, found above the build output: only a folder beside Velmo.sln is ours.
static string ContentRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Velmo.sln")) && Directory.Exists(Path.Combine(dir.FullName, "content")))
            return Path.Combine(dir.FullName, "content");
    throw new ArgumentException("the repository's content folder is not above this program");
}
