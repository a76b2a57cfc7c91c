/*
 * Checks the mushrooms that fight by night and the magnet mushroom, mostly in a LawnWorld stepped
 * by exact times. The shooters are spawned first and stepped once, then monsters are set at
 * measured distances from the muzzle, and results are read from the animator flag, the sleep state
 * and the monsters' health. Day and night are driven by a SunManager: without one a LawnWorld
 * counts as night, and one without a sun light says day. The case of sleeping by day needs scenes
 * with an index and a name, so it runs a full host instead of a LawnWorld.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class MushroomTests
{
    private const string Small = "Plants/SmallMushroom";
    private const string Big = "Plants/BigMushroom";

    /// <summary>
    /// Reach is counted from the muzzle rather than from the mushroom's own position. The mushrooms
    /// shoot toward lower x, so callers subtract a distance from this value.
    /// </summary>
    private static float MuzzleX(GameObject mushroom) => mushroom.GetComponent<NightShooter>()!.Firepoint!.Transform.Position.X;

    // At night (no sun light to say otherwise), a monster standing this far in front of the muzzle.
    [Theory]
    [InlineData(Small, 5f, true)]
    [InlineData(Small, 7f, false)]
    [InlineData(Big, 5f, true)]
    [InlineData(Big, 7f, true)]
    [InlineData(Big, 9f, false)]
    public void MushroomsSeeSixAndEightUnitsDownTheirLane(string template, float distance, bool shoots)
    {
        using var lawn = new LawnWorld();
        var mushroom = lawn.Spawn(template, new Vec3(20f, 5f, 8f));
        lawn.World.Step();
        // The monster's capsule has a radius of 0.4, so its near side is closer than its centre:
        // at 7 units it begins at 6.6, still out of the small mushroom's six, and at 9 it begins
        // at 8.6, still out of the big one's eight.
        lawn.StillMonster(new Vec3(MuzzleX(mushroom) - distance, 5f, 8f));
        lawn.World.Step(2);
        Assert.Equal(shoots, mushroom.GetComponent<Animator>()!.GetBool("Shoot"));
    }

    [Fact]
    public void ASmallMushroomsSporeHurtsTheMonsterInFrontAtTheShotOfItsAnimation()
    {
        using var lawn = new LawnWorld();
        var mushroom = lawn.Spawn(Small, new Vec3(20f, 5f, 8f));
        lawn.World.Step();
        var target = lawn.StillMonster(new Vec3(MuzzleX(mushroom) - 3f, 5f, 8f));
        var puff = lawn.Registry.Require<AudioClip>("Sound/Mushroom/Puff");
        // The spore leaves 0.5 s into the 1.4 s cycle and takes about a third of a second to arrive.
        lawn.World.StepSeconds(0.45f);
        Assert.Equal(0, lawn.World.Effects.PlayCount(puff));
        // This brings the clock to 0.9 s: the spore that left at 0.5 s has landed by about 0.83 s,
        // and the next shot is not due before 1.9 s.
        lawn.World.StepSeconds(0.45f);
        Assert.Equal(1, lawn.World.Effects.PlayCount(puff));
        Assert.Equal(80, target.Health);
        // At 2.3 s the second spore, fired at 0.5 + 1.4 = 1.9 s, has landed at about 2.23 s, while
        // the third leaves only at 3.3 s. So exactly one more hit of 20 is expected.
        lawn.World.StepSeconds(1.4f);
        Assert.Equal(60, target.Health);
    }

    [Fact]
    public void TheBigMushroomsFumesHurtEveryMonsterWithinReachOncePerPuff()
    {
        using var lawn = new LawnWorld();
        var mushroom = lawn.Spawn(Big, new Vec3(20f, 5f, 8f));
        lawn.World.Step();
        var muzzle = MuzzleX(mushroom);
        var near = lawn.StillMonster(new Vec3(muzzle - 2f, 5f, 8f));
        var behind = lawn.StillMonster(new Vec3(muzzle - 6f, 5f, 8f));
        var beyond = lawn.StillMonster(new Vec3(muzzle - 10f, 5f, 8f));
        // It stands as far down the lawn as the near monster but one lane over, so only the lane
        // can spare it.
        var otherLane = lawn.StillMonster(new Vec3(muzzle - 2f, 5f, 10f));
        // One cycle of 1.6 s: five puffs of 4 between 0.5 s and 0.9 s.
        lawn.World.StepSeconds(1.6f);
        // Five puffs of 4 take 20 from 100. The monster behind loses as much as the near one, so
        // the fumes are not used up by the first body they touch.
        Assert.Equal(80, near.Health);
        Assert.Equal(80, behind.Health);
        Assert.Equal(100, beyond.Health);
        Assert.Equal(100, otherLane.Health);
        // The clouds are breathed in again: the next cycle reuses them rather than leaving more on the lawn.
        var clouds = lawn.Engine.FindComponents<BigShroomBox>(includeInactive: true).Count;
        // Inactive clouds are part of both counts, so clouds that were merely hidden and then
        // replaced by new ones would raise the second count.
        lawn.World.StepSeconds(1.6f);
        Assert.Equal(60, near.Health);
        Assert.Equal(clouds, lawn.Engine.FindComponents<BigShroomBox>(includeInactive: true).Count);
    }

    [Theory]
    [InlineData(Small)]
    [InlineData(Big)]
    public void AMushroomThatFallsAsleepMidFightKeepsItsAnimationButLetsNothingGo(string template)
    {
        using var lawn = new LawnWorld();
        var mushroom = lawn.Spawn(template, new Vec3(20f, 5f, 8f));
        lawn.World.Step();
        // The huge health keeps the target alive through the whole test, so health that stays
        // still means no hits rather than a dead monster.
        var target = lawn.StillMonster(new Vec3(MuzzleX(mushroom) - 3f, 5f, 8f), health: 100000);
        lawn.World.Step(2);
        var shooter = mushroom.GetComponent<NightShooter>()!;
        // The material is looked up again on each call, because falling asleep and waking change
        // what the renderer shows: entry 0 is the waking look and entry 1 the sleeping one.
        Texture? Look() => shooter._meshRenderer!.SharedMaterial!.MainTexture;
        Assert.Same(shooter._materials[0].MainTexture, Look());
        Assert.True(mushroom.GetComponent<Animator>()!.GetBool("Shoot"));

        // Day comes: with no sun light in the scene the sun manager says it is day.
        var day = lawn.Engine.Add(new GameObject("SunManager"));
        day.AddComponent<SunManager>();
        lawn.World.Step(2);
        // Health is noted only after the mushroom has had two steps to notice the day, so the
        // comparison below covers just its sleep. The 3 s that follow hold at least one full cycle
        // of either mushroom, 1.4 s or 1.6 s.
        var health = target.Health;
        lawn.World.StepSeconds(3f);

        Assert.True(shooter.IsAsleep);
        Assert.True(shooter.Z!.ActiveSelf);
        Assert.Same(shooter._materials[1].MainTexture, Look());
        // The flag stays set in sleep, so it cannot be used to tell whether a mushroom is really
        // firing.
        Assert.True(mushroom.GetComponent<Animator>()!.GetBool("Shoot"));
        Assert.Equal(health, target.Health);

        // With the sun manager gone it is night again, and the same mushroom must wake and resume
        // hurting the same target.
        lawn.Engine.Destroy(day);
        lawn.World.StepSeconds(3f);
        Assert.False(shooter.Z.ActiveSelf);
        Assert.Same(shooter._materials[0].MainTexture, Look());
        Assert.True(target.Health < health);
    }

    // By day: asleep in an overworld battle, awake in a nether one, and only on show in the almanac
    // (and, for the big mushroom, in the nether hub).
    [Theory]
    [InlineData(Small, 4, "Level4", true, false)]
    [InlineData(Big, 4, "Level4", true, false)]
    [InlineData(Small, 11, "Level11", false, true)]
    [InlineData(Big, 20, "Level20", false, true)]
    [InlineData(Small, 105, "Atalas", false, false)]
    [InlineData(Big, 105, "Atalas", false, false)]
    [InlineData(Big, 102, "Select_Nether", false, false)]
    [InlineData(Small, 102, "Select_Nether", true, false)]
    public void ByDayMushroomsSleepOnlyOutsideTheNether(string template, int index, string scene, bool asleep, bool shoots)
    {
        // The scene holds nothing but a sun manager without a light, which makes it day. The index
        // and name of the scene are then what differs between the cases for one template.
        using var host = TestGame.Start([new SceneEntry(index, scene, e => e.Add(new GameObject("SunManager")).AddComponent<SunManager>())],
            frameTime: CreatureWorld.Frame, setup: GameContent.Register);
        host.LoadScene(index);
        var mushroom = host.Engine.Spawn(host.Engine.Resources.Require<GameObject>(template), new Vec3(20f, 5f, 8f), Quaternion.Identity);
        host.Step();
        var monster = host.Engine.Spawn(host.Engine.Resources.Require<GameObject>("Monsters/Zombie"), new Vec3(MuzzleX(mushroom) - 3f, 5f, 8f), Quaternion.Identity);
        host.Step(3);

        Assert.True(SunManager.Instance!.IsDay);
        var shooter = mushroom.GetComponent<NightShooter>()!;
        // Two flags tell three states apart: asleep is true and false, fighting is false and true,
        // and on show is false and false, even with a zombie 3 units from the muzzle.
        Assert.Equal(asleep, shooter.Z!.ActiveSelf);
        Assert.Equal(asleep, shooter.IsAsleep);
        Assert.Equal(shoots, mushroom.GetComponent<Animator>()!.GetBool("Shoot"));
    }

    [Fact]
    public void TheMagnetMushroomChargesByItsAnimationAndRestsAfterItsPull()
    {
        using var lawn = new LawnWorld();
        var magnet = lawn.Spawn("Plants/MagnetMushroom", new Vec3(20f, 5f, 8f));
        var shroom = magnet.GetComponent<MagniteShroom>()!;
        var animator = magnet.GetComponent<Animator>()!;
        lawn.StillMonster(new Vec3(12f, 5f, 8f));
        // It rests 6 s and charges 95 % of the way through; each pull lasts 2 s.
        lawn.World.StepSeconds(5.6f);
        // The charge is due at 95 % of 6 s, which is 5.7 s. At 5.6 s the magnet still rests,
        // though it already lists the monster 8 units away, and at 5.8 s it pulls.
        Assert.False(shroom.IsMag);
        Assert.Single(shroom.enemys);
        lawn.World.StepSeconds(0.2f);
        Assert.True(shroom.IsMag);
        Assert.True(animator.GetBool("Mag"));
        // The flag changes first and the animator follows it, so the state is checked two steps
        // later, here and after the pull.
        lawn.World.Step(2);
        Assert.True(animator.IsInState("Pull"));
        lawn.World.StepSeconds(2f);
        Assert.False(shroom.IsMag);
        Assert.False(animator.GetBool("Mag"));
        lawn.World.Step(2);
        Assert.True(animator.IsInState("Rest"));
    }

    [Fact]
    public void TheMagnetsPullDragsTheMonstersInReachBackInAnyLaneAndLeavesTheFarOnesAndBossesAlone()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        lawn.Lane(10f);
        var magnet = lawn.Spawn("Plants/MagnetMushroom", new Vec3(20f, 5f, 8f)).GetComponent<MagniteShroom>()!;
        var inLane = lawn.Spawn("Monsters/Zombie", new Vec3(14f, 5f, 8f));
        var besideIt = lawn.Spawn("Monsters/Zombie", new Vec3(14f, 5f, 10f));
        var far = lawn.Spawn("Monsters/Zombie", new Vec3(6f, 5f, 8f));
        // At about 2.8 units from the magnet the boss is well within the distance at which zombies
        // are dragged, so its place does not explain why it stays.
        var boss = lawn.StillMonster(new Vec3(18f, 5f, 10f));
        boss.IsBoss = true;
        Assert.True(lawn.World.Host.StepUntil(() => magnet.IsMag, 400));
        // Positions are taken as the pull begins, after the zombies have walked for nearly 6 s. At
        // about half a unit per second they come from x = 14 to near 17, some 3 units from the
        // magnet, which the range check confirms.
        float[] before = [inLane.Transform.Position.X, besideIt.Transform.Position.X, far.Transform.Position.X];
        Assert.All(before[..2], x => Assert.InRange(20f - x, 2f, 4.5f));

        // A pull lasts 2 s, so after 1.5 s the field is still up and no walking on has blurred the
        // distance dragged.
        lawn.World.StepSeconds(1.5f);
        Assert.True(magnet.IsMag);
        Assert.True(inLane.Transform.Position.X < before[0] - 0.5f, $"the zombie in its lane went from x {before[0]} to {inLane.Transform.Position.X}");
        Assert.True(besideIt.Transform.Position.X < before[1] - 0.5f, $"the zombie beside it went from x {before[1]} to {besideIt.Transform.Position.X}");
        Assert.True(far.Transform.Position.X > before[2], "the far zombie walks on");
        Assert.Equal(18f, boss.Transform.Position.X);

        // Once the field is down they walk on again.
        Assert.True(lawn.World.Host.StepUntil(() => !magnet.IsMag, 100));
        var after = inLane.Transform.Position.X;
        lawn.World.StepSeconds(1f);
        Assert.True(inLane.Transform.Position.X > after);
    }
}
