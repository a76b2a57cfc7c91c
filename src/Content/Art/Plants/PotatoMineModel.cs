namespace Blockyard.Content.Art;

/// <summary>
/// The potato mine: a lumpy potato with a sprout on top, and a mound of loose soil it hides in until it
/// is armed. Bones "Body" (with "Sprout" on it), which rises out of the ground, and "Dirt" at the foot.
/// The warning light on the sprout is an object of its own, switched on and off by the plant.
/// </summary>
public static class PotatoMineModel
{
    public const string Body = "Body";
    public const string Sprout = "Sprout";

    /// <summary>Where the warning light sits, in texels: on the sprout's tip.</summary>
    public static readonly Vec3 LightAt = new(0, 10.5f, 0);

    private static readonly Color Skin = new(0.66f, 0.47f, 0.26f);
    private static readonly Color SkinDark = new(0.52f, 0.36f, 0.2f);
    private static readonly Color Eye = new(0.1f, 0.07f, 0.04f);
    private static readonly Color Stalk = new(0.3f, 0.55f, 0.2f);
    private static readonly Color Soil = new(0.36f, 0.25f, 0.15f);
    private static readonly Color SoilLight = new(0.45f, 0.32f, 0.19f);

    private static readonly Lazy<BoxModel> Model = new(Build);

    public static BoxModel Box => Model.Value;

    public static GameObject Instantiate() => Box.Instantiate();

    /// <summary>The warning light: a small red bulb that glows.</summary>
    public static Mesh LightMesh() => new("PotatoMine/Light", [new MeshBox { Size = new Vec3(0.14f), Tint = new Color(1f, 0.2f, 0.15f) }]);

    private static BoxModel Build() =>
        new ModelBuilder("PotatoMine", new Material("Plant/PotatoMine"), PlantModels.UnitsPerTexel)
            .Bone(Body, Vec3.Zero)
            .Bone(Sprout, new Vec3(0, 6, 0), Body)
            .Bone("Dirt", Vec3.Zero)
            .Tinted(Body, new Vec3(-4, 0, -3.5f), new Vec3(8, 6, 7), Skin)
            .Tinted(Body, new Vec3(-3, 0.5f, -4), new Vec3(6, 4, 8), Skin)
            .Tinted(Body, new Vec3(-2.5f, 2, -3.6f), new Vec3(1.5f, 1, 0.2f), SkinDark)
            .Tinted(Body, new Vec3(2, 4, 3.5f), new Vec3(1, 1, 0.2f), SkinDark)
            .Tinted(Body, new Vec3(-2.5f, 3, 4), new Vec3(1.5f, 1.5f, 0.2f), Eye)
            .Tinted(Body, new Vec3(1, 3, 4), new Vec3(1.5f, 1.5f, 0.2f), Eye)
            .Tinted(Sprout, new Vec3(-0.5f, 6, -0.5f), new Vec3(1, 4, 1), Stalk)
            .Tinted("Dirt", new Vec3(-6, 0, -6), new Vec3(12, 1, 12), Soil)
            .Tinted("Dirt", new Vec3(-4, 1, -4), new Vec3(8, 0.5f, 8), SoilLight)
            .Build();
}
