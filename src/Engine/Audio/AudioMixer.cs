namespace Velmo.Engine;

/// <summary>
/// One sound to be heard this frame: which clip, how far into it, how loud. Voices of the same source and take are
/// one continuing sound; a new take starts over at its position.
/// </summary>
public readonly record struct AudioVoice(AudioSource Source, long Take, AudioClip Clip, double Position, float Volume, bool Loop);

/// <summary>
/// Knows the clips of the audio index and the live channels, and tells the host each frame which voices to mix.
/// The engine decides what plays; the host only makes it heard.
/// </summary>
public sealed class AudioMixer : EngineSystem
{
    readonly List<AudioSource> sources = [];
    AudioIndex? index;

    /// <summary>The clips listed in content/audio/index.yaml, read once for the run.</summary>
    public AudioIndex Index
    {
        get
        {
            if (index is not null) return index;
            World.Assets.AddReader((path, stream) => AudioIndex.Read(path, new StreamReader(stream)));
            return index = World.Assets.Load<AudioIndex>(AudioIndex.ContentPath, World.Scenes.RunLong);
        }
    }

    /// <summary>The clip of that name, with its length.</summary>
    public AudioClip Clip(string name) => Index[name];

    internal void Add(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Remove(AudioSource source) => sources.Remove(source);

    /// <summary>
    /// Fills the list with every voice playing now, in the order the channels came alive. Silent ones are kept, so a
    /// fade back in goes on from where the sound has got to rather than starting it over.
    /// </summary>
    public void CollectVoices(List<AudioVoice> into)
    {
        into.Clear();
        foreach (var s in sources)
            if (s.IsPlaying)
                into.Add(new AudioVoice(s, s.Take, s.Clip!, s.Time, s.Volume, s.Loop));
    }
}
