namespace Blockyard.Game;

/// <summary>The crack overlay of a block: every face shows the sprite of the current stage.</summary>
public sealed class BlockBreak : Component
{
    public Sprite[] sprites = [];
    public SpriteRenderer[] spriteRenderers = [];
    public int Now;

    protected override void OnUpdate()
    {
        if (sprites.Length == 0)
            return;
        var sprite = sprites[Math.Clamp(Now, 0, sprites.Length - 1)];
        foreach (var renderer in spriteRenderers)
        {
            if (renderer != null)
                renderer.Sprite = sprite;
        }
    }
}
