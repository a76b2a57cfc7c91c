namespace Blockyard.Content;

/// <summary>
/// The character's box body on the standard 64 × 64 skin: head, body, arms and legs as bones, and two
/// skinned layers over them (the base and the outer layer). The slim model has arms 3 pixels wide.
/// One skin pixel is 1/16 of a world unit, so the character stands 2 units tall, facing +z.
/// </summary>
public static class CharacterBody
{
    public const float Pixel = 1f / 16f;
    public const int Head = 0;
    public const int Body = 1;
    public const int ArmR = 2;
    public const int ArmL = 3;
    public const int LegR = 4;
    public const int LegL = 5;

    /// <summary>The bone names, indexed as the boxes' bone numbers.</summary>
    public static readonly string[] BoneNames = ["Head", "Body", "ArmR", "ArmL", "LegR", "LegL"];

    /// <summary>Adds the six bones under the root at their joints (neck, shoulders, hips).</summary>
    public static Transform[] AddBones(GameObject root, bool slim)
    {
        var arm = slim ? 3f : 4f;
        Vec3[] joints =
        [
            new(0f, 24f, 0f),
            new(0f, 12f, 0f),
            new(4f + arm / 2f, 22f, 0f),
            new(-4f - arm / 2f, 22f, 0f),
            new(2f, 12f, 0f),
            new(-2f, 12f, 0f),
        ];
        var bones = new Transform[BoneNames.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = new GameObject(BoneNames[i], root.Transform);
            bone.Transform.LocalPosition = joints[i] * Pixel;
            bones[i] = bone.Transform;
        }
        return bones;
    }

    /// <summary>The base layer (index 0) and the outer layer (index 1) of one model.</summary>
    public static Mesh[] Layers(bool slim) => [Layer(slim, outer: false), Layer(slim, outer: true)];

    private static Mesh Layer(bool slim, bool outer)
    {
        var arm = slim ? 3 : 4;
        var grow = outer ? 0.5f : 0f;
        var name = (slim ? "Slim" : "Classic") + (outer ? "Outer" : "Base");
        MeshBox[] boxes =
        [
            Part(Head, new Vec3(0f, 4f, 0f), 8, 8, 8, outer ? (32, 0) : (0, 0), grow),
            Part(Body, new Vec3(0f, 6f, 0f), 8, 12, 4, outer ? (16, 32) : (16, 16), grow),
            Part(ArmR, new Vec3(0f, -4f, 0f), arm, 12, 4, outer ? (40, 32) : (40, 16), grow),
            Part(ArmL, new Vec3(0f, -4f, 0f), arm, 12, 4, outer ? (48, 48) : (32, 48), grow),
            Part(LegR, new Vec3(0f, -6f, 0f), 4, 12, 4, outer ? (0, 32) : (0, 16), grow),
            Part(LegL, new Vec3(0f, -6f, 0f), 4, 12, 4, outer ? (0, 48) : (16, 48), grow),
        ];
        return new Mesh(name, boxes);
    }

    // The skin's unfolded box: top and bottom above, then right, front, left and back in one strip.
    private static MeshBox Part(int bone, Vec3 centre, int w, int h, int d, (int U, int V) at, float grow)
    {
        var (u, v) = at;
        var box = new MeshBox
        {
            Bone = bone,
            Center = centre * Pixel,
            Size = new Vec3(w + 2f * grow, h + 2f * grow, d + 2f * grow) * Pixel,
        };
        return box
            .WithFace(BoxFace.Top, new UvRect(u + d, v, w, d))
            .WithFace(BoxFace.Bottom, new UvRect(u + d + w, v, w, d))
            .WithFace(BoxFace.Right, new UvRect(u, v + d, d, h))
            .WithFace(BoxFace.Front, new UvRect(u + d, v + d, w, h))
            .WithFace(BoxFace.Left, new UvRect(u + d + w, v + d, d, h))
            .WithFace(BoxFace.Back, new UvRect(u + 2 * d + w, v + d, w, h));
    }

    /// <summary>
    /// The look the character has until the player puts a skin of their own in the skin folder: skin
    /// tone, a cyan shirt, blue trousers and grey shoes on the base layer, a clear outer layer.
    /// </summary>
    public static Texture DefaultSkin()
    {
        var image = new RgbaImage(64, 64);
        var skin = PixelSprites.ToPixel(new Color(0.78f, 0.58f, 0.45f));
        var hair = PixelSprites.ToPixel(new Color(0.25f, 0.17f, 0.1f));
        var shirt = PixelSprites.ToPixel(new Color(0.1f, 0.65f, 0.7f));
        var trousers = PixelSprites.ToPixel(new Color(0.2f, 0.2f, 0.55f));
        var shoes = PixelSprites.ToPixel(new Color(0.4f, 0.4f, 0.4f));
        var eye = PixelSprites.ToPixel(new Color(0.3f, 0.3f, 0.8f));
        Fill(image, 0, 0, 32, 16, skin);
        Fill(image, 0, 0, 32, 10, hair);
        Fill(image, 8, 8, 8, 3, hair);
        image.SetPixel(9, 12, eye);
        image.SetPixel(14, 12, eye);
        Fill(image, 16, 16, 24, 16, shirt);
        Fill(image, 40, 16, 16, 16, skin);
        Fill(image, 40, 16, 16, 8, shirt);
        Fill(image, 32, 48, 16, 16, skin);
        Fill(image, 32, 48, 16, 8, shirt);
        Fill(image, 0, 16, 16, 16, trousers);
        Fill(image, 16, 48, 16, 16, trousers);
        Fill(image, 0, 29, 16, 3, shoes);
        Fill(image, 16, 61, 16, 3, shoes);
        return new Texture("DefaultSkin", image);
    }

    private static void Fill(RgbaImage image, int x0, int y0, int w, int h, Rgba32 colour)
    {
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
                image.SetPixel(x, y, colour);
        }
    }
}
