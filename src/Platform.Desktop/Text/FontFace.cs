using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>One loaded size of the game font: its atlas and the metrics of each glyph, by glyph index.</summary>
internal sealed unsafe class FontFace : IDisposable
{
    private Font _font;

    public FontFace(Font font)
    {
        _font = font;
        BaseSize = Math.Max(font.BaseSize, 1);
        Padding = font.GlyphPadding;
        Advances = new float[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var advance = font.Glyphs[i].AdvanceX;
            Advances[i] = advance != 0 ? advance : font.Recs[i].Width;
        }
    }

    public int BaseSize { get; }

    public int Padding { get; }

    public int GlyphCount => _font.GlyphCount;

    public Texture2D Atlas => _font.Texture;

    /// <summary>Each glyph's advance in pixels at <see cref="BaseSize"/>.</summary>
    public float[] Advances { get; }

    public int Codepoint(int glyph) => _font.Glyphs[glyph].Value;

    public Rectangle Rect(int glyph) => _font.Recs[glyph];

    public Vec2 Offset(int glyph) => new(_font.Glyphs[glyph].OffsetX, _font.Glyphs[glyph].OffsetY);

    public void Dispose()
    {
        if (_font.Texture.Id != 0 && _font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            Raylib.UnloadFont(_font);
        _font = default;
    }
}
