namespace Blockyard.Dev;

/// <summary>
/// The demo scene's textures, drawn in code: a 16-pixel block atlas (grass top, grass side, dirt,
/// stone, glass) and a 64 x 32 character skin in the usual box unwrap, in a chosen shirt colour.
/// </summary>
internal static class DemoTextures
{
    public const int Tile = 16;

    public static Texture Blocks()
    {
        var p = new DemoPainter(new RgbaImage(Tile * 5, Tile), 11);
        var grass = DemoPainter.Hex(0x5DA130);
        var dirt = DemoPainter.Hex(0x8A5A35);
        p.Fill(0, 0, Tile, Tile, grass, 14);
        p.Fill(Tile, 0, Tile, Tile, dirt, 12);
        p.Fill(Tile, 0, Tile, 4, grass, 14);
        for (var x = 0; x < Tile; x += 3)
            p.Fill(Tile + x, 4, 1, 1 + x % 2, grass, 10);
        p.Fill(Tile * 2, 0, Tile, Tile, dirt, 12);
        p.Fill(Tile * 3, 0, Tile, Tile, DemoPainter.Hex(0x8C8C8C), 16);
        for (var i = 0; i < 6; i++)
            p.Fill(Tile * 3 + (i * 7) % 13, (i * 5) % 13, 3, 2, DemoPainter.Hex(0x6E6E6E), 6);
        p.Fill(Tile * 4, 0, Tile, Tile, DemoPainter.Hex(0xBFE6F2, 70));
        p.Fill(Tile * 4, 0, Tile, 1, DemoPainter.Hex(0xE8F8FF, 230));
        p.Fill(Tile * 4, Tile - 1, Tile, 1, DemoPainter.Hex(0xE8F8FF, 230));
        p.Fill(Tile * 4, 0, 1, Tile, DemoPainter.Hex(0xE8F8FF, 230));
        p.Fill(Tile * 5 - 1, 0, 1, Tile, DemoPainter.Hex(0xE8F8FF, 230));
        p.Fill(Tile * 4 + 3, 3, 2, 2, DemoPainter.Hex(0xFFFFFF, 200));
        return new Texture("Demo/Blocks", p.Image);
    }

    /// <summary>A block tile's rectangle in the atlas: 0 grass top, 1 grass side, 2 dirt, 3 stone, 4 glass.</summary>
    public static UvRect TileRect(int tile) => new(tile * Tile, 0, Tile, Tile);

    public static Texture Skin(uint shirt, uint trousers, uint hair, uint seed)
    {
        var p = new DemoPainter(new RgbaImage(64, 32), seed);
        var skin = DemoPainter.Hex(0xE0AC82);
        var hairColour = DemoPainter.Hex(hair);
        var shirtColour = DemoPainter.Hex(shirt);
        var trousersColour = DemoPainter.Hex(trousers);

        // Head: 8 x 8 x 8 at (0, 0). Hair on top, at the back and over the brow.
        p.Fill(0, 0, 32, 16, skin, 5);
        p.Fill(8, 0, 8, 8, hairColour, 8);
        p.Fill(0, 8, 32, 2, hairColour, 8);
        p.Fill(24, 8, 8, 8, hairColour, 8);
        p.Fill(0, 10, 2, 3, hairColour, 8);
        p.Fill(22, 10, 2, 3, hairColour, 8);
        p.Fill(9, 12, 2, 1, DemoPainter.Hex(0xFFFFFF));
        p.Fill(13, 12, 2, 1, DemoPainter.Hex(0xFFFFFF));
        p.Pixel(10, 12, DemoPainter.Hex(0x3A4FA8));
        p.Pixel(13, 12, DemoPainter.Hex(0x3A4FA8));
        p.Fill(11, 14, 2, 1, DemoPainter.Hex(0xA8604A));

        // Legs: 4 x 12 x 4 at (0, 16), trousers down to the shoes.
        p.Fill(0, 16, 16, 16, trousersColour, 8);
        p.Fill(0, 30, 16, 2, DemoPainter.Hex(0x3B3B3B), 5);

        // Body: 8 x 12 x 4 at (16, 16).
        p.Fill(16, 16, 24, 16, shirtColour, 9);
        p.Fill(20, 30, 8, 2, DemoPainter.Hex(0x4A3320), 4);

        // Arms: 4 x 12 x 4 at (40, 16), sleeves over the upper arm.
        p.Fill(40, 16, 16, 16, skin, 5);
        p.Fill(40, 16, 16, 9, shirtColour, 9);
        return new Texture($"Demo/Skin{seed}", p.Image);
    }
}
