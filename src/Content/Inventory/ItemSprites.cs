using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Plain pixel icons for the items and the inventory's frames, drawn by code: a coloured shape per
/// kind of item (blade, armour piece, bottle, lump) with a dark outline.
/// </summary>
public static class ItemSprites
{
    public const int IconSize = 16;
    public const string IconFolder = "Sprite/Item/";

    public static string PathOf(ItemRecord record) => IconFolder + record.Name;

    /// <summary>Registers the art kit's icon of every item kind.</summary>
    public static void Register(ResourceRegistry registry)
    {
        foreach (var record in ItemTable.All.Values)
            registry.RegisterLazy(PathOf(record), () => ItemIcons.For(record.Name));
    }

    /// <summary>The kind's shape in faint grey: what an empty armour slot shows.</summary>
    public static Sprite Silhouette(ItemRecord record) =>
        Draw(record.Name + "Empty", (Stuff.Type)record.Id, new Color(0.55f, 0.55f, 0.58f, 0.7f), new Color(0.45f, 0.45f, 0.48f, 0.7f));

    private static Sprite Draw(string name, Stuff.Type type, Color fillColour, Color edgeColour)
    {
        var image = new RgbaImage(IconSize, IconSize);
        var fill = Bytes(fillColour);
        var edge = Bytes(edgeColour);
        var mask = ShapeOf(type);
        for (var y = 0; y < IconSize; y++)
        {
            for (var x = 0; x < IconSize; x++)
            {
                if (!mask(x, y))
                    continue;
                var border = !mask(x - 1, y) || !mask(x + 1, y) || !mask(x, y - 1) || !mask(x, y + 1);
                image.SetPixel(x, y, border ? edge : fill);
            }
        }
        return new Sprite(name, new Texture(name, image));
    }

    /// <summary>The interface's framed panel, tinted, as its own nine-slice sprite.</summary>
    public static Sprite Panel(string name, Color tint)
    {
        var image = InterfacePainter.Panel();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var p = image.GetPixel(x, y);
                image.SetPixel(x, y, new Rgba32((byte)(p.R * tint.R), (byte)(p.G * tint.G), (byte)(p.B * tint.B), p.A));
            }
        }
        var border = InterfaceSprites.Get(InterfaceSprites.Panel).Border;
        return new Sprite(name, new Texture(name, image)) { Border = border };
    }

    /// <summary>A single colour, for panels and the bar.</summary>
    public static Sprite Plain(string name, Color colour)
    {
        var image = new RgbaImage(4, 4);
        var c = Bytes(colour);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++)
                image.SetPixel(x, y, c);
        return new Sprite(name, new Texture(name, image));
    }

    /// <summary>A square outline: the selection frame of the hotbar.</summary>
    public static Sprite Frame(string name, Color colour, int thickness = 2)
    {
        var image = new RgbaImage(IconSize, IconSize);
        var c = Bytes(colour);
        for (var y = 0; y < IconSize; y++)
            for (var x = 0; x < IconSize; x++)
                if (x < thickness || y < thickness || x >= IconSize - thickness || y >= IconSize - thickness)
                    image.SetPixel(x, y, c);
        return new Sprite(name, new Texture(name, image)) { Border = new Vector4(thickness) };
    }

    private static Func<int, int, bool> ShapeOf(Stuff.Type type)
    {
        static bool Inside(int x, int y) => x >= 0 && y >= 0 && x < IconSize && y < IconSize;
        return type switch
        {
            // Blades and sticks: a diagonal from the lower left to the upper right.
            Stuff.Type.iron_sword or Stuff.Type.final_sword or Stuff.Type.golden_sword or Stuff.Type.stoneSword
                or Stuff.Type.arrow or Stuff.Type.FireStick or Stuff.Type.shovel or Stuff.Type.golden_axe
                or Stuff.Type.bone or Stuff.Type.bow or Stuff.Type.crossbow =>
                (x, y) => Inside(x, y) && Math.Abs(x + y - (IconSize - 1)) <= 2 && x > 1 && x < IconSize - 2,
            Stuff.Type.gold_helmet => (x, y) => Inside(x, y) && y >= 3 && y <= 10 && x >= 2 && x <= 13 && !(y > 6 && x > 4 && x < 11),
            Stuff.Type.gold_armour => (x, y) => Inside(x, y) && y >= 2 && y <= 14 && x >= 2 && x <= 13 && !(y < 5 && x > 5 && x < 10),
            Stuff.Type.gold_legging => (x, y) => Inside(x, y) && y >= 2 && y <= 14 && x >= 3 && x <= 12 && !(y > 5 && x > 6 && x < 9),
            Stuff.Type.gold_shoes => (x, y) => Inside(x, y) && y >= 8 && y <= 13 && (x is >= 1 and <= 6 || x is >= 9 and <= 14),
            Stuff.Type.yaoshui_anti or Stuff.Type.yaoshui_power or Stuff.Type.empty_bottle =>
                (x, y) => Inside(x, y) && ((y >= 2 && y <= 5 && x >= 6 && x <= 9) || (y >= 6 && y <= 14 && x >= 3 && x <= 12)),
            // Everything else: a lump with cut corners.
            _ => (x, y) => Inside(x, y) && x >= 2 && y >= 2 && x <= 13 && y <= 13 && !((x < 4 || x > 11) && (y < 4 || y > 11)),
        };
    }

    private static Rgba32 Bytes(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
