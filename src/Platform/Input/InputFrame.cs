namespace Blockyard.Platform;

/// <summary>
/// What an input source reports for one frame: the keys and buttons held, and the wheel's turn. A key
/// or button counts as held if it was down at any moment since the last frame, so one pressed and let
/// go between two frames still shows for a frame.
/// </summary>
public sealed class InputFrame
{
    public const int MouseButtonCount = 3;
    public const int GamepadButtonCount = 16;

    public bool[] Keys { get; } = new bool[(int)Key.Count];
    public bool[] MouseButtons { get; } = new bool[MouseButtonCount];
    public bool[] GamepadButtons { get; } = new bool[GamepadButtonCount];

    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner, y up.</summary>
    public Vec2 Pointer { get; set; }

    public float Wheel { get; set; }

    /// <summary>Analogue values of the named axes that are not made from keys (sticks, mouse motion), -1..1.</summary>
    public Dictionary<string, float> Axes { get; } = new(StringComparer.Ordinal);

    public bool GamepadConnected { get; set; }

    internal void CopyTo(InputFrame other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        Array.Copy(GamepadButtons, other.GamepadButtons, GamepadButtons.Length);
        other.Pointer = Pointer;
        other.Wheel = Wheel;
        other.GamepadConnected = GamepadConnected;
    }
}
