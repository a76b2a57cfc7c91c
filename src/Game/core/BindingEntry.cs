namespace Blockyard.Game;

/// <summary>One action's key and pad button as stored: names, so a stored record reads plainly.</summary>
public sealed class BindingEntry
{
    public string Action = "";
    public string Key = "";
    public int Pad = ControlBindings.NoPad;
}
