namespace Blockyard.Dev;

/// <summary>The ids of the overworld's later plants, as the scripted player's tactics name them.</summary>
public static class OverworldPlants
{
    public const string SmallMushroom = "Plants/SmallMushroom";
    public const string BigMushroom = "Plants/BigMushroom";
    public const string PotatoMine = "Plants/PotatoMine";
    public const string NutWall = "Plants/NutWall";
    public const string PeaPitcher = "Plants/PeaPitcher";
}
