using Blockyard.Content.Art;

namespace Blockyard.Dev.ContactSheet;

/// <summary>
/// The contact sheets, for looking the art kit over: this one shows every block on a turning cube and
/// the crack stages on stone, then every item as the hand holds it; <see cref="ContactSheetIcons"/>
/// lays out the item icons and the interface sprites flat; <see cref="ContactSheetModels"/> stands
/// every model on steps. Each exhibit carries its name beneath it.
/// </summary>
public static class ContactSheetScene
{
    public const string SceneName = "ContactSheet";
    public const int BuildIndex = 101;

    /// <summary>Degrees the camera looks down: the cubes show their tops as they turn.</summary>
    public const float Pitch = 28f;

    /// <summary>Hand items are shown this much larger than a hand holds them, so their pixels read next to the cubes.</summary>
    public const float ItemScale = 1.5f;

    private const int CubesPerRow = 13;
    private const float CubeSpacing = 1.9f;
    private const float CubeRow = 2.2f;
    private const int ItemsPerRow = 12;
    private const float ItemSpacing = 2.05f;
    private const float ItemRow = 2.3f;
    private const float CaptionRoom = 0.75f;
    private const float CubeHeight = 1.15f;
    private const float ItemHeight = 1.3f;
    private const float LabelRoom = 0.8f;
    private const float SectionGap = 0.5f;
    private const float LabelSize = 0.34f;
    private static readonly Color Caption = new(1f, 0.92f, 0.6f);

    // Down the sheet, in the plane square to the view.
    private static readonly Vec3 Down = -ContactSheetKit.ViewUp(Pitch);

    /// <summary>The sheets for the build list: 101 to 103, and the second page of models at 105 (the showcase has 104).</summary>
    public static SceneEntry[] Entries() =>
    [
        new(BuildIndex, SceneName, Build),
        new(ContactSheetIcons.BuildIndex, ContactSheetIcons.SceneName, ContactSheetIcons.Build),
        new(ContactSheetModels.BuildIndex, ContactSheetModels.SceneName, ContactSheetModels.Build),
        new(ContactSheetModels.SecondBuildIndex, ContactSheetModels.SecondSceneName, ContactSheetModels.BuildSecond),
    ];

    public static void Build(Engine engine)
    {
        var framing = ContactSheetKit.Camera(engine, Pitch);
        ContactSheetKit.Sun(engine);
        var cube = BlockModels.Cube("ContactSheet/Cube", 1f, new Vec3(0f, 0.5f, 0f));
        var cubes = new List<(string Name, GameObject Model)>();
        foreach (var kind in BlockLooks.All)
            cubes.Add((kind.ToString(), Cube(cube, kind, crackStage: null)));
        for (var stage = 0; stage < CrackTextures.StageCount; stage++)
            cubes.Add(($"Cracks {stage}", Cube(cube, BlockKind.Stone, stage)));

        // Depths run down the sheet from its first caption; a row's depth is where its exhibits stand.
        framing.Add(SectionCaption(engine, "方块与裂纹 Blocks and crack stages", Vec3.Zero));
        var depth = CaptionRoom + CubeHeight;
        for (var i = 0; i < cubes.Count; i++)
        {
            var row = i / CubesPerRow;
            var at = RowPoint(depth + row * CubeRow, i % CubesPerRow, Math.Min(CubesPerRow, cubes.Count - row * CubesPerRow), CubeSpacing);
            Exhibit(engine, framing, cubes[i].Name, null, cubes[i].Model, at, startYaw: 144f, CubeSpacing);
        }
        depth += ((cubes.Count + CubesPerRow - 1) / CubesPerRow - 1) * CubeRow + LabelRoom + SectionGap;

        framing.Add(SectionCaption(engine, $"手持物品 Hand items, shown {ItemScale:0.#}x", Down * depth));
        depth += CaptionRoom + ItemHeight;
        var items = ItemKinds.Count - 1;
        for (var id = 1; id <= items; id++)
        {
            var index = id - 1;
            var row = index / ItemsPerRow;
            var at = RowPoint(depth + row * ItemRow, index % ItemsPerRow, Math.Min(ItemsPerRow, items - row * ItemsPerRow), ItemSpacing);
            var item = HeldItem.Build(id);
            item.Transform.LocalScale = new Vec3(ItemScale);
            // Held items lie along the arm with their picture facing sideways: a quarter turn shows it to the camera.
            Exhibit(engine, framing, ItemKinds.NameOf(id), $"id {id}", item, at, startYaw: 54f, ItemSpacing);
        }
    }

    private static Vec3 RowPoint(float depth, int column, int columns, float spacing) =>
        Down * depth + new Vec3((column - (columns - 1) / 2f) * spacing, 0f, 0f);

    private static void Exhibit(Engine engine, FramingCamera framing, string name, string? note, GameObject model, Vec3 at, float startYaw, float width)
    {
        var bounds = ContactSheetKit.Stand(engine, name, model, at, startYaw);
        framing.Add(ContactSheetKit.TurningBox(at, bounds));
        framing.Add(ContactSheetKit.Label(engine, name, at + Down * 0.2f, width * 0.95f, LabelSize, note));
    }

    private static IEnumerable<Vec3> SectionCaption(Engine engine, string text, Vec3 top) =>
        ContactSheetKit.Label(engine, text, top, 16f, 0.5f, color: Caption);

    private static GameObject Cube(Mesh mesh, BlockKind kind, int? crackStage)
    {
        var block = new GameObject(crackStage is { } s ? $"Cracks {s}" : $"Block {kind}");
        block.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = BlockLooks.Material(kind) });
        if (crackStage is { } stage)
        {
            var overlay = BlockModels.CrackOverlay(1f, new Vec3(0f, 0.5f, 0f));
            foreach (var face in overlay.GetComponentsInChildren<SpriteRenderer>())
                face.Sprite = CrackSprites.Stage(stage);
            overlay.Transform.SetParent(block.Transform, worldPositionStays: false);
        }
        return block;
    }
}
