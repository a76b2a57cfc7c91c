/*
 * Compares the physics queries with a plain loop over the colliders, using a seeded crowd of 300
 * spheres, capsules and boxes. The constructor builds the crowd in a PhysicsScene and keeps its
 * colliders in _all, the list the loop reads, so a collider that the random rays may meet has to
 * be added there too. xUnit creates a new instance per test, so the crowd starts out the same each
 * time. A raycast test may first disturb the crowd and run a frame; CompareRaycasts then sets
 * Raycast and RaycastAll beside BruteForce.
 */
namespace Blockyard.Platform.Tests;

/// <summary>The grid must never change an answer: queries through it agree with testing every collider.</summary>
public sealed class BroadPhaseTests : IDisposable
{
    private readonly PhysicsScene _scene = new();
    /// <summary>
    /// The fixed seed makes a failure repeatable. Crowd and rays draw from this one sequence, so
    /// adding or removing a draw changes the shapes and rays after it.
    /// </summary>
    private readonly Random _random = new(1234);
    private readonly List<Collider> _all = [];

    public BroadPhaseTests()
    {
        for (var i = 0; i < 300; i++)
        {
            var position = RandomVector(60f);
            var turn = Quaternion.Normalize(new Quaternion(RandomVector(1f), (float)_random.NextDouble()));
            // By i % 4, a quarter are spheres, a quarter capsules and half boxes. The scale of 90
            // reaches a box only at i = 2, 102 and 202, since 52, 152 and 252 make spheres. Adding
            // 0.1 keeps a box side from being zero.
            var obj = (i % 4) switch
            {
                0 => _scene.Sphere($"S{i}", position, 0.2f + 3f * (float)_random.NextDouble()),
                1 => _scene.Capsule($"C{i}", position, 0.2f + (float)_random.NextDouble(), 1f + 8f * (float)_random.NextDouble(), i % 3, turn),
                _ => _scene.Box($"B{i}", position, new Vec3(0.1f) + Vec3.Abs(RandomVector(i % 50 == 2 ? 90f : 5f)), turn, trigger: i % 7 == 0),
            };
            obj.Layer = i % 5;
            _all.Add(obj.GetComponent<Collider>()!);
        }
        _scene.Frames(1);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void RaycastsAgreeWithTestingEveryCollider() => CompareRaycasts();

    [Fact]
    public void RaycastsStillAgreeWhenOneColliderHasFallenFarAway()
    {
        // Stretches the block of filed cells, so long rays test the filed colliders directly.
        _all.Add(_scene.Sphere("Fallen", new Vec3(0, -30000, 0), 1f).GetComponent<Collider>()!);
        _scene.Frames(1);

        CompareRaycasts();
        // The ball's top is at y = -29999, so the ray must travel 999 units to reach it.
        Assert.True(_scene.Physics.Raycast(new Ray(new Vec3(0, -29000, 0), -Vec3.UnitY), out var hit));
        Assert.Equal("Fallen", hit.GameObject.Name);
    }

    /// <summary>
    /// Every third collider goes up one layer and 4 wraps to 0, so the layers stay within the 0 to
    /// 4 that the mask in CompareRaycasts picks from.
    /// </summary>
    [Fact]
    public void RaycastsStillAgreeAfterCollidersChangeLayer()
    {
        // Each layer has a grid of its own: a collider that changes layer must move to the new one.
        for (var i = 0; i < _all.Count; i += 3)
            _all[i].GameObject.Layer = (_all[i].GameObject.Layer + 1) % 5;
        _scene.Frames(1);

        CompareRaycasts();
    }

    [Fact]
    public void RaycastsStillAgreeAfterTheCrowdMovesOnAndBack()
    {
        // Every cell the colliders leave empties; once the empty cells outnumber the colliders they are
        // put away, and the way back files the colliders where they started again.
        foreach (var shift in new[] { 300f, 300f, 300f, -900f })
        {
            foreach (var c in _all)
                c.Transform.Position += new Vec3(shift, 0f, 0f);
            _scene.Frames(1);
        }

        // The shifts add up to zero, so the crowd is back around the origin, where the random rays
        // start. Left at x = 900 it would be far from them, and the comparison would have few hits
        // to check.
        CompareRaycasts();
    }

    private void CompareRaycasts()
    {
        var hits = new List<RaycastHit>();
        for (var i = 0; i < 600; i++)
        {
            // One ray in ten runs exactly along an axis, with two direction components at zero;
            // the others point in random directions.
            var ray = new Ray(RandomVector(80f), i % 10 == 0 ? AxisDirection(i) : RandomVector(1f));
            var length = i % 3 == 0 ? 30f * (float)_random.NextDouble() : float.PositiveInfinity;
            // The mask 0b10110 admits layers 1, 2 and 4, so colliders on layers 0 and 3 must be
            // ignored by a quarter of the rays.
            var mask = i % 4 == 0 ? 0b10110 : PhysicsWorld.AllLayers;
            var triggers = i % 2 == 0;

            var expected = BruteForce(ray, length, mask, triggers);
            var found = _scene.Physics.Raycast(ray, out var hit, length, mask, triggers);
            var count = _scene.Physics.RaycastAll(ray, hits, length, mask, triggers);

            Assert.Equal(expected.Count, count);
            Assert.Equal(expected.Count > 0, found);
            // With no hit expected and none found, expected[0] below would not exist.
            if (!found)
                continue;
            // Distances are compared, not colliders: two hits at the same distance may come in
            // either order, as List.Sort is not stable.
            Assert.Equal(expected[0].Distance, hit.Distance, 4);
            for (var j = 0; j < count; j++)
                Assert.Equal(expected[j].Distance, hits[j].Distance, 4);
        }
    }

    [Fact]
    public void OverlapsAgreeWithTestingEveryCollider()
    {
        var results = new List<Collider>();
        for (var i = 0; i < 300; i++)
        {
            var center = RandomVector(70f);
            var radius = 12f * (float)_random.NextDouble();
            _scene.Physics.OverlapSphere(center, radius, results);

            var expected = 0;
            foreach (var c in _all)
            {
                var distance = Vec3.Distance(c.ClosestPoint(center), center);
                // A collider within 0.001 of the sphere's surface may fall on either side through
                // rounding, so it is not required. The range check below leaves room for two such
                // extras and still catches a query that returns too much.
                if (distance < radius - 1e-3f)
                {
                    expected++;
                    Assert.Contains(c, results);
                }
            }
            Assert.InRange(results.Count, expected, expected + 2);
        }
    }

    [Fact]
    public void MovedCollidersAreFoundOnlyWhereTheyNowAre()
    {
        // Crowd centres stay within 60 on each axis and the largest box has a half diagonal of
        // about 78, so nothing else reaches x = 200 or -200.
        var marker = _scene.Sphere("Marker", new Vec3(200, 0, 0), 1f);
        _scene.Frames(1);
        marker.Transform.Position = new Vec3(-200, 0, 40);
        _scene.Frames(1);

        Assert.True(_scene.Physics.Raycast(new Ray(new Vec3(-200, 10, 40), -Vec3.UnitY), out var hit, 20f));
        Assert.Equal("Marker", hit.GameObject.Name);
        Assert.False(_scene.Physics.Raycast(new Ray(new Vec3(200, 10, 0), -Vec3.UnitY), out _, 20f));
        Assert.Equal(["Marker"], NamesOf(_scene.Physics.OverlapSphere(new Vec3(-200, 0, 40), 0.5f)));
    }

    [Fact]
    public void TheNearestHitIsFoundPastALongColliderThatStartsCloser()
    {
        using var scene = new PhysicsScene();
        // A long plank crossing the ray at z = 20, filed in the ray's first cell as well.
        scene.Box("Plank", new Vec3(0, 0, 20), new Vec3(0.2f, 1, 40), Rotations.FromEuler(0, 10, 0));
        scene.Box("Crate", new Vec3(0, 0, 10), Vec3.One);

        // The crate's near face is at z = 9.5, so 10.5 from the start. The turned plank meets the
        // ray only at about z = 19.4, so accepting the first hit found in the ray's first cell
        // would give the wrong object.
        Assert.True(scene.Physics.Raycast(new Ray(new Vec3(0, 0, -1), Vec3.UnitZ), out var hit));

        Assert.Equal("Crate", hit.GameObject.Name);
        Assert.Equal(10.5f, hit.Distance, 4);
    }

    /// <summary>
    /// The reference answer: casts against each shape without the grid, with the same layer,
    /// trigger and length rules. A hit at exactly the length counts, and the nearest comes first.
    /// </summary>
    private List<RaycastHit> BruteForce(Ray ray, float length, int mask, bool triggers)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in _all)
        {
            if ((mask & (1 << c.GameObject.Layer)) == 0 || (c.IsTrigger && !triggers))
                continue;
            if (ShapeRaycast.Cast(c.Shape, ray, out var distance, out var normal) && distance <= length)
                hits.Add(new RaycastHit(c, ray.GetPoint(distance), normal, distance));
        }
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>
    /// Only multiples of 10 arrive here, so dividing by 10 first steps through the six directions
    /// in turn: 0 gives +x, 10 gives -x and 60 gives +x again.
    /// </summary>
    private static Vec3 AxisDirection(int i) => (i / 10 % 6) switch
    {
        0 => Vec3.UnitX,
        1 => -Vec3.UnitX,
        2 => Vec3.UnitY,
        3 => -Vec3.UnitY,
        4 => Vec3.UnitZ,
        _ => -Vec3.UnitZ,
    };

    private Vec3 RandomVector(float scale) => new Vec3(
        (float)_random.NextDouble() * 2f - 1f,
        (float)_random.NextDouble() * 2f - 1f,
        (float)_random.NextDouble() * 2f - 1f) * scale;

    private static List<string> NamesOf(List<Collider> colliders)
    {
        var names = new List<string>();
        foreach (var c in colliders)
            names.Add(c.Name);
        return names;
    }
}
