namespace Velmo.Engine;

/// <summary>Draws a sprite at its node, tinted, on a named sorting layer at an order within it.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and opacity; fades change the alpha.</summary>
    public Colour Colour { get; set; } = Colour.White;

    string sortingLayer = SortingLayers.Default;

    /// <summary>One of <see cref="SortingLayers"/>; any other name is refused at once, not drawn at the back.</summary>
    [Bind("layer")]
    public string SortingLayer
    {
        get => sortingLayer;
        set => sortingLayer = SortingLayers.Require(value);
    }

    public int Order { get; set; }

    /// <summary>
    /// A light over a body drawn as one faded group (the glow a released ghost goes into): it keeps the group's place
    /// in the sort but is laid on after the faded body, at its own opacity, so it glows whole from crown to soles.
    /// </summary>
    public bool Unfaded { get; set; }

    internal int LayerIndex => SortingLayers.IndexOf(sortingLayer);

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }
}

/// <summary>The named sorting layers, back to front.</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string BackgroundPlayer = "Background_Player";
    public const string Default = "Default";
    public const string DefaultPlayer = "Default_Player";
    public const string Player = "Player";
    public const string Foreground1 = "Foreground1";
    public const string Foreground1Player = "Foreground1_Player";

    public static readonly IReadOnlyList<string> BackToFront =
        [Background, BackgroundPlayer, Default, DefaultPlayer, Player, Foreground1, Foreground1Player];

    /// <summary>The layer's place from the back, or -1 for a name that is no layer.</summary>
    public static int IndexOf(string layer)
    {
        for (var i = 0; i < BackToFront.Count; i++)
            if (BackToFront[i] == layer) return i;
        return -1;
    }

    /// <summary>The name itself when it is a layer; otherwise an error that lists the layers.</summary>
    public static string Require(string layer) =>
        IndexOf(layer) >= 0 ? layer : throw new ArgumentException($"\"{layer}\" is no sorting layer; the layers are {string.Join(", ", BackToFront)}.", nameof(layer));
}
