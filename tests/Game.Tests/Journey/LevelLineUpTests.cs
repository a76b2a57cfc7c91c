/*
 * Checks the content data of levels 1 to 4 without running a game: the level files are loaded, the
 * item and creature templates are registered, and each reward is resolved through that registry to
 * its plant data.
 */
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
        // Keeps file order and repeats, so the equality for level 1 allows exactly one monster
        // entry, while the later Contains checks allow others beside it.
        string[] Monsters(int i) => [.. levels[i].Monsters.Select(m => m.Template)];

        // Level 1 teaches: one zombie in the middle lane first, and the neighbour says how to plant
        // (card, then cell) and that sun is clicked or walked into.
        Assert.Equal((2, 1), (levels[1].FirstWaveLane, levels[1].Waves[0]));
        // The words looked for below are Chinese, so these checks need Lang.T to give Chinese
        // text.
        string[] lines = [.. levels[1].Dialogue.Select(l => Lang.T(l.Text))];
        Assert.Contains(lines, l => l.Contains("卡片", StringComparison.Ordinal) && l.Contains("格子", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("阳光", StringComparison.Ordinal) && l.Contains("点", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("阳光", StringComparison.Ordinal) && l.Contains("走", StringComparison.Ordinal));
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

        // Links each level to the next: level 1's reward must have AppearLevel 2 and be among
        // level 2's cards. The loop ends at 3, whose reward is checked against level 4.
        for (var i = 1; i <= 3; i++)
        {
            var reward = registry.Load<GameObject>(levels[i].Reward)!.GetComponent<Plants>()!.Atalasdata;
            Assert.Equal(i + 1, reward.AppearLevel);
            Assert.Contains(levels[i].Reward, levels[i + 1].Cards);
        }
    }
}
