using System.Numerics;

namespace Velmo.Engine;

/// <summary>
/// A visible canvas element: a picture or a label. It may catch taps, and it has a renderer alpha of its own that
/// <see cref="CrossFadeAlpha"/> moves, apart from its colour, so a fade and a tint never overwrite each other.
/// </summary>
public abstract class Graphic : Component
{
    public Colour Colour { get; set; } = Colour.White;

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    /// <summary>Whether the element catches taps; one that does shields the hotspots behind it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The alpha that cross-fades move, multiplied with the colour's.</summary>
    public float RendererAlpha { get; set; } = 1f;

    /// <summary>The button that tints this element while pressed or disabled.</summary>
    internal Button? Tinter { get; set; }

    internal FadeState Fade;

    internal struct FadeState
    {
        public float From, To, Seconds, Elapsed;
        public bool Unscaled, Running;
    }

    /// <summary>
    /// Fades the renderer alpha from where it is to <paramref name="alpha"/> over the seconds, of real time when
    /// <paramref name="ignoreTimeScale"/> (so a pause does not hold it), else of scaled time. No seconds: at once.
    /// </summary>
    public void CrossFadeAlpha(float alpha, float seconds, bool ignoreTimeScale)
    {
        if (seconds <= 0)
        {
            Fade.Running = false;
            RendererAlpha = alpha;
            return;
        }
        Fade = new FadeState { From = RendererAlpha, To = alpha, Seconds = seconds, Unscaled = ignoreTimeScale, Running = true };
        World.System<CanvasSystem>().Fading(this);
    }

    /// <summary>Moves a running fade on; false once it has arrived.</summary>
    internal bool AdvanceFade(Clock clock)
    {
        if (!Fade.Running) return false;
        Fade.Elapsed += Fade.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
        var t = Math.Min(1f, Fade.Elapsed / Fade.Seconds);
        RendererAlpha = Fade.From + (Fade.To - Fade.From) * t;
        Fade.Running = t < 1f;
        return Fade.Running;
    }

    /// <summary>The colour to draw with under groups whose alphas multiply to <paramref name="groupAlpha"/>.</summary>
    protected Colour TintUnder(float groupAlpha)
    {
        var c = Tinter is { } button ? Colour * button.CurrentTint : Colour;
        return c.WithAlpha(c.A * RendererAlpha * groupAlpha);
    }

    /// <summary>Adds the element, laid out in a rectangle of the given size that <paramref name="toView"/> maps to the view.</summary>
    internal abstract void Draw(DrawList list, Matrix3x2 toView, Vector2 size, float groupAlpha, long sortKey);
}
