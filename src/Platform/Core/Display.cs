namespace Blockyard.Platform;

/// <summary>
/// The display settings the game asks for. The desktop host applies them to the window; headless
/// they are only recorded, so tests can read what was asked.
/// </summary>
public sealed class Display
{
    public const int Unlimited = -1;
    public const int MinWidth = 320;
    public const int MinHeight = 240;

    /// <summary>The largest side asked for while the monitor is not known (headless).</summary>
    public const int MaxSide = 16384;

    public int Width { get; private set; } = 1920;

    public int Height { get; private set; } = 1080;

    public bool IsFullScreen { get; private set; } = true;

    /// <summary>Frames per second to aim for; <see cref="Unlimited"/> for no limit.</summary>
    public int TargetFrameRate { get; set; } = Unlimited;

    /// <summary>The size of the drawing area in pixels right now (the window's, or the headless screen's).</summary>
    public Vec2 ScreenSize { get; set; } = new(1920, 1080);

    /// <summary>
    /// The pixel size of the monitor the window is on, reported by the host; zero while unknown
    /// (headless). Resolutions asked for from then on are fitted to it.
    /// </summary>
    public (int Width, int Height) MonitorSize { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Counts resolution requests, so the host applies each once.</summary>
    public int ResolutionVersion { get; private set; }

    /// <summary>
    /// The window size a request for <paramref name="width"/> x <paramref name="height"/> gets: each
    /// side at least 320 x 240 and at most the monitor's (or <see cref="MaxSide"/> while the monitor
    /// is unknown), so a stored size from another monitor, or a damaged one, never opens a window
    /// larger than the screen.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, (int Width, int Height) monitor) =>
        (FitSide(width, MinWidth, monitor.Width), FitSide(height, MinHeight, monitor.Height));

    public void SetResolution(int width, int height, bool fullScreen)
    {
        (Width, Height) = Fit(width, height, MonitorSize);
        IsFullScreen = fullScreen;
        ResolutionVersion++;
    }

    public void Quit() => QuitRequested = true;

    private static int FitSide(int side, int min, int monitor) => Math.Clamp(side, min, monitor > 0 ? Math.Max(min, monitor) : MaxSide);
}
