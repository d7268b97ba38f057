using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// The music of the whole run: one piece at a time on one channel, carried from scene to scene. The first player
/// made keeps itself alive across loads; every later one removes itself, so the piece playing goes on unbroken.
/// Fades and pause ramps run on real time, so they finish while the game is paused.
/// </summary>
[ExecutionOrder(-900)]
public sealed class BGMPlayer : Behaviour
{
    const float fadeOutSeconds = 5f;
    const float rampSeconds = 0.7f;

    /// <summary>The run's music player; absent until the first scene with one has been made.</summary>
    public static BGMPlayer? bgmPlayer => World.HasCurrent ? World.Current.Registry.Get<BGMPlayer>() : null;

    /// <summary>The music channel; a channel of its own on the player's node when the scene names none.</summary>
    public AudioSource bgmSource = null!;

    /// <summary>True while a 5 s fade-out runs, or a pause has interrupted one that is yet to finish.</summary>
    public bool bgmFadingOut { get; private set; }

    // A pause holds the music down until the game resumes, also a piece started in between.
    bool held;

    /// <summary>The music volume the player has set.</summary>
    static float SetVolume => GameManager.gameManager?.bgmVolume ?? 1f;

    protected override void Awake()
    {
        if (World.Registry.Get<BGMPlayer>() is not null)
        {
            Node.DestroyImmediately();
            return;
        }
        World.Scenes.KeepAlive(Node);
        Register<BGMPlayer>();
        bgmSource ??= Node.Get<AudioSource>() ?? Node.Add<AudioSource>();
        bgmSource.Loop = true;
        bgmSource.Volume = SetVolume;
    }

    /// <summary>Plays a piece from its start at the set volume; a fade-out still running ends without touching it.</summary>
    public void PlayBGM(AudioClip soundtrackClip)
    {
        StopSequence(nameof(BGMFadeOut));
        bgmFadingOut = false;
        if (held)
        {
            // Heard only once the game resumes; a ramp down under way takes it to silence with the rest.
            if (!IsSequenceRunning(nameof(VolToZero))) bgmSource.Volume = 0;
        }
        else
        {
            StopSequence(nameof(VolToCurrent));
            bgmSource.Volume = SetVolume;
        }
        bgmSource.Clip = soundtrackClip;
        bgmSource.Play();
    }

    /// <summary>Fades the piece out over 5 s and clears it; at volume 0 it stops at once.</summary>
    public void FadeOutBGM()
    {
        if (SetVolume <= 0)
        {
            StopSequence(nameof(BGMFadeOut));
            Clear();
            return;
        }
        RunSequence(nameof(BGMFadeOut));
    }

    IEnumerable<Wait> BGMFadeOut()
    {
        bgmFadingOut = true;
        var from = bgmSource.Volume;
        for (var elapsed = 0f; elapsed < fadeOutSeconds; elapsed += Time.UnscaledDeltaTime)
        {
            bgmSource.Volume = from * (1 - elapsed / fadeOutSeconds);
            yield return Wait.NextFrame;
        }
        Clear();
    }

    /// <summary>Stops and clears the music at once, and forgets any pause or fade: the next piece plays at the set volume.</summary>
    public void ResetBGM()
    {
        StopSequence(nameof(BGMFadeOut));
        StopSequence(nameof(VolToZero));
        StopSequence(nameof(VolToCurrent));
        held = false;
        Clear();
    }

    /// <summary>Stops the music where it is, keeping its piece.</summary>
    public void StopBGM() => bgmSource.Stop();

    /// <summary>Brings the music down to silence over 0.7 s as the game pauses; a fade-out under way finishes silently.</summary>
    public void VolumeToZero()
    {
        held = true;
        StopSequence(nameof(BGMFadeOut));
        StopSequence(nameof(VolToCurrent));
        if (bgmSource.IsPlaying) RunSequence(nameof(VolToZero));
    }

    IEnumerable<Wait> VolToZero()
    {
        foreach (var step in Ramp(() => 0f)) yield return step;
        if (bgmFadingOut) Clear();
    }

    /// <summary>Brings the music back to the set volume, 0 included, over 0.7 s as the game resumes.</summary>
    public void VolumeToCurrentLevel()
    {
        held = false;
        StopSequence(nameof(VolToZero));
        // A pause that cut a fade-out short lets it finish now rather than leave the old piece hanging.
        if (bgmFadingOut)
        {
            RunSequence(nameof(BGMFadeOut));
            return;
        }
        if (bgmSource.IsPlaying) RunSequence(nameof(VolToCurrent));
        else bgmSource.Volume = SetVolume;
    }

    IEnumerable<Wait> VolToCurrent() => Ramp(() => SetVolume);

    /// <summary>The set volume changed: the channel follows at once unless a fade or pause owns it.</summary>
    public void ApplyVolume()
    {
        if (!held && !bgmFadingOut && !IsSequenceRunning(nameof(VolToCurrent))) bgmSource.Volume = SetVolume;
    }

    IEnumerable<Wait> Ramp(Func<float> goal)
    {
        var from = bgmSource.Volume;
        for (var elapsed = 0f; ; elapsed += Time.UnscaledDeltaTime)
        {
            var t = Math.Min(1f, elapsed / rampSeconds);
            bgmSource.Volume = from + t * (goal() - from);
            if (t >= 1f) yield break;
            yield return Wait.NextFrame;
        }
    }

    void Clear()
    {
        bgmSource.Stop();
        bgmSource.Clip = null;
        bgmSource.Volume = SetVolume;
        bgmFadingOut = false;
    }
}
