namespace Blockyard.Content.Art;

/// <summary>
/// The mushrooms' pictures on the sun mushroom's layout (<see cref="MushroomLayout"/>): a spotted cap,
/// a pale stalk with a face on its front, small and grown sizes on one picture. Asleep the eyes shut
/// and the whole picture dims.
/// </summary>
public static class MushroomSkins
{
    private static readonly ColorRamp NightCap = new("#4a2c6a", "#5a3680", "#6c4496", "#7e54aa", "#9266bf");
    private static readonly ColorRamp NightStalk = new("#a89cb8", "#b8aec6", "#c8c0d4", "#d8d2e2");
    private static readonly ColorRamp FumeCap = new("#3c3454", "#4a4066", "#5a4e78", "#6a5e8a", "#7c70a0");
    private static readonly ColorRamp MagnetCap = new("#5a5f66", "#6a7078", "#7c838c", "#9098a0", "#a6aeb6");

    /// <summary>The small mushroom: a purple cap with lilac spots.</summary>
    public static RgbaImage SmallMushroom(bool asleep) => Paint(NightCap, Rgb.Hex("#d8b8ff"), NightStalk, asleep);

    /// <summary>The big mushroom: a dusky cap with pale grey spots.</summary>
    public static RgbaImage BigMushroom(bool asleep) => Paint(FumeCap, Rgb.Hex("#c8c0e0"), NightStalk, asleep);

    /// <summary>The magnet mushroom: a steel-grey cap with bright rivets.</summary>
    public static RgbaImage MagnetMushroom() => Paint(MagnetCap, Rgb.Hex("#e8eef4"), NightStalk, asleep: false);

    /// <summary>Both sizes on one 64 x 64 picture in the given colours.</summary>
    public static RgbaImage Paint(ColorRamp cap, Rgba32 spots, ColorRamp stalk, bool asleep)
    {
        var faces = PixelArt.ParseSheet(PlantFaceArt.Name, PlantFaceArt.Text);
        var painter = new SkinPainter(new PixelCanvas(64, 64));
        var dim = asleep ? 0.72f : 1f;
        foreach (var (uv, size) in new[] { (MushroomLayout.SmallCap, MushroomLayout.SmallCapSize), (MushroomLayout.SmallTop, MushroomLayout.SmallTopSize), (MushroomLayout.GrownCap, MushroomLayout.GrownCapSize), (MushroomLayout.GrownTop, MushroomLayout.GrownTopSize) })
        {
            painter.Box(uv, size, (face, x, y) =>
            {
                if (face == BoxFace.Bottom)
                    return Rgb.Shade(stalk.Darkest, dim);
                var spot = Noise.Value(x / 2, y / 2, 511 + (int)uv.X + (int)face) < 0.18f;
                return Rgb.Shade(spot ? spots : cap.Pick(0.35f + Noise.Value(x, y, 512) * 0.6f), dim);
            });
        }
        foreach (var (uv, size) in new[] { (MushroomLayout.SmallStem, MushroomLayout.SmallStemSize), (MushroomLayout.GrownStem, MushroomLayout.GrownStemSize) })
            painter.Box(uv, size, (_, x, y) => Rgb.Shade(stalk.Pick(0.4f + Noise.Value(x, y, 513) * 0.5f), dim));
        painter.Picture(MushroomLayout.SmallStem, MushroomLayout.SmallStemSize, BoxFace.Front, faces.Sized(asleep ? "mushroom_small_asleep" : "mushroom_small", 4, 4));
        painter.Picture(MushroomLayout.GrownStem, MushroomLayout.GrownStemSize, BoxFace.Front, faces.Sized(asleep ? "mushroom_grown_asleep" : "mushroom_grown", 6, 7));
        return painter.Canvas.Image;
    }
}
