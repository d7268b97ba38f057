namespace Velmo.Engine;

/// <summary>
/// Makes every sprite at and below its node sort as one unit at the group's layer and order, so that a puppet's
/// pieces stay together in front of or behind another puppet; within the unit they keep their own layers and orders.
/// Switched off, its sprites sort on their own again. A group inside a group sorts as one piece of the outer one.
/// </summary>
public sealed class SortingGroup : Component
{
    string sortingLayer = SortingLayers.Default;

    public string SortingLayer
    {
        get => sortingLayer;
        set => sortingLayer = SortingLayers.Require(value);
    }

    public int Order { get; set; }

    internal int LayerIndex => SortingLayers.IndexOf(sortingLayer);
}
