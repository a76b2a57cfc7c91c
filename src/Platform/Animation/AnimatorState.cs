namespace Blockyard.Platform;

/// <summary>
/// A state of a controller: the clip it plays (or none: the parts keep their pose, and the state counts
/// one second per pass for its exit times) at a speed multiplier.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the animator's playback speed while this state plays.</summary>
    public float Speed { get; }

    /// <summary>Seconds of one pass through the state.</summary>
    public float Length => Clip?.Length ?? 1f;

    public bool Loops => Clip?.Loop ?? false;

    public override string ToString() => Name;
}
