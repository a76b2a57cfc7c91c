/*
 * Gives PlantSkins.SunflowerSkin the picture corner and box size for each part it paints.
 */
namespace Blockyard.Content.Art;

/// <summary>Where the sunflower's parts sit on its 64 x 32 picture, and the parts' sizes in texels.</summary>
public static class SunflowerLayout
{
    public static readonly Vector2 Stem = new(0, 0);
    public static readonly Vector2 Disc = new(8, 0);
    /// <summary>
    /// Y also seeds the petal grain: 503 plus 0, 10 and 5 gives the three boxes 503, 513 and 508.
    /// </summary>
    public static readonly Vector2 PetalsAcross = new(28, 0);
    public static readonly Vector2 PetalsUp = new(8, 10);
    public static readonly Vector2 PetalsDiagonal = new(28, 5);
    public static readonly Vector2 Leaf = new(18, 12);
    public static readonly Vec3 StemSize = new(2, 12, 2);
    /// <summary>
    /// The seed head's dark rim is painted at 0 and 7, the edges of this 8 x 8 front.
    /// </summary>
    public static readonly Vec3 DiscSize = new(8, 8, 2);
    public static readonly Vec3 PetalsAcrossSize = new(14, 4, 1);
    public static readonly Vec3 PetalsUpSize = new(4, 14, 1);
    public static readonly Vec3 PetalsDiagonalSize = new(16, 3, 1);
    public static readonly Vec3 LeafSize = new(4, 1, 6);
}
