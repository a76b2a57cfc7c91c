namespace Blockyard.Platform.Tests;

/// <summary>Stands in for a sound clip handed to an animation event as its argument.</summary>
internal sealed class TestSound(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
