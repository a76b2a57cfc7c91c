namespace Blockyard.Game;

/// <summary>What the player last played with; the on-screen prompts name that device's binding.</summary>
public enum InputDevice
{
    Keyboard,
    Pad,
}
