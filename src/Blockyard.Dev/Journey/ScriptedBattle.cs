using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// One level from its data file played headless from the dialogue to the win or the loss by a
/// <see cref="ScriptedPlayer"/>, on a persistent root like the game's own (settings, sound, the loss
/// panel). Tests and the balance benchmark use it.
/// </summary>
public static class ScriptedBattle
{
    public const float Frame = 0.05f;

    /// <summary>Twelve minutes of game time: no level lasts that long.</summary>
    public const int MaxFrames = 20 * 60 * 12;

    /// <summary>
    /// How a battle went. <see cref="Frames"/> and <see cref="Seconds"/> count real frames and real
    /// time (at 3x a frame holds three times the game time), <see cref="GameSeconds"/> the game time;
    /// <see cref="TimeScaleAfter"/> is the time scale a moment after the end; <see cref="Progress"/> is
    /// the saved progress then.
    /// </summary>
    public sealed record Outcome(bool Won, bool Lost, bool CharacterDied, int Frames, float Seconds, float GameSeconds, float TimeScaleAfter, int Killed, float SwordSeconds,
        int Clicks, int Missed, int BagTrips, int SwordsBought, IReadOnlyList<(string Plant, int Lane, int Column, float At)> Planted, int DugUp, string Lawn, int Progress)
    {
        public override string ToString() =>
            $"{(Won ? "won" : Lost ? "lost" : "unfinished")} in {Frames} frames ({Seconds:0} s, game {GameSeconds:0} s, time scale {TimeScaleAfter} after){(CharacterDied ? " (the character died)" : "")}, {Killed} killed, {Planted.Count} planted, {DugUp} dug up, "
            + $"sword {SwordSeconds:0} s, {BagTrips} bag trips, {SwordsBought} swords bought, {Missed}/{Clicks} clicks missed | planted {Tally()} | {Lawn}";

        // How many of each kind it planted, e.g. "PeaShooter 5, PotatoMine 2".
        private string Tally() => string.Join(", ", Planted.GroupBy(p => p.Plant[(p.Plant.LastIndexOf('/') + 1)..]).Select(g => $"{g.Key} {g.Count()}"));
    }

    /// <summary>
    /// Plays the level; the player sets the battle's <paramref name="speed"/> (1-3) once it starts.
    /// <paramref name="watch"/>, if given, looks at the battle after every frame (with the frame's number).
    /// </summary>
    public static Outcome Play(int levelIndex, bool hard, PlayerProfile profile, int seed, int speed = 1, Action<Engine, int>? watch = null)
    {
        var level = LevelLoader.Load($"data/levels/level{levelIndex:00}.json");
        using var host = new HeadlessHost(seed: seed, buildList: [BattleScene.Entry(level)], frameTime: Frame, setup: e =>
        {
            ItemTemplates.Register(e.Resources);
            CreatureTemplates.Register(e.Resources);
            PlayerTemplates.Register(e.Resources);
        });
        var setting = PersistentRoot(host.Engine, levelIndex);
        host.Step();
        setting.IsHardMode = hard;
        host.LoadScene(levelIndex);
        var player = new ScriptedPlayer(host.Engine, host.Input, profile, seed, speed);
        var frames = 0;
        while (frames < MaxFrames && LevelManager.instance is not { Win: true } && LoseUI.instance is not { IsLose: true })
        {
            player.Act();
            host.Step();
            frames++;
            watch?.Invoke(host.Engine, frames);
        }
        var gameSeconds = host.Engine.Time.TimeSinceStart;
        host.Step(2);
        return new Outcome(LevelManager.instance is { Win: true }, LoseUI.instance is { IsLose: true },
            Player_Steve.Instance is { IsDead: true }, frames, frames * Frame, gameSeconds, host.Engine.Time.TimeScale,
            LevelManager.instance?.MonsterKillCount ?? 0, player.SwordSeconds, player.Clicks, player.Missed, player.Bag.Trips, player.Bag.Bought, player.Planted,
            player.DugUp.Count, Describe(host.Engine), setting.LevelNow);
    }

    /// <summary>The game's persistent root as the battles expect it: settings at the given progress, the two effects sources, the loss panel.</summary>
    public static Setting PersistentRoot(Engine engine, int levelIndex)
    {
        var root = new GameObject("Always") { Tag = "Always" };
        var source = new GameObject("Effects", root.Transform).AddComponent<AudioSource>();
        root.AddComponent<SoundManager>(s =>
        {
            s.audioSource = source;
            s.audioSource_lower = source;
        });
        var setting = root.AddComponent<Setting>(s => s.LevelNow = levelIndex);
        var panel = new GameObject("LosePanel", root.Transform);
        panel.SetActive(false);
        root.AddComponent<LoseUI>(l => l.Childd = panel);
        engine.Add(root);
        engine.KeepAcrossScenes(root);
        return setting;
    }

    // The plants standing at the end and the monsters that got past the house.
    private static string Describe(Engine engine)
    {
        var plants = engine.FindComponents<Plants>().Where(p => p.GameObject.CompareTag("Plants"))
            .Select(p => $"{p.Name}@{p.Transform.Position.X:0},{p.Transform.Position.Z:0}");
        var through = engine.FindComponents<Enemy>().Where(e => e.Transform.Position.X > Enemy.LoseX)
            .Select(e => $"{e.Name}@z{e.Transform.Position.Z:0}");
        return string.Join(" ", plants) + " | crossed: " + string.Join(" ", through);
    }
}
