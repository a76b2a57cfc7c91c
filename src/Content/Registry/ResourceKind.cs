namespace Blockyard.Content.Registry;

/// <summary>What a registered resource is, so a test can check that each path gives the right kind of object.</summary>
public enum ResourceKind
{
    Texture,
    Sprite,
    /// <summary>Sprites in a fixed order (icons by item id, crack stages 0 to 10).</summary>
    SpriteArray,
    Material,
    Mesh,
    /// <summary>Meshes in a fixed order (the player's two layers, the nine armour parts).</summary>
    MeshArray,
    /// <summary>A detached object tree to spawn copies of.</summary>
    Model,
    Sound,
    /// <summary>Clips of which the game plays one at random.</summary>
    SoundArray,
    Music,
    MusicArray,
}
