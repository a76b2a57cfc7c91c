namespace Blockyard.Platform;

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is null) to another. It is taken
/// when every condition holds and, with an <see cref="ExitTime"/>, when playback has reached that fraction
/// of the clip: on a clip that does not loop, at any moment from then on; on a looping clip, in the frame
/// that passes that fraction of some pass (so 1 means "at the end of a loop"). Taking it clears the
/// triggers it tests.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The state the transition leaves, or null for any state.</summary>
    public string? From { get; init; }

    public required string To { get; init; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; init; } = [];

    /// <summary>Fraction of the state's clip (1 = its end) playback must reach; null for none.</summary>
    public float? ExitTime { get; init; }

    /// <summary>
    /// Lets a transition from any state restart its own target. Off by default: a bool that stays true
    /// would otherwise restart the target state every frame.
    /// </summary>
    public bool CanTransitionToSelf { get; init; }

    public override string ToString()
    {
        var from = From ?? "(any state)";
        var exit = ExitTime is { } e ? $" at {e}" : "";
        var when = Conditions.Count == 0 ? "" : " when " + string.Join(" && ", Conditions);
        return $"{from} -> {To}{exit}{when}";
    }
}
