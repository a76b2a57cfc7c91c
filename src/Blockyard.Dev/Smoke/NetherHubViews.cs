using Blockyard.Content;
using Blockyard.Game;
using static Blockyard.Dev.SmokeSteps;

namespace Blockyard.Dev;

/// <summary>
/// The nether hub's smoke pictures: the cut-scene of the first arrival clicked on to the moment the
/// stranger holds the character in the air, then, once it has ended in the hub afresh, the walker
/// walked with the keys to spot 11 with its level-start panel open.
/// </summary>
public static class NetherHubViews
{
    public const int SpotLevel = 11;


    public static IReadOnlyList<SmokeView> All { get; } =
    [
        new("cut-scene", (engine, input) => ToThePull(engine, input), 20),
        new("spot-panel", (engine, input) => ToSpot(engine, input), 60),
    ];

    /// <summary>Clicks the neighbour's lines on until the stranger shows, then waits for the pull.</summary>
    public static void ToThePull(Engine engine, ScriptedInput input)
    {
        var stranger = engine.FindComponents<HeroBrine2>(includeInactive: true).FirstOrDefault()
            ?? throw new InvalidOperationException("the nether hub has no cut-scene: it was seen on this data folder");
        var screen = engine.Display.ScreenSize;
        for (var click = 0; click < 10 && !stranger.GameObject.ActiveSelf; click++)
        {
            Step(engine, 130);
            input.ClickAt(screen * 0.5f);
            Step(engine, 2);
        }
        if (!stranger.GameObject.ActiveSelf)
            throw new InvalidOperationException("the stranger did not show after the neighbour's lines");
        Step(engine, (int)((NetherCutScene.DragAt + 1.1f) / FrameTime));
    }

    /// <summary>
    /// Lets the cut-scene end, opens the nether at progress 11 if the run has less, and walks to the
    /// spot's tree with the keys until its panel opens.
    /// </summary>
    public static void ToSpot(Engine engine, ScriptedInput input)
    {
        for (var i = 0; i < 600 && engine.Find(NetherCutScene.ObjectName) != null; i++)
            engine.Step(FrameTime);
        if (Setting.Instance is { LevelNow: < SpotLevel } setting)
        {
            setting.LevelNow = SpotLevel;
            engine.Scenes.Load(Setting.NetherHub);
            Step(engine, 2);
        }
        var tree = engine.FindComponents<Shot>().Single(s => s.Level == SpotLevel).GameObject.GetComponentInChildren<smallTree>()
            ?? throw new InvalidOperationException($"the nether hub shows no tree at spot {SpotLevel}");
        var walker = new ScriptedWalker(engine, input, FrameTime);
        if (!walker.WalkTo(tree.Transform.Position, tree.Distance * 0.5f, 30f))
            throw new InvalidOperationException($"the walker did not reach spot {SpotLevel}");
        Step(engine, 30);
        if (tree.UIforSelect is not { ActiveInHierarchy: true })
            throw new InvalidOperationException($"the panel of spot {SpotLevel} did not open");
    }
}
