namespace Blockyard.Platform;

/// <summary>Draws a sprite as a flat picture in the world, facing the camera if asked.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    /// <summary>Turn toward the camera every frame (sun tokens, effects) rather than keep the object's facing.</summary>
    public bool Billboard { get; set; }
}
