using System.Diagnostics;
using System.Globalization;

namespace Blockyard.Platform;

/// <summary>
/// When each step of the start-up was reached, for the smoke run's start-up line: the places that open
/// the game call <see cref="Mark"/> with a short name, and <see cref="Summary"/> gives every mark as
/// milliseconds after the process started, with the time the JIT had spent by then on all threads.
/// Marks past the first few dozen are dropped; a mark costs two clock reads and no allocation.
/// </summary>
public static class StartupTrace
{
    private const int MostMarks = 32;

    private static readonly string[] Names = new string[MostMarks];
    private static readonly long[] Stamps = new long[MostMarks];
    private static readonly double[] Jit = new double[MostMarks];
    private static int _count;

    public static void Mark(string name)
    {
        var at = Interlocked.Increment(ref _count) - 1;
        if (at >= MostMarks)
            return;
        Stamps[at] = Stopwatch.GetTimestamp();
        Jit[at] = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
        Names[at] = name;
    }

    /// <summary>The milliseconds from the process's start to now.</summary>
    public static double SinceProcessStart() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>One line: each mark in order with its time after the process started, as "name 123 (jit 45)".</summary>
    public static string Summary()
    {
        var now = Stopwatch.GetTimestamp();
        var sinceStart = SinceProcessStart();
        var count = Math.Min(_count, MostMarks);
        var parts = new string[count];
        for (var i = 0; i < count; i++)
        {
            var ms = sinceStart - Stopwatch.GetElapsedTime(Stamps[i], now).TotalMilliseconds;
            parts[i] = string.Create(CultureInfo.InvariantCulture, $"{Names[i] ?? "?"} {ms:F0} (jit {Jit[i]:F0})");
        }
        return string.Join(", ", parts);
    }
}
