/*
 * Checks that the change count of a physics layer differs after a change to that layer and holds
 * still otherwise. The tests share a pattern: build a PhysicsScene, run a frame so the new
 * colliders are in the baseline, read LayerChanges, make a change and read it again. Counts are
 * compared only for equality, so nothing here depends on how far one change moves them.
 */
namespace Blockyard.Platform.Tests;

/// <summary>
/// A layer's change count lets a watcher skip a query whose answer cannot have changed, so it must move
/// on every change a query would see (from the next frame, as queries do).
/// </summary>
public sealed class LayerChangeTests : IDisposable
{
    /// <summary>
    /// These are layer indexes, as LayerChanges and Layer take them. The queries take bit masks
    /// instead, hence 1 &lt;&lt; Watched, which is 8, and 1 &lt;&lt; Other, which is 16.
    /// </summary>
    private const int Watched = 3;
    private const int Other = 4;

    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void MovesOnWhenAColliderOnTheLayerJoinsMovesChangesShapeOrLeaves()
    {
        var box = _scene.Box("Box", Vec3.Zero, Vec3.One, layer: Watched);
        _scene.Frames(1);
        // The steps run in order on one scene and build on each other: "switched on" is a change
        // only because the step before switched the box off.
        var steps = new (string What, Action Change)[]
        {
            ("moved", () => box.Transform.Position = new Vec3(3f, 0f, 0f)),
            ("resized", () => box.GetComponent<BoxCollider>()!.Size = new Vec3(2f, 1f, 1f)),
            ("switched off", () => box.SetActive(false)),
            ("switched on", () => box.SetActive(true)),
            ("joined", () => _scene.Sphere("Ball", new Vec3(9f, 0f, 0f), 1f, layer: Watched)),
        };
        foreach (var (what, change) in steps)
        {
            // Read anew for each step, so an earlier change cannot pass for this one.
            var before = _scene.Physics.LayerChanges(Watched);
            change();
            _scene.Frames(1);
            Assert.True(_scene.Physics.LayerChanges(Watched) != before, $"not counted: {what}");
        }
    }

    [Fact]
    public void StaysPutWhenOnlyTimePassesOrAnotherLayerChanges()
    {
        _scene.Box("Still", Vec3.Zero, Vec3.One, layer: Watched);
        var mover = _scene.Box("Mover", new Vec3(5f, 0f, 0f), Vec3.One, layer: Other);
        _scene.Frames(1);
        var before = _scene.Physics.LayerChanges(Watched);

        _scene.Frames(3);
        mover.Transform.Position = new Vec3(6f, 0f, 0f);
        _scene.Sphere("Ball", new Vec3(9f, 0f, 0f), 1f, layer: Other);

        Assert.Equal(before, _scene.Physics.LayerChanges(Watched));
    }

    [Fact]
    public void AColliderMovedToAnotherLayerIsFoundOnlyThereAndBothLayersMoveOn()
    {
        var box = _scene.Box("Box", Vec3.Zero, Vec3.One, layer: Watched);
        _scene.Frames(1);
        // Both baselines are needed, because the move is a departure for one layer and an arrival
        // for the other.
        var watched = _scene.Physics.LayerChanges(Watched);
        var other = _scene.Physics.LayerChanges(Other);

        box.Layer = Other;
        _scene.Frames(1);

        Assert.NotEqual(watched, _scene.Physics.LayerChanges(Watched));
        Assert.NotEqual(other, _scene.Physics.LayerChanges(Other));
        // The ray meets the box's top at distance 4.5, well within the limit of 10, so only the
        // layer mask can make it miss.
        var down = new Ray(new Vec3(0f, 5f, 0f), -Vec3.UnitY);
        Assert.False(_scene.Physics.Raycast(down, out _, 10f, 1 << Watched));
        Assert.True(_scene.Physics.Raycast(down, out var hit, 10f, 1 << Other));
        Assert.Equal("Box", hit.GameObject.Name);
        Assert.Empty(_scene.Physics.OverlapSphere(Vec3.Zero, 1f, 1 << Watched));
        Assert.Single(_scene.Physics.OverlapSphere(Vec3.Zero, 1f, 1 << Other));
    }
}
