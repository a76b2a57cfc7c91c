/*
 * Collects named pictures through Add, then Build lays them out and returns a SpriteAtlas. Build
 * takes two passes: the first only chooses places, because the texture's height is not known until
 * the last shelf is filled, and the second copies the pixels and makes the sprites in the order of
 * adding.
 */
namespace Blockyard.Content.Art;

/// <summary>
/// Packs small pictures onto shelves of one texture, a transparent pixel between neighbours, and
/// cuts a sprite for each. One texture per family of sprites keeps the interface to a few uploads.
/// </summary>
public sealed class SpriteAtlasBuilder(string name, int width = 256)
{
    private readonly List<AtlasEntry> _entries = [];

    public SpriteAtlasBuilder Add(string spriteName, RgbaImage image, Vector4 border = default, Vec2? pivot = null, float pixelsPerUnit = 16f)
    {
        // The 2 is a clear column at each side. A picture that passes fits on a shelf of its own,
        // so the wrap in Build cannot overrun the width.
        if (image.Width + 2 > width)
            throw new ArgumentException($"Sprite '{spriteName}' is {image.Width} pixels wide; atlas '{name}' is {width}.", nameof(image));
        if (_entries.Exists(e => e.Name == spriteName))
            throw new ArgumentException($"Atlas '{name}' already has a sprite '{spriteName}'.", nameof(spriteName));
        _entries.Add(new AtlasEntry(spriteName, image, border, pivot ?? new Vec2(0.5f, 0.5f), pixelsPerUnit));
        return this;
    }

    public SpriteAtlas Build()
    {
        var order = new List<int>(_entries.Count);
        for (var i = 0; i < _entries.Count; i++)
            order.Add(i);
        // Tallest first, so pictures of like height share a shelf. List.Sort is not stable, so
        // equal heights fall back to adding order and the layout stays repeatable.
        order.Sort((a, b) => _entries[b].Image.Height != _entries[a].Image.Height
            ? _entries[b].Image.Height.CompareTo(_entries[a].Image.Height)
            : a.CompareTo(b));
        var places = new (int X, int Y)[_entries.Count];
        int x = 1, y = 1, shelf = 0;
        foreach (var index in order)
        {
            var entry = _entries[index];
            // At width 256, pictures 16 wide step x by 17, so 15 fit and the sixteenth starts a
            // new shelf.
            if (x + entry.Image.Width + 1 > width)
            {
                x = 1;
                y += shelf + 1;
                shelf = 0;
            }
            // Stored by adding index, not sorted position, so the second pass can read places[i].
            places[index] = (x, y);
            x += entry.Image.Width + 1;
            shelf = Math.Max(shelf, entry.Image.Height);
        }
        var canvas = new PixelCanvas(width, y + shelf + 1);
        var texture = new Texture(name, canvas.Image);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var names = new List<string>();
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            var (px, py) = places[i];
            canvas.Copy(entry.Image, new RectInt(0, 0, entry.Image.Width, entry.Image.Height), px, py);
            sprites.Add(entry.Name, new Sprite(entry.Name, texture, new RectInt(px, py, entry.Image.Width, entry.Image.Height))
            {
                Border = entry.Border,
                Pivot = entry.Pivot,
                PixelsPerUnit = entry.PixelsPerUnit,
            });
            names.Add(entry.Name);
        }
        return new SpriteAtlas(texture, sprites, names);
    }
}
