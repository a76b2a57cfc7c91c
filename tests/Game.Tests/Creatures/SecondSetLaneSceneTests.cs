using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>Lanes of real templates against the newer monsters, each defended the way it is meant to be.</summary>
public sealed class SecondSetLaneSceneTests
{
    private const float Lane = 8f;

    private static (LoseUI Lose, List<Plants> Shooters) Defend(LawnWorld lawn, string shooter, params float[] at)
    {
        var lose = new GameObject("Lose").AddComponent<LoseUI>();
        lawn.Engine.Add(lose.GameObject);
        lawn.Lane(Lane);
        var shooters = at.Select(x => lawn.Spawn(shooter, new Vec3(x, 5f, Lane)).GetComponent<Plants>()!).ToList();
        return (lose, shooters);
    }

    private static List<Enemy> Walk(LawnWorld lawn, params string[] monsters)
    {
        var wave = new List<Enemy>();
        foreach (var monster in monsters)
        {
            wave.Add(lawn.Spawn(monster, new Vec3(1f, 5.05f, Lane)).GetComponent<Enemy>()!);
            lawn.World.StepSeconds(5f);
        }
        return wave;
    }

    // The pigs: a sunflower in front takes the hoglin's gore, the double shooters behind it do the rest,
    // and nobody strikes a zombified pig, so it never turns.
    [Fact]
    public void ASunflowerTakesTheHoglinsChargeAndDoubleShootersBringDownTheNetherBeasts()
    {
        using var lawn = new LawnWorld(seed: 5);
        var (lose, shooters) = Defend(lawn, "Plants/DoubleShooter", 24f, 22f, 20f);
        var bait = lawn.Spawn("Plants/Sunflower", new Vec3(16f, 5f, Lane));
        var wave = Walk(lawn, "Monsters/HogLin", "Monsters/ZombiePig", "Monsters/ZombiePig");

        var cleared = lawn.World.Host.StepUntil(() => wave.All(m => m.IsDead), 64 * 120);

        Assert.True(cleared, $"left: {string.Join(", ", wave.Where(m => !m.IsDead).Select(m => $"{m.Name} x {m.Transform.Position.X:0.0} health {m.Health}"))}");
        Assert.False(lose.IsLose);
        Assert.All(shooters, s => Assert.False(s.IsDestroyed));
        Assert.True(bait.IsDestroyed, "the hoglin never gored the sunflower");
        Assert.DoesNotContain(lawn.Engine.FindComponents<Enemy_Zombiepig>(includeInactive: true), p => p.IsAngry);
    }

    // The shooters out-shoot the archers: arrows only wear the front plant down while the peas kill.
    [Fact]
    public void PeaShootersWinTheShootingMatchAgainstSkeletonsAndACrossbowPiglin()
    {
        using var lawn = new LawnWorld(seed: 5);
        var (lose, shooters) = Defend(lawn, "Plants/PeaShooter", 24f, 22f, 20f, 18f);
        var wave = Walk(lawn, "Monsters/Skeleton", "Monsters/CrossbowPigLin", "Monsters/Skeleton");

        var cleared = lawn.World.Host.StepUntil(() => wave.All(m => m.IsDead), 64 * 120);

        Assert.True(cleared, $"left: {string.Join(", ", wave.Where(m => !m.IsDead).Select(m => $"{m.Name} x {m.Transform.Position.X:0.0} health {m.Health}"))}");
        Assert.False(lose.IsLose);
        Assert.All(shooters, s => Assert.False(s.IsDestroyed));
        Assert.True(shooters[^1].Health < int.Parse(shooters[^1].Atalasdata.Health, System.Globalization.CultureInfo.InvariantCulture), "no arrow reached the front shooter");
        Assert.All(wave, m => Assert.True(m.Transform.Position.X < 12f, $"{m.Name} came as far as x {m.Transform.Position.X:0.0}"));
    }
}
