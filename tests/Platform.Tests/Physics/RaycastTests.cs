/*
 * Checks raycasts against small scenes whose distances and normals can be worked out by hand. Each
 * test places its own objects in a fresh PhysicsScene, casts rays mostly along z, and compares the
 * object's name, the distance or the surface normal. Some tests change an object between casts,
 * and whether they run a frame in between is part of what they check. Names and AssertClose serve
 * the comparisons.
 */
namespace Blockyard.Platform.Tests;

public sealed class RaycastTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The near faces lie at z = 4.5 on layer 8 and z = 9.5 on layer 0. A mask of 1 therefore means
    /// layer 0 alone, and 1 &lt;&lt; 3 selects a layer with nothing on it, so no hit is expected.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, "Near")]
    [InlineData(~(1 << 8), "Far")]
    [InlineData(1 << 8, "Near")]
    [InlineData(1, "Far")]
    [InlineData(1 << 3, null)]
    public void NearestHitHonoursTheLayerMask(int mask, string? expected)
    {
        _scene.Box("Far", new Vec3(0, 0, 10), Vec3.One);
        _scene.Box("Near", new Vec3(0, 0, 5), Vec3.One, layer: 8);

        var found = _scene.Physics.Raycast(new Ray(Vec3.Zero, Vec3.UnitZ), out var hit, layerMask: mask);

        Assert.Equal(expected != null, found);
        if (expected != null)
            Assert.Equal(expected, hit.GameObject.Name);
    }

    [Fact]
    public void AnObjectMovedToAnotherLayerIsFoundOnItsNewLayerOnly()
    {
        var near = _scene.Box("Near", new Vec3(0, 0, 5), Vec3.One, layer: 8);
        _scene.Box("Far", new Vec3(0, 0, 10), Vec3.One, layer: 8);
        var ray = new Ray(Vec3.Zero, Vec3.UnitZ);
        Assert.True(_scene.Physics.Raycast(ray, out var before, layerMask: 1 << 8));

        // No frame runs after this, so the queries below have to notice the new layer by
        // themselves.
        near.Layer = 3;

        Assert.True(_scene.Physics.Raycast(ray, out var after, layerMask: 1 << 8));
        Assert.True(_scene.Physics.Raycast(ray, out var moved, layerMask: 1 << 3));
        Assert.Equal(("Near", "Far", "Near"), (before.GameObject.Name, after.GameObject.Name, moved.GameObject.Name));
        // The small spheres sit at the moved box's centre, so overlap queries are held to the same
        // rule as raycasts.
        Assert.Single(_scene.Physics.OverlapSphere(new Vec3(0, 0, 5), 0.4f, layerMask: 1 << 3));
        Assert.Empty(_scene.Physics.OverlapSphere(new Vec3(0, 0, 5), 0.4f, layerMask: 1 << 8));
    }

    [Fact]
    public void UnlimitedLengthReachesFarObjectsAndALengthStopsShort()
    {
        // Small spans x = 0.9 to 1.1, beside the ray, and must not be reported.
        _scene.Box("Small", new Vec3(1, 0, 0), new Vec3(0.2f));
        _scene.Box("FarAway", new Vec3(0, 0, 5000), new Vec3(2));
        var ray = new Ray(new Vec3(0, 0, -3), Vec3.UnitZ);

        Assert.True(_scene.Physics.Raycast(ray, out var hit));
        Assert.Equal("FarAway", hit.GameObject.Name);
        // The near face is at z = 4999 and the ray starts at -3, which makes 5002. The limits
        // below bracket that value; the extra 0.01 leaves room for rounding, as floats near 5000
        // are about 0.0005 apart.
        Assert.Equal(5002f, hit.Distance, 2);
        Assert.False(_scene.Physics.Raycast(ray, out _, maxDistance: 5001f));
        Assert.True(_scene.Physics.Raycast(ray, out _, maxDistance: 5002.01f));
        Assert.False(_scene.Physics.Raycast(new Ray(new Vec3(0, 0, -3), -Vec3.UnitZ), out _));
    }

    [Fact]
    public void TriggersAreSkippedWhenAsked()
    {
        _scene.Box("Volume", new Vec3(0, 0, 3), Vec3.One, trigger: true);
        _scene.Box("Wall", new Vec3(0, 0, 6), Vec3.One);
        var ray = new Ray(Vec3.Zero, Vec3.UnitZ);

        // With no argument given, triggers are hit, so the volume's face at 2.5 comes before the
        // wall's at 5.5.
        Assert.True(_scene.Physics.Raycast(ray, out var withTriggers));
        Assert.True(_scene.Physics.Raycast(ray, out var solidOnly, hitTriggers: false));

        Assert.Equal("Volume", withTriggers.GameObject.Name);
        Assert.Equal("Wall", solidOnly.GameObject.Name);
        Assert.Equal(5.5f, solidOnly.Distance, 4);
    }

    [Fact]
    public void RotatedBoxGivesTheFacePointAndNormal()
    {
        var turn = Rotations.FromEuler(0, 30, 0);
        _scene.Box("Crate", new Vec3(0, 0, 10), new Vec3(2), turn);

        Assert.True(_scene.Physics.Raycast(new Ray(Vec3.Zero, Vec3.UnitZ), out var hit));

        // The ray meets the face whose outward normal is the crate's back (-forward), 1 from the center.
        var expected = 10f - 1f / MathF.Cos(MathF.PI / 6f);
        // The face plane is 1 from the centre along its normal, but the ray crosses it at 30
        // degrees, so the gap along z is 1 / 0.866 = 1.155 and the hit lies at about 8.845.
        Assert.Equal(expected, hit.Distance, 4);
        AssertClose(new Vec3(0, 0, expected), hit.Point);
        AssertClose(new Vec3(-0.5f, 0, -MathF.Sqrt(3) / 2), hit.Normal);

        // Its world bounds reach cos 30 + sin 30 along x and z.
        var bounds = hit.Collider.Bounds;
        AssertClose(new Vec3(0, 0, 10), bounds.Center);
        AssertClose(new Vec3(1.366f, 1f, 1.366f), bounds.Extents);
    }

    [Fact]
    public void ScaledAndOffsetBoxIsHitWhereItIs()
    {
        var crate = _scene.Box("Crate", new Vec3(0, 0, 10), Vec3.One);
        crate.Transform.LocalScale = new Vec3(1, 1, 4);
        crate.GetComponent<BoxCollider>()!.Center = new Vec3(0, 0, -0.5f);
        // Scale and centre change after the box has joined the engine and no frame runs, so this
        // call brings them into the physics before the cast.
        _scene.Physics.SyncTransforms();

        // Scaled to 4 deep and shifted back by half a (scaled) unit: the near face is at 10 - 2 - 2.
        Assert.True(_scene.Physics.Raycast(new Ray(Vec3.Zero, Vec3.UnitZ), out var hit));
        Assert.Equal(6f, hit.Distance, 4);
    }

    /// <summary>
    /// Each row holds the ray's origin and direction, then the expected distance and normal. In the
    /// last row the capsule's axis is at y = 1, so the cap's surface is at 1 + 0.8 = 1.8, and a ray
    /// from y = 5 travels 3.2.
    /// </summary>
    public static TheoryData<Vec3, Vec3, float, Vec3> RoundShapeCases => new()
    {
        // A ray passing 0.6 off the centre of a ball of radius 1 at z = 10 enters at z = 10 - 0.8.
        { new Vec3(0.6f, 0, 0), Vec3.UnitZ, 9.2f, new Vec3(0.6f, 0, -0.8f) },
        // Straight down onto the side of a capsule lying along x.
        { new Vec3(-21.5f, 5, 20), -Vec3.UnitY, 4f, Vec3.UnitY },
        // Along a capsule's axis onto its end cap, 1 beyond the core's end at x = 2.
        { new Vec3(10, 1, 20), -Vec3.UnitX, 7f, Vec3.UnitX },
        // Down onto the rounded end, 0.6 past the core's end: the cap is 0.8 high there.
        { new Vec3(2.6f, 5, 20), -Vec3.UnitY, 3.2f, new Vec3(0.6f, 0.8f, 0) },
    };

    [Theory]
    [MemberData(nameof(RoundShapeCases))]
    public void SpheresAndCapsulesAreHitExactly(Vec3 origin, Vec3 direction, float distance, Vec3 normal)
    {
        _scene.Sphere("Ball", new Vec3(0, 0, 10), 1f);
        // Radius 1 and 6 from tip to tip along x: the core runs from x = -2 to 2.
        _scene.Capsule("Log", new Vec3(0, 1, 20), 1f, 6f, direction: 0);
        // The core runs from x = -22 to -18, so the ray at x = -21.5 meets the straight side and
        // not a cap, and the normal points straight up.
        _scene.Capsule("Beam", new Vec3(-20, 0, 20), 1f, 6f, direction: 0);
        var ray = new Ray(origin, direction);

        Assert.True(_scene.Physics.Raycast(ray, out var hit));
        Assert.Equal(distance, hit.Distance, 3);
        AssertClose(normal, hit.Normal);
        AssertClose(ray.GetPoint(distance), hit.Point);
    }

    [Fact]
    public void ARayStartingInsideAVolumeFindsWhatLiesBeyond()
    {
        _scene.Box("Room", Vec3.Zero, new Vec3(10), trigger: true);
        _scene.Sphere("Lamp", new Vec3(0, 0, 3), 0.5f);

        // Triggers count here, so a hit on the room at distance 0 would hide the lamp, whose
        // surface is 2.5 away. A ray must not report the volume it starts in.
        Assert.True(_scene.Physics.Raycast(new Ray(Vec3.Zero, Vec3.UnitZ), out var hit));
        Assert.Equal("Lamp", hit.GameObject.Name);
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        // Scattered over several grid cells, plus a floor big enough to be kept outside the grid.
        _scene.Box("C", new Vec3(0, 0, 31), Vec3.One);
        _scene.Box("A", new Vec3(0, 0, 2), Vec3.One, trigger: true);
        _scene.Sphere("D", new Vec3(0.3f, 0, 47), 0.5f);
        _scene.Box("B", new Vec3(0, 0, 9), Vec3.One);
        // The floor's top is at y = -0.5, below the ray at y = 0, so it must stay out of the list
        // although it stretches under the whole path.
        _scene.Box("Floor", new Vec3(0, -1, 0), new Vec3(400, 1, 400));
        _scene.Box("Aside", new Vec3(3, 0, 20), Vec3.One);
        // The two stale entries show that RaycastAll clears the caller's list; otherwise the names
        // and the count would not match.
        var results = new List<RaycastHit> { default, default };
        var ray = new Ray(new Vec3(0, 0, -1), Vec3.UnitZ);

        var count = _scene.Physics.RaycastAll(ray, results);

        Assert.Equal(4, count);
        Assert.Equal(["A", "B", "C", "D"], Names(results));
        for (var i = 1; i < results.Count; i++)
            Assert.True(results[i - 1].Distance <= results[i].Distance);
        // B is hit at 9.5 and C at 31.5, so a limit of 20 keeps A and B. Leaving triggers out then
        // drops only A.
        Assert.Equal(["A", "B"], Names(_scene.Physics.RaycastAll(ray, maxDistance: 20f)));
        Assert.Equal(["B", "C", "D"], Names(_scene.Physics.RaycastAll(ray, hitTriggers: false)));
        Assert.Equal(["Floor"], Names(_scene.Physics.RaycastAll(new Ray(new Vec3(5, 5, 5), -Vec3.UnitY))));
    }

    [Fact]
    public void QueriesFollowObjectsMovedSinceTheLastFrame()
    {
        var crate = _scene.Box("Crate", new Vec3(0, 0, 5), Vec3.One);
        var ray = new Ray(Vec3.Zero, Vec3.UnitZ);
        Assert.True(_scene.Physics.Raycast(ray, out _));

        crate.Transform.Position = new Vec3(0, 0, 50);
        _scene.Frames(1);
        Assert.True(_scene.Physics.Raycast(ray, out var moved));
        Assert.Equal(49.5f, moved.Distance, 3);

        // Unlike the move above, switching off the object or its collider must show in the very
        // next query, without a frame. The object is switched on again first, so that the last
        // check depends on Enabled alone.
        crate.SetActive(false);
        Assert.False(_scene.Physics.Raycast(ray, out _));
        crate.SetActive(true);
        crate.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(_scene.Physics.Raycast(ray, out _));
    }

    [Fact]
    public void CopiesOfALiveObjectTakePartOnTheirOwn()
    {
        var crate = _scene.Box("Crate", new Vec3(0, 0, 5), Vec3.One);
        _scene.Frames(1);

        _scene.Engine.Spawn(crate, new Vec3(0, 0, 2), Quaternion.Identity);
        _scene.Engine.Spawn(crate, new Vec3(0, 0, 8), Quaternion.Identity);

        // The copies must count as soon as they are spawned; no frame has run since.
        Assert.Equal(3, _scene.Physics.ColliderCount);
        Assert.Equal(3, _scene.Physics.RaycastAll(new Ray(Vec3.Zero, Vec3.UnitZ), new List<RaycastHit>()));
        _scene.Engine.Destroy(crate);
        _scene.Frames(1);
        // Starting at z = 3, past the first copy, the ray would meet the original at 1.5 if it
        // were still there. The copy at z = 8 has its face at 7.5, hence 4.5.
        Assert.True(_scene.Physics.Raycast(new Ray(new Vec3(0, 0, 3), Vec3.UnitZ), out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    /// <summary>
    /// Keeps the order of the hits, so comparing names also checks that the nearest comes first.
    /// </summary>
    private static List<string> Names(List<RaycastHit> hits)
    {
        var names = new List<string>();
        foreach (var hit in hits)
            names.Add(hit.GameObject.Name);
        return names;
    }

    /// <summary>
    /// The tolerance applies to the straight-line distance between the two vectors, not to each
    /// component.
    /// </summary>
    internal static void AssertClose(Vec3 expected, Vec3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vec3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
