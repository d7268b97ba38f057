using System.Numerics;

namespace Velmo.Engine.Animation;

/// <summary>A rig's bones as a clip has them at one moment, with the body's shift from its root.</summary>
internal sealed class PoseBuffer(int bones)
{
    public readonly float[] Rotation = new float[bones];
    public readonly Vector2[] Offset = new Vector2[bones];
    public readonly Vector2[] Scale = new Vector2[bones];
    public Vector2 Root;

    public int Count => Rotation.Length;

    /// <summary>The clip's bones at a moment of its pass.</summary>
    public void Evaluate(Clip clip, double localTime)
    {
        var keys = clip.Keys;
        var i = KeySearch.Segment(keys, localTime, out var u);
        var from = keys[i].Pose;
        if (u == 0) Set(from);
        else Blend(from, keys[i + 1].Pose, u);
        Root = clip.Root.Length == 0 ? Vector2.Zero : TrackValues.Evaluate(clip.Root, localTime, TrackProperty.Position).AsVector2();
    }

    public void Set(Pose pose)
    {
        pose.Rotation.CopyTo(Rotation, 0);
        pose.Offset.CopyTo(Offset, 0);
        pose.Scale.CopyTo(Scale, 0);
    }

    void Blend(Pose a, Pose b, float u)
    {
        for (var i = 0; i < Count; i++)
        {
            Rotation[i] = a.Rotation[i] + Easing.ShortestTurn(a.Rotation[i], b.Rotation[i]) * u;
            Offset[i] = a.Offset[i] + (b.Offset[i] - a.Offset[i]) * u;
            Scale[i] = a.Scale[i] + (b.Scale[i] - a.Scale[i]) * u;
        }
    }

    /// <summary>Moves this pose toward another by a weight, as a cross-fade does.</summary>
    public void BlendToward(PoseBuffer other, float w)
    {
        for (var i = 0; i < Count; i++)
        {
            Rotation[i] += Easing.ShortestTurn(Rotation[i], other.Rotation[i]) * w;
            Offset[i] += (other.Offset[i] - Offset[i]) * w;
            Scale[i] += (other.Scale[i] - Scale[i]) * w;
        }
        Root += (other.Root - Root) * w;
    }
}

internal static class TrackValues
{
    /// <summary>A track's value at a moment of its clip's pass; a moment at a key gives the key's value exactly.</summary>
    public static Vector4 Evaluate(ValueKey[] keys, double localTime, TrackProperty property)
    {
        var i = KeySearch.Segment(keys, localTime, out var u);
        if (u == 0 || property is TrackProperty.Visible or TrackProperty.Active) return keys[i].Value;
        return Blend(keys[i].Value, keys[i + 1].Value, u, property);
    }

    public static Vector4 Blend(Vector4 a, Vector4 b, float u, TrackProperty property) => property switch
    {
        TrackProperty.Rotation => new Vector4(a.X + Easing.ShortestTurn(a.X, b.X) * u, 0, 0, 0),
        // A switch cannot be half on: across a cross-fade the incoming clip has its say at once.
        TrackProperty.Visible or TrackProperty.Active => b,
        _ => a + (b - a) * u,
    };
}
