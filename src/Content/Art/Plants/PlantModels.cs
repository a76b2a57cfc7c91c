namespace Blockyard.Content.Art;

/// <summary>
/// The plants' box models at block scale (16 texels to a unit), standing on the origin, facing +z.
/// Every direct child of a plant's root is a bone with its own skinned renderer: "Stem" (with "Head"
/// under it, so the head sways with the stem) and "Leaves" at the foot.
/// </summary>
public static class PlantModels
{
    public const float UnitsPerTexel = 1f / 16f;

    private static readonly Lazy<BoxModel> PeaShooterModel = new(() => BuildShooter("PeaShooter", PlantSkins.PeaShooter()));
    private static readonly Lazy<BoxModel> SoulShooterModel = new(() => BuildShooter("SoulSandShooter", PlantSkins.SoulShooter()));
    private static readonly Lazy<BoxModel> SunflowerModel = new(BuildSunflower);
    private static readonly Lazy<Texture> MushroomAwake = new(() => new Texture("Plant/SunMushroom", PlantSkins.SunMushroom(asleep: false)));
    private static readonly Lazy<Texture> MushroomAsleep = new(() => new Texture("Plant/SunMushroom/Asleep", PlantSkins.SunMushroom(asleep: true)));
    private static readonly Lazy<Material> MushroomAsleepMaterial = new(() => new Material("Plant/SunMushroom/Asleep") { MainTexture = MushroomAsleep.Value });
    private static readonly Lazy<BoxModel> SmallMushroomModel = new(() => BuildMushroom(grown: false));
    private static readonly Lazy<BoxModel> GrownMushroomModel = new(() => BuildMushroom(grown: true));

    public static BoxModel PeaShooterBox => PeaShooterModel.Value;

    public static BoxModel SoulSandShooterBox => SoulShooterModel.Value;

    public static BoxModel SunflowerBox => SunflowerModel.Value;

    public static BoxModel SunMushroomSmallBox => SmallMushroomModel.Value;

    public static BoxModel SunMushroomGrownBox => GrownMushroomModel.Value;

    /// <summary>The sun mushroom's sleeping look (eyes shut, cap dimmed), for either size.</summary>
    public static Material SunMushroomAsleep => MushroomAsleepMaterial.Value;

    public static GameObject PeaShooter() => PeaShooterBox.Instantiate();

    public static GameObject SoulSandShooter() => SoulSandShooterBox.Instantiate();

    public static GameObject Sunflower() => SunflowerBox.Instantiate();

    public static GameObject SunMushroomSmall() => SunMushroomSmallBox.Instantiate();

    public static GameObject SunMushroomGrown() => SunMushroomGrownBox.Instantiate();

    /// <summary>A stem, a round head with a long muzzle pointing forward, a leaf at the back of the head and four at the foot.</summary>
    private static BoxModel BuildShooter(string name, RgbaImage skin)
    {
        var builder = new ModelBuilder(name, new Texture($"Plant/{name}", skin), UnitsPerTexel)
            .Bone("Stem", Vec3.Zero)
            .Bone("Head", new Vec3(0, 9, 0), "Stem")
            .Bone("Leaves", Vec3.Zero)
            .Box("Head", new Vec3(-4, 9, -4), ShooterLayout.HeadSize, ShooterLayout.Head)
            .Box("Head", new Vec3(-2, 9, 4), ShooterLayout.SnoutSize, ShooterLayout.Snout)
            .Box("Head", new Vec3(-3, 8, 9), ShooterLayout.RimSize, ShooterLayout.Rim)
            .Box("Head", new Vec3(-2, 14, -9), ShooterLayout.BackLeafSize, ShooterLayout.BackLeaf,
                rotateDegrees: new Vec3(-25, 0, 0), rotateAbout: new Vec3(0, 14.5f, -4));
        PlantParts.Stem(builder, "Stem", ShooterLayout.Stem, ShooterLayout.StemSize);
        PlantParts.FootLeaves(builder, "Leaves", ShooterLayout.Leaf, ShooterLayout.LeafSize, count: 4, firstYaw: 45f);
        return builder.Build();
    }

    /// <summary>A tall stem, a seed-head face ringed by petals, and two leaves at the foot.</summary>
    private static BoxModel BuildSunflower()
    {
        var centre = new Vec3(0, 16, -1);
        var builder = new ModelBuilder("Sunflower", new Texture("Plant/Sunflower", PlantSkins.SunflowerSkin()), UnitsPerTexel)
            .Bone("Stem", Vec3.Zero)
            .Bone("Head", new Vec3(0, 12, 0), "Stem")
            .Bone("Leaves", Vec3.Zero)
            .Box("Head", new Vec3(-4, 12, -1), SunflowerLayout.DiscSize, SunflowerLayout.Disc)
            .Box("Head", new Vec3(-7, 14, -1.75f), SunflowerLayout.PetalsAcrossSize, SunflowerLayout.PetalsAcross)
            .Box("Head", new Vec3(-2, 9, -1.5f), SunflowerLayout.PetalsUpSize, SunflowerLayout.PetalsUp)
            .Box("Head", new Vec3(-8, 14.5f, -1.25f), SunflowerLayout.PetalsDiagonalSize, SunflowerLayout.PetalsDiagonal,
                rotateDegrees: new Vec3(0, 0, 45), rotateAbout: centre)
            .Box("Head", new Vec3(-8, 14.5f, -1.25f), SunflowerLayout.PetalsDiagonalSize, SunflowerLayout.PetalsDiagonal,
                rotateDegrees: new Vec3(0, 0, -45), rotateAbout: centre);
        PlantParts.Stem(builder, "Stem", SunflowerLayout.Stem, SunflowerLayout.StemSize);
        PlantParts.FootLeaves(builder, "Leaves", SunflowerLayout.Leaf, SunflowerLayout.LeafSize, count: 2, firstYaw: 90f);
        return builder.Build();
    }

    /// <summary>A stalk with a face under a spotted cap; the grown one is twice the size with a taller crown.</summary>
    private static BoxModel BuildMushroom(bool grown)
    {
        var name = grown ? "SunMushroomGrown" : "SunMushroomSmall";
        var material = new Material(name) { MainTexture = MushroomAwake.Value };
        var builder = new ModelBuilder(name, material, UnitsPerTexel).Bone("Stalk", Vec3.Zero);
        if (grown)
        {
            builder.Bone("Cap", new Vec3(0, 7, 0), "Stalk")
                .Box("Stalk", new Vec3(-3, 0, -3), MushroomLayout.GrownStemSize, MushroomLayout.GrownStem)
                .Box("Cap", new Vec3(-6, 7, -6), MushroomLayout.GrownCapSize, MushroomLayout.GrownCap)
                .Box("Cap", new Vec3(-4, 11, -4), MushroomLayout.GrownTopSize, MushroomLayout.GrownTop);
        }
        else
        {
            builder.Bone("Cap", new Vec3(0, 4, 0), "Stalk")
                .Box("Stalk", new Vec3(-2, 0, -2), MushroomLayout.SmallStemSize, MushroomLayout.SmallStem)
                .Box("Cap", new Vec3(-3, 4, -3), MushroomLayout.SmallCapSize, MushroomLayout.SmallCap)
                .Box("Cap", new Vec3(-2, 7, -2), MushroomLayout.SmallTopSize, MushroomLayout.SmallTop);
        }
        return builder.Build();
    }
}
