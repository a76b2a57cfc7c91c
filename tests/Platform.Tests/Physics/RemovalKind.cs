namespace Blockyard.Platform.Tests;

/// <summary>How a test takes a collider out of the world while it is inside a trigger.</summary>
public enum RemovalKind
{
    Disable,
    Deactivate,
    Destroy,
}
