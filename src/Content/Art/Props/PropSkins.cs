namespace Blockyard.Content.Art;

/// <summary>Textures of the battle's props: the lane cart and the sun token.</summary>
public static class PropSkins
{
    /// <summary>Regions of the cart picture (32 x 32): a painted side plate, the floor, a wheel's face and its tread.</summary>
    public static readonly UvRect CartPlate = new(0, 0, 16, 16);
    public static readonly UvRect CartFloor = new(0, 16, 16, 16);
    public static readonly UvRect CartWheel = new(16, 0, 8, 8);
    public static readonly UvRect CartTread = new(16, 8, 8, 8);
    public static readonly UvRect CartRim = new(24, 0, 4, 4);

    /// <summary>Regions of the sun picture (32 x 16): the face, and a pale ray.</summary>
    public static readonly UvRect SunFace = new(0, 0, 16, 16);
    public static readonly UvRect SunRay = new(16, 0, 4, 4);

    private static readonly ColorRamp Iron = new("#5a5e66", "#6c7079", "#7e838c", "#9096a0");
    private static readonly ColorRamp Paint = new("#8e1c18", "#a8261f", "#c23428", "#d44434");

    public static RgbaImage Cart()
    {
        var canvas = new PixelCanvas(32, 32);
        canvas.Fill(0, 0, 16, 16, (x, y) =>
        {
            // A red-painted plate in an iron frame, rivets at the corners and along the middle.
            var frame = x == 0 || y == 0 || x == 15 || y == 15;
            if (frame)
                return Iron.Pick(x == 0 || y == 0 ? 0.9f : 0.1f);
            if ((x is 2 or 13) && (y is 2 or 13 or 7))
                return Iron.Lightest;
            if (y is 6 or 9)
                return Rgb.Hex("#f2c94c");
            return Paint.Pick(0.35f + Noise.Value(x, y, 601) * 0.5f);
        });
        canvas.Fill(0, 16, 16, 16, (x, y) => (x % 4 == 0 ? Iron.Darkest : Iron.Pick(0.3f + Noise.Value(x, y, 602) * 0.4f)));
        canvas.Fill(16, 0, 8, 8, (x, y) =>
        {
            var dx = x - 3.5f;
            var dy = y - 3.5f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            return r < 1.2f ? Iron.Lightest : r < 2.6f ? Iron.Pick(0.5f) : Rgb.Hex("#242424");
        });
        canvas.Fill(16, 8, 8, 8, (x, y) => y % 2 == 0 ? Rgb.Hex("#1c1c1c") : Rgb.Hex("#2e2e2e"));
        canvas.Fill(24, 0, 4, 4, Iron.Pick(0.95f));
        return canvas.Image;
    }

    public static RgbaImage Sun()
    {
        var art = PixelArt.ParseSheet(HudSheet.Name, HudSheet.Text);
        var canvas = new PixelCanvas(32, 16);
        var face = art.Sized("sun", 16, 16);
        // The token's face is the counter's sun without its rays: the middle 8 x 8 blown up to 16 x 16.
        canvas.Fill(0, 0, 16, 16, (x, y) => face.GetPixel(4 + x / 2, 4 + y / 2));
        canvas.Fill(16, 0, 4, 4, Rgb.Hex("#ffe680"));
        return canvas.Image;
    }
}
