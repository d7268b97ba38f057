using System.Numerics;

namespace Velmo.Engine.Animation;

/// <summary>
/// A named attitude of every bone of a rig: a turn about the bone's pivot, and rarely a shift or a stretch. A bone a
/// pose leaves out stands at rest, so each pose says the whole body and any two can be blended.
/// </summary>
public sealed class Pose
{
    internal Pose(string name, int bones)
    {
        Name = name;
        Rotation = new float[bones];
        Offset = new Vector2[bones];
        Scale = new Vector2[bones];
        Array.Fill(Scale, Vector2.One);
    }

    public string Name { get; }

    /// <summary>Degrees, counter-clockwise, relative to the bone's parent; by bone index.</summary>
    public float[] Rotation { get; }

    /// <summary>A shift of the pivot from its rest place, in rig units; by bone index.</summary>
    public Vector2[] Offset { get; }

    public Vector2[] Scale { get; }

    internal void CopyFrom(Pose other)
    {
        other.Rotation.CopyTo(Rotation, 0);
        other.Offset.CopyTo(Offset, 0);
        other.Scale.CopyTo(Scale, 0);
    }
}

/// <summary>The poses of one rig, shared by everyone built on it, so that one clip serves the whole cast of a rig.</summary>
public sealed class PoseLibrary
{
    readonly Dictionary<string, Pose> poses;

    internal PoseLibrary(Rig rig, Dictionary<string, Pose> poses)
    {
        Rig = rig;
        this.poses = poses;
    }

    public Rig Rig { get; }

    public IEnumerable<string> Names => poses.Keys;

    public Pose? Find(string name) => poses.GetValueOrDefault(name);
}
