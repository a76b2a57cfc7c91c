/*
 * Checks ClosestPoints.SegmentBox and ShapeRaycast.Cast against brute force on random shapes. One
 * test walks 2001 points along each segment and compares the best with the exact answer; the other
 * steps along each ray and asks Inside whether it entered the shape before the reported hit. The
 * shapes and points come from the Random helpers, which share one seeded generator, so adding or
 * reordering draws changes the cases that follow.
 */
namespace Blockyard.Platform.Tests;

/// <summary>The exact measures against fine sampling, on turned boxes and tilted capsules.</summary>
public sealed class ShapeTests
{
    /// <summary>
    /// The fixed seed makes a failing case come back on the next run; xUnit builds a new instance
    /// for each test, so both start from the same sequence.
    /// </summary>
    private readonly Random _random = new(99);

    [Fact]
    public void SegmentToBoxDistanceIsTheTrueMinimum()
    {
        for (var i = 0; i < 400; i++)
        {
            var box = RandomBox();
            var a = RandomVector(6f);
            // Each tenth segment has no length, which would expose a division by the squared
            // length.
            var b = i % 10 == 0 ? a : RandomVector(6f);

            var exact = ClosestPoints.SegmentBox(a, b, box, out var onSegment, out var onBox);

            // The reported points are what they claim, and no sample along the segment does better.
            Assert.True(MathF.Abs(exact - Vec3.DistanceSquared(onSegment, onBox)) <= 1e-4f * (1f + exact));
            // An onBox lying outside the box could make exact too small; measuring again from
            // onSegment catches that.
            Assert.True(Vec3.DistanceSquared(box.ClosestPoint(onSegment), onSegment) <= exact + 1e-3f);
            var sampled = float.PositiveInfinity;
            for (var s = 0; s <= 2000; s++)
            {
                var p = Vec3.Lerp(a, b, s / 2000f);
                sampled = MathF.Min(sampled, Vec3.DistanceSquared(box.ClosestPoint(p), p));
            }
            Assert.True(exact <= sampled + 1e-4f, $"Exact {exact} above sampled {sampled}.");
            // The longest segment is 12 * sqrt(3), about 20.8, so samples are at most about 0.0104
            // apart and the best one lands very near the minimum.
            Assert.True(sampled - exact < 0.05f, $"Exact {exact} far below sampled {sampled}.");
        }
    }

    [Fact]
    public void RayHitsLieOnTheSurfaceWithNothingBeforeThem()
    {
        var tested = 0;
        for (var i = 0; i < 600; i++)
        {
            var shape = i % 2 == 0 ? RandomBox() : RandomCapsule();
            var origin = RandomVector(8f);
            // The wider offset on each third ray brings in misses, and as shapes alternate by
            // twos, both kinds get both offsets.
            var ray = new Ray(origin, shape.Center + RandomVector(i % 3 == 0 ? 4f : 1.5f) - origin);
            if (!ShapeRaycast.Cast(shape, ray, out var distance, out var normal))
            {
                // A miss: the ray started inside, or even its point nearest the centre is outside.
                var nearest = ray.GetPoint(MathF.Max(0f, Vec3.Dot(shape.Center - ray.Origin, ray.Direction)));
                Assert.True(Inside(shape, ray.Origin) || Outside(shape, nearest));
                continue;
            }
            tested++;
            var point = ray.GetPoint(distance);
            // Stepping 0.01 out along the normal and projecting back must return to the hit, so a
            // wrong normal fails as well as a wrong distance.
            Assert.True(Vec3.Distance(shape.ClosestPoint(point + normal * 0.01f), point) < 2e-3f, "Hit point is not on the surface under its normal.");
            Assert.Equal(1f, normal.Length(), 3);
            Assert.True(Vec3.Dot(normal, ray.Direction) <= 1e-4f, "Normal faces away from the ray.");
            for (var s = 0; s < 50; s++)
                Assert.True(Outside(shape, ray.GetPoint(distance * s / 50f - 1e-3f)), "The ray was inside before the hit.");
        }
        Assert.True(tested > 100);
    }

    private static bool Outside(in WorldShape shape, Vec3 point) => !Inside(shape, point);

    /// <summary>
    /// Strict comparisons leave a point exactly on the surface outside.
    /// </summary>
    private static bool Inside(in WorldShape shape, Vec3 point) =>
        shape.Kind == ShapeKind.Box
            ? Vec3.Abs(shape.ToLocal(point)) is var l && l.X < shape.HalfExtents.X && l.Y < shape.HalfExtents.Y && l.Z < shape.HalfExtents.Z
            : Vec3.Distance(ClosestPoints.OnSegment(point, shape.SegmentA, shape.SegmentB), point) < shape.Radius;

    private WorldShape RandomBox() =>
        WorldShape.Box(RandomVector(2f), RandomTurn(), new Vec3(0.05f) + Vec3.Abs(RandomVector(2.5f)));

    private WorldShape RandomCapsule()
    {
        var center = RandomVector(2f);
        var half = RandomVector(2f);
        return WorldShape.Capsule(center - half, center + half, 0.1f + 1.5f * (float)_random.NextDouble());
    }

    /// <summary>
    /// W is never negative, which loses no turns, since a quaternion and its negation are the same
    /// turn.
    /// </summary>
    private Quaternion RandomTurn() => Quaternion.Normalize(new Quaternion(RandomVector(1f), (float)_random.NextDouble()));

    private Vec3 RandomVector(float scale) => new Vec3(
        (float)_random.NextDouble() * 2f - 1f,
        (float)_random.NextDouble() * 2f - 1f,
        (float)_random.NextDouble() * 2f - 1f) * scale;
}
