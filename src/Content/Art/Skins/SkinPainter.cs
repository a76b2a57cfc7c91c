namespace Blockyard.Content.Art;

/// <summary>
/// Paints the unwrapped faces of a box on a skin: a whole box in one colour or by a painter per face,
/// or a pixel-art picture onto one face. Used for every character texture we draw.
/// </summary>
public sealed class SkinPainter(PixelCanvas canvas)
{
    public PixelCanvas Canvas { get; } = canvas;

    public static RectInt FaceRect(Vector2 uv, Vec3 size, BoxFace face)
    {
        var rect = BoxUnwrap.Faces(uv, size)[(int)face];
        return new RectInt((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
    }

    /// <summary>Every face of the box by a painter that gets the face and the pixel inside its rectangle.</summary>
    public void Box(Vector2 uv, Vec3 size, Func<BoxFace, int, int, Rgba32> paint)
    {
        foreach (var face in Enum.GetValues<BoxFace>())
        {
            var r = FaceRect(uv, size, face);
            Canvas.Fill(r.X, r.Y, r.Width, r.Height, (x, y) => paint(face, x, y));
        }
    }

    public void Box(Vector2 uv, Vec3 size, Rgba32 colour) => Box(uv, size, (_, _, _) => colour);

    /// <summary>The four side faces by a painter that gets the pixel's column around the box and its row.</summary>
    public void Sides(Vector2 uv, Vec3 size, Func<int, int, Rgba32> paint)
    {
        var around = 0;
        foreach (var face in new[] { BoxFace.Right, BoxFace.Front, BoxFace.Left, BoxFace.Back })
        {
            var r = FaceRect(uv, size, face);
            var start = around;
            Canvas.Fill(r.X, r.Y, r.Width, r.Height, (x, y) => paint(start + x, y));
            around += r.Width;
        }
    }

    /// <summary>Draws a picture on a face, top-left aligned, blending by alpha.</summary>
    public void Picture(Vector2 uv, Vec3 size, BoxFace face, RgbaImage picture, int dx = 0, int dy = 0)
    {
        var r = FaceRect(uv, size, face);
        Canvas.Draw(picture, r.X + dx, r.Y + dy);
    }
}
