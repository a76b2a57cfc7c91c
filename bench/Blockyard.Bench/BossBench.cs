using Blockyard.Content;
using Blockyard.Dev;
using Blockyard.Game;

namespace Blockyard.Bench;

/// <summary>
/// The giant zombie's fight against an ordinary late wave, headless, in one run: level 9 played by the
/// scripted player until its eighth wave is on the lawn, and level 10 played until the boss has risen
/// from its first fake death (white-eyed, its roar calling fireballs), and level 20 played until the
/// wither's final form has taken over. Each is then left to run on its own, the boss made invincible
/// so the fight stays on, and its frames are measured: thread CPU milliseconds and managed bytes per
/// frame of the game's logic.
///   boss [measured frames, default 1800]
/// </summary>
public static class BossBench
{
    private const float Frame = 1f / 60f;
    private const int MaxPlayFrames = 60 * 60 * 8;
    private const int MeasuredFrames = 1800;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : MeasuredFrames;
        Console.WriteLine($"boss bench: {frames} measured frames of 1/60 s each, logic only");
        Console.WriteLine("  scene                              cpu ms/frame   bytes/frame   monsters   fireballs");
        var late = Measure(9, frames, "level 9, eighth wave", () => LevelManager.instance is { WaveCount: >= 8 });
        var boss = Measure(10, frames, "level 10, boss risen white-eyed", () => Enemy_GiantZombie.instance?.GetComponent<Boss_GiantZombie>() is { State: >= 1 } b
            && b.GetComponent<Animator>()?.CurrentStateName == "Idle");
        var wither = Measure(20, frames, "level 20, the wither's final form", () => LevelManager.instance?.BossEnemy?.GetComponent<WitherBoss>() != null);
        if (late > 0 && boss > 0)
            Console.WriteLine($"  boss fight vs late wave: {boss / late:F2}x");
        if (late > 0 && wither > 0)
            Console.WriteLine($"  wither's fight vs late wave: {wither / late:F2}x");
        return 0;
    }

    private static double Measure(int levelIndex, int frames, string name, Func<bool> ready)
    {
        var level = LevelLoader.Load($"data/levels/level{levelIndex:00}.json");
        using var host = new HeadlessHost(seed: 7, buildList: [BattleScene.Entry(level)], frameTime: Frame, setup: GameContent.Register);
        ScriptedBattle.PersistentRoot(host.Engine, levelIndex);
        host.Step();
        host.LoadScene(levelIndex);
        var player = new ScriptedPlayer(host.Engine, host.Input, PlayerProfile.Careful, seed: 7);
        var played = 0;
        while (played < MaxPlayFrames && !ready() && LevelManager.instance is not { Win: true } && LoseUI.instance is not { IsLose: true })
        {
            player.Act();
            host.Step();
            played++;
        }
        if (!ready())
        {
            Console.WriteLine($"  {name,-34} (not reached in {played} frames: void)");
            return 0;
        }
        if (LevelManager.instance?.BossEnemy is { } fought)
            fought.Invincible = true;
        host.Step(60);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var cpuBefore = ThreadCpu.Milliseconds();
        var fireballs = 0;
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            if (i % 60 == 0)
                fireballs = Math.Max(fireballs, host.Engine.FindComponents<Meteorite>().Count);
        }
        var cpu = (ThreadCpu.Milliseconds() - cpuBefore) / frames;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)frames;
        var monsters = host.Engine.FindComponents<Enemy>().Count(e => !e.IsShow);
        var note = LoseUI.instance is { IsLose: true } ? "   (lost while measured: void)" : "";
        Console.WriteLine($"  {name,-34} {cpu,12:F3} {bytes,13:F1} {monsters,10} {fireballs,11}{note}");
        return cpu;
    }
}
