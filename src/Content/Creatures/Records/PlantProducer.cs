namespace Blockyard.Content;

/// <summary>A sun-making plant's numbers: seconds between suns and, for a mushroom, seconds until it grows.</summary>
public sealed class PlantProducer
{
    public required int Period { get; init; }

    public int GrowTime { get; set; }
}
