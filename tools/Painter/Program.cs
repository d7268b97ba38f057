/*
 * Runs the Painter's command line: it finds the repository root, hands the arguments to Run, and
 * returns Run's number as the exit code. Run picks a command by the first argument and reads its
 * options with Option, which finds them by name wherever they stand. Commands that paint set,
 * effect, item or interface pictures turn them into references and pass them to PaintAll, which
 * resolves them and paints in parallel; costumes go through their own loop. Previews come after
 * the painting in the same command, so they show current pictures. The local functions Run,
 * WritePlan and PaintAll share root, which must be set before they are called.
 */
using System.Globalization;
using Velmo.Painter;

// The Painter: paints the sets' pictures ahead of time.
//   all                                   paint every set's pictures, write the set files and lights.yaml
//   prop NAME                             paint one picture ("props/cedar-giant.night"), or a prop in every light its sets use ("cedar-giant")
//   set NAME [--preview FILE.png] [--at X] [--up Y] [--stand-in]
//                                         paint one set; with --preview compose it at camera x = X, raised Y, into a 1920x1080 PNG
//   check                                 check every set's pictures, seams and coverage, and the effects' and interface's pictures
//   list                                  name every set and the pictures it uses
//   effects                               paint the particles' pictures
//   effect NAME[,NAME] --preview FILE.png [--at SECONDS] [--from X,Y] [--over SET] [--camera X]
//                                         play effects with the engine's particle code and draw them as the game does
//   interface [--preview FILE.png] [--show dialogue|inventory|title|sheet] [--over SET] [--camera X]
//                                         paint the items and the interface; with --preview lay them out over a set
//   cast all | NAME [--preview FILE.png] [--pose POSE] [--wear SLOT=VARIANT,...] [--portrait FILE.png]
//                                         paint costumes (atlas, costume file, portrait); compose one on paper in a pose
//   sheet FILE.png [NAME ...]             compose costumes in a row each: idle, walk contact, run, kneel, sit
//   faces FILE.png NAME[:SLOT=VARIANT:PORTRAIT] ...
//                                         every mood of each face: the portrait, the puppet's head close up and at game scale

var root = FindRoot();
try
{
    return Run(args);
}
catch (Exception e) when (Plain(e) is ArgumentException or FileNotFoundException or InvalidDataException or InvalidOperationException)
{
    // Expected failures are told in one line without a stack trace. The filter looks through the
    // wrapper that parallel painting adds, so an error from a paint job reads the same as a direct
    // one.
    Console.Error.WriteLine($"painter: {Plain(e).Message}");
    return 1;
}

// Painting runs in parallel; a failure comes back wrapped, and the first one is the one to tell.
static Exception Plain(Exception e) => e is AggregateException a ? a.Flatten().InnerExceptions[0] : e;

// Returns 0 when the command is done, 1 when check has found faults, and 2 after printing the
// usage. A command whose when guard fails, such as prop without a name, falls through to the usage
// too.
int Run(string[] a)
{
    switch (a.FirstOrDefault())
    {
        case "all":
            {
                foreach (var s in Sets.All) WritePlan(s);
                Studio.WriteIfChanged(Path.Combine(root, "content", "sets", "lights.yaml"), System.Text.Encoding.UTF8.GetBytes(Palette.LightsYaml()));
                // Sets can share a picture; Distinct keeps it from being painted twice, which
                // would also have two parallel jobs writing the same file.
                PaintAll(Sets.All.SelectMany(s => s.Pictures()).Distinct());
                PaintAll(Catalogue.Loose("effects", "items", "ui", "props").Select(p => $"{p.Folder}/{p.Name}"));
                return 0;
            }
        case "effects":
            PaintAll(Catalogue.Loose("effects").Select(p => $"{p.Folder}/{p.Name}"));
            return 0;
        // Without a value after --preview the guard fails and the usage is printed, since this
        // command has nothing else to produce.
        case "effect" when a.Length >= 2 && Option(a, "--preview") is { } file:
            {
                // Numbers are read with the invariant culture here and below, so 0.5 means the
                // same whatever the machine's decimal sign.
                float at = float.Parse(Option(a, "--at") ?? "1", CultureInfo.InvariantCulture);
                var from = (Option(a, "--from") ?? "0,-1").Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
                if (from.Length != 2) throw new ArgumentException("--from takes X,Y in world units");
                float camera = float.Parse(Option(a, "--camera") ?? "0", CultureInfo.InvariantCulture);
                var names = a[1].Split(',');
                // The names are checked before anything is simulated, so a misspelt one ends with
                // a plain message and no picture is written.
                foreach (var n in names)
                    if (!File.Exists(Path.Combine(root, "content", "effects", n + ".yaml"))) throw new ArgumentException($"no effect called '{n}' in content/effects");
                // The effects named together start from the same point: "a,b" with --from 2,-1
                // gives two pairs, both at (2, -1).
                var items = Velmo.Painter.Effects.Preview.Simulate(root, [.. names.Select(n => (n, new System.Numerics.Vector2(from[0], from[1])))], at, camera);
                using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1920, 1080, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Premul));
                if (Option(a, "--over") is { } set) Composer.Draw(surface.Canvas, root, set, camera, standIn: true);
                else Velmo.Painter.Effects.Preview.Night(surface.Canvas);
                Velmo.Painter.Effects.Preview.Draw(surface.Canvas, root, items);
                Composer.Save(surface, Path.GetFullPath(file));
                Console.WriteLine($"preview {file}: {items.Count} particles at {at.ToString("0.##", CultureInfo.InvariantCulture)} s");
                return 0;
            }
        case "interface":
            {
                // Painting comes first because the preview reads the finished files from disk.
                PaintAll(Catalogue.Loose("items", "ui").Select(p => $"{p.Folder}/{p.Name}"));
                if (Option(a, "--preview") is { } file)
                {
                    // An unknown name makes Enum.Parse throw an ArgumentException, which the
                    // handler at the top reports.
                    var show = Enum.Parse<Velmo.Painter.Interface.Preview.Kind>(Option(a, "--show") ?? "dialogue", ignoreCase: true);
                    // The set behind the view follows the view: street-1 for the inventory,
                    // forest-1 otherwise. The title and the sheet receive a set but don't draw it.
                    var set = Option(a, "--over") ?? (show == Velmo.Painter.Interface.Preview.Kind.Inventory ? "street-1" : "forest-1");
                    float camera = float.Parse(Option(a, "--camera") ?? "0", CultureInfo.InvariantCulture);
                    Velmo.Painter.Interface.Preview.Compose(root, show, set, camera, Path.GetFullPath(file));
                    Console.WriteLine($"preview {file}");
                }
                return 0;
            }
        case "prop" when a.Length >= 2:
            {
                // A name with both a slash and a dot, or the full name of a fixed-light prop, is
                // taken as it stands. Otherwise the sets' pictures are searched by stem:
                // "cedar-giant" finds "props/cedar-giant.night" and its other lights and mirrors.
                // The added slash keeps "giant" from matching it.
                var wanted = a[1].Contains('/') && a[1].Contains('.') || Catalogue.All.Any(p => p.FixedLight is not null && $"{p.Folder}/{p.Name}" == a[1])
                    ? [a[1]]
                    : Sets.All.SelectMany(s => s.Pictures()).Distinct().Where(r => Stem(r) == a[1] || Stem(r).EndsWith("/" + a[1], StringComparison.Ordinal)).ToList();
                if (wanted.Count == 0) throw new ArgumentException($"no set uses a prop called '{a[1]}'; name it in full, as props/NAME.light");
                PaintAll(wanted);
                return 0;
            }
        case "set" when a.Length >= 2:
            {
                var plan = Sets.All.FirstOrDefault(s => s.Name == a[1]) ?? throw new ArgumentException($"no set called '{a[1]}'");
                // The plan and its pictures are written before the preview, which is given just
                // the root and the set's name.
                WritePlan(plan);
                PaintAll(plan.Pictures());
                var preview = Option(a, "--preview");
                if (preview is not null)
                {
                    float at = float.Parse(Option(a, "--at") ?? "0", CultureInfo.InvariantCulture);
                    float up = float.Parse(Option(a, "--up") ?? "0", CultureInfo.InvariantCulture);
                    float used = Composer.Compose(root, plan.Name, at, Path.GetFullPath(preview), a.Contains("--stand-in"), up);
                    Console.WriteLine($"preview {preview} at camera x = {used.ToString("0.##", CultureInfo.InvariantCulture)}, y = {up.ToString("0.##", CultureInfo.InvariantCulture)}");
                }
                return 0;
            }
        case "check":
            {
                int bad = 0;
                foreach (var s in Sets.All)
                {
                    var faults = Checks.Set(root, s);
                    // Seam faults join the set's own list, so they are printed under its name and
                    // counted with the rest. A difference of exactly 3 passes; 3.1 is reported.
                    foreach (var strip in Checks.Strips(s))
                        if (Checks.SeamError(root, strip, Velmo.Painter.Props.Ground.Tile) is var e && e > 3) faults.Add($"{strip}: its ends differ by {e:0.#} (a seam)");
                    foreach (var f in faults) Console.WriteLine($"{s.Name}: {f}");
                    bad += faults.Count;
                }
                foreach (var f in Checks.Loose(root)) { Console.WriteLine(f); bad++; }
                Console.WriteLine(bad == 0 ? "every set, effect and interface picture is sound" : $"{bad} faults");
                // The exit code lets a script stop on faults without reading the text.
                return bad == 0 ? 0 : 1;
            }
        case "cast" when a.Length >= 2:
            {
                var outfits = a[1] == "all" ? Velmo.Painter.Cast.Wardrobe.All : [Velmo.Painter.Cast.Wardrobe.Named(a[1])];
                // Maps a face to whether its moods are called for; a face missing from it gets no
                // portrait at all.
                var wanted = Velmo.Painter.Cast.Portraits.Wanted(root);
                foreach (var o in outfits)
                {
                    var atlas = Velmo.Painter.Cast.Atlas.Paint(root, o);
                    Console.WriteLine($"{(atlas.Changed ? "painted" : "same   ")} cast/{o.Name,-20} {atlas.Width,5}x{atlas.Height,-5} {atlas.Bytes / 1024,6} KiB");
                    // The costume's own name and portrait are put in front of its other faces, so
                    // the main face follows the same rules as they do.
                    foreach (var (face, likeness) in o.Faces.Prepend((o.Name, o.Portrait)))
                        foreach (var mood in Velmo.Engine.Animation.Moods.All)
                        {
                            var name = Velmo.Engine.Animation.Moods.Portrait(face, mood);
                            // A wanted face gets its calm portrait in any case. The other moods
                            // need both sides to agree: acts from the wanted list and Acts on the
                            // likeness. With acts false, Calm is painted and the rest go to
                            // removal.
                            if (!wanted.TryGetValue(face, out var acts) || mood != Velmo.Engine.Animation.Mood.Calm && !(acts && likeness.Acts))
                            {
                                // Portraits no longer called for are taken away here, so narrowing
                                // what is wanted also clears the old files.
                                if (Velmo.Painter.Cast.Portraits.Remove(root, name)) Console.WriteLine($"removed portraits/{name}: nobody speaks in it");
                                continue;
                            }
                            var painted = Velmo.Painter.Cast.Portraits.Paint(root, name, likeness.In(mood));
                            Console.WriteLine($"{(painted.Changed ? "painted" : "same   ")} portraits/{name,-15} {painted.Width,5}x{painted.Height,-5} {painted.Bytes / 1024,6} KiB");
                        }
                }
                // One output file holds one portrait, so the option is passed over for "all";
                // otherwise outfits holds just the named costume.
                if (Option(a, "--portrait") is { } portrait && a[1] != "all")
                {
                    using var bmp = Velmo.Painter.Cast.Portraits.Render(outfits[0]);
                    using var png = bmp.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
                    File.WriteAllBytes(Path.GetFullPath(portrait), png.ToArray());
                }
                if (Option(a, "--preview") is { } file && a[1] != "all")
                {
                    // "mask=on,hat=off" becomes two entries, slot to variant. An entry without an
                    // equals sign maps to itself, and a slot named twice makes ToDictionary throw.
                    // Without --wear the result is null.
                    var wear = Option(a, "--wear")?.Split(',').Select(w => w.Split('=')).ToDictionary(w => w[0], w => w[^1]);
                    Velmo.Painter.Cast.Preview.Sheet(root, [a[1]], [Option(a, "--pose") ?? "stand"], Path.GetFullPath(file), wear);
                    Console.WriteLine($"preview {file}");
                }
                return 0;
            }
        case "sheet" when a.Length >= 2:
            {
                // What follows the file name is taken as costume names; with none given, the whole
                // wardrobe is laid out.
                var names = a.Length > 2 ? a[2..] : Velmo.Painter.Cast.Wardrobe.All.Select(o => o.Name).ToArray();
                Velmo.Painter.Cast.Preview.Sheet(root, names, Velmo.Painter.Cast.Wardrobe.SheetPoses, Path.GetFullPath(a[1]));
                Console.WriteLine($"sheet {a[1]}");
                return 0;
            }
        case "faces" when a.Length >= 2:
            {
                // each costume, then each look a speaker record gives it: "hana" and "hana:mask=on:hana-masked"
                var rows = a[2..].Select(r => r.Split(':')).Select(r => (r[0], r.Length > 2 ? r[2] : r[0],
                    (IReadOnlyDictionary<string, string>)(r.Length > 1 ? r[1].Split(',').Select(w => w.Split('=')).ToDictionary(w => w[0], w => w[^1]) : []))).ToList();
                // "hana:mask=on:hana-masked" arrives as costume hana, portrait
                // portraits/hana-masked and mask set to on. A bare "hana" uses its own name for
                // the portrait and wears nothing extra.
                Velmo.Painter.Cast.Preview.Faces(root, [.. rows.Select(r => (r.Item1, "portraits/" + r.Item2, r.Item3))], Path.GetFullPath(a[1]));
                Console.WriteLine($"faces {a[1]}");
                return 0;
            }
        // Prints from the plans alone and paints nothing.
        case "list":
            foreach (var s in Sets.All)
            {
                Console.WriteLine($"{s.Name} ({s.Light}, bounds {s.Left}..{s.Right})");
                foreach (var p in s.Pictures()) Console.WriteLine($"  {p}");
            }
            return 0;
        default:
            Console.Error.WriteLine("usage: all | prop NAME | set NAME [--preview FILE.png] [--at X] [--up Y] [--stand-in] | check | list"
                + " | cast all|NAME [--preview FILE.png] [--pose POSE] [--wear SLOT=VARIANT,...] | sheet FILE.png [NAME ...] | effects"
                + " | effect NAME[,NAME] --preview FILE.png [--at SECONDS] [--from X,Y] [--over SET] [--camera X]"
                + " | interface [--preview FILE.png] [--show dialogue|inventory|title|sheet] [--over SET] [--camera X]");
            return 2;
    }
}

void WritePlan(SetPlan s) =>
    Studio.WriteIfChanged(Path.Combine(root, "content", "sets", s.Name + ".yaml"), System.Text.Encoding.UTF8.GetBytes(s.ToYaml()));

void PaintAll(IEnumerable<string> references)
{
    // ToList resolves the references before the first job starts, so one that fails to resolve
    // stops the run with nothing painted.
    var jobs = references.Select(Catalogue.Resolve).ToList();
    var results = new Studio.Result[jobs.Count];
    // Each job writes to its own index, so the array needs no lock. A job that throws surfaces as
    // an AggregateException after the loop, and the report below is then skipped.
    Parallel.For(0, jobs.Count, i => results[i] = Studio.Paint(root, jobs[i].prop, jobs[i].light));
    // Jobs finish in no fixed order; sorting by ordinal reference keeps the listing comparable
    // between runs.
    foreach (var r in results.OrderBy(r => r.Reference, StringComparer.Ordinal))
        Console.WriteLine($"{(r.Changed ? "painted" : "same   ")} {r.Reference,-40} {r.Width,5}x{r.Height,-5} {r.Bytes / 1024,6} KiB");
    Console.WriteLine($"{results.Count(r => r.Changed)} of {results.Length} pictures changed, {results.Sum(r => r.Bytes) / 1024} KiB in all");
}

// "props/pine-bent.dusk" and its mirror "props/pine-bent.mirrored.dusk" are both "props/pine-bent".
static string Stem(string reference) => reference.Contains('.') ? reference[..reference.IndexOf('.')] : reference;

// Gives the argument right after the first occurrence of name, or null when the name is absent or
// stands last. Callers treat null as "not given" and use their default.
static string? Option(string[] a, string name)
{
    int i = Array.IndexOf(a, name);
    return i >= 0 && i + 1 < a.Length ? a[i + 1] : null;
}

static string FindRoot()
{
    // Climbs from the current directory until a folder holds Velmo.sln, so the tool also works
    // from a subfolder such as tools/Painter. Above the top folder Parent is null and the loop
    // ends.
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Velmo.sln"))) return d.FullName;
    throw new DirectoryNotFoundException("run the Painter inside the Velmo repository");
}
