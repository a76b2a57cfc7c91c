namespace Blockyard.Content.Art;

/// <summary>
/// The sun mushroom with both its sizes in one model, so one renderer (and one material swap) shows it
/// awake or asleep whichever size it is: the small stalk and cap of <see cref="PlantModels.SunMushroomSmall"/>
/// and the grown ones of <see cref="PlantModels.SunMushroomGrown"/>, on the same picture, all under one
/// top bone "Body". An animation shows one size by scaling the other's stalk to nothing.
/// </summary>
public static class SunMushroomModel
{
    public const string SmallStalk = "Stalk";
    public const string SmallCap = "Cap";
    public const string GrownStalk = "GrownStalk";
    public const string GrownCap = "GrownCap";

    private static readonly Lazy<BoxModel> Model = new(Build);

    public static BoxModel Box => Model.Value;

    /// <summary>The awake look, shared by both sizes (the asleep one is <see cref="PlantModels.SunMushroomAsleep"/>).</summary>
    public static Material Awake => Box.Material;

    public static GameObject Instantiate() => Box.Instantiate();

    private static BoxModel Build()
    {
        var material = new Material("Plant/SunMushroom") { MainTexture = PlantModels.SunMushroomSmallBox.Material.MainTexture };
        return new ModelBuilder("SunMushroom", material, PlantModels.UnitsPerTexel)
            .Bone("Body", Vec3.Zero)
            .Bone(SmallStalk, Vec3.Zero, "Body")
            .Bone(SmallCap, new Vec3(0, 4, 0), SmallStalk)
            .Bone(GrownStalk, Vec3.Zero, "Body")
            .Bone(GrownCap, new Vec3(0, 7, 0), GrownStalk)
            .Box(SmallStalk, new Vec3(-2, 0, -2), MushroomLayout.SmallStemSize, MushroomLayout.SmallStem)
            .Box(SmallCap, new Vec3(-3, 4, -3), MushroomLayout.SmallCapSize, MushroomLayout.SmallCap)
            .Box(SmallCap, new Vec3(-2, 7, -2), MushroomLayout.SmallTopSize, MushroomLayout.SmallTop)
            .Box(GrownStalk, new Vec3(-3, 0, -3), MushroomLayout.GrownStemSize, MushroomLayout.GrownStem)
            .Box(GrownCap, new Vec3(-6, 7, -6), MushroomLayout.GrownCapSize, MushroomLayout.GrownCap)
            .Box(GrownCap, new Vec3(-4, 11, -4), MushroomLayout.GrownTopSize, MushroomLayout.GrownTop)
            .Build();
    }
}
