/*
 * Turns the engine's hook calls into log lines that tests compare in order. It also counts
 * updates, tracks whether start came first, and can spawn one copy from inside an update.
 */
namespace Blockyard.Platform.Tests.Core;

/// <summary>Writes every hook call, tagged with its object's name, into a log.</summary>
public class Recorder : Component
{
    public FrameLog? Log;

    public GameObject? SpawnOnUpdate;

    public int Updates;

    /// <summary>
    /// Begins true and is only ever and-ed with the started flag, so one early physics or update
    /// call leaves it false for good.
    /// </summary>
    public bool StartedBeforeFirstUpdate = true;

    private bool _started;

    private void Write(string hook) => Log?.Add($"{Name}.{hook}");

    protected internal override void OnCreate() => Write("create");

    protected internal override void OnEnable() => Write("enable");

    protected internal override void OnDisable() => Write("disable");

    protected internal override void OnStart()
    {
        _started = true;
        Write("start");
    }

    protected internal override void OnPhysicsStep()
    {
        StartedBeforeFirstUpdate &= _started;
        Write("physics");
    }

    protected internal override void OnUpdate()
    {
        StartedBeforeFirstUpdate &= _started;
        Updates++;
        Write("update");
        if (SpawnOnUpdate != null)
        {
            Spawn(SpawnOnUpdate);
            // Cleared so that later updates don't spawn further copies.
            SpawnOnUpdate = null;
        }
    }

    protected internal override void OnLateUpdate() => Write("late");

    protected internal override void OnDestroy() => Write("destroy");

    internal override void OnAnimate(float deltaTime) => Write("animate");

    /// <summary>
    /// Called by name through Schedule, so it has to keep matching the nameof references in the
    /// tests.
    /// </summary>
    public void Ping() => Write("scheduled");
}
