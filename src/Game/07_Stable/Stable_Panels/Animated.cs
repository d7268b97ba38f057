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
        var state = states.Find(s => s.name == stateName)
            ?? throw new InvalidOperationException($"'{Name}' has no state '{stateName}'; it has {string.Join(", ", states.Select(s => s.name))}.");
        StopSequence(nameof(Pass));
        currentState = stateName;
        RunSequence(nameof(Pass), state);
    }

    IEnumerable<Wait> Pass(AnimatedState state)
    {
        // The tween is written out here rather than started anew each pass: a looping glow or ripple goes round for
        // as long as the scene lasts, and a new tween a pass would leave a little for the collector every time.
        do
        {
            for (var elapsed = 0f; ; elapsed += Time.UnscaledDeltaTime)
            {
                var t = state.length <= 0 ? 1f : Math.Min(1f, elapsed / state.length);
                Pose(state, t);
                if (t >= 1f) break;
                yield return Wait.NextFrame;
            }
        }
        while (state.loop);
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
