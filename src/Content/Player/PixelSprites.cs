/*
 * Builds sprites from text, one character to a pixel, and converts float colours to bytes, which
 * the default character skin also uses.
 */
namespace Blockyard.Content;

/// <summary>Small point-filtered icons drawn from rows of characters and a palette ('.' is clear).</summary>
internal static class PixelSprites
{
    public static Sprite FromRows(string name, IReadOnlyDictionary<char, Color> palette, params string[] rows)
    {
        var height = rows.Length;
        // The longest row sets the width; shorter rows leave their right end unset.
        var width = rows.Max(r => r.Length);
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                // Any character missing from the palette is skipped, not only '.'.
                if (palette.TryGetValue(rows[y][x], out var colour))
                    image.SetPixel(x, y, ToPixel(colour));
            }
        }
        return new Sprite(name, new Texture(name, image)) { PixelsPerUnit = 9f };
    }

    public static Rgba32 ToPixel(Color colour) => new(ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), ToByte(colour.A));

    /// <summary>
    /// Clamping before the cast keeps overbright channels valid: 1.2 gives 306, held at 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
