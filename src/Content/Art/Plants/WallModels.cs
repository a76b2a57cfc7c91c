namespace Blockyard.Content.Art;

/// <summary>
/// The walls: the nut wall, a tall round-shouldered nut with a worried face, in three looks that
/// crack more as it wears down; and the obsidian wall, two obsidian blocks stacked. Each is one top
/// bone "Body" with one renderer.
/// </summary>
public static class WallModels
{
    public const int NutLooks = 3;

    /// <summary>The obsidian blocks' sizes and centres, in units, bottom first.</summary>
    public static readonly (float Size, Vec3 Centre)[] ObsidianBlocks = [(1f, new Vec3(0f, 0.5f, 0f)), (0.875f, new Vec3(0f, 1.4375f, 0f))];

    private static readonly Vec3 NutSize = new(12, 16, 10);
    private static readonly Vector2 NutUv = new(0, 0);
    private static readonly Vec3 CrownSize = new(8, 2, 6);
    private static readonly Vector2 CrownUv = new(0, 32);
    private static readonly ColorRamp Shell = new("#6e4020", "#82502a", "#955f32", "#a86e3c", "#b8804a");

    private static readonly Lazy<Material[]> NutMaterials = new(() =>
    [
        .. Enumerable.Range(0, NutLooks).Select(look => new Material($"Plant/NutWall/{look}") { MainTexture = new Texture($"Plant/NutWall/{look}", NutSkin(look)) }),
    ]);

    private static readonly Lazy<BoxModel> NutModel = new(() =>
        new ModelBuilder("NutWall", NutMaterials.Value[0], PlantModels.UnitsPerTexel)
            .Bone("Body", Vec3.Zero)
            .Box("Body", new Vec3(-6, 0, -5), NutSize, NutUv)
            .Box("Body", new Vec3(-4, 16, -3), CrownSize, CrownUv)
            .Build());

    private static readonly Lazy<BoxModel> ObsidianModel = new(BuildObsidian);

    /// <summary>The nut wall's looks, whole first.</summary>
    public static IReadOnlyList<Material> NutWallLooks => NutMaterials.Value;

    public static GameObject NutWall() => NutModel.Value.Instantiate();

    public static GameObject ObsidianWall() => ObsidianModel.Value.Instantiate();

    private static BoxModel BuildObsidian()
    {
        var faces = BoxUnwrap.BlockFaces(BlockLooks.Face(BlockFace.Top), BlockLooks.Face(BlockFace.Side), BlockLooks.Face(BlockFace.Bottom));
        var builder = new ModelBuilder("ObsidianWall", BlockLooks.Material(BlockKind.Obsidian), PlantModels.UnitsPerTexel).Bone("Body", Vec3.Zero);
        foreach (var (size, centre) in ObsidianBlocks)
        {
            var texels = size / PlantModels.UnitsPerTexel;
            builder.Box("Body", centre / PlantModels.UnitsPerTexel - new Vec3(texels / 2f), new Vec3(texels), faces);
        }
        return builder.Build();
    }

    /// <summary>The nut's shell with its face; each look adds cracks, and the last droops the eyes.</summary>
    private static RgbaImage NutSkin(int look)
    {
        var painter = new SkinPainter(new PixelCanvas(64, 64));
        painter.Box(NutUv, NutSize, (face, x, y) =>
        {
            if (Cracked(look, face, x, y))
                return Rgb.Hex("#3a2010");
            return Shell.Pick((face == BoxFace.Top ? 0.65f : 0.3f) + Noise.Value(x, y, 601 + (int)face) * 0.45f);
        });
        painter.Box(CrownUv, CrownSize, (face, x, y) => Shell.Pick(0.55f + Noise.Value(x, y, 611) * 0.4f));
        var eyes = look == 2 ? 11 : 10;
        var front = SkinPainter.FaceRect(NutUv, NutSize, BoxFace.Front);
        foreach (var eyeX in new[] { 3, 7 })
        {
            painter.Canvas.Fill(front.X + eyeX, front.Y + eyes - 4, 2, 3, Rgb.Hex("#f4f0e0"));
            painter.Canvas.Fill(front.X + eyeX + (look == 0 ? 1 : 0), front.Y + eyes - 3, 1, 2, Rgb.Hex("#1a1008"));
        }
        painter.Canvas.Fill(front.X + 5, front.Y + 12, 2, 1, Rgb.Hex("#3a2010"));
        return painter.Canvas.Image;
    }

    // Cracks run as broken diagonal lines; more of them, and longer, as the wall wears down.
    private static bool Cracked(int look, BoxFace face, int x, int y)
    {
        if (look == 0 || face is BoxFace.Top or BoxFace.Bottom)
            return false;
        var line = (x * 2 + y * 3 + (int)face * 5) % (look == 1 ? 13 : 7);
        return line == 0 && Noise.Value(x / 2, y / 3, 620 + (int)face) < (look == 1 ? 0.45f : 0.8f);
    }
}
