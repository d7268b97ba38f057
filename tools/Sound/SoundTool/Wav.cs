namespace Velmo.SoundTool;

/// <summary>Multichannel audio as [channel][frame], read from and written to WAV files.</summary>
internal sealed class Audio
{
    public float[][] Ch;
    public int Rate;

    public Audio(float[][] ch, int rate) { Ch = ch; Rate = rate; }

    public int Frames => Ch[0].Length;

    public static Audio Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException($"{path}: not RIFF");
        r.ReadInt32();
        if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException($"{path}: not WAVE");
        int tag = 0, channels = 0, rate = 0, bits = 0;
        while (r.BaseStream.Position < r.BaseStream.Length)
        {
            var id = new string(r.ReadChars(4));
            var size = r.ReadInt32();
            var next = r.BaseStream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                tag = r.ReadInt16(); channels = r.ReadInt16(); rate = r.ReadInt32();
                r.ReadInt32(); r.ReadInt16(); bits = r.ReadInt16();
                if (tag == unchecked((short)0xFFFE) && size >= 40) { r.ReadBytes(8); tag = r.ReadInt16(); }
            }
            else if (id == "data")
            {
                if (size <= 0 || r.BaseStream.Position + size > r.BaseStream.Length)
                    size = (int)(r.BaseStream.Length - r.BaseStream.Position);
                var frames = size / (channels * bits / 8);
                var ch = new float[channels][];
                for (var c = 0; c < channels; c++) ch[c] = new float[frames];
                for (var i = 0; i < frames; i++)
                    for (var c = 0; c < channels; c++)
                        ch[c][i] = (tag, bits) switch
                        {
                            (3, 32) => r.ReadSingle(),
                            (1, 16) => r.ReadInt16() / 32768f,
                            (1, 32) => r.ReadInt32() / 2147483648f,
                            (1, 24) => ReadInt24(r) / 8388608f,
                            _ => throw new InvalidDataException($"{path}: format {tag}/{bits} not read"),
                        };
                return new Audio(ch, rate);
            }
            r.BaseStream.Position = next;
        }
        throw new InvalidDataException($"{path}: no data");
    }

    private static int ReadInt24(BinaryReader r)
    {
        var b = r.ReadBytes(3);
        return (b[0] | (b[1] << 8) | (b[2] << 16)) << 8 >> 8;
    }

    public void Write(string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        var n = Ch.Length;
        var bytes = Frames * n * 4;
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)3); w.Write((short)n);
        w.Write(Rate); w.Write(Rate * n * 4); w.Write((short)(n * 4)); w.Write((short)32);
        w.Write("data"u8); w.Write(bytes);
        for (var i = 0; i < Frames; i++)
            for (var c = 0; c < n; c++) w.Write(Ch[c][i]);
    }
}

/// <summary>The steps between a raw render and the clip that is encoded.</summary>
internal static class Shape
{
    /// <summary>Cuts a render at the loop length and lays everything after it back over the start, so
    /// the ringing of the last bars sounds under the first ones exactly as it would when the piece repeats.</summary>
    public static Audio Fold(Audio a, double seconds)
    {
        var n = (int)Math.Round(seconds * a.Rate);
        var ch = a.Ch.Select(src =>
        {
            var o = new float[n];
            for (var i = 0; i < src.Length; i++) o[i % n] += src[i];
            return o;
        }).ToArray();
        return new Audio(ch, a.Rate);
    }

    /// <summary>Makes a loop of the given length from a longer take: the part past the end fades out over the
    /// start while the start fades in (equal power).</summary>
    public static Audio CrossLoop(Audio a, double seconds, double fade)
    {
        var n = (int)Math.Round(seconds * a.Rate);
        var f = Math.Min((int)Math.Round(fade * a.Rate), a.Frames - n);
        var ch = a.Ch.Select(src =>
        {
            var o = new float[n];
            Array.Copy(src, o, n);
            for (var i = 0; i < f; i++)
            {
                var u = (i + 0.5) / f * Math.PI / 2;
                o[i] = (float)(src[i] * Math.Sin(u) + src[n + i] * Math.Cos(u));
            }
            return o;
        }).ToArray();
        return new Audio(ch, a.Rate);
    }

    /// <summary>Trims a one-shot, once its level is set, to its sound: a millisecond before it rises past
    /// -60 dBFS, where the check begins to hear it (a slow swell would otherwise open on a silence), and a short
    /// fade once it has fallen below -60 dBFS for good.</summary>
    public static Audio TrimShot(Audio a)
    {
        var on = Math.Pow(10, Check.LeadDb / 20.0);
        var off = Math.Pow(10, -60 / 20.0);
        int first = a.Frames, last = 0;
        for (var i = 0; i < a.Frames; i++)
            foreach (var c in a.Ch)
            {
                var v = Math.Abs(c[i]);
                if (v > on && i < first) first = i;
                if (v > off) last = i;
            }
        first = Math.Max(0, first - a.Rate / 1000);
        last = Math.Min(a.Frames - 1, last + a.Rate / 50);
        var n = Math.Max(1, last - first + 1);
        var fadeOut = Math.Min(n / 4, a.Rate / 40);
        var ch = a.Ch.Select(src =>
        {
            var o = new float[n];
            Array.Copy(src, first, o, 0, n);
            for (var i = 0; i < fadeOut; i++) o[n - 1 - i] *= (float)i / fadeOut;
            var fadeIn = Math.Min(n / 4, a.Rate / 1000);
            for (var i = 0; i < fadeIn; i++) o[i] *= (float)i / fadeIn;
            return o;
        }).ToArray();
        return new Audio(ch, a.Rate);
    }

    /// <summary>Sets the clip's loudness and keeps its peaks under the ceiling with a look-ahead limiter;
    /// for a loop the limiter runs round the seam so that the end and start get the same gain. Limiting
    /// takes some loudness away, so the gain is raised and the limiter run again until the level is met.</summary>
    public static Audio Fit(Audio a, double targetDb, bool loop, double ceilingDb = -2.5)
    {
        var gainDb = targetDb - Check.Loudness(a.Ch, a.Rate, loop);
        var result = Limit(a, gainDb, loop, ceilingDb);
        for (var round = 0; round < 8; round++)
        {
            var miss = targetDb - Check.Loudness(result.Ch, result.Rate, loop);
            if (Math.Abs(miss) < 0.05) break;
            gainDb += miss;
            result = Limit(a, gainDb, loop, ceilingDb);
        }
        return result;
    }

    private static Audio Limit(Audio a, double gainDb, bool loop, double ceilingDb)
    {
        var gain = Math.Pow(10, gainDb / 20);
        var ceiling = Math.Pow(10, ceilingDb / 20);
        var n = a.Frames;
        var need = new double[n];
        for (var i = 0; i < n; i++)
        {
            var m = 0.0;
            foreach (var c in a.Ch) m = Math.Max(m, Math.Abs(c[i]) * gain);
            need[i] = m > ceiling ? ceiling / m : 1;
        }
        var ahead = a.Rate / 500;
        var release = 1.0 / (a.Rate * 0.08);
        var g = new double[n];
        Array.Fill(g, 1.0);
        // Two rounds for a loop, so that the gain arriving at the start is the gain leaving the end.
        var rounds = loop ? 2 : 1;
        var back = 1.0;
        for (var r = 0; r < rounds; r++)
            for (var i = n - 1; i >= 0; i--)
            {
                back = Math.Min(need[i], back + 1.0 / ahead);
                g[i] = Math.Min(g[i], back);
            }
        var fwd = 1.0;
        for (var r = 0; r < rounds; r++)
            for (var i = 0; i < n; i++)
            {
                fwd = Math.Min(g[i], fwd + release);
                g[i] = fwd;
            }
        var ch = a.Ch.Select(src =>
        {
            var o = new float[n];
            for (var i = 0; i < n; i++) o[i] = (float)(src[i] * gain * g[i]);
            return o;
        }).ToArray();
        return new Audio(ch, a.Rate);
    }
}
