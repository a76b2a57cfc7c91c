namespace Blockyard.Content.Art;

/// <summary>
/// The slime: a green cube of goo, lighter at its rim, with two dark eyes and a small mouth on its
/// front. One bone, "Body", pivoting at the bottom centre, so a hop squashes and stretches it from the
/// ground. It is built at the big slime's size (32 x 16 texture); the smaller ones are the same model scaled down.
/// </summary>
public static class SlimeModels
{
    public const string BodyBone = "Body";

    /// <summary>The model's edge in world units.</summary>
    public const float Edge = 1.6f;

    private static readonly Vec3 Cube = new(8, 8, 8);
    private static readonly Vector2 CubeUv = new(0, 0);

    private static readonly ColorRamp Goo = new("#3f8a30", "#4f9a3c", "#63b64c", "#7acd60", "#98e07c");
    private static readonly Rgba32 Eye = Rgb.Hex("#14290f");

    // The front: 'e' eyes, 'm' the mouth.
    private static readonly string[] Face =
    [
        "........",
        "........",
        ".ee..ee.",
        ".ee..ee.",
        "........",
        "....m...",
        "........",
        "........",
    ];

    private static readonly Lazy<BoxModel> Model = new(Build);

    public static GameObject Instantiate() => Model.Value.Instantiate();

    private static BoxModel Build() =>
        new ModelBuilder("Slime", new Material("Slime") { MainTexture = new Texture("Skin/Slime", Paint()) }, Edge / Cube.X)
            .Bone(BodyBone, Vec3.Zero)
            .Box(BodyBone, new Vec3(-4, 0, -4), Cube, CubeUv)
            .CastsShadow(BodyBone)
            .Build();

    private static RgbaImage Paint()
    {
        var painter = new SkinPainter(new PixelCanvas(32, 16));
        painter.Box(CubeUv, Cube, (face, x, y) => face == BoxFace.Front && Face[y][x] != '.' ? Eye : Goop(x, y, 701 + (int)face));
        return painter.Canvas.Image;
    }

    // The rim of every face is the lightest, the middle mottled: it reads as a jelly from any side.
    private static Rgba32 Goop(int x, int y, int seed) =>
        x is 0 or 7 || y is 0 or 7 ? Goo.Lightest : Goo.Pick(0.1f + Noise.Value(x, y, seed) * 0.7f);
}
