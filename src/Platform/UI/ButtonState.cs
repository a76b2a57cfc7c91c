namespace Blockyard.Platform;

/// <summary>What a button looks like right now; each state has its own tint.</summary>
public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
