using Velmo.SoundTool;

// velmo-sound synth OUT.wav RECIPE [key=value ...]   one synthesised layer, mono 32-bit float
// velmo-sound fold IN.wav OUT.wav SECONDS            cut at the loop length, lay the tail over the start
// velmo-sound xloop IN.wav OUT.wav SECONDS FADE      loop a longer take by cross-fading its overrun into the start
// velmo-sound fit IN.wav OUT.wav DBFS loop|shot [CEILING [KEY]]   set loudness (the kind's, off by the clip's own
//                                                    offset when KEY is given), limit peaks; a shot is also trimmed
// velmo-sound peak FILE.ogg                          the decoded peak in dBFS
// velmo-sound seam FILE.ogg ambience|music           exits 0 when the decoded loop's seam passes the check
// velmo-sound check AUDIO_DIR [--index]              measure every clip; --index also writes index.yaml

if (args.Length >= 3 && args[0] == "synth")
{
    if (!Recipes.All.TryGetValue(args[2], out var recipe))
    {
        Console.Error.WriteLine($"no recipe '{args[2]}'; there are: {string.Join(" ", Recipes.All.Keys.Order())}");
        return 2;
    }
    var buf = recipe(new Args(args.Skip(3)));
    Dsp.Normalize(buf);
    buf.WriteWav(args[1]);
    return 0;
}
if (args.Length == 4 && args[0] == "fold")
{
    Shape.Fold(Audio.Read(args[1]), Num(args[3])).Write(args[2]);
    return 0;
}
if (args.Length == 5 && args[0] == "xloop")
{
    Shape.CrossLoop(Audio.Read(args[1]), Num(args[3]), Num(args[4])).Write(args[2]);
    return 0;
}
if (args.Length is >= 5 and <= 7 && args[0] == "fit")
{
    var loop = args[4] == "loop";
    var ceiling = args.Length >= 6 ? Num(args[5]) : -2.5;
    var level = Num(args[3]) + (args.Length == 7 ? Levels.Offset(args[6]) : 0);
    var a = Shape.Fit(Audio.Read(args[1]), level, loop, ceiling);
    if (!loop) a = Shape.TrimShot(a);
    // A shot shorter than the loudness window is measured over its own length, so once trimmed it is set again.
    if (!loop && a.Frames <= a.Rate * Check.ShotWindowSeconds) a = Shape.Fit(a, level, loop, ceiling);
    a.Write(args[2]);
    return 0;
}
if (args.Length == 2 && args[0] == "peak")
{
    var s = Check.ReadOgg(args[1], out _);
    Console.WriteLine(FormattableString.Invariant($"{Check.Db(s.Max(c => c.Length == 0 ? 0 : c.Max(Math.Abs))):0.00}"));
    return 0;
}
if (args.Length == 3 && args[0] == "seam")
{
    var s = Check.ReadOgg(args[1], out var rate);
    return Check.SeamOk(Check.MeasureSeam(s, rate), steadyLevel: args[2] == "ambience") ? 0 : 1;
}
if (args.Length >= 2 && args[0] == "check")
    return Check.Run(args[1], args.Contains("--index"));

static double Num(string s) => double.Parse(s, System.Globalization.CultureInfo.InvariantCulture);

Console.Error.WriteLine("usage: velmo-sound synth OUT.wav RECIPE [key=value ...] | check AUDIO_DIR [--index]");
return 2;
