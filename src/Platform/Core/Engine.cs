namespace Blockyard.Platform;

/// <summary>
/// The running game: the scene's objects and every engine service. One frame (<see cref="Step"/>) runs,
/// in this order, which components and tests rely on:
/// 1. input is sampled, and pointer events go to the interface and the 3D objects under the pointer;
/// 2. physics steps at 0.02 s of scaled time, each: physics-step hooks, integration, contacts, then
///    trigger and collision callbacks (no step while the time scale is 0);
/// 3. "when it first runs" for components that have not run yet, then the frame hooks;
/// 4. scheduled operations that are due, and delayed destroys that are due;
/// 5. animators advance and fire their events;
/// 6. late hooks (camera follow);
/// 7. destroyed objects are removed; a requested scene load completes;
/// 8. the host draws (desktop) or does nothing (headless).
/// A component that starts to exist during a frame gets its first-run hook before its first physics or
/// frame hook, in the next phase that has one.
/// </summary>
public sealed class Engine
{
    private readonly List<GameObject> _roots = [];
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly ComponentPasses _passes = new();
    private readonly List<Component> _startQueue = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly List<(GameObject Target, double Due)> _delayedDestroys = [];
    private readonly List<GameObject> _treeBuffer = [];
    private readonly List<GameObject> _destroyBuffer = [];
    private double _physicsClock;
    private bool _needsCompaction;

    public Engine(EngineOptions options)
    {
        Time = new GameTime();
        Random = new GameRandom(options.Seed);
        LooksRandom = new GameRandom(options.Seed ^ 0x5EED1005);
        Input = new InputState(options.Input);
        Scheduler = new Scheduler(Time);
        Scenes = new SceneManager(options.BuildList);
        Display = new Display();
        Resources = new ResourceRegistry();
        Notices = new Notices(options.Log ?? Console.Error);
        Data = new DataFolder(options.DataFolder);
        Store = KeyValueStore.Open(Data.StorePath, Notices);
        Store.CheckWritable();
        CrashReport.AnnounceUnseen(this);
        Physics = new PhysicsWorld(this);
        Audio = new AudioMixer();
        Ui = new UiSystem(this) { PickObject = PickObjectUnderPointer };
        options.Setup?.Invoke(this);
    }

    public GameTime Time { get; }
    public GameRandom Random { get; }

    /// <summary>
    /// Chance for what only shows (particles, drifts): kept apart from <see cref="Random"/>, so a puff
    /// more or less never shifts a seeded battle's outcome.
    /// </summary>
    public GameRandom LooksRandom { get; }
    public InputState Input { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public Display Display { get; }
    public ResourceRegistry Resources { get; }
    public DataFolder Data { get; }
    public KeyValueStore Store { get; }

    /// <summary>Problems for the player: one log line each, then the game's notice line shows them.</summary>
    public Notices Notices { get; }
    public PhysicsWorld Physics { get; }
    public AudioMixer Audio { get; }
    public UiSystem Ui { get; }

    /// <summary>The enabled camera tagged "MainCamera", or else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
            {
                if (camera.GameObject.Tag == Camera.MainCameraTag)
                    return camera;
            }
            return Cameras.Count > 0 ? Cameras[0] : null;
        }
    }

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    internal List<Camera> Cameras { get; } = [];

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Every object in the running scene, active or not, in the order they joined.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Every component in the running scene, in the order they joined.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Runs one frame of <paramref name="unscaledFrameTime"/> seconds.</summary>
    public void Step(float unscaledFrameTime)
    {
        Time.BeginFrame(unscaledFrameTime);
        Input.Sample(Time.UnscaledFrameTime);
        Ui.DispatchPointer();

        _physicsClock += Time.ScaledFrameTime;
        while (_physicsClock >= GameTime.FixedStep - 1e-7)
        {
            _physicsClock -= GameTime.FixedStep;
            RunStarts();
            Time.EnterPhysicsStep();
            // The engine's own record of who is enabled and active sits on the component, so a pass over a
            // crowd need not visit every component's object.
            var stepping = _passes.PhysicsStep;
            var count = stepping.Count;
            for (var i = 0; i < count; i++)
            {
                var c = stepping[i];
                if (c.Started && c.IsEnabledCalled)
                    c.OnPhysicsStep();
            }
            Physics.Step(GameTime.FixedStep);
            Time.LeavePhysicsStep();
        }

        RunStarts();
        var updating = _passes.Update;
        var n = updating.Count;
        for (var i = 0; i < n; i++)
        {
            var c = updating[i];
            if (c.Started && c.IsEnabledCalled)
                c.OnUpdate();
        }

        Scheduler.RunDue();
        QueueDueDestroys();

        var animating = _passes.Animate;
        n = animating.Count;
        for (var i = 0; i < n; i++)
        {
            var c = animating[i];
            if (c.IsEnabledCalled)
                c.OnAnimate(Time.FrameTime);
        }

        var lateUpdating = _passes.LateUpdate;
        n = lateUpdating.Count;
        for (var i = 0; i < n; i++)
        {
            var c = lateUpdating[i];
            if (c.Started && c.IsEnabledCalled)
                c.OnLateUpdate();
        }

        EndOfFrame();
        Audio.EndFrame(Time.UnscaledFrameTime);
    }

    /// <summary>
    /// Ends the game: every object, survivors included, is destroyed with its hooks, so components that
    /// registered themselves as single instances let go of them.
    /// </summary>
    public void Shutdown()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count)
                DestroyTree(_roots[i]);
        }
        RemoveDestroyedComponents();
        _objects.RemoveAll(static o => o.IsDestroyed);
        _needsCompaction = false;
        _delayedDestroys.Clear();
        _destroyQueue.Clear();
        _componentDestroyQueue.Clear();
        _startQueue.Clear();
        Scheduler.Clear();
        Store.Flush();
    }

    /// <summary>Brings a detached object tree into the running scene as a root object.</summary>
    public GameObject Add(GameObject root)
    {
        if (root.Engine == this)
            return root;
        if (root.Engine != null)
            throw new InvalidOperationException($"'{root.Name}' already belongs to another engine.");
        if (root.Transform.Parent != null)
            throw new InvalidOperationException($"'{root.Name}' has a parent; add its root instead.");
        _roots.Add(root);
        Adopt(root);
        return root;
    }

    /// <summary>Makes a copy of a template (or of any object) in the running scene, keeping its local placement.</summary>
    public GameObject Spawn(GameObject template, Transform? parent = null)
    {
        var copy = TemplateCopier.Copy(template);
        if (parent != null)
            copy.Transform.SetParent(parent, worldPositionStays: false);
        else
            Add(copy);
        return copy;
    }

    /// <summary>Makes a copy of a template at a world position and rotation, optionally under a parent.</summary>
    public GameObject Spawn(GameObject template, Vec3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = TemplateCopier.Copy(template);
        copy.Transform.SetPositionAndRotation(position, rotation);
        if (parent != null)
            copy.Transform.SetParent(parent, worldPositionStays: true);
        else
            Add(copy);
        return copy;
    }

    /// <summary>Destroys an object and its children at the end of this frame, or after a delay of scaled time.</summary>
    public void Destroy(GameObject target, float delay = 0f)
    {
        if (target.Engine != this || target.IsDestroyed || target.DestroyRequested)
            return;
        if (delay > 0f)
        {
            _delayedDestroys.Add((target, Time.TimeSinceStartExact + delay));
            return;
        }
        target.DestroyRequested = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Removes one component at the end of this frame (a physics body taken off at run time, say).</summary>
    public void Destroy(Component target)
    {
        if (target.GameObject.Engine != this || target.Destroyed)
            return;
        _componentDestroyQueue.Add(target);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossScenes(GameObject target) => target.Transform.Root.GameObject.SurvivesSceneLoad = true;

    /// <summary>The first active object with this name.</summary>
    public GameObject? Find(string name)
    {
        foreach (var obj in _objects)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed && obj.Name == name)
                return obj;
        }
        return null;
    }

    /// <summary>The first active object with this tag.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed && obj.Tag == tag)
                return obj;
        }
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        FindAllWithTag(tag, found);
        return found;
    }

    /// <summary>Every active object with this tag, into a list the caller keeps (cleared first), for per-frame use.</summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        foreach (var obj in _objects)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed && obj.Tag == tag)
                results.Add(obj);
        }
    }

    /// <summary>The first active and enabled component of a type in the scene.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && component.IsActiveAndEnabled)
                return match;
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.IsActiveAndEnabled))
                found.Add(match);
        }
        return found;
    }

    // What the pointer is over in the 3D scene, when no interface element covers it.
    private GameObject? PickObjectUnderPointer(Ray ray) =>
        Physics.Raycast(ray, out var hit) ? hit.GameObject : null;

    internal void AddRoot(GameObject root) => _roots.Add(root);

    internal void RemoveRoot(GameObject root) => _roots.Remove(root);

    internal int RootIndexOf(GameObject root) => _roots.IndexOf(root);

    /// <summary>Joins a detached tree to this engine: every object first, then every component wakes.</summary>
    internal void Adopt(GameObject root)
    {
        _treeBuffer.Clear();
        CollectTree(root, _treeBuffer);
        var tree = _treeBuffer.ToArray();
        root.RefreshActiveInHierarchy();
        foreach (var obj in tree)
        {
            obj.Engine = this;
            _objects.Add(obj);
        }
        foreach (var obj in tree)
        {
            foreach (var component in obj.Components)
                Track(component);
        }
        foreach (var obj in tree)
        {
            if (!obj.ActiveInHierarchy)
                continue;
            for (var i = 0; i < obj.Components.Count; i++)
                Wake(obj.Components[i]);
        }
    }

    internal void Register(Component component)
    {
        Track(component);
        if (component.GameObject.ActiveInHierarchy)
            Wake(component);
    }

    internal void OnActiveChanged(GameObject obj)
    {
        if (obj.Engine != this)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (obj.ActiveInHierarchy)
                Wake(c);
            else
                Disable(c);
        }
    }

    internal void RefreshEnabled(Component component)
    {
        if (component.Enabled)
            Wake(component);
        else
            Disable(component);
    }

    private void Wake(Component c)
    {
        if (c.Destroyed || !c.GameObject.ActiveInHierarchy)
            return;
        if (!c.Created)
        {
            c.Created = true;
            c.OnCreate();
        }
        if (c.Enabled && !c.IsEnabledCalled && !c.Destroyed && c.GameObject.ActiveInHierarchy)
        {
            c.IsEnabledCalled = true;
            c.OnEnable();
            if (!c.Started)
                _startQueue.Add(c);
        }
    }

    private static void Disable(Component c)
    {
        if (!c.IsEnabledCalled)
            return;
        c.IsEnabledCalled = false;
        c.OnDisable();
    }

    private void RunStarts()
    {
        // A first-run hook may spawn objects whose own first run belongs to this same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (c.Started || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            c.OnStart();
        }
        _startQueue.Clear();
    }

    private void QueueDueDestroys()
    {
        if (_delayedDestroys.Count == 0)
            return;
        var now = Time.TimeSinceStartExact;
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (due > now && !target.IsDestroyed)
                continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(target);
        }
    }

    private void EndOfFrame()
    {
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
        {
            var c = _componentDestroyQueue[i];
            if (c.Destroyed)
                continue;
            Disable(c);
            if (c.Created)
                c.OnDestroy();
            c.Destroyed = true;
            c.GameObject.RemoveComponent(c);
            _needsCompaction = true;
        }
        _componentDestroyQueue.Clear();

        for (var i = 0; i < _destroyQueue.Count; i++)
            DestroyTree(_destroyQueue[i]);
        _destroyQueue.Clear();

        var load = Scenes.TakeDueLoad(out var request);
        if (load != null)
        {
            for (var i = _roots.Count - 1; i >= 0; i--)
            {
                if (i < _roots.Count && !_roots[i].SurvivesSceneLoad)
                    DestroyTree(_roots[i]);
            }
            _delayedDestroys.Clear();
            _startQueue.Clear();
        }

        if (_needsCompaction)
        {
            RemoveDestroyedComponents();
            _objects.RemoveAll(static o => o.IsDestroyed);
            _needsCompaction = false;
        }

        if (load != null)
        {
            Scenes.Completed(load, request!);
            load.Build(this);
        }
    }

    private void Track(Component component)
    {
        _components.Add(component);
        _passes.Add(component);
    }

    private void RemoveDestroyedComponents()
    {
        _components.RemoveAll(static c => c.Destroyed);
        _passes.RemoveDestroyed();
    }

    private void DestroyTree(GameObject root)
    {
        if (root.IsDestroyed)
            return;
        // Destroy hooks never destroy a tree directly (destroying is queued), so one buffer serves every call.
        var tree = _destroyBuffer;
        tree.Clear();
        CollectTree(root, tree);
        foreach (var obj in tree)
        {
            foreach (var c in obj.Components)
                Disable(c);
        }
        foreach (var obj in tree)
        {
            foreach (var c in obj.Components)
            {
                if (c.Destroyed)
                    continue;
                c.Destroyed = true;
                if (c.Created)
                    c.OnDestroy();
            }
            obj.IsDestroyed = true;
        }
        if (root.Transform.Parent != null)
            root.Transform.DetachFromParent();
        else
            _roots.Remove(root);
        _needsCompaction = true;
    }

    private static void CollectTree(GameObject root, List<GameObject> into)
    {
        into.Add(root);
        foreach (var child in root.Transform.Children)
            CollectTree(child.GameObject, into);
    }
}
