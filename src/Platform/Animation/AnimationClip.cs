namespace Blockyard.Platform;

/// <summary>
/// An animation: curves of keys on parts of the animated object, plus events at times. A clip is an asset
/// shared by every object that plays it, so it holds no playback state. Content writes clips in a few lines:
/// <code>
/// new AnimationClip("Walk", 1f, loop: true)
///     .Rotation("LeftLeg", (0f, new(30, 0, 0)), (0.5f, new(-30, 0, 0)), (1f, new(30, 0, 0)))
///     .Event(0.5f, "Step");
/// </code>
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length above 0 seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end.</summary>
    public float Length { get; }

    /// <summary>A looping clip starts over at its end; one that does not holds its last pose.</summary>
    public bool Loop { get; }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>The events in time order (events at the same time in the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Changes whenever a curve or an event is added, so players of the clip know to bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>The curve of a property on a part, made empty if the clip has none yet.</summary>
    public ClipCurve Curve(string path, AnimatedProperty property)
    {
        foreach (var curve in _curves)
        {
            if (curve.Property == property && curve.Path == path)
                return curve;
        }
        var made = new ClipCurve(path, property);
        _curves.Add(made);
        Version++;
        return made;
    }

    public AnimationClip Position(string path, params (float Time, Vec3 Value)[] keys) =>
        Position(path, KeyInterpolation.Linear, keys);

    public AnimationClip Position(string path, KeyInterpolation interpolation, params (float Time, Vec3 Value)[] keys) =>
        AddVectors(Curve(path, AnimatedProperty.LocalPosition), interpolation, keys);

    /// <summary>Rotation keys as angles in degrees; the part turns the short way from key to key.</summary>
    public AnimationClip Rotation(string path, params (float Time, Vec3 Euler)[] keys) =>
        Rotation(path, KeyInterpolation.Linear, keys);

    public AnimationClip Rotation(string path, KeyInterpolation interpolation, params (float Time, Vec3 Euler)[] keys) =>
        AddVectors(Curve(path, AnimatedProperty.LocalRotation), interpolation, keys);

    public AnimationClip RotationQuaternion(string path, params (float Time, Quaternion Value)[] keys) =>
        RotationQuaternion(path, KeyInterpolation.Linear, keys);

    public AnimationClip RotationQuaternion(string path, KeyInterpolation interpolation, params (float Time, Quaternion Value)[] keys)
    {
        var curve = Curve(path, AnimatedProperty.LocalRotation);
        foreach (var (time, value) in keys)
            curve.AddKey(time, value, interpolation == KeyInterpolation.Step);
        return this;
    }

    public AnimationClip Scale(string path, params (float Time, Vec3 Value)[] keys) =>
        Scale(path, KeyInterpolation.Linear, keys);

    public AnimationClip Scale(string path, KeyInterpolation interpolation, params (float Time, Vec3 Value)[] keys) =>
        AddVectors(Curve(path, AnimatedProperty.LocalScale), interpolation, keys);

    /// <summary>Switches a part on and off; each key holds until the next.</summary>
    public AnimationClip Active(string path, params (float Time, bool Active)[] keys)
    {
        var curve = Curve(path, AnimatedProperty.Active);
        foreach (var (time, active) in keys)
            curve.AddKey(time, active);
        return this;
    }

    public AnimationClip Event(float time, string operation) => AddEvent(time, operation, null);

    public AnimationClip Event(float time, string operation, int argument) => AddEvent(time, operation, argument);

    public AnimationClip Event(float time, string operation, float argument) => AddEvent(time, operation, argument);

    public AnimationClip Event(float time, string operation, string argument) =>
        AddEvent(time, operation, argument ?? throw new ArgumentNullException(nameof(argument)));

    /// <summary>An event whose argument is an object, such as the sound clip to play.</summary>
    public AnimationClip Event(float time, string operation, object argument) =>
        AddEvent(time, operation, argument ?? throw new ArgumentNullException(nameof(argument)));

    public override string ToString() => Name;

    private AnimationClip AddVectors(ClipCurve curve, KeyInterpolation interpolation, (float Time, Vec3 Value)[] keys)
    {
        foreach (var (time, value) in keys)
            curve.AddKey(time, value, interpolation == KeyInterpolation.Step);
        return this;
    }

    private AnimationClip AddEvent(float time, string operation, object? argument)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(operation);
        if (!(time >= 0f && time <= Length))
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip '{Name}' is {Length} s long; its event '{operation}' must fall within it.");
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time)
            index--;
        _events.Insert(index, new AnimationEvent(time, operation, argument));
        Version++;
        return this;
    }
}
