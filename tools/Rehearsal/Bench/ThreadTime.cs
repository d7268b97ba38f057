using System.Runtime.InteropServices;

namespace Velmo.Rehearsal.Bench;

/// <summary>
/// The processor time the calling thread has had. A frame timed on the clock on a busy machine also counts the time
/// the window thread waited for a processor; its own time says how much of the frame was its work.
/// </summary>
public static partial class ThreadTime
{
    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of processor time this thread has had; NaN where the system cannot say.</summary>
    public static double Milliseconds() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : double.NaN;
}
