namespace Blockyard.Content;

/// <summary>A wall's one number that is not its health: whether explosions leave it standing.</summary>
public sealed class PlantWall
{
    public bool ResistsBlasts { get; set; }
}
