using Blockyard.Content;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>Sparks where a blow lands, from the battle's one pool, and never a change to what the seeded battle does.</summary>
public sealed class StrikeEffectsTests
{
    private static readonly Vec3 Target = new(14f, 5f, 8f);

    [Fact]
    public void APeaThatStrikesAMonsterThrowsSparksOffTheSideItHit()
    {
        using var lawn = ShooterAgainstMonster(withEffects: true, out var target, out var strikes);

        Assert.True(lawn.World.Host.StepUntil(() => target.Health < 100000, 60 * 4));
        var sparks = strikes!.Sparks!;
        Assert.Equal(StrikeEffects.SparksPerHit, sparks.AliveCount);
        // The pea flies from the shooter's side (+x): the sparks start on the body's face toward it, at pea height.
        foreach (var spark in sparks.Alive)
        {
            Assert.InRange(spark.Position.X, Target.X + 0.2f, Target.X + 0.8f);
            Assert.InRange(spark.Position.Y, Target.Y, Target.Y + 2f);
            Assert.InRange(spark.Position.Z, Target.Z - 0.4f, Target.Z + 0.4f);
        }
    }

    [Fact]
    public void ABlowThatDoesNothingThrowsNoSparks()
    {
        using var lawn = ShooterAgainstMonster(withEffects: true, out var target, out var strikes);
        target.Invincible = true;
        lawn.World.StepSeconds(4f);
        Assert.Equal(100000, target.Health);
        Assert.Equal(0, strikes!.Sparks!.AliveCount);
    }

    // The same seeded fight with and without its sparks and puffs: the numbers it draws and what comes of them match.
    [Fact]
    public void SparksAndPuffsLeaveTheSeededFightAsItWas()
    {
        using var plain = ShooterAgainstMonster(withEffects: false, out var plainTarget, out _);
        using var showy = ShooterAgainstMonster(withEffects: true, out var showyTarget, out var strikes);
        plain.World.StepSeconds(6f);
        showy.World.StepSeconds(6f);

        Assert.NotNull(strikes);
        Assert.True(showyTarget.Health < 100000);
        Assert.Equal(plainTarget.Health, showyTarget.Health);
        for (var i = 0; i < 8; i++)
            Assert.Equal(plain.Engine.Random.NextUInt(), showy.Engine.Random.NextUInt());
    }

    private static LawnWorld ShooterAgainstMonster(bool withEffects, out Enemy target, out StrikeEffects? strikes)
    {
        var lawn = new LawnWorld(seed: 9);
        lawn.Lane(8f);
        strikes = withEffects ? lawn.Engine.Add(CreatureEffects.Strikes()).GetComponent<StrikeEffects>() : null;
        lawn.Spawn("Plants/PeaShooter", new Vec3(24f, 5f, 8f));
        target = lawn.StillMonster(Target, health: 100000);
        return lawn;
    }
}
