using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using Settings = nkast.Aether.Physics2D.Settings;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Velmo.Engine;

/// <summary>A rectangle around the node's origin, or around <see cref="Collider.Offset"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override void BuildShapes(Vector2 scale, List<Shape> into)
    {
        var h = size / 2;
        var o = Offset;
        ShapeBuilder.AddPolygon([(o + new Vector2(-h.X, -h.Y)) * scale, (o + new Vector2(h.X, -h.Y)) * scale,
            (o + new Vector2(h.X, h.Y)) * scale, (o + new Vector2(-h.X, h.Y)) * scale], into);
    }
}

/// <summary>A disc; under a stretched node it takes the larger of the two scales.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override void BuildShapes(Vector2 scale, List<Shape> into)
    {
        var r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (r <= 0) return;
        into.Add(new CircleShape(r, 1f) { Position = (Offset * scale).ToAether() });
    }
}

/// <summary>A line through its points: floors, slopes and walls that props come to rest against.</summary>
public sealed class EdgeCollider : Collider
{
    Vector2[] points = [new(-0.5f, 0), new(0.5f, 0)];

    public Vector2[] Points
    {
        get => points;
        set { points = value; ShapeChanged(); }
    }

    internal override void BuildShapes(Vector2 scale, List<Shape> into)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = (Offset + points[i]) * scale;
            var b = (Offset + points[i + 1]) * scale;
            if (Vector2.DistanceSquared(a, b) > 0) into.Add(new EdgeShape(a.ToAether(), b.ToAether()));
        }
    }
}

/// <summary>An outline of three or more points; a hollow one is cut into convex pieces.</summary>
public sealed class PolygonCollider : Collider
{
    Vector2[] points = [];

    public Vector2[] Points
    {
        get => points;
        set { points = value; ShapeChanged(); }
    }

    internal override void BuildShapes(Vector2 scale, List<Shape> into)
    {
        var scaled = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) scaled[i] = (Offset + points[i]) * scale;
        ShapeBuilder.AddPolygon(scaled, into);
    }
}

static class ShapeBuilder
{
    /// <summary>Adds a polygon, cut into convex pieces the library can take when it is hollow or has many corners.</summary>
    public static void AddPolygon(Vector2[] corners, List<Shape> into)
    {
        if (corners.Length < 3) return;
        var vertices = new Vertices(corners.Length);
        foreach (var c in corners) vertices.Add(c.ToAether());
        if (Math.Abs(vertices.GetArea()) < 1e-6f) return;
        vertices.ForceCounterClockWise();
        if (vertices.IsConvex() && vertices.Count <= Settings.MaxPolygonVertices)
        {
            into.Add(new PolygonShape(vertices, 1f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit))
            if (piece.Count >= 3 && Math.Abs(piece.GetArea()) > 1e-6f) into.Add(new PolygonShape(piece, 1f));
    }
}
