namespace Blockyard.Platform.Tests;

/// <summary>Which collider a test body is built with.</summary>
public enum BodyShape
{
    Box,
    Sphere,
    Capsule,
}
