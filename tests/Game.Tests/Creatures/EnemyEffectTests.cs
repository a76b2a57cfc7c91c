/*
 * Tests the timed effects on a monster: soul slowdown, burning, the red hit flash and the limits
 * on hurt sounds. Each test adds one bare monster to a CreatureWorld, triggers the effect by
 * calling the monster's own methods, and steps time to just before and just after a limit. Frames
 * last 1/64 s, so the chosen waits are mostly exact multiples of a frame and the limits can be
 * approached closely.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

public sealed class EnemyEffectTests
{
    /// <summary>
    /// The tint expected while the soul effect lasts.
    /// </summary>
    private static readonly Color Brown = new(0.5f, 0.25f, 0f, 1f);
    /// <summary>
    /// The hit flash; its red channel goes beyond 1, so the comparison fails if the colour is
    /// clamped.
    /// </summary>
    private static readonly Color Red = new(2f, 0f, 0f, 1f);

    [Fact]
    public void SoulEffectHalvesSpeedAndAnimationAndEndsTenSecondsAfterTheLastSoulHit()
    {
        using var world = new CreatureWorld();
        var enemy = world.AddMonster(100);
        world.Step();
        var animator = enemy.GetComponent<Animator>()!;

        enemy.GotSoulDam();
        world.Step();
        Assert.Equal(0.5f, enemy.SoulLimit);
        Assert.Equal(0.5f, animator.Speed);
        Assert.Equal(Brown, CreatureWorld.TintOf(enemy));

        world.StepSeconds(9f);
        enemy.GotSoulDam();
        // This is 18.9 s after the first soul hit but 9.9 s after the second, so still being
        // slowed proves that the second hit restarted the ten seconds.
        world.StepSeconds(9.9f);
        Assert.True(enemy.IsSoulDamaged);
        Assert.Equal(0.5f, enemy.SoulLimit);

        // Eight more frames carry the time since the last hit to just over 10 s.
        world.StepSeconds(0.125f);
        Assert.False(enemy.IsSoulDamaged);
        Assert.Equal(1f, enemy.SoulLimit);
        Assert.Equal(1f, animator.Speed);
        Assert.Equal(Color.White, CreatureWorld.TintOf(enemy));
    }

    [Fact]
    public void HitDuringTheSoulEffectFlashesRedThenReturnsToBrown()
    {
        using var world = new CreatureWorld();
        var enemy = world.AddMonster(100);
        world.Step();
        enemy.GotSoulDam();
        world.Step();

        enemy.Hurt(1);
        // No frame has been stepped since the blow: Hurt sets the flash at once, and later frames
        // take it away.
        Assert.Equal(Red, CreatureWorld.TintOf(enemy));
        world.StepSeconds(0.125f);
        Assert.Equal(Red, CreatureWorld.TintOf(enemy));
        world.StepSeconds(0.125f);
        // The flash must fall back to the tint of the effect still running, not to plain white.
        Assert.Equal(Brown, CreatureWorld.TintOf(enemy));
    }

    [Fact]
    public void AntiSoulMonsterIsNeverSlowed()
    {
        using var world = new CreatureWorld();
        var enemy = world.AddMonster(100, e => e.AntiSoulDam = true);
        world.Step();
        enemy.GotSoulDam();
        world.Step();
        Assert.Equal(1f, enemy.SoulLimit);
        Assert.Equal(Color.White, CreatureWorld.TintOf(enemy));
    }

    [Fact]
    public void InvincibleMonsterIgnoresHitsCompletely()
    {
        using var world = new CreatureWorld();
        var enemy = world.AddMonster(10, e => e.Invincible = true);
        world.Step();
        enemy.Hurt(50);
        Assert.Equal(10, enemy.Health);
        // An ignored hit leaves no trace at all: health, hurt timer, scheduled sound and tint stay
        // as they were.
        Assert.Equal(0f, enemy.HurtTimer);
        Assert.False(enemy.IsScheduled(nameof(Enemy.HurtSound)));
        Assert.Equal(Color.White, CreatureWorld.TintOf(enemy));
    }

    [Fact]
    public void BurningHurtsOnceMoreThanSixTenthsHaveGatheredAndStopsAfterFiveSeconds()
    {
        using var world = new CreatureWorld();
        var flame = new GameObject("Flame");
        var enemy = world.AddMonster(100, e => e.Fire = flame);
        world.Step();

        enemy.GotFireDam();
        // Catching fire costs a monster nothing by itself; the first loss comes with the first
        // tick.
        Assert.Equal(100, enemy.Health);
        Assert.True(flame.ActiveSelf);

        // 38 frames make 0.594 s, just short of the 0.6 s limit; the two frames that follow reach
        // 0.625 s and bring one tick.
        world.StepSeconds(0.59375f);
        Assert.Equal(100, enemy.Health);
        world.StepSeconds(0.03125f);
        Assert.Equal(99, enemy.Health);

        world.StepSeconds(4.5f);
        Assert.False(enemy.IsOnFire);
        Assert.False(flame.ActiveSelf);
        var afterFire = enemy.Health;
        // At a little over 0.6 s apiece, eight ticks fit into the five seconds; a ninth would come
        // after about 5.4 s.
        Assert.Equal(100 - 8, afterFire);
        world.StepSeconds(2f);
        Assert.Equal(afterFire, enemy.Health);
    }

    [Fact]
    public void AntiFireMonsterNeverBurns()
    {
        using var world = new CreatureWorld();
        var flame = new GameObject("Flame");
        // Switched off beforehand, so finding it off at the end shows that the refused fire did
        // not light it.
        flame.SetActive(false);
        var enemy = world.AddMonster(100, e =>
        {
            e.AntiFire = true;
            e.Fire = flame;
        });
        world.Step();
        enemy.GotFireDam();
        world.StepSeconds(3f);
        Assert.False(enemy.IsOnFire);
        Assert.False(flame.ActiveSelf);
        Assert.Equal(100, enemy.Health);
    }

    [Fact]
    public void TwoHitsWithinFourTenthsAskForOneHurtSound()
    {
        using var world = new CreatureWorld();
        var cry = CreatureWorld.Clip("cry");
        var enemy = world.AddMonster(100, e => e.HurtsSounds = [cry]);
        world.StepSeconds(0.5f);

        enemy.Hurt(1);
        world.StepSeconds(0.25f);
        enemy.Hurt(1);
        world.StepSeconds(0.125f);
        Assert.Equal(1, world.Effects.PlayCount(cry));

        world.StepSeconds(0.25f);
        // This hit comes 0.625 s after the first and 0.375 s after the second. It still earns a
        // cry, so the silent second hit did not begin a new wait.
        enemy.Hurt(1);
        world.StepSeconds(0.25f);
        Assert.Equal(2, world.Effects.PlayCount(cry));
    }

    [Fact]
    public void BossPlaysItsHurtSoundDirectlyAtMostOncePerSecond()
    {
        using var world = new CreatureWorld();
        var cry = CreatureWorld.Clip("boss");
        var enemy = world.AddMonster(1000, e =>
        {
            e.IsBoss = true;
            e.HurtsSounds = [cry];
        });
        world.StepSeconds(1.5f);

        // Eight hits, 0.125 s apart, all fall within one second, so one cry is allowed.
        for (var i = 0; i < 8; i++)
        {
            enemy.Hurt(1);
            world.StepSeconds(0.125f);
        }
        Assert.Equal(1, world.Effects.PlayCount(cry));
        // Nothing may be pending, because a boss's cry is played inside the hit instead of being
        // scheduled like that of other monsters.
        Assert.False(enemy.IsScheduled(nameof(Enemy.HurtSound)));
    }
}
