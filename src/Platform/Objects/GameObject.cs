/*
 * Holds an object's components and its activity state, and leaves the hierarchy itself to its
 * Transform. A component added here is attached, listed and, if the object belongs to an engine,
 * registered there. Lookups scan that list in order, skip destroyed components, and walk the
 * Transform links to reach children or parents. ActiveInHierarchy is a cached value: SetActive and
 * a change of parent both lead to RefreshActiveInHierarchy, which recomputes it and passes a
 * change down the tree.
 */
namespace Blockyard.Platform;

/// <summary>
/// A scene object: a name, a tag, a physics layer, an active flag, a transform and components.
/// An object built with <c>new</c> is detached (a template or a tree under construction) until it is
/// added to an engine or parented under an object that is.
/// </summary>
public sealed class GameObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = [];
    private int _layer;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        // Needs the Transform created above. The local placement stays at its defaults, so the new
        // object sits at its parent's origin.
        if (parent != null)
            Transform.SetParent(parent, worldPositionStays: false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    /// <summary>Physics layer 0..31, as ray-cast masks test it.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            // The cast turns a negative value into a huge one, so a single test rejects both -1
            // and 32.
            if ((uint)value > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0..31.");
            var old = _layer;
            _layer = value;
            if (old == value)
                return;
            // Colliders are told after the field has changed, so they read the new layer from here
            // and get the old one as the argument.
            foreach (var component in _components)
            {
                if (component is Collider collider)
                    collider.OnLayerChanged(old);
            }
        }
    }

    public Transform Transform { get; }

    public Engine? Engine { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Starts true to agree with a new object that is active and has no parent.
    /// </summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Set by <see cref="Engine.KeepAcrossScenes"/>: the object outlives scene loads.</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    internal bool DestroyRequested { get; set; }

    public ReadOnlyItems<Component> Components => new(_components);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        // The component is in the list before the engine registers it, so code run by registration
        // can already find it through GetComponent.
        component.Attach(this);
        _components.Add(component);
        Engine?.Register(component);
        return component;
    }

    /// <summary>Adds a component and sets its scene-data fields before it wakes up.</summary>
    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        var component = new T();
        // Setup runs while the component has no owner yet, so it should only assign fields and not
        // look for sibling components.
        setup(component);
        return (T)AddComponent(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            // T may be an interface or base class; the first match in list order wins.
            if (component is T match && !component.Destroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.Destroyed)
                results.Add(match);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>
    /// Searches depth first, starting with this object. Without includeInactive, an inactive object
    /// ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>
    /// Starts with this object itself and ignores whether the objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var active = _activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        // Children depend on this object only through this value, so if it is unchanged the walk
        // can stop. For example, switching off a child whose parent is already inactive changes
        // its ActiveSelf but notifies nobody.
        if (active == ActiveInHierarchy)
            return;
        // Must be stored before the recursion, because each child reads it from its parent.
        ActiveInHierarchy = active;
        Engine?.OnActiveChanged(this);
        foreach (var child in Transform.Children)
            child.GameObject.RefreshActiveInHierarchy();
    }

    public override string ToString() => Name;
}
