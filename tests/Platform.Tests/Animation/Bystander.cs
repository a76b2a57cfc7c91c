namespace Blockyard.Platform.Tests;

/// <summary>A component with none of the event operations, on an animated object.</summary>
internal sealed class Bystander : Component
{
    public int Health { get; set; } = 10;
}
