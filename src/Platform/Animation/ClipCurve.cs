namespace Blockyard.Platform;

/// <summary>
/// The keys of one property of one part of an animated object. The part is found by its path of child
/// names from the animated object ("" is the object itself, "Body/Head" a grandchild). Between keys a
/// position or scale blends in a straight line and a rotation turns the short way (spherically); a step
/// key holds its value until the next key. Before the first key and after the last the end keys hold.
/// </summary>
public sealed class ClipCurve
{
    private readonly List<CurveKey> _keys = [];

    internal ClipCurve(string path, AnimatedProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public int KeyCount => _keys.Count;

    public float KeyTime(int index) => _keys[index].Time;

    /// <summary>
    /// Adds a position or scale key, or a rotation key given as angles in degrees (z, then x, then y, as
    /// <see cref="Rotations.FromEuler(Vec3)"/>). A key at a time that already has one replaces it.
    /// </summary>
    public ClipCurve AddKey(float time, Vec3 value, bool step = false)
    {
        if (Property == AnimatedProperty.Active)
            throw new InvalidOperationException($"The curve on '{Path}' drives the active flag; give its keys as true or false.");
        if (Property == AnimatedProperty.LocalRotation)
            return AddKey(time, Rotations.FromEuler(value), step);
        return Insert(new CurveKey(time, new Vector4(value, 0f), step));
    }

    public ClipCurve AddKey(float time, Quaternion rotation, bool step = false)
    {
        if (Property != AnimatedProperty.LocalRotation)
            throw new InvalidOperationException($"The curve on '{Path}' drives {Property}, not the rotation.");
        var q = Quaternion.Normalize(rotation);
        return Insert(new CurveKey(time, new Vector4(q.X, q.Y, q.Z, q.W), step));
    }

    /// <summary>Adds an active-flag key; the flag keeps its value until the next key.</summary>
    public ClipCurve AddKey(float time, bool active)
    {
        if (Property != AnimatedProperty.Active)
            throw new InvalidOperationException($"The curve on '{Path}' drives {Property}, not the active flag.");
        return Insert(new CurveKey(time, new Vector4(active ? 1f : 0f, 0f, 0f, 0f), Step: true));
    }

    public Vec3 EvaluateVector(float time)
    {
        var v = Sample(time, spherical: false);
        return new Vec3(v.X, v.Y, v.Z);
    }

    public Quaternion EvaluateRotation(float time)
    {
        if (_keys.Count == 0)
            return Quaternion.Identity;
        var v = Sample(time, spherical: true);
        return new Quaternion(v.X, v.Y, v.Z, v.W);
    }

    public bool EvaluateActive(float time) => Sample(time, spherical: false).X >= 0.5f;

    /// <summary>Writes the curve's value at <paramref name="time"/> into the part.</summary>
    internal void Apply(Transform part, float time)
    {
        if (_keys.Count == 0)
            return;
        switch (Property)
        {
            case AnimatedProperty.LocalPosition:
                part.LocalPosition = EvaluateVector(time);
                break;
            case AnimatedProperty.LocalRotation:
                part.LocalRotation = EvaluateRotation(time);
                break;
            case AnimatedProperty.LocalScale:
                part.LocalScale = EvaluateVector(time);
                break;
            case AnimatedProperty.Active:
                part.GameObject.SetActive(EvaluateActive(time));
                break;
        }
    }

    private ClipCurve Insert(CurveKey key)
    {
        if (!float.IsFinite(key.Time))
            throw new ArgumentOutOfRangeException(nameof(key), key.Time, $"A key time on '{Path}' must be a finite number of seconds.");
        TimedKeys.Insert(_keys, key);
        return this;
    }

    private Vector4 Sample(float time, bool spherical)
    {
        var count = _keys.Count;
        if (count == 0)
            return Vector4.Zero;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[count - 1].Time)
            return _keys[count - 1].Value;
        var i = TimedKeys.LastAtOrBefore(_keys, time);
        var a = _keys[i];
        if (a.Step)
            return a.Value;
        var b = _keys[i + 1];
        var s = (time - a.Time) / (b.Time - a.Time);
        if (!spherical)
            return Vector4.Lerp(a.Value, b.Value, s);
        var q = Quaternion.Slerp(new Quaternion(a.Value.X, a.Value.Y, a.Value.Z, a.Value.W), new Quaternion(b.Value.X, b.Value.Y, b.Value.Z, b.Value.W), s);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }
}
