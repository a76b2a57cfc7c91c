/*
 * Checks how slimes split on death, how the level's summoned and killed counts follow the pieces,
 * and how a slime hops up to a plant and strikes it. Slimes are spawned straight from their
 * templates, so a test that looks at the counts first sets MonsterSummonCount to 1 for the one it
 * placed. Deaths are forced with a blow of 10000, and the world must then be stepped before pieces
 * or counts are read.
 */
namespace Blockyard.Game.Tests.Creatures;

/// <summary>The slimes: hopping, striking, and splitting into the neighbouring lanes as they die.</summary>
public sealed class SlimeTests
{
    private static Enemy Slime(LawnWorld lawn, string kind, float x, float z) => lawn.Spawn($"Monsters/{kind}", new Vec3(x, 5.05f, z)).GetComponent<Enemy>()!;

    private static List<Enemy_Slime> Slimes(LawnWorld lawn) => lawn.Engine.FindComponents<Enemy_Slime>();

    /// <summary>
    /// Pieces land one lane, 2 units of z, to each side, and a side off the field is left out: 12
    /// gives 10 and 14, while the outermost lanes 8 and 16 give one piece each. The smallest kind
    /// leaves none.
    /// </summary>
    [Theory]
    [InlineData("BigSlime", 12f, "MiddleSlime", new[] { 10f, 14f })]
    [InlineData("BigSlime", 8f, "MiddleSlime", new[] { 10f })]
    [InlineData("BigSlime", 16f, "MiddleSlime", new[] { 14f })]
    [InlineData("MiddleSlime", 10f, "SmallSlime", new[] { 8f, 12f })]
    [InlineData("SmallSlime", 12f, "", new float[0])]
    public void ADyingSlimeSplitsIntoTheNeighbouringLanesAndTheLevelCountsThePieces(string kind, float lane, string piece, float[] pieceLanes)
    {
        using var lawn = new LawnWorld();
        lawn.Field();
        lawn.Level.MonsterSummonCount = 1;
        var slime = Slime(lawn, kind, 10f, lane);
        lawn.World.Step(5);
        // Read just before the blow, because the pieces must appear at the x where the slime died.
        var x = slime.Transform.Position.X;
        slime.Hurt(10000);
        lawn.World.Step(3);

        // The dying slime can still be in the world after three steps, so it is left out by its
        // object. Sorting below makes the order of spawning irrelevant.
        var pieces = Slimes(lawn).Where(s => s.GameObject != slime.GameObject).ToList();
        Assert.Equal(pieceLanes, pieces.Select(p => p.Transform.Position.Z).Order());
        Assert.All(pieces, p => Assert.Equal(piece, p.GameObject.Name));
        Assert.All(pieces, p => Assert.Equal(x, p.Transform.Position.X, 1));
        Assert.Equal(1 + pieceLanes.Length, lawn.Level.MonsterSummonCount);
        // Stepping on shows that the pieces are not counted a second time once they are running.
        lawn.World.Step(60);
        Assert.Equal(1 + pieceLanes.Length, lawn.Level.MonsterSummonCount);
    }

    [Fact]
    public void TheKillsReachTheSummonedCountOnlyWhenEveryPieceOfTheSlimeIsDead()
    {
        using var lawn = new LawnWorld();
        lawn.Field();
        lawn.Level.MonsterSummonCount = 1;
        var big = Slime(lawn, "BigSlime", 8f, 12f);
        lawn.World.Step(5);
        big.Hurt(10000);
        lawn.World.StepSeconds(3f);
        Assert.Equal(1, lawn.Level.MonsterKillCount);
        Assert.True(lawn.Level.MonsterKillCount < lawn.Level.MonsterSummonCount, "the level counts the field clear with the pieces still hopping");

        // Each middle piece splits again; every slime on the lawn must go.
        for (var round = 0; round < 2; round++)
        {
            foreach (var slime in Slimes(lawn).Select(s => s.GetComponent<Enemy>()!).Where(e => !e.IsDead))
                slime.Hurt(10000);
            lawn.World.StepSeconds(3f);
            // After this round three slimes are dead, the big one and two middle ones, but the
            // four small ones are already counted: 3 against 7.
            if (round == 0)
                Assert.True(lawn.Level.MonsterKillCount < lawn.Level.MonsterSummonCount);
        }

        Assert.Empty(Slimes(lawn));
        // One big, two middle and four small slimes: lane 12 gives 10 and 14, which give 8 and 12,
        // and 12 and 16.
        Assert.Equal(7, lawn.Level.MonsterSummonCount);
        Assert.Equal(7, lawn.Level.MonsterKillCount);
    }

    [Fact]
    public void ASlimeMovesOnlyInTheAirOfItsHopsAndStrikesThePlantItLandsBefore()
    {
        using var lawn = new LawnWorld();
        lawn.Lane(12f);
        var plant = CreatureActors.Plant(lawn, new Vec3(12f, 5f, 12f), health: 100);
        var slime = Slime(lawn, "MiddleSlime", 4f, 12f).GetComponent<Enemy_Slime>()!;
        var grounded = 0;
        var airborne = 0;
        for (var frame = 0; frame < 64 * 4; frame++)
        {
            var before = slime.Transform.Position.X;
            lawn.World.Step();
            // The threshold keeps tiny shifts of a resting body from counting as movement.
            // NowSpeed, read after the step, tells which side of the hop the frame belongs to.
            var moved = slime.Transform.Position.X - before > 0.001f;
            if (slime.NowSpeed == 0f)
                grounded += moved ? 1 : 0;
            else
                airborne += moved ? 1 : 0;
        }
        Assert.True(airborne > 64, "it hardly hopped");
        // A landing lets the body coast for the one physics step before the event stops it.
        Assert.True(grounded * 10 < airborne, $"it slid on the ground for {grounded} frames");

        var reached = lawn.World.Host.StepUntil(() => plant.Health < 100, 64 * 20);

        Assert.True(reached, $"the slime stands at x {slime.Transform.Position.X:0.00}");
        // Stepping stops at the first loss of health, so exactly one strike of 2 has landed.
        Assert.Equal(100 - 2, plant.Health);
        Assert.True(slime.Transform.Position.X < 12f - 0.5f, "it pushed into the plant");
    }
}
