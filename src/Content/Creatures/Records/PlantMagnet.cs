namespace Blockyard.Content;

/// <summary>
/// The magnet mushroom's rhythm and field: seconds of rest before it charges, seconds each pull lasts,
/// how far the field reaches and how fast it drags a monster back.
/// </summary>
public sealed class PlantMagnet
{
    public required float Rest { get; init; }

    public required float Pull { get; init; }

    public required float Reach { get; init; }

    public required float PullSpeed { get; init; }
}
