using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The sound effects of a scene: one channel for the interface, one for the drone, a pool of five one-shot channels,
/// three loop channels and four for footsteps, which thus never crowd out a sound the story asks for. It runs the
/// drone cycle and the interval sounds, fades every effect away when the scene changes and takes them down and up
/// around a pause. Fades and ramps run on real time; the drone's and interval
/// sounds' pauses on scaled time.
/// </summary>
[ExecutionOrder(-900)]
public sealed class SFXPlayer : Behaviour
{
    const float fadeSeconds = 2f;
    const float rampSeconds = 0.7f;

    public static SFXPlayer? sfxPlayer => World.HasCurrent ? World.Current.Registry.Get<SFXPlayer>() : null;

    /// <summary>Interface sounds: buttons, pages, the inventory.</summary>
    public AudioSource sysSource = null!;
    public AudioSource droneSource = null!;
    /// <summary>The one-shot pool; a sound finds the first channel that is free.</summary>
    public AudioSource[] sfxSource = [];
    /// <summary>Loop channels 0 to 2.</summary>
    public AudioSource[] sfxLoopSource = [];
    /// <summary>Footsteps, each at its share of the effects volume.</summary>
    public AudioSource[] stepSource = [];

    public bool loopDrone;
    public bool loopInterval;

    // The effects volume steps are scaled from: it follows the scene fade and the pause ramps as the channels do.
    float stepVolume;
    int steps;

    static GameManager? Game => GameManager.gameManager;
    static float SfxVolume => Game?.sfxVolume ?? 1f;
    static float SysVolume => Game?.sysVolume ?? 1f;

    /// <summary>The nine effect channels that fades and pauses move; the interface channel is not among them.</summary>
    IEnumerable<AudioSource> EffectChannels => [droneSource, .. sfxSource, .. sfxLoopSource];

    protected override void Awake()
    {
        Register<SFXPlayer>();
        sysSource ??= Channel("sys");
        droneSource ??= Channel("drone");
        if (sfxSource.Length != 5) sfxSource = [.. Enumerable.Range(0, 5).Select(i => Channel($"sfx{i}"))];
        if (sfxLoopSource.Length != 3) sfxLoopSource = [.. Enumerable.Range(0, 3).Select(i => Channel($"loop{i}"))];
        if (stepSource.Length != 4) stepSource = [.. Enumerable.Range(0, 4).Select(i => Channel($"step{i}"))];
        foreach (var loop in sfxLoopSource) loop.Loop = true;
        ApplyVolumes();
    }

    /// <summary>Every channel at the volumes the player has set, as after the first run's defaults.</summary>
    public void ApplyVolumes()
    {
        sysSource.Volume = SysVolume;
        foreach (var c in EffectChannels) c.Volume = SfxVolume;
        stepVolume = SfxVolume;
    }

    AudioSource Channel(string name)
    {
        var node = new Node(name);
        Node.Add(node);
        return node.Add<AudioSource>();
    }

    /// <summary>An interface sound, cutting off the one before it.</summary>
    public void PlaySYS(AudioClip sysClip)
    {
        sysSource.Clip = sysClip;
        sysSource.Play();
    }

    /// <summary>A one-shot effect on the first free channel; with all five busy the sound is dropped.</summary>
    public void PlaySFX(AudioClip clip)
    {
        foreach (var channel in sfxSource)
        {
            if (channel.IsPlaying) continue;
            channel.Clip = clip;
            channel.Play();
            return;
        }
    }

    /// <summary>
    /// One footstep, one of the takes given (a ground's, or a dog's pads), on the first free footstep channel. The
    /// takes follow one another in an order that never repeats a take twice running, and alternate steps are a little
    /// softer, as feet are.
    /// </summary>
    public void PlayStep(IReadOnlyList<string> takes, bool running)
    {
        var take = takes[steps * 2 % takes.Count];
        var level = (running ? Footsteps.RunLevel : Footsteps.WalkLevel) * (steps % 2 == 0 ? 1f : 0.85f);
        steps++;
        foreach (var channel in stepSource)
        {
            if (channel.IsPlaying) continue;
            channel.Clip = World.System<AudioMixer>().Clip(take);
            channel.Volume = stepVolume * level;
            channel.Play();
            return;
        }
    }

    public void PlaySFXLoop(AudioClip sfxLoopClip, int loopID)
    {
        if (!IsLoop(loopID)) return;
        var channel = sfxLoopSource[loopID];
        channel.Clip = sfxLoopClip;
        channel.Play();
    }

    public void StopSFXLoop(int sfxLoopID)
    {
        if (IsLoop(sfxLoopID)) sfxLoopSource[sfxLoopID].Stop();
    }

    /// <summary>Fades a loop out over 2 s and clears it; with the effects muted it stops at once.</summary>
    public void FadeOutLoop(int loopID)
    {
        if (!IsLoop(loopID)) return;
        if (SfxVolume <= 0)
        {
            Clear(sfxLoopSource[loopID]);
            return;
        }
        RunSequence(nameof(LoopFadeOut), loopID);
    }

    IEnumerable<Wait> LoopFadeOut(int loopID)
    {
        var channel = sfxLoopSource[loopID];
        var from = channel.Volume;
        for (var elapsed = 0f; elapsed < fadeSeconds; elapsed += Time.UnscaledDeltaTime)
        {
            channel.Volume = from * (1 - elapsed / fadeSeconds);
            yield return Wait.NextFrame;
        }
        Clear(channel);
        channel.Volume = SfxVolume;
    }

    static bool IsLoop(int id) => id is >= 0 and < 3;

    /// <summary>The drone plays through, rests 15 to 29 s, and plays again for as long as the scene lasts.</summary>
    public void DroneLoop(AudioClip droneClip) => RunSequence(nameof(DroneCycle), droneClip);

    IEnumerable<Wait> DroneCycle(AudioClip droneClip)
    {
        droneSource.Volume = SfxVolume;
        loopDrone = true;
        while (loopDrone)
        {
            PlayDrone(droneClip);
            yield return Wait.Seconds(droneClip.Length);
            droneSource.Stop();
            var rest = World.Random.Range(15, 30);
            // The rest is counted frame by frame in scaled time, so a pause holds it.
            for (var waited = 0f; waited < rest; waited += Time.DeltaTime) yield return Wait.NextFrame;
        }
    }

    void PlayDrone(AudioClip soundtrackClip)
    {
        droneSource.Clip = soundtrackClip;
        droneSource.Play();
    }

    /// <summary>
    /// The first sound at once, then one of the two at random after each pause of interval1 to interval2 seconds.
    /// A stop takes effect only after every second sound.
    /// </summary>
    public void IntervalLoop(AudioClip intervalClip1, AudioClip intervalClip2, float interval1, float interval2) =>
        RunSequence(IntervalSounds(intervalClip1, intervalClip2, interval1, interval2));

    IEnumerable<Wait?> IntervalSounds(AudioClip clip1, AudioClip clip2, float interval1, float interval2)
    {
        loopInterval = true;
        PlaySFX(clip1);
        while (loopInterval)
        {
            for (var pair = 0; pair < 2; pair++)
            {
                var pause = World.Random.Range(interval1, interval2);
                for (var waited = 0f; waited < pause; waited += Time.DeltaTime) yield return Wait.NextFrame;
                PlaySFX(World.Random.Range(0, 2) == 0 ? clip1 : clip2);
            }
        }
    }

    /// <summary>The scene-change fade: every effect channel to silence over 2 s, then cleared and back at the set volume.</summary>
    public void FadeOutSFX()
    {
        if (SfxVolume <= 0)
        {
            StopAllSFX();
            droneSource.Clip = null;
            return;
        }
        RunSequence(nameof(SFXFadeOut));
    }

    IEnumerable<Wait> SFXFadeOut()
    {
        loopDrone = false;
        loopInterval = false;
        var channels = EffectChannels.ToArray();
        var from = channels.Select(c => c.Volume).ToArray();
        var fromSteps = stepVolume;
        for (var elapsed = 0f; elapsed < fadeSeconds; elapsed += Time.UnscaledDeltaTime)
        {
            for (var i = 0; i < channels.Length; i++) channels[i].Volume = from[i] * (1 - elapsed / fadeSeconds);
            stepVolume = fromSteps * (1 - elapsed / fadeSeconds);
            yield return Wait.NextFrame;
        }
        foreach (var c in channels)
        {
            Clear(c);
            c.Volume = SfxVolume;
        }
        foreach (var c in stepSource) Clear(c);
        stepVolume = SfxVolume;
    }

    /// <summary>Every effect stopped and cleared at once, the drone and interval sounds ended.</summary>
    public void ResetSE()
    {
        loopDrone = false;
        loopInterval = false;
        foreach (var c in EffectChannels) Clear(c);
        foreach (var c in stepSource) Clear(c);
    }

    public void StopAllSFX()
    {
        foreach (var c in EffectChannels) c.Stop();
        foreach (var c in stepSource) c.Stop();
    }

    /// <summary>The pause ramp down: every effect channel together, from loop channel 0's volume to silence.</summary>
    public void VolumeToZero()
    {
        StopSequence(nameof(VolToCurrent));
        RunSequence(nameof(VolToZero));
    }

    /// <summary>The pause ramp up, to the set volume; a volume of 0 set while paused is kept.</summary>
    public void VolumeToCurrentLevel()
    {
        StopSequence(nameof(VolToZero));
        RunSequence(nameof(VolToCurrent));
    }

    IEnumerable<Wait> VolToZero() => Ramp(() => 0f);

    IEnumerable<Wait> VolToCurrent() => Ramp(() => SfxVolume);

    IEnumerable<Wait> Ramp(Func<float> goal)
    {
        var from = sfxLoopSource[0].Volume;
        for (var elapsed = 0f; ; elapsed += Time.UnscaledDeltaTime)
        {
            var t = Math.Min(1f, elapsed / rampSeconds);
            var v = from + t * (goal() - from);
            foreach (var c in EffectChannels) c.Volume = v;
            stepVolume = v;
            if (t >= 1f) yield break;
            yield return Wait.NextFrame;
        }
    }

    static void Clear(AudioSource channel)
    {
        channel.Stop();
        channel.Clip = null;
    }
}
