namespace Blockyard.Platform;

/// <summary>
/// A rectangle of a texture, for interface images and sprite renderers. The rectangle is in texture
/// pixels with y down from the top row; <see cref="Border"/> (left, bottom, right, top) keeps the
/// corners of a panel crisp when it is stretched.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture) : this(name, texture, new RectInt(0, 0, texture.Width, texture.Height)) { }

    public Sprite(string name, Texture texture, RectInt rect)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public RectInt Rect { get; }

    /// <summary>The point of the sprite that sits on its object's position, 0..1 from the bottom-left.</summary>
    public Vec2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>How many texture pixels make one world unit for a sprite renderer.</summary>
    public float PixelsPerUnit { get; init; } = 16f;

    /// <summary>Nine-slice border in pixels: left, bottom, right, top; zero for a plain stretch.</summary>
    public Vector4 Border { get; init; }

    public Vec2 Size => new(Rect.Width, Rect.Height);

    public override string ToString() => $"Sprite {Name}";
}
