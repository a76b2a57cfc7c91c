/*
 * Runs the guide through its whole life on a bare lawn: hidden after the win, shown five seconds
 * later, and used up by fire that leaves one far portal. The order of steps carries that test,
 * since the guide has to be showing before the fire is spawned on its cell. The second test loads
 * real level data instead and checks which level gets a guide.
 */
using Blockyard.Content;
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Battle;

/// <summary>The dim portal frame the giant's level leaves on its lawn after the win, and the far portal that fire on it lights.</summary>
public sealed class BattleGuideTests
{
    [Fact]
    public void FiveSecondsAfterTheWinTheGuideShowsAndFireOnItsCellLightsThePortalOnce()
    {
        using var lawn = new LawnWorld();
        PlayerTemplates.Register(lawn.Registry);
        var guide = BattleGuide.Build(lawn.Engine);
        lawn.Level.Guide = guide;
        lawn.Level.Win = true;

        // 4.8 s stops short of the five and the next 0.4 s reaches 5.2 s, so frame rounding cannot
        // tip either check.
        lawn.World.StepSeconds(4.8f);
        Assert.False(guide.ActiveSelf);
        lawn.World.StepSeconds(0.4f);
        Assert.True(guide.ActiveSelf);

        // The fire striker's patch on the guide's cell, as the character sets it.
        var fire = lawn.Registry.Require<GameObject>(Player_Item.FireResource);
        lawn.Engine.Spawn(fire, BattleGuide.At, fire.Transform.LocalRotation);
        lawn.World.StepSeconds(1f);
        Assert.True(guide.IsDestroyed);
        var portal = Assert.Single(lawn.Engine.Objects, o => o.Name.StartsWith("NetherPortalFar", StringComparison.Ordinal));
        Assert.Equal(Guide.WallPosition, portal.Transform.Position);

        lawn.Engine.Spawn(fire, BattleGuide.At, fire.Transform.LocalRotation);
        lawn.World.StepSeconds(1f);
        Assert.Single(lawn.Engine.Objects, o => o.Name.StartsWith("NetherPortalFar", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void OnlyTheLevelThatOpensTheNetherHasTheGuide(int level, bool present)
    {
        var data = LevelLoader.Load($"data/levels/level{level:00}.json");
        using var host = TestGame.Battle(data, levelNow: level, setup: e => LevelContent.Register(e.Resources));
        host.Step();
        Assert.Equal(present, LevelManager.instance!.Guide != null);
        // The guide starts hidden, so a search of active objects alone would miss it on level 10.
        Assert.Equal(present, host.Engine.FindComponents<Guide>(includeInactive: true).Any());
    }
}
