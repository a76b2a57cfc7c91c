namespace Blockyard.Platform;

/// <summary>
/// Runs the engine without a window or sound device: tests and benchmarks make one with a seed and a
/// fresh temporary data folder, load or build a scene, step frames at a fixed frame time, feed
/// scripted input and read what happened. Disposing it deletes the data folder it made.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataFolder;

    public HeadlessHost(int seed = 1, IReadOnlyList<SceneEntry>? buildList = null, string? dataFolder = null,
        float frameTime = 1f / 60f, Action<Engine>? setup = null, TextWriter? log = null)
    {
        _ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "blockyard-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        FrameTime = frameTime;
        Input = new ScriptedInput { Pointer = new Vec2(960, 540) };
        Engine = new Engine(new EngineOptions
        {
            Seed = seed,
            BuildList = buildList ?? [],
            Input = Input,
            DataFolder = DataFolder,
            Setup = setup,
            Log = log,
        });
    }

    public Engine Engine { get; }

    public ScriptedInput Input { get; }

    public string DataFolder { get; }

    /// <summary>Seconds per frame for <see cref="Step"/>.</summary>
    public float FrameTime { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.Step(FrameTime);
    }

    /// <summary>Steps for a span of game time (at the current time scale: none passes while it is 0).</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime)));

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames; true if it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Engine.Step(FrameTime);
        }
        return condition();
    }

    /// <summary>Loads a scene by index and steps the frame that completes the load.</summary>
    public void LoadScene(int index)
    {
        if (!Engine.Scenes.Load(index))
            throw new ArgumentException($"No scene {index} in the build list.", nameof(index));
        Step();
    }

    public void LoadScene(string name)
    {
        if (!Engine.Scenes.Load(name))
            throw new ArgumentException($"No scene '{name}' in the build list.", nameof(name));
        Step();
    }

    public GameObject? Find(string name) => Engine.Find(name);

    public GameObject Require(string name) => Engine.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    public void Dispose()
    {
        Engine.Shutdown();
        if (!_ownsDataFolder)
            return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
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
