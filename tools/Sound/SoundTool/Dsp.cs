namespace Velmo.SoundTool;

/// <summary>A mono buffer of float samples at 44.1 kHz, with the few building blocks the recipes share.</summary>
internal sealed class Buf
{
    public const int Rate = 44100;
    public readonly float[] D;

    public Buf(double seconds) => D = new float[(int)Math.Round(seconds * Rate)];

    public int Length => D.Length;
    public double Seconds => (double)D.Length / Rate;

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="at"/> seconds, scaled by <paramref name="gain"/>.</summary>
    public void Mix(Buf other, double at, double gain = 1)
    {
        var start = (int)Math.Round(at * Rate);
        for (var i = 0; i < other.Length && start + i < Length; i++)
            if (start + i >= 0)
                D[start + i] += (float)(other.D[i] * gain);
    }

    /// <summary>Brings the last <paramref name="seconds"/> down to silence along a raised cosine, so a layer that is
    /// still sounding when its time is up ends without a click.</summary>
    public void FadeEnd(double seconds)
    {
        var n = Math.Min(Length, (int)(seconds * Rate));
        for (var i = 0; i < n; i++) D[Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / n));
    }

    public void Scale(Func<double, double> gainAt)
    {
        for (var i = 0; i < Length; i++)
            D[i] = (float)(D[i] * gainAt((double)i / Rate));
    }

    public void WriteWav(string path)
    {
        using var f = File.Create(path);
        using var w = new BinaryWriter(f);
        var bytes = Length * 4;
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)3); w.Write((short)1);
        w.Write(Rate); w.Write(Rate * 4); w.Write((short)4); w.Write((short)32);
        w.Write("data"u8); w.Write(bytes);
        foreach (var s in D) w.Write(s);
    }
}

/// <summary>Topology-preserving state-variable filter: low, band and high outputs from one update.</summary>
internal sealed class Svf
{
    private double _ic1, _ic2;
    private double _a1, _a2, _a3, _k;
    public double Low, Band, High;

    public Svf(double freq, double q) => Tune(freq, q);

    public void Tune(double freq, double q)
    {
        freq = Math.Clamp(freq, 10, Buf.Rate * 0.45);
        var g = Math.Tan(Math.PI * freq / Buf.Rate);
        _k = 1 / q;
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public double Run(double v0)
    {
        var v3 = v0 - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2; Band = v1; High = v0 - _k * v1 - v2;
        return v1;
    }
}

/// <summary>Piecewise-linear curve through (time, value) points; holds the end values outside them.</summary>
internal sealed class Curve
{
    private readonly (double T, double V)[] _p;

    public Curve(params double[] tv)
    {
        _p = new (double, double)[tv.Length / 2];
        for (var i = 0; i < _p.Length; i++) _p[i] = (tv[2 * i], tv[2 * i + 1]);
    }

    public double this[double t]
    {
        get
        {
            if (t <= _p[0].T) return _p[0].V;
            for (var i = 1; i < _p.Length; i++)
                if (t <= _p[i].T)
                {
                    var (t0, v0) = _p[i - 1];
                    var (t1, v1) = _p[i];
                    return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
                }
            return _p[^1].V;
        }
    }
}

/// <summary>Smooth random movement between -1 and 1: a few slow sines at unrelated rates.</summary>
internal sealed class Drift
{
    private readonly (double F, double P, double A)[] _parts;

    public Drift(Random rng, double rate, int parts = 3)
    {
        _parts = new (double, double, double)[parts];
        var total = 0.0;
        for (var i = 0; i < parts; i++)
        {
            var a = 1.0 / (i + 1);
            _parts[i] = (rate * (0.6 + 0.9 * rng.NextDouble()) * (1 + i * 1.7), rng.NextDouble() * 2 * Math.PI, a);
            total += a;
        }
        for (var i = 0; i < parts; i++) _parts[i].A /= total;
    }

    public double this[double t]
    {
        get
        {
            var s = 0.0;
            foreach (var (f, p, a) in _parts) s += a * Math.Sin(2 * Math.PI * f * t + p);
            return s;
        }
    }
}

internal static class Dsp
{
    public static double Noise(Random rng) => rng.NextDouble() * 2 - 1;

    /// <summary>Attack-then-exponential-decay envelope.</summary>
    public static double Strike(double t, double attack, double decay) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Raised-cosine rise and fall over the whole of a span.</summary>
    public static double Hann(double t, double length) =>
        t < 0 || t > length ? 0 : 0.5 - 0.5 * Math.Cos(2 * Math.PI * t / length);

    /// <summary>A burst of noise through a band-pass, shaped by an attack and decay.</summary>
    public static Buf NoiseBurst(Random rng, double seconds, double freq, double q, double attack, double decay)
    {
        var b = new Buf(seconds);
        var f = new Svf(freq, q);
        for (var i = 0; i < b.Length; i++)
            b.D[i] = (float)(f.Run(Noise(rng)) * Strike((double)i / Buf.Rate, attack, decay));
        return b;
    }

    /// <summary>A sine whose pitch falls from f0 to f1 as it decays: knocks, thuds and booms.</summary>
    public static Buf Thump(double seconds, double f0, double f1, double decay, double bend = 0.03)
    {
        var b = new Buf(seconds);
        var ph = 0.0;
        for (var i = 0; i < b.Length; i++)
        {
            var t = (double)i / Buf.Rate;
            var f = f1 + (f0 - f1) * Math.Exp(-t / bend);
            ph += 2 * Math.PI * f / Buf.Rate;
            b.D[i] = (float)(Math.Sin(ph) * Strike(t, 0.002, decay));
        }
        b.FadeEnd(Math.Min(0.05, seconds / 4));
        return b;
    }

    /// <summary>Struck metal or glass: sine partials at the given ratios, each with its own decay.</summary>
    public static Buf Bell(double seconds, double f, double[] ratios, double[] amps, double[] decays, double beat = 0, int seed = 1)
    {
        var rng = new Random(seed);
        var b = new Buf(seconds);
        for (var p = 0; p < ratios.Length; p++)
        {
            var fp = f * ratios[p];
            if (fp > Buf.Rate * 0.45) continue;
            var ph = rng.NextDouble() * 2 * Math.PI;
            for (var i = 0; i < b.Length; i++)
            {
                var t = (double)i / Buf.Rate;
                var w = Math.Sin(2 * Math.PI * fp * t + ph);
                if (beat > 0) w = 0.5 * (w + Math.Sin(2 * Math.PI * (fp + beat * (p + 1) * 0.37) * t + ph * 1.3));
                b.D[i] += (float)(amps[p] * w * Strike(t, 0.0015, decays[p]));
            }
        }
        // A bell still humming when its time is up is damped, not stopped dead.
        b.FadeEnd(seconds / 5);
        return b;
    }

    /// <summary>A voiced cry: a harmonic tone following a pitch curve, with vibrato, breath and formant filters.</summary>
    public static Buf Voice(Random rng, double seconds, Curve pitch, Curve amp, double[] formants, double[] formantQ,
        double brightness = 1, double vibRate = 0, Curve? vibDepth = null, double breath = 0, Curve? formantShift = null)
    {
        var b = new Buf(seconds);
        var filters = formants.Select((f, i) => new Svf(f, formantQ[i])).ToArray();
        var ph = 0.0;
        for (var i = 0; i < b.Length; i++)
        {
            var t = (double)i / Buf.Rate;
            var f = pitch[t] * (1 + (vibDepth?[t] ?? 0) * Math.Sin(2 * Math.PI * vibRate * t));
            ph += 2 * Math.PI * f / Buf.Rate;
            var s = 0.0;
            for (var h = 1; h * f < Buf.Rate * 0.45 && h <= 40; h++)
                s += Math.Sin(h * ph) / Math.Pow(h, 2.2 - brightness);
            s += breath * Noise(rng);
            var shift = formantShift?[t] ?? 1;
            var o = 0.0;
            for (var k = 0; k < filters.Length; k++)
            {
                if ((i & 63) == 0) filters[k].Tune(formants[k] * shift, formantQ[k]);
                o += filters[k].Run(s) / (k + 1);
            }
            b.D[i] = (float)(o * amp[t]);
        }
        return b;
    }

    /// <summary>Noise through a band-pass whose centre follows a curve: wind, whooshes, slurps.</summary>
    public static Buf SweptNoise(Random rng, double seconds, Func<double, double> centre, double q, Func<double, double> amp)
    {
        var b = new Buf(seconds);
        var f = new Svf(centre(0), q);
        for (var i = 0; i < b.Length; i++)
        {
            var t = (double)i / Buf.Rate;
            if ((i & 31) == 0) f.Tune(centre(t), q);
            b.D[i] = (float)(f.Run(Noise(rng)) * amp(t));
        }
        return b;
    }

    /// <summary>One small bubble: a sine whose pitch rises as it dies away.</summary>
    public static Buf Bubble(double f, double decay, double rise = 3)
    {
        var b = new Buf(decay * 6);
        var ph = 0.0;
        for (var i = 0; i < b.Length; i++)
        {
            var t = (double)i / Buf.Rate;
            ph += 2 * Math.PI * f * (1 + rise * t / decay * 0.1) / Buf.Rate;
            b.D[i] = (float)(Math.Sin(ph) * Strike(t, 0.001, decay));
        }
        return b;
    }

    public static void Normalize(Buf b, double peak = 0.5)
    {
        var m = b.D.Max(Math.Abs);
        if (m <= 0) return;
        for (var i = 0; i < b.Length; i++) b.D[i] = (float)(b.D[i] * peak / m);
    }
}
