namespace Blockyard.Content;

/// <summary>A shooting plant's numbers: the bullet template it fires, its shooting cycle and the moments in it a bullet leaves.</summary>
public sealed class PlantShooter
{
    public required string Bullet { get; init; }

    /// <summary>Seconds of one shooting cycle.</summary>
    public required float Cycle { get; init; }

    /// <summary>When in the cycle each bullet leaves, in seconds: two for the double shooter.</summary>
    public required float[] ShotTimes { get; init; }
}
