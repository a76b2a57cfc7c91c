namespace Blockyard.Platform;

/// <summary>
/// The display settings the game asks for. The desktop host applies them to the window; headless
/// they are only recorded, so tests can read what was asked.
/// </summary>
public sealed class Display
{
    public const int Unlimited = -1;

    public int Width { get; private set; } = 1920;

    public int Height { get; private set; } = 1080;

    public bool IsFullScreen { get; private set; } = true;

    /// <summary>Frames per second to aim for; <see cref="Unlimited"/> for no limit.</summary>
    public int TargetFrameRate { get; set; } = Unlimited;

    /// <summary>The size of the drawing area in pixels right now (the window's, or the headless screen's).</summary>
    public Vec2 ScreenSize { get; set; } = new(1920, 1080);

    public bool QuitRequested { get; private set; }

    /// <summary>Counts resolution requests, so the host applies each once.</summary>
    public int ResolutionVersion { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        Width = Math.Clamp(width, 320, 16384);
        Height = Math.Clamp(height, 240, 16384);
        IsFullScreen = fullScreen;
        ResolutionVersion++;
    }

    public void Quit() => QuitRequested = true;
}
