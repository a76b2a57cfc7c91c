/*
 * Compares the texture rectangles of the player model's box faces with tables of expected ones,
 * for classic and slim arms, both layers, and the modern and legacy layouts. FaceOf finds the box
 * of a bone through BoxOf and returns one face's rectangle. The modern cases are also painted into
 * a test skin and read back, which ties the rectangle to real pixels. Rectangles are in texels; a
 * negative width means a flipped picture, with X at its right edge.
 */
using Blockyard.Content.Art;

namespace Blockyard.Game.Tests.Art;

/// <summary>
/// A player's own skin must land on the right faces: these cases are the standard skin layout's face
/// rectangles, written out by hand, and the test skin paints each of them in its own colour.
/// </summary>
public sealed class SkinMappingTests
{
    /// <summary>(slim, layer, bone, face, the rectangle the face must show).</summary>
    public static TheoryData<bool, int, string, BoxFace, int, int, int, int> ModernCases => new()
    {
        { false, 0, "Head", BoxFace.Front, 8, 8, 8, 8 },
        { false, 0, "Head", BoxFace.Top, 8, 0, 8, 8 },
        { false, 0, "Head", BoxFace.Back, 24, 8, 8, 8 },
        { false, 0, "Body", BoxFace.Front, 20, 20, 8, 12 },
        { false, 0, "Body", BoxFace.Back, 32, 20, 8, 12 },
        { false, 0, "RightArm", BoxFace.Top, 44, 16, 4, 4 },
        { false, 0, "RightArm", BoxFace.Right, 40, 20, 4, 12 },
        { false, 0, "LeftArm", BoxFace.Front, 36, 52, 4, 12 },
        { false, 0, "RightLeg", BoxFace.Right, 0, 20, 4, 12 },
        { false, 0, "LeftLeg", BoxFace.Bottom, 24, 48, 4, 4 },
        { false, 1, "Head", BoxFace.Front, 40, 8, 8, 8 },
        { false, 1, "Body", BoxFace.Front, 20, 36, 8, 12 },
        { false, 1, "RightArm", BoxFace.Front, 44, 36, 4, 12 },
        { false, 1, "LeftArm", BoxFace.Back, 60, 52, 4, 12 },
        { false, 1, "LeftLeg", BoxFace.Front, 4, 52, 4, 12 },
        { false, 1, "RightLeg", BoxFace.Top, 4, 32, 4, 4 },
        { true, 0, "RightArm", BoxFace.Top, 44, 16, 3, 4 },
        { true, 0, "RightArm", BoxFace.Front, 44, 20, 3, 12 },
        { true, 0, "RightArm", BoxFace.Left, 47, 20, 4, 12 },
        { true, 0, "RightArm", BoxFace.Back, 51, 20, 3, 12 },
        { true, 0, "LeftArm", BoxFace.Front, 36, 52, 3, 12 },
        { true, 1, "LeftArm", BoxFace.Bottom, 55, 48, 3, 4 },
        { true, 0, "Head", BoxFace.Front, 8, 8, 8, 8 },
    };

    /// <summary>Legacy skins: the left limbs show the right limbs' pictures flipped, their outer side the right limb's outer side.</summary>
    public static TheoryData<bool, string, BoxFace, int, int, int, int> LegacyCases => new()
    {
        { false, "LeftArm", BoxFace.Front, 48, 20, -4, 12 },
        { false, "LeftArm", BoxFace.Left, 44, 20, -4, 12 },
        { false, "LeftArm", BoxFace.Right, 52, 20, -4, 12 },
        { false, "LeftLeg", BoxFace.Front, 8, 20, -4, 12 },
        { false, "LeftLeg", BoxFace.Top, 8, 16, -4, 4 },
        { false, "RightArm", BoxFace.Front, 44, 20, 4, 12 },
        { true, "LeftArm", BoxFace.Front, 47, 20, -3, 12 },
    };

    [Theory]
    [MemberData(nameof(ModernCases))]
    public void ModernSkinFacesShowTheirRegion(bool slim, int layer, string bone, BoxFace face, int x, int y, int w, int h)
    {
        // The same rectangle serves twice: as the expected numbers, and through ColourOf as the
        // key to the colour painted there.
        var expected = new UvRect(x, y, w, h);
        var rect = FaceOf(PlayerModel.Model(slim), layer, bone, face);
        Assert.Equal(Parts(expected), Parts(rect));
        // Every texel the face shows is the one colour painted for that region (regions of this model's cases only: slim ones overlap classic ones).
        var skin = TestSkin(ModernCases.Where(c => (bool)c[0] == slim).Select(c => new UvRect((int)c[4], (int)c[5], (int)c[6], (int)c[7])));
        // Exactly one colour may turn up. A face reaching one texel too far would add the grey
        // background or a neighbour's colour to the set.
        Assert.Equal([ColourOf(expected)], ColoursUnder(skin, rect));
    }

    [Theory]
    [MemberData(nameof(LegacyCases))]
    public void LegacySkinMirrorsTheRightLimbsOntoTheLeft(bool slim, string bone, BoxFace face, int x, int y, int w, int h)
    {
        // Example: the left arm's front is (48, 20, -4, 12), which runs from 48 back to 44 and so
        // covers the right arm's front, mirrored. The slim arm starts at 47 with width -3 and ends
        // at the same 44. The left arm's Left face covers 40 to 44, the place of the right arm's
        // Right face, so outer side matches outer side.
        Assert.Equal(Parts(new UvRect(x, y, w, h)), Parts(FaceOf(PlayerModel.Model(slim, SkinLayout.Legacy), 0, bone, face)));
    }

    [Fact]
    public void LegacyOuterLayerIsOnlyTheHat()
    {
        var model = PlayerModel.Model(slim: false, SkinLayout.Legacy);
        var outer = model.MeshOf(PlayerModel.Layer2).Boxes;
        // Single fails on no box as well as on two, so the hat is the whole outer layer.
        var box = Assert.Single(outer);
        // A box stores its bone as an index into the model's Bones, not as a name.
        Assert.Equal("Head", model.Bones[box.Bone].Name);
        Assert.Equal(Parts(new UvRect(40, 8, 8, 8)), Parts(box.Face(BoxFace.Front)));
        // The inner layer is still complete: head, body and four limbs.
        Assert.Equal(6, model.MeshOf(PlayerModel.Layer1).Boxes.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OuterLayerIsHalfATexelLargerOnEverySide(bool slim)
    {
        var model = PlayerModel.Model(slim);
        var inner = model.MeshOf(PlayerModel.Layer1).Boxes;
        var outer = model.MeshOf(PlayerModel.Layer2).Boxes;
        Assert.Equal(6, outer.Count);
        foreach (var box in outer)
        {
            // Pairs the boxes by bone; Single throws unless the inner layer has exactly one box on
            // it.
            var under = inner.Single(b => b.Bone == box.Bone);
            Assert.Equal(under.Center, box.Center);
            // Sizes are in world units, so they are divided back to texels. With the centres
            // equal, a growth of 1 texel along an axis is half a texel on each side.
            var grown = (box.Size - under.Size) / PlayerModel.UnitsPerTexel;
            Assert.Equal(1f, grown.X, 3);
            Assert.Equal(1f, grown.Y, 3);
            Assert.Equal(1f, grown.Z, 3);
        }
    }

    [Fact]
    public void SlimArmIsThreeTexelsWideAndClassicFour()
    {
        foreach (var (slim, width) in new[] { (false, 4f), (true, 3f) })
        {
            var model = PlayerModel.Model(slim);
            var arm = BoxOf(model, 0, "RightArm");
            // The width is compared to three decimals, since the division may leave a small
            // rounding error.
            Assert.Equal(width, arm.Size.X / PlayerModel.UnitsPerTexel, 3);
            Assert.Equal(12f, arm.Size.Y / PlayerModel.UnitsPerTexel, 3);
        }
    }

    [Fact]
    public void LayoutIsChosenBySkinSize()
    {
        Assert.Equal(SkinLayout.Modern, SkinRegions.LayoutOf(64, 64));
        Assert.Equal(SkinLayout.Legacy, SkinRegions.LayoutOf(64, 32));
        // Same, not Equal: the layout is picked from the skin's size, and the meshes handed back
        // must be the shared instances, not new ones built for each skin.
        Assert.Same(PlayerModel.Meshes(false, SkinLayout.Legacy)[0], PlayerModel.MeshesForSkin(false, 64, 32)[0]);
        Assert.Same(PlayerModel.MeshData[1], PlayerModel.MeshesForSkin(false, 64, 64)[1]);
    }

    /// <summary>A rectangle as plain numbers, which assertion messages can print.</summary>
    private static (float X, float Y, float Width, float Height) Parts(UvRect r) => (r.X, r.Y, r.Width, r.Height);

    private static UvRect FaceOf(BoxModel model, int layer, string bone, BoxFace face) => BoxOf(model, layer, bone).Face(face);

    /// <summary>
    /// Layer 0 is the inner one and any other number the outer. The bone's name becomes its index
    /// in Bones, and Single throws if the layer has no box on that bone or more than one.
    /// </summary>
    private static MeshBox BoxOf(BoxModel model, int layer, string bone)
    {
        var mesh = model.MeshOf(layer == 0 ? PlayerModel.Layer1 : PlayerModel.Layer2);
        var index = model.Bones.Select(b => b.Name).ToList().IndexOf(bone);
        return mesh.Boxes.Single(b => b.Bone == index);
    }

    /// <summary>A 64 x 64 skin: mid grey, and each listed rectangle in its own colour.</summary>
    private static RgbaImage TestSkin(IEnumerable<UvRect> regions)
    {
        var skin = new RgbaImage(64, 64);
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
                skin.SetPixel(x, y, new Rgba32(128, 128, 128, 255));
        }
        // Later rectangles paint over earlier ones, so regions of one call must not overlap, or
        // the earlier would show two colours.
        foreach (var r in regions)
        {
            // Sizes must be positive here: with a negative width or height the loop ends before it
            // starts and nothing is painted.
            for (var y = (int)r.Y; y < r.Y + r.Height; y++)
            {
                for (var x = (int)r.X; x < r.X + r.Width; x++)
                    skin.SetPixel(x, y, ColourOf(r));
            }
        }
        return skin;
    }

    /// <summary>
    /// Packs the rectangle into a colour, so that different regions get different ones. (8, 8, 8,
    /// 8) gives red 32, green 32 and blue 8 * 16 + 8 = 136. Coordinates up to 63 fit a byte (63 * 4
    /// = 252); width and height must stay below 16, or blue overflows and regions may share a
    /// colour.
    /// </summary>
    private static Rgba32 ColourOf(UvRect r) => new((byte)(r.X * 4), (byte)(r.Y * 4), (byte)(r.Width * 16 + r.Height), 255);

    private static HashSet<Rgba32> ColoursUnder(RgbaImage skin, UvRect rect)
    {
        var colours = new HashSet<Rgba32>();
        // Lets flipped rectangles through: for X 48 and width -4 the left edge is 44, and the loop
        // reads columns 44 to 47.
        var left = Math.Min(rect.X, rect.X + rect.Width);
        var top = Math.Min(rect.Y, rect.Y + rect.Height);
        for (var y = (int)top; y < top + Math.Abs(rect.Height); y++)
        {
            for (var x = (int)left; x < left + Math.Abs(rect.Width); x++)
                colours.Add(skin.GetPixel(x, y));
        }
        return colours;
    }
}
