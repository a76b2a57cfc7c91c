using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Registers a template for every plant, monster and bullet record under its id ("Plants/PeaShooter",
/// "Monsters/Zombie", "Bullets/Pea"), built by its behaviour's builder on first load, and the fire and
/// death smoke the creatures load by path. The item templates the drops name come first (<see cref="GameManifest"/>).
/// </summary>
public static class CreatureTemplates
{
    public static void Register(ResourceRegistry registry) => Register(registry, CreatureCatalog.Shipped);

    public static void Register(ResourceRegistry registry, CreatureCatalog catalog)
    {
        foreach (var plant in catalog.Plants)
            registry.RegisterLazy(plant.Id, () => PlantBehaviours.Plants[plant.Behaviour].Build(registry, plant));
        foreach (var monster in catalog.Monsters)
            registry.RegisterLazy(monster.Id, () => MonsterBehaviours.All[monster.Behaviour](registry, monster));
        foreach (var bullet in catalog.Bullets)
            registry.RegisterLazy(bullet.Id, () => PlantBehaviours.Bullets[bullet.Behaviour].Build(registry, bullet));
        registry.RegisterLazy(Plants.FireResource, CreatureEffects.Flame);
    }
}
