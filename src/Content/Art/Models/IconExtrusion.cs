namespace Blockyard.Content.Art;

/// <summary>
/// Turns a flat icon into a thin solid: every run of opaque pixels in a row becomes one box, its
/// front and back showing the run and its edges the run's end pixels. A sword held in a hand or an
/// item lying on the lawn then has thickness from every side, like pixels cut out of a plank.
/// The icon stands in the x-y plane, facing +z, centred on the origin.
/// </summary>
public static class IconExtrusion
{
    public static Mesh Build(Sprite icon, float unitsPerTexel, float thickness = 1f)
    {
        var mesh = new Mesh($"Extruded/{icon.Name}");
        var image = icon.Texture.Image;
        var rect = icon.Rect;
        var halfW = rect.Width / 2f;
        var halfH = rect.Height / 2f;
        for (var y = 0; y < rect.Height; y++)
        {
            var x = 0;
            while (x < rect.Width)
            {
                if (image.GetPixel(rect.X + x, rect.Y + y).A < 128)
                {
                    x++;
                    continue;
                }
                var start = x;
                while (x < rect.Width && image.GetPixel(rect.X + x, rect.Y + y).A >= 128)
                    x++;
                mesh.Add(Run(rect, y, start, x - start, halfW, halfH, unitsPerTexel, thickness));
            }
        }
        return mesh;
    }

    /// <summary>
    /// One run of pixels. Looking at the front (+z) the icon reads as drawn, so the icon's left is the
    /// box's +x side; the back shows it mirrored, as the back of a cut-out does.
    /// </summary>
    private static MeshBox Run(RectInt rect, int y, int start, int length, float halfW, float halfH, float unitsPerTexel, float thickness)
    {
        float u = rect.X + start, v = rect.Y + y;
        var centreX = -(start + length / 2f - halfW);
        var centreY = halfH - y - 0.5f;
        var box = new MeshBox
        {
            Center = new Vec3(centreX, centreY, 0) * unitsPerTexel,
            Size = new Vec3(length, 1, thickness) * unitsPerTexel,
        };
        var run = new UvRect(u, v, length, 1);
        box.WithFace(BoxFace.Front, run)
            .WithFace(BoxFace.Back, run.MirroredX())
            .WithFace(BoxFace.Top, run)
            .WithFace(BoxFace.Bottom, run)
            .WithFace(BoxFace.Right, new UvRect(u, v, 1, 1))
            .WithFace(BoxFace.Left, new UvRect(u + length - 1, v, 1, 1));
        return box;
    }
}
