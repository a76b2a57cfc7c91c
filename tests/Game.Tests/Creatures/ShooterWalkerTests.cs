/*
 * Checks when walking shooters stop to fire, whom their arrows hurt, and how spent arrows are
 * dealt with. The monsters enter at low x and walk and shoot toward higher x, where a plant or the
 * player waits in the same lane. Tests lay the lane first, place the targets and the shooter, step
 * the world, and judge by the animator flags IsShoot and IsAttack, by health lost and by the
 * arrows found in the engine. SkeletonStop and CrossbowLane hold the setups shared by the
 * theories.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>The skeleton, the crossbow piglin and their arrows.</summary>
public sealed class ShooterWalkerTests
{
    /// <summary>Where a skeleton entering at x = 5 first stands to shoot, with a plant at <paramref name="plantX"/> (none: null).</summary>
    private static float? SkeletonStop(float? plantX, int seed)
    {
        using var lawn = new LawnWorld(seed);
        lawn.Lane(8f);
        if (plantX is float x)
            CreatureActors.Plant(lawn, new Vec3(x, 5f, 8f), health: 100000);
        var skeleton = lawn.Spawn("Monsters/Skeleton", new Vec3(5f, 5.05f, 8f));
        var animator = skeleton.GetComponent<Animator>()!;
        // Stepping ends on the first frame the flag is up, so the position read next is the
        // stopping place itself. After 12 seconds without a shot the result is null.
        var shooting = lawn.World.Host.StepUntil(() => animator.GetBool("IsShoot"), 64 * 12);
        return shooting ? skeleton.Transform.Position.X : null;
    }

    // It stops once it is past its starting line (7.5 to 8.5) with a plant within its reach (13.5 to 14.5
    // from its bow, half a unit before it); without anything in reach it walks on.
    [Theory]
    [InlineData(16f, 7.5f, 8.55f)]
    [InlineData(26f, 10.4f, 11.45f)]
    [InlineData(null, 0f, 0f)]
    public void ASkeletonStopsToShootOnlyWithSomethingInReachOnceItHasWalkedFarEnoughIn(float? plantX, float earliest, float latest)
    {
        // The starting line and the reach vary within their ranges, so the bounds have to hold for
        // several seeds. A plant at 16 is already in reach at the starting line, which then
        // decides the stop; one at 26 is still 17.5 away from x 8.5, so there the reach decides.
        for (var seed = 1; seed <= 3; seed++)
        {
            var stop = SkeletonStop(plantX, seed);
            // In the other branch a skeleton that never shot turns into NaN, which lies in no
            // range, so the check fails instead of passing over the missing stop.
            if (plantX == null)
                Assert.Null(stop);
            else
                Assert.InRange(stop ?? float.NaN, earliest, latest);
        }
    }

    [Fact]
    public void SkeletonArrowsFlyThroughMonstersAndHurtTheFirstPlant()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var plant = CreatureActors.Plant(lawn, new Vec3(18f, 5f, 8f), health: 1000);
        // Standing between the bow at x 9 and the plant at x 18, this monster would lose health if
        // arrows struck their own side.
        var inTheWay = lawn.StillMonster(new Vec3(13f, 5f, 8f));
        lawn.Spawn("Monsters/Skeleton", new Vec3(9f, 5.05f, 8f));
        lawn.World.StepSeconds(9f);

        var arrow = Blockyard.Content.CreatureCatalog.Shipped.Monster("Monsters/Skeleton").Shot!;
        Assert.Equal(100, inTheWay.Health);
        Assert.True(plant.Health < 1000);
        // No remainder means the plant lost health in whole arrows only; the quotient below is
        // then the number of hits.
        Assert.Equal(0, (1000 - plant.Health) % arrow.Damage);
        // About one arrow per shooting cycle.
        Assert.InRange((1000 - plant.Health) / arrow.Damage, 3, 5);
    }

    [Fact]
    public void SkeletonArrowsHurtThePlayer()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var (player, _) = CreatureActors.Player(lawn, new Vec3(16f, 5f, 8f));
        lawn.Spawn("Monsters/Skeleton", new Vec3(9f, 5.05f, 8f));
        lawn.World.StepSeconds(4f);

        Assert.True(player.Health < 20);
        // Only active arrows are searched here. The player stands at x 16, so one beyond 16.5
        // would have flown through.
        Assert.DoesNotContain(lawn.Engine.FindComponents<Arrow>(), a => a.Transform.Position.X > 16.5f);
    }

    [Fact]
    public void AnArrowThatFliesPastX30IsGoneAndArrowsAreFiredAgainOnceSpent()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var skeleton = lawn.Spawn("Monsters/Skeleton", new Vec3(9f, 5.05f, 8f)).GetComponent<Enemy_Skeleton>()!;
        // The arrow template is taken from the spawned skeleton. Placed at x 29, the stray has one
        // unit left before the limit and nothing to hit.
        var stray = lawn.Engine.Spawn(skeleton.Arrow!, new Vec3(29f, 6.3f, 8f), Quaternion.Identity);
        lawn.World.StepSeconds(0.5f);
        Assert.True(stray.IsDestroyed);

        // Against a wall of a plant, the same few arrows fly again and again.
        CreatureActors.Plant(lawn, new Vec3(14f, 5f, 8f), health: 100000);
        lawn.World.StepSeconds(20f);
        // Inactive arrows are counted too, since a spent arrow waits switched off to be fired
        // again. A new object for each shot would push the count well past 2 in 20 seconds.
        Assert.InRange(lawn.Engine.FindComponents<Arrow>(includeInactive: true).Count, 1, 2);
    }

    private static (Plants? Plant, Player_Steve Player, GameObject Piglin) CrossbowLane(LawnWorld lawn, bool gold, bool plantInLine)
    {
        lawn.Lane(8f);
        lawn.Lane(10f);
        // The player stands in the piglin's lane, the plant (if any) in the lane beside, where a second
        // piglin walks: each piglin has exactly one kind of target in line.
        var (player, items) = CreatureActors.Player(lawn, new Vec3(16f, 5f, 8f));
        items.GoldCount[0] = gold ? 1 : 0;
        var plant = plantInLine ? CreatureActors.Plant(lawn, new Vec3(16f, 5f, 10f), health: 1000) : null;
        // The player is in lane 8 and the plant in lane 10, so the choice of z decides which of
        // them this piglin can aim at.
        var piglin = lawn.Spawn("Monsters/CrossbowPigLin", new Vec3(7f, 5.05f, plantInLine ? 10f : 8f));
        return (plant, player, piglin);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void TheCrossbowPiglinSparesAPlayerInGoldUntilAPiglinIsStruck(bool gold, bool struck, bool shootsThePlayer)
    {
        using var lawn = new LawnWorld();
        var (_, player, piglin) = CrossbowLane(lawn, gold, plantInLine: false);
        // The anger has to be raised before the world is stepped, so that it already holds when
        // the piglin first looks at the gold.
        if (struck)
            lawn.Level.PigLinHate();
        lawn.World.StepSeconds(5f);

        Assert.Equal(shootsThePlayer, player.Health < 20);
        Assert.Equal(shootsThePlayer, piglin.GetComponent<Animator>()!.GetBool("IsShoot"));
        // From x 7, passing x 9 shows that it kept walking, and did not merely hold its fire.
        if (!shootsThePlayer)
            Assert.True(piglin.Transform.Position.X > 9f, "the piglin stopped for a player in gold");
    }

    [Fact]
    public void TheCrossbowPiglinShootsAPlantEvenWhileThePlayerWearsGold()
    {
        using var lawn = new LawnWorld();
        var (plant, _, piglin) = CrossbowLane(lawn, gold: true, plantInLine: true);
        lawn.World.StepSeconds(6f);

        Assert.True(piglin.GetComponent<Animator>()!.GetBool("IsShoot"));
        Assert.True(plant!.Health < 1000);
        // Index 1 is the raised crossbow and index 0 the lowered one; exactly one of the two may
        // be active.
        var aimed = piglin.GetComponent<Enemy_Piglin_Shoot>()!.CrossBow;
        Assert.True(aimed[1].ActiveSelf && !aimed[0].ActiveSelf, "the crossbow is not held up to aim");
    }

    // A block within 8 units spoils the line: no bolt flies, and the piglin fights hand to hand.
    [Fact]
    public void ABlockAheadKeepsTheCrossbowPiglinFromShootingAndItFightsHandToHand()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var plant = CreatureActors.Plant(lawn, new Vec3(12f, 5f, 8f), health: 1000);
        // Two stacked blocks fill y 5 to 7 at x 14. They stand behind the plant at x 12, yet only
        // 7 units from where the piglin starts, so they count as an obstacle although the plant is
        // nearer.
        for (var level = 0; level < 2; level++)
        {
            var block = new GameObject("Block") { Layer = Layers.Ground };
            block.Transform.Position = new Vec3(14f, 5.5f + level, 8f);
            block.AddComponent<BoxCollider>(c => c.Size = new Vec3(1f, 1f, 1f));
            lawn.Engine.Add(block);
        }
        var piglin = lawn.Spawn("Monsters/CrossbowPigLin", new Vec3(7f, 5.05f, 8f));
        var animator = piglin.GetComponent<Animator>()!;
        var shot = false;
        for (var frame = 0; frame < 64 * 12; frame++)
        {
            lawn.World.Step();
            // The flag is gathered over every frame, because a shot begun and ended before the
            // last frame would not show in the final state.
            shot |= animator.GetBool("IsShoot");
        }

        Assert.False(shot);
        Assert.Empty(lawn.Engine.FindComponents<Arrow>(includeInactive: true));
        Assert.True(animator.GetBool("IsAttack"));
        var blow = piglin.GetComponent<Enemy_Piglin_Shoot>()!.Damage;
        Assert.True(plant.Health < 1000);
        // A loss in whole multiples of the piglin's own blow shows that the damage came from hand
        // to hand strikes.
        Assert.Equal(0, (1000 - plant.Health) % blow);
    }
}
