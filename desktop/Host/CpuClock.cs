using System.Runtime.InteropServices;

namespace Hornwick.Desktop.Host;

/// <summary>
/// CPU time used so far by the calling thread and by the whole process (the drawing threads of a software GL
/// included), for the bench: on a shared machine a frame's CPU time varies far less with the load than its wall time.
/// </summary>
internal static partial class CpuClock
{
    private const int ProcessCpu = 2, ThreadCpu = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of CPU this thread has used; NaN where the system cannot say.</summary>
    public static double ThreadMs() => Read(ThreadCpu);

    /// <summary>Milliseconds of CPU every thread of this process has used; NaN where the system cannot say.</summary>
    public static double ProcessMs() => Read(ProcessCpu);

    private static double Read(int clock)
    {
        if (!OperatingSystem.IsLinux()) return double.NaN;
        return GetTime(clock, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : double.NaN;
    }
}
