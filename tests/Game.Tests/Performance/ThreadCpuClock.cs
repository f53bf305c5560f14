using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ScrewGame.Tests.Performance;

/// <summary>
/// The processor time the calling thread has used, in milliseconds: a measure of the work done on the
/// thread that other processes of a busy machine do not lengthen, as they lengthen the time on the wall.
/// Where the system gives no per-thread figure, the wall clock stands in.
/// </summary>
internal static class ThreadCpuClock
{
    private const int ThreadCpuTimeClock = 3; // CLOCK_THREAD_CPUTIME_ID on Linux

    private static readonly bool HasThreadClock = OperatingSystem.IsLinux() && TryRead(out _);

    /// <summary>Whether the readings are the thread's processor time rather than the wall clock.</summary>
    public static bool IsThreadTime => HasThreadClock;

    public static double NowMs => HasThreadClock && TryRead(out var ms) ? ms : Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    private static bool TryRead(out double ms)
    {
        ms = 0;
        try
        {
            if (ClockGetTime(ThreadCpuTimeClock, out var spec) != 0) return false;
            ms = spec.Seconds * 1000.0 + spec.Nanoseconds / 1_000_000.0;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
