namespace Blockyard.Content.Art;

/// <summary>How a box model's boxes are split between skinned renderers.</summary>
public enum RendererLayout
{
    /// <summary>
    /// Every bone directly under the root carries a skinned renderer drawing its own boxes and those of
    /// the bones under it. Plants and monsters are built so: their components tint "the skinned mesh of
    /// each direct child" of the root, and every direct child has one.
    /// </summary>
    PerBone,

    /// <summary>
    /// One child object per layer (named by the builder) carries a skinned renderer with every bone;
    /// the bones hang beside them under the root. The player's two skin layers are built so, and a
    /// layer's mesh can be swapped for another model's (classic or slim arms) with the same bones.
    /// </summary>
    PerLayer,
}
