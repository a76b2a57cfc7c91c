using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// One size of the game font rasterised and packed into an atlas image. That is the slow half of
/// loading a font and needs no window, so it runs on a worker while the window and the content start;
/// only <see cref="Upload"/>, which makes the texture, waits for the window. Built as raylib builds a
/// font of its own, so raylib unloads it the same way.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // raylib's own spacing round each glyph in an atlas.
    private const int Padding = 4;

    private readonly int _size;
    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private Raylib_cs.Image _image;

    private FontAtlas(int size, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Raylib_cs.Image image)
    {
        _size = size;
        GlyphCount = glyphCount;
        _glyphs = glyphs;
        _recs = recs;
        _image = image;
    }

    /// <summary>Glyphs rasterised: the code points asked for, or 0 when the file could not be read as a font.</summary>
    public int GlyphCount { get; }

    /// <summary>Rasterises <paramref name="codepoints"/> from a font file's bytes at a pixel size; any thread.</summary>
    public static FontAtlas Build(byte[] file, int size, int[] codepoints)
    {
        if (file.Length == 0 || codepoints.Length == 0)
            return new FontAtlas(size, 0, null, null, default);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return new FontAtlas(size, 0, null, null, default);
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        return new FontAtlas(size, codepoints.Length, glyphs, recs, image);
    }

    /// <summary>
    /// The font's glyph metrics without a texture, for measuring where there is no window: it is never
    /// drawn and never unloaded (unloading would ask the graphics card to free a texture it never had).
    /// </summary>
    public Font WithoutTexture() => new()
    {
        BaseSize = _size,
        GlyphCount = GlyphCount,
        GlyphPadding = Padding,
        Glyphs = _glyphs,
        Recs = _recs,
    };

    /// <summary>The font with its atlas on the graphics card; needs the window. Call once.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = GlyphCount,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = Raylib.LoadTextureFromImage(_image),
        };
        Raylib.UnloadImage(_image);
        _image = default;
        return font;
    }
}
