namespace Blockyard.Game;

/// <summary>
/// Reads an action through the player's bindings: the settings' own, or the defaults where no
/// settings live (a scene built on its own in a test or a showcase).
/// </summary>
public static class Controls
{
    private static readonly ControlBindings Defaults = new();

    public static ControlBindings Current => Setting.Instance?.Bindings ?? Defaults;

    /// <summary>The action's key or pad button went down this frame (Pause also answers to the Pause key).</summary>
    public static bool Pressed(InputState input, GameAction action)
    {
        var bindings = Current;
        var key = bindings.KeyOf(action);
        return (key != Key.None && input.GetKeyDown(key))
            || input.GetButtonDown(bindings.PadOf(action))
            || (action == GameAction.Pause && input.GetKeyDown(Key.Pause));
    }

    /// <summary>The action's key or pad button is held.</summary>
    public static bool Held(InputState input, GameAction action)
    {
        var bindings = Current;
        var key = bindings.KeyOf(action);
        return (key != Key.None && input.GetKey(key)) || input.GetButton(bindings.PadOf(action));
    }

    /// <summary>The device the prompts speak of: the one last played with.</summary>
    public static InputDevice Device => InputCenter.instance?.LastDevice ?? InputDevice.Keyboard;

    /// <summary>What to press for the action on the device last played with, as a prompt names it ("F", "X").</summary>
    public static string Prompt(GameAction action)
    {
        var bindings = Current;
        return Device == InputDevice.Pad ? InputNames.Pad(bindings.PadOf(action), action) : InputNames.Key(bindings.KeyOf(action), action);
    }

    /// <summary>
    /// Changes whenever a prompt would read differently: a binding changed, the player switched devices
    /// or the language changed (its version in the high half).
    /// </summary>
    public static long PromptVersion => ((long)Lang.Version << 32) | (uint)(Current.Version * 2 + (Device == InputDevice.Pad ? 1 : 0));
}
