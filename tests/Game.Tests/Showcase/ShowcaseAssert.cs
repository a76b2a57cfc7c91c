namespace Blockyard.Game.Tests.Showcase;

/// <summary>Checks the showcase tests share.</summary>
internal static class ShowcaseAssert
{
    /// <summary>A point the camera projected lies in front of it and inside the screen.</summary>
    public static void OnScreen(Vec3 projected, Vec2 screen, string what)
    {
        Assert.True(projected.Z > 0f && projected.X >= 0f && projected.Y >= 0f && projected.X <= screen.X && projected.Y <= screen.Y,
            $"{what} is off the screen at {projected}");
    }
}
