using System.Globalization;
using System.Text;
using NVorbis;

namespace Velmo.SoundTool;

/// <summary>What the check measured in one clip.</summary>
/// <param name="Cuts">Seconds at which the sound stops dead inside the clip (see <see cref="Check.Cuts"/>).</param>
internal sealed record Measure(string Key, string Kind, bool Loop, int Channels, int Rate, long Frames,
    double PeakDb, double LoudDb, double LeadMs, Seam? Seam, long Bytes, double[] Cuts)
{
    public double Seconds => (double)Frames / Rate;
}

/// <summary>How well a loop's end meets its start.</summary>
/// <param name="Jump">Largest step between the last and first sample of a channel, full scale 1.</param>
/// <param name="JumpRatio">That step over the typical sample-to-sample step near the seam.</param>
/// <param name="KinkRatio">The change of slope across the seam over the typical change of slope near it.</param>
/// <param name="CorrDrop">How much less alike neighbouring samples are across the seam than just before it
/// (the lag-one cross-correlation of a 23 ms window): a seam where the sound turns suddenly harsh.</param>
/// <param name="LevelDb">Difference in level between the last and first quarter second.</param>
internal sealed record Seam(double Jump, double JumpRatio, double KinkRatio, double CorrDrop, double LevelDb);

internal static class Check
{
    public const double PeakLimitDb = -1.0;
    public const double LoudnessSpreadDb = 2.0;
    public const double SilentDb = -50;
    public const double LeadLimitMs = 10;
    /// <summary>Below this a one-shot's start counts as silence.</summary>
    public const double LeadDb = -60;
    public const long SizeLimitBytes = 25L * 1024 * 1024;

    private static readonly string[] Kinds = ["music", "ambience", "sfx", "ui"];

    public static bool IsLoop(string kind) => kind is "music" or "ambience";

    /// <summary>Frames as [channel][frame].</summary>
    public static float[][] ReadOgg(string path, out int rate)
    {
        using var r = new VorbisReader(path);
        rate = r.SampleRate;
        var ch = r.Channels;
        var inter = new List<float>((int)Math.Max(0, r.TotalSamples * ch));
        var block = new float[4096 * ch];
        int n;
        while ((n = r.ReadSamples(block, 0, block.Length)) > 0)
            for (var i = 0; i < n; i++) inter.Add(block[i]);
        var frames = inter.Count / ch;
        var outp = new float[ch][];
        for (var c = 0; c < ch; c++)
        {
            outp[c] = new float[frames];
            for (var i = 0; i < frames; i++) outp[c][i] = inter[i * ch + c];
        }
        return outp;
    }

    public static double Db(double x) => x <= 1e-12 ? -240 : 20 * Math.Log10(x);

    /// <summary>Loops are judged by their whole-length level, one-shots by their loudest 400 ms.</summary>
    /// <summary>A one-shot is as loud as its loudest stretch of this length.</summary>
    public const double ShotWindowSeconds = 0.4;

    /// <summary>
    /// Loudness as the ear weighs it (the K-weighting of broadcast loudness meters: the deep bass discounted, the
    /// presence band lifted), in dBFS of the weighted signal: over the whole of a loop, over the loudest 400 ms of a
    /// one-shot. A bell's low hum and a rain's hiss of equal power are not equally loud, and this tells them apart.
    /// </summary>
    public static double Loudness(float[][] s, int rate, bool loop) => PlainLoudness(Weighted(s, rate), rate, loop);

    /// <summary>Each channel through the loudness weighting: a high-pass at 38 Hz, then a 4 dB shelf from 1.7 kHz up.</summary>
    public static float[][] Weighted(float[][] s, int rate)
    {
        var shelf = Biquad.HighShelf(rate, 1681.97, 0.7072, 4.0);
        var highPass = Biquad.HighPass(rate, 38.135, 0.5003);
        return [.. s.Select(ch => highPass.Run(shelf.Run(ch)))];
    }

    private static double PlainLoudness(float[][] s, int rate, bool loop)
    {
        var frames = s[0].Length;
        if (loop || frames <= rate * ShotWindowSeconds) return Db(Math.Sqrt(Power(s, 0, frames)));
        var win = (int)(rate * ShotWindowSeconds);
        var hop = rate / 20;
        var best = 0.0;
        for (var start = 0; start + win <= frames; start += hop)
            best = Math.Max(best, Power(s, start, win));
        return Db(Math.Sqrt(best));
    }

    private static double Power(float[][] s, int start, int count)
    {
        var sum = 0.0;
        foreach (var ch in s)
            for (var i = start; i < start + count; i++) sum += (double)ch[i] * ch[i];
        return sum / Math.Max(1, count * s.Length);
    }

    public static double LeadMs(float[][] s, int rate)
    {
        var threshold = Math.Pow(10, LeadDb / 20);
        for (var i = 0; i < s[0].Length; i++)
            foreach (var ch in s)
                if (Math.Abs(ch[i]) > threshold) return 1000.0 * i / rate;
        return 1000.0 * s[0].Length / rate;
    }

    public static Seam MeasureSeam(float[][] s, int rate)
    {
        var n = s[0].Length;
        const int w = 512;
        double jump = 0, ratio = 0, kink = 0, drop = 0;
        foreach (var ch in s)
        {
            // The samples around the seam, in playing order: the last w, then the first w.
            var across = new float[2 * w];
            Array.Copy(ch, n - w, across, 0, w);
            Array.Copy(ch, 0, across, w, w);
            double Step(int i) => across[i + 1] - across[i];
            double Bend(int i) => across[i + 1] - 2 * across[i] + across[i - 1];
            // The usual step and bend near the seam, on both sides of it but not across it.
            double steps = 0, bends = 0;
            var count = 0;
            for (var i = 1; i < 2 * w - 1; i++)
            {
                if (i is >= w - 2 and <= w) continue;
                steps += Sq(Step(i)); bends += Sq(Bend(i)); count++;
            }
            var step = Math.Abs(Step(w - 1));
            var bend = Math.Max(Math.Abs(Bend(w - 1)), Math.Abs(Bend(w)));
            jump = Math.Max(jump, step);
            ratio = Math.Max(ratio, step / Math.Max(Math.Sqrt(steps / count), 1e-4));
            kink = Math.Max(kink, bend / Math.Max(Math.Sqrt(bends / count), 1e-4));
            var before = new float[2 * w];
            Array.Copy(ch, n - 3 * w, before, 0, 2 * w);
            drop = Math.Max(drop, Lag1(before) - Lag1(across));
        }
        var q = rate / 4;
        var level = Math.Abs(Db(Math.Sqrt(Power(s, n - q, q))) - Db(Math.Sqrt(Power(s, 0, q))));
        return new Seam(jump, ratio, kink, drop, level);
    }

    private static double Sq(double x) => x * x;

    /// <summary>A step must be this many times the sound's usual steps around it, and at least this large, to be heard as a click.</summary>
    public const double CutRatio = 10, CutStep = 0.003;

    /// <summary>
    /// The clicks inside a clip: a sample-to-sample step at least <see cref="CutStep"/> and more than
    /// <see cref="CutRatio"/> times the usual step both in the 12 ms before it and in the 12 ms after. That is a
    /// ringing tone or a hum stopped dead where its layer ended, or one switched on mid-cycle. A knock, a clap or a
    /// scrape begins with steps as large as its first, and a ring dies away in small ones, so neither is counted.
    /// The seam of a loop is measured apart.
    /// </summary>
    public static double[] Cuts(float[][] s, int rate)
    {
        var w = rate * 12 / 1000;
        var cuts = new List<double>();
        foreach (var ch in s)
        {
            var n = ch.Length;
            if (n < 2 * w + 2) continue;
            double Step(int i) => ch[i] - ch[i - 1];
            // Running sums of the squared steps over the w before step i and the w after it.
            double before = 0, after = 0;
            for (var k = 1; k <= w; k++) before += Sq(Step(k));
            for (var k = w + 2; k <= 2 * w + 1; k++) after += Sq(Step(k));
            for (var i = w + 1; i + w + 1 < n; i++)
            {
                var step = Math.Abs(Step(i));
                var usual = Math.Sqrt(Math.Max(before, after) / w);
                if (step >= CutStep && step > CutRatio * usual) cuts.Add((double)i / rate);
                before += Sq(Step(i)) - Sq(Step(i - w));
                after += Sq(Step(i + w + 1)) - Sq(Step(i + 1));
            }
        }
        // One click heard in both channels, or a few samples running, is one cut.
        var heard = new List<double>();
        foreach (var t in cuts.Order())
            if (heard.Count == 0 || t - heard[^1] > 0.05) heard.Add(t);
        return [.. heard];
    }

    /// <summary>Normalised correlation of a window with itself one sample on.</summary>
    public static double Lag1(float[] x)
    {
        double num = 0, den = 0;
        for (var i = 0; i < x.Length - 1; i++) { num += (double)x[i] * x[i + 1]; den += (double)x[i] * x[i]; }
        return den <= 1e-12 ? 1 : num / den;
    }

    /// <summary>A seam passes when it steps and bends no more than the sound does anywhere near it. A step
    /// under 0.003 is below hearing whatever the ratio. Music may start a phrase louder than it ended,
    /// so only an ambience must keep its level across the seam.</summary>
    public static bool SeamOk(Seam s, bool steadyLevel) =>
        (s.Jump < 0.003 || (s.JumpRatio <= 4 && s.KinkRatio <= 10)) && s.CorrDrop <= 0.15 && (!steadyLevel || s.LevelDb <= 6);

    public static Measure MeasureFile(string root, string path)
    {
        var rel = Path.GetRelativePath(root, path).Replace('\\', '/');
        var key = rel[..^Path.GetExtension(rel).Length];
        var kind = key.Split('/')[0];
        var loop = IsLoop(kind);
        var s = ReadOgg(path, out var rate);
        var peak = s.Max(ch => ch.Length == 0 ? 0 : ch.Max(Math.Abs));
        var frames = s[0].Length;
        var seam = loop && frames >= rate ? MeasureSeam(s, rate) : null;
        return new Measure(key, kind, loop, s.Length, rate, frames, Db(peak), frames == 0 ? -240 : Loudness(s, rate, loop),
            LeadMs(s, rate), seam, new FileInfo(path).Length, Cuts(s, rate));
    }

    /// <summary>How far a clip's loudness lies from its mark: its kind's median, moved by the clip's own offset.</summary>
    public static double Deviation(Measure m, double kindMedianDb) => m.LoudDb - Levels.Offset(m.Key) - kindMedianDb;

    /// <summary>The middle loudness of each kind, every clip counted at its loudness less its own offset, so that
    /// clips set deliberately softer do not drag their kind's mark down.</summary>
    public static Dictionary<string, double> KindMedians(IEnumerable<Measure> all) =>
        all.GroupBy(m => m.Kind).ToDictionary(g => g.Key, g => Median(g.Select(m => m.LoudDb - Levels.Offset(m.Key))));

    /// <summary>Every rule a clip breaks, given the median loudness of its kind.</summary>
    public static List<string> Faults(Measure m, double kindMedianDb)
    {
        var f = new List<string>();
        if (!Kinds.Contains(m.Kind)) f.Add("unknown kind");
        if (m.Rate != 44100) f.Add($"rate {m.Rate}");
        if (m.Loop && m.Channels != 2) f.Add("not stereo");
        if (m.PeakDb >= PeakLimitDb) f.Add("peak");
        if (m.LoudDb < SilentDb) f.Add("silent");
        if (Math.Abs(Deviation(m, kindMedianDb)) > LoudnessSpreadDb) f.Add("level");
        if (!m.Loop && m.LeadMs > LeadLimitMs) f.Add("lead silence");
        if (m.Kind == "music" && m.Seconds < 60) f.Add("short");
        if (m.Kind == "ambience" && m.Seconds is < 20 or > 40) f.Add("length");
        if (m.Loop && m.Seam is null) f.Add("too short to loop");
        if (m.Seam is { } s && !SeamOk(s, m.Kind == "ambience")) f.Add("seam");
        if (m.Cuts.Length > 0) f.Add(FormattableString.Invariant($"cut at {string.Join(" ", m.Cuts.Select(t => t.ToString("0.00")))} s"));
        return f;
    }

    public static double Median(IEnumerable<double> xs)
    {
        var a = xs.OrderBy(x => x).ToArray();
        return a.Length == 0 ? 0 : a.Length % 2 == 1 ? a[a.Length / 2] : (a[a.Length / 2 - 1] + a[a.Length / 2]) / 2;
    }

    public static string Index(IEnumerable<Measure> all)
    {
        var sb = new StringBuilder();
        sb.Append("# Every clip under content/audio: its length, whether it loops, and its kind.\n");
        sb.Append("# Written by tools/Sound/render; do not edit by hand.\n");
        foreach (var m in all.OrderBy(m => m.Key, StringComparer.Ordinal))
            sb.Append(CultureInfo.InvariantCulture,
                $"{m.Key}:\n  seconds: {m.Seconds:0.000}\n  loop: {(m.Loop ? "true" : "false")}\n  kind: {m.Kind}\n");
        return sb.ToString();
    }

    public static int Run(string root, bool writeIndex) => Report(root, writeIndex, Console.Out) == 0 ? 0 : 1;

    /// <summary>Measures every clip under <paramref name="root"/>, prints the table, and counts the problems.
    /// Unless it writes the index, it also finds an index that no longer matches the clips.</summary>
    public static int Report(string root, bool writeIndex, TextWriter log)
    {
        var files = Directory.GetFiles(root, "*.ogg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        var all = files.AsParallel().AsOrdered().Select(f => MeasureFile(root, f)).ToList();
        var indexPath = Path.Combine(root, "index.yaml");
        var index = Index(all);
        var staleIndex = false;
        if (writeIndex) File.WriteAllText(indexPath, index);
        else staleIndex = !File.Exists(indexPath) || File.ReadAllText(indexPath) != index;
        var medians = KindMedians(all);
        var bad = 0;
        log.WriteLine(FormattableString.Invariant($"{"clip",-28} {"sec",8} {"ch",2} {"peak",6} {"loud",6} {"aim",4} {"dev",5} {"lead",5} {"jump",6} {"ratio",5} {"kink",5} {"corr",6} {"lvl",5}  result"));
        foreach (var m in all)
        {
            var f = Faults(m, medians[m.Kind]);
            if (f.Count > 0) bad++;
            var s = m.Seam;
            var seam = s is null
                ? new string(' ', 32)
                : FormattableString.Invariant($"{s.Jump,6:0.0000} {s.JumpRatio,5:0.0} {s.KinkRatio,5:0.0} {s.CorrDrop,6:0.000} {s.LevelDb,5:0.0}");
            log.WriteLine(FormattableString.Invariant(
                $"{m.Key,-28} {m.Seconds,8:0.000} {m.Channels,2} {m.PeakDb,6:0.0} {m.LoudDb,6:0.0} {Levels.Offset(m.Key),4:+0;-0;0} {Math.Round(Deviation(m, medians[m.Kind]), 1) + 0.0,5:+0.0;-0.0;0.0} {m.LeadMs,5:0} {seam}  {(f.Count == 0 ? "ok" : string.Join(", ", f))}"));
        }
        var bytes = all.Sum(m => m.Bytes);
        log.WriteLine(FormattableString.Invariant($"{all.Count} clips, {bytes / 1048576.0:0.0} MB; loudness by kind: ") +
            string.Join(", ", medians.OrderBy(k => k.Key).Select(k => FormattableString.Invariant($"{k.Key} {k.Value:0.0} dBFS"))));
        if (bytes > SizeLimitBytes) { log.WriteLine("too large"); bad++; }
        if (staleIndex) { log.WriteLine("index.yaml does not match the clips: render again"); bad++; }
        if (all.Count == 0) { log.WriteLine("no clips"); bad++; }
        log.WriteLine(bad == 0 ? "check passed" : $"check failed: {bad} problem(s)");
        return bad;
    }
}

/// <summary>A second-order filter section, by the usual bilinear recipes for a shelf and a high-pass.</summary>
internal sealed record Biquad(double B0, double B1, double B2, double A1, double A2)
{
    public static Biquad HighShelf(int rate, double f0, double q, double gainDb)
    {
        var a = Math.Pow(10, gainDb / 40);
        var w = 2 * Math.PI * f0 / rate;
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        var root = 2 * Math.Sqrt(a) * alpha;
        var a0 = a + 1 - (a - 1) * cos + root;
        return new Biquad(
            a * (a + 1 + (a - 1) * cos + root) / a0, -2 * a * (a - 1 + (a + 1) * cos) / a0, a * (a + 1 + (a - 1) * cos - root) / a0,
            2 * (a - 1 - (a + 1) * cos) / a0, (a + 1 - (a - 1) * cos - root) / a0);
    }

    public static Biquad HighPass(int rate, double f0, double q)
    {
        var w = 2 * Math.PI * f0 / rate;
        var (cos, alpha) = (Math.Cos(w), Math.Sin(w) / (2 * q));
        var a0 = 1 + alpha;
        return new Biquad((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }

    public float[] Run(float[] x)
    {
        var y = new float[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var v = B0 * x[i] + B1 * x1 + B2 * x2 - A1 * y1 - A2 * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, v);
            y[i] = (float)v;
        }
        return y;
    }
}
