/*
 * Checks that StartupTrace marks appear in its summary as milliseconds since the process started,
 * in the order they were made, by placing two marks 20 ms apart between two clock readings.
 */
namespace Blockyard.Platform.Tests.Hosting;

public sealed class StartupTraceTests
{
    [Fact]
    public void MarksComeOutInOrderAsTimesSinceTheProcessStarted()
    {
        var before = StartupTrace.SinceProcessStart();
        StartupTrace.Mark("trace-test-first");
        Thread.Sleep(20);
        StartupTrace.Mark("trace-test-second");
        var after = StartupTrace.SinceProcessStart();

        var parts = StartupTrace.Summary().Split(", ");
        var first = Time(parts, "trace-test-first");
        var second = Time(parts, "trace-test-second");
        // Rounding down and the extra millisecond allow for marks being printed with less
        // precision than the clock reading.
        Assert.InRange(first, Math.Floor(before) - 1, second);
        Assert.InRange(second - first, 15, 1000);
        Assert.True(second <= Math.Ceiling(after) + 1, $"{second} ms is after the summary's {after} ms");
    }

    /// <summary>
    /// Finds the single entry for a name; the trailing space keeps a longer name with the same
    /// beginning from matching.
    /// </summary>
    private static double Time(string[] parts, string name)
    {
        var part = Assert.Single(parts, p => p.StartsWith(name + " ", StringComparison.Ordinal));
        // "name 123 (jit 45)"
        return double.Parse(part.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
    }
}
