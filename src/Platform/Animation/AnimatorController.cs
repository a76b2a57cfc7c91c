namespace Blockyard.Platform;

/// <summary>
/// An animation controller: named parameters, states that play clips, and the transitions between them.
/// It is an asset shared by every animator that plays it; the running values live in each animator.
/// Content builds one in a few lines:
/// <code>
/// new AnimatorController("Shooter")
///     .Bool("Shoot")
///     .State("Idle", idle)
///     .State("Shoot", shoot)
///     .Transition("Idle", "Shoot", AnimatorCondition.If("Shoot"))
///     .TransitionOnEnd("Shoot", "Idle", AnimatorCondition.IfNot("Shoot"));
/// </code>
/// Each frame an animator takes at most one transition: the first that applies of the transitions from
/// any state, in the order they were added, and then of the current state's own, in the order added.
/// Names are checked when an animator first plays the controller; a wrong one throws there.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];
    private string? _defaultState;
    private ControllerLayout? _layout;

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Every transition in the order added; those with no <see cref="AnimatorTransition.From"/> leave any state.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The state an animator starts in; null for the first state added.</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            _defaultState = value;
            Changed();
        }
    }

    /// <summary>
    /// The checked form animators play. Changing the controller makes a new one, and every animator
    /// playing it starts over in the default state with default values at its next frame.
    /// </summary>
    internal ControllerLayout Layout => _layout ??= new ControllerLayout(this);

    public AnimatorController Bool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController Int(string name, int defaultValue = 0) =>
        AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController Float(string name, float defaultValue = 0f) =>
        AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController Trigger(string name) =>
        AddParameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Adds a state playing <paramref name="clip"/> (null for none) at <paramref name="speed"/> times the animator's speed.</summary>
    public AnimatorController State(string name, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(speed) || speed < 0f)
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State '{name}' needs a speed of 0 or more.");
        foreach (var state in _states)
        {
            if (state.Name == name)
                throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        }
        _states.Add(new AnimatorState(name, clip, speed));
        Changed();
        return this;
    }

    /// <summary>A transition taken as soon as every condition holds.</summary>
    public AnimatorController Transition(string from, string to, params AnimatorCondition[] conditions)
    {
        if (conditions.Length == 0)
            throw new ArgumentException($"Controller '{Name}': the transition {from} -> {to} needs a condition or an exit time, or it would be taken at once.", nameof(conditions));
        return Add(new AnimatorTransition { From = from, To = to, Conditions = conditions });
    }

    /// <summary>A transition taken at the end of the clip (on a looping clip, at the end of a loop) once the conditions hold.</summary>
    public AnimatorController TransitionOnEnd(string from, string to, params AnimatorCondition[] conditions) =>
        TransitionAt(from, to, 1f, conditions);

    /// <summary>A transition taken once playback reaches <paramref name="exitTime"/> (a fraction of the clip) and the conditions hold.</summary>
    public AnimatorController TransitionAt(string from, string to, float exitTime, params AnimatorCondition[] conditions) =>
        Add(new AnimatorTransition { From = from, To = to, ExitTime = exitTime, Conditions = conditions });

    /// <summary>A transition from whatever state plays (except the target itself) once every condition holds.</summary>
    public AnimatorController AnyStateTransition(string to, params AnimatorCondition[] conditions)
    {
        if (conditions.Length == 0)
            throw new ArgumentException($"Controller '{Name}': the transition from any state to {to} needs a condition.", nameof(conditions));
        return Add(new AnimatorTransition { To = to, Conditions = conditions });
    }

    public AnimatorController Add(AnimatorTransition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        if (transition.ExitTime == null && transition.Conditions.Count == 0)
            throw new ArgumentException($"Controller '{Name}': the transition {transition} needs a condition or an exit time.", nameof(transition));
        _transitions.Add(transition);
        Changed();
        return this;
    }

    public override string ToString() => Name;

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        foreach (var parameter in _parameters)
        {
            if (parameter.Name == name)
                throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        }
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        Changed();
        return this;
    }

    private void Changed() => _layout = null;
}
