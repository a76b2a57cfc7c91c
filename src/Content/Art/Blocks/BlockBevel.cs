namespace Blockyard.Content.Art;

/// <summary>
/// A soft light rim on the top-left and a shadow rim on the bottom-right of a block face. It keeps
/// neighbouring lawn cells apart at a glance, which a lane game needs, without drawing grid lines.
/// </summary>
public static class BlockBevel
{
    public static void Apply(PixelCanvas canvas, float light = 1.07f, float shadow = 0.84f)
    {
        var last = canvas.Width - 1;
        var bottom = canvas.Height - 1;
        canvas.Map(0, 0, canvas.Width, 1, c => Rgb.Shade(c, light));
        canvas.Map(0, 1, 1, canvas.Height - 1, c => Rgb.Shade(c, light));
        canvas.Map(0, bottom, canvas.Width, 1, c => Rgb.Shade(c, shadow));
        canvas.Map(last, 0, 1, canvas.Height - 1, c => Rgb.Shade(c, shadow));
    }
}
