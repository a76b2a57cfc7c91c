namespace Blockyard.Content.Art;

/// <summary>
/// The mushrooms that fight: the small mushroom (the sun mushroom's small shape with a short spout),
/// the big mushroom (the grown shape with a wide funnel) and the magnet mushroom (the grown shape with
/// a horseshoe magnet on its cap). Everything hangs under one top bone "Body", so one renderer (and
/// one material swap) shows a mushroom awake or asleep: bones "Body/Cap" and "Body/Spout" on the
/// shooters, "Body/Cap" and "Body/Cap/Magnet" on the magnet mushroom.
/// </summary>
public static class NightMushroomModels
{
    public const string Cap = "Cap";
    public const string Spout = "Spout";
    public const string Magnet = "Magnet";

    private static readonly Color SpoutTint = new(0.62f, 0.45f, 0.78f);
    private static readonly Color SpoutRim = new(0.5f, 0.36f, 0.62f);
    private static readonly Color FunnelTint = new(0.45f, 0.4f, 0.6f);
    private static readonly Color FunnelRim = new(0.38f, 0.34f, 0.51f);
    private static readonly Color MagnetRed = new(0.82f, 0.16f, 0.14f);
    private static readonly Color MagnetTip = new(0.85f, 0.87f, 0.9f);

    private static readonly Lazy<BoxModel> SmallModel = new(BuildSmall);
    private static readonly Lazy<BoxModel> BigModel = new(BuildBig);
    private static readonly Lazy<BoxModel> MagnetModel = new(BuildMagnet);
    private static readonly Lazy<Material> SmallAsleepMaterial = new(() => Asleep("SmallMushroom", MushroomSkins.SmallMushroom(asleep: true)));
    private static readonly Lazy<Material> BigAsleepMaterial = new(() => Asleep("BigMushroom", MushroomSkins.BigMushroom(asleep: true)));

    public static BoxModel SmallBox => SmallModel.Value;

    public static BoxModel BigBox => BigModel.Value;

    public static BoxModel MagnetBox => MagnetModel.Value;

    /// <summary>The small mushroom's sleeping look.</summary>
    public static Material SmallAsleep => SmallAsleepMaterial.Value;

    /// <summary>The big mushroom's sleeping look.</summary>
    public static Material BigAsleep => BigAsleepMaterial.Value;

    public static GameObject Small() => SmallBox.Instantiate();

    public static GameObject Big() => BigBox.Instantiate();

    public static GameObject MagnetMushroom() => MagnetBox.Instantiate();

    private static BoxModel BuildSmall() =>
        new ModelBuilder("SmallMushroom", new Texture("Plant/SmallMushroom", MushroomSkins.SmallMushroom(asleep: false)), PlantModels.UnitsPerTexel)
            .Bone("Body", Vec3.Zero)
            .Bone(Cap, new Vec3(0, 4, 0), "Body")
            .Bone(Spout, new Vec3(0, 2, 2), "Body")
            .Box("Body", new Vec3(-2, 0, -2), MushroomLayout.SmallStemSize, MushroomLayout.SmallStem)
            .Box(Cap, new Vec3(-3, 4, -3), MushroomLayout.SmallCapSize, MushroomLayout.SmallCap)
            .Box(Cap, new Vec3(-2, 7, -2), MushroomLayout.SmallTopSize, MushroomLayout.SmallTop)
            .Tinted(Spout, new Vec3(-1, 1, 2), new Vec3(2, 2, 3), SpoutTint)
            .Tinted(Spout, new Vec3(-1.5f, 0.5f, 4.5f), new Vec3(3, 3, 1), SpoutRim)
            .Build();

    private static BoxModel BuildBig() =>
        new ModelBuilder("BigMushroom", new Texture("Plant/BigMushroom", MushroomSkins.BigMushroom(asleep: false)), PlantModels.UnitsPerTexel)
            .Bone("Body", Vec3.Zero)
            .Bone(Cap, new Vec3(0, 7, 0), "Body")
            .Bone(Spout, new Vec3(0, 3, 3), "Body")
            .Box("Body", new Vec3(-3, 0, -3), MushroomLayout.GrownStemSize, MushroomLayout.GrownStem)
            .Box(Cap, new Vec3(-6, 7, -6), MushroomLayout.GrownCapSize, MushroomLayout.GrownCap)
            .Box(Cap, new Vec3(-4, 11, -4), MushroomLayout.GrownTopSize, MushroomLayout.GrownTop)
            // A funnel widening toward the monsters, under the face.
            .Tinted(Spout, new Vec3(-1.5f, 1, 3), new Vec3(3, 3, 2), FunnelTint)
            .Tinted(Spout, new Vec3(-2.5f, 0, 5), new Vec3(5, 5, 2), FunnelRim)
            .Build();

    private static BoxModel BuildMagnet() =>
        new ModelBuilder("MagnetMushroom", new Texture("Plant/MagnetMushroom", MushroomSkins.MagnetMushroom()), PlantModels.UnitsPerTexel)
            .Bone("Body", Vec3.Zero)
            .Bone(Cap, new Vec3(0, 7, 0), "Body")
            .Bone(Magnet, new Vec3(0, 13, 0), Cap)
            .Box("Body", new Vec3(-3, 0, -3), MushroomLayout.GrownStemSize, MushroomLayout.GrownStem)
            .Box(Cap, new Vec3(-6, 7, -6), MushroomLayout.GrownCapSize, MushroomLayout.GrownCap)
            .Box(Cap, new Vec3(-4, 11, -4), MushroomLayout.GrownTopSize, MushroomLayout.GrownTop)
            // A horseshoe standing on the cap, its poles up, silver-tipped.
            .Tinted(Magnet, new Vec3(-4, 13, -1), new Vec3(8, 2, 2), MagnetRed)
            .Tinted(Magnet, new Vec3(-4, 15, -1), new Vec3(2, 4, 2), MagnetRed)
            .Tinted(Magnet, new Vec3(2, 15, -1), new Vec3(2, 4, 2), MagnetRed)
            .Tinted(Magnet, new Vec3(-4, 19, -1), new Vec3(2, 2, 2), MagnetTip)
            .Tinted(Magnet, new Vec3(2, 19, -1), new Vec3(2, 2, 2), MagnetTip)
            .Build();

    private static Material Asleep(string name, RgbaImage picture) =>
        new($"Plant/{name}/Asleep") { MainTexture = new Texture($"Plant/{name}/Asleep", picture) };
}
