/*
 * Checks when trigger overlaps are reported, to whom, and under which name. The constructor puts a
 * trigger box without a body at the origin and logs what it hears; each test adds colliders, runs
 * frames and compares the logs as ordered "enter X" and "exit X" lines. Whole lists are compared
 * in most places, so a repeated or missing report fails too. Events appear only after frames have
 * run, so each change is followed by a Frames call before the logs are read.
 */
namespace Blockyard.Platform.Tests;

public sealed class TriggerTests : IDisposable
{
    private readonly PhysicsScene _scene = new();
    private readonly GameObject _zone;
    private readonly ContactLog _zoneLog;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with its own scene, a fresh
    /// zone and an empty log.
    /// </summary>
    public TriggerTests()
    {
        _zone = _scene.Box("Zone", Vec3.Zero, new Vec3(2), trigger: true);
        _zoneLog = PhysicsScene.Log(_zone);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ABodyPassingThroughEntersOnceAndLeavesOnce()
    {
        var mover = _scene.Sphere("Mover", new Vec3(-5, 0, 0), 0.5f);
        var moverLog = PhysicsScene.Log(mover);
        PhysicsScene.Body(mover, velocity: new Vec3(5, 0, 0));

        // The three stretches stop before the zone, inside it and beyond it. The middle check also
        // shows that staying inside does not repeat the enter.
        _scene.Frames(30);
        Assert.Empty(_zoneLog.Triggers);

        _scene.Frames(20);
        Assert.Equal(["enter Mover"], _zoneLog.Triggers);
        Assert.Equal(["enter Zone"], moverLog.Triggers);

        _scene.Frames(50);
        Assert.Equal(["enter Mover", "exit Mover"], _zoneLog.Triggers);
        Assert.Equal(["enter Zone", "exit Zone"], moverLog.Triggers);
        // No pair may linger once the body has left, and a trigger overlap must not show up as a
        // collision either.
        Assert.Equal(0, _scene.Physics.ContactCount);
        Assert.Empty(_zoneLog.Collisions);
    }

    /// <summary>
    /// The body is on Rig and the collider on its child Feet. Both objects hear about the zone,
    /// while the zone is told the name of the collider's object, Feet, and not the body's.
    /// </summary>
    [Fact]
    public void ABodysObjectHearsAboutItsChildCollider()
    {
        var rig = new GameObject("Rig");
        rig.Transform.LocalPosition = new Vec3(-5, 0, 0);
        var feet = new GameObject("Feet", rig.Transform);
        feet.Transform.LocalPosition = new Vec3(0, -0.5f, 0);
        feet.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        var rigLog = PhysicsScene.Log(rig);
        var feetLog = PhysicsScene.Log(feet);
        PhysicsScene.Body(rig, velocity: new Vec3(5, 0, 0));
        _scene.Engine.Add(rig);

        _scene.Frames(100);

        Assert.Equal(["enter Zone", "exit Zone"], rigLog.Triggers);
        Assert.Equal(["enter Zone", "exit Zone"], feetLog.Triggers);
        Assert.Equal(["enter Feet", "exit Feet"], _zoneLog.Triggers);
    }

    [Fact]
    public void AColliderMovedUnderABodyBelongsToItUntilMovedOutAgain()
    {
        var rig = new GameObject("Rig");
        rig.Transform.LocalPosition = new Vec3(-5, 0, 0);
        var rigLog = PhysicsScene.Log(rig);
        PhysicsScene.Body(rig);
        _scene.Engine.Add(rig);
        // The ball lies inside the zone from the start, but neither has a body yet, so nothing is
        // reported.
        var ball = _scene.Sphere("Ball", Vec3.Zero, 0.3f);
        _scene.Frames(2);
        Assert.Empty(_zoneLog.Triggers);

        // The ball keeps its place in the zone; only its owner changes.
        ball.Transform.SetParent(rig.Transform);
        _scene.Frames(2);
        Assert.Equal(["enter Ball"], _zoneLog.Triggers);
        Assert.Equal(["enter Zone"], rigLog.Triggers);

        // Without a parent the ball has no body again, so the pair ends although nothing has
        // moved, and the rig hears the exit for a collider it no longer owns.
        ball.Transform.SetParent(null);
        _scene.Frames(2);
        Assert.Equal(["enter Ball", "exit Ball"], _zoneLog.Triggers);
        Assert.Equal(["enter Zone", "exit Zone"], rigLog.Triggers);
    }

    /// <summary>
    /// Three ways of removal times two sides give six cases. The side that stays must hear exactly
    /// one exit in each; what the removed side hears depends on whether its object is still active.
    /// </summary>
    [Theory]
    [InlineData(RemovalKind.Disable, true)]
    [InlineData(RemovalKind.Deactivate, true)]
    [InlineData(RemovalKind.Destroy, true)]
    [InlineData(RemovalKind.Disable, false)]
    [InlineData(RemovalKind.Deactivate, false)]
    [InlineData(RemovalKind.Destroy, false)]
    public void RemovingEitherSideWhileInsideLeavesExactlyOnce(RemovalKind removal, bool removeZone)
    {
        var mover = _scene.Sphere("Mover", new Vec3(0, 0, 0), 0.5f);
        var moverLog = PhysicsScene.Log(mover);
        PhysicsScene.Body(mover);
        _scene.Frames(3);
        Assert.Equal(["enter Mover"], _zoneLog.Triggers);

        // Staying is the log on the untouched object and leaving the one on the removed object, so
        // the same checks serve both directions.
        var target = removeZone ? _zone : mover;
        Remove(target, removal);
        // A destroy takes effect at the end of the frame; the leave is told in the step after that.
        _scene.Frames(removal == RemovalKind.Destroy ? 2 : 1);
        var staying = removeZone ? moverLog : _zoneLog;
        var leaving = removeZone ? _zoneLog : moverLog;
        Assert.Equal(["enter " + target.Name, "exit " + target.Name], staying.Triggers);

        // Only a disabled collider leaves its object active, and so still listening.
        var expectedOwnExit = removal == RemovalKind.Disable ? 1 : 0;
        Assert.Equal(expectedOwnExit, ContactLog.Count(leaving.Triggers, "exit " + (removeZone ? "Mover" : "Zone")));

        // Ten more frames give a second exit time to appear; the count of 2 is the one enter and
        // the one exit.
        _scene.Frames(10);
        Assert.Equal(2, staying.Triggers.Count);
        // A destroyed object cannot be brought back, so only the other two kinds go on to the
        // return.
        if (removal == RemovalKind.Destroy)
            return;

        // Neither object has moved, so switching the target back on must count as a new overlap
        // and add a second enter.
        Restore(target, removal);
        _scene.Frames(2);
        Assert.Equal(["enter " + target.Name, "exit " + target.Name, "enter " + target.Name], staying.Triggers);
    }

    [Fact]
    public void SwitchingAColliderOffAndOnWithinAFrameStartsAFreshOverlap()
    {
        var mover = _scene.Sphere("Mover", Vec3.Zero, 0.5f);
        PhysicsScene.Body(mover);
        _scene.Frames(2);

        var collider = mover.GetComponent<Collider>()!;
        // Both switches happen between two frames, so the collider is on whenever a step runs. The
        // exit and second enter show that switching off ends the pair even then; comparing only
        // the overlaps of one step with the next would miss it.
        collider.Enabled = false;
        collider.Enabled = true;
        _scene.Frames(2);

        Assert.Equal(["enter Mover", "exit Mover", "enter Mover"], _zoneLog.Triggers);
    }

    /// <summary>
    /// Covers two ways of having no working body: the crate has none, and the sleeper, which rests
    /// inside the zone, has one that is disabled.
    /// </summary>
    [Fact]
    public void NothingIsReportedWithoutABodyOnEitherSide()
    {
        var crate = _scene.Box("Crate", new Vec3(-3, 0, 0), Vec3.One);
        var crateLog = PhysicsScene.Log(crate);
        var sleeper = _scene.Sphere("Sleeper", new Vec3(0.5f, 0, 0), 0.5f);
        PhysicsScene.Body(sleeper).Enabled = false;

        // Sixty moves of 0.1 carry the crate 6 units, from x = -3 to x = 3, right through the
        // zone.
        for (var i = 0; i < 60; i++)
        {
            crate.Transform.Position += new Vec3(0.1f, 0, 0);
            _scene.Frames(1);
        }

        Assert.Empty(_zoneLog.Triggers);
        Assert.Empty(crateLog.Triggers);
        Assert.Equal(0, _scene.Physics.ContactCount);
    }

    [Fact]
    public void AKinematicBodyMovedIntoATriggerCounts()
    {
        var platform = _scene.Box("Platform", new Vec3(0, 5, 0), Vec3.One);
        var body = PhysicsScene.Body(platform, kinematic: true);
        _scene.Frames(2);
        Assert.Empty(_zoneLog.Triggers);

        // MovePosition is carried out by the next step. Going from y = 5 to y = 1 in one step
        // gives the body a velocity of -4 / Step, and a step with no new move brings it back to
        // zero.
        body.MovePosition(new Vec3(0, 1, 0));
        _scene.Frames(1);

        Assert.Equal(["enter Platform"], _zoneLog.Triggers);
        Assert.Equal(new Vec3(0, 1, 0), platform.Transform.Position);
        RaycastTests.AssertClose(new Vec3(0, -4 / PhysicsScene.Step, 0), body.Velocity, 0.01f);
        _scene.Frames(1);
        Assert.Equal(Vec3.Zero, body.Velocity);
    }

    /// <summary>
    /// Being a trigger on both sides does not rule a pair out; the sensor's body is enough for the
    /// zone to hear of it.
    /// </summary>
    [Fact]
    public void TwoTriggersMeetWhenOneHasABody()
    {
        var sensor = _scene.Sphere("Sensor", new Vec3(0, 3, 0), 0.5f, trigger: true);
        var body = PhysicsScene.Body(sensor, velocity: new Vec3(0, -5, 0));

        _scene.Frames(20);

        Assert.Equal(["enter Sensor"], _zoneLog.Triggers);
        // The speed is cleared first so that the body stays where it is put. Setting the position
        // directly, far above the zone, must end the pair in the next frame just as moving out
        // would.
        body.Velocity = Vec3.Zero;
        body.Transform.Position = new Vec3(0, 30, 0);
        _scene.Frames(1);
        Assert.Equal(["enter Sensor", "exit Sensor"], _zoneLog.Triggers);
    }

    [Fact]
    public void IgnoredLayersSetOffNothing()
    {
        _zone.Layer = 10;
        var mover = _scene.Sphere("Mover", Vec3.Zero, 0.5f, layer: 9);
        PhysicsScene.Body(mover);
        // The rule has no direction: it is set as (9, 10), read as (10, 9) and lifted as (10, 9).
        _scene.Physics.IgnoreLayerCollision(9, 10);

        _scene.Frames(3);
        Assert.Empty(_zoneLog.Triggers);
        Assert.True(_scene.Physics.GetIgnoreLayerCollision(10, 9));

        // The mover has been inside all along, so lifting the rule must start the pair without any
        // movement.
        _scene.Physics.IgnoreLayerCollision(10, 9, ignore: false);
        _scene.Frames(1);
        Assert.Equal(["enter Mover"], _zoneLog.Triggers);
        Assert.Throws<ArgumentOutOfRangeException>(() => _scene.Physics.IgnoreLayerCollision(32, 0));
    }

    /// <summary>
    /// The coin is switched off in answer to its own enter. The zone still gets a matching exit,
    /// the inactive coin gets none, as in the Deactivate cases above, and no contact is left
    /// behind.
    /// </summary>
    [Fact]
    public void AHookThatSwitchesTheOtherSideOffIsSafe()
    {
        _zone.AddComponent<DeactivateOnTrigger>();
        var coin = _scene.Sphere("Coin", new Vec3(0, 4, 0), 0.25f);
        var coinLog = PhysicsScene.Log(coin);
        PhysicsScene.Body(coin, velocity: new Vec3(0, -5, 0));

        _scene.Frames(40);

        Assert.False(coin.ActiveInHierarchy);
        Assert.Equal(["enter Coin", "exit Coin"], _zoneLog.Triggers);
        Assert.Equal(0, ContactLog.Count(coinLog.Triggers, "exit Zone"));
        Assert.Equal(0, _scene.Physics.ContactCount);
    }

    [Fact]
    public void RemovingTheBodyAtRunTimeEndsItsTriggerPairs()
    {
        var mover = _scene.Sphere("Mover", Vec3.Zero, 0.5f);
        var body = PhysicsScene.Body(mover);
        _scene.Frames(2);
        Assert.Equal(["enter Mover"], _zoneLog.Triggers);

        // Only the body component is destroyed, and that happens at the end of the frame, so a
        // second frame is needed for the exit. The collider stays on, which shows that losing the
        // body alone ends the pair.
        _scene.Engine.Destroy(body);
        _scene.Frames(2);

        Assert.Null(mover.GetComponent<PhysicsBody>());
        Assert.Equal(["enter Mover", "exit Mover"], _zoneLog.Triggers);
        Assert.True(mover.GetComponent<Collider>()!.IsActiveAndEnabled);
    }

    /// <summary>
    /// Disable turns off the collider alone and leaves its object active, Deactivate switches off
    /// the whole object, and Destroy, the default branch, waits for the end of the frame.
    /// </summary>
    private void Remove(GameObject target, RemovalKind removal)
    {
        switch (removal)
        {
            case RemovalKind.Disable:
                target.GetComponent<Collider>()!.Enabled = false;
                break;
            case RemovalKind.Deactivate:
                target.SetActive(false);
                break;
            default:
                _scene.Engine.Destroy(target);
                break;
        }
    }

    /// <summary>
    /// Must be given the same kind as Remove was, since enabling the collider does not reactivate
    /// an object. Destroy must not reach this; the caller returns before it.
    /// </summary>
    private static void Restore(GameObject target, RemovalKind removal)
    {
        if (removal == RemovalKind.Disable)
            target.GetComponent<Collider>()!.Enabled = true;
        else
            target.SetActive(true);
    }
}
