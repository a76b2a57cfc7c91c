using Raylib_cs;

namespace Blockyard.Platform.Desktop;

/// <summary>
/// The engine's textures on the graphics card: each is uploaded on first use and again whenever its
/// <see cref="Texture.Version"/> moves, always point-filtered. Textures nobody has drawn for a while
/// (a scene that was left) are let go.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int ForgetAfterFrames = 600;

    private readonly Dictionary<Texture, UploadedTexture> _entries = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    public TextureCache()
    {
        var white = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    /// <summary>A single white texel, for faces and shapes without a texture.</summary>
    public Texture2D White { get; }

    /// <summary>The card's copy of <paramref name="texture"/>, uploaded now if new or changed; white for none.</summary>
    public Texture2D Get(Texture? texture)
    {
        if (texture == null || texture.Width == 0 || texture.Height == 0)
            return White;
        if (_entries.TryGetValue(texture, out var entry) && entry.Version == texture.Version && entry.Image == texture.Image)
        {
            if (entry.LastUsed != _frame)
                _entries[texture] = entry with { LastUsed = _frame };
            return entry.Gpu;
        }
        var gpu = Upload(texture, _entries.TryGetValue(texture, out var old) ? old.Gpu : default);
        _entries[texture] = new UploadedTexture(gpu, texture.Version, texture.Image, _frame);
        return gpu;
    }

    /// <summary>Once a frame: lets go of textures no one asked for in a long while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0)
            return;
        // A dictionary lets go of entries while it is walked, so forgetting needs no list of its own.
        foreach (var (texture, entry) in _entries)
        {
            if (_frame - entry.LastUsed <= ForgetAfterFrames)
                continue;
            Raylib.UnloadTexture(entry.Gpu);
            _entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
        Raylib.UnloadTexture(White);
    }

    private static Texture2D Upload(Texture texture, Texture2D old)
    {
        var image = texture.Image;
        fixed (byte* pixels = image.Pixels)
        {
            if (old.Id != 0 && old.Width == image.Width && old.Height == image.Height)
            {
                Raylib.UpdateTexture(old, pixels);
                return old;
            }
            if (old.Id != 0)
                Raylib.UnloadTexture(old);
            var cpu = new Raylib_cs.Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(cpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Point);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }
}
