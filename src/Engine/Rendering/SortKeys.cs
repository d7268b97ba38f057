namespace Velmo.Engine;

/// <summary>
/// The draw list's sort keys. World pictures sort by camera (in depth order), then sorting layer, then order within
/// the layer; what is left to break a tie is the order things were added. Every canvas draws after every camera.
/// </summary>
public static class SortKeys
{
    /// <summary>The camera rank the canvas takes, above any camera's.</summary>
    public const int CanvasRank = 127;

    /// <summary>The key of a world picture on a named layer at an order, seen through the camera of that rank.</summary>
    public static long World(string layer, int order, int cameraRank = 0) => World(SortingLayers.IndexOf(layer), order, cameraRank);

    public static long World(int layerIndex, int order, int cameraRank) =>
        Rank(cameraRank) | ((long)(layerIndex + 1) << 40) | ((long)Order(order) << 20);

    /// <summary>The bits of a key that say which camera drew it.</summary>
    internal static long Rank(int cameraRank) => (long)Math.Clamp(cameraRank, 0, CanvasRank - 1) << 56;

    /// <summary>The key of a canvas's elements: canvases draw in their sort order, over the whole world.</summary>
    public static long Canvas(int sortOrder) => ((long)CanvasRank << 56) | ((long)Order(sortOrder) << 40);

    /// <summary>
    /// The low bits of a key inside a sorting group: the group sorts as one unit at its own layer and order, and
    /// what is in it sorts by its own layer and order within that unit.
    /// </summary>
    internal static long InGroup(int layerIndex, int order) => ((long)(layerIndex + 1) << 16) | (long)Order(order);

    static int Order(int order) => Math.Clamp(order, short.MinValue, short.MaxValue) + 32768;
}
