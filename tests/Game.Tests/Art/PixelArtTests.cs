/*
 * Checks the reader that turns text pictures into images, then the finished item icons and heart
 * sprites. The first tests feed short texts to PixelArt and compare names, sizes and pixels, or
 * the picture, line and wording of the error. The later ones look at sprites through Pixel, which
 * shifts a sprite's own coordinates to its place in the texture; OpaquePixels and Signature are
 * built on it.
 */
using Blockyard.Content.Art;

namespace Blockyard.Game.Tests.Art;

public sealed class PixelArtTests
{
    /// <summary>
    /// The lines above the first @ are the shared palette, and each @ line starts a picture that
    /// may add colours of its own. A raw string drops the indentation of its closing quotes, so
    /// every row starts at column 0. Two tests rely on the leaf being 4 x 3.
    /// </summary>
    private const string Sheet = """
        ; two leaves and a recoloured copy
        . transparent  k #102010
        @leaf
        g #3c8f2a
        .kk.
        kggk
        .kk.
        @autumn = leaf
        g #d9892b
        @stem
        b #6b4a2b
        b
        b
        """;

    [Fact]
    public void PicturesReadWithSharedAndOwnPalettes()
    {
        var sheet = PixelArt.ParseSheet("test", Sheet);
        // The order counts: names must come out as the text lists them.
        Assert.Equal(["leaf", "autumn", "stem"], sheet.Names);
        var leaf = sheet["leaf"];
        Assert.Equal((4, 3), (leaf.Width, leaf.Height));
        Assert.Equal(new Rgba32(0, 0, 0, 0), leaf.GetPixel(0, 0));
        // Pixel (1, 0) is the first 'k' of ".kk.", found in the shared palette; a six-digit colour
        // gets alpha 255.
        Assert.Equal(new Rgba32(0x10, 0x20, 0x10, 255), leaf.GetPixel(1, 0));
        Assert.Equal(new Rgba32(0x3c, 0x8f, 0x2a, 255), leaf.GetPixel(1, 1));
        // The copy keeps the rows and the outline, with its own green.
        var autumn = sheet["autumn"];
        // Pixel (2, 1) is a 'g' in "kggk", the one character the copy recolours.
        Assert.Equal(new Rgba32(0xd9, 0x89, 0x2b, 255), autumn.GetPixel(2, 1));
        Assert.Equal(leaf.GetPixel(0, 1), autumn.GetPixel(0, 1));
        Assert.Equal((1, 2), (sheet["stem"].Width, sheet["stem"].Height));
    }

    [Fact]
    public void SinglePictureWithoutHeaderIsNamedAfterTheText()
    {
        // An eight-digit colour ends in its alpha: 0x80 is 128.
        var image = PixelArt.Parse("dot", "x #ff000080\nxx\nxx");
        Assert.Equal(new Rgba32(255, 0, 0, 128), image.GetPixel(1, 1));
    }

    public static TheoryData<string, string, string, int> Mistakes => new()
    {
        // A row one character short, on the fourth line of the text.
        { ". transparent g #3c8f2a\n@leaf\n.gg.\n.g.\n.gg.", "leaf", "3 characters wide", 4 },
        // A character missing from the palette.
        { ". transparent g #3c8f2a\n@leaf\n.gg.\n.gq.", "leaf", "unknown palette character 'q'", 4 },
        { "g #3c8f2\n@leaf\ngg", "sheet", "'#3c8f2' is not a colour", 1 },
        { "g #3c8f2a k\n@leaf\ngg", "sheet", "pairs of a character and a colour", 1 },
        { "@copy = missing\n", "copy", "'missing' is not written above it", 1 },
        { "g #3c8f2a\n@leaf\ngg\n@leaf\ngg", "leaf", "used twice", 4 },
        { "g #3c8f2a\n@leaf\ngg\n@copy = leaf\ngg", "copy", "cannot have rows of its own", 5 },
        { "g #3c8f2a\n@empty\n@next\ngg", "empty", "has no rows", 2 },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void MistakesNameThePictureAndTheLine(string text, string image, string problem, int line)
    {
        // The name passed here must stay "sheet", since some rows of Mistakes expect it back as
        // the image.
        var error = Assert.Throws<PixelArtException>(() => PixelArt.ParseSheet("sheet", text));
        Assert.Equal(image, error.Image);
        Assert.Equal(line, error.Line);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.Contains($"image '{image}', line {line}", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void SizedRefusesAPictureOfTheWrongSize()
    {
        var sheet = PixelArt.ParseSheet("test", Sheet);
        // Assert.Throws wants exactly this exception type; a derived one would fail.
        var error = Assert.Throws<FormatException>(() => sheet.Sized("leaf", 16, 16));
        Assert.Contains("'leaf' is 4 x 3, expected 16 x 16", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryItemHasASixteenPixelIconOfItsOwn()
    {
        var atlas = ItemIcons.Build();
        Assert.Equal(37, ItemKinds.Count);
        var pictures = new HashSet<string>();
        for (var id = 0; id < ItemKinds.Count; id++)
        {
            var icon = atlas[ItemKinds.NameOf(id)];
            Assert.Equal((16, 16), (icon.Rect.Width, icon.Rect.Height));
            // Counted out of 16 x 16 = 256, so the upper limit below leaves at least 36 pixels
            // clear.
            var opaque = OpaquePixels(icon);
            // The empty item must be wholly clear, and it skips the checks for real pictures.
            if (id == ItemKinds.Empty)
            {
                Assert.Equal(0, opaque);
                continue;
            }
            // A real picture: not a speck, not a filled square, and not a copy of another item's icon.
            Assert.InRange(opaque, 20, 220);
            Assert.True(pictures.Add(Signature(icon)), $"icon '{ItemKinds.NameOf(id)}' looks like another item's");
        }
        // Pins ids to names in both directions; 36 is the last id, one less than the count above.
        Assert.Equal(19, ItemKinds.IdOf("gold_helmet"));
        Assert.Equal("empty_bottle", ItemKinds.NameOf(36));
    }

    [Fact]
    public void HeartFillingsLieInsideTheOutline()
    {
        var outline = InterfaceSprites.Get(InterfaceSprites.HeartOutline);
        // Takes pixel (1, 0) as the colour of the line itself. Inside the heart then means painted
        // in the outline sprite, but in another colour, so that sprite must keep its inside
        // filled.
        var outlineColour = Pixel(outline, 1, 0);
        foreach (var name in new[] { InterfaceSprites.HeartFull, InterfaceSprites.HeartHalf, InterfaceSprites.HeartWitherFull, InterfaceSprites.HeartWitherHalf })
        {
            var filling = InterfaceSprites.Get(name);
            Assert.Equal((9, 9), (filling.Rect.Width, filling.Rect.Height));
            for (var y = 0; y < 9; y++)
            {
                for (var x = 0; x < 9; x++)
                {
                    if (Pixel(filling, x, y).A == 0)
                        continue;
                    var under = Pixel(outline, x, y);
                    Assert.True(under.A > 0 && under != outlineColour, $"{name} paints ({x}, {y}), which is not inside the heart");
                }
            }
        }
        // The full heart covers all of the inside; the half heart only its left part.
        Assert.True(OpaquePixels(InterfaceSprites.Get(InterfaceSprites.HeartHalf)) < OpaquePixels(InterfaceSprites.Get(InterfaceSprites.HeartFull)));
    }

    /// <summary>
    /// x and y count from the sprite's own corner. Nothing stops them running past Rect into a
    /// neighbouring picture, so callers must stay within its width and height.
    /// </summary>
    private static Rgba32 Pixel(Sprite sprite, int x, int y) => sprite.Texture.Image.GetPixel(sprite.Rect.X + x, sprite.Rect.Y + y);

    /// <summary>
    /// Any alpha above 0 counts, so half-transparent pixels are included.
    /// </summary>
    private static int OpaquePixels(Sprite sprite)
    {
        var count = 0;
        for (var y = 0; y < sprite.Rect.Height; y++)
        {
            for (var x = 0; x < sprite.Rect.Width; x++)
                count += Pixel(sprite, x, y).A > 0 ? 1 : 0;
        }
        return count;
    }

    /// <summary>
    /// Joins the text of all pixels row by row. The size is not part of it, so it compares only
    /// sprites of equal size, and it depends on Rgba32.ToString printing the channel values.
    /// </summary>
    private static string Signature(Sprite sprite)
    {
        var text = new System.Text.StringBuilder();
        for (var y = 0; y < sprite.Rect.Height; y++)
        {
            for (var x = 0; x < sprite.Rect.Width; x++)
                text.Append(Pixel(sprite, x, y).ToString());
        }
        return text.ToString();
    }
}
