using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The real devices as the engine's input source: the keyboard, the mouse (its position turned to the
/// engine's bottom-left origin, in drawing-area pixels), the wheel and the first connected gamepad.
/// raylib keeps only the last state of a key or button at each poll of the window's events; a key
/// pressed and let go between two polls is taken from its queue of presses, a mouse button from the X
/// server's own report where there is one, so either shows as held for a frame.
/// </summary>
internal sealed class DesktopInput : IInputSource, IDisposable
{
    private readonly X11ButtonPresses? _buttonPresses = X11ButtonPresses.TryOpen();

    public void Dispose() => _buttonPresses?.Dispose();

    public void Sample(InputFrame frame)
    {
        Array.Clear(frame.Keys);
        foreach (var (device, key) in KeyMap.Pairs)
            frame.Keys[(int)key] |= Raylib.IsKeyDown(device);
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (KeyMap.TryEngineKey((KeyboardKey)pressed, out var key))
                frame.Keys[(int)key] = true;
        }

        frame.MouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.MouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        frame.MouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        _buttonPresses?.Collect(frame.MouseButtons, Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen());
        frame.Pointer = Pointer();
        frame.Wheel = Raylib.GetMouseWheelMove();
        GamepadReader.Sample(frame);
    }

    // The mouse comes in window coordinates from the top-left; the engine counts drawing-area pixels
    // from the bottom-left (the two differ on screens that scale windows up).
    private static Vec2 Pointer()
    {
        var mouse = Raylib.GetMousePosition();
        var windowWidth = Math.Max(1, Raylib.GetScreenWidth());
        var windowHeight = Math.Max(1, Raylib.GetScreenHeight());
        var scaleX = Raylib.GetRenderWidth() / (float)windowWidth;
        var scaleY = Raylib.GetRenderHeight() / (float)windowHeight;
        return new Vec2(mouse.X * scaleX, (windowHeight - mouse.Y) * scaleY);
    }
}
