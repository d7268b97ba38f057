namespace Velmo.Engine.Animation;

/// <summary>
/// Advances every live animator once a frame, after the sequences have resumed and before the late updates, so that
/// the camera follows a body already posed for the frame and a sequence waiting on an event sees it the next frame.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    readonly List<Animator> live = [];
    readonly List<Animator> pass = [];
    int walkers;

    internal void Add(Animator animator)
    {
        if (!live.Contains(animator)) live.Add(animator);
    }

    internal void Remove(Animator animator) => live.Remove(animator);

    // Each new walker steps the golden ratio's share of a cycle past the last: no two of any few fall close together.
    internal float NextStridePhase() => (float)(walkers++ * 0.6180339887498949 % 1);

    /// <summary>True while an enabled animator on the camera's node, or above it, plays a camera clip.</summary>
    public bool IsCameraOverridden(Node camera)
    {
        foreach (var a in live)
            if (a.OverridesCamera && (a.Node == camera || camera.IsDescendantOf(a.Node))) return true;
        return false;
    }

    protected internal override void AfterSequences()
    {
        var clock = World.Clock;
        // An event may switch animators on or off; this frame's pass is the list as it stood.
        pass.AddRange(live);
        try
        {
            foreach (var a in pass)
                if (a.IsActiveAndEnabled) a.Advance((a.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * a.Speed);
        }
        finally
        {
            pass.Clear();
        }
    }
}
