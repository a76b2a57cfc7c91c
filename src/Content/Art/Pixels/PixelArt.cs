namespace Blockyard.Content.Art;

/// <summary>
/// Reads small pictures written as text. A text holds palette lines and rows:
/// <code>
/// ; a comment
/// . transparent  k #1d1a17  g #3c8f2a      (palette: pairs of a character and a colour)
/// @leaf                                   (a new picture called "leaf")
/// G #5fb23e                               (palette entries of this picture only)
/// ..kk..
/// .kgGk.                                  (rows: one character per pixel, no spaces)
/// @autumn_leaf = leaf                     (the rows of "leaf" with its own palette changes)
/// G #d9892b
/// </code>
/// A line with spaces is a palette line and a line without is a row, so neither can be mistaken for
/// the other. Palette lines before the first picture are shared by every picture; rows before the
/// first "@" make a picture named after the text itself. Colours are #rgb, #rrggbb, #rrggbbaa or
/// "transparent". Every row of a picture has the width of its first row, and every character must be
/// in the palette: a mistake is a <see cref="PixelArtException"/> naming the picture and the line.
/// </summary>
public static class PixelArt
{
    /// <summary>A text with one picture (or several, of which the first is returned).</summary>
    public static RgbaImage Parse(string name, string text)
    {
        var sheet = ParseSheet(name, text);
        if (sheet.Count == 0)
            throw new PixelArtException(name, name, 1, "the text holds no rows.");
        return sheet[sheet.Names[0]];
    }

    public static PixelSheet ParseSheet(string source, string text)
    {
        var reader = new PixelArtReader(source);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
            reader.Read(lines[i].TrimEnd('\r', ' ', '\t'), i + 1);
        return reader.Finish();
    }
}
