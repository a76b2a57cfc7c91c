using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// The pictures the window smoke run takes beyond each scene's first: the settings tabs and a pointed block on the title,
/// card selection, a battle in progress, the open bag with the exchanger, a wounded monster with its health bar, a struck
/// monster's sparks, a killed one's puff and the plants' white flash, the boss standing up white-eyed after its fake deaths, a sword swing, the picked plant's ghost over a cell, the battle at 3x, paused and going on again, the reward, the win panel,
/// the comforts (<see cref="ComfortViews"/>: the controls tab mid-bind, the monster roster, card tooltips, the new-monster banner and page)
/// and the loss panel in the battles; the wither's fight and the journey's end; the almanac's pages; the
/// nether hub's cut-scene and a spot panel.
/// </summary>
public static class SmokeViews
{
    public static IReadOnlyList<SmokeView> For(SceneEntry scene)
    {
        if (scene.Index == TitleScene.BuildIndex)
            return Title();
        if (scene.Name == BattleScene.SceneName(WitherViews.Level) && scene.Index == WitherViews.Level)
            return WitherViews.All;
        if (scene.Name == BattleScene.SceneName(scene.Index))
            return Battle(scene.Index, wins: scene.Index % 2 == 1, talks: HasDialogue(scene.Index), boss: IsBossFight(scene.Index));
        if (scene.Name == AlmanacScene.SceneName)
            return AlmanacViews.All;
        if (scene.Name == NetherHubScene.SceneName)
            return NetherHubViews.All;
        return ShowcaseViews.For(scene);
    }

    private static SmokeView[] Title() =>
    [
        Tab("settings-graphics", s => s.QualitySetOn()),
        Tab("settings-audio", s => s.SoundSetOn()),
        Tab("settings-help", s => s.DescribeOn()),
        Tab("settings-game", s => s.GameSetOn()),
        .. ComfortViews.Title(),
        new("settings-closed", (_, _) => Setting.Instance?.BackToGame(), 30),
        new("hover", PointAtOption, 40),
    ];

    // The pointer rests on the settings block, which lifts and glows.
    private static void PointAtOption(Engine engine, ScriptedInput input)
    {
        if (engine.Find(Select.OptionCollider) is not { } target || engine.MainCamera is not { } camera)
            return;
        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        input.Pointer = new Vec2(screen.X, screen.Y);
    }

    private static SmokeView Tab(string name, Action<Setting> select) => new(name, (_, _) =>
    {
        if (Setting.Instance is not { } setting)
            return;
        setting.IsSetting = true;
        select(setting);
    }, 30);

    private static bool HasDialogue(int level) =>
        LevelLoader.LoadAll().TryGetValue(level, out var data) && data.Dialogue.Length > 0;

    // A conveyor level, or one without selection, goes straight to its battle.
    private static bool ChoosesCards(int level) =>
        LevelLoader.LoadAll().TryGetValue(level, out var data) && !data.SkipsSelection;

    private static bool IsBossFight(int level) =>
        LevelLoader.LoadAll().TryGetValue(level, out var data) && data.IsBossFight;

    private static SmokeView[] Battle(int level, bool wins, bool talks, bool boss)
    {
        var views = new List<SmokeView>();
        if (talks)
            views.Add(new("dialogue", (engine, input) => new BattleScript(engine, input).UntilTalking(), 1));
        if (ChoosesCards(level))
        {
            views.AddRange(
            [
                new("card-selection", (engine, input) => new BattleScript(engine, input).UntilSelection(), 1),
                new("roster", ComfortViews.Roster, 1),
                new("tooltip", ComfortViews.SelectionTooltip, 5),
            ]);
        }
        views.AddRange(
        [
            new("in-battle", (engine, input) => new BattleScript(engine, input).UntilMonstersWalk(), 1),
            new("tooltip-cooling", ComfortViews.BankTooltip, 5),
        ]);
        if (level == ComfortViews.NewKindLevel)
            views.AddRange(ComfortViews.NewKind());
        if (boss)
            views.Add(new("boss-white-eyes", (engine, input) => new BattleScript(engine, input).BossFallsAndRises(), 1));
        views.AddRange(
        [
            ExplosionView.View(),
            new("inventory", InventoryShowcase.Open, 10),
            new("inventory-closed", (_, input) => InventoryShowcase.Close(input), 10),
            new("hurt-monster", (engine, input) => new BattleScript(engine, input).WoundAMonster(), 1),
            new("struck-monster", (engine, input) => new BattleScript(engine, input).StrikeAMonster(), 1),
            new("monster-puff", (engine, input) => new BattleScript(engine, input).PuffAMonster(), 1),
            new("plant-flash", (engine, input) => new BattleScript(engine, input).FlashThePlants(), 1),
            new("sword-swing", (engine, input) => new BattleScript(engine, input).SwingTheSword(), 1),
            new("ghost-plant", (engine, input) => new BattleScript(engine, input).HoverWithFirstCard(), 1),
            new("speed", (engine, input) => new BattleScript(engine, input).SpeedUp(), 30),
            new("pause", (engine, input) => new BattleScript(engine, input).Pause(), 10),
            new("pause-resumed", (engine, input) => new BattleScript(engine, input).Resume(), 10),
        ]);
        if (level == EnglishViews.Level)
            views.AddRange(EnglishViews.Switch());
        if (wins)
        {
            views.Add(new("win", (engine, input) => new BattleScript(engine, input).UntilWon(), 90));
            views.Add(new("win-panel", (engine, input) => new BattleScript(engine, input).CollectReward(), 90));
        }
        else
        {
            views.Add(new("loss", (engine, input) => new BattleScript(engine, input).UntilLost(), 60));
            views.Add(new("restarted", (_, _) => LoseUI.instance?.Restart(), 60));
        }
        if (level == EnglishViews.Level)
            views.Add(EnglishViews.Back());
        return [.. views];
    }
}
