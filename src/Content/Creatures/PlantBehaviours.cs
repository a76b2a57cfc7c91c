using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The builders a plant or bullet record's "behaviour" names, each with the section of the record it
/// reads its numbers from. A new plant that behaves like one of these is only a record.
/// </summary>
public static class PlantBehaviours
{
    public static readonly IReadOnlyDictionary<string, (Func<ResourceRegistry, PlantRecord, GameObject> Build, string Section)> Plants =
        new Dictionary<string, (Func<ResourceRegistry, PlantRecord, GameObject>, string)>
        {
            ["shooter"] = (PlantTemplates.Shooter<PeaShooter_single>, "shooter"),
            ["soulShooter"] = (PlantTemplates.Shooter<SoulSand_Shooter>, "shooter"),
            ["sunflower"] = (PlantTemplates.Sunflower, "producer"),
            ["sunShroom"] = (PlantTemplates.SunShroom, "producer"),
            ["melon"] = (CloseTemplates.Melon, "strike"),
            ["eatingBox"] = (CloseTemplates.EatingBox, "strike"),
            ["nutWall"] = (CloseTemplates.NutWall, PlantRecord.NoSection),
            ["obsidianWall"] = (CloseTemplates.ObsidianWall, PlantRecord.NoSection),
            ["fireGrass"] = (SpecialTemplates.FireGrass, PlantRecord.NoSection),
            ["blaster"] = (SpecialTemplates.Blaster, PlantRecord.NoSection),
            ["dream"] = (SpecialTemplates.Dream, PlantRecord.NoSection),
        };

    public static readonly IReadOnlyDictionary<string, Func<ResourceRegistry, BulletRecord, GameObject>> Bullets =
        new Dictionary<string, Func<ResourceRegistry, BulletRecord, GameObject>>
        {
            ["pea"] = PlantTemplates.Pea,
            ["soulPea"] = PlantTemplates.SoulPea,
        };
}
