namespace Blockyard.Content.Art;

/// <summary>Where each part of a character sits on a 64 x 64 skin (the origin of its box unwrap).</summary>
public static class SkinRegions
{
    public static readonly Vector2 Head = new(0, 0);
    public static readonly Vector2 Hat = new(32, 0);
    public static readonly Vector2 Body = new(16, 16);
    public static readonly Vector2 Jacket = new(16, 32);
    public static readonly Vector2 RightArm = new(40, 16);
    public static readonly Vector2 RightSleeve = new(40, 32);
    public static readonly Vector2 LeftArm = new(32, 48);
    public static readonly Vector2 LeftSleeve = new(48, 48);
    public static readonly Vector2 RightLeg = new(0, 16);
    public static readonly Vector2 RightTrouser = new(0, 32);
    public static readonly Vector2 LeftLeg = new(16, 48);
    public static readonly Vector2 LeftTrouser = new(0, 48);

    /// <summary>The layout of a skin picture by its size: square is modern, twice as wide as high is legacy.</summary>
    public static SkinLayout LayoutOf(int width, int height) =>
        width == height * 2 ? SkinLayout.Legacy : SkinLayout.Modern;
}
