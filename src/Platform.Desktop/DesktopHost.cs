using System.Diagnostics;
using System.Reflection;
using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// Runs the game as a desktop program: opens the window, steps the engine once per frame with the
/// frame's real time, draws the scene and the interface, feeds the sound device and reads the real
/// devices. F11 or Alt+Enter toggles full screen, F2 writes a screenshot into the data folder, F3 shows
/// the frame-time overlay. Closing the window (or the game quitting) ends the run cleanly, with the
/// store flushed. An exception out of a frame ends it with a crash report (see <see cref="CrashReport"/>).
/// </summary>
public sealed class DesktopHost : IDisposable
{
    // The F2 toast: where the screenshot went, or the folder it could not be written in.

    private readonly GameWindow _window;
    private readonly SceneRenderer _scene;
    private readonly GameFont _font;
    private readonly UiRenderer _ui;
    private readonly AudioOutput _audio;
    private readonly FrameStats _stats = new();
    private readonly FrameOverlay _overlay = new();
    private readonly Toast _toast = new();
    private readonly SceneTransition _transition = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly bool _interactive;
    private readonly Action? _firstFrameShown;
    private long _lastFrame;
    private bool _screenshotWanted;
    private volatile bool _interrupted;
    private bool _disposed;

    // The font's atlases begun at the very start of the process, for the first host to take.
    private static Task<PreparedFont>? _earlyFont;

    // The frame loop has ended the game itself (or, after a crash, left the objects' hooks alone on
    // a game in an unknown state): disposing the host must not run them again.
    private bool _gameEnded;

    internal DesktopHost(DesktopOptions options, IInputSource input, string? dataFolder, int seed, bool interactive)
    {
        _interactive = interactive;
        _firstFrameShown = options.FirstFrameShown;
        // The font's atlases take a while to rasterise: workers do it while the content registers and the window opens.
        var font = Interlocked.Exchange(ref _earlyFont, null) ?? GameFont.Prepare(FontFolder);
        Engine = new Engine(new EngineOptions
        {
            BuildList = options.BuildList,
            Seed = seed,
            Input = input,
            DataFolder = dataFolder,
            Setup = options.Setup,
        });
        StartupTrace.Mark("engine");
        try
        {
            _window = GameWindow.Open(Engine.Display, ResolutionOverride.From(options.CommandLine), options.Title);
            StartupTrace.Mark("window");
            _scene = new SceneRenderer();
            StartupTrace.Mark("shaders");
            _font = GameFont.Load(font);
            StartupTrace.Mark("font");
            _ui = new UiRenderer(_font, _scene.Textures);
            Engine.Ui.TextMeasurer = _font;
            _audio = AudioOutput.Open(Engine.Audio);
            StartupTrace.Mark("audio");
        }
        catch
        {
            // Whatever was opened before the fault is closed again, the window last.
            _font?.Dispose();
            _scene?.Dispose();
            _window?.Dispose();
            Engine.Shutdown();
            throw;
        }
    }

    public Engine Engine { get; }

    private static string FontFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    /// <summary>Milliseconds from the start of the process to the end of the first presented frame; 0 before it.</summary>
    public double FirstFrameMs { get; private set; }

    public bool ShouldQuit => Engine.Display.QuitRequested || _window.CloseRequested || _interrupted;

    internal SceneRenderer Scene => _scene;

    internal UiRenderer Ui => _ui;

    internal FrameStats Stats => _stats;

    /// <summary>
    /// Runs the game with this command line's settings until the window closes. Returns the process exit
    /// code: 0 after a normal run, 1 after a crash (its report written), 2 for a start scene the build
    /// list lacks, or the smoke run's verdict.
    /// </summary>
    public static int Run(DesktopOptions options)
    {
        var line = options.CommandLine;
        var start = StartScene(options, line);
        if (start == null)
        {
            Console.Error.WriteLine(line.Scene != null
                ? $"Blockyard: the build list has no scene '{line.Scene}'."
                : "Blockyard: the build list is empty.");
            Console.Error.Write(CommandLine.HelpText(options.BuildList));
            return 2;
        }
        if (line.SmokeDir != null)
            return SmokeRun.Run(options, line.SmokeDir);

        // Everything printed from here on is remembered for a crash report.
        var log = LogTail.Capture(CrashReport.LogLines);
        using var input = new DesktopInput();
        using var host = new DesktopHost(options, input, line.DataDir, line.Seed ?? Environment.TickCount, interactive: true);
        // Ctrl+C in the terminal ends the run like closing the window does, store flushed.
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            host._interrupted = true;
        };
        host.Engine.Scenes.Load(start.Index);
        var code = CrashReport.RunFrames(host.Engine, () => host.ShouldQuit, () => host.Frame(host.TakeFrameTime()), Version, log, Console.Error);
        host._gameEnded = true;
        return code;
    }

    /// <summary>
    /// Starts what the window will need that takes a while and needs no window (the font's atlases), on
    /// workers, so it is ready by the time the window opens; the program calls it first thing.
    /// </summary>
    public static void BeginPreparing() => Interlocked.CompareExchange(ref _earlyFont, GameFont.Prepare(FontFolder), null);

    private static string Version =>
        Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? Assembly.GetEntryAssembly()?.GetName().Version?.ToString()
        ?? "unknown";

    /// <summary>Seconds since the last frame, measured on the real clock (1/60 for the first).</summary>
    internal float TakeFrameTime()
    {
        var now = _clock.ElapsedTicks;
        var seconds = _lastFrame == 0 ? 1f / 60f : (float)((now - _lastFrame) / (double)Stopwatch.Frequency);
        _lastFrame = now;
        return seconds;
    }

    /// <summary>One frame: the host's keys, the display's requests, the engine's step, the drawing. A capture path writes that frame as a PNG.</summary>
    internal ScreenCheck? Frame(float frameTime, string? capturePath = null)
    {
        var start = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_interactive)
            HandleHostKeys();
        _window.Apply(Engine.Display);
        var beforeStep = GC.GetAllocatedBytesForCurrentThread();
        Engine.Step(frameTime);
        var stepBytes = GC.GetAllocatedBytesForCurrentThread() - beforeStep;
        if (FirstFrameMs == 0)
            StartupTrace.Mark("stepped");
        var stepped = Stopwatch.GetTimestamp();
        _transition.AfterStep(Engine.Scenes, FrameStats.Ms(start, stepped) / 1000.0, _clock.Elapsed.TotalSeconds);
        _ui.Collect(Engine);
        var collected = Stopwatch.GetTimestamp();

        Raylib.BeginDrawing();
        ScreenCheck? check;
        long drawn;
        long interfaced;
        try
        {
            _scene.Draw(Engine, _window.RenderWidth, _window.RenderHeight, _ui);
            drawn = Stopwatch.GetTimestamp();
            if (FirstFrameMs == 0)
                StartupTrace.Mark("drawn");
            check = DrawInterface(capturePath);
            interfaced = Stopwatch.GetTimestamp();
        }
        finally
        {
            Raylib.EndDrawing();
        }
        var presented = Stopwatch.GetTimestamp();

        _stats.Add(new FrameTimes(FrameStats.Ms(start, stepped), FrameStats.Ms(collected, drawn),
            FrameStats.Ms(stepped, collected) + FrameStats.Ms(drawn, interfaced), FrameStats.Ms(interfaced, presented),
            FrameStats.Ms(start, presented), GC.GetAllocatedBytesForCurrentThread() - allocated, stepBytes));
        if (FirstFrameMs == 0)
        {
            StartupTrace.Mark("presented");
            FirstFrameMs = StartupTrace.SinceProcessStart();
            _firstFrameShown?.Invoke();
        }
        _audio.ReportFault();
        return check;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // The game's own shutdown first: its objects' last hooks run and the store is flushed to disk.
        if (!_gameEnded)
            Engine.Shutdown();
        _audio.Dispose();
        _font.Dispose();
        _scene.Dispose();
        _window.Dispose();
    }

    private static SceneEntry? StartScene(DesktopOptions options, CommandLine line)
    {
        if (line.Scene != null)
            return line.FindScene(options.BuildList);
        SceneEntry? first = null;
        foreach (var entry in options.BuildList)
        {
            if (first == null || entry.Index < first.Index)
                first = entry;
        }
        return first;
    }

    // Read from the engine's input of the last frame, so a quick tap counts here as it does in the game.
    private void HandleHostKeys()
    {
        var input = Engine.Input;
        var alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        if (input.GetKeyDown(Key.F11) || (alt && input.GetKeyDown(Key.Enter)))
            _window.ToggleFullScreen(Engine.Display);
        if (input.GetKeyDown(Key.F2))
            _screenshotWanted = true;
        if (input.GetKeyDown(Key.F3))
            _overlay.Visible = !_overlay.Visible;
    }

    // The screen canvases, then a capture if one is due (so the host's own overlays stay out of the
    // picture), then the toast and the frame overlay.
    private ScreenCheck? DrawInterface(string? capturePath)
    {
        _ui.BeginScreen(_window.RenderHeight);
        _ui.DrawScreenItems();
        var check = capturePath != null || _screenshotWanted ? Capture(capturePath) : null;
        _transition.Draw(_ui, _window.RenderWidth, _window.RenderHeight, Engine.Scenes, _clock.Elapsed.TotalSeconds);
        _toast.Draw(_ui, _window.RenderWidth, _clock.Elapsed.TotalSeconds);
        _overlay.Draw(_ui, _window.RenderWidth, _window.RenderHeight, _stats, Engine.Objects.Count, _scene.Counts, _ui.ItemCount);
        _ui.EndScreen();
        return check;
    }

    private ScreenCheck? Capture(string? smokePath)
    {
        Rlgl.DrawRenderBatchActive();
        if (smokePath != null)
            return ScreenshotWriter.Capture(smokePath, check: true, out var smokeCheck) ? smokeCheck : null;

        _screenshotWanted = false;
        var path = ScreenshotWriter.NextPath(Engine.Data);
        var saved = path != null && ScreenshotWriter.Capture(path, check: false, out _);
        _toast.Show(saved ? Lang.F("notice.screenshotSaved", path) : Lang.F("notice.screenshotFailed", Engine.Data.Root), _clock.Elapsed.TotalSeconds);
        return null;
    }
}
