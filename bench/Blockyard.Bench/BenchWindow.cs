using Blockyard.Platform.Desktop;

namespace Blockyard.Bench;

/// <summary>
/// The window the render benches draw in: 1920 x 1080 with a fixed seed, on a data folder of its own
/// that is removed afterwards, with a scripted pointer in the middle of the screen. Its arguments are
/// the frames to measure (600) and a PNG path for a picture of the scene.
/// </summary>
internal static class BenchWindow
{
    private const int MeasuredFrames = 600;

    public static int Run(string[] args, string title, IReadOnlyList<SceneEntry> buildList, Action<Engine>? setup,
        Action<DesktopHost, ScriptedInput, int, string?> measure)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : MeasuredFrames;
        var picture = args.Length > 1 ? Path.GetFullPath(args[1]) : null;
        var options = new DesktopOptions
        {
            BuildList = buildList,
            Setup = setup,
            CommandLine = CommandLine.Parse(["--windowed", "--width", "1920", "--height", "1080", "--seed", "1"]),
            Title = title,
        };
        var dataDir = Path.Combine(Path.GetTempPath(), "blockyard-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var script = new ScriptedInput { Pointer = new Vec2(960, 540) };
            using var host = new DesktopHost(options, script, dataDir, seed: 1, interactive: false);
            measure(host, script, frames, picture);
            if (picture != null)
                Console.WriteLine($"  picture of the scene: {picture}");
        }
        finally
        {
            if (Directory.Exists(dataDir))
                Directory.Delete(dataDir, recursive: true);
        }
        return 0;
    }
}
