using System.Numerics;
using Velmo.Engine;

namespace Velmo.Game;

/// <summary>One state of an interface animation: over a pass the node fades, turns and swells.</summary>
public sealed class AnimatedState
{
    public string name = "";

    /// <summary>Seconds of real time a pass lasts.</summary>
    public float length = 1f;
    public bool loop;

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float spin;
    public Vector2 scaleFrom = Vector2.One;
    public Vector2 scaleTo = Vector2.One;
    public float alphaFrom = 1f;
    public float alphaTo = 1f;

    /// <summary>Seconds at the start of a pass over which it fades in, and at the end over which it fades out.</summary>
    public float fadeIn;
    public float fadeOut;
}

/// <summary>
/// A small interface animation of named states on real time, so it plays while the game is paused. Playing a
/// state starts it from its beginning; a state it does not have is a mistake, never a quiet stillness.
/// </summary>
public sealed class Animated : Behaviour
{
    public List<AnimatedState> states = [];

    /// <summary>The state played whenever the node is switched on, if any.</summary>
    public string? playOnStart;

    public string? currentState { get; private set; }

    /// <summary>Where in the pass it stands, 0 to 1.</summary>
    public float normalizedTime { get; private set; }

    protected override void OnEnable()
    {
        if (playOnStart is { Length: > 0 } first) Play(first);
    }

    public void Play(string stateName)
    {
        var state = StateNamed(stateName)
            ?? throw new InvalidOperationException($"'{Name}' has no state '{stateName}'; it has {string.Join(", ", states.Select(s => s.name))}.");
        currentState = stateName;
        playing = state;
        elapsed = 0;
        Step(0);
    }

    AnimatedState? StateNamed(string name)
    {
        foreach (var state in states)
            if (state.name == name) return state;
        return null;
    }

    // The pass is stepped here rather than run as a sequence: a marker shown again each time the player is let go
    // would start a new one every time, and leave a little for the collector.
    AnimatedState? playing;
    float elapsed;

    protected override void Update()
    {
        if (playing is not null) Step(Time.UnscaledDeltaTime);
    }

    void Step(float seconds)
    {
        var state = playing!;
        elapsed += seconds;
        var t = state.length <= 0 ? 1f : Math.Min(1f, elapsed / state.length);
        if (t >= 1f && state.loop)
        {
            // round again from its start, as a ripple does
            elapsed = 0;
            t = 0;
        }
        else if (t >= 1f) playing = null;
        Pose(state, t);
    }

    void Pose(AnimatedState s, float t)
    {
        normalizedTime = t;
        var seconds = t * s.length;
        var alpha = s.alphaFrom + (s.alphaTo - s.alphaFrom) * t;
        if (s.fadeIn > 0) alpha *= Math.Clamp(seconds / s.fadeIn, 0f, 1f);
        if (s.fadeOut > 0) alpha *= Math.Clamp((s.length - seconds) / s.fadeOut, 0f, 1f);
        if (Node.Get<CanvasGroup>() is { } group) group.Alpha = alpha;
        else if (Node.Get<Graphic>() is { } graphic) graphic.RendererAlpha = alpha;
        Node.LocalScale = Vector2.Lerp(s.scaleFrom, s.scaleTo, t);
        Node.LocalRotation = s.spin * seconds;
    }
}
