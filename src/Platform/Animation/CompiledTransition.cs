namespace Blockyard.Platform;

/// <summary>A transition with its states and parameters turned into indices, ready for the frame loop.</summary>
internal sealed class CompiledTransition(int target, float exitTime, bool canTransitionToSelf, CompiledCondition[] conditions, int[] triggers)
{
    public int Target { get; } = target;

    /// <summary>Fraction of the clip to reach; NaN when the transition has no exit time.</summary>
    public float ExitTime { get; } = exitTime;

    public bool HasExitTime => !float.IsNaN(ExitTime);

    public bool CanTransitionToSelf { get; } = canTransitionToSelf;

    public CompiledCondition[] Conditions { get; } = conditions;

    /// <summary>The triggers this transition clears when taken.</summary>
    public int[] Triggers { get; } = triggers;

    public bool ConditionsHold(int[] wholes, float[] floats)
    {
        foreach (var condition in Conditions)
        {
            if (!condition.Holds(wholes, floats))
                return false;
        }
        return true;
    }
}
