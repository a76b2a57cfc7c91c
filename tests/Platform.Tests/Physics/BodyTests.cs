/*
 * Exercises PhysicsBody inside a small world: resting, sliding, jumping, friction, frozen axes,
 * kinematic motion and layers. Each test builds colliders through PhysicsScene, adds bodies to
 * those that should move, runs a number of frames and then compares positions, velocities and
 * logged collisions. A frame is one physics step of 0.02 s, except where a test steps the engine
 * itself with a longer time. Colliders without a body act as static level geometry, so the order
 * is shapes first, then bodies, then frames.
 */
namespace Blockyard.Platform.Tests;

public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees another's bodies, and
    /// Dispose ends the world after it.
    /// </summary>
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The floor's top is at y = 0, so the rest height is half the shape's own height: 0.5 for the
    /// unit box and the sphere, 1 for the capsule of height 2.
    /// </summary>
    [Theory]
    [InlineData(BodyShape.Box, 0.5f)]
    [InlineData(BodyShape.Sphere, 0.5f)]
    [InlineData(BodyShape.Capsule, 1f)]
    public void AFallingBodyComesToRestOnABoxFloorAndCollidesOnce(BodyShape shape, float restHeight)
    {
        var floor = _scene.Box("Floor", new Vec3(0, -0.5f, 0), new Vec3(20, 1, 20));
        var floorLog = PhysicsScene.Log(floor);
        var faller = shape switch
        {
            BodyShape.Box => _scene.Box("Faller", new Vec3(0, 5, 0), Vec3.One),
            BodyShape.Sphere => _scene.Sphere("Faller", new Vec3(0, 5, 0), 0.5f),
            _ => _scene.Capsule("Faller", new Vec3(0, 5, 0), 0.5f, 2f),
        };
        var log = PhysicsScene.Log(faller);
        var body = PhysicsScene.Body(faller, gravity: true);

        // Three seconds, enough for a fall of about one second and for the body to settle.
        _scene.Frames(150);

        Assert.Equal(restHeight, faller.Transform.Position.Y, 3);
        Assert.True(body.Velocity.Length() < 1e-3f, $"Still moving at {body.Velocity}.");
        // One entry and no exit: a body at rest must not flicker between touching and not
        // touching.
        Assert.Equal(["enter Floor"], log.Collisions);
        Assert.Equal(["enter Faller"], floorLog.Collisions);

        var (point, normal, relative) = log.FirstContact!.Value;
        RaycastTests.AssertClose(Vec3.UnitY, normal);
        RaycastTests.AssertClose(new Vec3(0, 0, 0), point, 0.15f);
        // A fall of at least 4 units ends at more than 8 units per second, so -5 is a loose bound.
        // It shows that the velocity was taken before the contact stopped the body.
        Assert.True(relative.Y < -5f, $"Impact velocity {relative}.");
        RaycastTests.AssertClose(-Vec3.UnitY, floorLog.FirstContact!.Value.Normal);
        // Both sides report the same impact, each from its own point of view, so the normal and
        // the relative velocity change sign.
        Assert.Equal(-relative.Y, floorLog.FirstContact.Value.RelativeVelocity.Y, 3);
    }

    /// <summary>
    /// The floor's top is again at y = 0. The capsule rests at its radius of 0.5 here, not at half
    /// its length, because it is laid on its side.
    /// </summary>
    [Theory]
    [InlineData(BodyShape.Sphere, 0.5f)]
    [InlineData(BodyShape.Capsule, 0.5f)]
    [InlineData(BodyShape.Box, 0.5f)]
    public void ABodySunkDeepIntoABoxIsPushedOutTheShortWay(BodyShape shape, float restHeight)
    {
        _scene.Box("Floor", new Vec3(0, -2, 0), new Vec3(20, 4, 20));
        // Centre 0.3 under the top face, 2 and more from the others; the capsule lies along x.
        var sunk = shape switch
        {
            BodyShape.Box => _scene.Box("Sunk", new Vec3(1, -0.3f, 2), Vec3.One),
            BodyShape.Sphere => _scene.Sphere("Sunk", new Vec3(1, -0.3f, 2), 0.5f),
            _ => _scene.Capsule("Sunk", new Vec3(1, -0.3f, 2), 0.5f, 3f, direction: 0),
        };
        PhysicsScene.Body(sunk, gravity: true);

        _scene.Frames(20);

        // x and z must come out unchanged: a push through any other face would have shifted them.
        RaycastTests.AssertClose(new Vec3(1, restHeight, 2), sunk.Transform.Position);
    }

    [Fact]
    public void LeavingTheFloorEndsTheCollisionOnce()
    {
        var floor = _scene.Box("Floor", new Vec3(0, -0.5f, 0), new Vec3(20, 1, 20));
        var floorLog = PhysicsScene.Log(floor);
        var ball = _scene.Sphere("Ball", new Vec3(0, 0.5f, 0), 0.5f);
        var body = PhysicsScene.Body(ball, gravity: true);
        _scene.Frames(10);
        Assert.Equal(["enter Ball"], floorLog.Collisions);

        // Thrown up at 6, the ball is back after 2 * 6 / 9.81 = 1.2 s, or about 61 frames. After
        // 30 it is still in the air, and 100 more bring it down again.
        body.Velocity = new Vec3(0, 6, 0);
        _scene.Frames(30);
        Assert.Equal(["enter Ball", "exit Ball"], floorLog.Collisions);

        _scene.Frames(100);
        Assert.Equal(["enter Ball", "exit Ball", "enter Ball"], floorLog.Collisions);
    }

    /// <summary>
    /// The seams between boxes are the hard part: a contact with the side of the next floor block
    /// would stop or lift a body that should glide over it.
    /// </summary>
    [Theory]
    [InlineData(BodyShape.Box, 0.4f)]
    [InlineData(BodyShape.Sphere, 0.4f)]
    [InlineData(BodyShape.Capsule, 0.8f)]
    public void AWalkingBodySlidesOverFloorSeamsAndAlongAWallOfBoxes(BodyShape shape, float restHeight)
    {
        // A floor and a wall built block by block, as the levels are.
        for (var x = -2; x < 12; x++)
        {
            for (var z = -2; z < 12; z++)
                _scene.Box($"Floor{x},{z}", new Vec3(x, -0.5f, z), Vec3.One);
        }
        // The wall blocks are centered on x = 2, so they fill 1.5 to 2.5 and stand on the floor.
        for (var z = -2; z < 12; z++)
            _scene.Box($"Wall{z}", new Vec3(2, 0.5f, z), Vec3.One);
        var start = new Vec3(0, restHeight, 0);
        var walker = shape switch
        {
            BodyShape.Box => _scene.Box("Walker", start, new Vec3(0.8f)),
            BodyShape.Sphere => _scene.Sphere("Walker", start, 0.4f),
            _ => _scene.Capsule("Walker", start, 0.4f, 1.6f),
        };
        PhysicsScene.Body(walker, gravity: true);
        walker.AddComponent<Walker>(w => w.GroundVelocity = new Vec3(2, 0, 3));

        _scene.Frames(100);

        // Pressed into the wall (face at x = 1.5) the whole way, it still covers 3 * 2 s along it.
        var position = walker.Transform.Position;
        // The wall's face at 1.5 less the body's half width or radius of 0.4 gives 1.1.
        Assert.Equal(1.1f, position.X, 3);
        Assert.Equal(restHeight, position.Y, 3);
        Assert.Equal(6f, position.Z, 2);
    }

    [Fact]
    public void AnAutoJumpCarriesTheBodyOntoAHigherBox()
    {
        _scene.Box("Floor", new Vec3(0, -0.5f, 0), new Vec3(40, 1, 40));
        // The step begins at x = 7 - 5 = 2 and its top is at y = 1.
        _scene.Box("Step", new Vec3(7, 0.5f, 0), new Vec3(10, 1, 4));
        var monster = _scene.Box("Monster", new Vec3(0, 0.4f, 0), new Vec3(0.8f));
        PhysicsScene.Body(monster, gravity: true);
        var walker = monster.AddComponent<Walker>(w =>
        {
            w.GroundVelocity = new Vec3(2, 0, 0);
            // A jump at 5.5 rises 5.5^2 / (2 * 9.81) = 1.5, enough to clear a step of height 1.
            w.JumpSpeed = 5.5f;
        });

        _scene.Frames(150);

        var position = monster.Transform.Position;
        // On top of the step, half the monster's height is added: 1 + 0.4. In 3 s at speed 2 it
        // covers 6 at most, so it cannot have walked off the far end at x = 12.
        Assert.Equal(1.4f, position.Y, 3);
        Assert.True(position.X > 3f, $"Stuck at {position}.");
        Assert.True(walker.Jumps >= 1);
    }

    [Fact]
    public void ABallOnATurnedBoxRollsDownItsFace()
    {
        var tilt = Rotations.FromEuler(0, 0, 20);
        var ramp = _scene.Box("Ramp", Vec3.Zero, new Vec3(30, 1, 4), tilt);
        var up = ramp.Transform.Up;
        // Contact is at 1 along the normal, half the ramp's thickness plus the radius, so the ball
        // starts 0.5 above the face and drops onto it.
        var start = up * 1.5f;
        var ball = _scene.Sphere("Ball", start, 0.5f);
        PhysicsScene.Body(ball, gravity: true);

        _scene.Frames(60);

        // Resting on the face (0.5 above the center plane) and moved downhill, along the face.
        var offset = ball.Transform.Position;
        Assert.Equal(1f, Vec3.Dot(offset, up), 2);
        var downhill = Vec3.Normalize(Vec3.Cross(Vec3.UnitZ, up));
        // Accepts movement either way along the face; the height check that follows settles that
        // it went down.
        Assert.True(Vec3.Dot(offset - start, -downhill) > 1f || Vec3.Dot(offset - start, downhill) > 1f);
        Assert.True(offset.Y < start.Y - 0.5f, $"Did not roll down: {offset}.");
    }

    [Fact]
    public void TwoDynamicBodiesGiveWayHalfEach()
    {
        // The centers are 0.6 apart and the boxes are 1 wide, so they overlap. Sharing the
        // correction equally leaves them just touching at -0.5 and 0.5, and the opposite
        // velocities cancel.
        var left = _scene.Box("Left", new Vec3(-0.3f, 0, 0), Vec3.One);
        var right = _scene.Box("Right", new Vec3(0.3f, 0, 0), Vec3.One);
        var leftBody = PhysicsScene.Body(left, velocity: new Vec3(1, 0, 0));
        var rightBody = PhysicsScene.Body(right, velocity: new Vec3(-1, 0, 0));

        _scene.Frames(1);

        Assert.Equal(-0.5f, left.Transform.Position.X, 4);
        Assert.Equal(0.5f, right.Transform.Position.X, 4);
        Assert.Equal(0f, leftBody.Velocity.X, 4);
        Assert.Equal(0f, rightBody.Velocity.X, 4);
    }

    /// <summary>
    /// A lane walker is bumped from the side by a body that walks into it for a moment and stops, in
    /// frames of 0.05 s (two or three physics steps each, as in a slow frame).
    /// </summary>
    private (Vec3 Velocity, Vec3 Position, Vec3 Start) BumpALaneWalker(bool onTheGround, float friction)
    {
        // Set before any body moves, so the whole run uses the one friction value.
        _scene.Physics.GroundFriction = friction;
        // Without a floor gravity is switched off too, which keeps both bodies at the same height
        // so that the bump still happens.
        if (onTheGround)
            _scene.Box("Floor", new Vec3(0, -0.5f, 0), new Vec3(60, 1, 60));
        var start = new Vec3(0, 0.5f, 0);
        var target = _scene.Box("Target", start, new Vec3(0.8f));
        PhysicsScene.Body(target, gravity: onTheGround);
        target.AddComponent<LaneWalker>(w => w.Speed = 1f);
        // The gap between the two boxes is 1.2 - 0.8 = 0.4 along z.
        var pusher = _scene.Box("Pusher", new Vec3(0, 0.5f, -1.2f), new Vec3(0.8f));
        PhysicsScene.Body(pusher, gravity: onTheGround);
        // The 1 along x matches the target's own speed, so the pusher stays level with it; the 4
        // along z closes the gap in 0.1 s, half of the time it walks.
        var push = pusher.AddComponent<Walker>(w => w.GroundVelocity = new Vec3(1, 0, 4));
        for (var i = 0; i < 4; i++)
            _scene.Engine.Step(0.05f);
        push.GroundVelocity = Vec3.Zero;
        // One more second passes, in which friction either wears the sideways slide away or, in
        // the cases without it, does not.
        for (var i = 0; i < 20; i++)
            _scene.Engine.Step(0.05f);
        var body = target.GetComponent<PhysicsBody>()!;
        return (body.Velocity, target.Transform.Position, start);
    }

    [Fact]
    public void GroundFrictionStopsTheSlideABumpGaveALaneWalkerAndLeavesItsStride()
    {
        var (velocity, position, start) = BumpALaneWalker(onTheGround: true, friction: 30f);

        // Shoved at the pusher's 4 units per second, it stops in under 0.15 s, some 0.3 further on.
        Assert.True(MathF.Abs(velocity.Z) < 1e-3f, $"still sliding at {velocity}");
        // The lower bound shows that the bump did move the walker; without it a push that missed
        // would pass as well.
        Assert.InRange(position.Z - start.Z, 0.2f, 1.3f);
        // A second after the bump it has walked on at its own speed, unslowed.
        Assert.Equal(1f, velocity.X, 3);
        // The run takes 24 frames of 0.05 s, so at speed 1 the walker covers about 1.2.
        Assert.InRange(position.X - start.X, 1.1f, 1.25f);
    }

    [Fact]
    public void ABumpThatSlidesItIntoAWallAtASlantWearsAwayAlongTheWallToo()
    {
        // Bumped forward and sideways at once into a wall in front: the wall takes the forward part of
        // the slide, and what is left along the wall must wear away like any slide, not drift on.
        _scene.Box("Floor", new Vec3(0, -0.5f, 0), new Vec3(60, 1, 60));
        // The wall's face is at 0.85 - 0.4 = 0.45 and the sled's at 0.4, so they meet after 0.05.
        _scene.Box("Wall", new Vec3(0.85f, 0.5f, 0), new Vec3(0.8f, 1f, 20f));
        var sled = _scene.Box("Sled", new Vec3(0, 0.5f, 0), new Vec3(0.8f));
        var body = PhysicsScene.Body(sled, gravity: true, velocity: new Vec3(2, 0, 2));
        // As a bump leaves it: the velocity is all slide, and none of it a component's.
        body.Slide = body.Settled = new Vec3(2, 0, 2);

        _scene.Frames(50);

        Assert.True(MathF.Abs(body.Velocity.Z) < 1e-3f, $"still sliding at {body.Velocity}");
        // At an unslowed 2 units per second the sled would be 2 along the wall after this second,
        // so 0.5 separates wearing away from drifting on.
        Assert.InRange(sled.Transform.Position.Z, 0f, 0.5f);
    }

    /// <summary>
    /// Each row takes away one of the two conditions: ground without friction, then friction
    /// without ground. Either alone must leave the slide as it is.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 30f)]
    public void WithoutGroundFrictionOrGroundTheBumpedWalkerSlidesOn(bool onTheGround, float friction)
    {
        var (velocity, position, start) = BumpALaneWalker(onTheGround, friction);

        Assert.True(velocity.Z > 0.5f, $"stopped at {velocity}");
        Assert.True(position.Z - start.Z > 2f, $"slid only to {position}");
    }

    [Fact]
    public void FrictionLeavesAVelocityTheBodysOwnComponentsGaveIt()
    {
        _scene.Box("Floor", new Vec3(0, -0.5f, 0), new Vec3(60, 1, 60));
        var sled = _scene.Box("Sled", new Vec3(0, 0.5f, 0), new Vec3(0.8f));
        // The same kind of push as a bump gives, but Slide is left unset, so the velocity counts
        // as the body's own and friction has nothing to take.
        var body = PhysicsScene.Body(sled, gravity: true, velocity: new Vec3(0, 0, 2));

        _scene.Frames(50);

        Assert.Equal(2f, body.Velocity.Z, 4);
        // Fifty frames are 1 s, so an unslowed 2 units per second gives 2.
        Assert.Equal(2f, sled.Transform.Position.Z, 2);
    }

    [Fact]
    public void AKinematicLiftCarriesAResterAndCollidesWithNothingStatic()
    {
        // The lift's top is at y = 0, exactly where the crate's underside is, so the crate rests
        // on it from the start.
        var lift = _scene.Box("Lift", new Vec3(0, -0.5f, 0), new Vec3(4, 1, 4));
        var liftLog = PhysicsScene.Log(lift);
        var liftBody = PhysicsScene.Body(lift, kinematic: true);
        // The near face is at x = 2, flush with the lift's side, and reaches from y = -1 to 5, so
        // the lift runs along it for the whole climb.
        _scene.Box("Shaft", new Vec3(3, 2, 0), new Vec3(2, 6, 2));
        var crate = _scene.Box("Crate", new Vec3(0, 0.5f, 0), Vec3.One);
        PhysicsScene.Body(crate, gravity: true);
        _scene.Frames(5);

        for (var i = 1; i <= 50; i++)
        {
            // Each target is counted from the start height, so the steps of 0.05 do not add up
            // rounding: the last is -0.5 + 2.5 = 2.
            liftBody.MovePosition(new Vec3(0, -0.5f + i * 0.05f, 0));
            _scene.Frames(1);
        }

        // The lift rose 2.5 through the shaft's edge without being stopped or reporting it.
        Assert.Equal(2f, lift.Transform.Position.Y, 3);
        // Half the lift and half the crate lie between the centers, so the crate ends at 2 + 0.5 +
        // 0.5 = 3.
        Assert.Equal(3f, crate.Transform.Position.Y, 2);
        // A single enter means that the crate kept contact during the ride, and the shaft is
        // missing because it is static.
        Assert.Equal(["enter Crate"], liftLog.Collisions);
    }

    /// <summary>
    /// The 25 frames make 0.5 s, so a free axis without gravity moves by half its starting
    /// velocity: 2 along z ends at 1. The FreezeRotation row is the control, since it must leave
    /// all three positions free.
    /// </summary>
    public static TheoryData<BodyConstraints, Vec3, Vec3> FreezeCases => new()
    {
        // constraints, starting velocity, where the body is after 25 frames of gravity from the origin
        { BodyConstraints.FreezePositionY, new Vec3(1, 0, 0), new Vec3(0.5f, 0, 0) },
        { BodyConstraints.FreezePositionX, new Vec3(5, 0, 2), new Vec3(0, -1.2753f, 1) },
        { BodyConstraints.FreezePositionX | BodyConstraints.FreezePositionZ, new Vec3(5, 0, 2), new Vec3(0, -1.2753f, 0) },
        { BodyConstraints.FreezeAll, new Vec3(5, 5, 5), Vec3.Zero },
        { BodyConstraints.FreezeRotation, new Vec3(1, 0, 0), new Vec3(0.5f, -1.2753f, 0) },
    };

    [Theory]
    [MemberData(nameof(FreezeCases))]
    public void FrozenAxesDoNotMove(BodyConstraints constraints, Vec3 velocity, Vec3 expected)
    {
        var block = _scene.Box("Block", Vec3.Zero, Vec3.One);
        var body = PhysicsScene.Body(block, gravity: true, velocity: velocity);
        // The constraint comes after the velocity, so the frozen axis already has a speed that
        // must not move the body.
        body.Constraints = constraints;

        _scene.Frames(25);

        // Gravity over 25 steps of 0.02 s, integrated step by step: 9.81 * 0.02^2 * (1 + ... + 25) = 1.2753.
        RaycastTests.AssertClose(expected, block.Transform.Position, 0.01f);
    }

    [Fact]
    public void AFrozenBodyIsNotPushedAlongItsFrozenAxis()
    {
        // Centers 0.8 apart with boxes 1 wide overlap by 0.2, the distance by which an unfrozen
        // body has to give way.
        _scene.Box("Wall", new Vec3(0.8f, 0, 0), Vec3.One);
        var held = _scene.Box("Held", Vec3.Zero, Vec3.One);
        PhysicsScene.Body(held).Constraints = BodyConstraints.FreezePositionX;
        // The same overlap 10 units away serves as the control, too far off for the two pairs to
        // touch.
        var free = _scene.Box("Free", new Vec3(0, 0, 10), Vec3.One);
        _scene.Box("Wall2", new Vec3(0.8f, 0, 10), Vec3.One);
        PhysicsScene.Body(free);

        _scene.Frames(1);

        // The held box stays inside the wall: a frozen axis comes before resolving the overlap.
        Assert.Equal(0f, held.Transform.Position.X, 4);
        Assert.Equal(-0.2f, free.Transform.Position.X, 4);
    }

    [Fact]
    public void ABodyRemovedAtRunTimeLeavesAStaticCollider()
    {
        _scene.Box("Floor", new Vec3(0, -0.5f, 0), new Vec3(20, 1, 20));
        var crate = _scene.Box("Crate", new Vec3(0, 3, 0), Vec3.One);
        var crateBody = PhysicsScene.Body(crate, gravity: true);
        _scene.Frames(5);

        // The body goes at the end of the frame: it falls one more step, then stays.
        _scene.Engine.Destroy(crateBody);
        _scene.Frames(1);
        var falling = crate.Transform.Position.Y;
        // Six steps of gravity drop the crate by 9.81 * 0.02^2 * 21 = 0.08, to about 2.92.
        Assert.True(falling < 2.95f);
        _scene.Frames(60);
        Assert.Null(crate.GetComponent<PhysicsBody>());
        // Sixty frames without a change show that gravity no longer acts on the crate once its
        // body is gone.
        Assert.Equal(falling, crate.Transform.Position.Y, 4);

        var ball = _scene.Sphere("Ball", new Vec3(0, 6, 0), 0.5f);
        PhysicsScene.Body(ball, gravity: true);
        _scene.Frames(100);
        // The ball lands on the crate in mid-air, so its center is half the crate plus its own
        // radius above the crate's center. The collider therefore outlived the body.
        Assert.Equal(falling + 0.5f + 0.5f, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void IgnoredLayersFallThroughEachOther()
    {
        var floor = _scene.Box("Floor", new Vec3(0, -0.5f, 0), new Vec3(20, 1, 20), layer: 10);
        var floorLog = PhysicsScene.Log(floor);
        var ghost = _scene.Sphere("Ghost", new Vec3(0, 1, 0), 0.5f, layer: 9);
        PhysicsScene.Body(ghost, gravity: true);
        // Set after the colliders and the body exist but before the first frame, so it must take
        // effect on shapes already in the world.
        _scene.Physics.IgnoreLayerCollision(9, 10);

        _scene.Frames(60);

        // The floor's underside is at -1, so a ball of radius 0.5 below -2 has passed right
        // through it and was not merely sunk in.
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.Empty(floorLog.Collisions);
    }

    [Fact]
    public void GravityIsTheWorldsToSet()
    {
        var ball = _scene.Sphere("Ball", Vec3.Zero, 0.5f);
        PhysicsScene.Body(ball, gravity: true);
        // Replaces the downward pull entirely, which is why y must stay at 0 while z grows. Ten
        // steps give 10 * 0.02^2 * 55 = 0.22, above the bound of 0.1.
        _scene.Physics.Gravity = new Vec3(0, 0, 10);

        _scene.Frames(10);

        Assert.Equal(0f, ball.Transform.Position.Y, 4);
        Assert.True(ball.Transform.Position.Z > 0.1f);
    }
}
