using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A small interface animation of one named state on real time, so it plays while the game is paused: the node
/// fades in, turns, swells and fades out over one pass, and starts over for as long as it loops. Playing it again
/// starts it from its beginning; a state it does not have is a mistake, never a quiet stillness.
/// </summary>
public sealed class Animated : Behaviour
{
    /// <summary>The state's name, as the scripts play it.</summary>
    public required string state;

    /// <summary>Seconds of real time a pass lasts.</summary>
    public float length = 1f;
    public bool loop;
    public bool playOnStart;

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float spin;
    public Vector2 scaleFrom = Vector2.One;
    public Vector2 scaleTo = Vector2.One;

    /// <summary>Seconds at the start of a pass over which it fades in, and at the end over which it fades out.</summary>
    public float fadeIn;
    public float fadeOut;

    /// <summary>Where in the pass it stands, 0 to 1.</summary>
    public float normalizedTime { get; private set; }

    protected override void Start()
    {
        if (playOnStart) Play(state);
    }

    public void Play(string stateName)
    {
        if (stateName != state) throw new InvalidOperationException($"'{Name}' has no state '{stateName}'; it plays '{state}'.");
        StopSequence(nameof(Pass));
        RunSequence(nameof(Pass));
    }

    IEnumerable<Wait> Pass()
    {
        do
        {
            foreach (var step in Tween.Realtime(length, Pose)) yield return step;
        }
        while (loop);
    }

    void Pose(float t)
    {
        normalizedTime = t;
        var seconds = t * length;
        var alpha = 1f;
        if (fadeIn > 0) alpha = Math.Min(alpha, seconds / fadeIn);
        if (fadeOut > 0) alpha = Math.Min(alpha, (length - seconds) / fadeOut);
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (Node.Get<CanvasGroup>() is { } group) group.Alpha = alpha;
        else if (Node.Get<Graphic>() is { } graphic) graphic.RendererAlpha = alpha;
        Node.LocalScale = Vector2.Lerp(scaleFrom, scaleTo, t);
        if (spin != 0) Node.LocalRotation = spin * seconds;
    }
}
