/*
 * Covers what lowers and restores the character's health: hits through armour, fire, magma,
 * wither, potions, regeneration and the loss at zero. Each test calls a damage method or sets up
 * the ground, steps simulated time and compares health with a count of ticks worked out
 * beforehand. Most of the timing depends on the step length, so the chosen durations fall between
 * ticks rather than on them. Starting health is often 100, because regeneration stops at 20 and
 * would otherwise blur the losses.
 */
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Player;

public sealed class PlayerHealthTests
{
    /// <summary>
    /// The rows fit a cut of 5% per armour point, with the remainder truncated. 11 points leave
    /// 45%, so a hit of 10 becomes 4.5 and costs 4, while a hit of 2 becomes 0.9 and costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 10, 10)]
    [InlineData(2, 1, 0)]
    [InlineData(2, 10, 9)]
    [InlineData(11, 1, 0)]
    [InlineData(11, 2, 0)]
    [InlineData(11, 3, 1)]
    [InlineData(11, 5, 2)]
    [InlineData(11, 10, 4)]
    public void ArmourCutsTheHitAndTheRestIsTruncated(int armour, int damage, int lost)
    {
        using var world = new PlayerWorld();
        world.Items.ArmValue = [armour, 0, 0, 0];
        // The step lets the character take over the new armour total before the hit arrives.
        world.Step();
        world.Steve.Health = 100;

        world.Steve.Hurt(damage);

        Assert.Equal(armour, world.Steve.ArmValue);
        Assert.Equal(100 - lost, world.Steve.Health);
        Assert.True(world.Steve.IsInvincible);
    }

    [Fact]
    public void EveryHitWearsEachWornPieceByOneAndAPieceAtZeroFallsOff()
    {
        using var world = new PlayerWorld();
        // The values differ per place so each piece can be followed: the chest piece breaks on the
        // first hit and the shoes, starting at 2, on the second.
        var durability = new[] { 5, 1, 3, 2 };
        for (var place = 0; place < 4; place++)
        {
            var (id, value, _) = ArmorSlot.Places[place];
            world.Armour[place].info = new ItemInformation { ItemID = id, ItemAmount = 1, ItemDurable = durability[place], ItemMaxDurable = 10 };
            world.Items.PutOnArmor(place, value, null, null);
            // A gold mark on a place is what turns IsGoldArm on, and it must disappear again with
            // its piece.
            world.Items.GoldCount[place] = 1;
        }
        world.Step();
        Assert.Equal(11, world.Steve.ArmValue);
        Assert.True(world.Items.IsGoldArm);
        // Either of the two hurt clips may play, so their counts are added and the sum must rise
        // by one.
        var clips = world.World.Effects.PlayCount(world.Steve.HurtClip[0]) + world.World.Effects.PlayCount(world.Steve.HurtClip[1]);

        // A 1-point hit costs nothing with armour on, but still flashes, sounds, shakes the hearts and wears the armour.
        world.Steve.Hurt(1);
        Assert.Equal(new[] { 4, 0, 2, 1 }, world.Armour.Select(a => a.info.ItemDurable));
        world.Step();
        Assert.Equal(20, world.Steve.Health);
        Assert.Equal(clips + 1, world.World.Effects.PlayCount(world.Steve.HurtClip[0]) + world.World.Effects.PlayCount(world.Steve.HurtClip[1]));
        Assert.Equal(new Color(2f, 0f, 0f, 1f), world.Steve.Mat[0]!.Material!.Color);

        // The chest piece fell off: its value, its model and its gold mark are gone.
        world.Step();
        Assert.Equal(0, world.Armour[1].info.ItemID);
        // The total drops from 11 to 6, so the chest piece was worth 5. Losing the shoes later
        // takes off 1 more.
        Assert.Equal(6, world.Steve.ArmValue);
        Assert.False(world.Items.Armor[1]!.ActiveSelf);
        Assert.True(world.Items.Armor[0]!.ActiveSelf);
        Assert.Equal(0, world.Items.GoldCount[1]);

        // The empty chest slot keeps behaving as empty; the shoes now wear out too.
        world.StepSeconds(0.4f);
        world.Steve.Hurt(1);
        world.Step(2);
        Assert.Equal(new[] { 3, 1 }, new[] { world.Armour[0].info.ItemDurable, world.Armour[2].info.ItemDurable });
        Assert.Equal(new[] { 19, 0, 21, 0 }, world.Armour.Select(a => a.info.ItemID));
        Assert.Equal(5, world.Steve.ArmValue);
    }

    [Fact]
    public void AHitFlashesRedAndLeavesThreeTenthsOfASecondOfInvincibility()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 100;
        world.Steve.Hurt(5);
        world.Step();
        Assert.Equal(new Color(2f, 0f, 0f, 1f), world.Steve.Mat[1]!.Material!.Color);
        Assert.True(world.Steve.IsInvincible);
        // The heart shake timer starts at 1.5 seconds and has run for a single frame here.
        Assert.Equal(1.5f - CreatureWorld.Frame, HeartManager.instance!.HurtTimer, 3);
        Assert.True(HeartManager.instance.HurtShake);

        // The second hit comes before 0.3 seconds have passed and is dropped. The further 0.1
        // second takes the time past the limit, so the third hit counts: 100, 95, 95, 90.
        world.StepSeconds(0.25f);
        world.Steve.Hurt(5);
        Assert.Equal(95, world.Steve.Health);

        world.StepSeconds(0.1f);
        Assert.False(world.Steve.IsInvincible);
        Assert.Equal(Color.White, world.Steve.Mat[0]!.Material!.Color);
        world.Steve.Hurt(5);
        Assert.Equal(90, world.Steve.Health);
    }

    [Fact]
    public void AFireHitCostsOneAtOnceAndThenOneEverySixTenthsForFiveSeconds()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 100;
        world.Steve.GotFireDam();
        Assert.Equal(99, world.Steve.Health);
        Assert.True(world.Steve.fire!.ActiveSelf);

        // Ticks fall at 0.6, 1.2 and so on up to 4.8 seconds, eight of them within the five
        // seconds. With the first point that makes 9, so 100 becomes 91.
        world.StepSeconds(5.2f);

        Assert.Equal(91, world.Steve.Health);
        Assert.False(world.Steve.IsBurning);
        Assert.False(world.Steve.fire.ActiveSelf);
        world.StepSeconds(2f);
        Assert.Equal(91, world.Steve.Health);
    }

    [Fact]
    public void MagmaCostsOneOnSteppingOnAndOneEverySixTenthsWhileStandingThere()
    {
        // The ready-made lawn is left out so the magma cell can be placed under the character.
        using var world = new PlayerWorld(lawn: false);
        world.Lawn.Cell(14f, 12f, Grid.BlockType.magma);
        world.Steve.Health = 100;
        world.Step();
        Assert.Equal(99, world.Steve.Health);
        Assert.True(world.Steve.OnMagma);

        // Four more points go at about 0.6, 1.2, 1.8 and 2.4 seconds; the fifth is not yet due.
        world.StepSeconds(3f);
        Assert.Equal(95, world.Steve.Health);
    }

    [Fact]
    public void WitherCostsOneAboutEverySecondForSevenSecondsAndASecondHitRestartsIt()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 100;
        world.Steve.GotWitherDam();
        Assert.Equal(100, world.Steve.Health);
        world.Step();
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 1f), world.Steve.Mat[0]!.Material!.Color);

        // The interval is slightly over a second, so five seconds bring four losses, not five.
        world.StepSeconds(5f);
        Assert.Equal(96, world.Steve.Health);
        world.Steve.GotWitherDam();
        // The checks at 6.9 and 7.1 seconds enclose the end of the effect, counted from the second
        // hit. Without the restart it would have ended about two seconds after that hit.
        world.StepSeconds(6.9f);
        Assert.True(world.Steve.IsWitherEffected);
        world.StepSeconds(0.2f);
        Assert.False(world.Steve.IsWitherEffected);
        Assert.Equal(Color.White, world.Steve.Mat[0]!.Material!.Color);
        Assert.Equal(89, world.Steve.Health);
    }

    [Fact]
    public void TheResistancePotionShowsTheFlamesButStopsFireAndWither()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 100;
        world.Steve.AntiPotion();
        world.Step();
        Assert.True(world.Steve.AntiFire);
        Assert.True(world.Steve.AntiWitherEffect);

        world.Steve.GotFireDam();
        world.Steve.GotWitherDam();
        world.StepSeconds(3f);

        // The flames are shown although they do no harm, so the flame object does not tell whether
        // the character is taking damage.
        Assert.True(world.Steve.fire!.ActiveSelf);
        Assert.False(world.Steve.IsWitherEffected);
        Assert.Equal(100, world.Steve.Health);
        // Potion 0 is the resistance potion; about 87 seconds remain after 3, so it lasts 90.
        Assert.InRange(world.Steve.PotionTimeLeft(0), 86.9f, 87.1f);
    }

    [Fact]
    public void HealthComesBackOneEveryThreeSecondsUpToTwenty()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 18;
        world.StepSeconds(3.1f);
        Assert.Equal(19, world.Steve.Health);
        world.StepSeconds(3f);
        Assert.Equal(20, world.Steve.Health);
        world.StepSeconds(6f);
        Assert.Equal(20, world.Steve.Health);

        // AddHealth may go past 20. The surplus stays, but regeneration adds nothing to it.
        world.Steve.AddHealth(3);
        world.StepSeconds(4f);
        Assert.Equal(23, world.Steve.Health);
    }

    [Fact]
    public void HealthAtZeroLosesTheBattleOnceAndStopsTime()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 3;
        world.Steve.Hurt(3);
        world.Step();

        Assert.True(world.Lose.IsLose);
        Assert.True(world.Steve.IsDead);
        Assert.Equal(0f, world.Engine.Time.TimeScale);

        // Time stands still, so the invincibility never ends; once cleared, a later hit still counts.
        world.Lose.IsLose = false;
        world.Steve.IsInvincible = false;
        world.Steve.Hurt(4);
        world.Step();
        // Health is not held at zero: 0 minus 4 gives -4. The loss flag stays cleared because the
        // battle is lost only once.
        Assert.Equal(-4, world.Steve.Health);
        Assert.False(world.Lose.IsLose);
    }
}
