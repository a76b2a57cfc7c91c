namespace Blockyard.Content.Art;

/// <summary>
/// Blocks as scene objects: the lawn cell (a 2-unit cube whose top sits 0.5 above the cell's centre,
/// where plants stand), the player's TNT (a 1-unit cube standing on its base) and the crack overlay.
/// Blocks draw with a plain mesh renderer, so a cell can swap its material to another block's and a
/// placed block can be brightened through its renderer.
/// </summary>
public static class BlockModels
{
    public const float CellSize = 2f;

    /// <summary>How far the cell's top stands above the cell's centre.</summary>
    public const float CellTop = 0.5f;

    public const float TntSize = 1f;

    private static readonly Lazy<Mesh> Cell = new(() => Cube("Block/Cell", CellSize, new Vec3(0, CellTop - CellSize / 2f, 0)));
    private static readonly Lazy<Mesh> Tnt = new(() => Cube("Block/Tnt", TntSize, new Vec3(0, TntSize / 2f, 0)));

    public static Mesh CellMesh => Cell.Value;

    public static Mesh TntMesh => Tnt.Value;

    /// <summary>A lawn cell of a block kind: grass for the overworld; soul sand, soul soil, magma or nether brick in the nether.</summary>
    public static GameObject LawnCell(BlockKind kind, string name = "Grid")
    {
        var cell = new GameObject(name);
        cell.AddComponent(new MeshRenderer { Mesh = CellMesh, SharedMaterial = BlockLooks.Material(kind), IsStatic = true });
        return cell;
    }

    public static GameObject TntBlock()
    {
        var block = new GameObject("TNT");
        block.AddComponent(new MeshRenderer { Mesh = TntMesh, SharedMaterial = BlockLooks.Material(BlockKind.Tnt) });
        return block;
    }

    /// <summary>
    /// The crack overlay for a cube of <paramref name="size"/> units centred at <paramref name="centre"/>:
    /// six children "Face0".."Face5", each a sprite renderer lying just outside one face (the sprite in
    /// its object's x-y plane, +z pointing out of the block), all showing stage 0 until told otherwise.
    /// </summary>
    public static GameObject CrackOverlay(float size, Vec3 centre)
    {
        var overlay = new GameObject("BlockBreak");
        Vec3[] normals = [Vec3.UnitX, -Vec3.UnitX, Vec3.UnitY, -Vec3.UnitY, Vec3.UnitZ, -Vec3.UnitZ];
        for (var i = 0; i < normals.Length; i++)
        {
            var face = new GameObject($"Face{i}", overlay.Transform);
            face.Transform.LocalPosition = centre + normals[i] * (size / 2f + 0.01f);
            face.Transform.LocalRotation = Rotations.LookRotation(normals[i], MathF.Abs(normals[i].Y) > 0.5f ? Vec3.UnitZ : Vec3.UnitY);
            // Crack sprites are 16 pixels at 8 a unit, 2 units wide.
            face.Transform.LocalScale = new Vec3(size / 2f);
            face.AddComponent(new SpriteRenderer { Sprite = CrackSprites.Stage(0) });
        }
        return overlay;
    }

    /// <summary>A cube mesh whose faces show a block strip's top, side and bottom pictures.</summary>
    public static Mesh Cube(string name, float size, Vec3 centre) => new(name, [BlockBox(centre, new Vec3(size))]);

    /// <summary>
    /// One box showing a block strip: top, sides and bottom as a cube does, or, with <paramref name="allBottom"/>,
    /// the bottom picture on every face (a grass strip's dirt, for a path laid on the ground).
    /// </summary>
    public static MeshBox BlockBox(Vec3 centre, Vec3 size, bool allBottom = false)
    {
        var box = new MeshBox { Center = centre, Size = size };
        var bottom = BlockLooks.Face(BlockFace.Bottom);
        var faces = allBottom
            ? BoxUnwrap.BlockFaces(bottom, bottom, bottom)
            : BoxUnwrap.BlockFaces(BlockLooks.Face(BlockFace.Top), BlockLooks.Face(BlockFace.Side), bottom);
        for (var i = 0; i < 6; i++)
            box.WithFace((BoxFace)i, faces[i]);
        return box;
    }
}
