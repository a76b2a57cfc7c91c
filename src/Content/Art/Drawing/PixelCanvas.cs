namespace Blockyard.Content.Art;

/// <summary>
/// Drawing on an <see cref="RgbaImage"/>: fills, frames, blits and colour changes with whole pixels. Points
/// outside the image are ignored, so shapes can hang over an edge.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height) : this(new RgbaImage(width, height)) { }

    public PixelCanvas(RgbaImage image) => Image = image;

    public RgbaImage Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Rgba32 Get(int x, int y) => Contains(x, y) ? Image.GetPixel(x, y) : Rgb.Clear;

    public void Set(int x, int y, Rgba32 colour)
    {
        if (Contains(x, y))
            Image.SetPixel(x, y, colour);
    }

    /// <summary>Paints over what is there, by the colour's alpha.</summary>
    public void Blend(int x, int y, Rgba32 colour)
    {
        if (Contains(x, y))
            Image.SetPixel(x, y, Rgb.Over(colour, Image.GetPixel(x, y)));
    }

    public void Fill(int x, int y, int width, int height, Rgba32 colour)
    {
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
                Set(x + i, y + j, colour);
        }
    }

    public void Fill(Rgba32 colour) => Fill(0, 0, Width, Height, colour);

    /// <summary>Fills a rectangle with a colour per pixel; the painter gets coordinates inside the rectangle.</summary>
    public void Fill(int x, int y, int width, int height, Func<int, int, Rgba32> painter)
    {
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
                Set(x + i, y + j, painter(i, j));
        }
    }

    /// <summary>A one-pixel rectangle outline.</summary>
    public void Frame(int x, int y, int width, int height, Rgba32 colour)
    {
        Fill(x, y, width, 1, colour);
        Fill(x, y + height - 1, width, 1, colour);
        Fill(x, y, 1, height, colour);
        Fill(x + width - 1, y, 1, height, colour);
    }

    /// <summary>Draws another image with its top-left at (x, y), blending by alpha.</summary>
    public void Draw(RgbaImage source, int x, int y)
    {
        for (var j = 0; j < source.Height; j++)
        {
            for (var i = 0; i < source.Width; i++)
            {
                var pixel = source.GetPixel(i, j);
                if (pixel.A > 0)
                    Blend(x + i, y + j, pixel);
            }
        }
    }

    /// <summary>Copies a rectangle of another image as it is (alpha included), optionally mirrored left to right.</summary>
    public void Copy(RgbaImage source, RectInt from, int x, int y, bool mirrorX = false)
    {
        for (var j = 0; j < from.Height; j++)
        {
            for (var i = 0; i < from.Width; i++)
            {
                var sx = mirrorX ? from.X + from.Width - 1 - i : from.X + i;
                Set(x + i, y + j, source.GetPixel(sx, from.Y + j));
            }
        }
    }

    /// <summary>Replaces every pixel by a function of itself (tinting a copy, darkening a region).</summary>
    public void Map(int x, int y, int width, int height, Func<Rgba32, Rgba32> change)
    {
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                if (Contains(i, j))
                    Image.SetPixel(i, j, change(Image.GetPixel(i, j)));
            }
        }
    }

    /// <summary>A copy of a rectangle as a new image.</summary>
    public RgbaImage Crop(RectInt rect)
    {
        var result = new PixelCanvas(rect.Width, rect.Height);
        result.Copy(Image, rect, 0, 0);
        return result.Image;
    }
}
