namespace Blockyard.Content.Art;

/// <summary>
/// Scenery made of textured blocks. Blocks of any look and size are gathered, then <see cref="Build"/>
/// puts them on static renderers, one per look and square of ground, so the desktop merges each
/// square into one chunk: hundreds of ground blocks cost a handful of draw calls and no work per frame.
/// </summary>
public sealed class BlockPile
{
    /// <summary>The side of a square of ground that shares one renderer (the desktop's chunk size).</summary>
    public const float Square = 16f;

    // Every block look maps its strip the same way, so one set of faces serves them all.
    private static readonly UvRect[] StripFaces =
        BoxUnwrap.BlockFaces(BlockLooks.Face(BlockFace.Top), BlockLooks.Face(BlockFace.Side), BlockLooks.Face(BlockFace.Bottom));

    private readonly Dictionary<(Material Look, int X, int Z), List<Piece>> _groups = [];

    public int Count { get; private set; }

    public BlockPile Add(BlockKind kind, Vec3 centre, Vec3 size) => Add(BlockLooks.Material(kind), centre, size);

    /// <summary>A block of a look (a block material or a tinted copy of one).</summary>
    public BlockPile Add(Material look, Vec3 centre, Vec3 size) => Put(look, new Piece(centre, size, Color.White, Plain: false));

    /// <summary>An untextured box in one colour, drawn with a look's renderer (window panes, a portal's glow).</summary>
    public BlockPile AddPlain(Material look, Vec3 centre, Vec3 size, Color tint) => Put(look, new Piece(centre, size, tint, Plain: true));

    public BlockPile Fill(BlockKind kind, Vec3 min, Vec3 max, float block = 1f) => Fill(BlockLooks.Material(kind), min, max, block);

    /// <summary>
    /// Fills the box from <paramref name="min"/> to <paramref name="max"/> with blocks of side
    /// <paramref name="block"/>, so a wall shows its texture at block scale instead of stretched over it;
    /// the last row of each direction is cut to fit.
    /// </summary>
    public BlockPile Fill(Material look, Vec3 min, Vec3 max, float block = 1f)
    {
        for (var x = min.X; x < max.X - 0.001f; x += block)
        {
            for (var y = min.Y; y < max.Y - 0.001f; y += block)
            {
                for (var z = min.Z; z < max.Z - 0.001f; z += block)
                {
                    var far = Vec3.Min(new Vec3(x, y, z) + new Vec3(block), max);
                    var near = new Vec3(x, y, z);
                    Add(look, (near + far) * 0.5f, far - near);
                }
            }
        }
        return this;
    }

    /// <summary>A 2-unit ground block whose top is at <paramref name="top"/>, centred on (x, z).</summary>
    public BlockPile Ground(BlockKind kind, float x, float z, float top) => Ground(BlockLooks.Material(kind), x, z, top);

    public BlockPile Ground(Material look, float x, float z, float top) => Add(look, new Vec3(x, top - 1f, z), new Vec3(2f));

    /// <summary>The gathered blocks as one detached object tree: a static renderer per look and square.</summary>
    public GameObject Build(string name)
    {
        var root = new GameObject(name);
        foreach (var ((look, x, z), pieces) in _groups)
        {
            var origin = new Vec3((x + 0.5f) * Square, 0f, (z + 0.5f) * Square);
            var part = new GameObject($"{look.Name}@{x},{z}", root.Transform);
            part.Transform.LocalPosition = origin;
            var mesh = new Mesh(part.Name);
            foreach (var piece in pieces)
                mesh.Add(piece.Box(origin));
            part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = look, IsStatic = true });
        }
        return root;
    }

    private BlockPile Put(Material look, Piece piece)
    {
        var key = (look, (int)MathF.Floor(piece.Centre.X / Square), (int)MathF.Floor(piece.Centre.Z / Square));
        if (!_groups.TryGetValue(key, out var pieces))
        {
            pieces = [];
            _groups[key] = pieces;
        }
        pieces.Add(piece);
        Count++;
        return this;
    }

    private readonly record struct Piece(Vec3 Centre, Vec3 Size, Color Tint, bool Plain)
    {
        public MeshBox Box(Vec3 origin)
        {
            var box = new MeshBox { Center = Centre - origin, Size = Size, Tint = Tint };
            for (var i = 0; i < 6; i++)
                box.WithFace((BoxFace)i, Plain ? UvRect.None : StripFaces[i]);
            return box;
        }
    }
}
