namespace Blockyard.Game;

/// <summary>The player's bindings as kept under "Controls" in the store.</summary>
public sealed class BindingsRecord
{
    public List<BindingEntry> Bindings = [];
}
