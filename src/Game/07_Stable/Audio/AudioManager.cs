using Velmo.Engine;

namespace Velmo.Game;

/// <summary>
/// A scene's sound cue sheet: the music it may play (up to three pieces, each tied to a span of the story between
/// two checkpoints), its drone, three ambient loops, a pair of interval sounds and the ground its people walk on. When the scene starts it decides
/// whether the music carries on, changes, starts or fades, then starts the ambience not held back for a cue.
/// </summary>
[ExecutionOrder(-800)]
public sealed class AudioManager : Behaviour
{
    public static AudioManager? audioManager => World.HasCurrent ? World.Current.Registry.Get<AudioManager>() : null;

    public AudioClip? interludeClip1;
    public CheckPoints interludeBegin1;
    public CheckPoints interludeEnd1;
    public AudioClip? interludeClip2;
    public CheckPoints interludeBegin2;
    public CheckPoints interludeEnd2;
    public AudioClip? interludeClip3;
    public CheckPoints interludeBegin3;
    public CheckPoints interludeEnd3;
    public AudioClip? droneClip;
    public AudioClip? loopClip1;
    public bool cue1;
    public AudioClip? loopClip2;
    public bool cue2;
    public AudioClip? loopClip3;
    public bool cue3;
    public AudioClip? intervalClip1;
    public AudioClip? intervalClip2;
    public float interval1;
    public float interval2;
    public bool cueInterval;
    /// <summary>What footsteps sound on; unless the scene says, its set decides.</summary>
    public Ground? ground;

    static BGMPlayer? Music => BGMPlayer.bgmPlayer;
    static SFXPlayer? Effects => SFXPlayer.sfxPlayer;

    protected override void Awake() => Register<AudioManager>();

    protected override void Start()
    {
        DecideMusic();
        if (droneClip is not null) Effects?.DroneLoop(droneClip);
        if (!cue1 && loopClip1 is not null) PlayLoop(0);
        if (!cue2 && loopClip2 is not null) PlayLoop(1);
        if (!cue3 && loopClip3 is not null) PlayLoop(2);
        if (!cueInterval && intervalClip1 is not null) PlayLoopInterval();
    }

    /// <summary>A checkpoint that was never saved (none, 0, among them) keeps a span shut or open for good.</summary>
    static bool Saved(CheckPoints cp) => cp != CheckPoints.SelectCheckpoint && (GameManager.gameManager?.checkPoints.Contains(cp) ?? false);

    static bool Open(CheckPoints begin, CheckPoints end) => Saved(begin) && !Saved(end);

    IEnumerable<(AudioClip? Clip, bool Open)> Spans =>
    [
        (interludeClip1, Open(interludeBegin1, interludeEnd1)),
        (interludeClip2, Open(interludeBegin2, interludeEnd2)),
        (interludeClip3, Open(interludeBegin3, interludeEnd3)),
    ];

    void DecideMusic()
    {
        if (Music is not { } music) return;
        if (interludeClip1 is null && interludeClip2 is null && interludeClip3 is null)
        {
            FadeOutBGM();
            return;
        }
        if (!music.bgmSource.IsPlaying)
        {
            var first = Spans.Select((s, i) => (s, i)).FirstOrDefault(x => x.s.Open && x.s.Clip is not null);
            if (first.s.Open) PlayBGM(first.i);
            return;
        }
        // Pieces are told apart by name, so the same piece set in two scenes carries on across the change.
        var playing = music.bgmSource.Clip?.Name;
        foreach (var (clip, open) in Spans)
        {
            if (!open || clip is null || clip.Name == playing) continue;
            StartInterlude(clip);
            return;
        }
        if ((Saved(interludeEnd1) && !Saved(interludeBegin2)) || (Saved(interludeEnd2) && !Saved(interludeBegin3))
            || !Saved(interludeBegin1) || Saved(interludeEnd3))
            FadeOutBGM();
    }

    /// <summary>A one-shot sound on the first free effect channel.</summary>
    public void PlaySFX(AudioClip theClip) => Effects?.PlaySFX(theClip);

    public void PlayLoop(int loopID)
    {
        var clip = loopID switch { 0 => loopClip1, 1 => loopClip2, 2 => loopClip3, _ => null };
        if (clip is not null) Effects?.PlaySFXLoop(clip, loopID);
    }

    public void StopLoop(int loopID) => Effects?.FadeOutLoop(loopID);

    /// <summary>The loop of the scene's cue sheet that plays the sound of that name.</summary>
    public int LoopOf(string sound) =>
        Array.FindIndex([loopClip1, loopClip2, loopClip3], c => c?.Name == sound) is var i and >= 0
            ? i : throw new InvalidOperationException($"the scene's audio: has no loop {sound}");

    public void StopLoopNoFade(int loopID) => Effects?.StopSFXLoop(loopID);

    public void PlayLoopInterval()
    {
        if (intervalClip1 is null) return;
        Effects?.IntervalLoop(intervalClip1, intervalClip2 ?? intervalClip1, interval1, interval2);
    }

    /// <summary>One of the scene's three pieces from its start, at once.</summary>
    public void PlayBGM(int id)
    {
        var clip = id switch { 0 => interludeClip1, 1 => interludeClip2, 2 => interludeClip3, _ => null };
        if (clip is not null) Music?.PlayBGM(clip);
    }

    public void FadeOutBGM()
    {
        if (Music is { bgmFadingOut: false } music) music.FadeOutBGM();
    }

    /// <summary>Fades the old piece out, then starts this one from its beginning.</summary>
    public void StartInterlude(AudioClip clip)
    {
        FadeOutBGM();
        RunSequence(nameof(BGM), clip);
    }

    IEnumerable<Wait> BGM(AudioClip clip)
    {
        while (Music is { bgmFadingOut: true }) yield return Wait.NextFrame;
        Music?.PlayBGM(clip);
    }
}
