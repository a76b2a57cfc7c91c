/*
 * Checks the pictures the game paints in code: block strips, crack stages, skins and interface
 * boxes. No stored images are used; the tests ask for properties such as size, number of colours,
 * clear pixels, average hue or being different from one another. The helpers reduce an image to
 * something comparable: Part and Convert.ToHexString to text, Opaque to a set of positions,
 * Average and Hue to a colour and its angle.
 */
using Blockyard.Content.Art;

namespace Blockyard.Game.Tests.Art;

public sealed class TextureTests
{
    [Fact]
    public void EveryBlockHasItsOwnStripOfThreePictures()
    {
        var seen = new HashSet<string>();
        foreach (var kind in BlockLooks.All)
        {
            var strip = BlockLooks.Strip(kind);
            // Three tiles of 16 x 16 side by side, which Part relies on to find a face.
            Assert.Equal((48, 16), (strip.Width, strip.Height));
            // Only leaves let the light through; every other block is solid.
            var clear = strip.Pixels.Where((_, i) => i % 4 == 3).Count(a => a < 128);
            // Pixels holds four bytes for each pixel with alpha last, so clear counts the pixels
            // with alpha under 128. The upper limit is 48 * 16 / 3 = 256 of 768, a third of the
            // strip.
            if (kind == BlockKind.Leaves)
                Assert.InRange(clear, 30, 48 * 16 / 3);
            else
                Assert.Equal(0, clear);
            // The bytes of the whole strip serve as the key; Add returns false when an earlier
            // block had the same ones.
            Assert.True(seen.Add(Convert.ToHexString(strip.Pixels)), $"{kind} looks like another block");
            Assert.True(Colours(strip) >= 5, $"{kind} is nearly flat");
        }
    }

    [Fact]
    public void GrassHasDistinctTopSideAndBottomWhileStoneIsTheSameAllRound()
    {
        var grass = BlockLooks.Strip(BlockKind.Grass);
        Assert.NotEqual(Part(grass, BlockFace.Top), Part(grass, BlockFace.Side));
        Assert.NotEqual(Part(grass, BlockFace.Side), Part(grass, BlockFace.Bottom));
        // The side's turf is green at the top and earth below.
        Assert.True(grass.GetPixel(16 + 5, 1).G > grass.GetPixel(16 + 5, 1).R);
        // Column 16 + 5 is column 5 of the second tile, the side; row 12 lies in its lower part.
        Assert.True(grass.GetPixel(16 + 5, 12).R > grass.GetPixel(16 + 5, 12).G);
        var stone = BlockLooks.Strip(BlockKind.Stone);
        Assert.Equal(Part(stone, BlockFace.Top), Part(stone, BlockFace.Side));
        // Together with the line above, this makes all three tiles equal.
        Assert.Equal(Part(stone, BlockFace.Side), Part(stone, BlockFace.Bottom));
    }

    [Fact]
    public void CracksStartEmptyAndEachStageKeepsTheLastOnesCracks()
    {
        var stages = CrackTextures.Stages();
        // Stage 0 is the unbroken block, followed by ten stages of damage.
        Assert.Equal(11, stages.Length);
        Assert.Empty(Opaque(stages[0]));
        var before = new HashSet<(int, int)>();
        for (var i = 1; i < stages.Length; i++)
        {
            var now = Opaque(stages[i]);
            // A superset may also be equal, so the count on the next line is needed to prove that
            // each stage adds something.
            Assert.True(now.IsSupersetOf(before), $"stage {i} loses a crack of stage {i - 1}");
            Assert.True(now.Count > before.Count, $"stage {i} adds no crack");
            before = now;
        }
        // After the loop, before holds the cracks of the last stage.
        Assert.InRange(before.Count, 30, 160);
        Assert.Equal(8f, CrackSprites.Stage(4).PixelsPerUnit);
        // A stage past the end gives the last one, as the very same sprite.
        Assert.Same(CrackSprites.Stage(10), CrackSprites.Stage(14));
    }

    [Fact]
    public void TheZombiesFleshStandsApartFromTheLawnSeenFromAbove()
    {
        var skin = ZombieSkin.Paint(ZombieLook.Zombie);
        var grass = TerrainTextures.GrassTop();
        // The top face of a head 8 texels along each edge, which is what a camera above the lawn
        // sees.
        var top = SkinPainter.FaceRect(SkinRegions.Head, new Vec3(8, 8, 8), BoxFace.Top);
        var flesh = Average(skin, top.X, top.Y, top.Width, top.Height);
        var lawn = Average(grass, 0, 0, grass.Width, grass.Height);
        // Hue apart by a good step, or a zombie's head and arms read as see-through over the grass.
        Assert.True(HueDistance(flesh, lawn) > 35f, $"flesh {flesh}, lawn {lawn}");
    }

    /// <summary>
    /// Mean red, green and blue from 0 to 255; alpha plays no part. The area must not be empty,
    /// since the sum is divided by its size.
    /// </summary>
    private static Vec3 Average(RgbaImage image, int x0, int y0, int width, int height)
    {
        var sum = Vec3.Zero;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var p = image.GetPixel(x, y);
                sum += new Vec3(p.R, p.G, p.B);
            }
        }
        return sum / (width * height);
    }

    private static float HueDistance(Vec3 a, Vec3 b)
    {
        var d = MathF.Abs(Hue(a) - Hue(b));
        // Hues lie on a circle, so the shorter way round counts: 350 and 10 differ by 340 or by
        // 20, and 20 is returned.
        return MathF.Min(d, 360f - d);
    }

    /// <summary>
    /// The hue in degrees, from 0 up to 360. The strongest channel picks the sector and the other
    /// two the place within it: (200, 100, 150) gives (100 - 150) / 100 = -0.5, so -30 degrees,
    /// which becomes 330. Only ratios matter, so channels up to 255 need no scaling.
    /// </summary>
    private static float Hue(Vec3 c)
    {
        var max = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        var min = MathF.Min(c.X, MathF.Min(c.Y, c.Z));
        var range = max - min;
        // A grey has no hue, and its range of 0 would be divided by below; it counts as 0 degrees.
        if (range <= 0f)
            return 0f;
        var h = max == c.X ? (c.Y - c.Z) / range : max == c.Y ? 2f + (c.Z - c.X) / range : 4f + (c.X - c.Y) / range;
        return (h * 60f + 360f) % 360f;
    }

    [Fact]
    public void TexturesAreRepeatable()
    {
        // Compares the bytes of two separate calls, so a painter using unseeded random numbers
        // would fail.
        Assert.Equal(TerrainTextures.Cobblestone().Pixels, TerrainTextures.Cobblestone().Pixels);
        Assert.Equal(GardenerSkin.Paint().Pixels, GardenerSkin.Paint().Pixels);
    }

    [Fact]
    public void DefaultSkinCoversTheInnerLayerAndKeepsTheOuterMostlyClear()
    {
        var skin = GardenerSkin.Paint();
        Assert.Equal((64, 64), (skin.Width, skin.Height));
        // Inner layer: the whole head, body and limbs are painted, opaque.
        foreach (var (x, y) in new[] { (8, 8), (15, 15), (20, 20), (44, 20), (36, 52), (4, 20), (20, 52) })
            Assert.Equal(255, skin.GetPixel(x, y).A);
        // Outer layer: the hat's band is there, the jacket front is clear.
        Assert.Equal(255, skin.GetPixel(40, 8).A);
        // (24, 42) lies within the jacket's front, which spans 20 to 27 across and 36 to 47 down.
        Assert.Equal(0, skin.GetPixel(24, 42).A);
    }

    [Fact]
    public void InterfaceBoxesCarryNineSliceBorders()
    {
        foreach (var name in new[] { InterfaceSprites.Button, InterfaceSprites.ButtonHover, InterfaceSprites.ButtonPressed, InterfaceSprites.Panel, InterfaceSprites.SliderTrack, InterfaceSprites.EmptyCard })
        {
            var sprite = InterfaceSprites.Get(name);
            Assert.True(sprite.Border.X > 0 && sprite.Border.Z > 0, $"{name} has no border");
            // The borders at the two ends keep their width when a box is stretched, so some width
            // must remain between them.
            Assert.True(sprite.Border.X + sprite.Border.Z < sprite.Rect.Width, $"{name}'s border leaves no middle");
        }
        // The three button states look different.
        var states = new[] { InterfaceSprites.Button, InterfaceSprites.ButtonHover, InterfaceSprites.ButtonPressed }
            .Select(n => InterfaceSprites.Get(n)).Select(s => s.Texture.Image.GetPixel(s.Rect.X + s.Rect.Width / 2, s.Rect.Y + s.Rect.Height / 2)).ToHashSet();
        // Only the centre pixel of each state is compared; three entries in the set mean that all
        // of them differ.
        Assert.Equal(3, states.Count);
    }

    /// <summary>
    /// The tile of one face as text. The enum's number is the tile's place in the strip, so
    /// BlockFace values must keep the order in which strips are painted.
    /// </summary>
    private static string Part(RgbaImage strip, BlockFace face)
    {
        var canvas = new PixelCanvas(strip);
        return Convert.ToHexString(canvas.Crop(new RectInt((int)face * 16, 0, 16, 16)).Pixels);
    }

    private static int Colours(RgbaImage image)
    {
        var colours = new HashSet<Rgba32>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
                colours.Add(image.GetPixel(x, y));
        }
        return colours.Count;
    }

    /// <summary>
    /// Positions of pixels with alpha above 150. Fainter ones are left out, so a stage counts as
    /// empty even if it has a faint tint.
    /// </summary>
    private static HashSet<(int, int)> Opaque(RgbaImage image)
    {
        var pixels = new HashSet<(int, int)>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (image.GetPixel(x, y).A > 150)
                    pixels.Add((x, y));
            }
        }
        return pixels;
    }
}
