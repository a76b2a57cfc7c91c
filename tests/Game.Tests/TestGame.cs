using Blockyard.Content;

namespace Blockyard.Game.Tests;

/// <summary>
/// A headless game for the scene tests, under a small persistent root of the kind the title scene
/// brings: tagged "Always" and kept across scene loads, it carries one effects source (the full and
/// the lower sounds both play on it), the settings with the progress so far, the loss screen with its
/// hidden panel and, for scenes that bring none of their own, the input centre. The root is there
/// before any scene loads.
/// </summary>
internal static class TestGame
{
    /// <summary>The game with its build list; no scene is loaded yet.</summary>
    public static HeadlessHost Start(IReadOnlyList<SceneEntry> scenes, int seed = 1, float frameTime = 1f / 60f, int levelNow = 1,
        bool hard = false, bool input = false, Action<Engine>? setup = null, string? dataFolder = null)
    {
        var host = new HeadlessHost(seed: seed, buildList: scenes, dataFolder: dataFolder, frameTime: frameTime, setup: setup);
        var root = new GameObject("Always") { Tag = Dont.RootTag };
        AddSounds(root);
        var setting = root.AddComponent<Setting>(s => s.LevelNow = levelNow);
        if (hard)
            setting.SetHardMode();
        var panel = new GameObject("LosePanel", root.Transform);
        panel.SetActive(false);
        root.AddComponent<LoseUI>(l => l.Childd = panel);
        if (input)
            root.AddComponent<InputCenter>();
        host.Engine.Add(root);
        host.Engine.KeepAcrossScenes(root);
        return host;
    }

    /// <summary>A battle built from its level record, loaded.</summary>
    public static HeadlessHost Battle(LevelData level, int seed = 1, float frameTime = 1f / 60f, int levelNow = 1,
        bool input = false, Action<Engine>? setup = null, string? dataFolder = null)
    {
        var host = Start([BattleScene.Entry(level)], seed, frameTime, levelNow, input: input, setup: setup, dataFolder: dataFolder);
        host.LoadScene(level.BuildIndex);
        return host;
    }

    /// <summary>The effects source of the root's sound manager.</summary>
    public static AudioSource Effects => SoundManager.Instance!.audioSource!;

    /// <summary>A sound manager on the object, its one effects source on a child.</summary>
    public static SoundManager AddSounds(GameObject obj)
    {
        var source = new GameObject("Effects", obj.Transform).AddComponent<AudioSource>();
        return obj.AddComponent<SoundManager>(s =>
        {
            s.audioSource = source;
            s.audioSource_lower = source;
        });
    }
}
