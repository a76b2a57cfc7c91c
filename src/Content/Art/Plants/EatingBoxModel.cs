namespace Blockyard.Content.Art;

/// <summary>
/// The eating box: an iron-banded wooden chest whose lid is its upper jaw, with teeth along both lips
/// and a tongue inside. Bones "Base" (the lower jaw, squashing as a whole) with "Lid" hinged at its
/// back top edge, and "Leaves" at the foot; a turn of the lid about x toward −x opens the mouth.
/// </summary>
public static class EatingBoxModel
{
    public const string Base = "Base";
    public const string Lid = "Lid";

    private static readonly Color Wood = new(0.55f, 0.36f, 0.18f);
    private static readonly Color WoodDark = new(0.4f, 0.25f, 0.12f);
    private static readonly Color Iron = new(0.45f, 0.46f, 0.5f);
    private static readonly Color Tooth = new(0.96f, 0.94f, 0.86f);
    private static readonly Color Tongue = new(0.78f, 0.22f, 0.26f);
    private static readonly Color Inside = new(0.22f, 0.06f, 0.08f);
    private static readonly Color Eye = new(0.08f, 0.08f, 0.06f);
    private static readonly Color EyeWhite = new(0.95f, 0.95f, 0.9f);
    private static readonly Color Leaf = new(0.27f, 0.56f, 0.18f);

    private static readonly Lazy<BoxModel> Model = new(Build);

    public static BoxModel Box => Model.Value;

    public static GameObject Instantiate() => Box.Instantiate();

    private static BoxModel Build()
    {
        var builder = new ModelBuilder("EatingBox", new Material("Plant/EatingBox"), PlantModels.UnitsPerTexel)
            .Bone(Base, Vec3.Zero)
            .Bone(Lid, new Vec3(0, 7, -5), Base)
            .Bone("Leaves", Vec3.Zero)
            // The lower jaw: a wooden tub, dark inside, an iron band and a row of teeth along its lip.
            .Tinted(Base, new Vec3(-6, 1, -5), new Vec3(12, 6, 10), Wood)
            .Tinted(Base, new Vec3(-5, 6.1f, -4), new Vec3(10, 1, 8), Inside)
            .Tinted(Base, new Vec3(-3, 6.3f, -1), new Vec3(6, 1, 5), Tongue)
            .Tinted(Base, new Vec3(-6.1f, 3, -5.1f), new Vec3(12.2f, 1, 10.2f), Iron)
            .Tinted(Base, new Vec3(-6.1f, 1, -5.1f), new Vec3(12.2f, 0.6f, 10.2f), WoodDark)
            // The upper jaw: the lid with its band, a lock plate for a nose and two eyes above it.
            .Tinted(Lid, new Vec3(-6, 7, -5), new Vec3(12, 4, 10), Wood)
            .Tinted(Lid, new Vec3(-6.1f, 9, -5.1f), new Vec3(12.2f, 1, 10.2f), Iron)
            .Tinted(Lid, new Vec3(-1, 7.5f, 5), new Vec3(2, 2, 0.4f), Iron)
            .Tinted(Lid, new Vec3(-4.5f, 10, 5), new Vec3(2.5f, 2.5f, 0.3f), EyeWhite)
            .Tinted(Lid, new Vec3(2, 10, 5), new Vec3(2.5f, 2.5f, 0.3f), EyeWhite)
            .Tinted(Lid, new Vec3(-3.6f, 10.4f, 5.2f), new Vec3(1.2f, 1.4f, 0.2f), Eye)
            .Tinted(Lid, new Vec3(2.9f, 10.4f, 5.2f), new Vec3(1.2f, 1.4f, 0.2f), Eye)
            .Tinted(Lid, new Vec3(-5, 6.6f, -4), new Vec3(10, 0.5f, 8), Inside);
        for (var i = 0; i < 5; i++)
        {
            var x = -5f + i * 2.2f;
            builder.Tinted(Base, new Vec3(x, 6.5f, 4), new Vec3(1.2f, 1.5f, 0.8f), Tooth)
                .Tinted(Lid, new Vec3(x + 1.1f, 5.8f, 4), new Vec3(1.2f, 1.5f, 0.8f), Tooth);
        }
        for (var i = 0; i < 4; i++)
        {
            builder.Tinted("Leaves", new Vec3(-2, 0, 3), new Vec3(4, 1, 6), Leaf,
                rotateDegrees: new Vec3(-10, 45 + i * 90, 0), rotateAbout: new Vec3(0, 0.5f, 0));
        }
        return builder.Build();
    }
}
