using static Velmo.SoundTool.Dsp;

namespace Velmo.SoundTool;

/// <summary>
/// The synthesised layers. Each recipe makes one mono sound; the render script mixes them with the
/// sound-bank layers, adds room and level, and encodes. Arguments come as key=value pairs.
/// </summary>
internal static class Recipes
{
    public static readonly Dictionary<string, Func<Args, Buf>> All = new()
    {
        ["owl"] = Owl,
        ["crickets"] = Crickets,
        ["wolf"] = Wolf,
        ["meow"] = Meow,
        ["neigh"] = Neigh,
        ["growl"] = Growl,
        ["whoosh"] = Whoosh,
        ["swirl"] = Swirl,
        ["temple-bell"] = TempleBell,
        ["clang"] = Clang,
        ["coins"] = Coins,
        ["phone-bell"] = PhoneBell,
        ["hand-bell"] = HandBell,
        ["chime"] = Chime,
        ["scrape"] = Scrape,
        ["knock"] = Knock,
        ["fall"] = Fall,
        ["steps"] = Steps,
        ["footfall"] = Footfall,
        ["flutter"] = Flutter,
        ["paper"] = Paper,
        ["crack"] = Crack,
        ["water"] = Water,
        ["splash"] = Splash,
        ["kettle"] = Kettle,
        ["rain"] = Rain,
        ["wind"] = Wind,
        ["cart"] = Cart,
        ["flash"] = Flash,
        ["slurp"] = Slurp,
        ["chew"] = Chew,
        ["shock"] = Shock,
        ["sparkle"] = Sparkle,
        ["tick"] = Tick,
        ["room"] = Room,
    };

    private static Buf Owl(Args a)
    {
        // A tawny owl far off: one long hoot, a pause, then a quavering pair.
        var rng = a.Rng;
        var b = new Buf(a.Num("dur", 3.2));
        void Hoot(double at, double len, double f)
        {
            var h = Voice(rng, len, new Curve(0, f * 1.04, len * 0.3, f, len, f * 0.93),
                new Curve(0, 0, 0.05, 1, len - 0.12, 0.8, len, 0), [f, 2 * f], [6, 4], brightness: 0.2, breath: 0.05);
            b.Mix(h, at);
        }
        Hoot(0.0, 0.55, 390);
        Hoot(1.45, 0.18, 380);
        Hoot(1.75, 0.22, 385);
        Hoot(2.15, 0.6, 372);
        return b;
    }

    private static Buf Crickets(Args a)
    {
        // Tree crickets: groups of three or four pulses on a high carrier, swelling and fading in slow waves.
        var rng = a.Rng;
        var f = a.Num("f", 4600);
        var b = new Buf(a.Num("dur", 30));
        var swell = new Drift(rng, 0.05);
        var t = rng.NextDouble() * 0.5;
        while (t < b.Seconds)
        {
            var pulses = 3 + rng.Next(2);
            for (var p = 0; p < pulses; p++)
            {
                var start = (int)((t + p * 0.032) * Buf.Rate);
                var len = (int)(0.016 * Buf.Rate);
                for (var i = 0; i < len && start + i < b.Length; i++)
                {
                    var u = (double)i / len;
                    b.D[start + i] += (float)(Math.Sin(2 * Math.PI * f * (start + i) / Buf.Rate) * Math.Sin(Math.PI * u));
                }
            }
            t += a.Num("gap", 0.55) * (0.8 + 0.5 * rng.NextDouble());
        }
        b.Scale(x => 0.65 + 0.35 * swell[x]);
        return b;
    }

    private static Buf Wolf(Args a)
    {
        var len = a.Num("dur", 3.4);
        return Voice(a.Rng, len,
            new Curve(0, 360, 0.45, 560, 1.5, 610, 2.5, 560, len, 400),
            new Curve(0, 0, 0.35, 0.9, 2.4, 1, len, 0),
            [600, 1200, 2400], [3, 5, 6], brightness: 0.6, vibRate: 5.2, vibDepth: new Curve(0, 0, 1, 0.012, len, 0.025),
            breath: 0.04);
    }

    private static Buf Meow(Args a)
    {
        var len = a.Num("dur", 0.85);
        return Voice(a.Rng, len,
            new Curve(0, 520, 0.22, 780, 0.5, 720, len, 470),
            new Curve(0, 0, 0.04, 0.8, 0.25, 1, 0.6, 0.7, len, 0),
            [700, 1600, 3200], [4, 6, 7], brightness: 1.1, breath: 0.03,
            formantShift: new Curve(0, 0.6, 0.25, 1.3, 0.55, 1.1, len, 0.7));
    }

    private static Buf Neigh(Args a)
    {
        var rng = a.Rng;
        var len = 1.9;
        var b = Voice(rng, 1.55,
            new Curve(0, 650, 0.15, 1150, 0.45, 1000, 1.1, 700, 1.55, 420),
            new Curve(0, 0, 0.06, 1, 1.2, 0.7, 1.55, 0),
            [800, 1500, 2700], [3, 5, 5], brightness: 1.3, vibRate: 11, vibDepth: new Curve(0, 0.01, 0.4, 0.05, 1.55, 0.09),
            breath: 0.25);
        var all = new Buf(len);
        all.Mix(b, 0);
        all.Mix(NoiseBurst(rng, 0.35, 500, 0.8, 0.01, 0.08), 1.55, 0.5);
        return all;
    }

    private static Buf Growl(Args a)
    {
        // A dog's growl: a rough, jittering low pulse through mouth-like resonances, pulsing as it breathes.
        var rng = a.Rng;
        var len = a.Num("dur", 1.2);
        var b = new Buf(len);
        var f1 = new Svf(380, 4); var f2 = new Svf(950, 5); var f3 = new Svf(2300, 6);
        var ph = 0.0; var drift = new Drift(rng, 3);
        for (var i = 0; i < b.Length; i++)
        {
            var t = (double)i / Buf.Rate;
            var f = 85 + 12 * drift[t] + 6 * Noise(rng);
            ph += f / Buf.Rate;
            var pulse = ph % 1 < 0.12 ? 1.0 : 0.0;
            var src = pulse + 0.35 * Noise(rng);
            var o = f1.Run(src) + 0.6 * f2.Run(src) + 0.25 * f3.Run(src);
            var breath = 0.75 + 0.25 * Math.Sin(2 * Math.PI * 5.5 * t + 2 * drift[t * 0.5]);
            b.D[i] = (float)(o * breath * Math.Min(1, t / 0.15) * Math.Min(1, (len - t) / 0.2));
        }
        return b;
    }

    private static Buf Whoosh(Args a)
    {
        var len = a.Num("dur", 1.0);
        var f0 = a.Num("from", 300); var f1 = a.Num("to", 2500);
        var peak = a.Num("peak", 0.45);
        return SweptNoise(a.Rng, len, t => f0 * Math.Pow(f1 / f0, t / len), a.Num("q", 2.5),
            t => t < peak * len ? Math.Pow(t / (peak * len), 2) : Math.Pow(Math.Max(0, (len - t) / (len - peak * len)), 1.5));
    }

    private static Buf Swirl(Args a)
    {
        // Wind that circles: the band's centre turns faster as the spirit gathers, then lets go.
        var len = a.Num("dur", 2.2);
        var phase = 0.0; var last = 0.0;
        return SweptNoise(a.Rng, len, t =>
        {
            phase += 2 * Math.PI * (1.2 + 3 * t / len) * (t - last);
            last = t;
            return 1100 * Math.Pow(2.4, Math.Sin(phase));
        }, 6, t => Hann(t, len) * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 2.7 * t)));
    }

    private static Buf TempleBell(Args a)
    {
        // A great bronze bell struck by a swung log: a hum below, a minor third above, long beating partials.
        var f = a.Num("f", 110);
        var len = a.Num("dur", 9);
        var b = Bell(len, f,
            [0.5, 1.0, 1.19, 1.5, 2.0, 2.52, 2.68, 3.0, 4.07, 5.4],
            [1.0, 0.8, 0.55, 0.35, 0.4, 0.2, 0.18, 0.12, 0.08, 0.05],
            [6.5, 5.0, 4.0, 3.2, 2.6, 1.8, 1.6, 1.2, 0.8, 0.5], beat: 0.9, seed: a.Seed);
        b.Mix(Thump(0.4, 140, 70, 0.08), 0, 0.5);
        b.Mix(NoiseBurst(a.Rng, 0.2, 700, 1, 0.002, 0.03), 0, 0.15);
        return b;
    }

    private static Buf Clang(Args a)
    {
        // A steel blade: the modes of a free bar, bright and fairly short.
        var f = a.Num("f", 1150);
        var b = Bell(a.Num("dur", 1.6), f, [1, 2.76, 5.40, 8.93, 13.3], [1, 0.7, 0.45, 0.3, 0.15],
            [0.9, 0.6, 0.4, 0.25, 0.15], seed: a.Seed);
        b.Mix(NoiseBurst(a.Rng, 0.06, 4000, 1, 0.0005, 0.008), 0, 0.8);
        return b;
    }

    private static Buf Coins(Args a)
    {
        var rng = a.Rng;
        var n = (int)a.Num("n", 6);
        var b = new Buf(a.Num("dur", 0.9));
        for (var k = 0; k < n; k++)
        {
            var at = 0.5 * Math.Pow(rng.NextDouble(), 1.6) * (k == 0 ? 0 : 1);
            var c = Bell(0.35, 2600 + 1400 * rng.NextDouble(), [1, 1.59, 2.14, 2.66], [1, 0.6, 0.4, 0.3],
                [0.12, 0.08, 0.05, 0.04], seed: a.Seed + k);
            b.Mix(c, at, 1 - 0.5 * k / n);
        }
        return b;
    }

    private static Buf PhoneBell(Args a)
    {
        // A wall telephone of the day: a hammer trembling between two gongs, ring, pause, ring; with every=S, a ring
        // each S seconds from=T on for as long as it lasts, the bell nobody has answered yet.
        var b = new Buf(a.Num("dur", 4.2));
        var g1 = Bell(0.4, 1750, [1, 2.32, 4.25, 6.6], [1, 0.5, 0.3, 0.15], [0.12, 0.08, 0.05, 0.03], seed: 3);
        var g2 = Bell(0.4, 1830, [1, 2.32, 4.25, 6.6], [1, 0.5, 0.3, 0.15], [0.12, 0.08, 0.05, 0.03], seed: 4);
        var every = a.Num("every", 0);
        var from = a.Num("from", 0);
        var starts = every > 0 ? Enumerable.Range(0, (int)((b.Seconds - from) / every)).Select(i => from + i * every) : [0.0, 2.6];
        foreach (var start in starts)
            for (var k = 0; k < 24; k++)
                b.Mix(k % 2 == 0 ? g1 : g2, start + k * 0.05, 0.5);
        return b;
    }

    private static Buf HandBell(Args a)
    {
        // A brass hand bell swung hard: a prize!
        var rng = a.Rng;
        var b = new Buf(a.Num("dur", 2.6));
        var strikes = (int)a.Num("n", 14);
        for (var k = 0; k < strikes; k++)
        {
            var bell = Bell(0.9, 1480 * (1 + 0.004 * Noise(rng)), [1, 2.01, 2.92, 4.2, 5.43], [1, 0.6, 0.45, 0.25, 0.15],
                [0.6, 0.4, 0.25, 0.15, 0.1], seed: a.Seed + k);
            b.Mix(bell, k * 0.125 + 0.01 * rng.NextDouble(), 0.6 + 0.4 * ((k % 2 == 0) ? 1 : 0.7));
        }
        return b;
    }

    private static Buf Chime(Args a)
    {
        // A glass wind bell stirred now and then by a clapper; pitches from the yo mode.
        var rng = a.Rng;
        var b = new Buf(a.Num("dur", 30));
        double[] notes = [2349, 2637, 3136, 3520, 3951];
        var t = 0.3 + rng.NextDouble();
        while (t < b.Seconds - 0.2)
        {
            var hits = 1 + rng.Next(3);
            for (var h = 0; h < hits; h++)
            {
                var bell = Bell(2.2, notes[rng.Next(notes.Length)], [1, 2.61, 4.3], [1, 0.3, 0.12], [0.9, 0.4, 0.2], seed: rng.Next());
                b.Mix(bell, t + h * 0.14, 0.4 + 0.4 * rng.NextDouble());
            }
            t += a.Num("gap", 4) * (0.5 + rng.NextDouble());
        }
        return b;
    }

    private static Buf Scrape(Args a)
    {
        // Steel drawn from a wooden scabbard: filtered friction through the blade's ringing modes.
        var rng = a.Rng;
        var len = a.Num("dur", 0.7);
        var b = new Buf(len + 1.2);
        var modes = new[] { 2150.0, 3480, 4920, 6700 }.Select(f => new Svf(f, 30)).ToArray();
        var air = new Svf(5000, 0.8);
        for (var i = 0; i < b.Length; i++)
        {
            var t = (double)i / Buf.Rate;
            var rub = t < len ? Math.Pow(t / len, 0.5) * (0.7 + 0.3 * Noise(rng)) : 0;
            var src = Noise(rng) * rub;
            var o = 0.3 * air.Run(src);
            foreach (var m in modes) o += m.Run(src) * 0.6;
            b.D[i] = (float)o;
        }
        b.Mix(Clang(new Args(["f=2150", "dur=1.2"], a.Seed)), len - 0.01, 0.35);
        return b;
    }

    private static Buf Knock(Args a)
    {
        var rng = a.Rng;
        var n = (int)a.Num("n", 3);
        var b = new Buf(0.2 * n + 0.4);
        for (var k = 0; k < n; k++)
        {
            var at = k * 0.19 + 0.01 * rng.NextDouble();
            var hit = Thump(0.3, 230, 160, 0.045, 0.01);
            hit.Mix(NoiseBurst(rng, 0.12, 900, 3, 0.0005, 0.02), 0, 0.7);
            b.Mix(hit, at, k == n - 1 ? 1 : 0.85);
        }
        return b;
    }

    private static Buf Fall(Args a)
    {
        var rng = a.Rng;
        var b = new Buf(1.1);
        b.Mix(Thump(0.6, 95, 48, 0.16, 0.04), 0);
        b.Mix(NoiseBurst(rng, 0.4, 350, 0.7, 0.003, 0.08), 0, 0.6);
        b.Mix(Thump(0.4, 80, 55, 0.08), 0.21, 0.45);
        b.Mix(NoiseBurst(rng, 0.5, 2500, 0.8, 0.05, 0.12), 0.05, 0.08);
        return b;
    }

    private static Buf Steps(Args a)
    {
        var rng = a.Rng;
        var surface = a.Str("on", "dirt");
        var n = (int)a.Num("n", 2);
        var gap = a.Num("gap", 0.48);
        var b = new Buf(gap * n + 0.3);
        for (var k = 0; k < n; k++)
        {
            var s = new Buf(0.3);
            switch (surface)
            {
                case "wood":
                    s.Mix(Thump(0.3, 150, 95, 0.06, 0.01), 0);
                    s.Mix(NoiseBurst(rng, 0.15, 650, 2, 0.001, 0.025), 0, 0.6);
                    s.Mix(NoiseBurst(rng, 0.1, 1800, 6, 0.001, 0.015), 0.05, 0.2);
                    break;
                case "tatami":
                    // Socks on rush matting: a soft brush of the sole and hardly any knock.
                    s.Mix(NoiseBurst(rng, 0.22, 700, 0.6, 0.012, 0.05), 0, 1);
                    s.Mix(NoiseBurst(rng, 0.12, 2400, 1.2, 0.02, 0.03), 0.03, 0.25);
                    s.Mix(Thump(0.2, 90, 70, 0.03), 0, 0.35);
                    break;
                case "stone":
                    s.Mix(NoiseBurst(rng, 0.1, 2600, 1.5, 0.0005, 0.012), 0, 1);
                    s.Mix(NoiseBurst(rng, 0.1, 4200, 2, 0.0005, 0.008), 0.045, 0.6);
                    s.Mix(Thump(0.15, 120, 90, 0.02), 0, 0.3);
                    break;
                default:
                    for (var g = 0; g < 12; g++)
                        s.Mix(NoiseBurst(rng, 0.04, 1200 + 1800 * rng.NextDouble(), 2, 0.0005, 0.006), 0.09 * rng.NextDouble(), 0.3);
                    s.Mix(NoiseBurst(rng, 0.2, 400, 0.8, 0.008, 0.04), 0, 0.9);
                    break;
            }
            b.Mix(s, k * gap + 0.015 * rng.NextDouble(), k % 2 == 0 ? 1 : 0.85);
        }
        return b;
    }

    /// <summary>
    /// One foot coming down, for the walks and runs the clips time to the feet. Each ground sounds as a listener
    /// expects it to: a wooden sandal's two teeth clack crisply on stone; boards over a hollow floor boom a little
    /// under the heel; earth gives a soft thud and a crunch of grit; straw matting only brushes and sighs under a sock.
    /// A dog's paw is a soft pad with a faint tick of claws.
    /// </summary>
    private static Buf Footfall(Args a)
    {
        var rng = a.Rng;
        var s = new Buf(0.4);
        switch (a.Str("on", "dirt"))
        {
            case "stone":
                // Heel tooth, then toe tooth: a bright wooden clack with almost no body, the stone giving nothing back.
                foreach (var (at, gain) in new[] { (0.0, 1.0), (0.028 + 0.012 * rng.NextDouble(), 0.7) })
                {
                    s.Mix(NoiseBurst(rng, 0.06, 3200 + 600 * rng.NextDouble(), 2.5, 0.0003, 0.006), at, gain);
                    s.Mix(Bell(0.08, 1250 + 150 * rng.NextDouble(), [1, 2.3], [0.5, 0.2], [0.012, 0.006]), at, 0.6 * gain);
                }
                s.Mix(NoiseBurst(rng, 0.1, 6000, 1.5, 0.0003, 0.004), 0, 0.4);
                break;
            case "wood":
                // The board rings low under the heel, the floor hollow beneath it.
                s.Mix(Bell(0.3, 135 + 15 * rng.NextDouble(), [1, 2.4, 3.9], [1, 0.45, 0.2], [0.07, 0.04, 0.02]), 0.002, 1);
                s.Mix(NoiseBurst(rng, 0.12, 700, 1.5, 0.001, 0.018), 0, 0.7);
                s.Mix(NoiseBurst(rng, 0.08, 1700, 4, 0.001, 0.01), 0.035, 0.18);
                break;
            case "tatami":
                // No knock at all: the rush weave hisses under a sliding sock, over a faint give of the mat.
                s.Mix(SweptNoise(rng, 0.26, t => 650 + 900 * t, 0.8, t => Strike(t, 0.035, 0.055)), 0, 0.8);
                s.Mix(Thump(0.2, 80, 65, 0.035, 0.02), 0.015, 0.2);
                break;
            case "paw":
                // Pads first, soft and low; then the claws touching down just after.
                s.Mix(Thump(0.12, 190, 140, 0.018, 0.01), 0, 0.8);
                s.Mix(NoiseBurst(rng, 0.08, 500, 1, 0.002, 0.012), 0, 0.5);
                for (var k = 0; k < 2; k++)
                    s.Mix(NoiseBurst(rng, 0.02, 4500 + 1500 * rng.NextDouble(), 4, 0.0002, 0.0025), 0.012 + 0.012 * k + 0.004 * rng.NextDouble(), 0.25);
                break;
            default:
                // Earth: a dull thud, then the grit crunching as the weight rolls onto the ball of the foot.
                s.Mix(Thump(0.2, 110, 75, 0.03, 0.015), 0, 0.7);
                s.Mix(NoiseBurst(rng, 0.15, 450, 0.8, 0.004, 0.03), 0, 0.6);
                for (var g = 0; g < 18; g++)
                    s.Mix(NoiseBurst(rng, 0.03, 1300 + 2200 * rng.NextDouble(), 2.5, 0.0004, 0.004), 0.01 + 0.08 * rng.NextDouble(), 0.25 + 0.2 * rng.NextDouble());
                break;
        }
        s.FadeEnd(0.03);
        return s;
    }

    private static Buf Flutter(Args a)
    {
        var rng = a.Rng;
        var len = a.Num("dur", 1.1);
        var b = new Buf(len);
        var t = 0.0;
        while (t < len - 0.06)
        {
            b.Mix(NoiseBurst(rng, 0.06, 700 + 300 * rng.NextDouble(), 1.2, 0.006, 0.012), t, 1 - 0.6 * t / len);
            t += 1 / (15 - 5 * t / len);
        }
        return b;
    }

    private static Buf Paper(Args a)
    {
        var rng = a.Rng;
        var len = a.Num("dur", 1.0);
        var rustle = SweptNoise(rng, len, t => 3800, 0.9, t => Hann(t, len) * (0.5 + 0.5 * Math.Abs(Math.Sin(17 * t + 3 * Math.Sin(5 * t)))));
        for (var k = 0; k < 40; k++)
            rustle.Mix(NoiseBurst(rng, 0.03, 2500 + 5000 * rng.NextDouble(), 3, 0.0003, 0.004), len * 0.9 * rng.NextDouble(), 0.6);
        return rustle;
    }

    private static Buf Crack(Args a)
    {
        // Splintering wood: a ragged run of sharp cracks, each ringing a little in the timber.
        var rng = a.Rng;
        var len = a.Num("dur", 0.5);
        var b = new Buf(len + 0.4);
        var t = 0.0;
        while (t < len)
        {
            var c = NoiseBurst(rng, 0.1, 600 + 2500 * rng.NextDouble(), 4, 0.0003, 0.006 + 0.02 * rng.NextDouble());
            b.Mix(c, t, 0.4 + 0.6 * rng.NextDouble());
            t += 0.004 + 0.03 * rng.NextDouble();
        }
        b.Mix(Thump(0.4, 160, 80, 0.08), 0, 0.5);
        return b;
    }

    private static Buf Water(Args a)
    {
        // Running or lapping water: a wash of filtered noise with bubbles scattered through it.
        var rng = a.Rng;
        var len = a.Num("dur", 30);
        var rate = a.Num("bubbles", 25);
        var lo = a.Num("lo", 300); var hi = a.Num("hi", 1400);
        var drift = new Drift(rng, 0.3);
        var b = SweptNoise(rng, len, t => a.Num("wash", 900) * (1 + 0.3 * drift[t]), 0.7, t => a.Num("washgain", 0.25) * (0.8 + 0.2 * drift[t * 1.7]));
        var n = (int)(rate * len);
        for (var k = 0; k < n; k++)
        {
            var f = lo * Math.Pow(hi / lo, rng.NextDouble());
            b.Mix(Bubble(f, 0.008 + 0.02 * rng.NextDouble(), 2 + 4 * rng.NextDouble()), len * rng.NextDouble(), 0.15 + 0.35 * rng.NextDouble());
        }
        return b;
    }

    private static Buf Splash(Args a)
    {
        var rng = a.Rng;
        var len = a.Num("dur", 1.4);
        var b = SweptNoise(rng, len, t => 3500 * Math.Pow(0.25, t / len), 0.8, t => Strike(t, 0.01, 0.25));
        for (var k = 0; k < 60; k++)
        {
            var at = len * 0.8 * Math.Pow(rng.NextDouble(), 1.5);
            b.Mix(Bubble(400 * Math.Pow(4, rng.NextDouble()), 0.01 + 0.02 * rng.NextDouble()), at, 0.3 * (1 - at / len));
        }
        return b;
    }

    private static Buf Kettle(Args a)
    {
        // An iron kettle on a brazier, just under the boil: a soft breathy hiss over a slow simmer.
        var rng = a.Rng;
        var len = a.Num("dur", 30);
        var drift = new Drift(rng, 0.15);
        var b = SweptNoise(rng, len, t => 3200 * (1 + 0.08 * drift[t]), 3, t => 0.12 * (0.75 + 0.25 * drift[t * 2]));
        for (var k = 0; k < (int)(6 * len); k++)
            b.Mix(Bubble(180 + 350 * rng.NextDouble(), 0.02 + 0.03 * rng.NextDouble()), len * rng.NextDouble(), 0.25);
        return b;
    }

    private static Buf Rain(Args a)
    {
        var rng = a.Rng;
        var len = a.Num("dur", 30);
        var drift = new Drift(rng, 0.08);
        var b = SweptNoise(rng, len, t => 2500 * (1 + 0.2 * drift[t]), 0.5, t => 0.35 * (0.85 + 0.15 * drift[t * 1.3]));
        for (var k = 0; k < (int)(a.Num("drops", 90) * len); k++)
            b.Mix(NoiseBurst(rng, 0.03, 1500 + 6000 * rng.NextDouble(), 2, 0.0003, 0.003 + 0.005 * rng.NextDouble()), len * rng.NextDouble(), 0.3 * rng.NextDouble());
        for (var k = 0; k < (int)(0.7 * len); k++)
            b.Mix(Bubble(900 + 1200 * rng.NextDouble(), 0.015), len * rng.NextDouble(), 0.3);
        return b;
    }

    private static Buf Wind(Args a)
    {
        // Wind: a band of noise wandering in pitch, with gusts and lulls, its hiss rolled off above the band;
        // a narrow band whistles through stone.
        var rng = a.Rng;
        var len = a.Num("dur", 30);
        var centre = a.Num("f", 500);
        var pitch = new Drift(rng, a.Num("rate", 0.07));
        var gust = new Drift(rng, a.Num("rate", 0.07) * 1.3);
        var b = SweptNoise(rng, len, t => centre * Math.Pow(1.8, pitch[t]), a.Num("q", 1.5),
            t => 0.6 + 0.4 * gust[t]);
        var dark = new Svf(Math.Min(centre * 4, 12000), 0.7);
        for (var i = 0; i < b.Length; i++)
        {
            dark.Run(b.D[i]);
            b.D[i] = (float)dark.Low;
        }
        return b;
    }

    private static Buf Cart(Args a)
    {
        // A hand cart on a packed-earth street: wheel rumble, an axle knock each turn, passing by.
        var rng = a.Rng;
        var len = a.Num("dur", 7);
        var pass = new Func<double, double>(t => Math.Pow(Hann(t, len), 1.5));
        var b = SweptNoise(rng, len, t => 160, 0.9, t => 0.8 * pass(t));
        for (var t = 0.1; t < len; t += 0.42 + 0.03 * Noise(rng))
        {
            var k = Thump(0.2, 260, 180, 0.03);
            k.Mix(NoiseBurst(rng, 0.1, 1100, 3, 0.0005, 0.015), 0, 0.5);
            b.Mix(k, t, 0.5 * pass(t));
        }
        return b;
    }

    private static Buf Flash(Args a)
    {
        // Flash powder: a soft 'puff' and a short fizz.
        var rng = a.Rng;
        var b = new Buf(0.9);
        b.Mix(NoiseBurst(rng, 0.5, 900, 0.6, 0.001, 0.05), 0);
        b.Mix(Thump(0.3, 120, 60, 0.05), 0, 0.7);
        b.Mix(NoiseBurst(rng, 0.9, 6000, 1, 0.02, 0.2), 0.01, 0.25);
        return b;
    }

    private static Buf Slurp(Args a)
    {
        var len = a.Num("dur", 0.8);
        return SweptNoise(a.Rng, len, t => 500 * Math.Pow(5, t / len), 4,
            t => Hann(t, len) * (0.55 + 0.45 * Math.Sin(2 * Math.PI * 23 * t)));
    }

    private static Buf Chew(Args a)
    {
        var rng = a.Rng;
        var b = new Buf(1.4);
        for (var k = 0; k < 4; k++)
        {
            var at = k * 0.32;
            b.Mix(NoiseBurst(rng, 0.15, 700, 1.2, 0.01, 0.04), at, 0.6);
            for (var g = 0; g < 6; g++)
                b.Mix(NoiseBurst(rng, 0.03, 2000 + 2000 * rng.NextDouble(), 4, 0.0005, 0.005), at + 0.05 * rng.NextDouble(), 0.3);
        }
        return b;
    }

    private static Buf Shock(Args a)
    {
        var rng = a.Rng;
        var b = new Buf(2.2);
        b.Mix(Thump(2.2, 120, 30, 0.55, 0.4), 0);
        b.Mix(SweptNoise(rng, 1.8, t => 1500 * Math.Pow(0.08, t / 1.8), 0.8, t => Strike(t, 0.005, 0.35)), 0, 0.6);
        return b;
    }

    private static Buf Sparkle(Args a)
    {
        // A shooting star: glints falling in pitch and thinning out as it passes.
        var rng = a.Rng;
        var len = a.Num("dur", 1.6);
        var b = new Buf(len + 0.6);
        var n = (int)a.Num("n", 45);
        for (var k = 0; k < n; k++)
        {
            var u = Math.Pow(rng.NextDouble(), 1.4);
            var f = 7500 * Math.Pow(0.5, u) * (1 + 0.1 * Noise(rng));
            var g = Bell(0.5, f, [1, 2.7], [1, 0.2], [0.08 + 0.1 * rng.NextDouble(), 0.04], seed: rng.Next());
            b.Mix(g, u * len, (1 - 0.7 * u) * (0.4 + 0.6 * rng.NextDouble()));
        }
        return b;
    }

    private static Buf Tick(Args a)
    {
        var b = new Buf(0.08);
        b.Mix(NoiseBurst(a.Rng, 0.05, a.Num("f", 2400), 6, 0.0003, 0.004), 0);
        b.Mix(Thump(0.06, a.Num("f", 2400) / 3, a.Num("f", 2400) / 4, 0.008), 0, 0.6);
        return b;
    }

    private static Buf Room(Args a)
    {
        // The hush of a closed room: very low, dark noise with a slight movement.
        var rng = a.Rng;
        var len = a.Num("dur", 30);
        var drift = new Drift(rng, 0.05);
        var b = new Buf(len);
        var f = new Svf(140, 0.6);
        for (var i = 0; i < b.Length; i++)
        {
            if ((i & 63) == 0) f.Tune(140 * (1 + 0.15 * drift[(double)i / Buf.Rate]), 0.6);
            f.Run(Noise(rng));
            b.D[i] = (float)f.Low;
        }
        return b;
    }
}

/// <summary>A recipe's key=value arguments, with a seeded random source.</summary>
internal sealed class Args
{
    private readonly Dictionary<string, string> _kv = new();
    public readonly int Seed;
    public readonly Random Rng;

    public Args(IEnumerable<string> pairs, int seed = 1)
    {
        foreach (var p in pairs)
        {
            var i = p.IndexOf('=');
            if (i > 0) _kv[p[..i]] = p[(i + 1)..];
        }
        Seed = _kv.TryGetValue("seed", out var s) ? int.Parse(s, System.Globalization.CultureInfo.InvariantCulture) : seed;
        Rng = new Random(Seed);
    }

    public double Num(string key, double fallback) =>
        _kv.TryGetValue(key, out var v) ? double.Parse(v, System.Globalization.CultureInfo.InvariantCulture) : fallback;

    public string Str(string key, string fallback) => _kv.TryGetValue(key, out var v) ? v : fallback;
}
