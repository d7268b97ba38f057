using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>What a scene's floor is made of, for the sound of a foot coming down on it.</summary>
public enum Ground { Dirt, Wood, Tatami, Stone }

/// <summary>
/// The sound of feet: each footfall of a walk or a run on the scene's ground, heard only from someone the camera
/// shows or is about to. A walk stays well under the story's own sounds, so that a long corridor does not tire the
/// ear; a run lands harder.
/// </summary>
public static class Footsteps
{
    /// <summary>How far past the edge of the view a step is still heard, in units: someone about to come on.</summary>
    public const float Margin = 1.5f;

    /// <summary>The share of the effects volume a step plays at.</summary>
    public const float WalkLevel = 0.3f;
    public const float RunLevel = 0.45f;

    /// <summary>A cycle made to travel faster than this (units a second) is a run.</summary>
    const float RunPace = 9f;

    /// <summary>A few takes of each ground, so that no two steps in a row sound alike.</summary>
    public static readonly IReadOnlyDictionary<Ground, string[]> Takes = new Dictionary<Ground, string[]>
    {
        [Ground.Dirt] = ["sfx/step-dirt-1", "sfx/step-dirt-2", "sfx/step-dirt-3"],
        [Ground.Wood] = ["sfx/step-wood-1", "sfx/step-wood-2", "sfx/step-wood-3"],
        [Ground.Tatami] = ["sfx/step-tatami-1", "sfx/step-tatami-2", "sfx/step-tatami-3"],
        [Ground.Stone] = ["sfx/step-stone-1", "sfx/step-stone-2", "sfx/step-stone-3"],
    };

    /// <summary>A dog's pads: soft on any ground, and set well under a person's step in the files themselves.</summary>
    public static readonly string[] PawTakes = ["sfx/paw-1", "sfx/paw-2", "sfx/paw-3"];

    /// <summary>A foot of a four-legged rig is a paw: its clips name the paws they bring down.</summary>
    public static bool IsPaw(string foot) => foot.Contains("paw", StringComparison.Ordinal);

    /// <summary>True when the body stands in the main camera's view or within <see cref="Margin"/> of it.</summary>
    public static bool InView(Node body)
    {
        if (Camera.Main is not { } camera) return false;
        var half = camera.OrthographicSize * camera.Aspect + Margin;
        var x = body.Position.X - camera.Node.Position.X;
        var y = body.Position.Y - camera.Node.Position.Y;
        return Math.Abs(x) <= half && Math.Abs(y) <= camera.OrthographicSize + Margin;
    }

    /// <summary>A run if the state the body plays is a cycle made for a runner's pace.</summary>
    public static bool Running(Animator? animator) =>
        animator is { Clips: { } clips, CurrentState: { } state } && clips.Find(state)?.Clip.Speed > RunPace;
}
