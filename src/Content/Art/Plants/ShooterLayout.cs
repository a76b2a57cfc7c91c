/*
 * Gives PlantSkins.PaintShooter the picture corner and box size for each part, for both shooter
 * skins alike.
 */
namespace Blockyard.Content.Art;

/// <summary>Where the shooters' parts sit on their 64 x 32 picture, and the parts' sizes in texels.</summary>
public static class ShooterLayout
{
    public static readonly Vector2 Stem = new(0, 0);
    public static readonly Vector2 Head = new(16, 0);
    public static readonly Vector2 Snout = new(0, 16);
    public static readonly Vector2 Rim = new(20, 16);
    public static readonly Vector2 Leaf = new(36, 16);
    public static readonly Vector2 BackLeaf = new(36, 24);
    public static readonly Vec3 StemSize = new(2, 9, 2);
    /// <summary>
    /// The 8 x 8 front matches the 8 x 8 face picture laid over it.
    /// </summary>
    public static readonly Vec3 HeadSize = new(8, 8, 8);
    public static readonly Vec3 SnoutSize = new(4, 4, 5);
    /// <summary>
    /// PaintShooter draws the muzzle ring where x or y is 0 or 5, the edges of this 6 x 6 front.
    /// </summary>
    public static readonly Vec3 RimSize = new(6, 6, 1);
    public static readonly Vec3 LeafSize = new(4, 1, 6);
    public static readonly Vec3 BackLeafSize = new(4, 1, 5);
}
