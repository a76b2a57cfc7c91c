namespace Blockyard.Content.Art;

/// <summary>
/// The plants' textures, each on its own small layout (see the layout classes, shared with the models so
/// the two agree): the pea shooter and its soul-sand cousin, the sunflower and the sun mushroom.
/// </summary>
public static class PlantSkins
{

    private static readonly ColorRamp Leafy = new("#25651c", "#2f7a24", "#3c9130", "#4aa83c", "#5cbd4a");
    private static readonly ColorRamp Soul = new("#1d353a", "#24444a", "#2d5860", "#386e78", "#468a94");
    private static readonly ColorRamp Petal = new("#e8a420", "#f2bc2a", "#fbd23a", "#ffe25a");
    private static readonly ColorRamp Seeds = new("#6a3c16", "#84501e", "#9a6228", "#ad7434");
    private static readonly ColorRamp Cap = new("#d8801e", "#e8962a", "#f2b33a", "#ffcb4a");
    private static readonly ColorRamp Stalk = new("#cdb48c", "#dcc6a0", "#eadab8", "#f4e8cc");

    public static RgbaImage PeaShooter() => PaintShooter(Leafy, "shooter", Rgb.Hex("#14361a"), Leafy);

    /// <summary>The soul-sand shooter: the same shape in the blue-grey of soul fire, with glowing eyes and muzzle.</summary>
    public static RgbaImage SoulShooter() => PaintShooter(Soul, "soul_shooter", Rgb.Hex("#5ee8f0"), new ColorRamp("#2a6a5e", "#348070", "#3f9682", "#4aab94", "#56c0a6"));

    public static RgbaImage SunflowerSkin()
    {
        var faces = PixelArt.ParseSheet(PlantFaceArt.Name, PlantFaceArt.Text);
        var painter = new SkinPainter(new PixelCanvas(64, 32));
        painter.Box(SunflowerLayout.Stem, SunflowerLayout.StemSize, (_, x, y) => Leafy.Pick(0.3f + Noise.Value(x, y, 501) * 0.5f));
        painter.Box(SunflowerLayout.Disc, SunflowerLayout.DiscSize, (face, x, y) =>
        {
            if (face != BoxFace.Front)
                return face == BoxFace.Back ? Leafy.Pick(0.3f) : Seeds.Pick(0.2f);
            // The seed head: darker at the rim, speckled inside.
            var rim = x == 0 || y == 0 || x == 7 || y == 7;
            return rim ? Seeds.Darkest : Seeds.Pick(0.4f + Noise.Value(x, y, 502) * 0.6f);
        });
        painter.Picture(SunflowerLayout.Disc, SunflowerLayout.DiscSize, BoxFace.Front, faces.Sized("sunflower", 8, 8));
        foreach (var (uv, size) in new[] { (SunflowerLayout.PetalsAcross, SunflowerLayout.PetalsAcrossSize), (SunflowerLayout.PetalsUp, SunflowerLayout.PetalsUpSize), (SunflowerLayout.PetalsDiagonal, SunflowerLayout.PetalsDiagonalSize) })
            painter.Box(uv, size, (face, x, y) => face == BoxFace.Back ? Petal.Pick(0.2f) : Petal.Pick(0.3f + Noise.Value(x, y, 503 + (int)uv.Y) * 0.7f));
        PaintLeaf(painter, SunflowerLayout.Leaf, SunflowerLayout.LeafSize, Leafy, 504);
        return painter.Canvas.Image;
    }

    /// <summary>Both sun-mushroom sizes on one picture; <paramref name="asleep"/> closes the eyes and dims the cap.</summary>
    public static RgbaImage SunMushroom(bool asleep) => MushroomSkins.Paint(Cap, Rgb.Hex("#fff0a8"), Stalk, asleep);

    private static RgbaImage PaintShooter(ColorRamp body, string face, Rgba32 muzzle, ColorRamp leaves)
    {
        var faces = PixelArt.ParseSheet(PlantFaceArt.Name, PlantFaceArt.Text);
        var painter = new SkinPainter(new PixelCanvas(64, 32));
        painter.Box(ShooterLayout.Stem, ShooterLayout.StemSize, (_, x, y) => body.Pick(0.2f + Noise.Value(x, y, 521) * 0.5f));
        painter.Box(ShooterLayout.Head, ShooterLayout.HeadSize, (f, x, y) =>
            body.Pick((f == BoxFace.Bottom ? 0.1f : f == BoxFace.Top ? 0.6f : 0.4f) + Noise.Value(x, y, 522 + (int)f) * 0.4f));
        painter.Picture(ShooterLayout.Head, ShooterLayout.HeadSize, BoxFace.Front, faces.Sized(face, 8, 8));
        painter.Box(ShooterLayout.Snout, ShooterLayout.SnoutSize, (f, x, y) => body.Pick(0.45f + Noise.Value(x, y, 523 + (int)f) * 0.45f));
        painter.Box(ShooterLayout.Rim, ShooterLayout.RimSize, (f, x, y) =>
        {
            if (f != BoxFace.Front)
                return body.Pick(0.7f);
            // The muzzle: a ring around a dark bore (or a glowing one).
            var ring = x == 0 || y == 0 || x == 5 || y == 5;
            return ring ? body.Pick(0.75f + Noise.Value(x, y, 524) * 0.25f) : (x is 2 or 3 && y is 2 or 3 ? muzzle : Rgb.Shade(muzzle, 0.6f));
        });
        PaintLeaf(painter, ShooterLayout.Leaf, ShooterLayout.LeafSize, leaves, 525);
        PaintLeaf(painter, ShooterLayout.BackLeaf, ShooterLayout.BackLeafSize, leaves, 526);
        return painter.Canvas.Image;
    }

    /// <summary>A flat leaf: a lighter midrib along its length on top, darker underneath.</summary>
    private static void PaintLeaf(SkinPainter painter, Vector2 uv, Vec3 size, ColorRamp ramp, int seed)
    {
        var middle = (int)size.X / 2;
        painter.Box(uv, size, (face, x, y) => face switch
        {
            BoxFace.Top => x == middle ? ramp.Lightest : ramp.Pick(0.5f + Noise.Value(x, y, seed) * 0.4f),
            BoxFace.Bottom => ramp.Pick(0.1f + Noise.Value(x, y, seed + 1) * 0.3f),
            _ => ramp.Pick(0.3f),
        });
    }
}
