using System.Numerics;
using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Rehearsal;

/// <summary>
/// The pieces of a set drawn in front of a figure, a post or a bough of the near foreground, where they are drawn:
/// a near layer slides across the view faster than the ground as the camera goes, so each is placed as the renderer
/// places it, by its layer's parallax from the camera.
/// </summary>
static class SetInFront
{
    /// <summary>The set's pictures on a sorting layer in front of the figure's, with the world each is drawn at.</summary>
    public static IEnumerable<(SpriteRenderer Piece, Matrix3x2 World)> Of(Puppet figure, World world, Camera camera)
    {
        var layer = MergedFigures.Depth(figure, 0).Layer;
        var cameraAt = camera.Node.Position;
        foreach (var scene in world.Scenes.Loaded)
            foreach (var set in scene.AllNodes().Where(n => n.Name == "set" && n.ActiveInHierarchy && n.Children.Any(c => c.Get<Parallax>() is not null)))
                foreach (var piece in set.GetAllInChildren<SpriteRenderer>())
                {
                    if (SortingLayers.IndexOf(piece.SortingLayer) <= layer) continue;
                    var drawn = piece.Node.WorldMatrix;
                    if (Parallax(piece.Node) is { } p)
                    {
                        drawn.M31 += (1 - p.Factor) * cameraAt.X;
                        drawn.M32 += (1 - p.VerticalFactor) * cameraAt.Y;
                    }
                    yield return (piece, drawn);
                }
    }

    static Parallax? Parallax(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.Get<Parallax>() is { IsActiveAndEnabled: true } found) return found;
        return null;
    }
}
