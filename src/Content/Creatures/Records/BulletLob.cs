namespace Blockyard.Content;

/// <summary>How a lobbed projectile flies: the height (y) of its arc's middle point, and its flight time in seconds, whatever the distance.</summary>
public sealed class BulletLob
{
    public required float Height { get; init; }

    public required float FlightTime { get; init; }
}
