/*
 * Maps the behaviour names used in plant and bullet records to the methods that build their
 * templates. Each entry pairs a builder with what it reads from the record: a section name for
 * plants, flags for bullets. The builders are stored as delegates, so a lookup builds nothing
 * until the caller invokes Build with a registry and a record.
 */
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The builders a plant or bullet record's "behaviour" names, each with the section of the record it
/// reads its numbers from. A new plant that behaves like one of these is only a record.
/// </summary>
public static class PlantBehaviours
{
    /// <summary>
    /// Keys match exactly, including case, so "sunshroom" does not find "sunShroom". Section must
    /// stay in step with the builder: PeaPitcher, for one, reads record.Pitcher without a null
    /// check. Repeating a key here would silently replace the earlier entry, because the
    /// initializer assigns through the indexer.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (Func<ResourceRegistry, PlantRecord, GameObject> Build, string Section)> Plants =
        new Dictionary<string, (Func<ResourceRegistry, PlantRecord, GameObject>, string)>
        {
            // Both shooters share one generic builder and differ only in the component type it
            // adds.
            ["shooter"] = (PlantTemplates.Shooter<PeaShooter_single>, "shooter"),
            ["soulShooter"] = (PlantTemplates.Shooter<SoulSand_Shooter>, "shooter"),
            ["sunflower"] = (PlantTemplates.Sunflower, "producer"),
            ["sunShroom"] = (PlantTemplates.SunShroom, "producer"),
            ["peaPitcher"] = (PitcherTemplates.PeaPitcher, "pitcher"),
            ["pumpkinPitcher"] = (PitcherTemplates.PumpkinPitcher, "pitcher"),
            ["smallMushroom"] = (MushroomTemplates.SmallMushroom, "shooter"),
            ["bigMushroom"] = (MushroomTemplates.BigMushroom, "shooter"),
            ["magnetMushroom"] = (MushroomTemplates.Magnet, "magnet"),
            ["potatoMine"] = (MineTemplates.PotatoMine, "mine"),
            ["melon"] = (CloseTemplates.Melon, "strike"),
            ["eatingBox"] = (CloseTemplates.EatingBox, "strike"),
            ["nutWall"] = (CloseTemplates.NutWall, PlantRecord.NoSection),
            ["obsidianWall"] = (CloseTemplates.ObsidianWall, PlantRecord.NoSection),
            ["fireGrass"] = (SpecialTemplates.FireGrass, PlantRecord.NoSection),
            ["blaster"] = (SpecialTemplates.Blaster, PlantRecord.NoSection),
            ["dream"] = (SpecialTemplates.Dream, PlantRecord.NoSection),
        };

    /// <summary>
    /// Reads is a set of flags, so a bullet can need several numbers at once: "spore" combines
    /// Speed and LifeTime, while "fume" needs LifeTime alone.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (Func<ResourceRegistry, BulletRecord, GameObject> Build, BulletNumbers Reads)> Bullets =
        new Dictionary<string, (Func<ResourceRegistry, BulletRecord, GameObject>, BulletNumbers)>
        {
            ["pea"] = (PlantTemplates.Pea, BulletNumbers.Speed),
            ["soulPea"] = (PlantTemplates.SoulPea, BulletNumbers.Speed),
            ["lobbedPea"] = (PitcherTemplates.LobbedPea, BulletNumbers.Lob),
            ["pumpkin"] = (PitcherTemplates.Pumpkin, BulletNumbers.Lob),
            ["spore"] = (MushroomTemplates.Spore, BulletNumbers.Speed | BulletNumbers.LifeTime),
            ["fume"] = (MushroomTemplates.Fume, BulletNumbers.LifeTime),
        };
}
