/*
 * Plays lane battles with real templates in a LawnWorld and steps them until an outcome or a step
 * limit. The outcome is read from a LoseUI object and from the creatures themselves. LawnWorld
 * brings no LoseUI, so a test adds one to the engine before its zombies walk.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>Two lanes of real templates: one defended by pea shooters, one left open.</summary>
public sealed class LaneSceneTests
{
    private const float Defended = 8f;
    private const float Open = 12f;

    [Fact]
    public void PeaShootersHoldTheirLaneAgainstAWaveOfZombies()
    {
        using var lawn = new LawnWorld(seed: 3);
        var lose = new GameObject("Lose").AddComponent<LoseUI>();
        lawn.Engine.Add(lose.GameObject);
        lawn.Lane(Defended);
        var shooters = new[] { 24f, 22f, 20f }.Select(x => lawn.Spawn("Plants/PeaShooter", new Vec3(x, 5f, Defended)).GetComponent<Plants>()!).ToList();
        // The wave walks in one after another, as the spawner sends them, at the lane's low end.
        var wave = new List<Enemy>();
        // Five seconds pass after the fourth spawn as well, so the wait below starts 20 s after
        // the first zombie entered.
        for (var i = 0; i < 4; i++)
        {
            wave.Add(lawn.Spawn("Monsters/Zombie", new Vec3(1f, 5f, Defended)).GetComponent<Enemy>()!);
            lawn.World.StepSeconds(5f);
        }

        // The step limit turns a wave that is never cleared into a failed assertion instead of an
        // endless loop.
        var cleared = lawn.World.Host.StepUntil(() => wave.All(z => z.IsDead), 64 * 120);

        Assert.True(cleared, $"zombies left: {string.Join(", ", wave.Where(z => !z.IsDead).Select(z => $"x {z.Transform.Position.X:0.0} health {z.Health}"))}");
        Assert.False(lose.IsLose);
        Assert.All(shooters, s => Assert.False(s.IsDestroyed));
        // The open-lane test finds its zombie past this same x once the battle is lost, so no
        // attacker may have reached it here.
        Assert.All(wave, z => Assert.True(z.Transform.Position.X < 25.6f));
    }

    [Fact]
    public void AZombieCrossesALaneWithoutPlantsAndTheBattleIsLost()
    {
        using var lawn = new LawnWorld(seed: 3);
        var lose = new GameObject("Lose").AddComponent<LoseUI>();
        lawn.Engine.Add(lose.GameObject);
        lawn.Lane(Defended);
        lawn.Lane(Open);
        // This shooter guards z = 8 while the zombie walks at z = 12, so a defended neighbour lane
        // must not save the open one.
        lawn.Spawn("Plants/PeaShooter", new Vec3(22f, 5f, Defended));
        var zombie = lawn.Spawn("Monsters/Zombie", new Vec3(4f, 5f, Open)).GetComponent<Enemy>()!;

        var lost = lawn.World.Host.StepUntil(() => lose.IsLose, 64 * 120);

        Assert.True(lost, $"the zombie stands at x {zombie.Transform.Position.X:0.0}");
        Assert.False(zombie.IsDead);
        Assert.True(zombie.Transform.Position.X > 25.6f);
        // Losing also stops scaled game time.
        Assert.Equal(0f, lawn.Engine.Time.TimeScale);
    }
}
