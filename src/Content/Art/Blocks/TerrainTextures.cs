namespace Blockyard.Content.Art;

/// <summary>The overworld's 16 x 16 block pictures: grass, dirt, stone, cobblestone, sand and tilled soil.</summary>
public static class TerrainTextures
{
    public const int Size = 16;

    private static readonly ColorRamp DirtRamp = new("#593a23", "#6b472b", "#7a5333", "#87603c", "#966d46");
    private static readonly ColorRamp GrassRamp = new("#3f7a25", "#4c8b2c", "#5a9c34", "#69ad3d", "#7bbf4a");
    private static readonly ColorRamp StoneRamp = new("#666666", "#737373", "#7f7f7f", "#8a8a8a", "#979797");
    private static readonly ColorRamp CobbleRamp = new("#6e6e6e", "#7d7d7d", "#8b8b8b", "#999999", "#a8a8a8");
    private static readonly ColorRamp SandRamp = new("#cbb57e", "#d4bf88", "#dbc891", "#e2d09b", "#e9d9a7");

    public static RgbaImage Dirt()
    {
        var canvas = new PixelCanvas(Size, Size);
        PaintDirt(canvas, seed: 11);
        BlockBevel.Apply(canvas);
        return canvas.Image;
    }

    public static RgbaImage GrassTop()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) => GrassRamp.Pick(Noise.Grain(x, y, Size, 21, white: 0.5f)));
        // A few bright blade tips, so the top reads as grass and not as green paint.
        for (var i = 0; i < 14; i++)
        {
            var x = (int)(Noise.Value(i, 0, 23) * Size);
            var y = (int)(Noise.Value(i, 1, 23) * Size);
            canvas.Set(x, y, GrassRamp.Lightest);
        }
        BlockBevel.Apply(canvas);
        return canvas.Image;
    }

    public static RgbaImage GrassSide()
    {
        var canvas = new PixelCanvas(Size, Size);
        PaintDirt(canvas, seed: 12);
        for (var x = 0; x < Size; x++)
        {
            // The turf hangs 2 to 4 pixels down the side, a little ragged.
            var depth = 2 + (int)(Noise.Value(x, 0, 25) * 2.2f) + (Noise.Value(x, 3, 25) < 0.18f ? 1 : 0);
            for (var y = 0; y < depth; y++)
            {
                var shade = GrassRamp.Pick(Noise.Grain(x, y, Size, 27, white: 0.5f) * 0.85f + (y == 0 ? 0.15f : 0f));
                canvas.Set(x, y, y == depth - 1 ? Rgb.Shade(shade, 0.82f) : shade);
            }
        }
        BlockBevel.Apply(canvas);
        return canvas.Image;
    }

    public static RgbaImage Stone()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            // Broad patches of lighter and darker rock, then short dark seams.
            var patch = Noise.Smooth(x, y, 8, Size, 31) * 0.6f + Noise.Smooth(x, y, 4, Size, 32) * 0.25f + Noise.Value(x, y, 33) * 0.15f;
            return StoneRamp.Pick(patch);
        });
        // One short dark fleck in each quarter, at a slant, like chips in the rock.
        var fleck = Rgb.Shade(StoneRamp.Darkest, 0.88f);
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2) * 8 + 1 + (int)(Noise.Value(i, 0, 34) * 5);
            var y = (i / 2) * 8 + 1 + (int)(Noise.Value(i, 1, 34) * 5);
            var rising = Noise.Value(i, 2, 34) < 0.5f;
            canvas.Set(x, y, fleck);
            canvas.Set(x + 1, rising ? y - 1 : y + 1, fleck);
            canvas.Set(x + 2, rising ? y - 1 : y + 1, StoneRamp[1]);
        }
        BlockBevel.Apply(canvas);
        return canvas.Image;
    }

    public static RgbaImage Cobblestone()
    {
        var cells = new TileCells(Size, 9, 41);
        var mortar = Rgb.Hex("#4f4f4f");
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            var (index, distance, gap, offset) = cells.At(x, y);
            if (gap < 1.1f)
                return mortar;
            // Each stone has its own shade, lit from the top-left and rounder toward its middle.
            var stone = Noise.Value(index, 0, 43) * 0.5f + 0.25f;
            var light = (-offset.X - offset.Y) * 0.045f - distance * 0.02f;
            var grain = Noise.Value(x, y, 44) * 0.2f;
            var shade = CobbleRamp.Pick(stone + light + grain);
            return gap < 1.9f ? Rgb.Shade(shade, 0.82f) : shade;
        });
        BlockBevel.Apply(canvas, light: 1.03f, shadow: 0.9f);
        return canvas.Image;
    }

    public static RgbaImage Sand()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) => SandRamp.Pick(Noise.Grain(x, y, Size, 51, white: 0.65f)));
        BlockBevel.Apply(canvas, light: 1.03f, shadow: 0.9f);
        return canvas.Image;
    }

    /// <summary>Tilled soil seen from above: dark, damp earth in ridges along y with furrows between them.</summary>
    public static RgbaImage FarmlandTop()
    {
        var canvas = new PixelCanvas(Size, Size);
        canvas.Fill(0, 0, Size, Size, (x, y) =>
        {
            var shade = Rgb.Shade(DirtRamp.Pick(Noise.Grain(x, y, Size, 57, white: 0.5f) * 0.8f), 0.72f);
            return (x % 4) switch
            {
                0 => Rgb.Shade(shade, 0.62f),
                2 => Rgb.Shade(shade, 1.15f),
                _ => shade,
            };
        });
        BlockBevel.Apply(canvas, light: 1.03f, shadow: 0.86f);
        return canvas.Image;
    }

    private static void PaintDirt(PixelCanvas canvas, int seed)
    {
        canvas.Fill(0, 0, Size, Size, (x, y) => DirtRamp.Pick(Noise.Grain(x, y, Size, seed, white: 0.55f)));
        // Pebbles: a light pixel with a dark one under it.
        for (var i = 0; i < 6; i++)
        {
            var x = (int)(Noise.Value(i, 0, seed + 3) * Size);
            var y = (int)(Noise.Value(i, 1, seed + 3) * (Size - 1));
            canvas.Set(x, y, Rgb.Hex("#a38a72"));
            canvas.Set(x, y + 1, Rgb.Shade(DirtRamp.Darkest, 0.85f));
        }
    }
}
