using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Velmo.Engine;
using static SDL.SDL3;

namespace Velmo.Desktop;

/// <summary>
/// Makes the engine's voices heard through an SDL audio stream, mixed on a thread of its own. The engine alone decides
/// what plays; this follows its list each frame, opening a voice at the position the engine says it has reached.
/// </summary>
sealed unsafe class SoundOutput : IDisposable
{
    // 512 frames is 11.6 ms: short enough for a tap's sound to feel immediate, four queued ride out a slow frame.
    const int BlockFrames = 512;
    const int QueuedBlocks = 4;

    readonly SDL_AudioStream* stream;
    readonly ClipLibrary clips;
    readonly VoiceMixer mixer = new();
    readonly Thread thread;
    readonly Dictionary<(AudioSource Source, long Take), long> playing = [];
    readonly List<(long, ISampleSource)> started = [];
    readonly HashSet<(AudioSource, long)> seen = [];
    // Kept from frame to frame, so that following the voices allocates nothing once they are steady.
    readonly List<VoiceTarget> targets = [];
    readonly List<(AudioSource, long)> gone = [];
    long nextId;
    volatile bool closing;
    volatile bool primed;
    int starved;
    int requests;
    GCHandle self;

    SoundOutput(SDL_AudioStream* stream, IContentSource content)
    {
        this.stream = stream;
        clips = new ClipLibrary(content, Console.Error.WriteLine);
        thread = new Thread(MixLoop) { IsBackground = true, Name = "Velmo sound", Priority = ThreadPriority.AboveNormal };
        self = GCHandle.Alloc(this);
        SDL_SetAudioStreamGetCallback(stream, &Requested, GCHandle.ToIntPtr(self));
        thread.Start();
        // The decoder's code is made the first time it runs, which would fall in the frame that starts the first
        // sound, the title's music: it runs once here instead, on a thread of its own, over a moment of any clip.
        new Thread(() => WarmDecoder(content)) { IsBackground = true, Name = "Velmo sound warm-up", Priority = ThreadPriority.BelowNormal }.Start();
    }

    static void WarmDecoder(IContentSource content)
    {
        if (content.List("audio").FirstOrDefault(p => p.EndsWith(".ogg", StringComparison.Ordinal)) is not { } path) return;
        try
        {
            using var reader = MixFormat.Open(path, content.Open(path));
            var moment = new float[4096 * reader.Channels];
            reader.ReadSamples(moment, 0, moment.Length);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A clip that cannot be decoded is named when it is played; warming up is all this was for.
        }
    }

    /// <summary>
    /// How often the speakers asked for more than had been mixed ahead of them: each time a gap is heard. The
    /// benchmark reads it across scene changes, when the game's thread is busiest.
    /// </summary>
    public int Starved => Volatile.Read(ref starved);

    /// <summary>How often the speakers have asked for sound since it started.</summary>
    public int Requests => Volatile.Read(ref requests);

    // On SDL's audio thread, as the device takes sound from the stream; only counts, the mix thread does the feeding.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Requested(IntPtr userdata, SDL_AudioStream* stream, int additional, int total)
    {
        if (GCHandle.FromIntPtr(userdata).Target is not SoundOutput output || !output.primed) return;
        Interlocked.Increment(ref output.requests);
        if (additional > 0) Interlocked.Increment(ref output.starved);
    }

    /// <summary>The sound output, or null when the machine has no sound to give; the game then runs silent.</summary>
    public static SoundOutput? Open(IContentSource content)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Console.Error.WriteLine($"Velmo plays without sound: {SDL_GetError()}");
            return null;
        }
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = MixFormat.Channels, freq = MixFormat.Rate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, 0);
        if (stream is null)
        {
            Console.Error.WriteLine($"Velmo plays without sound: {SDL_GetError()}");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundOutput(stream, content);
    }

    /// <summary>Follows the engine's voices for this frame. On the game's thread.</summary>
    public void Follow(IReadOnlyList<AudioVoice> voices)
    {
        started.Clear();
        seen.Clear();
        targets.Clear();
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            var key = (v.Source, v.Take);
            seen.Add(key);
            if (!playing.TryGetValue(key, out var id))
            {
                id = ++nextId;
                playing[key] = id;
                var source = clips.Open(v.Clip);
                // A fresh source stands at its start: seeking a stream there would still look for its end.
                if (v.Position > 0) source.Seek(v.Position);
                started.Add((id, source));
            }
            targets.Add(new VoiceTarget(id, v.Volume, v.Loop));
        }
        gone.Clear();
        foreach (var key in playing.Keys)
            if (!seen.Contains(key)) gone.Add(key);
        foreach (var key in gone) playing.Remove(key);
        mixer.Follow(targets, started);
    }

    void MixLoop()
    {
        var block = new float[BlockFrames * MixFormat.Channels];
        var blockBytes = block.Length * sizeof(float);
        while (!closing)
        {
            while (!closing && SDL_GetAudioStreamQueued(stream) < QueuedBlocks * blockBytes)
            {
                mixer.Mix(block);
                fixed (float* p = block) SDL_PutAudioStreamData(stream, (nint)p, blockBytes);
            }
            primed = true;
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        closing = true;
        thread.Join();
        SDL_DestroyAudioStream(stream);
        self.Free();
        mixer.Clear();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
