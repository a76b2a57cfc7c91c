namespace Blockyard.Platform.Desktop;

/// <summary>
/// What the command line says about the window, laid over every resolution the game asks for during
/// this run (the stored settings stay as they are).
/// </summary>
internal readonly record struct ResolutionOverride(int? Width, int? Height, bool Windowed)
{
    public static ResolutionOverride From(CommandLine line) => new(line.Width, line.Height, line.Windowed || line.SmokeDir != null);

    public (int Width, int Height, bool FullScreen) Apply(int width, int height, bool fullScreen) =>
        (Width ?? width, Height ?? height, !Windowed && fullScreen);
}
