using Blockyard.Content;
using Xunit.Abstractions;

namespace Blockyard.Game.Tests.Journey;

/// <summary>
/// The overworld levels, won by play through input only: the scripted player wins each of levels 1-9
/// on easy and on hard, and the newcomer profile (a second late, one click in five off, no bag) on
/// easy, one seed each at the battle's top speed, which the player sets with the speed button. From
/// level 5 on it plants the card the level brings. The balance bench plays ten seeds of each.
/// </summary>
public sealed class ScriptedLevelTests(ITestOutputHelper output)
{
    private const int TopSpeed = 3;

    // The card each level brings, the reward of the level before.
    private static readonly Dictionary<int, string> NewCard = new()
    {
        [5] = "Plants/SmallMushroom",
        [6] = "Plants/PotatoMine",
        [7] = "Plants/NutWall",
        [8] = "Plants/PeaPitcher",
    };

    public static TheoryData<int, string> Levels()
    {
        var cases = new TheoryData<int, string>();
        for (var level = 1; level <= 9; level++)
        {
            cases.Add(level, "easy");
            cases.Add(level, "hard");
            cases.Add(level, "newcomer");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLevelIsWonThroughInputOnly(int level, string mode)
    {
        var profile = mode == "newcomer" ? PlayerProfile.Newcomer : PlayerProfile.Careful;
        var outcome = ScriptedBattle.Play(level, hard: mode == "hard", profile, 100 * level + 1, TopSpeed);
        output.WriteLine(outcome.ToString());
        Assert.True(outcome.Won, $"level {level} {mode}: {outcome}");
        Assert.True(outcome.Killed > 0);
        Assert.True(outcome.GameSeconds > 2.5f * outcome.Seconds, $"the battle ran at {outcome.GameSeconds / outcome.Seconds:0.0}x");
        if (NewCard.TryGetValue(level, out var card))
            Assert.Contains(outcome.Planted, p => p.Plant == card);
    }

    [Fact]
    public void TheNewcomerReactsASecondLateMissesOneClickInFiveAndLeavesTheBagShut()
    {
        var careful = ScriptedBattle.Play(2, hard: false, PlayerProfile.Careful, seed: 7);
        var newcomer = ScriptedBattle.Play(2, hard: false, PlayerProfile.Newcomer, seed: 7);
        output.WriteLine($"careful: {careful}");
        output.WriteLine($"newcomer: {newcomer}");
        Assert.Equal(0, careful.Missed);
        Assert.Equal(newcomer.Clicks / 5, newcomer.Missed);
        Assert.True(newcomer.Planted[0].At >= careful.Planted[0].At + PlayerProfile.Newcomer.Reaction,
            $"the newcomer's first plant at {newcomer.Planted[0].At} s, the careful player's at {careful.Planted[0].At} s");
        Assert.Equal(0, newcomer.BagTrips);
    }

    [Fact]
    public void TheCarefulPlayerSellsItsDropsInTheBagForTheIronSword()
    {
        var outcome = ScriptedBattle.Play(3, hard: true, PlayerProfile.Careful, seed: 301);
        output.WriteLine(outcome.ToString());
        Assert.True(outcome.BagTrips >= 1);
        Assert.Equal(1, outcome.SwordsBought);
    }

    [Fact]
    public void APlantIsDugUpByClickingTheShovelAndThenThePlant()
    {
        var level = LevelLoader.Load("data/levels/level02.json");
        using var host = new HeadlessHost(seed: 3, buildList: [BattleScene.Entry(level)], frameTime: ScriptedBattle.Frame,
            setup: e => LevelContent.Register(e.Resources));
        host.Engine.Add(new GameObject("Always")).AddComponent<Setting>(s => s.LevelNow = 2);
        host.Step();
        host.LoadScene(2);
        var player = new ScriptedPlayer(host.Engine, host.Input);
        Assert.True(host.StepUntil(() =>
        {
            player.Act();
            return player.Planted.Count > 0;
        }, 20 * 120));
        host.Step(3);
        var plant = host.Engine.FindComponents<Plants>().First(p => p.GameObject.CompareTag("Plants"));
        var (lane, column) = LawnView.CellOf(plant.Transform.Position);
        player.Plan(LawnMove.Dig(plant, lane, column));
        Assert.True(host.StepUntil(() =>
        {
            player.Act();
            return plant.IsDestroyed;
        }, 40));
        for (var i = 0; i < 10; i++)
        {
            player.Act();
            host.Step();
        }
        Assert.Equal([(plant.Name, lane, column)], player.DugUp);
        Assert.False(Shovel.Instance!.IsSelected);
    }
}
