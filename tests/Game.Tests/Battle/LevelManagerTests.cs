/*
 * Pins down the timing and counting of LevelManager: when waves begin, how the pause between them
 * shrinks, when the level is won and how long two anger flags last. Each test adds a level with
 * chosen settings to a battle scene and steps it, a quarter second per frame unless it sets
 * another frame time. Most tests write MonsterSummonCount and MonsterKillCount themselves instead
 * of running a spawner; equal counts mean a cleared field. Times are compared exactly, which works
 * because quarters and eighths of a second have no rounding error in a float.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

public sealed class LevelManagerTests
{
    [Fact]
    public void FirstWaveBeginsInTheFirstFrameAfterItsTime()
    {
        LevelManager level = null!;
        using var host = TestBattle.Start(3, e => level = TestBattle.AddLevel(e, bigWave: 2, bigWaveLast: 3, firstWave: 10f));

        // The scene's components start in the frame after the load; each frame counts a quarter second.
        host.Step(40);
        // At exactly 10 s the wave has not begun, as the time has to be exceeded. The 41st frame
        // begins it and sets the timer back to zero.
        Assert.Equal(10f, level.WaveTimerNow);
        Assert.Equal(0, level.WaveCount);
        host.Step();
        Assert.Equal(1, level.WaveCount);
        Assert.Equal(0f, level.WaveTimerNow);
    }

    [Fact]
    public void NothingCountsBeforeTheBattleStarts()
    {
        LevelManager level = null!;
        using var host = TestBattle.Start(3, e => level = TestBattle.AddLevel(e, 2, 3, firstWave: 1f, startNow: false));
        // These 25 s are far beyond the first wave time of 1 s, so only the missing start holds
        // the wave back. The pause stays at its initial 45 s as well.
        host.Step(100);
        Assert.Equal(0, level.WaveCount);
        Assert.Equal(45f, level.BetweenNow);
        Assert.Equal(0f, level.WaveTimerNow);
    }

    [Fact]
    public void PauseShrinksFrom45To5In80SecondsAtSpeedUpHalf()
    {
        LevelManager level = null!;
        // A wave count far from the last wave keeps the timed waves going; the pause is what we watch.
        using var host = TestBattle.Start(3, e => level = TestBattle.AddLevel(e, bigWave: 50, bigWaveLast: 100, firstWave: 1000f, speedUp: 0.5f));
        // 319 frames are 79.75 s of battle.
        host.Step(319);
        // The pause loses 0.5 s per second: 45 - 0.5 * 79.75 = 5.125. One more frame makes it 80 s
        // and exactly 5, and the 400 frames after that show that it goes no lower.
        Assert.Equal(5.125f, level.BetweenNow);
        host.Step();
        Assert.Equal(5f, level.BetweenNow);
        host.Step(400);
        Assert.Equal(5f, level.BetweenNow);
    }

    [Fact]
    public void ClearedFieldStartsTheNextWaveAtOnce()
    {
        LevelManager level = null!;
        using var host = TestBattle.Start(3, e => level = TestBattle.AddLevel(e, bigWave: 4, bigWaveLast: 5, firstWave: 0f, speedUp: 0f));
        // Three summoned and none killed keep the field occupied, so waves up to the third come
        // only by the pause running out. With speedUp 0 that pause stays at 45 s.
        level.MonsterSummonCount = 3;
        host.StepUntil(() => level.WaveCount == 3, 2000);
        Assert.Equal(3, level.WaveCount);

        host.Step(8); // 2 s into wave 3, well before the 45 s pause
        Assert.Equal(3, level.WaveCount);
        // Kills now equal summons, which starts the next wave in the following frame and restarts
        // its timer.
        level.MonsterKillCount = 3;
        host.Step();
        Assert.Equal(4, level.WaveCount);
        Assert.Equal(0f, level.WaveTimerNow);
    }

    [Fact]
    public void APauseRunningOutAsTheFieldClearsBeginsOneWaveAndItsMonstersCome()
    {
        LevelManager level = null!;
        ZombieCreateCenter spawner = null!;
        using var host = TestBattle.Start(3, e =>
        {
            level = TestBattle.AddLevel(e, bigWave: 8, bigWaveLast: 9, firstWave: 0f, speedUp: 0f);
            spawner = TestBattle.AddSpawner(e, [1, 1, 1], (TestBattle.Monster("Walker", 1), 1, 0));
        });
        Assert.True(host.StepUntil(() => level.MonsterSummonCount == 1, 100));
        Assert.True(host.StepUntil(() => level.WaveTimerNow >= 45f, 400));
        // The timer stands at 45 s but has not passed it, so wave 2 is still one frame away.
        // Setting the kill now makes both reasons for a new wave true in that same frame.
        Assert.Equal(1, level.WaveCount);

        // Wave 1's monster falls in the frame the 45 s pause runs out.
        level.MonsterKillCount = 1;
        host.Step();
        Assert.Equal(2, level.WaveCount);
        host.Step();
        Assert.Equal(2, level.WaveCount);
        // Had both reasons each started a wave, wave 2 would have been skipped before its monster
        // came. Index 1 is wave 2, and a summon count of 2 confirms its monster arrived.
        Assert.Equal(1, spawner.NowWaveValue[1]);
        Assert.Equal(2, level.MonsterSummonCount);
    }

    [Fact]
    public void LastWaveAdvancesOnlyWhenClearedAndTheWinFollowsInThatFrame()
    {
        LevelManager level = null!;
        using var host = TestBattle.Start(4, e => level = TestBattle.AddLevel(e, bigWave: 1, bigWaveLast: 2, firstWave: 0f, speedUp: 0f), levelNow: 4);
        // Five living monsters hold the level on its last wave; earlier waves still advance by the
        // timed pause.
        level.MonsterSummonCount = 5;
        host.StepUntil(() => level.WaveCount == 2, 1000);

        // Far past the pause: the count stays on the last wave while monsters live.
        host.StepSeconds(200f);
        Assert.Equal(2, level.WaveCount);
        Assert.False(level.Win);

        level.MonsterKillCount = 5;
        host.Step();
        // The count goes one past bigWaveLast in the frame that wins. The raised progress must be
        // in the settings and in the store at once, without waiting for another frame.
        Assert.Equal(3, level.WaveCount);
        Assert.True(level.Win);
        Assert.Equal(5, Setting.Instance!.LevelNow);
        Assert.Equal(5, host.Engine.Store.GetInt(Setting.LevelKey));
    }

    /// <summary>
    /// Winning level 5 with progress 9 leaves 9, while winning the level that equals the progress
    /// raises it by one.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 9)]
    [InlineData(9, 9, 10)]
    [InlineData(1, 1, 2)]
    public void WinningRaisesTheProgressOnlyUpward(int levelIndex, int levelNow, int expected)
    {
        LevelManager level = null!;
        using var host = TestBattle.Start(levelIndex, e => level = TestBattle.AddLevel(e, 1, 1, firstWave: 0f), levelNow: levelNow);
        level.MonsterSummonCount = 1;
        level.MonsterKillCount = 1;
        host.StepUntil(() => level.Win, 100);
        Assert.True(level.Win);
        // Ten more frames with the win standing show that the progress is raised once and not in
        // every frame.
        host.Step(10);
        Assert.Equal(expected, Setting.Instance!.LevelNow);
        Assert.True(level.IsSave);
    }

    [Fact]
    public void BannersShowOnceAndTogetherWhenTheBigWaveIsTheLast()
    {
        LevelManager level = null!;
        GameObject huge = null!, last = null!;
        var sound = TestBattle.Clip("wave");
        using var host = TestBattle.Start(3, e =>
        {
            level = TestBattle.AddLevel(e, bigWave: 2, bigWaveLast: 2, firstWave: 0f, speedUp: 0f);
            huge = e.Add(new GameObject("Huge"));
            last = e.Add(new GameObject("Last"));
            huge.SetActive(false);
            last.SetActive(false);
            level.HugeWave = huge;
            level.LastWave = last;
            level.WaveSound = [sound];
        });
        // One living monster keeps the level on wave 2. The two plays expected below are one for
        // each banner, and the further ten frames add none.
        level.MonsterSummonCount = 1;
        host.StepUntil(() => level.WaveCount == 2, 1000);
        Assert.True(huge.ActiveSelf);
        Assert.True(last.ActiveSelf);
        Assert.Equal(2, TestGame.Effects.PlayCount(sound));
        host.Step(10);
        Assert.Equal(2, TestGame.Effects.PlayCount(sound));
    }

    [Fact]
    public void PlayerHateDropsOneSecondAfterTheEarliestPendingCall()
    {
        LevelManager level = null!;
        // At an eighth of a second per frame, one second is 8 frames. The second call comes 4
        // frames after the first; 7 frames after the first the flag still holds, and the 8th
        // clears it although the second call is only half a second old. A later call therefore
        // does not extend the time.
        using var host = TestBattle.Start(3, e => level = TestBattle.AddLevel(e, 2, 3, firstWave: 100f), frameTime: 0.125f);
        host.Step();
        level.PlayerHate();
        host.Step(4);
        level.PlayerHate();
        host.Step(3);
        Assert.True(level.PlayerHated);
        host.Step();
        Assert.False(level.PlayerHated);
    }

    [Fact]
    public void PiglinAngerLastsUntilLessThanATenthIsLeftAndRestarts()
    {
        LevelManager level = null!;
        using var host = TestBattle.Start(3, e => level = TestBattle.AddLevel(e, 2, 3, firstWave: 100f));
        level.PigLinHate();
        // These 79 frames leave a quarter second of the 20 s, still above a tenth, so the anger
        // holds. Calling again here starts a full 20 s anew, and only the frame that uses up the
        // last quarter ends it.
        host.StepSeconds(19.75f);
        Assert.True(level.IsPigLinHated);
        level.PigLinHate();
        host.StepSeconds(19.75f);
        Assert.True(level.IsPigLinHated);
        host.Step();
        Assert.False(level.IsPigLinHated);
    }
}
