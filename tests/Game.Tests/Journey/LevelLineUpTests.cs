using Blockyard.Content;

namespace Blockyard.Game.Tests.Journey;

public sealed class LevelLineUpTests
{
    [Fact]
    public void EachOfTheFirstFourLevelsAddsSomethingAndRewardsTheNextLevelsPlant()
    {
        var levels = LevelLoader.LoadAll();
        var registry = new ResourceRegistry();
        ItemTemplates.Register(registry);
        CreatureTemplates.Register(registry);
        string[] Monsters(int i) => [.. levels[i].Monsters.Select(m => m.Template)];

        Assert.Equal(3, levels[1].Dialogue.Length);
        Assert.Equal(["Monsters/Zombie"], Monsters(1));
        Assert.Contains("Monsters/BloodZombie", Monsters(2));
        Assert.Contains("Plants/DoubleShooter", levels[3].Cards);
        Assert.NotEmpty(levels[3].Spawners);
        Assert.Contains("Monsters/Spider", Monsters(4));
        Assert.Contains("Plants/SunShroom", levels[4].Cards);
        // Level 4 is a night: the sky drops no sun.
        var light = new GameObject("SunLight");
        light.Transform.LocalRotation = Rotations.AngleAxis(levels[4].LightAngle, Vec3.UnitX);
        Assert.False(SunManager.IsDayLight(light.Transform));

        for (var i = 1; i <= 3; i++)
        {
            var reward = registry.Load<GameObject>(levels[i].Reward)!.GetComponent<Plants>()!.Atalasdata;
            Assert.Equal(i + 1, reward.AppearLevel);
            Assert.Contains(levels[i].Reward, levels[i + 1].Cards);
        }
    }
}
