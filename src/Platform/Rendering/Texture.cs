namespace Blockyard.Platform;

/// <summary>
/// A picture for models, sprites and the interface, always drawn with point filtering (crisp pixel
/// art). Changing pixels bumps <see cref="Version"/> so the desktop host uploads it again.
/// </summary>
public sealed class Texture
{
    public Texture(string name, RgbaImage image)
    {
        Name = name;
        Image = image;
    }

    public string Name { get; }

    public RgbaImage Image { get; private set; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public int Version { get; private set; }

    public void Replace(RgbaImage image)
    {
        Image = image;
        Version++;
    }

    /// <summary>Call after editing <see cref="Image"/>'s pixels in place.</summary>
    public void MarkChanged() => Version++;

    public override string ToString() => $"Texture {Name} {Width}x{Height}";
}
