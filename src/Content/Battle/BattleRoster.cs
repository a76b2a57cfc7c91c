using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// What is coming: a strip along the right edge during card selection, beside the preview monsters,
/// listing every monster kind the level brings (the pieces a slime splits into too), each with its
/// portrait and name from its record. It hangs from the selection panel, so it fades in and goes out
/// with it.
/// </summary>
internal static class BattleRoster
{
    public const string Name = "MonsterRoster";

    private const float Width = 300f;
    private const float RowHeight = 72f;
    private const float HeadHeight = 78f;
    private static readonly Vec2 IconSize = new(56f, 56f);

    /// <summary>The kinds in the order the level first names them (its waves, then its spawner blocks), each once.</summary>
    public static List<MonsterData> Kinds(Engine engine, LevelData level, GameObject[] monsters)
    {
        var kinds = new List<MonsterData>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var templates = new List<GameObject>(monsters);
        foreach (var spawner in level.Spawners)
            templates.Add(BattleTemplates.Require(engine, level, "spawners.template", spawner.Template));
        foreach (var template in templates)
        {
            for (var data = template.GetComponent<Enemy>()?._data; data != null && seen.Add(data.Kind); data = SplitOf(engine, level, data))
                kinds.Add(data);
        }
        return kinds;
    }

    private static MonsterData? SplitOf(Engine engine, LevelData level, MonsterData data)
    {
        var catalog = CreatureCatalog.Shipped;
        if (!catalog.IsMonster(data.Kind) || catalog.Monster(data.Kind).SplitsInto is not { } piece)
            return null;
        return BattleTemplates.Require(engine, level, "splitsInto", piece).GetComponent<Enemy>()?._data;
    }

    /// <summary>The strip, placed from the middle of the selection panel (<paramref name="panelAt"/> from the screen's middle).</summary>
    public static void Build(GameObject panel, Vec2 panelAt, IReadOnlyList<MonsterData> kinds)
    {
        if (kinds.Count == 0)
            return;
        var height = HeadHeight + kinds.Count * RowHeight + 24f;
        // Right edge of the screen, below the notice line's corner.
        var at = new Vec2(960f - 20f - Width * 0.5f, 540f - 96f - height * 0.5f) - panelAt;
        var strip = UiKit.Panel(panel, Name, InterfaceSprites.ShovelSlot, at, new Vec2(Width, height), scale: BattleInterface.PixelScale).GameObject;
        UiKit.Label(strip, "Title", Words.Key("roster.title"), new Vec2(0f, height * 0.5f - HeadHeight * 0.5f - 4f), new Vec2(Width - 40f, 44f), UiKit.SubheadingSize);
        for (var i = 0; i < kinds.Count; i++)
        {
            var y = height * 0.5f - HeadHeight - RowHeight * (i + 0.5f);
            var row = UiKit.Slot(strip, "Kind" + i, new Vec2(0f, y), new Vec2(Width - 36f, RowHeight - 8f), BattleInterface.Plate, 2f).GameObject;
            UiKit.Image(row, "Icon", kinds[i].Icon, new Vec2(-(Width - 36f) * 0.5f + 14f + IconSize.X * 0.5f, 0f), IconSize).PreserveAspect = true;
            UiKit.Label(row, "Name", "", new Vec2(IconSize.X * 0.5f + 8f, 0f), new Vec2(Width - 36f - IconSize.X - 40f, 64f), UiKit.CaptionSize,
                align: TextAlign.MiddleLeft).Key = kinds[i].name;
        }
    }
}
