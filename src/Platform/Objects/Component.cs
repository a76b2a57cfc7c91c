namespace Blockyard.Platform;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls the hooks below in the frame order
/// described in <see cref="Engine.Step"/>; a component only overrides the hooks it needs, and the
/// engine skips the ones it does not override.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool IsEnabledCalled;
    internal bool Destroyed;
    internal ComponentHooks Hooks = null!;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not on an object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>The engine this component runs in; components on templates have none.</summary>
    public Engine Engine => GameObject.Engine ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' is not in a running scene.");

    public bool IsDestroyed => Destroyed || (_gameObject?.IsDestroyed ?? false);

    /// <summary>A disabled component receives no hooks but keeps its state and its scheduled calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            _gameObject?.Engine?.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !Destroyed && _gameObject is { ActiveInHierarchy: true, Engine: not null };

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    // Short forms of the engine services, so a component reads like its description.
    protected GameTime Time => Engine.Time;
    protected GameRandom Random => Engine.Random;
    protected InputState Input => Engine.Input;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public GameObject Spawn(GameObject template) => Engine.Spawn(template);

    public GameObject Spawn(GameObject template, Vec3 position, Quaternion rotation, Transform? parent = null) =>
        Engine.Spawn(template, position, rotation, parent);

    public void Destroy(GameObject target, float delay = 0) => Engine.Destroy(target, delay);

    public void Destroy(Component target) => Engine.Destroy(target);

    /// <summary>Calls one of this component's own parameterless operations, by name, after a delay of scaled time.</summary>
    public void Schedule(string operation, float delay) => Engine.Scheduler.Add(this, operation, delay);

    public void CancelSchedule(string operation) => Engine.Scheduler.Cancel(this, operation);

    public void CancelAllSchedules() => Engine.Scheduler.Cancel(this, null);

    public bool IsScheduled(string operation) => Engine.Scheduler.IsPending(this, operation);

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Engine components advance here, between the scheduled calls and the late hooks (animators).</summary>
    internal virtual void OnAnimate(float deltaTime) { }

    /// <summary>Clears the running state an engine component must not carry into a fresh copy.</summary>
    internal virtual void ResetAfterCopy() { }

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        Hooks = ComponentHooks.Of(GetType());
    }

    internal Component CopyShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.Created = false;
        copy.Started = false;
        copy.IsEnabledCalled = false;
        copy.Destroyed = false;
        copy.ResetAfterCopy();
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Name ?? "(none)"}";
}
