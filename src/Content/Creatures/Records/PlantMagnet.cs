namespace Blockyard.Content;

/// <summary>The magnet mushroom's rhythm: seconds of rest before it charges, and seconds each pull lasts.</summary>
public sealed class PlantMagnet
{
    public required float Rest { get; init; }

    public required float Pull { get; init; }
}
