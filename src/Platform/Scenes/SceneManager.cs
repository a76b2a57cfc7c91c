namespace Blockyard.Platform;

/// <summary>
/// The build list and scene loading. A load replaces every object that does not survive scene
/// loads with what the new scene's builder makes; it takes effect at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    private readonly List<SceneEntry> _buildList = [];
    private SceneLoad? _pending;

    internal SceneManager(IEnumerable<SceneEntry> buildList)
    {
        foreach (var entry in buildList)
        {
            if (_buildList.Exists(e => e.Index == entry.Index || e.Name == entry.Name))
                throw new ArgumentException($"The build list has scene {entry.Index} '{entry.Name}' twice.", nameof(buildList));
            _buildList.Add(entry);
        }
    }

    public IReadOnlyList<SceneEntry> BuildList => _buildList;

    /// <summary>The active scene; null before the first load.</summary>
    public SceneEntry? Active { get; private set; }

    public int ActiveIndex => Active?.Index ?? -1;

    public string ActiveName => Active?.Name ?? "";

    /// <summary>How many scene loads have completed; handy for tests that wait for one.</summary>
    public int LoadCount { get; private set; }

    public bool IsLoading => _pending != null;

    /// <summary>The scene a requested load will bring in, until it does.</summary>
    public SceneEntry? Pending => _pending?.Scene;

    public SceneEntry? Find(int index) => _buildList.Find(e => e.Index == index);

    public SceneEntry? Find(string name) => _buildList.Find(e => e.Name == name);

    /// <summary>Loads a scene by build index at the end of this frame. An unknown index is ignored and returns false.</summary>
    public bool Load(int index) => Request(Find(index), framesToWait: 0) != null;

    public bool Load(string name) => Request(Find(name), framesToWait: 0) != null;

    /// <summary>Starts a load that completes at the end of the next frame; null for an unknown scene.</summary>
    public SceneLoad? LoadAsync(int index) => Request(Find(index), framesToWait: 1);

    public SceneLoad? LoadAsync(string name) => Request(Find(name), framesToWait: 1);

    private SceneLoad? Request(SceneEntry? scene, int framesToWait)
    {
        if (scene == null)
            return null;
        // The last request of a frame wins, as when a player clicks two buttons at once.
        _pending = new SceneLoad(scene, framesToWait);
        return _pending;
    }

    internal SceneEntry? TakeDueLoad(out SceneLoad? load)
    {
        load = _pending;
        if (load == null)
            return null;
        if (load.FramesLeft > 0)
        {
            load.FramesLeft--;
            return null;
        }
        _pending = null;
        return load.Scene;
    }

    internal void Completed(SceneEntry scene, SceneLoad load)
    {
        Active = scene;
        LoadCount++;
        load.IsDone = true;
    }
}
