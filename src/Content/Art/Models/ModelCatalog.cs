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
        ("BrutePiglin", MonsterModels.BrutePiglin),
        ("CrossbowPiglin", MonsterModels.CrossbowPiglin),
        ("ZombiePig", MonsterModels.ZombiePig),
        ("Hoglin", MonsterModels.Hoglin),
        ("Skeleton", MonsterModels.Skeleton),
        ("Creeper", CreeperModels.Creeper),
        ("FireCreeper", CreeperModels.FireCreeper),
        ("Enderman", EndermanModel.Instantiate),
        ("Slime", SlimeModels.Instantiate),
        ("Blaze", BlazeModel.Instantiate),
        ("Ghast", GhastModel.Instantiate),
        ("PeaShooter", PlantModels.PeaShooter),
        ("SoulSandShooter", PlantModels.SoulSandShooter),
        ("Sunflower", PlantModels.Sunflower),
        ("SunMushroom/Small", PlantModels.SunMushroomSmall),
        ("SunMushroom/Grown", PlantModels.SunMushroomGrown),
        ("SunMushroom", SunMushroomModel.Instantiate),
        // The creatures' own variants: the burning blood zombie and the double shooter.
        ("FireBloodZombie", EmberZombieModel.Instantiate),
        ("DoubleShooter", DoubleShooterModel.Instantiate),
        ("PeaPitcher", PitcherModels.PeaPitcher),
        ("PumpkinPitcher", PitcherModels.PumpkinPitcher),
        ("SmallMushroom", NightMushroomModels.Small),
        ("BigMushroom", NightMushroomModels.Big),
        ("MagnetMushroom", NightMushroomModels.MagnetMushroom),
        ("PotatoMine", PotatoMineModel.Instantiate),
        ("SmileMelon", MelonModel.Instantiate),
        ("EatingBox", EatingBoxModel.Instantiate),
        ("NutWall", WallModels.NutWall),
        ("ObsidianWall", WallModels.ObsidianWall),
        ("FireGrass", SpecialModels.FireGrass),
        ("GasterBlaster", SpecialModels.GasterBlaster),
        ("Dream", SpecialModels.Dream),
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
        // The bosses stand last, on a page of their own making, so their size does not shrink the walkers'.
        ("GiantZombie", GiantZombieModel.Instantiate),
        ("Wither", WitherModel.Instantiate),
        ("WitherBoss", WitherBossModel.Instantiate),
    ];

    private static readonly Lazy<Dictionary<string, Func<GameObject>>> ByName = new(() => All.ToDictionary(m => m.Name, m => m.Make, StringComparer.Ordinal));

    public static bool Has(string name) => ByName.Value.ContainsKey(name);

    /// <summary>A fresh tree of the named model; a name we do not ship is a content error caught at start-up.</summary>
    public static GameObject Make(string name) =>
        ByName.Value.TryGetValue(name, out var make) ? make() : throw new KeyNotFoundException($"No model is named '{name}'.");
}
