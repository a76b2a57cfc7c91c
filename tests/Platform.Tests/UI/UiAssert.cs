/*
 * Compares rectangles edge value by edge value within a shared tolerance, because scaling leaves
 * small float errors that exact equality would reject.
 */
namespace Blockyard.Platform.Tests.UI;

internal static class UiAssert
{
    public const float Tolerance = 0.01f;

    public static void Near(UiRect expected, UiRect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < Tolerance
            && MathF.Abs(expected.Y - actual.Y) < Tolerance
            && MathF.Abs(expected.Width - actual.Width) < Tolerance
            && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"expected {expected}, got {actual}");
    }
}
