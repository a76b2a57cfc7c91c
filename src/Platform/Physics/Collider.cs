namespace Blockyard.Platform;

/// <summary>A collision shape on an object. Placeholder shape until the physics world lands.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
