using SkiaSharp;

namespace Velmo.Painter.Cast;

/// <summary>
/// A grown-up as the painter dresses them, written as the choices that make one person: the clothes, the face, the
/// hair and the colour of the brows under it, the hands and what they carry, and the pieces that hang below.
/// <see cref="Outfit"/> cuts every costume in the same order (body, hands, what is carried, head, eyes, hair, what
/// hangs) and paints the portrait from the same clothes, head and hair. Hair cropped close enough to be shaded into
/// the head (<see cref="OnSkin"/>) has no piece of its own. Another state of the same person (other clothes, the
/// mask on) is this record <c>with</c> what changes and a name of its own.
/// </summary>
public sealed record Person(string Name, float Scale, string Comment, Clothes Clothes, Face Face, SKColor Brow, Action<Pen>? Hair)
{
    /// <summary>The face's skin when it is not the common one: old, weathered, ruddy.</summary>
    public SKColor? Skin { get; init; }

    /// <summary>What is shaded into the skin itself: a shaved crown, hair cropped to the skull.</summary>
    public Action<Pen>? OnSkin { get; init; }

    /// <summary>What is drawn over the face: glasses, a moustache, stubble.</summary>
    public Action<Pen>? OverFace { get; init; }

    /// <summary>
    /// The hair's pieces when it has more than one (a hat on, then bare), the first worn at the start; by default the
    /// one <see cref="Hair"/>. The portrait always wears <see cref="Hair"/>.
    /// </summary>
    public IEnumerable<Piece>? Hairs { get; init; }

    /// <summary>
    /// Whether the clothes come off the torso and arms for the bath, and if so what shows there: a towel wrapped round
    /// the chest in place of the bare one, and what is on the skin (a mark, a wound), each on its bone.
    /// </summary>
    public (Action<Pen>? Torso, (string Bone, Action<Pen> Mark)[] Marks)? Bath { get; init; }

    /// <summary>Other states of the body a scene asks for: a sleeve rolled back over a mark or a bandage.</summary>
    public IEnumerable<Piece> Shows { get; init; } = [];

    public IEnumerable<Piece> Hands { get; init; } = Body.Hands();

    /// <summary>What is carried on the prop and lantern bones, and anything worn through the sash.</summary>
    public IEnumerable<Piece> Carries { get; init; } = [];

    /// <summary>What hangs from the hips, the head or the back: coat tails, an apron, a tail of hair, a mask, a hat.</summary>
    public IEnumerable<Piece> Hangs { get; init; } = [];

    /// <summary>What shows behind the head in the portrait (a tail of hair).</summary>
    public Action<Pen>? Behind { get; init; }

    /// <summary>What the portrait shows over the hair (a mask pushed up on the head).</summary>
    public Action<Pen>? Over { get; init; }

    /// <summary>Other faces for the dialogue box, each named, with what is worn over the head in it (the mask down).</summary>
    public IReadOnlyList<(string Name, Action<Pen> Over)> Faces { get; init; } = [];

    /// <summary>A spirit walking among the townsfolk, whose feet make no sound.</summary>
    public bool Soundless { get; init; }

    void Head(Pen p) => Heads.Head(p, Face, inside: OnSkin, over: OverFace, skin: Skin);

    public Outfit Outfit => new(Name, "adult", Scale, Comment,
        [
            .. Bath is { } bath ? Bathing.Undressable(Body.Cut(Clothes), Skin ?? Heads.Skin, bath.Torso, bath.Marks) : Body.Cut(Clothes),
            .. Shows,
            .. Hands,
            .. Carries,
            new("head", null, Heads.HeadBox, Head),
            .. Heads.Acting(Face, Brow),
            .. Hairs ?? (Hair is null ? [] : [new("hair", null, Heads.HairBox, Hair)]),
            .. Hangs,
        ],
        Portrait(Over))
    {
        Soundless = Soundless,
        Gait = Body.GaitOf(Clothes),
        Faces = [.. Faces.Select(f => (f.Name, Portrait(f.Over)))],
    };

    Likeness Portrait(Action<Pen>? over) => Portraits.Of(Body.TorsoOf(Clothes), Body.UpperOf(Clothes), Head, Face, Brow, Hair, over, Behind);

    /// <summary>The costumes of a family, in the order it lists its people.</summary>
    public static IEnumerable<Outfit> Dress(params Person[] people) => people.Select(p => p.Outfit);
}
