using System.Diagnostics.CodeAnalysis;

namespace Blockyard.Platform;

/// <summary>
/// Plays an animation controller on its object. Each frame (after the scheduled calls, before the late
/// hooks) it advances the current state by the frame's scaled time times <see cref="Speed"/> and the
/// state's own speed, takes at most one transition, poses the parts its clip drives, and fires the clip's
/// events that playback passed.
///
/// Events fire exactly once each time playback passes their time, however long the frame: a frame that
/// spans several loops fires an event once per loop; an event at 0 fires when the state starts and at
/// every loop wrap; one at the very end of a clip that does not loop fires once. An event calls its
/// operation on every component of this object that has it; an event no component has is a content error
/// and throws (<see cref="FindUnhandledEvents"/> finds those before anyone plays).
///
/// Disabling the animator or deactivating its object rewinds it: when it runs again it starts over in the
/// default state, with the controller's default values, and finds its parts again. A copy of an animated
/// object starts the same way.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private ControllerLayout? _layout;
    private int[] _wholes = [];
    private float[] _floats = [];
    private ClipBinding[]? _bindings;
    private EventReceivers? _receivers;
    private int _state;
    private double _time;
    private bool _startPending;
    private int _generation;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
                return;
            _controller = value;
            Unbind();
        }
    }

    /// <summary>Playback speed: 1 is normal, 0.5 half speed, 0 stands still. Below 0 counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Play on real time, so a pause or loss panel still moves while the time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The state playing now; null without a controller.</summary>
    public AnimatorState? CurrentState => Bound() ? _layout.States[_state] : null;

    public string CurrentStateName => CurrentState?.Name ?? "";

    /// <summary>
    /// How far the current state has played, in passes of its clip: 0.5 is halfway through the first pass;
    /// a looping clip counts on past 1 (2.25 is a quarter into the third loop), and so does a clip that
    /// holds its end.
    /// </summary>
    public float NormalizedTime => Bound() ? (float)(_time / _layout.States[_state].Length) : 0f;

    public bool IsInState(string stateName) => CurrentState?.Name == stateName;

    public bool HasParameter(string name) => Bound() && _layout.ParameterIndex(name) >= 0;

    // A name the controller does not have (or a parameter of another kind) is ignored when set and
    // reads as the default of its kind.
    public void SetBool(string name, bool value) => SetWhole(name, AnimatorParameterType.Bool, value ? 1 : 0);

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
            return false;
        var type = _layout!.Parameters[index].Type;
        return type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && _wholes[index] != 0;
    }

    public void SetInteger(string name, int value) => SetWhole(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name)
    {
        var index = SlotOf(name, AnimatorParameterType.Int);
        return index < 0 ? 0 : _wholes[index];
    }

    public void SetFloat(string name, float value)
    {
        var index = SlotOf(name, AnimatorParameterType.Float);
        if (index >= 0)
            _floats[index] = value;
    }

    public float GetFloat(string name)
    {
        var index = SlotOf(name, AnimatorParameterType.Float);
        return index < 0 ? 0f : _floats[index];
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => SetWhole(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => SetWhole(name, AnimatorParameterType.Trigger, 0);

    /// <summary>
    /// Jumps to a state, <paramref name="normalizedTime"/> passes into its clip. The jump shows at this
    /// frame's animation step, which also fires the state's events at the starting point.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!Bound())
            throw new InvalidOperationException($"The animator on '{Name}' has no controller to play '{stateName}' with.");
        var state = _layout.StateIndex(stateName);
        if (state < 0)
            throw new ArgumentException($"Controller '{_layout.Name}' on '{Name}' has no state '{stateName}'.", nameof(stateName));
        if (!(normalizedTime >= 0f) || !float.IsFinite(normalizedTime))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "Playback starts 0 or more passes into a state.");
        EnterState(state, normalizedTime * (double)_layout.States[state].Length);
        _startPending = true;
    }

    /// <summary>Finds the parts the clips drive again, after parts were added or renamed; playback goes on.</summary>
    public void Rebind() => _bindings = null;

    /// <summary>Every event of the controller's clips that no component of this object can take, as a line of text each.</summary>
    public List<string> FindUnhandledEvents()
    {
        var problems = new List<string>();
        if (!Bound())
            return problems;
        foreach (var clip in _layout.Clips)
        {
            foreach (var animationEvent in clip.Events)
            {
                if (!AnyComponentTakes(animationEvent))
                    problems.Add(UnhandledMessage(clip, animationEvent));
            }
        }
        return problems;
    }

    /// <summary>Every part path of the controller's clips that does not lead to a part of this object, as a line of text each.</summary>
    public List<string> FindMissingPaths()
    {
        var problems = new List<string>();
        if (!Bound())
            return problems;
        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var clip in _layout.Clips)
        {
            reported.Clear();
            foreach (var curve in clip.Curves)
            {
                if (ClipBinding.Resolve(Transform, curve.Path) == null && reported.Add(curve.Path))
                    problems.Add($"Animation clip '{clip.Name}' drives '{curve.Path}', which is not a part of '{Name}'.");
            }
        }
        return problems;
    }

    internal override void OnAnimate(float deltaTime)
    {
        if (!Bound())
            return;
        var layout = _layout;
        var from = _time;
        var includeFrom = _startPending;
        var fromState = _state;
        if (UseUnscaledTime)
            deltaTime = Engine.Time.UnscaledFrameTime;
        var advance = deltaTime * Speed * layout.States[_state].Speed;
        _time += advance > 0f ? advance : 0f;
        _startPending = false;
        var to = _time;

        var transition = ChooseTransition(from, to, includeFrom);
        if (transition != null)
            Take(transition);
        ApplyPose();
        // A part switched off by the pose may have been this object, which rewinds the animator.
        if (!ReferenceEquals(_layout, layout))
            return;

        var generation = _generation;
        if (FireEvents(fromState, from, to, includeFrom, generation) && transition != null)
            FireEvents(_state, 0.0, 0.0, includeFrom: true, generation);
    }

    protected internal override void OnDisable() => Unbind();

    internal override void ResetAfterCopy()
    {
        // The copy keeps the controller and speed it was given but none of the original's playback, and
        // above all none of its found parts and event calls, which belong to the original's tree.
        _layout = null;
        _wholes = [];
        _floats = [];
        _bindings = null;
        _receivers = null;
        _state = 0;
        _time = 0.0;
        _startPending = false;
        _generation = 0;
    }

    [MemberNotNullWhen(true, nameof(_layout))]
    private bool Bound()
    {
        if (_controller == null)
            return false;
        var layout = _controller.Layout;
        if (!ReferenceEquals(layout, _layout))
            Bind(layout);
        return true;
    }

    [MemberNotNull(nameof(_layout))]
    private void Bind(ControllerLayout layout)
    {
        _layout = layout;
        var parameters = layout.Parameters;
        _wholes = new int[parameters.Length];
        _floats = new float[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            _wholes[i] = parameters[i].DefaultWhole;
            _floats[i] = parameters[i].Type == AnimatorParameterType.Float ? parameters[i].DefaultValue : 0f;
        }
        _bindings = null;
        EnterState(layout.DefaultState, 0.0);
        _startPending = true;
    }

    private void Unbind()
    {
        _layout = null;
        _bindings = null;
    }

    private int IndexOf(string name) => Bound() ? _layout.ParameterIndex(name) : -1;

    private int SlotOf(string name, AnimatorParameterType type)
    {
        var index = IndexOf(name);
        return index >= 0 && _layout!.Parameters[index].Type == type ? index : -1;
    }

    private void SetWhole(string name, AnimatorParameterType type, int value)
    {
        var index = SlotOf(name, type);
        if (index >= 0)
            _wholes[index] = value;
    }

    private void EnterState(int state, double time)
    {
        _state = state;
        _time = time;
        _generation++;
    }

    private CompiledTransition? ChooseTransition(double from, double to, bool includeFrom)
    {
        foreach (var transition in _layout!.AnyState)
        {
            if ((transition.Target != _state || transition.CanTransitionToSelf) && Applies(transition, from, to, includeFrom))
                return transition;
        }
        foreach (var transition in _layout.FromState[_state])
        {
            if (Applies(transition, from, to, includeFrom))
                return transition;
        }
        return null;
    }

    private bool Applies(CompiledTransition transition, double from, double to, bool includeFrom) =>
        (!transition.HasExitTime || ExitReached(transition.ExitTime, from, to, includeFrom)) &&
        transition.ConditionsHold(_wholes, _floats);

    // A clip that holds its end stays "past the exit" from then on; a looping one reaches the exit
    // fraction of each pass in turn, so playback must step over one such point in this frame.
    private bool ExitReached(float exitTime, double from, double to, bool includeFrom)
    {
        var state = _layout!.States[_state];
        var length = (double)state.Length;
        var mark = exitTime * length;
        if (!state.Loops)
            return to >= mark;
        if (to < mark)
            return false;
        var point = from <= mark ? mark : mark + Math.Ceiling((from - mark) / length) * length;
        if (point == from && !includeFrom)
            point += length;
        return point <= to;
    }

    private void Take(CompiledTransition transition)
    {
        foreach (var trigger in transition.Triggers)
            _wholes[trigger] = 0;
        EnterState(transition.Target, 0.0);
    }

    private ClipBinding? BindingOf(int state)
    {
        var clip = _layout!.StateClip[state];
        if (clip < 0)
            return null;
        _bindings ??= CreateBindings(_layout.Clips, Transform);
        var binding = _bindings[clip];
        binding.Refresh(Transform);
        return binding;
    }

    // Every clip finds its parts at once, when the animator first plays: a state first entered late in
    // a battle (a zombie's first bite) then makes no garbage.
    private static ClipBinding[] CreateBindings(AnimationClip[] clips, Transform root)
    {
        var bindings = new ClipBinding[clips.Length];
        for (var i = 0; i < clips.Length; i++)
        {
            bindings[i] = new ClipBinding(clips[i]);
            bindings[i].Refresh(root);
        }
        return bindings;
    }

    private void ApplyPose()
    {
        var binding = BindingOf(_state);
        if (binding == null)
            return;
        var clip = binding.Clip;
        var time = clip.Loop ? _time % clip.Length : Math.Min(_time, clip.Length);
        binding.Apply((float)time);
    }

    /// <summary>
    /// Fires the events of a state's clip that playback passed from <paramref name="from"/> to
    /// <paramref name="to"/> seconds into the state, loop by loop. Returns false if an event moved the
    /// animator elsewhere (a jump, a new controller, disabled), which ends this frame's events.
    /// </summary>
    private bool FireEvents(int state, double from, double to, bool includeFrom, int generation)
    {
        var binding = BindingOf(state);
        if (binding == null || binding.Events.Length == 0)
            return true;
        var length = (double)binding.Clip.Length;
        if (!binding.Clip.Loop)
            return FirePass(binding, from, Math.Min(to, length), includeFrom, generation);
        var start = Math.Floor(from / length) * length;
        var localFrom = from - start;
        while (true)
        {
            var end = start + length;
            if (!FirePass(binding, localFrom, Math.Min(to, end) - start, includeFrom, generation))
                return false;
            if (to < end)
                return true;
            // Wrapping into the next loop passes its start, so events at 0 fire there.
            start = end;
            localFrom = 0.0;
            includeFrom = true;
        }
    }

    private bool FirePass(ClipBinding binding, double from, double to, bool includeFrom, int generation)
    {
        var events = binding.Events;
        for (var i = 0; i < events.Length; i++)
        {
            var time = (double)events[i].Time;
            if (time > to)
                break;
            if (time < from || (time == from && !includeFrom))
                continue;
            Fire(binding, i);
            if (_generation != generation || !ReferenceEquals(_layout, _controller?.Layout) || !IsActiveAndEnabled)
                return false;
        }
        return true;
    }

    private void Fire(ClipBinding binding, int index)
    {
        _receivers ??= new EventReceivers();
        _receivers.Refresh(GameObject.Components);
        var calls = binding.CallsFor(index, _receivers);
        if (calls.Length == 0)
            throw new InvalidOperationException(UnhandledMessage(binding.Clip, binding.Events[index]));
        foreach (var call in calls)
            call.Invoke();
    }

    private bool AnyComponentTakes(AnimationEvent animationEvent)
    {
        foreach (var component in GameObject.Components)
        {
            if (EventCall.For(component, animationEvent) != null)
                return true;
        }
        return false;
    }

    private string UnhandledMessage(AnimationClip clip, AnimationEvent animationEvent) =>
        $"Animation clip '{clip.Name}' calls {animationEvent.Signature} at {animationEvent.Time} s, " +
        $"but no component on '{Name}' has an operation '{animationEvent.Operation}' taking " +
        (animationEvent.Argument == null ? "nothing." : $"{animationEvent.ArgumentType!.Name} or nothing.");
}
