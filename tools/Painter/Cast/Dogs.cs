using SkiaSharp;
using Velmo.Engine.Animation;
using Velmo.Painter.Brushes;
using static Velmo.Painter.Brushes.Ink;

namespace Velmo.Painter.Cast;

/// <summary>A dog's coat: its colour, the cream of its chest and muzzle, the shade along its back, its collar.</summary>
public sealed record Coat(SKColor Colour, SKColor Cream, SKColor Shade, SKColor? Collar, bool Wolf)
{
    /// <summary>A ghost's rim is blue, not ink, and a pale glow stands round the body.</summary>
    public SKColor Rim { get; init; } = Ink.Black;
    public SKColor? Halo { get; init; }
    public SKColor Eye { get; init; } = Ink.Black;

    /// <summary>A mark of the coat's own, drawn on the head, in the head's points.</summary>
    public Action<Pen>? HeadMark { get; init; }

    /// <summary>A mark on the neck and shoulder, in the neck's points.</summary>
    public Action<Pen>? NeckMark { get; init; }

    /// <summary>How far a wolf's ruff stands out behind the neck: 1 for a wolf, less for a dog that only looks like one.</summary>
    public float Ruff { get; init; } = 1;
}

/// <summary>
/// The dogs on the dog rig, and the ghost wolves on it at twice the size: Leo (grey and wolf-like), Momo (a cream
/// shiba), Sakura (a red shiba), and Asagiri and Hisame. Every leg piece hangs from its pivot at 0,0 to its child's
/// pivot, with circles at both, so the legs fold without a gap.
/// </summary>
public static class Dogs
{
    public static readonly Coat Leo = new(Hex("#8d8f98"), Hex("#e2dfd8"), Hex("#575862"), Hex("#8a3a34"), true) { Ruff = 0.55f };
    public static readonly Coat Momo = new(Hex("#efe6d6"), Hex("#fffaf0"), Hex("#bfb2a6"), Accent, false);
    public static readonly Coat Sakura = new(Hex("#d38a45"), Hex("#faeed8"), Hex("#9d5a30"), Hex("#34506a"), false);

    static readonly SKColor GhostBody = Hex("#cdf0f0"), GhostPale = Hex("#f4ffff"), GhostShade = Hex("#86b8cc"), GhostInk = Hex("#3a6a9a");
    static readonly SKColor Mark = Hex("#4f8fc0");

    public static readonly Coat Asagiri = new(GhostBody, GhostPale, GhostShade, null, true)
    {
        Rim = GhostInk,
        Halo = Hex("#bfeef4"),
        Eye = Hex("#ff9a4a"),
        // a crescent on the brow: the morning mist's moon
        HeadMark = p => p.F("2,-24 8,-29 15,-27! 9,-25 5,-21!", Mark),
    };

    public static readonly Coat Hisame = Asagiri with
    {
        HeadMark = null,
        // three slanting streaks down the shoulder, like cold rain
        NeckMark = p =>
        {
            p.B("-2,-16 -6,-6 -11,4", Mark, 2.6f);
            p.B("5,-12 1,-2 -4,8", Mark, 2.6f);
            p.B("12,-8 8,2 3,12", Mark, 2.6f);
        },
    };

    // Asagiri and Hisame alive, in the Edo past: real wolves, grey-fawn and slate, with the eyes of wolves. The marks
    // their ghosts wear in blue are here in their own fur, so the player knows them again.
    static readonly SKColor WolfEye = Hex("#d89a3a");

    public static readonly Coat AsagiriAlive = new(Hex("#aaa59c"), Hex("#efe8da"), Hex("#6e6862"), null, true)
    {
        Eye = WolfEye,
        HeadMark = p => p.F("2,-24 8,-29 15,-27! 9,-25 5,-21!", Hex("#f6f0e4")),
    };

    public static readonly Coat HisameAlive = new(Hex("#6a6e78"), Hex("#d6d2ca"), Hex("#3e424c"), null, true)
    {
        Eye = WolfEye,
        NeckMark = p =>
        {
            p.B("-2,-16 -6,-6 -11,4", Hex("#3a3e48"), 2.6f);
            p.B("5,-12 1,-2 -4,8", Hex("#3a3e48"), 2.6f);
            p.B("12,-8 8,2 3,12", Hex("#3a3e48"), 2.6f);
        },
    };

    public static IEnumerable<Outfit> All()
    {
        yield return Dog("leo", "Leo: a grey dog, lean and wolf-like, with a dark red collar.", 1, Leo);
        yield return Dog("momo", "Momo: Hana's cream shiba, with a red collar.", 0.92f, Momo);
        yield return Dog("sakura", "Sakura: the temple's red shiba, with a blue collar.", 0.95f, Sakura);
        yield return Dog("wolf-asagiri", "Asagiri alive in the Edo past: a grey-fawn wolf with a pale crescent on the brow and amber eyes.", 2, AsagiriAlive);
        yield return Dog("wolf-hisame", "Hisame alive in the Edo past: a slate-grey wolf with dark streaks down the shoulder and amber eyes.", 2, HisameAlive);
        yield return Dog("wolf-ghost-asagiri", "Asagiri: a ghost wolf, pale and fading toward the feet, a crescent on the brow.", 2, Asagiri) with { Ghost = true };
        yield return Dog("wolf-ghost-hisame", "Hisame: a ghost wolf, pale and fading toward the feet, rain streaks down the shoulder.", 2, Hisame) with { Ghost = true };
    }

    static Outfit Dog(string name, string comment, float scale, Coat coat)
    {
        Action<Pen> Inked(Action<Pen> draw) => p => { p.Ink = coat.Rim; draw(p); };
        var pieces = new List<Piece>
        {
            new("body", null, coat.Halo is null ? new(-62, -40, 60, 34) : new(-150, -130, 150, 110), Inked(p => Chest(p, coat))),
            new("rump", null, new(-56, -36, 26, 34), Inked(p => Rump(p, coat))),
            new("tail", null, new(-90, -50, 34, 40), Inked(p => Tail(p, coat))),
            new("neck", null, new(-50, -48, 40, 40), Inked(p => Neck(p, coat))),
            new("head", null, new(-34, -48, 64, 30), Inked(p => Head(p, coat))),
            new("jaw", null, new(-10, -10, 34, 16), Inked(p => p.At(-JawX, -JawY, () => Jaw(p, coat)))),
        };
        // a dog acts with its eyes and the brow over them; its jaw speaks
        foreach (var mood in Moods.All)
        {
            pieces.Add(new("eyes", Moods.Eyes(mood, shut: false), new(-12, -16, 14, 10), Inked(p => Eye(p, coat, true, mood))));
            pieces.Add(new("eyes", Moods.Eyes(mood, shut: true), new(-12, -16, 14, 10), Inked(p => Eye(p, coat, false, mood))));
        }
        if (coat.Collar is { } collar) pieces.Add(new("collar", null, new(-30, -24, 30, 24), Inked(p => Collar(p, collar))));
        // the dogs run off with the New Year's meat at the party; the wolves carry what their clips give them too
        pieces.AddRange(Carried.Mouth(coat.Rim));
        foreach (var (side, tone) in new[] { ("near", Tone.Near), ("far", Tone.Far) })
        {
            pieces.Add(new($"fore_upper_{side}", null, new(-16, -16, 16, 34), Inked(p => Shoulder(p, coat)), tone));
            pieces.Add(new($"fore_lower_{side}", null, new(-10, -10, 10, 30), Inked(p => p.Cut(Pen.Limb(23.4f, 6.5f, 4.5f, 0, 0), coat.Colour, () => p.F("-9,12! 9,2! 9,40! -9,40!", coat.Cream))), tone));
            pieces.Add(new($"fore_paw_{side}", null, new(-10, -10, 16, 12), Inked(p => Paw(p, coat, 0)), tone));
            pieces.Add(new($"hind_upper_{side}", null, new(-22, -22, 24, 34), Inked(p => Haunch(p, coat)), tone));
            pieces.Add(new($"hind_lower_{side}", null, new(-16, -12, 12, 26), Inked(p => Shank(p, coat)), tone));
            pieces.Add(new($"hind_hock_{side}", null, new(-10, -10, 10, 20), Inked(p => p.Cut(Pen.Limb(11.7f, 4.6f, 4.4f, 0, 0), coat.Cream)), tone));
            pieces.Add(new($"hind_paw_{side}", null, new(-10, -12, 16, 10), Inked(p => Paw(p, coat, -1.8f)), tone));
        }
        return new Outfit(name, "dog", scale, comment, pieces, new Likeness(mood => Portrait(coat, mood), Acts: true));
    }

    // The back bends at the loin, 0.12 behind the body's pivot and 0.02 up: the chest and the rump are the one body
    // painted twice, the chest melting away behind the loin over the rump it lies on, so the back reads as one line
    // when it arches in the gallop and stretches out.
    const float LoinX = -10.8f, LoinY = -1.8f, ChestClearAt = -20, ChestSolidAt = -6, RumpEndsAt = -3;

    static void Chest(Pen p, Coat k)
    {
        if (k.Halo is { } halo) Fill.Glow(p.C, 0, -6, 140, 110, halo, 0.55f);
        p.C.SaveLayer();
        Body(p, k);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(ChestClearAt, 0), new SKPoint(ChestSolidAt, 0), [SKColors.Transparent, SKColors.White], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn };
        p.C.DrawRect(new SKRect(-62, -40, 60, 34), paint);
        p.C.Restore();
    }

    static void Rump(Pen p, Coat k) => p.At(-LoinX, -LoinY, () =>
    {
        using var front = SKPath.ParseSvgPathData($"M-70 -50H{RumpEndsAt}V50H-70Z");
        Layers.Clipped(p.C, front, () => Body(p, k));
    });

    /// <summary>The whole body, chest and rump, as the portrait shows it.</summary>
    static void Body(Pen p, Coat k)
    {
        if (!k.Wolf)
            p.Cut("-54,-8 -46,-22 -20,-22 8,-24 30,-28 48,-14 51,6 38,23 12,23 -14,13 -34,14 -50,8", k.Colour, () =>
            {
                p.F("58,-14! 42,-2 36,14 10,15 -14,7 -30,12! -30,40! 60,40!", k.Cream);
                p.F("-50,-22! -30,-14! -26,-17! -12,-12! -8,-16! 8,-12! 10,-17! 26,-16! 30,-34! -40,-34!", k.Shade, 0.5f);
            });
        else
            p.Cut("-54,-6 -46,-19 -20,-21 8,-26 30,-29 48,-14 51,6 38,24 24,27! 25,23! 10,25! 12,20! -3,19! -1,15! -16,7 -34,10 -50,8", k.Colour, () =>
            {
                p.F("58,-14! 42,-2 36,14 10,12 -14,2 -30,8! -30,40! 60,40!", k.Cream);
                p.F("-50,-20! -30,-14! -26,-17! -12,-12! -8,-17! 8,-14! 10,-19! 26,-18! 30,-34! -40,-34!", k.Shade, 0.45f);
                p.B("-40,-6 -20,-2 0,-4", k.Shade, 1.4f);
            });
    }

    static void Neck(Pen p, Coat k)
    {
        if (!k.Wolf)
            p.Cut("-20,4 -17,-14! -21,-14! -9,-30 10,-36 24,-20 25,-2 22,10! 20,6! 16,20! 12,15! 4,22 -12,16", k.Colour, () => p.F("28,-26! 10,-16 8,2 6,32! 32,32!", k.Cream));
        else
            p.Cut(RuffOutline(k.Ruff), k.Colour, () =>
            {
                p.F("28,-26! 12,-16 10,2 6,32! 32,32!", k.Cream);
                k.NeckMark?.Invoke(p);
            }, () => p.At(-12 * (1 - k.Ruff), -14 * (1 - k.Ruff), 0, k.Ruff, k.Ruff, () =>
            {
                p.B("-2,-18 -10,-11 -24,-12", k.Shade, 1.6f);
                p.B("4,-8 -4,1 -20,0", k.Shade, 1.6f);
                p.B("6,4 1,12 -8,13", k.Shade, 1.4f);
            }));
    }

    // The wolf's neck: the tufts of the ruff behind, drawn in toward the nape as the ruff gets smaller.
    static readonly (float x, float y, bool corner, bool tuft)[] Ruff =
    [
        (-10, 14, false, false), (-26, 4, false, true), (-42, -8, true, true), (-29, -7, true, true), (-37, -14, false, true),
        (-42, -26, true, true), (-30, -19, false, true), (-22, -19, true, true), (-28, -28, false, true), (-29, -39, true, true),
        (-20, -31, false, true), (-8, -33, false, false), (10, -36, false, false), (24, -20, false, false), (28, -2, false, false),
        (25, 15, true, false), (22, 9, true, false), (20, 20, false, false), (13, 30, true, false), (13, 20, true, false),
        (8, 27, false, false), (0, 31, true, false), (2, 20, false, false),
    ];

    static string RuffOutline(float size) => string.Join(' ', Ruff.Select(q =>
    {
        // a tuft moves toward the nape (-12, -14) as the ruff shrinks
        float x = q.tuft ? -12 + (q.x + 12) * size : q.x, y = q.tuft ? -14 + (q.y + 14) * size : q.y;
        return $"{Heads.F(x)},{Heads.F(y)}{(q.corner ? "!" : "")}";
    }));

    static void Collar(Pen p, SKColor collar) => p.At(-3.6f, 5.4f, () =>
    {
        p.B("-17,-14 2,-4 25,-4", collar, 5, 5);
        p.O("17,-2 21,1 20,6 15,6 13,1", Hex("#e2b552"), 0.7f);
    });

    /// <summary>The head without its eye: ears, muzzle and cream cheeks, nose and mouth.</summary>
    static void Head(Pen p, Coat k)
    {
        if (!k.Wolf)
        {
            p.Cut("-7,-21! -4,-33 1,-40 8,-32 10,-22!", k.Shade);
            p.Cut("-15,-6 -8,-21 8,-25 21,-19 27,-11.5 41,-8 42,-1 35,6 20,11 8,16 -4,17! -3,13! -13,12! -10,7! -18,4!", k.Colour, () =>
            {
                p.F("-6,22! -2,4 10,-2 22,-4 30,-6 48,-5! 48,22!", k.Cream);
                p.E(18, -17.5f, 2.8f, 1.7f, k.Cream);
                k.HeadMark?.Invoke(p);
                MouthInside(p, k);
            }, () =>
            {
                p.O("-10,-15! -8,-31 -1,-42! 7,-32 10,-20!", k.Colour, 0);
                p.Ln("-10,-19 -8,-31 -1,-42! 7,-32 9,-24", p.Ink, 1.1f);
                p.F("-5,-20! -4,-29 -1,-35! 3,-29 5,-21!", Mix(k.Cream, Hex("#d08070"), 0.45f));
                p.F("37,-8! 43,-8! 44,-4 40,-2.5", p.Ink);
                p.B("40,1.5 30,4 21,3.5 17,0.5", p.Ink, 1.3f);
            });
            return;
        }
        p.Cut("-14,-4 -9,-17! -14,-27 -13,-38! -3,-30 2,-21! 3,-29 6,-37! 13,-28 15,-18! 23,-13 28,-9 47,-4.5! 47.5,0 41,5 22,8 10,13 -6,19! -3,13! -18,14! -12,8! -25,4!", k.Colour, () =>
        {
            p.F("-6,22! -2,5 10,-1 24,-2 52,0! 52,22!", k.Cream);
            k.HeadMark?.Invoke(p);
            MouthInside(p, k);
        }, () =>
        {
            p.F("-8,-20! -11,-32! -2,-23!", k.Shade);
            p.F("42,-6! 48,-4.6! 47,0 43,-1.5", p.Ink);
            p.B("44,2.5 32,2.6 22,3 17,5", p.Ink, 1);
            p.B("10,-5 2,0 -9,2", k.Shade, 1.5f);
            p.B("12,5 4,9 -4,10", k.Shade, 1.2f);
            p.B("24,-7 33,-4.5 41,-3.5", k.Shade, 1.1f);
        });
    }

    // The corner of the mouth in the head's points, where the jaw is hinged (0.18 forward and 0.03 down).
    const float JawX = 16.2f, JawY = 2.7f;

    /// <summary>The lower jaw, drawn in the head's points: it covers the mouth's inside when shut and drops to bark.</summary>
    static void Jaw(Pen p, Coat k) =>
        p.Cut(JawOutline(k), k.Cream, () => p.B(k.Wolf ? "18,7 28,6.4 38,5" : "18,8.6 26,7.6 34,5.8", Mix(k.Cream, k.Shade, 0.5f), 1));

    static string JawOutline(Coat k) =>
        k.Wolf ? "13.5,2.7! 22,3.2 32,2.9 44,2.9 43,5.6 34,8 22,10 14,8.6" : "13.5,2.7! 22,3.8 31,4.3 40,2 38,5 31,8 21,10.6 14,7.5";

    /// <summary>What an open mouth shows behind the jaw: its dark inside, the tongue along the floor, a fang at the front.</summary>
    static void MouthInside(Pen p, Coat k)
    {
        var inside = k.Halo is null ? Hex("#4a2028") : Mix(k.Shade, k.Rim, 0.5f);
        p.F(JawOutline(k), inside);
        p.B(k.Wolf ? "18,6.5 30,5.5 40,4.5" : "18,8 28,7 36,4.5", k.Halo is null ? Hex("#d8707a") : k.Cream, 2.6f);
        p.F(k.Wolf ? "38,2.4! 41,2.4! 39.6,6.8!" : "34,3.4! 36.6,3.2! 35.4,6.6!", k.Halo is null ? Hex("#fbf6ec") : k.Cream);
    }

    /// <summary>The eye, at the eyes bone 0.18 forward and 0.1 up from the head's pivot.</summary>
    /// <summary>
    /// The near eye and the brow over it in a mood: glad, a happy squint; worried and sad, the brow's inner end up (and
    /// a lid fallen over the eye in sorrow); startled, the eye wide with the brow high; angry, the brow driven down
    /// toward the nose over a narrowed eye. Shut, the lid's curve, turned up in joy.
    /// </summary>
    static void Eye(Pen p, Coat k, bool open, Mood mood) => p.At(-16.2f, 9, () =>
    {
        var brow = Mix(k.Shade, Ink.Black, 0.45f);
        var (back, front) = mood switch
        {
            Mood.Glad => (-17.5f, -18.5f),
            Mood.Worried => (-15.5f, -19.5f),
            Mood.Startled => (-19f, -20f),
            Mood.Sad => (-14.5f, -19.5f),
            Mood.Angry => (-18.5f, -13.5f),
            _ => (-16f, -16.5f),
        };
        if (mood != Mood.Calm || !k.Wolf) p.B($"11,{Heads.F(back)} 16,{Heads.F((back + front) / 2 - 0.8f)} 21,{Heads.F(front)}", brow, 1.6f);
        if (!open || mood == Mood.Glad)
        {
            p.B(!open && mood != Mood.Glad ? "12,-11 17,-9.5 21.5,-11" : "12,-10 17,-13 21.5,-10", p.Ink, 1.7f);
            return;
        }
        if (k.Wolf && mood == Mood.Calm) p.B("11,-15 19,-12.5 25,-8", p.Ink, 1.5f);
        var wide = mood == Mood.Startled ? 1.35f : 1;
        p.At(17, -11, 0, wide, wide, () =>
        {
            if (mood == Mood.Startled) p.E(0.2f, -0.2f, 5.4f, 3.6f, SKColors.White);
            p.F("-4,-1! 0,-2.5 4.5,1.5! -1,2.5", k.Eye == Ink.Black ? p.Ink : k.Eye);
            p.E(1, -0.6f, 0.8f, 0.8f, SKColors.White);
        });
        // a lid fallen over the top of the eye: low at the back in sorrow, low at the front in anger
        if (mood is Mood.Sad or Mood.Angry)
            p.F(mood == Mood.Sad ? "11,-16! 22,-16! 22,-12.5! 16,-12 11,-10.5!" : "11,-16! 22,-16! 22,-10! 16,-12 11,-13!", k.Colour);
    });

    static void Tail(Pen p, Coat k)
    {
        if (!k.Wolf)
            p.Cut("-6,6 -16,-8 -16,-27 -3,-38 14,-35 22,-22 17,-9 6,-7! 9,-12! 4,-15 0,-12 6,2", k.Colour,
                () => p.B("-14,-8 -14,-27 -2,-36 14,-33 20,-20", k.Cream, 8),
                () => p.B("0,-11 -2,-21 6,-25 11,-18", Mix(k.Shade, Ink.Black, 0.5f), 1.5f));
        else
            p.Cut("4,-4 -14,-5 -34,2 -52,0 -66,-12 -70,-30! -77,-12 -72,6! -80,3! -68,18 -50,25! -56,28! -32,26 -12,16 4,10", k.Colour, () =>
            {
                p.B("-8,4 -34,13 -58,9 -70,-8", k.Shade, 2);
                p.B("-20,14 -42,20 -64,14", k.Cream, 4);
            });
    }

    /// <summary>
    /// The thigh of a hind leg, from the hip to the knee 0.08 forward and 0.25 down. Its top melts into the body, so
    /// the hip's joint circle reads as the haunch's curve and not as a disc pinned to the flank.
    /// </summary>
    static void Haunch(Pen p, Coat k)
    {
        using var shape = Pen.LimbTo(7.2f, 22.5f, 15, 7.5f, 4, 1);
        p.FadedAbove(-9, 3, new SKRect(-30, -30, 30, 40), () =>
            p.Cut(shape, k.Colour, () =>
            {
                p.F("-20,-20! 20,-20! 20,-6 0,-2 -20,-6!", k.Shade, 0.35f);
                p.B("12,-2 14,8 10,22", k.Shade, 2);
            }));
    }

    /// <summary>The upper foreleg from the shoulder; like the haunch, its top melts into the chest.</summary>
    static void Shoulder(Pen p, Coat k) =>
        p.FadedAbove(-7, 3, new SKRect(-20, -20, 20, 40), () =>
            p.Cut(Pen.Limb(25.2f, 12, 6.5f, 1, 2), k.Colour, () => p.B("-10,4 -9,14 -6,24", k.Shade, 2)));

    /// <summary>The shank, from the knee back to the hock 0.1 behind and 0.2 down.</summary>
    static void Shank(Pen p, Coat k)
    {
        using var shape = Pen.LimbTo(-9, 18, 7.5f, 4.6f, 0, 1);
        p.Cut(shape, k.Colour, () => p.B("4,2 -2,10 -6,18", k.Cream, 3.5f));
    }

    /// <summary>A paw from the wrist; its sole 0.08 below (fore) or, raised by <paramref name="lift"/>, 0.06 below (hind).</summary>
    static void Paw(Pen p, Coat k, float lift) => p.At(0, lift, () =>
        p.Cut("-4.5,-4 3,-4 6,1 11,3 11.5,7.2! -4,7.2! -5.5,3", k.Cream, () => p.Ln("M7 4v4M3.5 4.5v4", k.Shade, 0.8f)));

    // The middle of the head in the body's points (neck, head and the head's own middle added up), which the portrait
    // centres a little above the middle of the medallion.
    const float HeadMiddleX = 34.2f + 5.4f + 16, HeadMiddleY = -12.6f - 27 - 10, PortraitZoom = 2.2f;

    /// <summary>
    /// A dog's portrait in a mood: the head in the middle, tilted as the puppet's is, the neck and the shoulders below
    /// it; the jaw dropped in joy and in fright, bared in anger.
    /// </summary>
    static Action<Pen> Portrait(Coat k, Mood mood) => p =>
    {
        p.Ink = k.Rim;
        p.At(Portraits.Size / 2f - HeadMiddleX * PortraitZoom, Portraits.Size / 2f - 22 - HeadMiddleY * PortraitZoom, 0, PortraitZoom, PortraitZoom, () =>
        {
            Body(p, k);
            p.At(34.2f, -12.6f, () =>
            {
                Neck(p, k);
                if (k.Collar is { } collar) p.At(3.6f, -5.4f, () => Collar(p, collar));
                p.At(5.4f, -27, -Expressions.TiltOf(mood) * 0.5f, 1, 1, () =>
                {
                    Head(p, k);
                    var drop = mood switch { Mood.Glad => 14f, Mood.Startled => 18f, Mood.Angry => 10f, _ => 0f };
                    p.At(JawX, JawY, drop, 1, 1, () => p.At(-JawX, -JawY, () => Jaw(p, k)));
                    p.At(16.2f, -9, () => Eye(p, k, true, mood));
                });
            });
        });
    };
}
