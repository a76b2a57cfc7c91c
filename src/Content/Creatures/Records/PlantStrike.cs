namespace Blockyard.Content;

/// <summary>
/// A close-range or one-shot plant's numbers: the damage of its blow, crush, blast or beam, and the
/// seconds it waits between acts where it has such a wait (the mine's arming, the box's chewing).
/// </summary>
public sealed class PlantStrike
{
    public required int Damage { get; init; }

    public float Wait { get; set; }
}
