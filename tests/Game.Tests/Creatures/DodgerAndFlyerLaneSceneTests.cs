using Blockyard.Game.Tests.Player;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>Lanes of real templates against the slimes, the enderman and the flyers, each met the way it is meant to be.</summary>
public sealed class DodgerAndFlyerLaneSceneTests
{
    private static LoseUI Lose(LawnWorld lawn) => lawn.Engine.Add(new GameObject("Lose")).AddComponent<LoseUI>();

    private static string Left(IEnumerable<Enemy> monsters) =>
        string.Join(", ", monsters.Where(m => !m.IsDestroyed && !m.IsDead).Select(m => $"{m.Name} at {m.Transform.Position} health {m.Health}"));

    // Shooters in every lane, since the slimes split into the lanes beside their own and those split again.
    [Fact]
    public void PeaShootersInEveryLaneFinishTwoBigSlimesAndEveryPiece()
    {
        using var lawn = new LawnWorld(seed: 6);
        var lose = Lose(lawn);
        var shooters = new List<Plants>();
        foreach (var lane in new[] { 8f, 10f, 12f, 14f, 16f })
            lawn.Lane(lane);
        foreach (var lane in new[] { 8f, 10f, 12f, 14f, 16f })
        {
            shooters.AddRange(new[] { 24f, 22f, 20f }.Select(x => lawn.Spawn("Plants/PeaShooter", new Vec3(x, 5f, lane)).GetComponent<Plants>()!));
        }
        lawn.Level.MonsterSummonCount = 2;
        lawn.Spawn("Monsters/BigSlime", new Vec3(1f, 5.05f, 12f));
        lawn.World.StepSeconds(6f);
        lawn.Spawn("Monsters/BigSlime", new Vec3(1f, 5.05f, 12f));

        var cleared = lawn.World.Host.StepUntil(() => lawn.Level.MonsterKillCount >= lawn.Level.MonsterSummonCount, 64 * 150);

        Assert.True(cleared, $"left: {Left(lawn.Engine.FindComponents<Enemy>())}");
        Assert.Equal(14, lawn.Level.MonsterSummonCount);
        Assert.False(lose.IsLose);
        Assert.True(shooters.Count(s => !s.IsDestroyed) >= 12, "the slimes broke through the shooters");
    }

    // Peas cannot touch it, so the character walks up with a sword and holds the swing.
    [Fact]
    public void TheCharactersSwordBringsDownAnEndermanThatDodgesThePeas()
    {
        using var world = new PlayerWorld(seed: 3);
        world.Face(-Vec3.UnitX);
        var enderman = world.Lawn.Spawn("Monsters/Enderman", new Vec3(9f, 5.05f, 12f)).GetComponent<Enemy>()!;
        world.Hold(Stuff.Type.final_sword);
        world.HoldUse();

        var dead = world.World.Host.StepUntil(() => enderman.IsDead, 64 * 30);

        Assert.True(dead, $"the enderman stands at {enderman.Transform.Position} with {enderman.Health}; the character has {world.Steve.Health}");
        Assert.False(world.Lose.IsLose);
        Assert.True(world.Steve.Health > 0);
    }

    // Five lanes of double shooters: wherever the blaze drifts, a lane of peas is under it.
    [Fact]
    public void DoubleShootersInEveryLaneShootDownADriftingBlaze()
    {
        using var lawn = new LawnWorld(seed: 7);
        var lose = Lose(lawn);
        lawn.Field();
        var shooters = new List<Plants>();
        foreach (var lane in new[] { 8f, 10f, 12f, 14f, 16f })
            shooters.AddRange(new[] { 24f, 22f }.Select(x => lawn.Spawn("Plants/DoubleShooter", new Vec3(x, 5f, lane)).GetComponent<Plants>()!));
        var blaze = lawn.Spawn("Monsters/Blaze", new Vec3(2f, 5.8f, 12f)).GetComponent<Enemy>()!;

        var dead = lawn.World.Host.StepUntil(() => blaze.IsDead, 64 * 90);

        Assert.True(dead, $"the blaze is at {blaze.Transform.Position} with {blaze.Health}");
        Assert.False(lose.IsLose);
        Assert.All(shooters, s => Assert.False(s.IsDestroyed));
    }
}
