

/*
 * The tests put items in the bag, hold the use key, step the simulated time and then read stacks,
 * player state and spawned objects. Items are given before the key is held, and results are read
 * only after stepping, since use takes time to complete. Arrows and potions are also started
 * directly where the bow or the drinking is not the point. Potion state is asked for by index, 0
 * after AntiPotion and 1 after PowerPotion. Times are mostly checked as narrow ranges because the
 * world advances in whole frames.
 */
namespace Blockyard.Game.Tests.Player;

public sealed class BowFoodAndPotionTests
{
    /// <summary>A camera above the lawn looking straight down, and a walkable surface for the aim ray.</summary>
    private static Camera AimRig(PlayerWorld world)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vec3(14f, 30f, 12f);
        // The up direction is Z because the view runs along Y; an up parallel to the view would
        // leave the roll undefined.
        camera.Transform.Rotation = Rotations.LookRotation(-Vec3.UnitY, Vec3.UnitZ);
        var lens = camera.AddComponent<Camera>();
        world.Engine.Add(camera);
        var ground = new GameObject("OnGrass") { Layer = Layers.Walkable };
        ground.Transform.Position = new Vec3(15f, 5f, 12f);
        ground.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // Centred on x 15 and z 12, the plate spans x 0 to 30 and z 2 to 22, so the aim point
            // at x 8 lies on it.
            c.Size = new Vec3(30f, 0.05f, 20f);
        });
        world.Engine.Add(ground);
        return lens;
    }

    [Fact]
    public void TheBowUsesTheFirstArrowStackAndShootsAlongTheAim()
    {
        using var world = new PlayerWorld();
        var lens = AimRig(world);
        var first = world.Give(12, Stuff.Type.arrow, amount: 10);
        var second = world.Give(20, Stuff.Type.arrow, amount: 5);
        var bow = world.Hold(Stuff.Type.bow, durable: 50, maxDurable: 50);
        var aim = new Vec3(8f, 5f, 12f);
        // The aim is chosen in the world and projected to the screen, so the ray cast back through
        // the pointer meets the ground at that same point.
        var screen = lens.WorldToScreenPoint(aim);
        world.Keys.Pointer = new Vec2(screen.X, screen.Y);
        world.HoldUse();
        world.Step(4);

        // After four steps the bow is only drawn: the lower slot's stack is chosen and the player
        // stands still, facing along -X towards the aim.
        Assert.True(world.Bag.HasArrow);
        Assert.Same(world.Slots[12], world.Bag.targetArrow);
        Assert.True(world.Steve.IsShoot);
        Assert.Equal(0f, world.Steve.MoveSpeed);
        Assert.True(world.Steve.dir.X < -5.5f, $"aim {world.Steve.dir}");

        world.StepSeconds(1f);
        var arrows = world.Engine.FindComponents<PlayerArrow>();
        // Use is still held, yet a second of it yields one arrow: the first stack goes from 10 to
        // 9, the bow from 50 to 49, and the second stack stays whole.
        Assert.Single(arrows);
        Assert.True(arrows[0].Transform.Forward.X < -0.99f, $"arrow {arrows[0].Transform.Forward}");
        Assert.Equal(9, first.ItemAmount);
        Assert.Equal(5, second.ItemAmount);
        Assert.Equal(49, bow.ItemDurable);

        // Releasing lets the character walk again.
        world.ReleaseUse();
        world.Step(2);
        Assert.False(world.Steve.IsShoot);
        Assert.Equal(Player_Steve.StartSpeed, world.Steve.MoveSpeed);
    }

    [Fact]
    public void SwitchingAwayFromADrawnBowLetsTheCharacterWalkAgain()
    {
        using var world = new PlayerWorld();
        world.Give(12, Stuff.Type.arrow, amount: 10);
        world.Give(1, Stuff.Type.iron_sword, durable: 50, maxDurable: 50);
        world.Hold(Stuff.Type.bow, durable: 50, maxDurable: 50);
        world.HoldUse();
        world.Step(3);
        Assert.True(world.Steve.IsShoot);

        // The use key stays down through the change of slot, so the drawn state has to end because
        // of the switch and not because of a release.
        world.Hotbar.SelectCount = 1;
        world.Step(3);
        Assert.Equal((int)Stuff.Type.iron_sword, world.Items.ItemID);
        Assert.False(world.Steve.IsShoot);
        Assert.Equal(Player_Steve.StartSpeed, world.Steve.MoveSpeed);
        world.ReleaseUse();
        world.Keys.Hold(Key.A);
        world.StepSeconds(0.3f);
        // Checks real movement as well as the MoveSpeed field: walking with A must reach the full
        // start speed along X.
        Assert.Equal(Player_Steve.StartSpeed, world.Body.GetComponent<PhysicsBody>()!.Velocity.X, 3);
    }

    [Fact]
    public void WithoutArrowsTheBowIsNotDrawn()
    {
        using var world = new PlayerWorld();
        world.Hold(Stuff.Type.bow, durable: 50, maxDurable: 50);
        world.HoldUse();
        // Longer than the second or so in which the bow with arrows has already shot.
        world.StepSeconds(1.5f);

        Assert.False(world.Steve.IsShoot);
        Assert.Empty(world.Engine.FindComponents<PlayerArrow>());
    }

    [Fact]
    public void AnArrowHurtsByFifteenEvenUnderTheStrengthPotion()
    {
        using var world = new PlayerWorld();
        var monster = world.Lawn.StillMonster(PlayerWorld.Start + new Vec3(0f, 0f, 4f), health: 100);
        world.Steve.PowerPotion();
        world.Step();
        // Confirms that the potion is at work before the shot. The monster then drops from 100 to
        // 85; a doubled hit would leave 70.
        Assert.Equal(2, world.Steve.ATKMultiplier);
        var arrow = world.Engine.Spawn(world.Items._PlayerArrow!, PlayerWorld.Start + new Vec3(0f, 1f, 1f), Quaternion.Identity);
        world.StepSeconds(1f);

        Assert.Equal(85, monster.Health);
        Assert.True(arrow.IsDestroyed);
    }

    [Fact]
    public void AnArrowStopsInTheGroundAndVanishesPastTheLawnEdge()
    {
        using var world = new PlayerWorld();
        // One arrow starts a unit above the player's start and points straight down; the other
        // starts high up at x 0.5 and flies out along -X. They must end for different reasons
        // within the same 0.3 s.
        var down = world.Engine.Spawn(world.Items._PlayerArrow!, PlayerWorld.Start + new Vec3(0f, 1f, 0f), Rotations.LookRotation(-Vec3.UnitY, Vec3.UnitZ));
        var away = world.Engine.Spawn(world.Items._PlayerArrow!, new Vec3(0.5f, 12f, 12f), Rotations.LookRotation(-Vec3.UnitX));
        world.StepSeconds(0.3f);

        Assert.True(down.IsDestroyed);
        Assert.True(away.IsDestroyed);
    }

    [Fact]
    public void EatingAtNineteenHealsOnePointEveryFifthOfASecondAndMayPassTwenty()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 19;
        var meat = world.Hold(Stuff.Type.PorkChop, amount: 3, durable: 1, maxDurable: 1);
        world.HoldUse();
        // Long enough for one meal but not for two, so one piece goes and its recovery has only
        // just begun.
        world.StepSeconds(1.45f);
        world.ReleaseUse();
        Assert.Equal(2, meat.ItemAmount);
        Assert.Equal(2.4f, world.Items.RecoveryLeft, 1);

        world.StepSeconds(2.6f);
        // 2.4 s of recovery at one point per 0.2 s (13 frames here): 11 or 12 points.
        Assert.InRange(world.Steve.Health, 30, 31);
        // Four more seconds must add nothing, which shows that the recovery has run out and not
        // merely slowed.
        world.StepSeconds(4f);
        Assert.InRange(world.Steve.Health, 30, 31);
    }

    [Fact]
    public void EatingIsRefusedAtTwentyAndAnInterruptedMealWastesNothing()
    {
        using var world = new PlayerWorld();
        var meat = world.Hold(Stuff.Type.rawPorkChop, amount: 3, durable: 1, maxDurable: 1);
        world.HoldUse();
        world.StepSeconds(2f);
        Assert.Equal(3, meat.ItemAmount);
        // Two seconds would be enough for a meal, so zero progress means the eating never began.
        Assert.Equal(0f, world.Items.UseProgress);

        world.Steve.Health = 10;
        world.StepSeconds(1f);
        world.ReleaseUse();
        world.Step();
        Assert.Equal(0f, world.Items.UseProgress);
        // Use starts from nothing after the release: this second and the one before make two, yet
        // no piece is gone until half a second more has passed without a break.
        world.HoldUse();
        world.StepSeconds(1f);
        Assert.Equal(3, meat.ItemAmount);
        world.StepSeconds(0.5f);
        Assert.Equal(2, meat.ItemAmount);
        // Only the finished meal sounds; the refused and the interrupted attempts must not.
        Assert.True(world.World.Effects.PlayCount(world.Engine.Resources.Load<AudioClip>(Player_Item.EatFullSound)!) == 1);
    }

    [Fact]
    public void EatingAgainDuringRecoveryReplacesTheRestInsteadOfAddingToIt()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 1;
        world.Hold(Stuff.Type.rawPorkChop, amount: 3, durable: 1, maxDurable: 1);
        world.HoldUse();
        world.StepSeconds(1.45f);
        Assert.InRange(world.Items.RecoveryLeft, 1.1f, 1.2f);
        // The key was never released, so a second meal follows by itself. The same range
        // afterwards shows that the time left was set anew and not lengthened.
        world.StepSeconds(1.45f);
        world.ReleaseUse();

        Assert.InRange(world.Items.RecoveryLeft, 1.1f, 1.2f);
        world.StepSeconds(2f);
        // Two meals of 1.2 s each, the first cut short by the second at its very end.
        Assert.InRange(world.Steve.Health, 1 + 9, 1 + 11);
    }

    [Fact]
    public void DrinkingAStrengthPotionWorksAtAnyHealthAndLeavesAnEmptyBottle()
    {
        using var world = new PlayerWorld();
        var potions = world.Hold(Stuff.Type.yaoshui_power, amount: 2, durable: 1, maxDurable: 1);
        // The health is left at its starting value, at which the meat in the refusal test is not
        // eaten.
        world.HoldUse();
        world.StepSeconds(1.45f);
        world.ReleaseUse();
        world.Step();

        Assert.Equal(1, potions.ItemAmount);
        Assert.Equal(2, world.Steve.ATKMultiplier);
        Assert.InRange(world.Steve.PotionTimeLeft(1), 44.8f, 45f);
        Assert.Contains(world.Slots, s => s.iteminfo.ItemID == (int)Stuff.Type.empty_bottle && s.iteminfo.ItemAmount == 1);
        var label = world.Steve.PotionLabel(1)!;
        Assert.Equal("力量药水", label.GetComponent<Text>()!.Value);
        // The label shows whole seconds rounded down: with between 44.8 and 45 left it reads "44".
        Assert.Equal("44", label.Transform.Find("Time")!.GameObject.GetComponent<Text>()!.Value);
        Assert.True(world.Steve.PotionParticles(1)!.ActiveSelf);
        Assert.Equal(1, world.World.Effects.PlayCount(world.Engine.Resources.Load<AudioClip>(Player_Steve.PopSoundResource)!));
    }

    [Fact]
    public void DrinkingTheSamePotionAgainRestartsItAndReplacesItsLabel()
    {
        using var world = new PlayerWorld();
        world.Steve.AntiPotion();
        world.Step();
        var firstLabel = world.Steve.PotionLabel(0)!;
        world.StepSeconds(10f);
        // A run of 90 s less the 10 that passed leaves about 80, with a little room for frame
        // rounding on both sides.
        Assert.InRange(world.Steve.PotionTimeLeft(0), 79.8f, 80.1f);

        world.Steve.AntiPotion();
        world.Step();
        Assert.True(firstLabel.IsDestroyed);
        Assert.False(world.Steve.PotionLabel(0)!.IsDestroyed);
        Assert.InRange(world.Steve.PotionTimeLeft(0), 89.9f, 90f);
        // Each call leaves a bottle even though nothing was held. The amounts are summed so that
        // it does not matter whether the two share a slot.
        Assert.Equal(2, world.Slots.Where(s => s.iteminfo.ItemID == (int)Stuff.Type.empty_bottle).Sum(s => s.iteminfo.ItemAmount));
    }

    [Fact]
    public void APotionsCountdownTurnsRedForItsLastFiveSecondsAndItsAuraGoesAtTheEnd()
    {
        using var world = new PlayerWorld();
        world.Steve.PowerPotion();
        world.StepSeconds(40.5f);
        var time = world.Steve.PotionLabel(1)!.Transform.Find("Time")!.GameObject.GetComponent<Text>()!;
        // 45 s less 40.5 leaves 4.5, shown as "4" and already inside the red last five seconds.
        Assert.Equal("4", time.Value);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), time.Color);

        world.StepSeconds(5f);
        Assert.Equal(1, world.Steve.ATKMultiplier);
        // The spent aura is only switched off, not destroyed, and is kept here to see that the
        // next drink removes it.
        var spentAura = world.Steve.PotionParticles(1)!;
        Assert.False(spentAura.ActiveSelf);
        Assert.True(world.Steve.PotionLabel(1)!.IsDestroyed);

        // A second drink after the first ran out replaces the switched-off aura instead of leaving it behind.
        world.Steve.PowerPotion();
        world.Step();
        Assert.True(spentAura.IsDestroyed);
        Assert.True(world.Steve.PotionParticles(1)!.ActiveSelf);
    }
}
