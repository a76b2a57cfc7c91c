using Blockyard.Game;
using static Blockyard.Dev.SmokeSteps;

namespace Blockyard.Dev;

/// <summary>
/// The smoke run's pictures of the player comforts: the controls tab waiting for a key, then a swap
/// and the reset; at card selection the monster roster and a card's tooltip; in battle a cooling
/// card's tooltip, and in one level the new-monster banner and its almanac page. They act through
/// the pointer and keys.
/// </summary>
internal static class ComfortViews
{

    /// <summary>
    /// The level whose battle pictures the new-monster banner and page: its second kind, the blood
    /// zombie, comes in the third wave while one pea shooter still holds the lawn.
    /// </summary>
    public const int NewKindLevel = 2;

    public static SmokeView[] NewKind() =>
    [
        new("new-monster", MonsterBanner, 5),
        new("new-monster-page", MonsterPage, 5),
        new("new-monster-closed", ClosePage, 5),
    ];

    public static SmokeView[] Title() =>
    [
        new("rebind", (engine, input) =>
        {
            if (Setting.Instance is not { } setting)
                return;
            setting.IsSetting = true;
            setting.ControlsSetOn();
            Step(engine, 2);
            ClickControl(engine, input, "RowSpeed/Key");
        }, 10),
        new("rebind-swapped", (engine, input) =>
        {
            input.Tap(Key.E);
            Step(engine, 2);
        }, 10),
        new("rebind-reset", (engine, input) => ClickControl(engine, input, "ResetBindings"), 10),
    ];

    /// <summary>Replays the level with its cards unlocked, to card selection, where the roster stands beside the preview monsters.</summary>
    public static void Roster(Engine engine, ScriptedInput input)
    {
        if (Setting.Instance is not { } setting)
            return;
        setting.LevelNow = Math.Max(setting.LevelNow, engine.Scenes.ActiveIndex);
        setting.ReStart();
        Step(engine, 2);
        new BattleScript(engine, input).UntilSelection();
    }

    /// <summary>Points at the first offered card: its tooltip opens below it.</summary>
    public static void SelectionTooltip(Engine engine, ScriptedInput input)
    {
        if (engine.FindComponents<CardReady>().Find(c => c.GameObject.ActiveInHierarchy) is { } entry)
            Point(engine, input, entry.GameObject);
    }

    /// <summary>Plants the seed bank's first card once more and points at it while it recharges.</summary>
    public static void BankTooltip(Engine engine, ScriptedInput input)
    {
        if (engine.FindComponent<Card>() is not { } card || engine.MainCamera is not { } camera)
            return;
        if (card.CanSelect)
        {
            Click(engine, input, card.GameObject);
            var cell = camera.WorldToScreenPoint(new Vec3(10f, 5f, 14f));
            input.Pointer = new Vec2(cell.X, cell.Y);
            Step(engine, 2);
            input.Click();
            Step(engine, 30);
        }
        Point(engine, input, card.GameObject);
    }

    /// <summary>Waits for the new-monster banner: the next kind the battle brings that the journey has not met.</summary>
    private static void MonsterBanner(Engine engine, ScriptedInput input)
    {
        for (var i = 0; i < 60 * 60 && FirstSighting.Instance is { Showing: null, PageOpen: false } && LoseUI.instance is not { IsLose: true }; i++)
            engine.Step(FrameTime);
    }

    /// <summary>Clicks the banner's link: the kind's almanac page over the paused battle.</summary>
    private static void MonsterPage(Engine engine, ScriptedInput input)
    {
        if (engine.Find("AlmanacLink") is { } link)
            Click(engine, input, link);
    }

    private static void ClosePage(Engine engine, ScriptedInput input)
    {
        if (engine.Find("ClosePage") is { ActiveInHierarchy: true } close)
            Click(engine, input, close);
        input.Pointer = new Vec2(5f, 5f);
    }

    private static void ClickControl(Engine engine, ScriptedInput input, string path)
    {
        var target = engine.Find(PersistentRoot.PanelName)?.Transform.Find("ControlsSet/" + path)?.GameObject;
        if (target != null)
            Click(engine, input, target);
    }
}
