using Blockyard.Content;
using Xunit.Abstractions;

namespace Blockyard.Game.Tests.Journey;

/// <summary>
/// The overworld levels, won by play through input only: the scripted player wins each of levels 1-9
/// on easy and on hard, and the newcomer profile (a second late, one click in five off, no bag) on
/// easy, one seed each at 2x, which the player sets with the speed button. From level 5 on it plants
/// the card the level brings. The balance bench plays ten seeds of each. 2x is the fastest speed at
/// which the player wins as often as at 1x: at 3x one frame holds 0.15 s of game time, its clicks and
/// steps come too coarse, and it lost 3 of 270 bench runs that it wins at 1x and 2x.
/// </summary>
public sealed class ScriptedLevelTests(ITestOutputHelper output)
{
    private const int Speed = 2;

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
        var outcome = ScriptedBattle.Play(level, hard: mode == "hard", profile, 100 * level + 1, Speed);
        output.WriteLine(outcome.ToString());
        Assert.True(outcome.Won, $"level {level} {mode}: {outcome}");
        Assert.True(outcome.Killed > 0);
        // The dialogue and the card selection run at 1x, the battle at 2x.
        Assert.True(outcome.GameSeconds > 1.6f * outcome.Seconds, $"the battle ran at {outcome.GameSeconds / outcome.Seconds:0.0}x");
        if (NewCard.TryGetValue(level, out var card))
            Assert.Contains(outcome.Planted, p => p.Plant == card);
        AssertGuardsStoodInFront(outcome.Planted);
    }

    // Walls and mines go in front of the shooters: each stood ahead of (on the monsters' side of) a
    // shooter planted earlier in its lane.
    private static void AssertGuardsStoodInFront(IReadOnlyList<(string Plant, int Lane, int Column, float At)> planted)
    {
        string[] guards = ["Plants/NutWall", "Plants/PotatoMine"];
        string[] shooters = ["Plants/PeaShooter", "Plants/DoubleShooter", "Plants/SmallMushroom", "Plants/PeaPitcher", "Plants/BigMushroom"];
        for (var i = 0; i < planted.Count; i++)
        {
            var guard = planted[i];
            if (!guards.Contains(guard.Plant))
                continue;
            var behind = planted.Take(i).Any(p => shooters.Contains(p.Plant) && p.Lane == guard.Lane && p.Column > guard.Column);
            Assert.True(behind, $"the {guard.Plant} at lane {guard.Lane}, column {guard.Column} had no shooter behind it");
        }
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
