using Velmo.Engine;
using Velmo.Engine.Animation;

namespace Velmo.Game;

/// <summary>
/// Where a character's clips reach the scene: a footstep or a bark played on the scene's effects, or a cue passed
/// on to the scene's script through its receiver. Footsteps fall on the scene's ground, and only where the camera
/// can see the feet.
/// </summary>
public sealed class Handler_AnimatorEvent : Behaviour
{
    public const string blinkState = "GenericFace_Blink";

    /// <summary>The eyes' own animator, if they blink by a clip of this name.</summary>
    public Animator? eyeAnim;

    /// <summary>The sounds a clip's events play, by number.</summary>
    public List<AudioClip> sounds = [];

    protected override void Awake()
    {
        // Start each blink somewhere different, so that a crowd does not blink as one.
        if (eyeAnim is { Enabled: true } eyes && eyes.HasState(blinkState)) eyes.Play(blinkState, World.Random.Value);
    }

    public void PlaySound(AudioClip aclip) => AudioManager.audioManager?.PlaySFX(aclip);

    /// <summary>A clip's event: plays the sound of that number.</summary>
    public void PlaySound(int id)
    {
        if (id >= 0 && id < sounds.Count) PlaySound(sounds[id]);
    }

    /// <summary>A clip's footfall: a step on the scene's ground, or a dog's pad, heard if the walker is in view and
    /// not a spirit.</summary>
    public void Footfall(string foot)
    {
        if (Node.Get<Puppet>() is { Costume.Soundless: true }) return;
        if (AudioManager.audioManager is not { } audio || SFXPlayer.sfxPlayer is not { } effects || !Footsteps.InView(Node)) return;
        var takes = Footsteps.IsPaw(foot) ? Footsteps.PawTakes : Footsteps.Takes[audio.ground ?? Ground.Dirt];
        effects.PlayStep(takes, Footsteps.Running(Node.Get<Animator>()));
    }

    /// <summary>A clip's cue for the scene's script; a scene without a receiver ignores it.</summary>
    public void TriggerEvent(int id) => Handler_AnimatorEventReceiver.receiver?.TriggerEvent(id);
}
