namespace Blockyard.Content.Art;

/// <summary>
/// Each block's look as one 48 x 16 strip: top, side and bottom pictures side by side. Every block
/// cube maps its faces onto the strip the same way (<see cref="Face"/>), so swapping a cell's material
/// (grass to soul sand) keeps the mesh and changes the look.
/// </summary>
public static class BlockLooks
{
    public const int Size = 16;

    private static readonly Lazy<Texture>[] Textures = Make(kind => new Texture($"Block/{kind}", Strip(kind)));
    private static readonly Lazy<Material>[] Materials = Make(MakeMaterial);

    public static IReadOnlyList<BlockKind> All { get; } = Enum.GetValues<BlockKind>();

    /// <summary>Where a face's picture sits on a block strip.</summary>
    public static UvRect Face(BlockFace face) => new((int)face * Size, 0, Size, Size);

    public static Texture Texture(BlockKind kind) => Textures[(int)kind].Value;

    /// <summary>The shared material of a block kind (a renderer copies it before changing it).</summary>
    public static Material Material(BlockKind kind) => Materials[(int)kind].Value;

    public static RgbaImage Picture(BlockKind kind, BlockFace face) => kind switch
    {
        BlockKind.Grass => face switch
        {
            BlockFace.Top => TerrainTextures.GrassTop(),
            BlockFace.Side => TerrainTextures.GrassSide(),
            _ => TerrainTextures.Dirt(),
        },
        BlockKind.Log => face == BlockFace.Side ? WoodTextures.LogSide() : WoodTextures.LogTop(),
        BlockKind.Tnt => face switch
        {
            BlockFace.Top => TntTextures.Top(),
            BlockFace.Side => TntTextures.Side(),
            _ => TntTextures.Bottom(),
        },
        _ => Uniform(kind),
    };

    /// <summary>The three pictures of a block side by side (top, side, bottom).</summary>
    public static RgbaImage Strip(BlockKind kind)
    {
        var canvas = new PixelCanvas(Size * 3, Size);
        var uniform = kind is not (BlockKind.Grass or BlockKind.Log or BlockKind.Tnt);
        var once = uniform ? Picture(kind, BlockFace.Side) : null;
        foreach (var face in new[] { BlockFace.Top, BlockFace.Side, BlockFace.Bottom })
            canvas.Copy(once ?? Picture(kind, face), new RectInt(0, 0, Size, Size), (int)face * Size, 0);
        return canvas.Image;
    }

    private static RgbaImage Uniform(BlockKind kind) => kind switch
    {
        BlockKind.Dirt => TerrainTextures.Dirt(),
        BlockKind.Stone => TerrainTextures.Stone(),
        BlockKind.Cobblestone => TerrainTextures.Cobblestone(),
        BlockKind.Sand => TerrainTextures.Sand(),
        BlockKind.SoulSand => NetherTextures.SoulSand(),
        BlockKind.SoulSoil => NetherTextures.SoulSoil(),
        BlockKind.Magma => NetherTextures.Magma(),
        BlockKind.NetherBrick => NetherTextures.NetherBrick(),
        BlockKind.Netherrack => NetherTextures.Netherrack(),
        BlockKind.Obsidian => NetherTextures.Obsidian(),
        BlockKind.Planks => WoodTextures.Planks(),
        BlockKind.Leaves => WoodTextures.Leaves(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "This block has different top, side and bottom pictures."),
    };

    private static Material MakeMaterial(BlockKind kind)
    {
        var material = new Material($"Block/{kind}")
        {
            MainTexture = Texture(kind),
            VariesByPlace = kind is BlockKind.Grass or BlockKind.Dirt or BlockKind.Stone or BlockKind.Cobblestone or BlockKind.Sand
                or BlockKind.SoulSand or BlockKind.SoulSoil or BlockKind.Netherrack or BlockKind.Leaves,
            Sways = kind == BlockKind.Leaves,
        };
        // Magma glows a little on its own, so it still reads as hot in a dark nether battle.
        if (kind == BlockKind.Magma)
        {
            material.EmissionEnabled = true;
            material.EmissionColor = new Color(0.35f, 0.12f, 0.03f);
        }
        return material;
    }

    private static Lazy<T>[] Make<T>(Func<BlockKind, T> make)
    {
        var values = Enum.GetValues<BlockKind>();
        var made = new Lazy<T>[values.Length];
        foreach (var kind in values)
            made[(int)kind] = new Lazy<T>(() => make(kind));
        return made;
    }
}
