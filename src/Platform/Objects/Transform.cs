namespace Blockyard.Platform;

/// <summary>
/// Position, rotation and scale relative to the parent, with the world values derived and cached.
/// Forward is +z, right is +x, up is +y; a rotation of 90 degrees about y turns forward to +x.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vec3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vec3 _localScale = Vec3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty;

    /// <summary>Moves on each time the world placement goes stale, so a watcher that saw the same count knows it has not moved.</summary>
    internal int Version;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public ReadOnlyItems<Transform> Children => new(_children);

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
                t = t.Parent;
            return t;
        }
    }

    public Vec3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vec3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as angles in degrees, each in [0, 360).</summary>
    public Vec3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vec3 Position
    {
        get => World.Translation;
        set => LocalPosition = Parent == null ? value : Vec3.Transform(value, Parent.WorldInverse);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as angles in degrees, each in [0, 360).</summary>
    public Vec3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the local scales up the hierarchy (exact while parents are not rotated against non-uniform scales).</summary>
    public Vec3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    public Vec3 Forward => Vec3.Transform(Vec3.UnitZ, Rotation);

    public Vec3 Right => Vec3.Transform(Vec3.UnitX, Rotation);

    public Vec3 Up => Vec3.Transform(Vec3.UnitY, Rotation);

    public Matrix4x4 World
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    public Matrix4x4 WorldInverse => Matrix4x4.Invert(World, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vec3 TransformPoint(Vec3 local) => Vec3.Transform(local, World);

    public Vec3 InverseTransformPoint(Vec3 world) => Vec3.Transform(world, WorldInverse);

    public Vec3 TransformDirection(Vec3 local) => Vec3.Transform(local, Rotation);

    public Vec3 InverseTransformDirection(Vec3 world) => Vec3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vec3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vec3 offset) => Position += offset;

    /// <summary>Rotates by angles in degrees about the object's own axes.</summary>
    public void Rotate(Vec3 eulerDegrees) => LocalRotation = _localRotation * Rotations.FromEuler(eulerDegrees);

    /// <summary>Turns forward toward a world point, keeping up as close to +y as possible.</summary>
    public void LookAt(Vec3 target) => LookAt(target, Vec3.UnitY);

    public void LookAt(Vec3 target, Vec3 up)
    {
        var direction = target - Position;
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Rotations.LookRotation(direction, up);
    }

    /// <summary>Finds a descendant by a path of child names, such as "SmallTree/World_Canvas/UIBottom".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? GameObject.Engine?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Moves this object under a new parent (or to the scene root). With <paramref name="worldPositionStays"/>
    /// the object keeps its world position and rotation. A detached object parented under an object of a
    /// running scene joins that scene.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent.GameObject.Name}'.");
        var oldEngine = GameObject.Engine;
        var parentEngine = parent?.GameObject.Engine;
        if (oldEngine != null && parent != null && parentEngine != oldEngine)
            throw new InvalidOperationException($"'{GameObject.Name}' is in a running scene and cannot move under '{parent.GameObject.Name}', which is not.");
        var position = Position;
        var rotation = Rotation;
        if (Parent != null)
            Parent._children.Remove(this);
        else
            oldEngine?.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null)
            parent._children.Add(this);
        else
            oldEngine?.AddRoot(GameObject);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
        }
        MarkDirty();
        (oldEngine ?? parentEngine)?.Physics.MarkHierarchyChanged();
        if (parentEngine != null && oldEngine == null)
            parentEngine.Adopt(GameObject);
        else
            GameObject.RefreshActiveInHierarchy();
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        MarkDirty();
    }

    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    private void MarkDirty()
    {
        if (_dirty)
            return;
        _dirty = true;
        Version++;
        foreach (var child in _children)
            child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty)
            return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.World;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
