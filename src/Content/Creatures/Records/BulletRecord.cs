namespace Blockyard.Content;

/// <summary>One bullet kind as its file under "data/creatures/bullets/" gives it.</summary>
public sealed class BulletRecord
{
    /// <summary>The template path shooters name it by, e.g. "Bullets/Pea".</summary>
    public required string Id { get; init; }

    /// <summary>The builder of its components (<see cref="PlantBehaviours"/>).</summary>
    public required string Behaviour { get; init; }

    public required int Damage { get; init; }
    public required float Speed { get; init; }

    public string File { get; set; } = "";

    public string TemplateName => Id[(Id.LastIndexOf('/') + 1)..];
}
