using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The first connected gamepad of the first four, looked for again every frame so a pad plugged in or
/// pulled out mid-game is noticed. Its buttons are renumbered to the engine's 0 = A, 1 = B, 2 = X,
/// 3 = Y, 4 = LB, 5 = RB, 6 = Back, 7 = Start (8 and 9 the stick presses). The sticks report as the pad
/// does, x to the right and y down (pushing a stick up reads below zero, as the game's input code
/// expects); the cross reports up as +1. A small dead zone keeps a resting stick at exactly 0.
/// </summary>
internal static class GamepadReader
{
    public const int Pads = 4;
    public const float DeadZone = 0.15f;

    private static readonly GamepadButton[] Buttons =
    [
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1, GamepadButton.MiddleLeft, GamepadButton.MiddleRight,
        GamepadButton.LeftThumb, GamepadButton.RightThumb,
    ];

    public static void Sample(InputFrame frame)
    {
        Array.Clear(frame.GamepadButtons);
        var pad = FirstConnected();
        frame.GamepadConnected = pad >= 0;
        if (pad < 0)
            return;
        for (var i = 0; i < Buttons.Length; i++)
            frame.GamepadButtons[i] = Raylib.IsGamepadButtonDown(pad, Buttons[i]);
        frame.Axes[InputAxes.Horizontal] = Stick(pad, GamepadAxis.LeftX);
        frame.Axes[InputAxes.Vertical] = Stick(pad, GamepadAxis.LeftY);
        frame.Axes[InputAxes.RHori] = Stick(pad, GamepadAxis.RightX);
        frame.Axes[InputAxes.RVer] = Stick(pad, GamepadAxis.RightY);
        frame.Axes[InputAxes.CrossHorizontal] = Cross(pad, GamepadButton.LeftFaceRight, GamepadButton.LeftFaceLeft);
        frame.Axes[InputAxes.CrossVertical] = Cross(pad, GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown);
    }

    /// <summary>A stick value past the dead zone, rescaled so it still reaches ±1.</summary>
    public static float ApplyDeadZone(float value)
    {
        var size = MathF.Abs(value);
        if (!(size > DeadZone))
            return 0f;
        return MathF.Sign(value) * MathF.Min(1f, (size - DeadZone) / (1f - DeadZone));
    }

    private static int FirstConnected()
    {
        for (var pad = 0; pad < Pads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
                return pad;
        }
        return -1;
    }

    private static float Stick(int pad, GamepadAxis axis) => ApplyDeadZone(Raylib.GetGamepadAxisMovement(pad, axis));

    private static float Cross(int pad, GamepadButton positive, GamepadButton negative) =>
        (Raylib.IsGamepadButtonDown(pad, positive) ? 1f : 0f) - (Raylib.IsGamepadButtonDown(pad, negative) ? 1f : 0f);
}
