using Velmo.Engine;

namespace Velmo.Desktop;

/// <summary>
/// Decodes the pictures of the scene to come on a thread of its own while the current scene fades out, one at a
/// time and never more than a couple ahead of the frame loop that takes them, so a scene change costs the frames
/// neither the decoding nor much memory. A picture asked for before its turn is left to its asker; one being
/// decoded is waited for rather than decoded twice.
/// </summary>
sealed class PicturesAhead : IDisposable
{
    const int MostWaiting = 2;

    readonly IContentSource content;
    readonly object gate = new();
    readonly Queue<(string Path, float Scale)> queued = new();
    readonly List<(string Path, DecodedPixels Pixels)> done = [];
    readonly Thread worker;
    string? decoding;
    bool stopping;

    public PicturesAhead(IContentSource content)
    {
        this.content = content;
        worker = new Thread(Work) { IsBackground = true, Name = "pictures ahead", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>Asks for a picture at the content path to be decoded at that share of its size.</summary>
    public void Queue(string path, float scale)
    {
        lock (gate)
        {
            if (decoding == path || done.Exists(d => d.Path == path) || queued.Contains((path, scale))) return;
            queued.Enqueue((path, scale));
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Forgets what has not been decoded yet: the scene it was for is not coming after all.</summary>
    public void ClearQueue()
    {
        lock (gate) queued.Clear();
    }

    /// <summary>The path of a picture decoded and waiting to be taken, if any.</summary>
    public string? NextDone()
    {
        lock (gate) return done.Count == 0 ? null : done[0].Path;
    }

    /// <summary>
    /// The picture at that path decoded at that share, waited for if it is being decoded now; null if it is not on
    /// its way, in which case it is taken off the queue for the asker to decode.
    /// </summary>
    public DecodedPixels? Take(string path, float scale)
    {
        lock (gate)
        {
            while (decoding == path) Monitor.Wait(gate);
            var i = done.FindIndex(d => d.Path == path);
            if (i < 0)
            {
                if (queued.Count > 0 && queued.Any(q => q.Path == path))
                {
                    var rest = queued.Where(q => q.Path != path).ToList();
                    queued.Clear();
                    foreach (var q in rest) queued.Enqueue(q);
                }
                return null;
            }
            var pixels = done[i].Pixels;
            done.RemoveAt(i);
            Monitor.PulseAll(gate);
            if (pixels.Scale == scale) return pixels;
            // Decoded for a quality level that has changed since.
            pixels.Dispose();
            return null;
        }
    }

    void Work()
    {
        while (true)
        {
            (string Path, float Scale) next;
            lock (gate)
            {
                while (!stopping && (queued.Count == 0 || done.Count >= MostWaiting)) Monitor.Wait(gate);
                if (stopping) return;
                next = queued.Dequeue();
                decoding = next.Path;
            }
            DecodedPixels? pixels = null;
            try
            {
                using var stream = content.Open(next.Path);
                pixels = DecodedPixels.Decode(stream, next.Scale);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or ContentException)
            {
                // Left for the frame that draws it, which decodes it again and says what is wrong with it.
            }
            lock (gate)
            {
                decoding = null;
                if (pixels is not null) done.Add((next.Path, pixels));
                Monitor.PulseAll(gate);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            queued.Clear();
            Monitor.PulseAll(gate);
        }
        worker.Join();
        foreach (var (_, pixels) in done) pixels.Dispose();
        done.Clear();
    }
}
