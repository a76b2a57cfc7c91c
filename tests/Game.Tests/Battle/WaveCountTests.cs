/*
 * Plays level 2 with a seeded scripted player and checks, as each of the first two waves arrives,
 * that the on-screen label shows the level manager's wave count over the level's last wave.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Battle;

/// <summary>The progress bar counts the waves as they come, played by the scripted player.</summary>
public sealed class WaveCountTests
{
    [Fact]
    public void TheProgressBarShowsTheWaveThatIsOn()
    {
        var level = LevelLoader.Load("data/levels/level02.json");
        using var host = TestGame.Battle(level, seed: 5, frameTime: 0.05f, levelNow: 2, setup: e => LevelContent.Register(e.Resources));
        var player = new ScriptedPlayer(host.Engine, host.Input, seed: 5, speed: 3);
        host.Step();
        var count = host.Engine.Find("WaveCount")?.GetComponent<Text>();
        var manager = LevelManager.instance!;
        foreach (var wave in new[] { 1, 2 })
        {
            // At 0.05 s a frame, 20 * 400 frames allow each wave 400 s of battle to arrive.
            Assert.True(host.StepUntil(() =>
            {
                player.Act();
                return manager.WaveCount >= wave;
            }, 20 * 400), $"wave {wave} comes");
            host.Step(2);
            // The label may not have been found after the first frame, so it is looked up again
            // once a wave is on.
            count ??= host.Engine.Find("WaveCount")?.GetComponent<Text>();
            Assert.NotNull(count);
            Assert.Equal($"第 {manager.WaveCount}/{level.BigWaveLast} 波", count.Value);
        }
    }
}
