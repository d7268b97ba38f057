using System.Numerics;

namespace Velmo.Engine.Animation;

/// <summary>
/// A few timed poses from a rig's pose library, with easing, plus whatever else the clip moves: a shift of the body
/// away from its root (jumps, dives, flights), tracks on nodes by path (position, scale, turn, colour, visibility,
/// or the camera), slot changes (hands, masks, eyes) and events that call the story's methods.
/// </summary>
public sealed class Clip
{
    internal Clip(string name, string source, int line)
    {
        Name = name;
        Source = source;
        Line = line;
    }

    public string Name { get; }

    /// <summary>The file and line it was written at, for messages.</summary>
    public string Source { get; }

    public int Line { get; }

    /// <summary>Seconds from the first moment to the last key, event or slot change.</summary>
    public double Length { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>For a cycle of steps: the speed in rig units a second at which its planted feet keep still on the
    /// ground; 0 for a clip that goes nowhere.</summary>
    public float Speed { get; internal set; }

    /// <summary>The rig whose poses the keys name; null for a clip of tracks alone.</summary>
    public Rig? Rig { get; internal set; }

    /// <summary>A camera clip: while its animator is enabled, the camera does not follow anyone.</summary>
    public bool IsCamera { get; internal set; }

    /// <summary>The state a one-shot hands over to when it ends, or null to hold its last pose.</summary>
    public string? Then { get; internal set; }

    internal int ThenLine { get; set; }

    /// <summary>
    /// The state this clip plays instead of, under that state's name, for a body whose clothes move in their own way
    /// (a kimono's short steps for the rig's walk); null for a state of its own.
    /// </summary>
    public string? Instead { get; internal set; }

    internal int InsteadLine { get; set; }

    /// <summary>
    /// The cycle a body drops to when it travels slower than <see cref="SlowerBelow"/> rig units a second (a wolf's
    /// gallop easing to a trot), or null. Only a cycle made for a speed has one.
    /// </summary>
    public string? Slower { get; internal set; }

    public float SlowerBelow { get; internal set; }

    internal int SlowerLine { get; set; }

    /// <summary>Slot changes made when another state takes over from this one: what it held put away.</summary>
    internal (string Slot, string Variant)[] Leave { get; set; } = [];

    internal PoseKey[] Keys { get; set; } = [];
    internal ValueKey[] Root { get; set; } = [];
    internal Track[] Tracks { get; set; } = [];

    /// <summary>Events and slot changes in time order; at one moment slot changes come first, so a method called
    /// then already sees the mask on.</summary>
    internal Cue[] Cues { get; set; } = [];

    internal bool MovesBones => Keys.Length > 0;

    /// <summary>The moment within one pass that a time since entering stands for.</summary>
    internal double LocalTime(double time)
    {
        if (Length <= 0) return 0;
        if (!Loop) return Math.Min(time, Length);
        var local = time - Math.Floor(time / Length) * Length;
        return local < Length ? local : 0;
    }

    public override string ToString() => Name;
}

internal interface ITimed
{
    double Time { get; }
    Ease Ease { get; }
}

internal readonly record struct PoseKey(double Time, Pose Pose, Ease Ease) : ITimed;

/// <summary>A keyed value: a pair, a turn, a colour, an alpha or an on/off, held in the first components.</summary>
internal readonly record struct ValueKey(double Time, Vector4 Value, Ease Ease) : ITimed;

internal enum TrackProperty { Position, Scale, Rotation, Colour, Alpha, Visible, Active }

/// <summary>One property of one node, by path from the animator's node ("" for the node itself).</summary>
internal sealed record Track(string Path, TrackProperty Property, ValueKey[] Keys)
{
    public bool IsSwitch => Property is TrackProperty.Visible or TrackProperty.Active;
}

internal enum CueKind { Slot, Call, Sound, Step }

/// <summary>A moment of a clip that does something once a pass: a slot change, a call, a sound or a foot coming down
/// (its name the foot's bone).</summary>
internal sealed record Cue(double Time, CueKind Kind, string Name, string Value, int Argument, int Line);

internal static class KeySearch
{
    /// <summary>
    /// The key at or before the time, and how far (eased) toward the next one. A time at a key gives that key with
    /// no blend at all, so a keyed value is reached exactly.
    /// </summary>
    public static int Segment<T>(T[] keys, double time, out float blend) where T : ITimed
    {
        blend = 0;
        if (time <= keys[0].Time) return 0;
        var last = keys.Length - 1;
        if (time >= keys[last].Time) return last;
        var i = 0;
        while (keys[i + 1].Time <= time) i++;
        var span = keys[i + 1].Time - keys[i].Time;
        blend = Easing.Apply(keys[i + 1].Ease, (float)((time - keys[i].Time) / span));
        return i;
    }
}
