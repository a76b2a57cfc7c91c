/*
 * Places each hazard by hand on a lawn and steps the world to see its effect. The wall is held
 * still on one side of the player or the other, so its position alone decides whether it hurts.
 * The chainsaw runner starts inactive and is woken by the level manager, which holds the reference
 * to it and counts the time from the win.
 */
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Bosses;

/// <summary>The wall that sweeps the lawn, and the chainsaw runner a won boss fight lets loose.</summary>
public sealed class BossHazardTests
{
    /// <summary>
    /// With the wall at x = 10, a player at 12 is still ahead of it and must lose nothing, while
    /// one at 8 has been passed. The loss of up to 10 is checked as a range from 3 to 10.
    /// </summary>
    [Theory]
    [InlineData(12f, 0)]
    [InlineData(8f, 10)]
    public void TheWallHurtsThePlayerOnlyOnceItHasPassedThemAtMostTenTimesASecond(float playerX, int lost)
    {
        using var lawn = new LawnWorld();
        var (player, _) = CreatureActors.Player(lawn, new Vec3(playerX, 5f, 12f));
        var wall = new GameObject("MealWall");
        wall.Transform.Position = new Vec3(10f, 5f, 12f);
        wall.AddComponent<MealWall>(w => w.speed = 0f);
        lawn.Engine.Add(wall);
        // The wall asks for a hurt every 0.1 s; the character's short invincibility after each hit swallows some.
        player.Health = 1000;
        lawn.World.StepSeconds(1.02f);

        Assert.InRange(1000 - player.Health, lost == 0 ? 0 : lost - 7, lost);
        Assert.Equal(10f, wall.Transform.Position.X);
    }

    [Fact]
    public void SeventySecondsAfterTheWinTheChainsawManRunsTowardTheHouseAndSoundsItsSawOnce()
    {
        using var lawn = new LawnWorld();
        var start = CreatureWorld.Clip("start");
        var run = CreatureWorld.Clip("run");
        var figure = new GameObject("ChainSawMan");
        figure.Transform.Position = new Vec3(-4f, 5f, 12f);
        figure.AddComponent<PhysicsBody>(b => b.UseGravity = false);
        figure.AddComponent<ChainSawMan>(c => c.audioClips = [start, run]);
        figure.SetActive(false);
        lawn.Engine.Add(figure);
        lawn.Level.Chainsawman = figure;
        lawn.Level.Win = true;

        // The two steps bracket the 70 s delay: still inactive at 69.5 s, running by 70.5 s.
        lawn.World.StepSeconds(69.5f);
        Assert.False(figure.ActiveSelf);
        lawn.World.StepSeconds(1f);
        Assert.True(figure.ActiveSelf);
        var x = figure.Transform.Position.X;
        lawn.World.StepSeconds(2f);

        Assert.Equal(x + 2f * ChainSawMan.RunSpeed, figure.Transform.Position.X, 0.2f);
        Assert.Equal(1, lawn.World.Effects.PlayCount(start));
        Assert.Equal(1, lawn.World.Effects.PlayCount(run));
    }
}
