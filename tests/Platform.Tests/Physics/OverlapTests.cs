namespace Blockyard.Platform.Tests;

public sealed class OverlapTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public OverlapTests()
    {
        _scene.Box("Crate", new Vec3(2, 0, 0), Vec3.One);
        _scene.Sphere("Ball", new Vec3(0, 0, 2.4f), 0.5f, layer: 8);
        _scene.Capsule("Post", new Vec3(-2, 0, 0), 0.5f, 4f);
        _scene.Box("Zone", new Vec3(0, 3, 0), Vec3.One, trigger: true);
        // Its bounds reach the query sphere, its turned shape does not.
        _scene.Box("Plank", new Vec3(1.6f, 0, 1.6f), new Vec3(3f, 0.2f, 0.2f), Rotations.FromEuler(0, 45, 0));
    }

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(1.4f, PhysicsWorld.AllLayers, true, "")]
    [InlineData(1.6f, PhysicsWorld.AllLayers, true, "Crate,Post")]
    [InlineData(2.0f, PhysicsWorld.AllLayers, true, "Ball,Crate,Post")]
    [InlineData(2.6f, PhysicsWorld.AllLayers, true, "Ball,Crate,Plank,Post,Zone")]
    [InlineData(2.6f, PhysicsWorld.AllLayers, false, "Ball,Crate,Plank,Post")]
    [InlineData(2.6f, ~(1 << 8), true, "Crate,Plank,Post,Zone")]
    public void OverlapSphereFindsTheShapesItTouches(float radius, int mask, bool triggers, string expected)
    {
        var results = new List<Collider>();

        var count = _scene.Physics.OverlapSphere(Vec3.Zero, radius, results, mask, triggers);

        Assert.Equal(expected, Names(results));
        Assert.Equal(results.Count, count);
    }

    [Fact]
    public void OverlapBoxUsesItsRotation()
    {
        var flat = Quaternion.Identity;
        var turned = Rotations.FromEuler(0, -45, 0);

        // A long thin probe across the origin: along x it reaches the crate and the post; turned
        // toward +x+z it reaches the middle of the plank and passes between the others.
        var straight = _scene.Physics.OverlapBox(Vec3.Zero, new Vec3(2.4f, 0.1f, 0.1f), flat);
        var diagonal = _scene.Physics.OverlapBox(Vec3.Zero, new Vec3(2.4f, 0.1f, 0.1f), turned);

        Assert.Equal("Crate,Post", Names(straight));
        Assert.Equal("Plank", Names(diagonal));
        Assert.Throws<ArgumentOutOfRangeException>(() => _scene.Physics.OverlapBox(Vec3.Zero, new Vec3(-1), flat));
    }

    [Theory]
    [InlineData(1.45f, false)]
    [InlineData(1.35f, true)]
    public void BoxesMeetingEdgeToEdgeAreTestedAcrossBothEdges(float apart, bool expected)
    {
        // Two cubes on edge, their edges crossing at right angles: 0.707 + 0.707 apart they just touch.
        // Each face normal sees them overlapping; only the axis across both edges tells them apart.
        // The pair is turned as a whole so their world bounds overlap either way.
        using var scene = new PhysicsScene();
        var turn = Rotations.FromEuler(20, 30, 10);
        scene.Box("Roof", Vec3.Zero, Vec3.One, turn * Rotations.FromEuler(0, 0, 45));
        var center = Vec3.Transform(new Vec3(0, apart, 0), turn);

        var found = scene.Physics.OverlapBox(center, new Vec3(0.5f), turn * Rotations.FromEuler(45, 0, 0));

        Assert.Equal(expected, found.Count == 1);
    }

    [Fact]
    public void OverlapFillsTheCallersListAfterClearingIt()
    {
        var results = new List<Collider> { _scene.Engine.Find("Zone")!.GetComponent<Collider>()! };

        _scene.Physics.OverlapSphere(new Vec3(2, 0, 0), 0.1f, results);

        Assert.Equal("Crate", Names(results));
        Assert.Empty(_scene.Physics.OverlapSphere(new Vec3(50, 50, 50), 3f));
    }

    private static string Names(List<Collider> colliders)
    {
        var names = new List<string>();
        foreach (var c in colliders)
            names.Add(c.Name);
        names.Sort(StringComparer.Ordinal);
        return string.Join(',', names);
    }
}
