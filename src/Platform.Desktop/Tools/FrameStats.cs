using System.Diagnostics;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// Where each frame's time goes (engine step, 3D pass, interface, present, whole frame) and the managed
/// bytes it allocates, averaged over the last second or so of frames.
/// </summary>
internal sealed class FrameStats
{
    public const int Window = 60;

    private readonly FrameTimes[] _recent = new FrameTimes[Window];
    private int _next;
    private int _filled;

    public FrameTimes Last { get; private set; }

    public double EngineMs => Average(static t => t.EngineMs);

    public double WorldMs => Average(static t => t.WorldMs);

    public double UiMs => Average(static t => t.UiMs);

    public double PresentMs => Average(static t => t.PresentMs);

    public double FrameMs => Average(static t => t.FrameMs);

    public double ManagedBytes => Average(static t => t.ManagedBytes);

    public double FramesPerSecond => FrameMs > 0 ? 1000.0 / FrameMs : 0;

    public static double Ms(long fromTicks, long toTicks) => (toTicks - fromTicks) * 1000.0 / Stopwatch.Frequency;

    public void Add(in FrameTimes times)
    {
        Last = times;
        _recent[_next] = times;
        _next = (_next + 1) % Window;
        _filled = Math.Min(_filled + 1, Window);
    }

    private double Average(Func<FrameTimes, double> part)
    {
        if (_filled == 0)
            return 0;
        var sum = 0.0;
        for (var i = 0; i < _filled; i++)
            sum += part(_recent[i]);
        return sum / _filled;
    }
}
