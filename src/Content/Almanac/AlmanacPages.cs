using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The screens of the two almanac pages: the title, the entry buttons on the left (three to a row, in
/// the records' order), the record's texts on the right with its statistics below them, the button to
/// the other page, and the way out through the settings.
/// </summary>
internal static class AlmanacPages
{
    public const string PlantPageName = "PlantPage";
    public const string MonsterPageName = "MonsterPage";

    public const string PlantTitle = "almanac.plants";
    public const string MonsterTitle = "almanac.monsters";
    public const string ToMonsters = "almanac.toMonsters";
    public const string ToPlants = "almanac.toPlants";
    public const string Settings = "almanac.settings";
    public const string Hint = "almanac.hint";

    /// <summary>The keys of the captions of the plant statistics, in the order of their rows.</summary>
    public static readonly string[] PlantRows =
    [
        "almanac.row.health", "almanac.row.cost", "almanac.row.cooldown", "almanac.row.attack", "almanac.row.range", "almanac.row.resistance",
        "almanac.row.interval", "almanac.row.growth",
    ];

    public static readonly string[] MonsterRows =
    [
        "almanac.row.health", "almanac.row.attack", "almanac.row.attackKind", "almanac.row.speed", "almanac.row.resistance",
    ];

    private static readonly Vec2 EntrySize = new(176f, 62f);
    private static readonly Color PaperColor = new(0.93f, 0.88f, 0.74f, 0.94f);
    private static readonly Color TypeColor = new(1f, 0.86f, 0.4f);

    public static AlmanacPage Plants(GameObject canvas, AtalasCameraManager camera) =>
        Page(canvas, PlantTitle, PlantRows, b => b.ButtonDown, ToMonsters, camera.Go);

    public static AlmanacPage Monsters(GameObject canvas, AtalasCameraManager camera) =>
        Page(canvas, MonsterTitle, MonsterRows, b => b.ButtonDownMonster, ToPlants, camera.Back);

    private static AlmanacPage Page(GameObject canvas, string title, string[] rows, Func<AtlasButton, Action> click, string other, Action turn)
    {
        UiKit.Label(canvas, "Title", Words.Key(title), new Vec2(0f, -60f), new Vec2(600f, 80f), UiKit.BannerSize, anchor: new Vec2(0.5f, 1f));

        var listPanel = UiKit.Panel(canvas, "ListPanel", InterfaceSprites.Panel, new Vec2(330f, -20f), new Vec2(600f, 840f), UiKit.PanelColor,
            catchesPointer: true, anchor: UiKit.Left);
        var list = UiKit.Group(listPanel.GameObject, "Slots", Vec2.Zero, new Vec2(560f, 800f));
        list.AddComponent<GridLayoutGroup>(g =>
        {
            g.CellSize = EntrySize;
            g.Spacing = new Vec2(10f, 12f);
            g.ColumnCount = 3;
            g.ChildAlignment = TextAlign.UpperCenter;
        });

        var paper = UiKit.Panel(canvas, "Paper", InterfaceSprites.Paper, new Vec2(-350f, -20f), new Vec2(640f, 840f), PaperColor,
            catchesPointer: true, anchor: new Vec2(1f, 0.5f)).GameObject;
        var texts = new Text?[]
        {
            UiKit.Ink(paper, "Name", "", new Vec2(0f, 360f), new Vec2(580f, 70f), UiKit.TitleSize),
            UiKit.Label(paper, "Type", "", new Vec2(0f, 300f), new Vec2(580f, 44f), UiKit.TextSize, TypeColor),
            UiKit.Ink(paper, "Function", "", new Vec2(0f, 230f), new Vec2(580f, 90f), UiKit.TextSize),
            UiKit.Ink(paper, "Introduction", "", new Vec2(0f, 71f), new Vec2(580f, 222f), UiKit.SmallSize, align: TextAlign.UpperLeft),
        };
        var rowObjects = new GameObject?[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = UiKit.Group(paper, "Row " + i, new Vec2(0f, -70f - i * 44f), new Vec2(580f, 42f));
            // A little gap between the caption and its value: an English caption ends in a narrow colon.
            UiKit.Ink(row, "Caption", Words.Key(rows[i]), new Vec2(-164f, 0f), new Vec2(252f, 42f), UiKit.CaptionSize, align: TextAlign.MiddleRight);
            UiKit.Ink(row, AtlasPage.DataName, "", new Vec2(137f, 0f), new Vec2(326f, 42f), UiKit.CaptionSize, align: TextAlign.MiddleLeft);
            rowObjects[i] = row;
        }

        UiKit.Button(canvas, "OtherPage", Words.Key(other), new Vec2(0f, 70f), new Vec2(340f, 76f), turn, anchor: UiKit.Bottom);
        UiKit.Button(canvas, "Settings", Words.Key(Settings), new Vec2(-110f, -60f), new Vec2(180f, 70f), () => Setting.Instance?.OpenAndClose(),
            anchor: UiKit.TopRight);
        UiKit.Label(canvas, "Hint", Words.Key(Hint), new Vec2(-330f, 30f), new Vec2(620f, 40f), UiKit.SmallSize, anchor: UiKit.BottomRight);
        return new AlmanacPage(list.Transform, EntryButton(click), texts, rowObjects);
    }

    // The button template: a stone face with its caption (the child "Text"), calling its page with its entry.
    private static GameObject EntryButton(Func<AtlasButton, Action> click)
    {
        var face = UiKit.Panel(null, "Entry", InterfaceSprites.Button, Vec2.Zero, EntrySize);
        UiKit.Label(face.GameObject, AtlasPage.CaptionName, "", new Vec2(0f, 1f), EntrySize, UiKit.BodySize);
        var entry = face.GameObject.AddComponent<AtlasButton>();
        UiKit.Clickable(face.GameObject).OnClick.AddListener(click(entry));
        return face.GameObject;
    }
}
