using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>What a lane of real templates must do for the battles to be fair: peas reach every monster, and one pea shooter stops a lone walker.</summary>
public sealed class LaneBalanceTests
{
    public static TheoryData<string> Walkers => new()
    {
        "Monsters/Zombie", "Monsters/BloodZombie", "Monsters/FireBloodZombie", "Monsters/Spider", "Monsters/WitherSkeleton", "Monsters/PigLin",
    };

    [Theory]
    [MemberData(nameof(Walkers))]
    public void PeasReachEveryMonsterWalkingInTheLane(string template)
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        lawn.Spawn("Plants/PeaShooter", new Vec3(24f, 5f, 8f));
        var monster = lawn.Spawn(template, new Vec3(10f, 5f, 8f)).GetComponent<Enemy>()!;
        var full = monster.Health;
        lawn.World.StepSeconds(5f);
        Assert.True(monster.Health <= full - 40, $"{template} has {monster.Health} of {full} after 5 s in front of a pea shooter");
    }

    // A walker entering the lawn at x = 5 in the lane of a lone pea shooter planted just in front of
    // the back row (x = 22) dies before it takes a bite.
    [Theory]
    [InlineData("Monsters/Zombie")]
    [InlineData("Monsters/BloodZombie")]
    [InlineData("Monsters/Spider")]
    public void ALonePeaShooterStopsALoneWalkerBeforeItIsBitten(string template)
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var shooter = lawn.Spawn("Plants/PeaShooter", new Vec3(22f, 5f, 8f)).GetComponent<Plants>()!;
        var monster = lawn.Spawn(template, new Vec3(5f, 5f, 8f)).GetComponent<Enemy>()!;
        var full = shooter.Health;
        Assert.True(lawn.World.Host.StepUntil(() => monster.IsDead, 64 * 40), $"{template} still has {monster.Health} at x {monster.Transform.Position.X:0.0}");
        Assert.Equal(full, shooter.Health);
        Assert.True(monster.Transform.Position.X < 21f);
    }

    // Cells are 2 units apart: a zombie on the lawn crosses one in about 4 s.
    [Fact]
    public void AZombieTakesAboutFourSecondsACell()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(8f);
        var zombie = lawn.Spawn("Monsters/Zombie", new Vec3(8f, 5f, 8f));
        lawn.World.StepSeconds(1f);
        var from = zombie.Transform.Position.X;
        lawn.World.StepSeconds(8f);
        Assert.InRange(zombie.Transform.Position.X - from, 3.6f, 4.4f);
    }
}
