/*
 * Turns pixel-art text into painted images, one line at a time. The caller passes the lines to
 * Read in order and then calls Finish, which closes the last picture and returns the sheet. One
 * picture at most is open, in _current, and it is painted only when the next header or Finish
 * closes it. Palette lines read before any picture opens go to _shared, which backs up each
 * picture's own palette, while _done keeps closed pictures for later ones to copy. Bad input
 * throws PixelArtException.
 */
namespace Blockyard.Content.Art;

/// <summary>Reads a pixel-art text line by line into a <see cref="PixelSheet"/> (see <see cref="PixelArt"/>).</summary>
internal sealed class PixelArtReader(string source)
{
    private readonly PixelSheet _sheet = new(source);
    private readonly Dictionary<char, Rgba32> _shared = [];
    /// <summary>
    /// Keyed by case-sensitive name; the palette kept here leaves out the shared entries.
    /// </summary>
    private readonly Dictionary<string, (List<string> Rows, Dictionary<char, Rgba32> Palette)> _done = new(StringComparer.Ordinal);
    private PixelArtPicture? _current;

    public void Read(string line, int number)
    {
        var trimmed = line.TrimStart();
        if (trimmed.Length == 0 || trimmed[0] == ';')
            return;
        // A space or tab anywhere makes a palette line, so a row must be one unbroken run: 'a
        // #fff' sets a colour, 'aabb' is a row.
        if (trimmed[0] == '@')
            StartPicture(trimmed[1..], number);
        else if (trimmed.AsSpan().IndexOfAny(' ', '\t') >= 0)
            ReadPalette(trimmed, number);
        else
            ReadRow(trimmed, number);
    }

    public PixelSheet Finish()
    {
        FinishPicture();
        return _sheet;
    }

    private void StartPicture(string header, int number)
    {
        // Closing the open picture first puts it in _done, so the checks below can find its name
        // as a duplicate or as a base.
        FinishPicture();
        var parts = header.Split('=', 2);
        var name = parts[0].Trim();
        if (name.Length == 0 || name.Contains(' '))
            throw new PixelArtException(source, name, number, "a picture header is '@name' or '@name = base'.");
        if (_done.ContainsKey(name))
            throw new PixelArtException(source, name, number, "this picture name is used twice.");
        _current = new PixelArtPicture(name, number);
        if (parts.Length == 2)
        {
            var baseName = parts[1].Trim();
            if (!_done.TryGetValue(baseName, out var basis))
                throw new PixelArtException(source, name, number, $"the base picture '{baseName}' is not written above it.");
            // The row list is shared with the base, not copied, which holds because ReadRow
            // refuses rows here. The colours are copied, so overriding one leaves the base as it
            // was.
            _current.BaseRows = basis.Rows;
            foreach (var (key, colour) in basis.Palette)
                _current.Palette[key] = colour;
        }
    }

    private void ReadPalette(string line, int number)
    {
        var tokens = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        var image = _current?.Name ?? source;
        if (tokens.Length % 2 != 0)
            throw new PixelArtException(source, image, number, "a palette line is pairs of a character and a colour.");
        // Painting waits until the picture closes, so a late entry could recolour rows already
        // read.
        if (_current != null && _current.Rows.Count > 0)
            throw new PixelArtException(source, image, number, "palette entries go above the picture's rows.");
        var palette = _current?.Palette ?? _shared;
        for (var i = 0; i < tokens.Length; i += 2)
        {
            var key = tokens[i];
            if (key.Length != 1 || key[0] is '@' or ';')
                throw new PixelArtException(source, image, number, $"'{key}' cannot be a palette character: use one character other than '@' and ';'.");
            palette[key[0]] = ParseColour(tokens[i + 1], image, number);
        }
    }

    private void ReadRow(string row, int number)
    {
        // A row with no header above it opens a picture named after the source, so a single
        // picture needs no header.
        _current ??= new PixelArtPicture(source, number);
        if (_current.BaseRows != null)
            throw new PixelArtException(source, _current.Name, number, "a picture made from a base takes the base's rows and cannot have rows of its own.");
        // The first row sets the width that Paint gives the whole image.
        if (_current.Rows.Count > 0 && row.Length != _current.Rows[0].Length)
            throw new PixelArtException(source, _current.Name, number, $"the row is {row.Length} characters wide but the picture's rows are {_current.Rows[0].Length}.");
        for (var i = 0; i < row.Length; i++)
        {
            if (!_current.Palette.ContainsKey(row[i]) && !_shared.ContainsKey(row[i]))
                throw new PixelArtException(source, _current.Name, number, $"unknown palette character '{row[i]}' at column {i + 1}.");
        }
        _current.Rows.Add(row);
    }

    private void FinishPicture()
    {
        if (_current == null)
            return;
        var picture = _current;
        _current = null;
        var rows = picture.BaseRows ?? picture.Rows;
        if (rows.Count == 0)
            throw new PixelArtException(source, picture.Name, picture.Line, "the picture has no rows.");
        // Later layers win: shared colours, then the base's, then the picture's own. With 'a'
        // shared as #fff and set to #000 in the picture, 'a' paints black.
        var palette = new Dictionary<char, Rgba32>(_shared);
        foreach (var (key, colour) in picture.Palette)
            palette[key] = colour;
        if (picture.BaseRows != null)
            CheckBaseCharacters(picture, palette);
        _sheet.Add(picture.Name, Paint(rows, palette));
        _done[picture.Name] = (rows, picture.Palette);
    }

    private void CheckBaseCharacters(PixelArtPicture picture, Dictionary<char, Rgba32> palette)
    {
        foreach (var row in picture.BaseRows!)
        {
            foreach (var c in row)
            {
                if (!palette.ContainsKey(c))
                    throw new PixelArtException(source, picture.Name, picture.Line, $"unknown palette character '{c}' in the base's rows.");
            }
        }
    }

    /// <summary>
    /// Needs at least one row, equal widths and a palette entry for each character; the checks made
    /// before this call ensure them.
    /// </summary>
    private static RgbaImage Paint(List<string> rows, Dictionary<char, Rgba32> palette)
    {
        var image = new RgbaImage(rows[0].Length, rows.Count);
        for (var y = 0; y < rows.Count; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
                image.SetPixel(x, y, palette[rows[y][x]]);
        }
        return image;
    }

    private Rgba32 ParseColour(string token, string image, int number)
    {
        if (token.Equals("transparent", StringComparison.OrdinalIgnoreCase))
            return Rgb.Clear;
        if (Rgb.TryHex(token, out var colour))
            return colour;
        throw new PixelArtException(source, image, number, $"'{token}' is not a colour: write #rgb, #rrggbb, #rrggbbaa or transparent.");
    }
}
