using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Registers every plant and monster template under the resource name levels use in their data
/// ("Plants/PeaShooter", "Monsters/Zombie", ...). Templates are built on first load, so the sounds
/// and item templates registered before that are found.
/// </summary>
public static class CreatureTemplates
{
    public static readonly IReadOnlyDictionary<string, Func<ResourceRegistry, GameObject>> PlantBuilders = new Dictionary<string, Func<ResourceRegistry, GameObject>>
    {
        ["Plants/PeaShooter"] = PlantTemplates.PeaShooter,
        ["Plants/Sunflower"] = PlantTemplates.Sunflower,
        ["Plants/DoubleShooter"] = PlantTemplates.DoubleShooter,
        ["Plants/SunShroom"] = PlantTemplates.SunShroom,
        ["Plants/SoulSandShooter"] = PlantTemplates.SoulSandShooter,
    };

    public static readonly IReadOnlyDictionary<string, Func<ResourceRegistry, GameObject>> MonsterBuilders = new Dictionary<string, Func<ResourceRegistry, GameObject>>
    {
        ["Monsters/Zombie"] = MonsterTemplates.Zombie,
        ["Monsters/BloodZombie"] = MonsterTemplates.BloodZombie,
        ["Monsters/FireBloodZombie"] = MonsterTemplates.FireBloodZombie,
        ["Monsters/Spider"] = MonsterTemplates.Spider,
        ["Monsters/WitherSkeleton"] = MonsterTemplates.WitherSkeleton,
        ["Monsters/PigLin"] = MonsterTemplates.PigLin,
    };

    public static void Register(ResourceRegistry registry)
    {
        foreach (var (path, build) in PlantBuilders)
            registry.RegisterLazy(path, () => build(registry));
        foreach (var (path, build) in MonsterBuilders)
            registry.RegisterLazy(path, () => build(registry));
        registry.RegisterLazy("Bullets/Pea", () => PlantTemplates.Pea(registry));
        registry.RegisterLazy("Bullets/SoulPea", () => PlantTemplates.SoulPea(registry));
        if (!registry.Contains(Plants.FireResource))
            registry.RegisterLazy(Plants.FireResource, CreatureEffects.Flame);
        if (!registry.Contains(Enemy.DieSmokeResource))
            registry.RegisterLazy(Enemy.DieSmokeResource, CreatureEffects.DeathSmoke);
    }
}
