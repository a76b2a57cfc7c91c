/*
 * Tests fire and wither on plants: what each costs, when it ticks, how long it lasts and how it
 * shows. Each test adds a plant to a fresh CreatureWorld, steps once so that the plant is running,
 * then calls GotFireDam or GotWitherDam and follows health, tint and sounds frame by frame. Tick
 * times are measured from the call, with a few frames of slack because a timer can only fire on a
 * frame.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class PlantEffectTests
{
    private static readonly Color Grey = new(0.3f, 0.3f, 0.3f, 1f);

    [Fact]
    public void AntiFirePlantIgnoresFireEntirely()
    {
        using var world = new CreatureWorld();
        var ignite = CreatureWorld.Clip("ignite");
        // The flame and its sound are registered before the plant is added, so it has a flame
        // object of its own, and the checks that this stays hidden and silent mean something.
        world.Engine.Resources.Register(Plants.FireResource, new GameObject("Flame"));
        world.Engine.Resources.Register(Plants.FireSoundResource, ignite);
        var plant = world.AddPlant(10, p => p.AntiFire = true);
        world.Step();

        plant.GotFireDam();
        world.StepSeconds(3f);

        Assert.Equal(10, plant.Health);
        Assert.False(plant.IsBurning);
        Assert.False(plant.targetFire!.ActiveSelf);
        Assert.Equal(0, world.Effects.PlayCount(ignite));
    }

    [Fact]
    public void FireCostsOneAtOnceThenTwoEveryTickAndEndsAfterFiveSeconds()
    {
        using var world = new CreatureWorld();
        var ignite = CreatureWorld.Clip("ignite");
        world.Engine.Resources.Register(Plants.FireResource, new GameObject("Flame"));
        world.Engine.Resources.Register(Plants.FireSoundResource, ignite);
        var plant = world.AddPlant(100);
        world.Step();

        plant.GotFireDam();
        Assert.Equal(99, plant.Health);
        Assert.True(plant.targetFire!.ActiveSelf);

        var ticks = new List<float>();
        var start = world.Now;
        var last = plant.Health;
        while (plant.IsBurning)
        {
            world.Step();
            if (plant.Health != last)
            {
                // A frame may take exactly one tick of 2, so two ticks falling together would fail
                // here.
                Assert.Equal(last - 2, plant.Health);
                ticks.Add(world.Now - start);
                last = plant.Health;
            }
        }

        // Ticks whenever more than 0.8 s has gathered: six in 5 s, none in the frame the burning ends.
        Assert.Equal(6, ticks.Count);
        Assert.InRange(ticks[0], 0.8f, 0.8f + 2 * CreatureWorld.Frame);
        Assert.InRange(world.Now - start, 5f, 5f + 2 * CreatureWorld.Frame);
        Assert.False(plant.targetFire.ActiveSelf);
        // One sound for the ignition and one for each of the six ticks.
        Assert.Equal(1 + 6, world.Effects.PlayCount(ignite));
    }

    [Fact]
    public void ReignitionRestartsTheFiveSecondsButNotTheTick()
    {
        using var world = new CreatureWorld();
        var plant = world.AddPlant(100);
        world.Step();
        plant.GotFireDam();
        world.StepSeconds(0.7f);
        Assert.Equal(99, plant.Health);

        // A second ignition costs its 1 health at once again and sets the burn timer back to zero.
        plant.GotFireDam();
        Assert.Equal(98, plant.Health);
        Assert.Equal(0f, plant.BurnTimer);

        // The tick already 0.7 s along fires about 0.1 s later.
        world.StepSeconds(0.09375f);
        // 0.7 + 0.09375 s is still just under 0.8, so nothing happens; 0.03125 s more passes it
        // and takes 2.
        Assert.Equal(98, plant.Health);
        world.StepSeconds(0.03125f);
        Assert.Equal(96, plant.Health);

        // Burning now lasts 5 s from the second ignition.
        world.StepSeconds(4.8f);
        // About 4.93 s after the second ignition the plant still burns; at about 5.18 s it has
        // stopped.
        Assert.True(plant.IsBurning);
        world.StepSeconds(0.25f);
        Assert.False(plant.IsBurning);
    }

    [Fact]
    public void WitherTicksAtOneAndAHalfThreeAndFourAndAHalfSecondsThenTurnsWhite()
    {
        using var world = new CreatureWorld();
        var plant = world.AddPlant(20);
        world.Step();

        plant.GotWitherDam();
        // Unlike fire, wither costs nothing at the moment it strikes.
        Assert.Equal(20, plant.Health);
        var start = world.Now;
        var ticks = new List<float>();
        var last = plant.Health;
        while (plant.IsWitherEffected)
        {
            world.Step();
            // The tint is compared only until the first loss of health, since a plant that is hit
            // shows white for a moment.
            if (plant.Health == 20)
                Assert.Equal(Grey, CreatureWorld.TintOf(plant));
            if (plant.Health != last)
            {
                ticks.Add(world.Now - start);
                last = plant.Health;
            }
        }
        // Three ticks of 2 health each: 20 - 6 = 14.
        Assert.Equal(14, plant.Health);
        Assert.Equal(3, ticks.Count);
        float[] expected = [1.5f, 3f, 4.5f];
        // The slack is four frames here, which leaves room for small delays that add up from tick
        // to tick.
        for (var i = 0; i < 3; i++)
            Assert.InRange(ticks[i], expected[i], expected[i] + 4 * CreatureWorld.Frame);
        Assert.InRange(world.Now - start, 5f, 5f + 2 * CreatureWorld.Frame);
        Assert.Equal(Color.White, CreatureWorld.TintOf(plant));
    }

    [Fact]
    public void WitheredPlantThatIsHitFlashesWhiteThenShowsGreyAgain()
    {
        using var world = new CreatureWorld();
        var plant = world.AddPlant(20);
        world.Step();
        plant.GotWitherDam();
        world.Step();

        plant.Hurt(1);
        world.StepSeconds(0.05f);
        Assert.True(CreatureWorld.FlashesWhite(plant));
        // By 0.2 s after the hit the flash is over, and the tint must return to the wither's grey
        // and not to white.
        world.StepSeconds(0.15f);
        Assert.Equal(Grey, CreatureWorld.TintOf(plant));
        Assert.Equal(Color.Black, plant.skinnedMeshRenderer[0].Material!.Flash);
    }

    [Fact]
    public void AntiWitherPlantStaysWhiteAndWhole()
    {
        using var world = new CreatureWorld();
        var plant = world.AddPlant(20, p => p.AntiWitherEffect = true);
        world.Step();
        plant.GotWitherDam();
        // Three seconds is well past 1.5 s, when the first tick would have come.
        world.StepSeconds(3f);
        Assert.False(plant.IsWitherEffected);
        Assert.Equal(20, plant.Health);
        Assert.Equal(Color.White, CreatureWorld.TintOf(plant));
    }
}
