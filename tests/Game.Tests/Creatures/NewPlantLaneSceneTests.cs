/*
 * Runs complete battles from level records written as JSON: LevelLoader parses the record,
 * TestGame.Battle builds the host, and BattlePointer chooses cards, starts the battle and plants
 * through the pointer. The order matters, since cards must be chosen and the battle started before
 * anything can be planted. The two defence tests share the Level template and end in AssertHeld,
 * which plays on to a win or a loss. The mine test has its own record with a single zombie.
 */
using Blockyard.Content;
using Blockyard.Game;
using Blockyard.Game.Tests.Battle;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>
/// A battle built from a level record, played through the pointer as a person would: the cards are
/// chosen, the battle started, each plant placed through its card on a cell of the real lawn, and
/// then the waves come. Lane cars are off, so only the plants stand between the zombies and the house.
/// The mine's scene sends its one zombie down the middle lane, where the mine waits.
/// </summary>
public sealed class NewPlantLaneSceneTests
{
    /// <summary>
    /// Step limits below are seconds divided by this, so 20 s is 400 steps and 400 s is 8000.
    /// </summary>
    private const float Frame = 0.05f;

    /// <summary>
    /// In this raw string single braces are JSON and double braces insert a value. The light and
    /// cards go in as they are, so the caller must pass cards already quoted and separated by
    /// commas.
    /// </summary>
    private static string Level(string light, string cards, float firstWave) => $$"""
        {
          "buildIndex": 4, "name": "试验田", "nether": false, "sunCount": 1000,
          "firstZombieAppearTime": {{firstWave}}, "speedUp": 0.2,
          "waves": [1, 2, 2, 3], "bigWave": 3, "bigWaveLast": 4,
          "monsters": [{ "template": "Monsters/Zombie", "value": 1, "appearWave": 0 }],
          "cards": [{{cards}}], "cars": false,
          "light": { "angle": {{light}}, "speed": 0, "randomTime": false }
        }
        """;

    [Fact]
    public void PeaPitchersInTheSecondAndFourthLanesHoldAllFiveLanesByDay()
    {
        var level = LevelLoader.Parse("pitchers.json", Level("50", "\"Plants/PeaPitcher\"", firstWave: 35f));
        using var host = TestGame.Battle(level, seed: 5, frameTime: Frame, levelNow: 20, input: true, setup: e => LevelContent.Register(e.Resources));
        BattlePointer.ChooseAndStart(host, "PeaPitcher");
        // Plants stand only at z = 10 and 14, yet zombies may come at 8, 12 and 16 too. Each
        // pitcher therefore has to cover its neighbour lanes: 8 to 12 from the one, 12 to 16 from
        // the other.
        foreach (var (x, z) in new[] { (22f, 10f), (22f, 14f), (20f, 10f), (20f, 14f) })
            BattlePointer.PlantThroughCard(host, "PeaPitcher", x, z);

        AssertHeld(host, "PeaPitcher", 4);
    }

    [Fact]
    public void SmallAndBigMushroomsHoldEveryLaneAtNight()
    {
        var level = LevelLoader.Parse("mushrooms.json", Level("200", "\"Plants/SmallMushroom\", \"Plants/BigMushroom\"", firstWave: 45f));
        using var host = TestGame.Battle(level, seed: 7, frameTime: Frame, levelNow: 20, input: true, setup: e => LevelContent.Register(e.Resources));
        BattlePointer.ChooseAndStart(host, "SmallMushroom", "BigMushroom");
        // The light angle of 200 makes it night, where 50 in the other records makes day. Without
        // night the mushrooms would sleep and the defence would fail for the wrong reason.
        Assert.False(SunManager.Instance!.IsDay);
        foreach (var z in new[] { 8f, 10f, 12f, 14f, 16f })
        {
            // Zombies come from low x, so the small mushroom at 12 meets them first, with the big
            // one 4 units behind it.
            BattlePointer.PlantThroughCard(host, "BigMushroom", 16f, z);
            BattlePointer.PlantThroughCard(host, "SmallMushroom", 12f, z);
        }
        Assert.All(host.Engine.FindComponents<NightShooter>(), m => Assert.False(m.IsAsleep));

        // The word matches both kinds by name, giving two plants in each of five lanes.
        AssertHeld(host, "Mushroom", 10);
    }

    [Fact]
    public void AMineArmedInTheMiddleLaneBlowsUpTheZombieThatWalksOntoIt()
    {
        // The wave lane counts from zero: lanes lie at z = 8, 10, 12 and so on, so 2 is z = 12,
        // where the mine is planted.
        var level = LevelLoader.Parse("mine.json", """
            {
              "buildIndex": 4, "name": "雷区", "nether": false, "sunCount": 100,
              "firstZombieAppearTime": 5, "firstWaveLane": 2, "speedUp": 0.2,
              "waves": [1], "bigWave": 1, "bigWaveLast": 1,
              "monsters": [{ "template": "Monsters/Zombie", "value": 1, "appearWave": 0 }],
              "cards": ["Plants/PotatoMine"], "cars": false,
              "light": { "angle": 50, "speed": 0, "randomTime": false }
            }
            """);
        using var host = TestGame.Battle(level, seed: 3, frameTime: Frame, levelNow: 20, input: true, setup: e => LevelContent.Register(e.Resources));
        BattlePointer.ChooseAndStart(host, "PotatoMine");
        BattlePointer.PlantThroughCard(host, "PotatoMine", 16f, 12f);
        var mine = host.Engine.FindComponents<Potato>().Single();

        Assert.True(host.StepUntil(() => host.Engine.FindComponents<Enemy_Zombie>().Count > 0, (int)(20 / Frame)), "the zombie never came");
        // Enemies that are only on show are passed over, and Single fails if more than one real
        // zombie has come.
        var zombie = host.Engine.FindComponents<Enemy>().Single(e => !e.IsShow);
        Assert.Equal(12f, zombie.Transform.Position.Z);
        Assert.True(host.StepUntil(() => zombie.IsDead, (int)(120 / Frame)), "the zombie was never killed");
        Assert.True(mine.AfterGrow, "the mine went off before it was armed");
        // The zombie walks toward higher x, so it must die within the last 2 units before the
        // mine's centre, not beyond it.
        Assert.InRange(zombie.Transform.Position.X, 16f - 2f, 16f);

        Assert.True(host.StepUntil(() => LevelManager.instance is { Win: true }, (int)(10 / Frame)));
        Assert.Empty(host.Engine.FindComponents<Potato>());
        Assert.Equal(1, LevelManager.instance!.MonsterKillCount);
    }

    private static void AssertHeld(HeadlessHost host, string plants, int count)
    {
        // Waiting for either ending lets a lost battle be reported as lost at once, instead of
        // running to the limit and looking like a stalled one.
        var won = host.StepUntil(() => LevelManager.instance is { Win: true } || LoseUI.instance is { IsLose: true }, (int)(400 / Frame));
        Assert.True(won, "the waves never ended");
        Assert.False(LoseUI.instance!.IsLose, "a zombie crossed the lawn");
        Assert.True(LevelManager.instance!.Win);
        // Every zombie of the four waves (1 + 2 + 2 + 3) came and was killed.
        Assert.Equal(8, LevelManager.instance.MonsterKillCount);
        // Counting the plants after the battle shows that none of them was eaten while the lanes
        // were held.
        Assert.Equal(count, host.Engine.FindComponents<Plants>().Count(p => p.Name.Contains(plants, StringComparison.Ordinal)));
    }
}
