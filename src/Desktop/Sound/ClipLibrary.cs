using Velmo.Engine;

namespace Velmo.Desktop;

/// <summary>
/// Where voices get their samples: music streamed from its file, effects decoded once and shared within a budget.
/// A file that is there but cannot be decoded plays as silence and is named once on the error stream: a broken
/// sound costs the player that sound, never the evening. A missing or wrongly made file stays a content error.
/// </summary>
sealed class ClipLibrary(IContentSource content, Action<string> say)
{
    const long DecodedBudgetBytes = 64L << 20;

    readonly Dictionary<string, DecodedClip> decoded = [];
    readonly HashSet<string> broken = [];
    long decodedBytes;

    /// <summary>A fresh source for one voice of the clip. On the game's thread.</summary>
    public ISampleSource Open(AudioClip clip)
    {
        lock (broken)
            if (broken.Contains(clip.Path)) return Silence.Instance;
        try
        {
            if (clip.IsMusic || clip.Seconds > 10) return new StreamedClip(clip.Path, content.Open(clip.Path), this);
            if (!decoded.TryGetValue(clip.Path, out var d))
            {
                d = DecodedClip.Decode(clip.Path, content.Open(clip.Path));
                // Effects come back scene after scene; past the budget the cache starts over rather than grow.
                if (decodedBytes > DecodedBudgetBytes)
                {
                    decoded.Clear();
                    decodedBytes = 0;
                }
                decoded[clip.Path] = d;
                decodedBytes += d.Stereo.Length * sizeof(float);
            }
            return d.Play();
        }
        catch (Exception e) when (e is not ContentException and not OutOfMemoryException)
        {
            Broken(clip.Path, e);
            return Silence.Instance;
        }
    }

    /// <summary>Marks a file as one that cannot be decoded. On either thread: music may break as it streams.</summary>
    public void Broken(string path, Exception e)
    {
        lock (broken)
            if (!broken.Add(path)) return;
        say($"Velmo plays {path} silent: the file cannot be decoded ({e.Message})");
    }

    sealed class Silence : ISampleSource
    {
        public static readonly Silence Instance = new();

        public int Read(Span<float> stereo) => 0;
        public void Seek(double seconds) { }
        public void Dispose() { }
    }
}
