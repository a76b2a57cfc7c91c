namespace Blockyard.Platform;

/// <summary>
/// Input played by a script: tests and demo runs hold keys, tap them, move the pointer and set stick
/// axes. A tap (or a hold let go before the next frame) is down for exactly one frame and up the next,
/// as a quick press on a real device is.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly ButtonLatch _keys = new((int)Key.Count);
    private readonly ButtonLatch _mouse = new(InputFrame.MouseButtonCount);
    private readonly ButtonLatch _buttons = new(InputFrame.GamepadButtonCount);
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private float _wheel;

    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner.</summary>
    public Vec2 Pointer { get; set; }

    public bool GamepadConnected { get; set; }

    public void Hold(Key key) => _keys.Press((int)key);

    public void Release(Key key) => _keys.Release((int)key);

    public void Tap(Key key) => _keys.Tap((int)key);

    public void HoldMouse(int button = 0) => _mouse.Press(button);

    public void ReleaseMouse(int button = 0) => _mouse.Release(button);

    public void Click(int button = 0) => _mouse.Tap(button);

    /// <summary>Moves the pointer to a point and clicks there in the next frame.</summary>
    public void ClickAt(Vec2 pointer, int button = 0)
    {
        Pointer = pointer;
        Click(button);
    }

    public void HoldButton(int button) => _buttons.Press(button);

    public void ReleaseButton(int button) => _buttons.Release(button);

    public void TapButton(int button) => _buttons.Tap(button);

    public void SetAxis(string axis, float value) => _axes[axis] = Math.Clamp(value, -1f, 1f);

    public void Scroll(float amount) => _wheel += amount;

    public void ReleaseAll()
    {
        _keys.ReleaseAll();
        _mouse.ReleaseAll();
        _buttons.ReleaseAll();
        _axes.Clear();
    }

    public void Sample(InputFrame frame)
    {
        _keys.Sample(frame.Keys);
        _mouse.Sample(frame.MouseButtons);
        _buttons.Sample(frame.GamepadButtons);
        foreach (var (axis, value) in _axes)
            frame.Axes[axis] = value;
        frame.Pointer = Pointer;
        frame.Wheel = _wheel;
        frame.GamepadConnected = GamepadConnected;
        _wheel = 0f;
    }
}
