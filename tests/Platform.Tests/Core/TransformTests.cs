/*
 * Checks the placement arithmetic of Transform on objects that are never added to an engine: world
 * and local values, reparenting, Euler angles, LookAt and lookup by child path. Expected values
 * are worked out by hand and compared through Near, which allows for rounding in the rotation
 * math.
 */
namespace Blockyard.Platform.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by distance, so the tolerance bounds the error of the whole vector and not of each
    /// component.
    /// </summary>
    private static void Near(Vec3 expected, Vec3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vec3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_follow_parents_position_rotation_and_scale()
    {
        var parent = new GameObject("P");
        parent.Transform.LocalPosition = new Vec3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vec3(0, 90, 0);
        parent.Transform.LocalScale = new Vec3(2, 2, 2);
        var child = new GameObject("C", parent.Transform);
        child.Transform.LocalPosition = new Vec3(0, 0, 1);

        // Scale, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), a quarter turn
        // about y makes it (2, 0, 0), and the parent's x of 10 gives 12.
        Near(new Vec3(12, 0, 0), child.Transform.Position);
        Near(new Vec3(1, 0, 0), child.Transform.Forward);
        Near(new Vec3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position) / 1f);

        child.Transform.Position = new Vec3(10, 4, 0);
        // The world offset from the parent is (0, 4, 0), and dividing by the parent's scale of 2
        // leaves 2.
        Near(new Vec3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_asked_not_to()
    {
        var a = new GameObject("A");
        a.Transform.LocalPosition = new Vec3(5, 0, 0);
        var b = new GameObject("B");
        b.Transform.LocalPosition = new Vec3(1, 1, 1);

        b.Transform.SetParent(a.Transform);
        Near(new Vec3(1, 1, 1), b.Transform.Position);
        // The parent sits at x = 5, so staying at world x = 1 takes a local x of 1 - 5 = -4.
        Near(new Vec3(-4, 1, 1), b.Transform.LocalPosition);

        var c = new GameObject("C") { Transform = { LocalPosition = new Vec3(1, 0, 0) } };
        c.Transform.SetParent(a.Transform, worldPositionStays: false);
        // Here the local value is what stays, so the world x becomes 5 + 1 = 6.
        Near(new Vec3(6, 0, 0), c.Transform.Position);
        // B is already a child of A, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(80, 200, 300)]
    public void Euler_angles_round_trip_and_read_in_0_to_360(float x, float y, float z)
    {
        var obj = new GameObject("E");
        obj.Transform.EulerAngles = new Vec3(x, y, z);
        var read = obj.Transform.EulerAngles;

        Assert.All(new[] { read.X, read.Y, read.Z }, v => Assert.InRange(v, 0f, 359.9999f));
        // Different angle triples can describe one rotation, so rotations are compared, not
        // angles. The absolute value is needed because a quaternion and its negative are the same
        // rotation.
        var again = Rotations.FromEuler(read);
        Assert.True(MathF.Abs(Quaternion.Dot(again, obj.Transform.Rotation)) > 0.99999f, $"read back {read}");
    }

    [Fact]
    public void Negative_angles_read_back_wrapped()
    {
        var obj = new GameObject("E");
        obj.Transform.EulerAngles = new Vec3(0, -90, 0);

        Assert.Equal(270f, obj.Transform.EulerAngles.Y, 3);
        Near(new Vec3(-1, 0, 0), obj.Transform.Forward);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_with_up_kept_upright()
    {
        var obj = new GameObject("L") { Transform = { Position = new Vec3(1, 1, 1) } };
        obj.Transform.LookAt(new Vec3(4, 5, 1));

        Near(Vec3.Normalize(new Vec3(3, 4, 0)), obj.Transform.Forward);
        Assert.True(obj.Transform.Up.Y > 0f);
        // A level right axis means that the object did not roll while turning.
        Assert.Equal(0f, obj.Transform.Right.Y, 4);
    }

    [Fact]
    public void Child_paths_find_descendants_by_name()
    {
        var root = new GameObject("SmallTree");
        var canvas = new GameObject("World_Canvas", root.Transform);
        var bottom = new GameObject("UIBottom", canvas.Transform);
        bottom.SetActive(false);

        Assert.Same(bottom.Transform, root.Transform.Find("World_Canvas/UIBottom"));
        Assert.Null(root.Transform.Find("World_Canvas/Missing"));
        // A name without its path matches direct children only, and UIBottom is a grandchild. The
        // first lookup also shows that inactive objects are found.
        Assert.Null(root.Transform.Find("UIBottom"));
    }
}
