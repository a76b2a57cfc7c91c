namespace Blockyard.Content;

/// <summary>A mine's numbers: seconds before it is armed, and the damage of its blast.</summary>
public sealed class PlantMine
{
    public required float ArmTime { get; init; }

    public required int BlastDamage { get; init; }
}
