namespace Blockyard.Content.Art;

/// <summary>Every model we ship, by name, each making a fresh object tree: the registry and the contact sheet list them from here.</summary>
public static class ModelCatalog
{
    public static IReadOnlyList<(string Name, Func<GameObject> Make)> All { get; } =
    [
        ("Player/Classic", () => PlayerModel.Instantiate(slim: false)),
        ("Player/Slim", () => PlayerModel.Instantiate(slim: true)),
        ("Zombie", MonsterModels.Zombie),
        ("BloodZombie", MonsterModels.BloodZombie),
        ("Spider", MonsterModels.Spider),
        ("WitherSkeleton", MonsterModels.WitherSkeleton),
        ("Piglin", MonsterModels.Piglin),
        ("Creeper", CreeperModels.Creeper),
        ("FireCreeper", CreeperModels.FireCreeper),
        ("PeaShooter", PlantModels.PeaShooter),
        ("SoulSandShooter", PlantModels.SoulSandShooter),
        ("Sunflower", PlantModels.Sunflower),
        ("SunMushroom/Small", PlantModels.SunMushroomSmall),
        ("SunMushroom/Grown", PlantModels.SunMushroomGrown),
        // The creatures' own variants: the burning blood zombie and the double shooter.
        ("FireBloodZombie", EmberZombieModel.Instantiate),
        ("DoubleShooter", DoubleShooterModel.Instantiate),
        ("LaneCar", PropModels.LaneCart),
        ("Sun/Large", PropModels.SunLarge),
        ("Sun/Small", PropModels.SunSmall),
        ("DroppedItem", () => PropModels.DroppedItem()),
        ("RewardCard", () => PropModels.RewardCard()),
        ("LawnCell/Grass", () => BlockModels.LawnCell(BlockKind.Grass)),
        ("LawnCell/SoulSand", () => BlockModels.LawnCell(BlockKind.SoulSand)),
        ("LawnCell/SoulSoil", () => BlockModels.LawnCell(BlockKind.SoulSoil)),
        ("LawnCell/Magma", () => BlockModels.LawnCell(BlockKind.Magma)),
        ("LawnCell/NetherBrick", () => BlockModels.LawnCell(BlockKind.NetherBrick)),
        ("TNT", BlockModels.TntBlock),
        // The crack overlay of a placed 1-unit block, spawned at the block's own origin (its base).
        ("BlockBreak", () => BlockModels.CrackOverlay(BlockModels.TntSize, new Vec3(0, BlockModels.TntSize / 2f, 0))),
        ("ItemGroup", HeldItem.Group),
        ("Neighbour", NeighbourModel.Instantiate),
    ];
}
