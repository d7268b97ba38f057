namespace Velmo.Engine;

/// <summary>
/// Advances every playing effect once the frame's movement has settled (after the late updates, so effects on a
/// followed body are born where it is drawn) and draws them through the main camera. Effects run on scaled time:
/// a pause freezes them in the air.
/// </summary>
public sealed class ParticleSystem : EngineSystem
{
    readonly List<ParticleEmitter> emitters = [];
    readonly List<ParticleEmitter> playedOut = [];
    Camera? camera;

    /// <summary>Thins every effect out; the quality level sets it (1 at full quality).</summary>
    public float Density { get; set; } = 1f;

    internal void Add(ParticleEmitter emitter)
    {
        if (!emitters.Contains(emitter)) emitters.Add(emitter);
    }

    internal void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);

    protected internal override void AfterLateUpdate()
    {
        var dt = World.Clock.DeltaTime;
        playedOut.Clear();
        foreach (var emitter in emitters)
            if (emitter.Advance(dt, emitter.Density * Density)) playedOut.Add(emitter);
        // Switched off after the pass: switching off takes the emitter out of the list being walked.
        foreach (var emitter in playedOut)
        {
            emitter.PlayedOut();
            emitter.Node.SetActive(false);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (emitters.Count == 0 || MainCamera() is not { } main) return;
        var worldToView = main.WorldToViewMatrix;
        foreach (var emitter in emitters) emitter.Draw(list, worldToView);
    }

    // Looking the main camera up searches every scene; the one found stays while it is on and still tagged.
    Camera? MainCamera()
    {
        if (camera is { IsActiveAndEnabled: true } c && c.Node.Tag == "MainCamera") return c;
        return camera = Camera.Main;
    }
}
