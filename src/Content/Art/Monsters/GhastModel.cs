namespace Blockyard.Content.Art;

/// <summary>
/// The ghast: a great pale cube, about 1.5 units across, with nine tentacles hanging from its
/// underside and a sad face on its front. The body and its tentacles ("Tentacle1" to "Tentacle9",
/// bones under "Body") draw with one renderer; the face is a bone of its own under the root, "Face",
/// with its own renderer, so the ghast can swap the face's material when it spits (<see cref="CalmFace"/>,
/// <see cref="ShootingFace"/>). The root is the middle of the tentacles' tips, facing +z.
/// </summary>
public static class GhastModel
{
    public const float UnitsPerTexel = 1.5f / 16f;
    public const string BodyBone = "Body";
    public const string FaceBone = "Face";
    public const int Tentacles = 9;

    /// <summary>The body's underside, above the tentacles' tips.</summary>
    public const float BodyBottom = 10f;

    private static readonly Vec3 Body = new(16, 16, 16);
    private static readonly Vector2 BodyUv = new(0, 0);
    private static readonly Vector2 TentacleUv = new(0, 32);
    private static readonly Vector2 FaceUv = new(32, 32);
    private static readonly Vec3 FacePatch = new(4, 2, 1);

    private static readonly ColorRamp Pale = new("#cfcfcf", "#dcdcdc", "#e8e8e8", "#f4f4f4");
    private static readonly ColorRamp Tendril = new("#bdbdbd", "#cacaca", "#d8d8d8");

    private static readonly Lazy<Texture> Skin = new(() => new Texture("Skin/Ghast", Paint()));
    private static readonly Lazy<BoxModel> Model = new(Build);
    private static readonly Lazy<Material> Calm = new(() => new Material("Ghast/Face/Calm") { MainTexture = Skin.Value });
    private static readonly Lazy<Material> Shooting = new(ShootingMaterial);

    public static Material CalmFace => Calm.Value;

    /// <summary>Eyes and mouth burning red while it spits.</summary>
    public static Material ShootingFace => Shooting.Value;

    public static BoxModel Box => Model.Value;

    public static GameObject Instantiate() => Box.Instantiate();

    private static BoxModel Build()
    {
        var material = new Material("Ghast") { MainTexture = Skin.Value };
        var builder = new ModelBuilder("Ghast", material, UnitsPerTexel)
            .Bone(BodyBone, new Vec3(0, BodyBottom, 0))
            .Box(BodyBone, new Vec3(-8, BodyBottom, -8), Body, BodyUv);
        for (var i = 0; i < Tentacles; i++)
        {
            // Three rows of three, of uneven lengths.
            var x = -5f + (i % 3) * 4.5f;
            var z = -5f + (i / 3) * 4.5f;
            var length = 6f + (i * 7 % 5);
            var bone = $"Tentacle{i + 1}";
            builder.Bone(bone, new Vec3(x + 1f, BodyBottom, z + 1f), BodyBone)
                .Box(bone, new Vec3(x, BodyBottom - length, z), new Vec3(2, length, 2), TentacleUv);
        }
        var front = BodyBottom + 16f;
        builder.Bone(FaceBone, new Vec3(0, BodyBottom, 8))
            // Two closed, down-turned eyes and a small open mouth, just proud of the body's front.
            .Box(FaceBone, new Vec3(-6, front - 7, 8), new Vec3(4, 1, 0.5f), FaceUv)
            .Box(FaceBone, new Vec3(2, front - 7, 8), new Vec3(4, 1, 0.5f), FaceUv)
            .Box(FaceBone, new Vec3(-6, front - 8, 8), new Vec3(1, 1, 0.5f), FaceUv)
            .Box(FaceBone, new Vec3(5, front - 8, 8), new Vec3(1, 1, 0.5f), FaceUv)
            .Box(FaceBone, new Vec3(-2, front - 13, 8), new Vec3(4, 2, 0.5f), FaceUv);
        return builder.CastsShadow(BodyBone).Build();
    }

    private static Material ShootingMaterial()
    {
        var material = new Material("Ghast/Face/Shooting") { MainTexture = Skin.Value };
        material.EnableEmission(0.02f, 1f, 0.9f);
        return material;
    }

    private static RgbaImage Paint()
    {
        var painter = new SkinPainter(new PixelCanvas(64, 64));
        painter.Box(BodyUv, Body, (face, x, y) => Pale.Pick(0.2f + Noise.Value(x, y, 901 + (int)face) * 0.8f));
        painter.Box(TentacleUv, new Vec3(2, 11, 2), (face, x, y) => Tendril.Pick(Noise.Value(x, y, 911 + (int)face)));
        painter.Box(FaceUv, FacePatch, Rgb.Hex("#3a3a40"));
        return painter.Canvas.Image;
    }
}
