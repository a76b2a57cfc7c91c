namespace Blockyard.Content.Art;

/// <summary>The named pictures read from one pixel-art text, in the order they were written.</summary>
public sealed class PixelSheet
{
    private readonly Dictionary<string, RgbaImage> _images = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];

    internal PixelSheet(string source) => Source = source;

    public string Source { get; }

    public IReadOnlyList<string> Names => _names;

    public int Count => _names.Count;

    public bool Contains(string name) => _images.ContainsKey(name);

    public RgbaImage this[string name] =>
        _images.TryGetValue(name, out var image)
            ? image
            : throw new KeyNotFoundException($"Pixel art '{Source}' has no image '{name}'.");

    /// <summary>The picture, checked to be exactly this size (icons and faces are drawn to a fixed grid).</summary>
    public RgbaImage Sized(string name, int width, int height)
    {
        var image = this[name];
        if (image.Width != width || image.Height != height)
            throw new FormatException($"Pixel art '{Source}', image '{name}' is {image.Width} x {image.Height}, expected {width} x {height}.");
        return image;
    }

    internal void Add(string name, RgbaImage image)
    {
        _images.Add(name, image);
        _names.Add(name);
    }
}
