/*
 * Checks how level JSON is turned into level data, and that a bad level is refused with an error
 * naming the faulty field. One test loads the shipped levels through LevelLoader.LoadAll; the
 * other parsing tests hand JSON text to LevelLoader.Parse, with a path that comes back in the
 * error. Level builds a valid text in which a test swaps only the waves, the monsters or some
 * extra fields. The last two tests call WaveBudget directly, with the arithmetic that decides
 * whether a wave's budget can be filled.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

public sealed class LevelDataTests
{
    private const string File = "data/levels/test.json";

    /// <summary>
    /// The defaults must pass on their own, so that a failure comes from the part a test swaps: two
    /// budgets match bigWaveLast 2, and a monster worth 1 can fill up any remainder. The extra text
    /// follows the monsters array directly, so it has to begin with its own comma. In this raw
    /// string only doubled braces are filled in; single ones are JSON.
    /// </summary>
    private static string Level(string waves = "[3, 5]", string monsters = """[{ "template": "M/Small", "value": 1 }, { "template": "M/Big", "value": 2 }]""", string extra = "") => $$"""
        {
          "buildIndex": 3, "name": "测试", "sunCount": 50, "firstZombieAppearTime": 10, "speedUp": 0.5,
          "waves": {{waves}}, "bigWave": 1, "bigWaveLast": 2,
          "monsters": {{monsters}}
          {{extra}}
        }
        """;

    [Fact]
    public void EveryShippedLevelLoadsAndPassesTheBudgetProof()
    {
        var levels = LevelLoader.LoadAll();
        Assert.Contains(1, levels.Keys);
        var first = levels[1];
        Assert.Equal("data/levels/level01.json", first.File);
        Assert.False(first.IsNether);
        Assert.Empty(first.Cells);
        Assert.Equal(first.BigWaveLast, first.Waves.Length);
        Assert.Equal(6, first.Dialogue.Length);
        Assert.Equal((2, 1), (first.FirstWaveLane, first.Waves[0]));
        // The loader accepts lanes 0 to 4 for this field, so -1 cannot be mistaken for a lane.
        Assert.Equal(-1, levels[2].FirstWaveLane);
        Assert.Equal(["Plants/PeaShooter"], first.Cards);
        Assert.Equal("Plants/Sunflower", first.Reward);
    }

    [Fact]
    public void ReadsEveryPartOfALevel()
    {
        // The monster worth 1 has appearWave 0, so it is allowed in both waves and the budgets of
        // 2 and 4 can be filled; without it the parse would be refused before the fields could be
        // read back.
        var level = LevelLoader.Parse(File, """
            {
              "buildIndex": 12, "name": "下界", "nether": true, "sunCount": 75, "firstZombieAppearTime": 8, "speedUp": 0.25,
              "noProduce": true, "noAppear": true, "cars": true,
              "lanes": ["NNNNNNNNN", "SSNNNNNNN", "NNOONNNNN", "NNNNMNNNN", "NNNNNBNNN", "NNNNNNNNN"],
              "waves": [2, 4], "bigWave": 1, "bigWaveLast": 2,
              "monsters": [{ "template": "M/Pig", "value": 1, "appearWave": 0 }, { "template": "M/Hog", "value": 2, "appearWave": 2 }],
              "cards": ["P/Soul"], "conveyor": ["P/Pea", "P/Soul"],
              "spawners": [{ "template": "M/Pig", "x": 20, "z": 12 }, { "template": "M/Hog", "x": 14, "z": 16, "delay": 60 }],
              "light": { "angle": 120, "speed": 2, "randomTime": true },
              "dialogue": { "notGoOn": true, "lines": [{ "text": "你好", "voice": "V/1", "anim": 2 }] },
              "reward": { "plant": "P/Next", "name": "名字", "description": "说明" }
            }
            """);
        Assert.True(level.IsNether);
        Assert.Equal(6, level.Cells.Length);
        // Cells are indexed lane first, then column, in the order of the strings. Lane 1 begins
        // with S for soul sand, lane 2 has O for soul soil at column 2, lane 3 has M for magma at
        // column 4, and lane 4 has B for nether brick at column 5.
        Assert.Equal(Grid.BlockType.Soul_Sand, level.Cells[1][0]);
        Assert.Equal(Grid.BlockType.Soul_soil, level.Cells[2][2]);
        Assert.Equal(Grid.BlockType.magma, level.Cells[3][4]);
        Assert.Equal(Grid.BlockType.nether_brick, level.Cells[4][5]);
        Assert.Equal(new LevelMonster("M/Hog", 2, 2), level.Monsters[1]);
        Assert.True(level.HasConveyor && level.NoProduce && level.NoAppear && level.Cars && level.LightRandomTime && level.DialogueNotGoOn);
        // The first spawner has no delay in the JSON and is compared with a record built without
        // one, so a left-out delay must give the constructor's default.
        Assert.Equal([new LevelSpawner("M/Pig", 20f, 12f), new LevelSpawner("M/Hog", 14f, 16f, 60f)], level.Spawners);
        Assert.Equal(new DialogueLine("你好", "V/1", 2), level.Dialogue[0]);
        Assert.Equal(("P/Next", "名字", "说明"), (level.Reward, level.RewardName, level.RewardDescription));
        Assert.Equal((120f, 2f), (level.LightAngle, level.LightSpeed));
    }

    public static TheoryData<string, string, string> BrokenFields => new()
    {
        { """{ "name": "x", "sunCount": 0, "firstZombieAppearTime": 1, "waves": [1], "bigWave": 1, "bigWaveLast": 1, "monsters": [{ "template": "M", "value": 1 }] }""", "buildIndex", "missing" },
        { Level(waves: """[1, "two"]"""), "waves[1]", "whole number" },
        { Level(waves: "[1, -2]"), "waves[1]", "from 0" },
        { Level(monsters: """[{ "template": "M", "value": 0 }]"""), "monsters[0].value", "from 1" },
        { Level(monsters: """[{ "template": "M", "valeu": 1 }]"""), "monsters[0].valeu", "unknown field" },
        { Level(monsters: "[]"), "monsters", "at least one" },
        { Level(extra: """, "sunCoun": 3"""), "sunCoun", "unknown field" },
        { Level(extra: """, "nether": true, "lanes": ["NNNNNNNNN"]"""), "nether", "overworld" },
        { Level(extra: """, "lanes": ["NNNNXNNNN"]"""), "lanes[0]", "cell 4" },
        { Level(extra: """, "lanes": ["NNNN"]"""), "lanes[0]", "9 cells" },
        { Level(extra: """, "cars": "yes" """), "cars", "true or false" },
        { Level(extra: """, "dialogue": { "lines": [] }"""), "dialogue.lines", "at least one" },
        { Level(waves: "[1]"), "bigWaveLast", "no budget" },
        { Level(extra: """, "firstWaveLane": 5"""), "firstWaveLane", "from 0 to 4" },
        { Level(monsters: """[{ "template": "M", "value": 1 }, { "template": "M/Late", "value": 1, "appearWave": 3 }]"""), "monsters[1].appearWave", "past the level's last wave (2)" },
        { Level(monsters: """[{ "template": "M", "value": 1, "alone": true }]"""), "monsters[0].alone", "appearWave 1 or more" },
        { Level(monsters: """[{ "template": "M", "value": 1 }, { "template": "M/A", "value": 2, "appearWave": 2, "alone": true }, { "template": "M/B", "value": 2, "appearWave": 2, "alone": true }]"""), "monsters[2].alone", "already comes alone in wave 2" },
        { Level(extra: """, "light": { "angle": "high" }"""), "light.angle", "must be a number" },
        { Level(extra: """, "spawners": [{ "template": "M", "x": 10, "z": 10, "delay": -5 }]"""), "spawners[0].delay", "from 0" },
        { "{ not json", "line 1", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BrokenFields))]
    public void ABrokenFieldIsNamedWithItsFile(string json, string field, string problem)
    {
        var error = Assert.Throws<ContentDataException>(() => LevelLoader.Parse(File, json));
        Assert.Equal(File, error.File);
        Assert.Equal(field, error.Field);
        // The message itself must begin with file and field, since whoever sees only the text has
        // no access to the two properties.
        Assert.StartsWith($"{File}: {field}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Field paths count waves from 0 while messages count from 1, so waves[1] goes with "wave 2".
    /// The first row also shows that the check goes wave by wave: 4 can be made of twos and passes,
    /// and only the 3 after it is refused.
    /// </summary>
    public static TheoryData<string, string, string, string> UnfillableWaves => new()
    {
        // Twos alone can never finish an odd budget.
        { "[4, 3]", """[{ "template": "M", "value": 2 }]""", "waves[1]", "wave 2" },
        // The one arrives only in wave 2, so wave 1 has only twos for a budget of 3.
        { "[3, 3]", """[{ "template": "M/One", "value": 1, "appearWave": 2 }, { "template": "M/Two", "value": 2 }]""", "waves[0]", "wave 1" },
        // Easy 2 is fine; hard makes it 3.
        { "[2, 2]", """[{ "template": "M", "value": 2 }]""", "waves[0]", "hard budget 3" },
        // Three then two reaches 5 of 6 with nothing left that fits.
        { "[6, 6]", """[{ "template": "M/Two", "value": 2 }, { "template": "M/Three", "value": 3 }]""", "waves[0]", "after placing 5" },
    };

    [Theory]
    [MemberData(nameof(UnfillableWaves))]
    public void ALevelWhoseWaveCannotAlwaysBeFilledIsRefusedNamingTheWave(string waves, string monsters, string field, string named)
    {
        var error = Assert.Throws<ContentDataException>(() => LevelLoader.Parse(File, Level(waves, monsters)));
        Assert.Equal(field, error.Field);
        Assert.Contains(named, error.Message);
    }

    /// <summary>
    /// A dead end is a sum from which no choice reaches the budget, even if another monster still
    /// fits. With budget 12 and values 3 and 4, the sums 3, 4 and 6 can finish, but 7 leaves 5,
    /// which ends at 10 or 11, so the answer is 7. With budget 3 and only twos, the empty wave is
    /// already stuck, giving 0. Null means that every reachable sum can finish; a budget of 0 is
    /// filled from the start.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], null)]
    [InlineData(5, new[] { 1, 2 }, null)]
    [InlineData(3, new[] { 2 }, 0)]
    [InlineData(6, new[] { 2, 3 }, 5)]
    [InlineData(7, new[] { 3, 4 }, 6)]
    [InlineData(12, new[] { 3, 4 }, 7)]
    [InlineData(9, new[] { 3 }, null)]
    [InlineData(1, new int[0], 0)]
    public void DeadEndIsTheSmallestReachableSumThatCannotFinish(int budget, int[] values, int? deadEnd)
    {
        Assert.Equal(deadEnd, WaveBudget.FindDeadEnd(budget, values));
    }

    [Fact]
    public void AllowedValuesFollowTheFirstWaves()
    {
        // The arrays run in parallel: values[i] is allowed from wave appear[i] on. The value 1
        // occurs twice, from wave 3 and from wave 0, so wave 1 already has it through the second
        // entry. Wave 2 adds the 2. The results come back sorted.
        int[] values = [3, 1, 2, 1];
        int[] appear = [0, 3, 2, 0];
        Assert.Equal([1, 3], WaveBudget.AllowedValues(1, values, appear));
        Assert.Equal([1, 2, 3], WaveBudget.AllowedValues(2, values, appear));
    }
}
