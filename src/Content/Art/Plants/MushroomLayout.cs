/*
 * Gives the skin painter and the mushroom models the same box positions and sizes, so a part shows
 * the pixels painted for it and a change here reaches both.
 */
namespace Blockyard.Content.Art;

/// <summary>Where both sun-mushroom sizes sit on their 64 x 64 picture, and the parts' sizes in texels.</summary>
public static class MushroomLayout
{
    public static readonly Vector2 SmallStem = new(0, 0);
    public static readonly Vector2 SmallCap = new(16, 0);
    public static readonly Vector2 SmallTop = new(40, 0);
    public static readonly Vector2 GrownStem = new(0, 16);
    public static readonly Vector2 GrownCap = new(0, 32);
    public static readonly Vector2 GrownTop = new(24, 16);
    public static readonly Vec3 SmallStemSize = new(4, 4, 4);
    public static readonly Vec3 SmallCapSize = new(6, 3, 6);
    public static readonly Vec3 SmallTopSize = new(4, 1, 4);
    /// <summary>
    /// The face picture for this stem's front must measure 6 x 7, its width and height.
    /// </summary>
    public static readonly Vec3 GrownStemSize = new(6, 7, 6);
    public static readonly Vec3 GrownCapSize = new(12, 4, 12);
    public static readonly Vec3 GrownTopSize = new(8, 2, 8);
}
