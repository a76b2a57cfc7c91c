namespace Blockyard.Content;

/// <summary>A place in a hub as its data file writes it; y is the height of the ground there.</summary>
public sealed record HubPoint(float X, float Y, float Z)
{
    public Vec3 Position => new(X, Y, Z);
}
