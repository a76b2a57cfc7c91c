using Blockyard.Content.Art;

namespace Blockyard.Dev;

/// <summary>
/// The demo's box models: a block, and a character of six boxes (body, head, two arms, two legs) on six
/// bones, sized like the usual skin (a texel is 1/16 of a metre), feet at the object's origin.
/// </summary>
internal static class DemoModels
{
    public const float Texel = 1f / 16f;

    /// <summary>The bone names in the order their indices take, and where each bone sits on the root (its joint).</summary>
    public static readonly (string Name, Vec3 Joint)[] Bones =
    [
        ("Body", new Vec3(0f, 12 * Texel, 0f)),
        ("Head", new Vec3(0f, 24 * Texel, 0f)),
        ("ArmRight", new Vec3(6 * Texel, 22 * Texel, 0f)),
        ("ArmLeft", new Vec3(-6 * Texel, 22 * Texel, 0f)),
        ("LegRight", new Vec3(2 * Texel, 12 * Texel, 0f)),
        ("LegLeft", new Vec3(-2 * Texel, 12 * Texel, 0f)),
    ];

    public static Mesh Block(int side, int top, int bottom)
    {
        var box = new MeshBox()
            .WithFace(BoxFace.Right, DemoTextures.TileRect(side))
            .WithFace(BoxFace.Left, DemoTextures.TileRect(side))
            .WithFace(BoxFace.Front, DemoTextures.TileRect(side))
            .WithFace(BoxFace.Back, DemoTextures.TileRect(side))
            .WithFace(BoxFace.Top, DemoTextures.TileRect(top))
            .WithFace(BoxFace.Bottom, DemoTextures.TileRect(bottom));
        return new Mesh("Demo/Block", [box]);
    }

    public static Mesh Character() => new("Demo/Character",
    [
        Part(0, new Vec3(0f, 6, 0f), new Vec3(8, 12, 4), 16, 16),
        Part(1, new Vec3(0f, 4, 0f), new Vec3(8, 8, 8), 0, 0),
        Part(2, new Vec3(0f, -4, 0f), new Vec3(4, 12, 4), 40, 16),
        Part(3, new Vec3(0f, -4, 0f), new Vec3(4, 12, 4), 40, 16),
        Part(4, new Vec3(0f, -6, 0f), new Vec3(4, 12, 4), 0, 16),
        Part(5, new Vec3(0f, -6, 0f), new Vec3(4, 12, 4), 0, 16),
    ]);

    // A part's centre and size are in texels, relative to its bone.
    private static MeshBox Part(int bone, Vec3 centre, Vec3 size, int u, int v)
    {
        var box = new MeshBox { Bone = bone, Center = centre * Texel, Size = size * Texel };
        var faces = BoxUnwrap.Faces(new Vec2(u, v), size);
        for (var i = 0; i < faces.Length; i++)
            box.WithFace((BoxFace)i, faces[i]);
        return box;
    }
}
