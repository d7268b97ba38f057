namespace Velmo.Painter.Cast;

/// <summary>Every costume the Painter makes, by name.</summary>
public static class Wardrobe
{
    static List<Outfit>? all;

    public static IReadOnlyList<Outfit> All => all ??= [Hana.Outfit, Hana.Hurt, Hana.Child, Kuyoin.Outfit, Kuyoin.Boy, Kuyoin.Hurt, KuyoinWithAiko.Outfit, Vorarur.Outfit, Vorarur.Shaven, Vorarur.Clean, Vorarur.Suit, VorarurSpirit, .. Dogs.All(), .. Townsfolk.All(), .. Inn.All(), .. Street.All(), .. Office.All(), .. Temple.All(), .. Edo.All(), .. Spies.All(), Ronin.Ghost, Aiko.Baby, Cats.Koma, Cats.Nemu, .. Horses.All(), .. Birds.All(), .. Carp.All()];

    // Vorarur's spirit beside his body on the night he gives up, in the rags he wore, shaven that morning.
    static Outfit VorarurSpirit => Spirits.Of(Vorarur.Shaven, "vorarur-ghost",
        "Vorarur's spirit outside his body: his rags, shaven face and combed-back hair in the ghosts' pale blue, fading toward the feet.");

    public static Outfit Named(string name) =>
        All.FirstOrDefault(o => o.Name == name) ?? throw new ArgumentException($"no costume called '{name}' (there are {string.Join(", ", All.Select(o => o.Name))})");

    /// <summary>The attitudes of the construction sheet: idle, walk contact, run, kneel in prayer, sit on the floor.</summary>
    public static readonly string[] SheetPoses = ["stand", "walk-contact", "run", "kneel", "sit-floor"];
}
