/*
 * Checks how the spawner fills waves from value budgets, and how the level manager moves from wave
 * to wave, in small scenes stepped by quarter-second frames. Each test builds a level and a
 * spawner through TestBattle, steps the host so that a wave is placed, and reads the copies back
 * through their TestValue. The plain templates carry no Enemy, so nothing kills them: a test
 * clears the field by raising MonsterKillCount to MonsterSummonCount, and the next step can then
 * bring the next wave or the win. The last two tests cover monsters that come outside the budgets,
 * in a boss fight and from a spawner block.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

public sealed class WaveSpawnerTests
{
    /// <summary>
    /// Budget 3 can be filled as 1+1+1 or 1+2, so the number of copies depends on the draw. The
    /// test therefore fixes the sum of values and compares the count only with the level's own.
    /// </summary>
    [Fact]
    public void BudgetsThreeAndFiveWithValuesOneAndTwoFillExactly()
    {
        LevelManager level = null!;
        ZombieCreateCenter spawner = null!;
        using var host = TestBattle.Start(3, e =>
        {
            level = TestBattle.AddLevel(e, bigWave: 2, bigWaveLast: 2, firstWave: 0f);
            spawner = TestBattle.AddSpawner(e, [3, 5], (TestBattle.Monster("Small", 1), 1, 0), (TestBattle.Monster("Big", 2), 2, 0));
        });
        host.Step();
        Assert.Equal(1, level.WaveCount);
        var wave1 = TestBattle.Placed(host.Engine);
        Assert.Equal(3, wave1.Sum(v => v.Value));
        Assert.Equal(wave1.Count, level.MonsterSummonCount);
        Assert.True(spawner.A[0]);
        Assert.False(spawner.A[1]);

        // The copies are destroyed so that the second reading holds only wave 2, and the kill
        // count is raised by hand because destroying a copy here does not report a kill.
        foreach (var placed in wave1)
            host.Engine.Destroy(placed.GameObject);
        level.MonsterKillCount = level.MonsterSummonCount;
        host.Step();
        Assert.Equal(2, level.WaveCount);
        var wave2 = TestBattle.Placed(host.Engine).Where(v => !v.IsDestroyed).ToList();
        Assert.Equal(5, wave2.Sum(v => v.Value));
        Assert.Equal(wave1.Count + wave2.Count, level.MonsterSummonCount);
        // The value placed is kept per wave: wave 2 adds its own 5 and leaves wave 1's 3 in place.
        Assert.Equal([3, 5], spawner.NowWaveValue);
    }

    [Fact]
    public void CopiesEnterAtTheLowEndOfTheFiveLanes()
    {
        using var host = TestBattle.Start(3, e =>
        {
            TestBattle.AddLevel(e, 1, 1, firstWave: 0f);
            // Sixty copies make an empty lane very unlikely: with evenly drawn lanes the chance is
            // about 5 × 0.8^60, under one in 100,000. That is what lets the test demand all five
            // lanes.
            TestBattle.AddSpawner(e, [60], (TestBattle.Monster("Small", 1), 1, 0));
        });
        host.Step();
        var placed = TestBattle.Placed(host.Engine);
        Assert.Equal(60, placed.Count);
        foreach (var copy in placed)
        {
            var p = copy.Transform.Position;
            Assert.InRange(p.X, -6f, 2f);
            Assert.Equal(5f, p.Y);
            Assert.Contains(p.Z, new[] { 8f, 10f, 12f, 14f, 16f });
        }
        Assert.Equal(5, placed.Select(c => c.Transform.Position.Z).Distinct().Count());
    }

    [Fact]
    public void NetherWavesUseSixLanesAtHeightSix()
    {
        using var host = TestBattle.Start(12, e =>
        {
            TestBattle.AddLevel(e, 1, 1, firstWave: 0f);
            var spawner = TestBattle.AddSpawner(e, [80], (TestBattle.Monster("Small", 1), 1, 0));
            // The flag is set while the scene is being built, before the first step fills the
            // wave, so it already decides the lanes and height of all 80 copies.
            spawner.IsNether = true;
        });
        host.Step();
        var placed = TestBattle.Placed(host.Engine);
        Assert.All(placed, c => Assert.Equal(6f, c.Transform.Position.Y));
        Assert.Equal([8f, 10f, 12f, 14f, 16f, 18f], placed.Select(c => c.Transform.Position.Z).Distinct().Order());
    }

    /// <summary>
    /// Hard mode multiplies by 1.5 and drops the fraction: 7 becomes 10, 5 becomes 7 and 1 stays 1.
    /// The cases with 1 and 5 tell truncation from rounding, which would give 2 and 8.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 7, 10 }, false, new[] { 4, 7, 10 })]
    [InlineData(new[] { 4, 7, 10 }, true, new[] { 6, 10, 15 })]
    [InlineData(new[] { 1, 5, 0 }, true, new[] { 1, 7, 0 })]
    public void HardModeMakesEveryBudgetHalfAsLargeAgain(int[] budgets, bool hard, int[] expected)
    {
        ZombieCreateCenter spawner = null!;
        using var host = TestBattle.Start(3, e =>
        {
            // A first wave at 1000 s keeps the spawner from filling anything while the budgets are
            // read.
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            spawner = TestBattle.AddSpawner(e, budgets, (TestBattle.Monster("Small", 1), 1, 0));
        }, hard: hard);
        // Three frames rather than one show that the scaling happens once; repeated each frame, 4
        // would go on from 6 to 9.
        host.Step(3);
        Assert.Equal(expected, spawner.WaveValueTotal);
    }

    [Fact]
    public void ATemplateComesOnlyFromItsFirstWave()
    {
        LevelManager level = null!;
        using var host = TestBattle.Start(3, e =>
        {
            level = TestBattle.AddLevel(e, bigWave: 4, bigWaveLast: 4, firstWave: 0f);
            // Waves count from 1, so an appear wave of 3 bars the template from waves 1 and 2. It
            // is only allowed from wave 3, not forced, hence the check on waves 3 and 4 together,
            // 24 draws in all.
            TestBattle.AddSpawner(e, [12, 12, 12, 12], (TestBattle.Monster("Small", 1), 1, 0), (TestBattle.Monster("Late", 1), 1, 3));
        });
        // Indexed by wave number, so slot 0 stays unused.
        var lateByWave = new int[5];
        var seen = new HashSet<TestValue>();
        for (var wave = 1; wave <= 4; wave++)
        {
            host.StepUntil(() => level.WaveCount == wave, 10);
            Assert.Equal(wave, level.WaveCount);
            foreach (var copy in TestBattle.Placed(host.Engine))
            {
                // Old copies stay on the field, so the set singles out this wave's arrivals. The
                // Add must come first in the condition, so that copies of either template are
                // remembered.
                if (seen.Add(copy) && copy.Name.StartsWith("Late", StringComparison.Ordinal))
                    lateByWave[wave]++;
            }
            // Only the counters say that the field is clear; this is what lets the next wave come
            // within the ten frames allowed.
            level.MonsterKillCount = level.MonsterSummonCount;
        }
        Assert.Equal(0, lateByWave[1]);
        Assert.Equal(0, lateByWave[2]);
        Assert.True(lateByWave[3] + lateByWave[4] > 0);
    }

    /// <summary>
    /// In wave 2 the lone monster worth 4 matches the normal budget of 4 exactly. In hard mode the
    /// budget is 6, and the 2 left over must stay unspent although a Small would fit, so the wave
    /// is still one monster.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMonsterThatComesAloneIsTheWholeOfItsFirstWaveAndMixesInLater(bool hard)
    {
        LevelManager level = null!;
        ZombieCreateCenter spawner = null!;
        using var host = TestBattle.Start(3, e =>
        {
            level = TestBattle.AddLevel(e, bigWave: 3, bigWaveLast: 3, firstWave: 0f);
            spawner = TestBattle.AddSpawner(e, [4, 4, 12], (TestBattle.Monster("Small", 1), 1, 0), (TestBattle.Monster("New", 4), 4, 2));
            // Runs parallel to the monster list: entry 1 marks New. AddSpawner leaves this array
            // alone, so it is set here before the first step.
            spawner.Alone = [false, true];
        }, hard: hard);
        var byWave = new List<List<string>>();
        var seen = new HashSet<TestValue>();
        for (var wave = 1; wave <= 3; wave++)
        {
            host.StepUntil(() => level.WaveCount == wave, 10);
            byWave.Add([.. TestBattle.Placed(host.Engine).Where(seen.Add).Select(c => c.Name.StartsWith("New", StringComparison.Ordinal) ? "New" : "Small")]);
            level.MonsterKillCount = level.MonsterSummonCount;
        }
        Assert.DoesNotContain("New", byWave[0]);
        Assert.Equal(["New"], byWave[1]);
        // Wave 3 is back to an ordinary fill, to 12 or, in hard mode, 12 × 1.5 = 18, with New
        // counting 4 and Small 1.
        Assert.Equal(hard ? 18 : 12, byWave[2].Sum(n => n == "New" ? 4 : 1));
        Assert.Equal(byWave.Sum(w => w.Count), level.MonsterSummonCount);
    }

    /// <summary>
    /// The level has three waves but only one budget. Waves 2 and 3 find no entry, place nothing
    /// and leave the kills equal to the summons at 2, so three more frames are enough to reach the
    /// win.
    /// </summary>
    [Fact]
    public void BeyondTheBudgetsNothingIsPlacedAndClearingStillWins()
    {
        LevelManager level = null!;
        using var host = TestBattle.Start(3, e =>
        {
            level = TestBattle.AddLevel(e, bigWave: 1, bigWaveLast: 3, firstWave: 0f);
            TestBattle.AddSpawner(e, [2], (TestBattle.Monster("Small", 1), 1, 0));
        });
        host.Step();
        Assert.Equal(2, level.MonsterSummonCount);
        level.MonsterKillCount = 2;
        host.Step(3);
        Assert.True(level.Win);
        Assert.Equal(2, level.MonsterSummonCount);
    }

    [Fact]
    public void ZeroBudgetIsFilledAtOnceAndTheNextWaveFollowsOnAClearField()
    {
        LevelManager level = null!;
        ZombieCreateCenter spawner = null!;
        using var host = TestBattle.Start(3, e =>
        {
            level = TestBattle.AddLevel(e, bigWave: 3, bigWaveLast: 3, firstWave: 0f);
            spawner = TestBattle.AddSpawner(e, [1, 0, 1], (TestBattle.Monster("Small", 1), 1, 0));
        });
        host.Step();
        level.MonsterKillCount = 1;
        // One monster was placed and one counted as killed, so wave 2 comes. Its budget of 0 is
        // marked filled in the same frame, and as the counters still match, the next step brings
        // wave 3.
        host.Step();
        Assert.Equal(2, level.WaveCount);
        Assert.True(spawner.A[1]);
        host.Step();
        Assert.Equal(3, level.WaveCount);
        Assert.Equal(2, level.MonsterSummonCount);
    }

    [Fact]
    public void UnfillableBudgetStopsAfterTheDrawBoundWithWhatWasPlaced()
    {
        LevelManager level = null!;
        ZombieCreateCenter spawner = null!;
        using var host = TestBattle.Start(3, e =>
        {
            level = TestBattle.AddLevel(e, bigWave: 2, bigWaveLast: 2, firstWave: 0f);
            // Twos can never make three: the fill places one and then draws in vain.
            spawner = TestBattle.AddSpawner(e, [3, 2], (TestBattle.Monster("Two", 2), 2, 0));
        });
        // After one Two, 1 of the budget of 3 is left and no template fits it. The fill gives up
        // after a bounded number of draws, sets FillWasCut and still marks the wave as filled, so
        // the battle cannot stall on it.
        host.Step();
        Assert.Equal(1, level.WaveCount);
        Assert.True(spawner.A[0]);
        Assert.True(spawner.FillWasCut);
        Assert.Equal(2, spawner.NowWaveValue[0]);
        Assert.Equal(1, level.MonsterSummonCount);
        Assert.Single(TestBattle.Placed(host.Engine));

        // The battle goes on: clearing the field brings the next wave.
        level.MonsterKillCount = 1;
        host.Step();
        Assert.Equal(2, level.WaveCount);
        Assert.Equal(2, spawner.NowWaveValue[1]);
    }

    /// <summary>
    /// A boss fight ignores budgets and wave counts, both empty here, and is won by the boss's
    /// health reaching 0. The boss has no TestValue, so Placed returns only the monsters sent in
    /// beside it.
    /// </summary>
    [Fact]
    public void BossFightPlacesRandomMonstersUncountedInTheNetherArea()
    {
        LevelManager level = null!;
        using var host = TestBattle.Start(15, e =>
        {
            level = TestBattle.AddLevel(e, 0, 0, firstWave: 0f);
            level.IsBossFight = true;
            var boss = new GameObject("Boss") { Tag = "Enemy" };
            boss.Transform.LocalPosition = new Vec3(12f, 5f, 12f);
            level.BossEnemy = boss.AddComponent<Enemy>(b =>
            {
                b.Health = 100;
                b.IsBoss = true;
            });
            e.Add(boss);
            var spawner = TestBattle.AddSpawner(e, [], (TestBattle.Monster("Imp", 1), 1, 0));
            spawner.IsNether = true;
        });
        // The interval shrinks a little from 7 s while the clock runs, so the first comes at 7 s.
        host.Step(27);
        // Twenty-seven frames make 6.75 s, still short of the interval; the 28th reaches 7 s.
        Assert.Empty(TestBattle.Placed(host.Engine));
        host.Step();
        var placed = Assert.Single(TestBattle.Placed(host.Engine));
        Assert.InRange(placed.Transform.Position.X, -8f, 0f);
        Assert.Equal(6f, placed.Transform.Position.Y);
        Assert.Equal(0, level.MonsterSummonCount);
        // Kills and summons are both 0 here, which must not pass for a cleared field.
        Assert.False(level.Win);
        Assert.False(level.BigWaveShown);

        level.BossEnemy!.Health = 0;
        host.Step();
        Assert.True(level.Win);
        Assert.Equal(1f, level.Bar?.FillAmount ?? 1f);
        var count = TestBattle.Placed(host.Engine).Count;
        // Thirty seconds is over four intervals, long enough for a spawner still running after the
        // win to show itself.
        host.StepSeconds(30f);
        Assert.Equal(count, TestBattle.Placed(host.Engine).Count);
    }

    [Fact]
    public void ASpawnerBlockAddsOneAfterTheBigWaveAndTwoAfterTheLastWave()
    {
        LevelManager level = null!;
        MobSpawner block = null!;
        using var host = TestBattle.Start(3, e =>
        {
            level = TestBattle.AddLevel(e, bigWave: 1, bigWaveLast: 2, firstWave: 0f, speedUp: 0f);
            var template = TestBattle.Monster("Spawned", 1);
            template.AddComponent<Enemy>(m => m.Health = 5);
            var obj = new GameObject("MobSpawner");
            obj.Transform.LocalPosition = new Vec3(16f, 5.5f, 12f);
            block = obj.AddComponent<MobSpawner>(m => m.enemy = template);
            e.Add(obj);
        });
        host.Step();
        // The block displays a half-size copy of its template, stripped of Enemy and given the
        // default tag so that it does not pass for a monster.
        var mini = block.Miniature!;
        Assert.Null(mini.GetComponent<Enemy>());
        Assert.Equal(new Vec3(0.5f), mini.Transform.LocalScale);
        Assert.Equal(GameObject.DefaultTag, mini.Tag);

        // The miniature is excluded by reference, since as a copy of the template it would be
        // counted among the placed monsters.
        int Summoned() => TestBattle.Placed(host.Engine).Count(v => v.GameObject != mini);
        // Wave 1 came in the first frame. Eleven more frames make 2.75 s and the twelfth makes 3
        // s, when the block's monster is due.
        host.StepSeconds(2.75f);
        Assert.Equal(0, Summoned());
        host.Step();
        Assert.Equal(1, Summoned());
        Assert.Equal(1, level.MonsterSummonCount);

        // The pause of 45 s brings the last wave; two more come 3 s later.
        Assert.True(host.StepUntil(() => level.WaveCount == 2, 400));
        host.StepSeconds(3f);
        Assert.Equal(3, Summoned());
        Assert.Equal(3, level.MonsterSummonCount);
        foreach (var placed in TestBattle.Placed(host.Engine).Where(v => v.GameObject != mini))
        {
            var offset = placed.Transform.Position - block.Transform.Position;
            // Copies land one unit above the block, in its own lane or a neighbouring one, lanes
            // being 2 apart.
            Assert.InRange(offset.X, -2f, 2f);
            Assert.Equal(1f, offset.Y, 3);
            Assert.Contains(offset.Z, new[] { -2f, 0f, 2f });
        }
    }
}
