/*
 * Compares vectors by distance and rotations by the absolute dot product of unit quaternions,
 * where the default tolerance of 1e-4 allows about 1.6 degrees of turn.
 */
namespace Blockyard.Platform.Tests;

internal static class AnimationAssert
{
    public static void Near(Vec3 expected, Vec3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vec3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation (q and -q are the same turn).</summary>
    public static void Near(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - tolerance, $"expected {expected}, got {actual}");
}
