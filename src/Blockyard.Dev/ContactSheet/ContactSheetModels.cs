using Blockyard.Content.Art;

namespace Blockyard.Dev.ContactSheet;

/// <summary>
/// The models sheets: every model of the catalog turning on its stand, in catalog order over two
/// pages (one sheet would shrink them past reading as the roster grows), each page in three rows
/// of about the same width, each row on a step higher and farther back than the one before, so the
/// name tags on each step's front show over the heads of the row in front. Each model takes as much
/// room as it needs to turn.
/// </summary>
public static class ContactSheetModels
{
    public const string SceneName = "ContactSheetModels";
    public const int BuildIndex = 103;
    public const string SecondSceneName = "ContactSheetModels2";
    public const int SecondBuildIndex = 105;
    public const int PageCount = 2;
    public const float Pitch = 20f;
    public const int RowCount = 3;

    /// <summary>Stage 0 of the crack overlay draws nothing; the sheet shows it well on its way.</summary>
    public const int CrackStageShown = 7;

    private const float Gap = 0.45f;
    private const float MinSlot = 1.5f;
    private const float StepHeight = 2.8f;
    private const float StepDepth = 3.4f;
    private const float LabelSize = 0.3f;
    private static readonly Color[] StepColors = [new(0.5f, 0.52f, 0.58f), new(0.44f, 0.46f, 0.52f)];

    /// <summary>The models shown: all but the hand models' group, whose items are all hidden (the block sheet shows each).</summary>
    public static IReadOnlyList<(string Name, Func<GameObject> Make)> Shown { get; } = [.. ModelCatalog.All.Where(m => m.Name != "ItemGroup")];

    /// <summary>The models of one page: the catalog order cut into <see cref="PageCount"/> runs of about the same length.</summary>
    public static IReadOnlyList<(string Name, Func<GameObject> Make)> Page(int page)
    {
        var first = Shown.Count * page / PageCount;
        var end = Shown.Count * (page + 1) / PageCount;
        return [.. Shown.Skip(first).Take(end - first)];
    }

    public static void Build(Engine engine) => Build(engine, 0);

    public static void BuildSecond(Engine engine) => Build(engine, 1);

    private static void Build(Engine engine, int page)
    {
        var framing = ContactSheetKit.Camera(engine, Pitch);
        ContactSheetKit.Sun(engine);
        var models = new List<(string Name, GameObject Model, float Slot)>();
        foreach (var (name, make) in Page(page))
        {
            var model = make();
            if (name == "BlockBreak")
            {
                foreach (var face in model.GetComponentsInChildren<SpriteRenderer>())
                    face.Sprite = CrackSprites.Stage(CrackStageShown);
            }
            var half = ExhibitBounds.Of(model).Size * 0.5f;
            models.Add((name, model, MathF.Max(MinSlot, 2f * MathF.Sqrt(half.X * half.X + half.Z * half.Z) + Gap)));
        }
        var rows = Rows(models.ConvertAll(m => m.Slot), RowCount);
        var first = 0;
        var rowWidths = new List<float>();
        foreach (var count in rows)
        {
            rowWidths.Add(models.GetRange(first, count).Sum(m => m.Slot));
            first += count;
        }
        var stepWidth = rowWidths.Max() + 2f;
        first = 0;
        for (var row = 0; row < rows.Count; row++)
        {
            var origin = new Vec3(0f, row * StepHeight, row * StepDepth);
            var reach = Row(engine, framing, models.GetRange(first, rows[row]), origin);
            first += rows[row];
            // The step runs back under the next one; its front face carries the row's name tags.
            Step(engine, $"Step{row}", new Vec3(-stepWidth / 2f, -0.6f, origin.Z - reach - 0.3f), origin + new Vec3(stepWidth / 2f, 0f, StepDepth),
                StepColors[row % StepColors.Length]);
        }
    }

    /// <summary>
    /// How many of a list of widths, kept in order, go in each of <paramref name="count"/> rows so the
    /// widest row is as narrow as it can be. Rows past the last width are empty.
    /// </summary>
    public static List<int> Rows(IReadOnlyList<float> widths, int count)
    {
        // The narrowest row limit that still packs into the rows, found by halving.
        var low = widths.Count == 0 ? 0f : widths.Max();
        var high = MathF.Max(low, widths.Sum());
        for (var i = 0; i < 40; i++)
        {
            var middle = (low + high) / 2f;
            if (Pack(widths, middle).Count <= count)
                high = middle;
            else
                low = middle;
        }
        var rows = Pack(widths, high);
        while (rows.Count < count)
            rows.Add(0);
        return rows;
    }

    // Fills each row up to the limit before starting the next.
    private static List<int> Pack(IReadOnlyList<float> widths, float limit)
    {
        var rows = new List<int>();
        var used = 0f;
        foreach (var width in widths)
        {
            if (rows.Count == 0 || used + width > limit * (1f + 1e-5f))
            {
                rows.Add(0);
                used = 0f;
            }
            rows[^1]++;
            used += width;
        }
        return rows;
    }

    // A row centred on x = 0 at the given base; returns how far its models reach toward the camera as they turn.
    private static float Row(Engine engine, FramingCamera framing, List<(string Name, GameObject Model, float Slot)> row, Vec3 origin)
    {
        var left = -row.Sum(m => m.Slot) / 2f;
        var x = left;
        var reach = 0f;
        foreach (var (name, model, slot) in row)
        {
            var at = origin + new Vec3(x + slot / 2f, 0f, 0f);
            x += slot;
            // The models face +z; half a turn (less a little) shows them to the camera three-quarters on.
            var bounds = ContactSheetKit.Stand(engine, name, model, at, startYaw: 144f);
            reach = MathF.Max(reach, bounds.TurningRadius);
            framing.Add(ContactSheetKit.TurningBox(at, bounds));
        }
        x = left;
        foreach (var (name, _, slot) in row)
        {
            var tagTop = origin + new Vec3(x + slot / 2f, -0.08f, -reach - 0.35f);
            x += slot;
            // Farther rows get larger tags, so every row's names read about the same size.
            var size = LabelSize * (1f + 0.2f * origin.Z / StepDepth);
            framing.Add(ContactSheetKit.Label(engine, name, tagTop, slot - 0.1f, size));
        }
        return reach;
    }

    private static void Step(Engine engine, string name, Vec3 min, Vec3 max, Color color)
    {
        var step = new GameObject(name);
        step.Transform.Position = (min + max) * 0.5f;
        step.AddComponent(new MeshRenderer
        {
            Mesh = new Mesh($"ContactSheet/{name}", [new MeshBox { Size = max - min, Tint = color }]),
            SharedMaterial = new Material($"ContactSheet/{name}"),
            IsStatic = true,
        });
        engine.Add(step);
    }
}
