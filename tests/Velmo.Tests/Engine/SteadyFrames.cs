namespace Velmo.Tests.Engine;

/// <summary>
/// Measures what steady frames allocate on this thread. The runtime compiles a method again once it is hot, and on a
/// busy machine that may land inside a measured stretch and allocate for it; so the frames are warmed first and the
/// quietest of a few stretches is the measure. An allocation the game makes every frame shows in every stretch.
/// </summary>
static class SteadyFrames
{
    public static long Allocated(Action frame, int warmUp = 200, int frames = 100, int stretches = 3)
    {
        for (var i = 0; i < warmUp; i++) frame();
        var least = long.MaxValue;
        for (var s = 0; s < stretches && least > 0; s++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++) frame();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
