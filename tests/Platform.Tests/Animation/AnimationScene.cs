namespace Blockyard.Platform.Tests;

/// <summary>
/// A small running scene for animation tests: an engine on a fresh data folder, and characters built as
/// Hero / Body / Head / Hat with an animator on Hero.
/// </summary>
internal sealed class AnimationScene : IDisposable
{
    private readonly string _folder;

    public AnimationScene()
    {
        _folder = Path.Combine(Path.GetTempPath(), "blockyard-animation-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Engine = new Engine(new EngineOptions { DataFolder = _folder, Seed = 1 });
    }

    public Engine Engine { get; }

    /// <summary>A detached character (a template until it is added or spawned).</summary>
    public static GameObject Character(AnimatorController controller, string name = "Hero")
    {
        var root = new GameObject(name);
        var body = new GameObject("Body", root.Transform);
        var head = new GameObject("Head", body.Transform);
        _ = new GameObject("Hat", head.Transform);
        root.AddComponent<Animator>(a => a.Controller = controller);
        return root;
    }

    public GameObject AddCharacter(AnimatorController controller, string name = "Hero") => Engine.Add(Character(controller, name));

    /// <summary>A controller with one state playing <paramref name="clip"/>.</summary>
    public static AnimatorController Playing(AnimationClip clip) => new AnimatorController(clip.Name).State(clip.Name, clip);

    public void Step(int frames = 1, float frameTime = 0.25f)
    {
        for (var i = 0; i < frames; i++)
            Engine.Step(frameTime);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
