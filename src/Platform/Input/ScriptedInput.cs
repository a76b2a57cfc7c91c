namespace Blockyard.Platform;

/// <summary>
/// Input played by a script: tests and demo runs hold keys, tap them for one frame, move the
/// pointer and set stick axes. A tap is down for exactly one frame and up the next.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _tapped = [];
    private readonly bool[] _mouseHeld = new bool[InputFrame.MouseButtonCount];
    private readonly bool[] _mouseTapped = new bool[InputFrame.MouseButtonCount];
    private readonly bool[] _buttonsHeld = new bool[InputFrame.GamepadButtonCount];
    private readonly bool[] _buttonsTapped = new bool[InputFrame.GamepadButtonCount];
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private float _wheel;

    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner.</summary>
    public Vec2 Pointer { get; set; }

    public bool GamepadConnected { get; set; }

    public void Hold(Key key) => _held.Add(key);

    public void Release(Key key) => _held.Remove(key);

    public void Tap(Key key) => _tapped.Add(key);

    public void HoldMouse(int button = 0) => _mouseHeld[button] = true;

    public void ReleaseMouse(int button = 0) => _mouseHeld[button] = false;

    public void Click(int button = 0) => _mouseTapped[button] = true;

    /// <summary>Moves the pointer to a point and clicks there in the next frame.</summary>
    public void ClickAt(Vec2 pointer, int button = 0)
    {
        Pointer = pointer;
        Click(button);
    }

    public void HoldButton(int button) => _buttonsHeld[button] = true;

    public void ReleaseButton(int button) => _buttonsHeld[button] = false;

    public void TapButton(int button) => _buttonsTapped[button] = true;

    public void SetAxis(string axis, float value) => _axes[axis] = Math.Clamp(value, -1f, 1f);

    public void Scroll(float amount) => _wheel += amount;

    public void ReleaseAll()
    {
        _held.Clear();
        _tapped.Clear();
        Array.Clear(_mouseHeld);
        Array.Clear(_mouseTapped);
        Array.Clear(_buttonsHeld);
        Array.Clear(_buttonsTapped);
        _axes.Clear();
    }

    public void Sample(InputFrame frame)
    {
        Array.Clear(frame.Keys);
        foreach (var key in _held)
            frame.Keys[(int)key] = true;
        foreach (var key in _tapped)
            frame.Keys[(int)key] = true;
        _tapped.Clear();
        for (var i = 0; i < InputFrame.MouseButtonCount; i++)
        {
            frame.MouseButtons[i] = _mouseHeld[i] || _mouseTapped[i];
            _mouseTapped[i] = false;
        }
        for (var i = 0; i < InputFrame.GamepadButtonCount; i++)
        {
            frame.GamepadButtons[i] = _buttonsHeld[i] || _buttonsTapped[i];
            _buttonsTapped[i] = false;
        }
        foreach (var (axis, value) in _axes)
            frame.Axes[axis] = value;
        frame.Pointer = Pointer;
        frame.Wheel = _wheel;
        frame.GamepadConnected = GamepadConnected;
        _wheel = 0f;
    }
}
