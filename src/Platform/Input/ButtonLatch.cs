namespace Blockyard.Platform;

/// <summary>
/// A row of buttons (keys, mouse buttons or gamepad buttons) fed by presses and releases between two
/// frames. A button that went down at any moment since the last frame reads as held in this frame,
/// even if it was let go again before the frame began: a quick click shows as held for one frame and
/// released in the next, so it still makes a press, a release and a click.
/// </summary>
internal sealed class ButtonLatch(int count)
{
    private readonly bool[] _down = new bool[count];
    private readonly bool[] _wentDown = new bool[count];

    public void Press(int button)
    {
        _down[button] = true;
        _wentDown[button] = true;
    }

    public void Release(int button) => _down[button] = false;

    /// <summary>A press and its release before the next frame; a button held already stays held.</summary>
    public void Tap(int button) => _wentDown[button] = true;

    public void ReleaseAll()
    {
        Array.Clear(_down);
        Array.Clear(_wentDown);
    }

    /// <summary>Writes what each button shows in the coming frame into <paramref name="held"/> and starts the next span.</summary>
    public void Sample(bool[] held)
    {
        for (var i = 0; i < _down.Length; i++)
        {
            held[i] = _down[i] || _wentDown[i];
            _wentDown[i] = false;
        }
    }
}
