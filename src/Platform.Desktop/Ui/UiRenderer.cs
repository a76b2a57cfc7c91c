using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// Draws the interface's draw list: images (plain, nine-sliced, filled) and labels with the game font.
/// Everything here works in the interface's own coordinates, origin bottom-left and y up: screen pixels
/// on screen canvases, the canvas plane on world canvases (drawn in the 3D pass through the plane's
/// matrix, so scenery in front hides them). The host's own overlays use the same calls on screen.
/// </summary>
internal sealed unsafe class UiRenderer
{
    private readonly GameFont _font;
    private readonly TextureCache _textures;
    private readonly TextLayout _layout = new();
    private readonly List<UiDrawItem> _items = [];
    private float _flipHeight;
    private bool _flip;

    public UiRenderer(GameFont font, TextureCache textures)
    {
        _font = font;
        _textures = textures;
    }

    /// <summary>Items in the last draw list.</summary>
    public int ItemCount => _items.Count;

    public GameFont Font => _font;

    /// <summary>Takes this frame's draw list from the interface.</summary>
    public void Collect(Engine engine) => engine.Ui.CollectDrawList(_items);

    /// <summary>Draws the world-canvas items, inside the 3D pass of <paramref name="view"/>.</summary>
    public void DrawWorldItems(in CameraView view)
    {
        if (_items.Count == 0 || !_items[0].InWorld)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var viewProjection = view.ViewProjection;
        Rlgl.MultMatrixf((float*)&viewProjection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _flip = false;
        foreach (var item in _items)
        {
            if (!item.InWorld)
                break;
            var plane = item.PlaneToWorld;
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf((float*)&plane);
            DrawItem(item);
            Rlgl.PopMatrix();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Draws the screen-canvas items over everything; call between <see cref="BeginScreen"/> and <see cref="EndScreen"/>.</summary>
    public void DrawScreenItems()
    {
        foreach (var item in _items)
        {
            if (!item.InWorld)
                DrawItem(item);
        }
    }

    /// <summary>Starts drawing on a screen of this height in interface coordinates (y up); pairs with <see cref="EndScreen"/>.</summary>
    public void BeginScreen(float height)
    {
        _flip = true;
        _flipHeight = height;
        Rlgl.DisableBackfaceCulling();
    }

    public void EndScreen()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void FillRect(UiRect rect, Color colour) =>
        Quad(_textures.White.Id, rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height, 0f, 0f, 1f, 1f, Colours.ToRaylib(colour));

    /// <summary>
    /// A label in a rectangle: aligned by <paramref name="align"/> inside it, broken at
    /// <paramref name="wrapWidth"/> (0 for no breaking), with a dark outline if asked.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, UiRect rect, float fontSize, Color colour, TextAlign align, float wrapWidth, bool outline)
    {
        if (text.IsEmpty || fontSize <= 0f || colour.A <= 0f)
            return;
        _layout.Layout(text, _font, fontSize, wrapWidth);
        if (outline)
        {
            var shade = new Color(0f, 0f, 0f, colour.A * 0.85f);
            var d = MathF.Max(1f, fontSize / 16f);
            for (var k = 0; k < 8; k++)
            {
                var angle = k * MathF.PI / 4f;
                var offset = new Vec2(MathF.Round(MathF.Cos(angle) * d), MathF.Round(MathF.Sin(angle) * d));
                DrawLines(text, rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y }, fontSize, shade, align);
            }
        }
        DrawLines(text, rect, fontSize, colour, align);
    }

    /// <summary>The height a text takes at a font size: its lines times the line height.</summary>
    public float TextHeight(ReadOnlySpan<char> text, float fontSize, float wrapWidth)
    {
        _layout.Layout(text, _font, fontSize, wrapWidth);
        return _layout.Count * LineHeight(fontSize);
    }

    public static float LineHeight(float fontSize) => fontSize * 1.2f;

    private void DrawItem(in UiDrawItem item)
    {
        if (item.Kind == UiDrawKind.Text)
        {
            DrawText(item.Text, item.Rect, item.FontSize, item.Color, item.Align, item.WrapWidth, item.Outline);
            return;
        }
        var tint = item.Color;
        DrawImage(item, Colours.ToRaylib(tint));
        // A tint above one (a button under the pointer) brightens the picture itself: the part above one is
        // added once more over it, so the texture scales up instead of fading toward white.
        if (tint.R <= 1f && tint.G <= 1f && tint.B <= 1f)
            return;
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawImage(item, Colours.ToRaylib(new Vec3(Math.Max(tint.R - 1f, 0f), Math.Max(tint.G - 1f, 0f), Math.Max(tint.B - 1f, 0f)), tint.A));
        Raylib.EndBlendMode();
    }

    private void DrawImage(in UiDrawItem item, Raylib_cs.Color colour)
    {
        var sprite = item.Sprite;
        if (sprite == null)
        {
            var plain = item.VisibleRect;
            Quad(_textures.White.Id, plain.X, plain.Y, plain.X + plain.Width, plain.Y + plain.Height, 0f, 0f, 1f, 1f, colour);
            return;
        }
        var texture = _textures.Get(sprite.Texture);
        if (item.ImageType == ImageType.Sliced && item.SliceBorder != Vector4.Zero)
            NineSlice(texture, sprite, item.Rect, item.SliceBorder, colour);
        else
            Stretched(texture, item.VisibleRect, item.VisibleSource, colour);
    }

    private void Stretched(Texture2D texture, UiRect rect, UiRect source, Raylib_cs.Color colour)
    {
        var w = (float)texture.Width;
        var h = (float)texture.Height;
        Quad(texture.Id, rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height,
            source.X / w, source.Y / h, (source.X + source.Width) / w, (source.Y + source.Height) / h, colour);
    }

    // Borders are left, bottom, right, top: drawn widths on the rectangle, texels on the sprite.
    private void NineSlice(Texture2D texture, Sprite sprite, UiRect rect, Vector4 drawn, Raylib_cs.Color colour)
    {
        var texels = sprite.Border;
        // Borders wider than the rectangle shrink together so the corners still meet.
        var fitX = drawn.X + drawn.Z > rect.Width && drawn.X + drawn.Z > 0f ? rect.Width / (drawn.X + drawn.Z) : 1f;
        var fitY = drawn.Y + drawn.W > rect.Height && drawn.Y + drawn.W > 0f ? rect.Height / (drawn.Y + drawn.W) : 1f;
        Span<float> x = [rect.X, rect.X + drawn.X * fitX, rect.X + rect.Width - drawn.Z * fitX, rect.X + rect.Width];
        Span<float> y = [rect.Y, rect.Y + drawn.Y * fitY, rect.Y + rect.Height - drawn.W * fitY, rect.Y + rect.Height];
        var s = sprite.Rect;
        var w = (float)texture.Width;
        var h = (float)texture.Height;
        Span<float> u = [s.X / w, (s.X + texels.X) / w, (s.X + s.Width - texels.Z) / w, (s.X + s.Width) / w];
        // Texel rows count down from the top, interface rows up from the bottom.
        Span<float> v = [(s.Y + s.Height) / h, (s.Y + s.Height - texels.Y) / h, (s.Y + texels.W) / h, s.Y / h];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (x[column + 1] <= x[column] || y[row + 1] <= y[row])
                    continue;
                Quad(texture.Id, x[column], y[row], x[column + 1], y[row + 1], u[column], v[row + 1], u[column + 1], v[row], colour);
            }
        }
    }

    private void DrawLines(ReadOnlySpan<char> text, UiRect rect, float fontSize, Color colour, TextAlign align)
    {
        var face = _font.FaceFor(fontSize);
        var scale = fontSize / face.BaseSize;
        var lineHeight = LineHeight(fontSize);
        var fromLeft = (int)align % 3 * 0.5f;
        var fromTop = (int)align / 3 * 0.5f;
        var blockHeight = _layout.Count * lineHeight;
        var top = rect.Y + rect.Height - (rect.Height - blockHeight) * fromTop;
        var tint = Colours.ToRaylib(colour);
        var atlas = face.Atlas;
        var pad = face.Padding;
        var lead = (lineHeight - fontSize) * 0.5f;

        foreach (var line in _layout.Lines)
        {
            var pen = rect.X + (rect.Width - line.Width) * fromLeft;
            var lineTop = top - lead;
            for (var i = line.Start; i < line.End; i++)
            {
                if (text[i] == '\r')
                    continue;
                var codepoint = TextLayout.CodepointAt(text, ref i);
                var glyph = _font.GlyphOf(codepoint);
                if (codepoint != ' ' && codepoint != '\u3000')
                {
                    var r = face.Rect(glyph);
                    var offset = face.Offset(glyph);
                    var x0 = pen + (offset.X - pad) * scale;
                    var y1 = lineTop - (offset.Y - pad) * scale;
                    var x1 = x0 + (r.Width + 2 * pad) * scale;
                    var y0 = y1 - (r.Height + 2 * pad) * scale;
                    Quad(atlas.Id, x0, y0, x1, y1, (r.X - pad) / atlas.Width, (r.Y - pad) / atlas.Height,
                        (r.X + r.Width + pad) / atlas.Width, (r.Y + r.Height + pad) / atlas.Height, tint);
                }
                pen += _font.Advance(glyph, fontSize);
            }
            top -= lineHeight;
        }
    }

    /// <summary>A textured quad from (x0, y0) bottom-left to (x1, y1) top-right; v0 is the texture row at the top.</summary>
    private void Quad(uint texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Raylib_cs.Color colour)
    {
        var top = _flip ? _flipHeight - y1 : y1;
        var bottom = _flip ? _flipHeight - y0 : y0;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x0, top);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x0, bottom);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x1, bottom);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x1, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
