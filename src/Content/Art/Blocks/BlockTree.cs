namespace Blockyard.Content.Art;

/// <summary>
/// A tree built of blocks: a log trunk and a rounded crown of leaves, each one static renderer.
/// The root stands at the trunk's foot; blocks are one unit. Meshes are shared between trees of the same height.
/// </summary>
public static class BlockTree
{
    private static readonly Dictionary<int, (Mesh Trunk, Mesh Crown)> Meshes = [];

    /// <summary>
    /// A fresh tree of <paramref name="height"/> blocks (3 or more) to the top of its trunk, of log and
    /// leaves unless other blocks are given (the nether's trees are brick and magma).
    /// </summary>
    public static GameObject Build(int height, string name = "Tree", BlockKind trunkBlock = BlockKind.Log, BlockKind crownBlock = BlockKind.Leaves)
    {
        height = Math.Max(3, height);
        var (trunk, crown) = MeshesFor(height);
        var tree = new GameObject(name);
        Part(tree, "Trunk", trunk, trunkBlock);
        Part(tree, "Crown", crown, crownBlock);
        return tree;
    }

    private static void Part(GameObject tree, string name, Mesh mesh, BlockKind kind)
    {
        var part = new GameObject(name, tree.Transform);
        part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = BlockLooks.Material(kind), IsStatic = true });
    }

    private static (Mesh Trunk, Mesh Crown) MeshesFor(int height)
    {
        lock (Meshes)
        {
            if (!Meshes.TryGetValue(height, out var meshes))
            {
                meshes = (new Mesh($"Tree{height}/Trunk", Trunk(height)), new Mesh($"Tree{height}/Crown", Crown(height)));
                Meshes[height] = meshes;
            }
            return meshes;
        }
    }

    private static MeshBox[] Trunk(int height)
    {
        var boxes = new MeshBox[height - 1];
        for (var y = 0; y < boxes.Length; y++)
            boxes[y] = Cube(0, y, 0);
        return boxes;
    }

    // A wide layer with its corners cut, a 3 x 3 layer round the trunk's top, and a cross on top.
    private static MeshBox[] Crown(int height)
    {
        var boxes = new List<MeshBox>();
        for (var x = -2; x <= 2; x++)
        {
            for (var z = -2; z <= 2; z++)
            {
                if (Math.Abs(x) == 2 && Math.Abs(z) == 2 || x == 0 && z == 0)
                    continue;
                boxes.Add(Cube(x, height - 2, z));
            }
        }
        for (var x = -1; x <= 1; x++)
        {
            for (var z = -1; z <= 1; z++)
                boxes.Add(Cube(x, height - 1, z));
        }
        foreach (var (x, z) in new[] { (0, 0), (1, 0), (-1, 0), (0, 1), (0, -1) })
            boxes.Add(Cube(x, height, z));
        return [.. boxes];
    }

    private static MeshBox Cube(int x, int y, int z) => BlockModels.BlockBox(new Vec3(x, y + 0.5f, z), Vec3.One);
}
