namespace Blockyard.Platform;

/// <summary>
/// The input of the current frame: held keys and buttons, what went down or up since the last frame,
/// the pointer, the wheel and the named axes. Sampled once at the start of each frame.
/// </summary>
public sealed class InputState
{
    // Keyboard axes ease toward their target like a stick would, at these rates per second.
    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;

    private readonly InputFrame _now = new();
    private readonly InputFrame _before = new();
    private readonly Dictionary<string, float> _smoothed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _raw = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (Key[] Negative, Key[] Positive)> _axisKeys = new(StringComparer.Ordinal);

    internal InputState(IInputSource source)
    {
        Source = source;
        foreach (var axis in InputAxes.All)
        {
            _smoothed[axis] = 0f;
            _raw[axis] = 0f;
            _axisKeys[axis] = InputAxes.KeysOf(axis);
        }
    }

    /// <summary>The keys that push a named axis to -1 and to +1 from now on (the player rebinding the walk); unknown axes are ignored.</summary>
    public void SetAxisKeys(string axis, Key[] negative, Key[] positive)
    {
        if (_axisKeys.ContainsKey(axis) && axis != InputAxes.MouseScrollWheel)
            _axisKeys[axis] = (negative, positive);
    }

    public IInputSource Source { get; set; }

    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner, y up.</summary>
    public Vec2 PointerPosition => _now.Pointer;

    public Vec2 PointerDelta => _now.Pointer - _before.Pointer;

    public float Wheel => _now.Wheel;

    public bool GamepadConnected => _now.GamepadConnected;

    public bool AnyKeyDown { get; private set; }

    public bool GetKey(Key key) => _now.Keys[(int)key];

    public bool GetKeyDown(Key key) => _now.Keys[(int)key] && !_before.Keys[(int)key];

    public bool GetKeyUp(Key key) => !_now.Keys[(int)key] && _before.Keys[(int)key];

    /// <summary>Mouse buttons: 0 primary, 1 secondary, 2 middle.</summary>
    public bool GetMouseButton(int button) => (uint)button < InputFrame.MouseButtonCount && _now.MouseButtons[button];

    public bool GetMouseButtonDown(int button) => GetMouseButton(button) && !_before.MouseButtons[button];

    public bool GetMouseButtonUp(int button) => (uint)button < InputFrame.MouseButtonCount && !_now.MouseButtons[button] && _before.MouseButtons[button];

    /// <summary>Gamepad buttons: 0 A, 1 B, 2 X, 3 Y, 4 LB, 5 RB, 6 Back, 7 Start.</summary>
    public bool GetButton(int button) => (uint)button < InputFrame.GamepadButtonCount && _now.GamepadButtons[button];

    public bool GetButtonDown(int button) => GetButton(button) && !_before.GamepadButtons[button];

    public bool GetButtonUp(int button) => (uint)button < InputFrame.GamepadButtonCount && !_now.GamepadButtons[button] && _before.GamepadButtons[button];

    /// <summary>A named axis in -1..1, eased for keys; unknown names read 0.</summary>
    public float GetAxis(string axis) => _smoothed.GetValueOrDefault(axis);

    /// <summary>A named axis as the pad's sticks and cross alone give it, without the keys that also drive it.</summary>
    public float GetStickAxis(string axis) => Math.Clamp(_now.Axes.GetValueOrDefault(axis), -1f, 1f);

    /// <summary>Any gamepad button went down this frame.</summary>
    public bool AnyButtonDown
    {
        get
        {
            for (var i = 0; i < InputFrame.GamepadButtonCount; i++)
            {
                if (GetButtonDown(i))
                    return true;
            }
            return false;
        }
    }

    /// <summary>A named axis in -1..1 without easing.</summary>
    public float GetAxisRaw(string axis) => _raw.GetValueOrDefault(axis);

    internal void Sample(float unscaledFrameTime)
    {
        _now.CopyTo(_before);
        _now.Wheel = 0f;
        _now.Axes.Clear();
        Source.Sample(_now);
        AnyKeyDown = false;
        for (var i = 1; i < _now.Keys.Length; i++)
            AnyKeyDown |= _now.Keys[i] && !_before.Keys[i];
        foreach (var axis in InputAxes.All)
            UpdateAxis(axis, unscaledFrameTime);
    }

    private void UpdateAxis(string axis, float dt)
    {
        if (axis == InputAxes.MouseScrollWheel)
        {
            _raw[axis] = _smoothed[axis] = _now.Wheel;
            return;
        }
        var (negative, positive) = _axisKeys[axis];
        var keys = (AnyHeld(positive) ? 1f : 0f) - (AnyHeld(negative) ? 1f : 0f);
        var stick = _now.Axes.GetValueOrDefault(axis);
        if (keys == 0f)
        {
            // A stick is already analogue: no easing.
            _raw[axis] = Math.Clamp(stick, -1f, 1f);
            var current = _smoothed[axis];
            _smoothed[axis] = stick != 0f ? _raw[axis] : MoveTowards(current, 0f, AxisGravity * dt);
            return;
        }
        _raw[axis] = keys;
        var from = _smoothed[axis];
        if (MathF.Sign(from) == -MathF.Sign(keys))
            from = 0f;
        _smoothed[axis] = MoveTowards(from, keys, AxisSensitivity * dt);
    }

    private bool AnyHeld(Key[] keys)
    {
        foreach (var key in keys)
        {
            if (_now.Keys[(int)key])
                return true;
        }
        return false;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        Math.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
