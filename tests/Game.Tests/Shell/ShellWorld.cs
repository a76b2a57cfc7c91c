using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

/// <summary>
/// A headless game with the real title scene and small stand-ins for the other scenes: a battle
/// (build index 1, with an in-game interface tagged "UIinGame"), the two hubs and the almanac.
/// </summary>
internal sealed class ShellWorld : IDisposable
{
    public const int BattleIndex = 1;
    public const int SecondBattleIndex = 2;

    public ShellWorld(Action<KeyValueStore>? storeBefore = null, string? dataFolder = null, Action<Engine>? setup = null, TextWriter? log = null)
    {
        Host = new HeadlessHost(seed: 1, buildList: BuildList, dataFolder: dataFolder, log: log, setup: engine =>
        {
            storeBefore?.Invoke(engine.Store);
            setup?.Invoke(engine);
        });
        // Off the title's objects, so pointing at "start" does not begin a game by itself.
        Host.Input.Pointer = new Vec2(5f, 5f);
        Host.LoadScene(TitleScene.BuildIndex);
        Host.Step();
    }

    public static IReadOnlyList<SceneEntry> BuildList =>
    [
        TitleScene.Entry,
        new(BattleIndex, "Level1", BuildBattle),
        new(SecondBattleIndex, "Level2", BuildBattle),
        new(21, Setting.OverworldHub, BuildPlain),
        new(22, Setting.NetherHub, BuildPlain),
        new(23, InputCenter.AtlasScene, BuildPlain),
    ];

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public ScriptedInput Input => Host.Input;

    public Setting Setting => Setting.Instance ?? throw new InvalidOperationException("no Setting registered");

    public GameObject Root => Setting.always!;

    public GameObject Panel => Setting.setting!;

    public KeyValueStore Store => Engine.Store;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Taps a key; Setting reads InputCenter's flags, which are one frame behind, so two frames pass.</summary>
    public void Tap(Key key)
    {
        Input.Tap(key);
        Host.Step(2);
    }

    public void Load(int index) => Host.LoadScene(index);

    public void Load(string name) => Host.LoadScene(name);

    public void Dispose() => Host.Dispose();

    /// <summary>The screen point at the middle of an interface element.</summary>
    public static Vec2 CentreOf(Engine engine, GameObject element)
    {
        Assert.True(engine.Ui.TryGetScreenRect(RectTransform.EnsureOn(element), out var rect), $"{element.Name} is not on screen");
        return rect.Center;
    }

    private static void BuildBattle(Engine engine)
    {
        BuildPlain(engine);
        engine.Add(new GameObject("InGameUI") { Tag = Setting.InGameUiTag });
    }

    private static void BuildPlain(Engine engine) => engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>();
}
