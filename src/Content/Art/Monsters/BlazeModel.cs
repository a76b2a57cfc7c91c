namespace Blockyard.Content.Art;

/// <summary>
/// The blaze: a glowing head over three rings of four rods each, the rings one above the other and
/// narrower going down, about 1.9 units from the lowest rod to the crown. Each ring is a bone of its
/// own under the root ("Rods1" the top one), so the blaze spins them about their own upright axes.
/// Skin 64 x 32: the head at (0, 0), the rod at (32, 0).
/// </summary>
public static class BlazeModel
{
    public const float UnitsPerTexel = 1.9f / 26f;
    public const string HeadBone = "Head";
    public static readonly string[] RingBones = ["Rods1", "Rods2", "Rods3"];

    private static readonly Vec3 Head = new(8, 8, 8);
    private static readonly Vec3 Rod = new(2, 8, 2);
    private static readonly Vector2 HeadUv = new(0, 0);
    private static readonly Vector2 RodUv = new(32, 0);

    /// <summary>Each ring's height (bottom of its rods) and radius, in texels.</summary>
    private static readonly (float Y, float Radius)[] Rings = [(12f, 5f), (6f, 4f), (0f, 2.5f)];

    private static readonly ColorRamp Flame = new("#b8520e", "#e07a14", "#f5a623", "#ffd24a", "#fff08a");
    private static readonly ColorRamp Amber = new("#a8560a", "#d4820e", "#f0b020", "#ffd860");
    private static readonly Rgba32 Coal = Rgb.Hex("#3a1404");

    // The face: 'e' dark eye slits, 'm' the mouth.
    private static readonly string[] Face =
    [
        "........",
        "........",
        ".ee..ee.",
        "........",
        "........",
        "..mmmm..",
        "........",
        "........",
    ];

    private static readonly Lazy<BoxModel> Model = new(Build);

    public static BoxModel Box => Model.Value;

    public static GameObject Instantiate() => Box.Instantiate();

    private static BoxModel Build()
    {
        var material = new Material("Blaze") { MainTexture = new Texture("Skin/Blaze", Paint()) };
        // The blaze burns: it glows even in the shade.
        material.EnableEmission(0.1f, 0.9f, 0.35f);
        var builder = new ModelBuilder("Blaze", material, UnitsPerTexel)
            .Bone(HeadBone, new Vec3(0, 18, 0))
            .Box(HeadBone, new Vec3(-4, 18, -4), Head, HeadUv);
        for (var ring = 0; ring < Rings.Length; ring++)
        {
            var (y, radius) = Rings[ring];
            builder.Bone(RingBones[ring], new Vec3(0, y, 0));
            // Four rods at the corners of a square turned by half a step per ring, so the rings interleave.
            for (var rod = 0; rod < 4; rod++)
            {
                var angle = (rod + ring * 0.5f) * MathF.PI / 2f;
                var at = new Vec3(MathF.Cos(angle) * radius - 1f, y, MathF.Sin(angle) * radius - 1f);
                builder.Box(RingBones[ring], at, Rod, RodUv);
            }
        }
        return builder.CastsShadow(HeadBone).Build();
    }

    private static RgbaImage Paint()
    {
        var painter = new SkinPainter(new PixelCanvas(64, 32));
        painter.Box(HeadUv, Head, (face, x, y) => face == BoxFace.Front && Face[y][x] != '.' ? Coal : Flame.Pick(0.2f + Noise.Value(x, y, 801 + (int)face) * 0.8f));
        painter.Box(RodUv, Rod, (face, x, y) => Amber.Pick(0.2f + Noise.Value(x, y, 811 + (int)face) * 0.7f));
        return painter.Canvas.Image;
    }
}
