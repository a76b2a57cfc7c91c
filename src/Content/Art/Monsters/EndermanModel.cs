namespace Blockyard.Content.Art;

/// <summary>
/// The enderman: a tall black figure on long thin limbs (2 x 30 x 2 texels), a small body and a head
/// with narrow purple eyes, standing about 2.5 units. It uses the humanoid bones, so the walkers'
/// limb animations move it; its own 64 x 64 skin has the head at (0, 0), the body at (16, 16) and one
/// limb at (0, 32) that all four share.
/// </summary>
public static class EndermanModel
{
    public const float UnitsPerTexel = 2.5f / 50f;

    public static readonly HumanoidShape Shape = new() { ArmWidth = 2, LimbThickness = 2, LimbLength = 30 };

    private static readonly Vector2 HeadUv = new(0, 0);
    private static readonly Vector2 BodyUv = new(16, 16);
    private static readonly Vector2 LimbUv = new(0, 32);
    private static readonly Vec3 Limb = new(2, 30, 2);

    private static readonly ColorRamp Hide = new("#0b0910", "#120f18", "#18141f", "#201a29");
    private static readonly ColorRamp Eye = new("#a23fe0", "#cc6cff", "#f0b8ff");

    // The front of the head: 'e' the glowing eyes with their lighter middles 'E'.
    private static readonly string[] Face =
    [
        "........",
        "........",
        "........",
        "........",
        "eeE..Eee",
        "........",
        "........",
        "........",
    ];

    private static readonly Lazy<BoxModel> Model = new(Build);

    public static BoxModel Box => Model.Value;

    public static GameObject Instantiate() => Box.Instantiate();

    private static BoxModel Build()
    {
        var material = new Material("Enderman") { MainTexture = new Texture("Skin/Enderman", Paint()) };
        var builder = new ModelBuilder("Enderman", material, UnitsPerTexel);
        Humanoid.AddBones(builder, Shape);
        var neck = Shape.NeckHeight;
        var hip = Shape.HipHeight;
        builder.Box(Humanoid.HeadBone, new Vec3(-4, neck, -4), new Vec3(8, 8, 8), HeadUv)
            .Box(Humanoid.BodyBone, new Vec3(-4, hip, -2), new Vec3(8, 12, 4), BodyUv)
            .Box(Humanoid.RightArmBone, new Vec3(4, neck - 30, -1), Limb, LimbUv)
            .Box(Humanoid.LeftArmBone, new Vec3(-6, neck - 30, -1), Limb, LimbUv, mirror: true)
            .Box(Humanoid.RightLegBone, new Vec3(1, 0, -1), Limb, LimbUv)
            .Box(Humanoid.LeftLegBone, new Vec3(-3, 0, -1), Limb, LimbUv, mirror: true);
        return builder.CastsShadow(Humanoid.BodyBone).Build();
    }

    private static RgbaImage Paint()
    {
        var painter = new SkinPainter(new PixelCanvas(64, 64));
        painter.Box(HeadUv, new Vec3(8, 8, 8), (face, x, y) => face == BoxFace.Front ? FacePixel(x, y) : Shade(x, y, 601 + (int)face));
        painter.Box(BodyUv, new Vec3(8, 12, 4), (face, x, y) => Shade(x, y, 611 + (int)face));
        painter.Box(LimbUv, Limb, (face, x, y) => Shade(x, y, 621 + (int)face));
        return painter.Canvas.Image;
    }

    private static Rgba32 FacePixel(int x, int y) => Face[y][x] switch
    {
        'e' => Eye.Pick(0.2f + Noise.Value(x, y, 631) * 0.4f),
        'E' => Eye.Lightest,
        _ => Shade(x, y, 605),
    };

    private static Rgba32 Shade(int x, int y, int seed) => Hide.Pick(Noise.Value(x, y, seed));
}
