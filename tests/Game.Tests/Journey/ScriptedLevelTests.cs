using Blockyard.Content;
using Xunit.Abstractions;

namespace Blockyard.Game.Tests.Journey;

/// <summary>
/// The overworld levels from their data files, with the real plants and monsters, won by the scripted
/// player: the first five in both modes, the later ones in easy mode (in their hard mode this player,
/// which never uses the character, loses now and then).
/// </summary>
public sealed class ScriptedLevelTests(ITestOutputHelper output)
{
    private const float Frame = 0.05f;
    private const int MaxFrames = 20 * 60 * 12;

    private sealed record Outcome(bool Won, bool Lost, float Seconds, int Planted, int Killed, string Lawn);

    private static Outcome Play(int levelIndex, bool hard, int seed)
    {
        var level = LevelLoader.Load($"data/levels/level{levelIndex:00}.json");
        using var host = TestGame.Start([BattleScene.Entry(level)], seed, Frame, levelNow: levelIndex, setup: e => LevelContent.Register(e.Resources));
        host.Step();
        if (hard)
            Setting.Instance!.IsHardMode = true;
        host.LoadScene(levelIndex);
        var player = new ScriptedPlayer(host.Engine, host.Input);
        var frames = 0;
        while (frames < MaxFrames && LevelManager.instance is not { Win: true } && LoseUI.instance is not { IsLose: true })
        {
            player.Act();
            host.Step();
            frames++;
        }
        var lawn = string.Join(" ", host.Engine.FindComponents<Plants>().Where(p => p.GameObject.CompareTag("Plants"))
            .Select(p => $"{p.Name}@{p.Transform.Position.X:0},{p.Transform.Position.Z:0}"));
        var through = host.Engine.FindComponents<Enemy>().Where(e => e.Transform.Position.X > Enemy.LoseX)
            .Select(e => $"{e.Name}@z{e.Transform.Position.Z:0}");
        lawn += " | crossed: " + string.Join(" ", through) + " | planted: " + string.Join(" ", player.Planted.Select(p => $"{p.Plant}@{p.Lane},{p.Column}"));
        return new Outcome(LevelManager.instance is { Win: true }, LoseUI.instance is { IsLose: true }, frames * Frame,
            player.Planted.Count, LevelManager.instance?.MonsterKillCount ?? 0, lawn);
    }

    [Theory]
    [InlineData(1, false, 11)]
    [InlineData(1, true, 12)]
    [InlineData(2, false, 21)]
    [InlineData(2, true, 22)]
    [InlineData(3, false, 31)]
    [InlineData(3, true, 32)]
    [InlineData(4, false, 41)]
    [InlineData(4, true, 42)]
    [InlineData(5, false, 51)]
    [InlineData(5, true, 52)]
    [InlineData(6, false, 61)]
    [InlineData(7, false, 71)]
    [InlineData(8, false, 81)]
    [InlineData(9, false, 91)]
    public void ScriptedPlayerWinsTheLevel(int level, bool hard, int seed)
    {
        var outcome = Play(level, hard, seed);
        output.WriteLine(outcome.ToString());
        Assert.True(outcome.Won, $"level {level} {(hard ? "hard" : "easy")}: {outcome}");
        Assert.False(outcome.Lost);
        Assert.True(outcome.Killed > 0);
    }
}

