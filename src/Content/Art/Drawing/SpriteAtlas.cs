namespace Blockyard.Content.Art;

/// <summary>Sprites cut from one texture, by name (the icons, the interface pieces, the crack stages).</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    internal SpriteAtlas(Texture texture, Dictionary<string, Sprite> sprites, List<string> names)
    {
        Texture = texture;
        _sprites = sprites;
        Names = names;
    }

    public Texture Texture { get; }

    /// <summary>Sprite names in the order they were added.</summary>
    public IReadOnlyList<string> Names { get; }

    public Sprite this[string name] =>
        _sprites.TryGetValue(name, out var sprite)
            ? sprite
            : throw new KeyNotFoundException($"Atlas '{Texture.Name}' has no sprite '{name}'.");

    public bool Contains(string name) => _sprites.ContainsKey(name);
}
