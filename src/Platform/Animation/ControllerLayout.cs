/*
 * Resolves a controller's names to array positions in one pass through the constructor, which
 * throws InvalidOperationException at the first mistake it meets. Parameters and states are copied
 * and indexed first, because compiling transitions looks both up. Clips are then pooled, and
 * transitions are split into those from any state and those belonging to one state. The arrays are
 * a snapshot: a change to the controller drops its cached layout, and the next read of
 * AnimatorController.Layout builds another.
 */
namespace Blockyard.Platform;

/// <summary>
/// A controller checked and turned into arrays and indices once, shared by every animator that plays it,
/// so the frame loop never looks a name up.
/// </summary>
internal sealed class ControllerLayout
{
    /// <summary>
    /// Maps a name to its position in Parameters. Ordinal comparison matches the controller's own
    /// duplicate check, so "Shoot" and "shoot" are different names.
    /// </summary>
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);

    public ControllerLayout(AnimatorController controller)
    {
        Name = controller.Name;
        Parameters = [.. controller.Parameters];
        for (var i = 0; i < Parameters.Length; i++)
            _parameterIndex[Parameters[i].Name] = i;
        States = [.. controller.States];
        // Must come before the default state is chosen, since index 0 is valid only when a state
        // exists.
        if (States.Length == 0)
            throw new InvalidOperationException($"Controller '{Name}' has no states.");
        for (var i = 0; i < States.Length; i++)
            _stateIndex[States[i].Name] = i;
        DefaultState = controller.DefaultState == null ? 0 : StateIndexOrThrow(controller.DefaultState, "its default state");
        (Clips, StateClip) = CollectClips(States);
        (AnyState, FromState) = CompileTransitions(controller.Transitions);
    }

    public string Name { get; }

    public AnimatorParameter[] Parameters { get; }

    public AnimatorState[] States { get; }

    public int DefaultState { get; }

    /// <summary>Each clip once, however many states play it.</summary>
    public AnimationClip[] Clips { get; }

    /// <summary>For each state, its clip's index in <see cref="Clips"/>, or -1 for a state without a clip.</summary>
    public int[] StateClip { get; }

    /// <summary>Transitions from any state, in the order they were added; tried before a state's own.</summary>
    public CompiledTransition[] AnyState { get; }

    /// <summary>For each state, its own transitions in the order they were added.</summary>
    public CompiledTransition[][] FromState { get; }

    public int ParameterIndex(string name) => _parameterIndex.TryGetValue(name, out var index) ? index : -1;

    public int StateIndex(string name) => _stateIndex.TryGetValue(name, out var index) ? index : -1;

    private static (AnimationClip[] Clips, int[] StateClip) CollectClips(AnimatorState[] states)
    {
        // States sharing a clip share one entry. For states playing walk, nothing, walk, the
        // result is Clips = [walk] and StateClip = [0, -1, 0].
        var clips = new List<AnimationClip>();
        var stateClip = new int[states.Length];
        for (var i = 0; i < states.Length; i++)
        {
            var clip = states[i].Clip;
            stateClip[i] = clip == null ? -1 : IndexOrAdd(clips, clip);
        }
        return (clips.ToArray(), stateClip);
    }

    private static int IndexOrAdd(List<AnimationClip> clips, AnimationClip clip)
    {
        var index = clips.IndexOf(clip);
        if (index >= 0)
            return index;
        clips.Add(clip);
        return clips.Count - 1;
    }

    private (CompiledTransition[] AnyState, CompiledTransition[][] FromState) CompileTransitions(IReadOnlyList<AnimatorTransition> transitions)
    {
        var any = new List<CompiledTransition>();
        var own = new List<CompiledTransition>[States.Length];
        // States without transitions of their own still get a list, so FromState has an array,
        // possibly empty, at each state index.
        for (var i = 0; i < own.Length; i++)
            own[i] = [];
        foreach (var transition in transitions)
        {
            // Appending in list order keeps the order of adding, which decides the winner when
            // several transitions apply in one frame.
            var compiled = Compile(transition);
            if (transition.From == null)
                any.Add(compiled);
            else
                own[StateIndexOrThrow(transition.From, $"the transition {transition}")].Add(compiled);
        }
        var fromState = new CompiledTransition[States.Length][];
        for (var i = 0; i < own.Length; i++)
            fromState[i] = own[i].ToArray();
        return (any.ToArray(), fromState);
    }

    private CompiledTransition Compile(AnimatorTransition transition)
    {
        var target = StateIndexOrThrow(transition.To, $"the transition {transition}");
        var conditions = new CompiledCondition[transition.Conditions.Count];
        var triggers = new List<int>();
        for (var i = 0; i < conditions.Length; i++)
        {
            var condition = transition.Conditions[i];
            var index = ParameterIndex(condition.Parameter);
            if (index < 0)
                throw new InvalidOperationException($"Controller '{Name}': the transition {transition} tests '{condition.Parameter}', which is not one of its parameters.");
            var type = Parameters[index].Type;
            CheckMode(transition, condition, type);
            // The index is the position among all parameters, not among those of one type, so the
            // whole and float arrays given to Holds must both be indexed that way.
            conditions[i] = new CompiledCondition(index, type, condition.Mode, condition.Threshold);
            // Only an If test consumes a trigger; an IfNot test holds while the trigger is unset,
            // leaving nothing to clear.
            if (type == AnimatorParameterType.Trigger && condition.Mode == ConditionMode.If)
                triggers.Add(index);
        }
        // NaN stands for "no exit time" and is what HasExitTime tests, so an explicit NaN has to
        // be refused. It fails e >= 0, and infinity fails IsFinite; 0 and values above 1 pass.
        var exitTime = transition.ExitTime ?? float.NaN;
        if (transition.ExitTime is { } e && !(e >= 0f && float.IsFinite(e)))
            throw new InvalidOperationException($"Controller '{Name}': the transition {transition} has an exit time of {e}; it must be 0 or more.");
        return new CompiledTransition(target, exitTime, transition.CanTransitionToSelf, conditions, triggers.ToArray());
    }

    private void CheckMode(AnimatorTransition transition, AnimatorCondition condition, AnimatorParameterType type)
    {
        // Both must agree: a bool tested with Greater gives true against false and throws, while
        // an int with Greater gives false twice and passes. Without this, Holds would read Greater
        // on a bool as IfNot, and If on an int as "not equal".
        var flag = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
        var flagMode = condition.Mode is ConditionMode.If or ConditionMode.IfNot;
        if (flag != flagMode)
            throw new InvalidOperationException($"Controller '{Name}': the transition {transition} tests the {type} '{condition.Parameter}' with {condition.Mode}, which does not apply to it.");
    }

    private int StateIndexOrThrow(string name, string usedBy)
    {
        var index = StateIndex(name);
        if (index < 0)
            throw new InvalidOperationException($"Controller '{Name}': {usedBy} names the state '{name}', which it does not have.");
        return index;
    }
}
