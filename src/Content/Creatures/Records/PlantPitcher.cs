namespace Blockyard.Content;

/// <summary>A lobbing plant's numbers: the projectile it throws, its throwing cycle, the moment in it the projectile leaves and, for a plant that holds what it throws, the moment the next one has grown.</summary>
public sealed class PlantPitcher
{
    public required string Bullet { get; init; }

    /// <summary>Seconds of one throwing cycle.</summary>
    public required float Cycle { get; init; }

    /// <summary>When in the cycle the projectile leaves, in seconds.</summary>
    public required float ThrowAt { get; init; }

    /// <summary>When in the cycle the held projectile has grown back, in seconds; 0 for a plant that holds none.</summary>
    public float RegrowAt { get; set; }
}
