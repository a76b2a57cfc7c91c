using System.Globalization;
using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The game's text font: the committed CJK subset loaded with the explicit code-point list beside it,
/// at two sizes (small text and large text each drawn from an atlas near its own size, bilinear, so
/// both look clean). It also measures text for the interface's layout.
/// <para>
/// raylib quietly hands back its built-in font when a font file cannot be read (a .ttc collection, a
/// damaged file); the glyph count gives that away, and the one line printed then says so.
/// </para>
/// </summary>
internal sealed class GameFont : ITextMeasurer, IDisposable
{
    public const string FontFile = "NotoSansSC-Blockyard.otf";
    public const string CodepointFile = "codepoints.txt";
    public const int SmallSize = 32;
    public const int LargeSize = 64;

    // Above this many pixels a text is drawn from the large atlas.
    private const float LargeFrom = 40f;

    private readonly int[] _sortedCodepoints;
    private readonly int[] _glyphOfSorted;
    private readonly int _fallbackGlyph;

    private GameFont(FontFace small, FontFace large)
    {
        Small = small;
        Large = large;
        // Both sizes were loaded from one list, so a glyph index means the same character in each.
        _sortedCodepoints = new int[small.GlyphCount];
        _glyphOfSorted = new int[small.GlyphCount];
        for (var i = 0; i < small.GlyphCount; i++)
        {
            _sortedCodepoints[i] = small.Codepoint(i);
            _glyphOfSorted[i] = i;
        }
        Array.Sort(_sortedCodepoints, _glyphOfSorted);
        _fallbackGlyph = Math.Max(0, FindGlyph('?'));
    }

    public FontFace Small { get; }

    public FontFace Large { get; }

    /// <summary>
    /// Starts rasterising both sizes, side by side on workers, from a folder holding the font file and its
    /// code-point list: the atlases are built while the window opens and the content registers.
    /// </summary>
    public static Task<PreparedFont> Prepare(string folder) => Task.Run(async () =>
    {
        var fontPath = Path.Combine(folder, FontFile);
        var codepoints = ReadCodepoints(Path.Combine(folder, CodepointFile));
        var file = File.Exists(fontPath) ? File.ReadAllBytes(fontPath) : [];
        var large = Task.Run(() => Rasterise(file, LargeSize, codepoints));
        var small = Rasterise(file, SmallSize, codepoints);
        return new PreparedFont(fontPath, codepoints.Length, small, await large.ConfigureAwait(false));
    });

    /// <summary>The prepared font on the graphics card, once its atlases are built; needs the window.</summary>
    public static GameFont Load(Task<PreparedFont> preparing)
    {
        var prepared = preparing.GetAwaiter().GetResult();
        var wanted = prepared.Codepoints;
        RaylibLog.Quiet();
        try
        {
            if (wanted == 0 || prepared.Small.GlyphCount != wanted || prepared.Large.GlyphCount != wanted)
            {
                Console.WriteLine($"Blockyard: the font {prepared.Path} did not load ({prepared.Small.GlyphCount} of {wanted} glyphs); "
                    + "texts fall back to raylib's built-in font and Chinese will not show.");
                // Both sizes become the built-in font, so glyph indices keep meaning the same in each.
                var builtIn = Raylib.GetFontDefault();
                return new GameFont(new FontFace(builtIn), new FontFace(builtIn));
            }
            var small = prepared.Small.Upload();
            var large = prepared.Large.Upload();
            Raylib.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(large.Texture, TextureFilter.Bilinear);
            return new GameFont(new FontFace(small), new FontFace(large));
        }
        finally
        {
            RaylibLog.Normal();
        }
    }

    /// <summary>
    /// The font for measuring only, without a window: texts measure and break into lines exactly as the
    /// game draws them. Made for checks that run headless; it keeps its glyph data for the life of the
    /// process and must not be disposed.
    /// </summary>
    public static GameFont ForMeasuring(string folder)
    {
        var prepared = Prepare(folder).GetAwaiter().GetResult();
        if (prepared.Codepoints == 0 || prepared.Small.GlyphCount != prepared.Codepoints || prepared.Large.GlyphCount != prepared.Codepoints)
            throw new InvalidOperationException($"The font {prepared.Path} did not load.");
        return new GameFont(new FontFace(prepared.Small.WithoutTexture()), new FontFace(prepared.Large.WithoutTexture()));
    }

    /// <summary>The atlas to draw a text of this pixel size from.</summary>
    public FontFace FaceFor(float pixelSize) => pixelSize > LargeFrom ? Large : Small;

    /// <summary>
    /// How far a glyph moves the pen at a font size. Always taken from the large atlas, so widths grow
    /// exactly with the size and the layout's measure matches the drawing whichever atlas draws it.
    /// </summary>
    public float Advance(int glyph, float fontSize) => Large.Advances[glyph] * fontSize / Large.BaseSize;

    /// <summary>The glyph index of a character, or of '?' when the font lacks it.</summary>
    public int GlyphOf(int codepoint)
    {
        var glyph = FindGlyph(codepoint);
        return glyph >= 0 ? glyph : _fallbackGlyph;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var widest = 0f;
        var line = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                continue;
            }
            if (c == '\r')
                continue;
            line += Advance(GlyphOf(TextLayout.CodepointAt(text, ref i)), fontSize);
        }
        return MathF.Max(widest, line);
    }

    public void Dispose()
    {
        Small.Dispose();
        Large.Dispose();
    }

    private static FontAtlas Rasterise(byte[] file, int size, int[] codepoints)
    {
        RaylibLog.Quiet();
        try
        {
            return FontAtlas.Build(file, size, codepoints);
        }
        finally
        {
            RaylibLog.Normal();
        }
    }

    private int FindGlyph(int codepoint)
    {
        var at = Array.BinarySearch(_sortedCodepoints, codepoint);
        return at >= 0 ? _glyphOfSorted[at] : -1;
    }

    private static int[] ReadCodepoints(string path)
    {
        if (!File.Exists(path))
            return [];
        var list = new List<int>();
        foreach (var line in File.ReadLines(path))
        {
            var text = line.Trim();
            if (text.Length > 0 && int.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var codepoint))
                list.Add(codepoint);
        }
        return [.. list];
    }
}
