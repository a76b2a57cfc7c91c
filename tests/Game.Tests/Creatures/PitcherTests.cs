/*
 * Tests the two lobbing plants and their projectiles: which monster a pitcher picks, when in its
 * animation it throws, and how the thrown body flies, hits, burns and is put away. Each world test
 * builds its own LawnWorld, spawns templates by resource name, places motionless monsters, then
 * steps time before reading health, animator flags or sound counts. Some go through a pitcher's
 * own attack, while others spawn a projectile directly and must call Follow with a target and an
 * aim position before stepping. The curve's arithmetic is checked alone, with no world.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class PitcherTests
{
    private const string PeaPitcher = "Plants/PeaPitcher";
    /// <summary>
    /// The component on this template is spelled PunkinPitcher, so the lookups below use that
    /// spelling and not the resource's.
    /// </summary>
    private const string PumpkinPitcher = "Plants/PumpkinPitcher";

    /// <summary>Stands for a flyer: the pumpkin pitcher knows flyers by this component's name.</summary>
    private sealed class Enemy_Ghast : Component;

    // Pitchers stand at x 20 in the middle lane (z 12).
    [Theory]
    [InlineData(PeaPitcher, 14f, 12f, true)]
    [InlineData(PeaPitcher, 14f, 10f, true)]
    [InlineData(PeaPitcher, 14f, 14f, true)]
    [InlineData(PeaPitcher, 14f, 8f, false)]
    [InlineData(PeaPitcher, 14f, 16f, false)]
    [InlineData(PeaPitcher, 20f, 12f, true)]
    [InlineData(PeaPitcher, 21f, 12f, false)]
    [InlineData(PeaPitcher, 4.9f, 12f, false)]
    [InlineData(PumpkinPitcher, 14f, 12f, true)]
    [InlineData(PumpkinPitcher, 14f, 12.9f, true)]
    [InlineData(PumpkinPitcher, 14f, 11f, false)]
    [InlineData(PumpkinPitcher, 14f, 10f, false)]
    [InlineData(PumpkinPitcher, 22f, 12f, false)]
    [InlineData(PumpkinPitcher, 4.9f, 12f, false)]
    public void PitchersThrowOnlyAtMonstersInFrontOnTheLawnInTheirLanes(string pitcher, float x, float z, bool throws)
    {
        // Lanes lie 2 apart in z. From z 12 the pea pitcher accepts 10, 12 and 14 but not 8 or 16,
        // while the pumpkin pitcher accepts 12.9 and refuses 11. In x, both refuse a monster
        // behind them and one at 4.9, which is off the lawn.
        using var lawn = new LawnWorld();
        var plant = lawn.Spawn(pitcher, new Vec3(20f, 5f, 12f));
        lawn.StillMonster(new Vec3(x, 5f, z));
        lawn.World.Step(2);
        // The two templates drive different animator flags, so the flag to read depends on the
        // pitcher.
        var attack = pitcher == PeaPitcher ? "IsAttack" : "Fire";
        Assert.Equal(throws, plant.GetComponent<Animator>()!.GetBool(attack));
    }

    [Fact]
    public void APeaPitcherThrowsAtTheNearestQualifyingMonsterOfItsThreeLanes()
    {
        using var lawn = new LawnWorld();
        var pitcher = lawn.Spawn(PeaPitcher, new Vec3(20f, 5f, 12f)).GetComponent<PeaPitcher>()!;
        // Distances from the pitcher at (20, 12): below about 4.5, far 8, nearest about 2.8,
        // behind 0.5, outside about 4.1. The one behind is closest of all, so direction has to be
        // ruled on before distance; the one outside is nearest in x among those in front, so its
        // lane has to be ruled on too.
        var below = lawn.StillMonster(new Vec3(16f, 5f, 10f));
        var far = lawn.StillMonster(new Vec3(12f, 5f, 12f));
        var nearest = lawn.StillMonster(new Vec3(18f, 5f, 14f));
        var behind = lawn.StillMonster(new Vec3(20.5f, 5f, 12f));
        var outside = lawn.StillMonster(new Vec3(19f, 5f, 16f));
        lawn.World.Step();

        Assert.Same(nearest.GameObject, pitcher.FindTheSameWayEnemy());
        Assert.True(lawn.World.Host.StepUntil(() => nearest.Health < 100, 64 * 4));
        // Read in the frame the first damage shows, so exactly one pea of 24 has landed.
        Assert.Equal(100 - 24, nearest.Health);
        Assert.All(new[] { below, far, behind, outside }, m => Assert.Equal(100, m.Health));
    }

    [Fact]
    public void APumpkinPitcherPrefersAFlyerFarAwayToAWalkerClose()
    {
        using var lawn = new LawnWorld();
        var pitcher = lawn.Spawn(PumpkinPitcher, new Vec3(20f, 5f, 12f)).GetComponent<PunkinPitcher>()!;
        var walker = lawn.StillMonster(new Vec3(17f, 5f, 12f));
        var flyer = lawn.StillMonster(new Vec3(10f, 5f, 12f));
        // The marker goes on before the first step, so the pitcher's search already sees this
        // monster as a flyer. It stands 10 away and the walker only 3.
        flyer.GameObject.AddComponent<Enemy_Ghast>();
        lawn.World.Step();

        Assert.Same(flyer.GameObject, pitcher.FindTheSameWayEnemy());
        Assert.True(lawn.World.Host.StepUntil(() => flyer.Health < 100, 64 * 5));
        Assert.Equal(100 - 40, flyer.Health);
        Assert.True(flyer.IsOnFire);
        // The walker stands between pitcher and flyer, so full health also shows that the pumpkin
        // passed over it.
        Assert.Equal(100, walker.Health);
    }

    [Fact]
    public void ThrowsComeAtTheThrowOfTheAnimationAndThePumpkinRegrowsLater()
    {
        using var lawn = new LawnWorld();
        // The plants stand at z 8 and z 16, four lanes apart, so each can reach only the monster
        // in its own lane and neither changes the other's rhythm.
        var pea = lawn.Spawn(PeaPitcher, new Vec3(20f, 5f, 8f));
        var pumpkin = lawn.Spawn(PumpkinPitcher, new Vec3(20f, 5f, 16f)).GetComponent<PunkinPitcher>()!;
        // Out of reach of the throws' landing, so the targets stay and the rhythm is the animation's.
        lawn.StillMonster(new Vec3(6f, 5f, 8f), health: 100000);
        lawn.StillMonster(new Vec3(6f, 5f, 16f), health: 100000);
        var throw1 = lawn.Registry.Require<AudioClip>("Sound/Pitcher/Throw/1");
        var throw2 = lawn.Registry.Require<AudioClip>("Sound/Pitcher/Throw/2");
        // A throw may play either clip, so only the sum of both counts tells how many throws there
        // were.
        int Throws() => lawn.World.Effects.PlayCount(throw1) + lawn.World.Effects.PlayCount(throw2);

        // The pea pitcher lets go 0.9 s into each 1.8 s cycle, the pumpkin pitcher 1.2 s into its 3 s one.
        lawn.World.StepSeconds(0.85f);
        // The clock reads about 0.85, 0.95, 1.25, 2.15 and 2.25 s at the checks. The pea leaves
        // between the first two and the pumpkin by the third, which hides the held pumpkin; it
        // shows again between the last two, about a second after its throw.
        Assert.Equal(0, Throws());
        lawn.World.StepSeconds(0.1f);
        Assert.Equal(1, Throws());
        Assert.True(pumpkin.PunmpkinIn!.ActiveSelf);
        lawn.World.StepSeconds(0.3f);
        Assert.Equal(2, Throws());
        Assert.False(pumpkin.PunmpkinIn.ActiveSelf);
        lawn.World.StepSeconds(0.9f);
        Assert.False(pumpkin.PunmpkinIn.ActiveSelf);
        lawn.World.StepSeconds(0.1f);
        Assert.True(pumpkin.PunmpkinIn.ActiveSelf);
        // Pea throws fall at 0.9, 2.7 and 4.5 s and pumpkin throws at 1.2 and 4.2 s, so the fifth
        // comes at about 4.5 s and is the pea pitcher's. That is why its animator must be in Throw
        // at that moment.
        Assert.True(lawn.World.Host.StepUntil(() => Throws() == 5, 64 * 3));
        Assert.True(pea.GetComponent<Animator>()!.IsInState("Throw"));
    }

    [Fact]
    public void APeaPitcherWithNoTargetAtTheThrowThrowsNothingAndStaysQuiet()
    {
        using var lawn = new LawnWorld();
        var pitcher = lawn.Spawn(PeaPitcher, new Vec3(20f, 5f, 12f)).GetComponent<PeaPitcher>()!;
        lawn.World.Step();
        // Attack is called by hand, with no monster on the lawn, to reach the throw without a
        // target. Neither a projectile nor a sound may come of it.
        pitcher.Attack();
        lawn.World.Step(2);
        Assert.Empty(lawn.Engine.FindComponents<Bullet_Pumpkin>());
        Assert.Empty(lawn.World.Effects.Played);
    }

    // A target that keeps stepping away at 3 units a second, along its lane or across to the next one.
    [Theory]
    [InlineData("Bullets/LobbedPea", -3f, 0f, true)]
    [InlineData("Bullets/LobbedPea", 0f, 3f, true)]
    [InlineData("Bullets/Pumpkin", -3f, 0f, true)]
    [InlineData("Bullets/Pumpkin", 0f, 3f, false)]
    public void AThrowFollowsItsTargetAndAPumpkinKeepsToItsLane(string projectile, float alongX, float alongZ, bool hits)
    {
        using var lawn = new LawnWorld();
        // Both lanes get ground, so a throw that misses still comes down on something and is
        // destroyed within the two seconds of the loop.
        lawn.Lane(12f);
        lawn.Lane(14f);
        var target = lawn.StillMonster(new Vec3(14f, 5f, 12f));
        var thrown = lawn.Spawn(projectile, new Vec3(20f, 6.3f, 12f));
        thrown.GetComponent<Bullet_Pumpkin>()!.Follow(target, target.Transform.Position);
        var step = new Vec3(alongX, 0f, alongZ) * CreatureWorld.Frame;
        for (var frame = 0; frame < 64 * 2 && !thrown.IsDestroyed; frame++)
        {
            // The limit stops a sideways walk at the next lane's centre, after 2 units or about
            // 0.67 s. A walk along x leaves z at 12, so it goes on for the whole loop.
            if (target.Transform.Position.Z < 14f)
                target.Transform.Position += step;
            lawn.World.Step();
        }

        Assert.True(thrown.IsDestroyed, "the throw came down on nothing");
        Assert.Equal(hits, target.Health < 100);
        // Only a pumpkin that hits sets fire; a pea that hits must leave the target unburnt.
        Assert.Equal(hits && projectile == "Bullets/Pumpkin", target.IsOnFire);
    }

    [Fact]
    public void APumpkinLandingOnACrowdBurnsAndHurtsEveryoneButBurstsAndSoundsOnce()
    {
        using var lawn = new LawnWorld();
        lawn.Spawn(PumpkinPitcher, new Vec3(20f, 5f, 12f));
        // The three stand within 0.1 of the lane's middle, so one landing touches them all.
        var crowd = new[] { lawn.StillMonster(new Vec3(14f, 5f, 12f)), lawn.StillMonster(new Vec3(14f, 5f, 12.1f)), lawn.StillMonster(new Vec3(14f, 5f, 11.9f)) };
        Assert.True(lawn.World.Host.StepUntil(() => crowd.Any(m => m.Health < 100), 64 * 4));

        // 60 is 100 less a single 40: each monster is hurt once, however many others the same
        // pumpkin touches.
        Assert.All(crowd, m => Assert.Equal(60, m.Health));
        Assert.All(crowd, m => Assert.True(m.IsOnFire));
        var smashes = lawn.World.Effects.PlayCount(lawn.Registry.Require<AudioClip>("Sound/Pumpkin/Smash/1"))
            + lawn.World.Effects.PlayCount(lawn.Registry.Require<AudioClip>("Sound/Pumpkin/Smash/2"));
        Assert.Equal(1, smashes);
        Assert.Single(lawn.Engine.FindComponents<HitEffect>());
        // The burst goes back to the pitcher's pool and is shown again by the next landing.
        lawn.World.StepSeconds(3f);
        // Inactive effects are counted too, so a second burst object made instead of reusing the
        // first would fail here.
        Assert.Single(lawn.Engine.FindComponents<HitEffect>(includeInactive: true));
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(12f)]
    public void AThrowReachesItsEndPointInItsFlightTimeWhateverTheDistance(float distance)
    {
        using var lawn = new LawnWorld();
        // A body-less target: nothing to touch, so the throw flies its whole curve.
        var target = lawn.World.AddMonster(100, position: new Vec3(20f - distance, 5f, 12f));
        var thrown = lawn.Spawn("Bullets/LobbedPea", new Vec3(20f, 6.3f, 12f));
        thrown.GetComponent<Bullet_Pumpkin>()!.Follow(target, target.Transform.Position);
        lawn.World.StepSeconds(0.5f);
        // Throws over 4 and over 12 units must keep the same timing: above y 8 after 0.5 s and on
        // the target after 1 s. The longer throw therefore has to fly faster along the lane.
        Assert.True(thrown.Transform.Position.Y > 8f, $"at half time the pea is at {thrown.Transform.Position}");
        lawn.World.StepSeconds(0.5f);
        Assert.True(Vec3.Distance(thrown.Transform.Position, target.Transform.Position) < 0.01f, $"the pea is at {thrown.Transform.Position}");
        lawn.World.StepSeconds(0.25f);
        Assert.True(thrown.Transform.Position.Y < target.Transform.Position.Y, "past its end the pea keeps falling");
    }

    // At triple speed a frame holds about 0.15 s, and a throw covers a long stretch of its curve in one:
    // frames of 8 to 12 times the test's frame step through the flyer's body without a frame inside it.
    [Theory]
    [InlineData(1f, 5.5f)]
    [InlineData(8f, 5.5f)]
    [InlineData(9f, 5.5f)]
    [InlineData(12f, 6f)]
    public void APumpkinHitsAFlyerHoveringAtTheFarEndOfTheLaneEvenInLongFrames(float timeScale, float x)
    {
        using var lawn = new LawnWorld();
        var flyer = lawn.StillMonster(new Vec3(x, 8.7f, 12f));
        var thrown = lawn.Spawn("Bullets/Pumpkin", new Vec3(24f, 6.3f, 12f));
        thrown.GetComponent<Bullet_Pumpkin>()!.Follow(flyer, flyer.Transform.Position);
        lawn.Engine.Time.TimeScale = timeScale;

        // Either state ends the flight, because a pumpkin can be switched off for reuse instead of
        // destroyed. The limit counts frames, so it allows more game time when the time scale is
        // higher.
        Assert.True(lawn.World.Host.StepUntil(() => !thrown.ActiveSelf || thrown.IsDestroyed, 64 * 3), "the pumpkin is still flying");
        // Exactly one hit of 40, even where a long frame carries the pumpkin right through the
        // body.
        Assert.Equal(60, flyer.Health);
        Assert.True(flyer.IsOnFire);
    }

    [Fact]
    public void APumpkinThatMissesOverNoGroundIsPutAwayOnceItHasFallenOffTheWorld()
    {
        using var lawn = new LawnWorld();
        // A body-less target: nothing to touch, and no ground under it.
        var target = lawn.World.AddMonster(100, position: new Vec3(5.5f, 8.7f, 12f));
        var thrown = lawn.Spawn("Bullets/Pumpkin", new Vec3(24f, 6.3f, 12f));
        thrown.GetComponent<Bullet_Pumpkin>()!.Follow(target, target.Transform.Position);

        Assert.True(lawn.World.Host.StepUntil(() => !thrown.ActiveSelf || thrown.IsDestroyed, 64 * 10), $"the pumpkin falls on at {thrown.Transform.Position}");
        // A pumpkin that was only switched off keeps its last position, which must be less than 40
        // below zero: it has to be put away before falling further.
        Assert.True(thrown.IsDestroyed || thrown.Transform.Position.Y > -40f);
    }

    [Fact]
    public void APumpkinThrownAtAMonsterGoneMeanwhileLandsWhereItWasLastSeen()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(12f);
        var pitcher = lawn.Spawn(PumpkinPitcher, new Vec3(20f, 5f, 12f)).GetComponent<PunkinPitcher>()!;
        var target = lawn.StillMonster(new Vec3(14f, 5f, 12f));
        // The pitcher needs these frames to find the monster and note its position before the
        // monster goes.
        lawn.World.Step(2);
        // The step after Destroy lets the removal take effect, so Fire runs with a target that is
        // really gone.
        lawn.Engine.Destroy(target.GameObject);
        lawn.World.Step();
        pitcher.Fire();
        lawn.World.Step();
        var pumpkin = lawn.Engine.FindComponents<Bullet_Pumpkin>().Single();
        // EnemyTransBuffer holds the aim position, here the spot where the monster last stood.
        Assert.Equal(new Vec3(14f, 5f, 12f), pumpkin.EnemyTransBuffer);
        Assert.True(lawn.World.Host.StepUntil(() => pumpkin.IsDestroyed || !pumpkin.GameObject.ActiveSelf, 64 * 3));
        Assert.InRange(pumpkin.Transform.Position.X, 13f, 15f);
    }

    [Theory]
    [InlineData(0f, 16f, 6f)]
    [InlineData(0.5f, 12f, 9f)]
    [InlineData(1f, 8f, 5f)]
    public void TheCurveStartsAtTheThrowPeaksTowardTheMiddlePointAndEndsOnTheTarget(float t, float x, float y)
    {
        var start = new Vec3(16f, 6f, 12f);
        var end = new Vec3(8f, 5f, 12f);
        var middle = Bullet_Pumpkin.MiddlePoint(start, end, 12.5f);
        // The middle point takes its x halfway between the ends, (16 + 8) / 2 = 12, and its height
        // from the argument.
        Assert.Equal(new Vec3(12f, 12.5f, 12f), middle);
        // The curve is pulled toward the middle point without reaching it. At t 0.5 the ends weigh
        // a quarter each and the middle a half, so y = 0.25 * 6 + 0.5 * 12.5 + 0.25 * 5 = 9, well
        // below 12.5.
        var at = Bullet_Pumpkin.Curve(start, middle, end, t);
        Assert.Equal(x, at.X, 3);
        Assert.Equal(y, at.Y, 3);
    }
}
