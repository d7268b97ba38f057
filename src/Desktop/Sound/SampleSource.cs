using NVorbis;
using Velmo.Engine;

namespace Velmo.Desktop;

/// <summary>Where a voice's samples come from: stereo frames at the output rate, read forward, rewound to loop.</summary>
interface ISampleSource : IDisposable
{
    /// <summary>Fills the buffer with interleaved left and right samples; returns the frames read, fewer at the end.</summary>
    int Read(Span<float> stereo);

    void Seek(double seconds);
}

/// <summary>The format the game mixes in: 44.1 kHz stereo, as the sound tool writes every clip.</summary>
static class MixFormat
{
    public const int Rate = 44100;
    public const int Channels = 2;

    /// <summary>A reader of the file in the game's format; the file is closed again when it is not one.</summary>
    public static VorbisReader Open(string path, Stream file)
    {
        VorbisReader reader;
        try
        {
            reader = new VorbisReader(file, closeOnDispose: true);
        }
        catch
        {
            file.Dispose();
            throw;
        }
        try
        {
            if (reader.SampleRate != Rate)
                throw new ContentException(path, $"is at {reader.SampleRate} Hz; the game's clips are {Rate} Hz");
            if (reader.Channels is not (1 or 2))
                throw new ContentException(path, $"has {reader.Channels} channels; the game's clips are mono or stereo");
            return reader;
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    /// <summary>Spreads mono samples, read into the first half of the span, over both channels, last first.</summary>
    public static void MonoToStereo(Span<float> stereo, int frames)
    {
        for (var i = frames - 1; i >= 0; i--)
            stereo[2 * i] = stereo[2 * i + 1] = stereo[i];
    }
}

/// <summary>Music, decoded from the file a little at a time as it plays; a file that breaks partway ends there.</summary>
sealed class StreamedClip : ISampleSource
{
    readonly string path;
    readonly VorbisReader reader;
    readonly ClipLibrary library;
    readonly int channels;
    float[] scratch = [];
    bool broken;

    public StreamedClip(string path, Stream file, ClipLibrary library)
    {
        this.path = path;
        this.library = library;
        reader = MixFormat.Open(path, file);
        channels = reader.Channels;
    }

    // On the mix thread.
    public int Read(Span<float> stereo)
    {
        if (broken) return 0;
        var frames = stereo.Length / 2;
        if (scratch.Length < frames * channels) scratch = new float[frames * channels];
        int read;
        try
        {
            read = reader.ReadSamples(scratch, 0, frames * channels) / channels;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            broken = true;
            library.Broken(path, e);
            return 0;
        }
        scratch.AsSpan(0, read * channels).CopyTo(stereo);
        if (channels == 1) MixFormat.MonoToStereo(stereo, read);
        return read;
    }

    public void Seek(double seconds) =>
        reader.SamplePosition = Math.Clamp((long)(seconds * MixFormat.Rate), 0, Math.Max(0, reader.TotalSamples - 1));

    public void Dispose() => reader.Dispose();
}

/// <summary>An effect decoded whole, once, and shared by every voice that plays it.</summary>
sealed class DecodedClip(float[] stereo)
{
    public float[] Stereo { get; } = stereo;
    public int Frames => Stereo.Length / 2;

    public static DecodedClip Decode(string path, Stream file)
    {
        using var reader = MixFormat.Open(path, file);
        var samples = new List<float>((int)Math.Min(reader.TotalSamples * 2, 1 << 24));
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            if (reader.Channels == 2) samples.AddRange(buffer.AsSpan(0, read));
            else
                foreach (var s in buffer.AsSpan(0, read)) { samples.Add(s); samples.Add(s); }
        }
        return new DecodedClip([.. samples]);
    }

    public ISampleSource Play() => new Cursor(this);

    sealed class Cursor(DecodedClip clip) : ISampleSource
    {
        int frame;

        public int Read(Span<float> stereo)
        {
            var frames = Math.Min(stereo.Length / 2, clip.Frames - frame);
            clip.Stereo.AsSpan(frame * 2, frames * 2).CopyTo(stereo);
            frame += frames;
            return frames;
        }

        public void Seek(double seconds) => frame = Math.Clamp((int)(seconds * MixFormat.Rate), 0, clip.Frames);

        public void Dispose() { }
    }
}
