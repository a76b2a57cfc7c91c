using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// The almanac's smoke pictures beyond its first (the plant page with the first plant, and nothing unlocked on a fresh data
/// folder): the same with every entry unlocked, a later plant
/// chosen by a click on its button, the glide over to the monster page, and a monster chosen there;
/// on each page the entry with the longest introduction in the language in use too, to see the texts fit.
/// Every step is a click where the button shows.
/// </summary>
public static class AlmanacViews
{
    public const int PlantEntry = 1;
    public const int MonsterEntry = 4;

    public static IReadOnlyList<SmokeView> All { get; } =
    [
        new("all-unlocked", (engine, _) => UnlockAll(engine), 30),
        new("plant-entry", (engine, input) => ClickEntry(engine, input, AtlasPlant.instance?.SlotParent, PlantEntry), 60),
        new("plant-longest", (engine, input) => ClickEntry(engine, input, AtlasPlant.instance?.SlotParent,
            Longest(AtlasPlant.instance?.plant, p => p.GetComponent<Plants>()?.Atalasdata.Introduction)), 60),
        new("monster-page", (engine, input) => Click(engine, input, "OtherPage"), 90),
        new("monster-entry", (engine, input) => ClickEntry(engine, input, AtlasMonster.instance?.SlotParent, MonsterEntry), 60),
        new("monster-longest", (engine, input) => ClickEntry(engine, input, AtlasMonster.instance?.SlotParent,
            Longest(AtlasMonster.instance?.Monsters, m => m.GetComponent<Enemy>()?._data.introduction)), 60),
    ];

    // The entry whose introduction reads longest in the language in use.
    private static int Longest(GameObject[]? entries, Func<GameObject, string?> introduction)
    {
        var longest = 0;
        for (var k = 1; k < (entries?.Length ?? 0); k++)
        {
            if (Lang.T(introduction(entries![k]) ?? "").Length > Lang.T(introduction(entries[longest]) ?? "").Length)
                longest = k;
        }
        return longest;
    }

    // A fresh data folder has no progress and so no entries: the pictures show the whole journey's.
    private static void UnlockAll(Engine engine)
    {
        if (Setting.Instance is not { } setting)
            return;
        setting.LevelNow = 21;
        engine.Scenes.Load(AlmanacScene.SceneName);
    }

    private static void ClickEntry(Engine engine, ScriptedInput input, Transform? list, int entry)
    {
        if (list == null || list.Children.Count == 0)
            throw new InvalidOperationException("the almanac page has no entry buttons");
        var shown = list.Children.Where(c => c.GameObject.ActiveSelf).ToList();
        ClickOn(engine, input, shown[Math.Min(entry, shown.Count - 1)].GameObject);
    }

    // The page-turning button of the page on screen.
    private static void Click(Engine engine, ScriptedInput input, string name) =>
        ClickOn(engine, input, engine.FindComponents<Button>().First(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy).GameObject);

    private static void ClickOn(Engine engine, ScriptedInput input, GameObject target)
    {
        if (!engine.Ui.TryGetScreenRect(RectTransform.EnsureOn(target), out var rect))
            throw new InvalidOperationException($"'{target.Name}' is not on screen");
        input.ClickAt(rect.Normalized().Center);
    }
}
