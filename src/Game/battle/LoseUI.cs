namespace Blockyard.Game;

/// <summary>
/// The loss screen on the persistent root. Whoever loses the level sets <see cref="IsLose"/> and stops
/// time; the panel shows while it is set, and its buttons replay the level or go back to the hub.
/// </summary>
public sealed class LoseUI : Component
{
    public static LoseUI? instance;

    public GameObject? Childd;
    public bool IsLose;

    private int _restartedAtLoad = -1;

    protected override void OnStart()
    {
        instance = this;
    }

    protected override void OnUpdate()
    {
        // The monster that lost the level still stands past the house until the reload completes and
        // marks the level lost again in that frame; the replayed level starts clear.
        if (_restartedAtLoad >= 0 && Engine.Scenes.LoadCount > _restartedAtLoad)
        {
            _restartedAtLoad = -1;
            IsLose = false;
            Engine.Time.TimeScale = 1f;
        }
        if (Childd != null && !Childd.IsDestroyed)
            Childd.SetActive(IsLose);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void Restart() => Leave(Engine.Scenes.ActiveName);

    /// <summary>Back to the hub the level was entered from.</summary>
    public void BackToHub() => Leave(Setting.Instance?.HubScene ?? Setting.OverworldHub);

    private void Leave(string scene)
    {
        if (Engine.Scenes.Load(scene))
            _restartedAtLoad = Engine.Scenes.LoadCount;
        IsLose = false;
        Engine.Time.TimeScale = 1f;
    }
}
