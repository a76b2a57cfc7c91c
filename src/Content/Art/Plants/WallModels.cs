namespace Blockyard.Content.Art;

/// <summary>
/// The walls. The nut wall is a tall brown nut with a face on a painted picture, one picture per look
/// (whole, cracked, split and scared), all on the same unwrap so a material swap changes the look; bone
/// "Body". The obsidian wall is two obsidian blocks stacked, bone "Blocks", each block with a crack
/// overlay of its own ("Crack0", "Crack1") whose stage shows how hurt it is.
/// </summary>
public static class WallModels
{
    public const string NutBody = "Body";
    public const string ObsidianBlocks = "Blocks";
    public const int NutLooks = 3;

    /// <summary>Each obsidian block's edge, in units; the two stand one on the other.</summary>
    public const float ObsidianSize = 0.8f;

    private static readonly Vector2 NutUv = new(0, 0);
    private static readonly Vec3 NutSize = new(12, 14, 8);

    private static readonly ColorRamp Shell = new("#6b4420", "#7f5428", "#956632", "#a8773c", "#bb8a48");
    private static readonly Rgba32 Crack = Rgb.Hex("#2c1a0a");
    private static readonly Rgba32 Eye = Rgb.Hex("#141008");
    private static readonly Rgba32 EyeWhite = Rgb.Hex("#f2efe4");

    private static readonly Lazy<Material[]> Looks = new(() =>
    {
        var looks = new Material[NutLooks];
        for (var i = 0; i < NutLooks; i++)
            looks[i] = new Material($"Plant/NutWall/{i}") { MainTexture = new Texture($"Plant/NutWall/{i}", PaintNut(i)) };
        return looks;
    });

    private static readonly Lazy<BoxModel> Nut = new(() => new ModelBuilder("NutWall", Looks.Value[0], PlantModels.UnitsPerTexel)
        .Bone(NutBody, Vec3.Zero)
        .Box(NutBody, new Vec3(-6, 0, -4), NutSize, NutUv)
        .Build());

    private static readonly Lazy<Mesh> Blocks = new(() => new Mesh("ObsidianWall",
    [
        BlockModels.BlockBox(new Vec3(0, ObsidianSize / 2f, 0), new Vec3(ObsidianSize)),
        BlockModels.BlockBox(new Vec3(0, ObsidianSize * 1.5f, 0), new Vec3(ObsidianSize)),
    ]));

    /// <summary>The nut wall's whole, damaged and badly damaged looks, in that order.</summary>
    public static IReadOnlyList<Material> NutMaterials => Looks.Value;

    public static GameObject NutWall() => Nut.Value.Instantiate();

    public static GameObject ObsidianWall()
    {
        var wall = new GameObject("ObsidianWall");
        var blocks = new GameObject(ObsidianBlocks, wall.Transform);
        blocks.AddComponent(new SkinnedMeshRenderer { Mesh = Blocks.Value, SharedMaterial = BlockLooks.Material(BlockKind.Obsidian), CastsBlobShadow = true });
        for (var i = 0; i < 2; i++)
        {
            var crack = BlockModels.CrackOverlay(ObsidianSize, new Vec3(0, ObsidianSize * (i + 0.5f), 0));
            crack.Name = "Crack" + i;
            crack.Transform.SetParent(wall.Transform, worldPositionStays: false);
        }
        return wall;
    }

    /// <summary>The nut's picture at a damage of 0 (whole), 1 (cracked) or 2 (split, the eyes wide).</summary>
    private static RgbaImage PaintNut(int damage)
    {
        var painter = new SkinPainter(new PixelCanvas(64, 32));
        var dim = 1f - damage * 0.08f;
        painter.Box(NutUv, NutSize, (face, x, y) =>
        {
            var grain = Shell.Pick((face == BoxFace.Top ? 0.7f : 0.35f) + Noise.Value(x, y / 2, 601 + (int)face) * 0.4f);
            if (IsCrack(damage, face, x, y))
                return Crack;
            if (face == BoxFace.Front && FacePixel(damage, x, y) is { } feature)
                return feature;
            return Rgb.Shade(grain, dim);
        });
        return painter.Canvas.Image;
    }

    private static Rgba32? FacePixel(int damage, int x, int y)
    {
        // Two eyes high on the front; a scared nut's are wider, with the pupils looking up.
        var eyeTop = damage == 2 ? 3 : 4;
        foreach (var left in new[] { 3, 7 })
        {
            if (x >= left && x <= left + 1 && y >= eyeTop && y <= 6)
                return (y == eyeTop && damage < 2) || (x == left + 1 && y == 6) ? EyeWhite : Eye;
        }
        // A flat mouth, bent into a worried wave once hurt.
        if (y == 9 + (damage > 0 && x % 2 == 0 ? 1 : 0) && x >= 4 && x <= 7)
            return Eye;
        return null;
    }

    private static bool IsCrack(int damage, BoxFace face, int x, int y)
    {
        if (damage == 0 || face is BoxFace.Top or BoxFace.Bottom)
            return false;
        // A zig-zag down from the top right; a badly damaged nut has a second from the bottom left.
        var first = x == 9 - (y / 2) % 2 && y < 8;
        var second = damage == 2 && x == 2 + (y / 2) % 2 && y > 7;
        return first || second;
    }
}
