using System.Runtime.InteropServices;

namespace Blockyard.Bench;

/// <summary>The CPU time the calling thread has used, so other processes on a busy machine do not count.</summary>
public static class ThreadCpu
{
    private const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of CPU time this thread has used since it started.</summary>
    public static double Milliseconds()
    {
        if (ClockGetTime(ThreadCpuClock, out var time) != 0)
            throw new InvalidOperationException("The thread's CPU clock cannot be read on this system.");
        return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
    }
}
