/*
 * Tests how the blaze and the ghast choose targets, move and shoot, and what their fireballs do on
 * impact. Most tests spawn real templates on a LawnWorld and step it, watching positions, targets
 * and health; the sword test uses PlayerWorld for its character. Fireballs are found by scanning
 * the engine for FireBall components, or spawned and launched by hand when their path has to be
 * known. The two kinds behave differently: a blaze's ball burns its way through plants and cannot
 * be struck back, while a ghast's explodes and can.
 */
using Blockyard.Game.Tests.Player;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>The blaze, the ghast and their fireballs on a lawn of real templates.</summary>
public sealed class FlyerTests
{
    private static Enemy_Blaze Blaze(LawnWorld lawn, Vec3 at) => lawn.Spawn("Monsters/Blaze", at).GetComponent<Enemy_Blaze>()!;

    private static List<FireBall> Fireballs(LawnWorld lawn) => lawn.Engine.FindComponents<FireBall>();

    [Fact]
    public void ABlazeBurstsFourFireballsAtThePlantsInItsBandAndWaitsFourSecondsForTheNext()
    {
        using var lawn = new LawnWorld(seed: 2);
        lawn.Field();
        var near = CreatureActors.Plant(lawn, new Vec3(14f, 5f, 12f));
        var side = CreatureActors.Plant(lawn, new Vec3(15f, 5f, 14f));
        var blaze = Blaze(lawn, new Vec3(10f, 5.8f, 12f));
        // With both speeds at zero the blaze keeps its place, so neither plant can slip out of its
        // band during the test.
        blaze.MoveSpeed = 0f;
        blaze.RandomWalkSpeed = 0f;
        lawn.World.StepSeconds(4f);
        var launches = new List<(float Time, Vec3 Target)>();
        var seen = new HashSet<FireBall>();
        for (var frame = 0; frame < 64 * 5; frame++)
        {
            lawn.World.Step();
            // Add returns true the first time a ball is seen, so it is recorded once, on the frame
            // it appears. Scanning each frame matters because a ball may be gone before the end.
            foreach (var ball in Fireballs(lawn).Where(seen.Add))
                launches.Add((lawn.World.Now, ball.TargetPos));
        }

        // One burst of four, 0.3 s apart, then nothing until 4 s after it began.
        var first = launches.Where(l => l.Time < launches[0].Time + 3.9f).ToList();
        Assert.Equal(4, first.Count);
        // 0.3 s is 19.2 frames, so real gaps come out at 19 or 20 frames, 0.297 or 0.313 s; the
        // range leaves room for that.
        for (var i = 1; i < 4; i++)
            Assert.InRange(first[i].Time - first[i - 1].Time, 0.28f, 0.32f);
        Assert.All(first, l => Assert.True(l.Target == near.Transform.Position || l.Target == side.Transform.Position));
        // The count is tested first, so launches[4] is read only if a fifth launch exists.
        Assert.True(launches.Count == 4 || launches[4].Time - launches[0].Time >= 4f);
        Assert.All(Fireballs(lawn), b => Assert.True(b.IsBlazeFireBall));
    }

    /// <summary>
    /// Ahead must lie below 8 and not behind the blaze; aside must stay below 3 either way. With
    /// lanes 2 apart, that takes in the neighbouring lane and leaves out the one after it.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 0f, true)]
    [InlineData(8f, 0f, false)]
    [InlineData(3f, 2f, true)]
    [InlineData(3f, -2.9f, true)]
    [InlineData(3f, 3f, false)]
    [InlineData(-0.5f, 0f, false)]
    public void ABlazesBandReachesEightAheadAndOneLaneAside(float ahead, float aside, bool inBand)
    {
        using var lawn = new LawnWorld();
        var blaze = Blaze(lawn, new Vec3(10f, 5.8f, 12f));
        CreatureActors.Plant(lawn, new Vec3(10f + ahead, 5f, 12f + aside));
        lawn.World.Step();

        Assert.Equal(inBand, blaze.FindTheSameWayPlants() != null);
    }

    [Fact]
    public void ABlazeWithNothingInItsBandHoldsItsFireAndTurnsBackAtTheLawnsSides()
    {
        using var lawn = new LawnWorld(seed: 4);
        lawn.Field();
        var blaze = Blaze(lawn, new Vec3(8f, 5.8f, 17f));
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // The extremes are gathered on each of the 40 seconds' frames, since a look at the end
        // alone would miss a trip outside the lawn.
        for (var frame = 0; frame < 64 * 40; frame++)
        {
            lawn.World.Step();
            lowest = MathF.Min(lowest, blaze.Transform.Position.Z);
            highest = MathF.Max(highest, blaze.Transform.Position.Z);
        }

        Assert.Empty(Fireballs(lawn));
        Assert.InRange(highest, 17f, 19f);
        Assert.InRange(lowest, 7f, 17f);
        // It bobs between its hover heights over the lawn (5.3 to 6.3), overshooting a little as it turns.
        Assert.InRange(blaze.Transform.Position.Y, 5f, 6.6f);
    }

    [Fact]
    public void ABlazesFireballBurnsEveryPlantItPassesAndCannotBeSentBack()
    {
        using var lawn = new LawnWorld();
        var first = CreatureActors.Plant(lawn, new Vec3(12f, 5f, 12f), health: 50);
        var second = CreatureActors.Plant(lawn, new Vec3(14f, 5f, 12f), health: 50);
        var ball = lawn.Engine.Spawn(FlyerTemplatesFireBall(lawn, blaze: true), new Vec3(10f, 5.8f, 12f), Quaternion.Identity).GetComponent<FireBall>()!;
        // The target is one unit ahead, yet the ball must get past 15: it sets the direction of
        // flight, not its end.
        ball.Launch(new Vec3(10f, 5.8f, 12f), new Vec3(11f, 5.8f, 12f), fromBlaze: true);
        lawn.World.Step();
        // For a blaze's ball the blow must do nothing; the final check on X would catch a
        // reversal.
        ball.GotPlayerAttack();
        // Long enough to pass both, too short for the first burn to tick.
        lawn.World.StepSeconds(0.55f);

        // 2 from the fireball and 1 from catching fire.
        Assert.Equal(47, first.Health);
        // Both plants lose the same 3 points from 50, so the first one neither stops the ball nor
        // weakens it.
        Assert.Equal(47, second.Health);
        Assert.True(first.IsBurning && second.IsBurning);
        Assert.True(ball.Transform.Position.X > 15f, "the fireball turned back or stopped");
    }

    [Fact]
    public void AGhastFliesOnPastAPlantTwoLanesAwayAndStopsForTheNearerOfPlantAndPlayer()
    {
        using var lawn = new LawnWorld(seed: 3);
        lawn.Field();
        // This plant is ahead of the ghast but in lane 16 against its lane 12, too far aside to
        // count as a target.
        CreatureActors.Plant(lawn, new Vec3(16f, 5f, 16f));
        var ghast = lawn.Spawn("Monsters/Ghast", new Vec3(7f, 8.2f, 12f)).GetComponent<Enemy_Ghast>()!;
        lawn.World.StepSeconds(2f);
        Assert.True(ghast.Transform.Position.X > 7.5f, "the ghast stopped for a plant in another lane");
        Assert.Null(ghast.TargetTrans);

        var plant = CreatureActors.Plant(lawn, new Vec3(20f, 5f, 12f));
        // Standing at 14, the character is nearer than the plant at 20 and must be the one chosen.
        var (player, _) = CreatureActors.Player(lawn, new Vec3(14f, 5f, 12.5f));
        lawn.World.Step(2);
        var stopped = ghast.Transform.Position.X;
        lawn.World.StepSeconds(1f);

        Assert.Equal(player.Transform, ghast.TargetTrans);
        // The position noted two frames after the targets appeared has to hold for a whole second,
        // which shows a real halt and not slow flight.
        Assert.Equal(stopped, ghast.Transform.Position.X, 3);
        Assert.InRange(ghast.Transform.Position.Y, 8.1f, 8.3f);
        lawn.Engine.Destroy(player.GameObject);
        lawn.World.Step(2);
        // Once the character is gone the target must be chosen anew and fall to the remaining
        // plant.
        Assert.Equal(plant.Transform, ghast.TargetTrans);
    }

    [Fact]
    public void AGhastsFireballExplodesOnThePlantItWasSpatAt()
    {
        using var lawn = new LawnWorld(seed: 3);
        lawn.Field();
        var plant = CreatureActors.Plant(lawn, new Vec3(16f, 5f, 12f), health: 100);
        var ghast = lawn.Spawn("Monsters/Ghast", new Vec3(7f, 8.2f, 12f)).GetComponent<Enemy>()!;

        var hit = lawn.World.Host.StepUntil(() => plant.Health < 100, 64 * 15);

        Assert.True(hit, "no fireball reached the plant");
        // One blast: the fireball explosion's damage to plants.
        Assert.Equal(93, plant.Health);
        // The ghast is still at its full 100, so its own shot at the plant has not hurt it.
        Assert.Equal(100, ghast.Health);
    }

    // The sword's sweep strikes the fireball back along its way; its blast on the ghast is the ghast's bane.
    [Fact]
    public void AGhastsFireballStruckBackByTheSwordHurtsTheGhastHard()
    {
        using var world = new PlayerWorld(seed: 2);
        world.Face(-Vec3.UnitX);
        var ghast = world.Lawn.Spawn("Monsters/Ghast", new Vec3(2f, 8.2f, 12f)).GetComponent<Enemy>()!;
        var full = ghast.Health;
        // The swing is simply held down, so the test does not have to time a blow to the moment
        // the fireball arrives.
        world.Hold(Stuff.Type.final_sword);
        world.HoldUse();

        var hurt = world.World.Host.StepUntil(() => ghast.Health < full, 64 * 20);

        Assert.True(hurt, $"the ghast at {ghast.Transform.Position} was never hurt; the character has {world.Steve.Health}");
        // The expected damage is read from a fresh FireBallBoom, so retuning that default does not
        // break the test. The wait stops at the first loss, hence a single blast.
        Assert.Equal(full - new FireBallBoom().GhastDamage, ghast.Health);
    }

    /// <summary>
    /// Returns an unspawned template; the caller has to spawn it and then call Launch to set it
    /// flying.
    /// </summary>
    private static GameObject FlyerTemplatesFireBall(LawnWorld lawn, bool blaze) => Content.FlyerTemplates.FireBall(lawn.Registry, blaze);
}
