using System.Diagnostics;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The window smoke run (<c>--smoke DIR</c>): every scene of the build list in turn (or the one <c>--scene</c> names), about three seconds
/// each at a fixed 1/60 s with a little scripted play (the pointer moves, a click, a few keys), one
/// screenshot per scene into DIR as <c>index-name.png</c>, one line printed per scene. It fails (exit
/// code 1) when a scene threw or a screenshot shows nothing but one colour. Unless a data folder was
/// given, it plays in a fresh temporary one, so the player's saves are never touched.
/// </summary>
internal static class SmokeRun
{
    public const int FramesPerScene = 180;
    public const float FrameTime = 1f / 60f;

    public static int Run(DesktopOptions options, string outputDir)
    {
        Directory.CreateDirectory(outputDir);
        var ownData = options.CommandLine.DataDir == null;
        var dataDir = options.CommandLine.DataDir ?? Path.Combine(Path.GetTempPath(), "blockyard-smoke-" + Guid.NewGuid().ToString("N"));
        var script = new ScriptedInput();
        var failures = 0;
        try
        {
            // A fixed seed unless one was given, so two smoke runs of the same code draw the same pictures.
            using var host = new DesktopHost(options, script, dataDir, options.CommandLine.Seed ?? 1, interactive: false);
            // With --scene the run looks at that one scene and its views, for a quick look while working.
            var only = options.CommandLine.FindScene(options.BuildList);
            var scenes = only != null ? [only] : new List<SceneEntry>(options.BuildList);
            scenes.Sort((a, b) => a.Index.CompareTo(b.Index));
            foreach (var scene in scenes)
            {
                if (!RunScene(host, script, scene, outputDir, reportStart: scene == scenes[0]))
                    failures++;
                foreach (var view in options.SmokeViews?.Invoke(scene) ?? [])
                {
                    if (!RunView(host, script, scene, view, outputDir))
                        failures++;
                }
                if (host.ShouldQuit)
                    break;
            }
            Console.WriteLine($"smoke: {failures} failed of {scenes.Count} scenes and their views; first frame {host.FirstFrameMs:F0} ms after start");
        }
        finally
        {
            if (ownData)
                DeleteQuietly(dataDir);
        }
        return failures == 0 ? 0 : 1;
    }

    // With reportStart, the start-up's steps are printed as soon as the first frame is on screen.
    private static bool RunScene(DesktopHost host, ScriptedInput script, SceneEntry scene, string outputDir, bool reportStart)
    {
        var path = Path.GetFullPath(Path.Combine(outputDir, $"{scene.Index}-{SafeName(scene.Name)}.png"));
        var clock = Stopwatch.StartNew();
        ScreenCheck? check = null;
        var frames = 0;
        try
        {
            script.ReleaseAll();
            host.Engine.Scenes.Load(scene.Index);
            for (frames = 0; frames < FramesPerScene; frames++)
            {
                Play(script, frames, host.Engine.Display.ScreenSize);
                check = host.Frame(FrameTime, frames == FramesPerScene - 1 ? path : null);
                if (reportStart && frames == 0)
                    Console.WriteLine($"smoke: start-up, ms after the process started (JIT ms so far): {StartupTrace.Summary()}");
            }
        }
        catch (Exception e)
        {
            // Any fault of the scene fails it; the run goes on with the next one.
            Console.WriteLine($"smoke {scene.Index} {scene.Name}: FAILED at frame {frames}: {e.GetType().Name}: {e.Message}");
            Console.WriteLine(e.StackTrace);
            return false;
        }
        return Report(scene, scene.Name, path, check, frames, clock.Elapsed.TotalMilliseconds / Math.Max(1, frames));
    }

    private static bool Report(SceneEntry scene, string label, string path, ScreenCheck? check, int frames, double msPerFrame)
    {
        if (check is not { } seen)
        {
            Console.WriteLine($"smoke {scene.Index} {label}: FAILED: the screenshot {path} could not be written");
            return false;
        }
        if (!seen.ShowsSomething)
        {
            Console.WriteLine($"smoke {scene.Index} {label}: FAILED: the screen is blank ({seen.Colours} colours, "
                + $"{seen.DominantShare:P1} one colour) -> {path}");
            return false;
        }
        var timing = msPerFrame > 0 ? $", {msPerFrame:F1} ms per frame" : "";
        Console.WriteLine($"smoke {scene.Index} {label}: ok, {frames} frames{timing}, {seen.Colours} colours -> {path}");
        return true;
    }

    private static bool RunView(DesktopHost host, ScriptedInput script, SceneEntry scene, SmokeView view, string outputDir)
    {
        var label = $"{scene.Name} {view.Name}";
        var path = Path.GetFullPath(Path.Combine(outputDir, $"{scene.Index}-{SafeName(scene.Name)}-{SafeName(view.Name)}.png"));
        ScreenCheck? check = null;
        var frames = Math.Max(1, view.Frames);
        try
        {
            script.ReleaseAll();
            view.Prepare(host.Engine, script);
            for (var i = 0; i < frames; i++)
                check = host.Frame(FrameTime, i == frames - 1 ? path : null);
        }
        catch (Exception e)
        {
            Console.WriteLine($"smoke {scene.Index} {label}: FAILED: {e.GetType().Name}: {e.Message}");
            Console.WriteLine(e.StackTrace);
            return false;
        }
        return Report(scene, label, path, check, frames, 0);
    }

    // A little play: the pointer circles the screen, a click near a corner (a click in the middle would
    // open whatever stands there, the title's settings for one), a hop, a few steps right, a key or two.
    private static void Play(ScriptedInput script, int frame, Vec2 screen)
    {
        var angle = frame * 0.05f;
        script.Pointer = new Vec2(screen.X * (0.5f + 0.3f * MathF.Cos(angle)), screen.Y * (0.5f + 0.3f * MathF.Sin(angle)));
        switch (frame)
        {
            case 30:
                script.ClickAt(screen * 0.08f);
                break;
            case 60:
                script.Tap(Key.Space);
                break;
            case 80:
                script.Hold(Key.D);
                break;
            case 110:
                script.Release(Key.D);
                script.Scroll(1f);
                break;
            case 130:
                script.Tap(Key.E);
                break;
            case 140:
                script.Tap(Key.E);
                break;
        }
    }

    private static string SafeName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = name.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (Array.IndexOf(invalid, chars[i]) >= 0 || chars[i] == '\\' || char.IsWhiteSpace(chars[i]))
                chars[i] = '_';
        }
        return chars.Length == 0 ? "scene" : new string(chars);
    }

    private static void DeleteQuietly(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
