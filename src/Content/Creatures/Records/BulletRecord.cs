namespace Blockyard.Content;

/// <summary>One bullet kind as its file under "data/creatures/bullets/" gives it.</summary>
public sealed class BulletRecord
{
    /// <summary>The template path shooters name it by, e.g. "Bullets/Pea".</summary>
    public required string Id { get; init; }

    /// <summary>The builder of its components (<see cref="PlantBehaviours"/>).</summary>
    public required string Behaviour { get; init; }

    public required int Damage { get; init; }

    /// <summary>Units a second along the lane, for the bullets that fly straight.</summary>
    public float Speed { get; set; }

    /// <summary>The arc of a thrown projectile.</summary>
    public BulletLob? Lob { get; set; }

    /// <summary>Seconds before it vanishes on its own, for the short-lived ones.</summary>
    public float LifeTime { get; set; }

    public string File { get; set; } = "";

    public string TemplateName => Id[(Id.LastIndexOf('/') + 1)..];
}
