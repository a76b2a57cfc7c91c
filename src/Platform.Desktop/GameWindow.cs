using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The game's window. Each frame it applies what the engine's <see cref="Display"/> asks (a new
/// resolution or full-screen state once per request, the frame-rate cap) and reports the drawing area
/// back. Requests from the game pass through the command line's override; the host's own full-screen
/// toggle (F11, Alt+Enter) does not, since the player asked for it there and then.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly ResolutionOverride _override;
    private int _appliedVersion;
    private int _hostVersion = -1;
    private int _appliedFrameRate = int.MinValue;
    private int _width;
    private int _height;
    private bool _fullScreen;

    private GameWindow(ResolutionOverride resolutionOverride, Display display, int width, int height, bool fullScreen)
    {
        _override = resolutionOverride;
        _appliedVersion = display.ResolutionVersion;
        _width = width;
        _height = height;
        _fullScreen = fullScreen;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public int RenderWidth => Raylib.GetRenderWidth();

    public int RenderHeight => Raylib.GetRenderHeight();

    public static GameWindow Open(Display display, ResolutionOverride resolutionOverride, string title)
    {
        var (width, height, fullScreen) = resolutionOverride.Apply(display.Width, display.Height, display.IsFullScreen);
        RaylibLog.Start();
        var flags = ConfigFlags.ResizableWindow | (fullScreen ? ConfigFlags.FullscreenMode : 0);
        Raylib.SetConfigFlags(flags);
        // A size of 0 x 0 opens full screen in the monitor's own mode.
        Raylib.InitWindow(fullScreen ? 0 : width, fullScreen ? 0 : height, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display? see the log above).");
        // Escape belongs to the game (its settings panel), not to raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Display.MinWidth, Display.MinHeight);
        display.MonitorSize = CurrentMonitorSize();
        var window = new GameWindow(resolutionOverride, display, width, height, fullScreen);
        if (!fullScreen)
        {
            // The window opened before the monitor was known: a size larger than the screen shrinks to it.
            var fitted = Display.Fit(width, height, display.MonitorSize);
            if (fitted != (width, height))
                window.SetMode(fitted.Width, fitted.Height, fullScreen: false);
        }
        window.Apply(display);
        return window;
    }

    /// <summary>Applies new requests of the display and writes the drawing area back into it.</summary>
    public void Apply(Display display)
    {
        if (display.ResolutionVersion != _appliedVersion)
        {
            _appliedVersion = display.ResolutionVersion;
            var (width, height, fullScreen) = _appliedVersion == _hostVersion
                ? (display.Width, display.Height, display.IsFullScreen)
                : _override.Apply(display.Width, display.Height, display.IsFullScreen);
            SetMode(width, height, fullScreen);
        }
        if (display.TargetFrameRate != _appliedFrameRate)
        {
            _appliedFrameRate = display.TargetFrameRate;
            Raylib.SetTargetFPS(_appliedFrameRate > 0 ? _appliedFrameRate : 0);
        }
        display.ScreenSize = new Vec2(RenderWidth, RenderHeight);
        display.MonitorSize = CurrentMonitorSize();
    }

    /// <summary>Flips between full screen and a window at the size in use, through the display so the game sees it.</summary>
    public void ToggleFullScreen(Display display)
    {
        display.SetResolution(_width, _height, !_fullScreen);
        _hostVersion = display.ResolutionVersion;
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
    }

    // The window takes the asked size, fitted to its monitor; full screen always takes the monitor's
    // own mode, whatever size is kept for the window, so the screen's mode never changes under the player.
    private void SetMode(int width, int height, bool fullScreen)
    {
        (width, height) = Display.Fit(width, height, CurrentMonitorSize());
        var isFull = Raylib.IsWindowFullscreen();
        if (fullScreen)
        {
            if (!isFull)
            {
                var (monitorWidth, monitorHeight) = CurrentMonitorSize();
                Raylib.SetWindowSize(monitorWidth, monitorHeight);
                Raylib.ToggleFullscreen();
            }
        }
        else
        {
            if (isFull)
                Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(width, height);
            Centre(width, height);
        }
        _width = width;
        _height = height;
        _fullScreen = fullScreen;
    }

    private static (int Width, int Height) CurrentMonitorSize()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    private static void Centre(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var x = (Raylib.GetMonitorWidth(monitor) - width) / 2;
        var y = (Raylib.GetMonitorHeight(monitor) - height) / 2;
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, x), (int)origin.Y + Math.Max(0, y));
    }
}
