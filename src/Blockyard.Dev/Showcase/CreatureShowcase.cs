using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// The creatures on show: every plant and monster of the first set and both creepers, each spawned
/// from its registered template in display mode, standing on grass blocks in the sun, with its name
/// on the block under it. The plants stand in front, turned a little toward their shooting side; the monsters
/// stand behind on a raised terrace, turned a little toward their walking side. Display mode: the
/// monsters do not walk, the sun makers make no suns, one sun mushroom grows at once and the other
/// never does. Nothing fights: the two rows stand in different lanes and every creature stands at
/// x of 5 or less, where the shooters do not shoot anyway.
/// </summary>
public static class CreatureShowcase
{
    public const string SceneName = "CreatureShowcase";
    public const int BuildIndex = 104;

    public const string SunShroom = "Plants/SunShroom";

    public const float Pitch = 24f;
    public const float Spacing = BlockModels.CellSize;

    /// <summary>The plants' row: its cells' tops and the lane they stand in.</summary>
    public const float PlantsTop = BlockModels.CellTop;
    public const float PlantsZ = 0f;

    /// <summary>The monsters' terrace, a block higher and two cells back: its front shows their tags over the plants' heads.</summary>
    public const float MonstersTop = BlockModels.CellTop + BlockModels.CellSize;
    public const float MonstersZ = 2f * BlockModels.CellSize;

    /// <summary>No creature stands beyond this x: past 5 the shooters would fire.</summary>
    public const float MaxX = StraightShooter.LawnStartX - 1f;

    private const float LabelSize = 0.3f;

    public static SceneEntry Entry => new(BuildIndex, SceneName, Build);

    /// <summary>Every plant record, in unlock order; the sun mushroom twice, small and grown.</summary>
    public static IReadOnlyList<CreatureExhibit> Plants { get; } = [.. CreatureCatalog.Shipped.Plants.SelectMany(PlantExhibits)];

    /// <summary>Every monster record, in the almanac's order.</summary>
    public static IReadOnlyList<CreatureExhibit> Monsters { get; } =
        [.. CreatureCatalog.Shipped.Monsters.Select(m => new CreatureExhibit("Exhibit " + m.TemplateName, m.Id))];

    private static IEnumerable<CreatureExhibit> PlantExhibits(PlantRecord plant) => plant.Id == SunShroom
        ? [new("Exhibit SunShroom small", SunShroom), new("Exhibit SunShroom grown", SunShroom, Grown: true)]
        : [new("Exhibit " + plant.TemplateName, plant.Id)];

    public static void Build(Engine engine)
    {
        engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>();
        var sun = new GameObject("SunLight");
        sun.AddComponent(new Light { Intensity = 1.1f });
        sun.Transform.Rotation = Rotations.FromEuler(50f, -30f, 0f);
        engine.Add(sun);

        var camera = new GameObject("Main Camera") { Tag = Platform.Camera.MainCameraTag };
        camera.AddComponent(new Camera { FieldOfView = 40f });
        camera.Transform.Rotation = Rotations.FromEuler(Pitch, 0f, 0f);
        var framing = camera.AddComponent<FramingCamera>();
        engine.Add(camera);

        Lawn(engine, Math.Max(Plants.Count, Monsters.Count));
        // Plants look along -x, monsters along +x: each is turned from there toward the camera.
        var plantFacing = Vec3.Normalize(new Vec3(-0.55f, 0f, -1f));
        var monsterFacing = Vec3.Normalize(new Vec3(0.55f, 0f, -1f));
        Row(engine, framing, Plants, new Vec3(0f, PlantsTop, PlantsZ), -Vec3.UnitX, plantFacing, LabelSize);
        // The terrace is farther from the camera: its tags are set larger to read the same.
        Row(engine, framing, Monsters, new Vec3(0f, MonstersTop, MonstersZ), Vec3.UnitX, monsterFacing, LabelSize * 1.2f);
    }

    /// <summary>Where the i-th creature of a row of <paramref name="count"/> stands along x: the row ends at <see cref="MaxX"/>.</summary>
    public static float XOf(int index, int count) => MaxX - (count - 1 - index) * Spacing;

    private static void Row(Engine engine, FramingCamera framing, IReadOnlyList<CreatureExhibit> row, Vec3 lane, Vec3 lookingAlong, Vec3 facing, float labelSize)
    {
        var turn = Turn(lookingAlong, facing);
        for (var i = 0; i < row.Count; i++)
        {
            var exhibit = row[i];
            var template = engine.Resources.Load<GameObject>(exhibit.Template)
                ?? throw new InvalidOperationException($"The showcase needs the template '{exhibit.Template}', which is not registered.");
            var at = new Vec3(XOf(i, row.Count), lane.Y, lane.Z);
            var creature = engine.Spawn(template, at, turn);
            creature.Name = exhibit.Name;
            ForShow(creature, exhibit);
            framing.Add(ExhibitBounds.Of(creature).Corners(Matrix4x4.Identity));

            var title = Lang.T(creature.GetComponent<Plants>()?.Atalasdata.name ?? creature.GetComponent<Enemy>()?._data.name ?? exhibit.Name);
            var tag = ExhibitLabel.Create(engine, $"Label {exhibit.Name}", title, exhibit.Note, Spacing * 0.95f, labelSize);
            // The tag hangs on the front face of the block the creature stands on.
            var top = new Vec3(at.X, lane.Y - 0.12f, lane.Z - Spacing / 2f - 0.06f);
            tag.Transform.Position = top;
            engine.Add(tag);
            var half = Spacing * 0.95f / 2f;
            var height = ExhibitLabel.Height(tag);
            framing.Add([top + new Vec3(-half, 0f, 0f), top + new Vec3(half, 0f, 0f), top + new Vec3(-half, -height, 0f), top + new Vec3(half, -height, 0f)]);
        }
    }

    /// <summary>
    /// Display mode for a fresh copy, before its first frame: every monster part that walks is told it
    /// is on show; the sun makers get nothing to make; the sun mushroom grows now or never.
    /// </summary>
    public static void ForShow(GameObject creature, CreatureExhibit exhibit)
    {
        ShowFlags.SetOnShow(creature);
        foreach (var component in creature.Components)
        {
            switch (component)
            {
                case Sunflower sunflower:
                    sunflower.sun = null;
                    break;
                case SunShroom shroom:
                    shroom.sun = [];
                    shroom.GrowTime = exhibit.Grown ? 0 : int.MaxValue;
                    break;
                case GasterBluster blaster:
                    // It fires its beam on show but stays on its block.
                    blaster.Enabled = false;
                    break;
            }
        }
    }

    // The turn about the vertical that takes one flat direction to another.
    private static Quaternion Turn(Vec3 from, Vec3 to) =>
        Quaternion.CreateFromAxisAngle(Vec3.UnitY, MathF.Atan2(Vec3.Cross(from, to).Y, Vec3.Dot(from, to)));

    // Grass blocks: the plants' row, a row between, and the monsters' terrace a block higher (on blocks
    // of its own), one cell wider than the rows at each end. The blocks are solid ground the monsters stand on.
    private static void Lawn(Engine engine, int count)
    {
        var lawn = new GameObject("Lawn");
        var first = XOf(0, count) - Spacing;
        var last = XOf(count - 1, count) + Spacing;
        (float Z, float Top)[] rows =
        [
            (PlantsZ, PlantsTop), (PlantsZ + Spacing, PlantsTop),
            (MonstersZ, PlantsTop), (MonstersZ + Spacing, PlantsTop),
            (MonstersZ, MonstersTop), (MonstersZ + Spacing, MonstersTop),
        ];
        foreach (var (z, top) in rows)
        {
            for (var x = first; x <= last + 0.01f; x += Spacing)
            {
                var cell = BlockModels.LawnCell(BlockKind.Grass, "Grass_Block");
                cell.Layer = Layers.Ground;
                cell.Transform.SetParent(lawn.Transform, worldPositionStays: false);
                cell.Transform.LocalPosition = new Vec3(x, top - BlockModels.CellTop, z);
                cell.AddComponent<BoxCollider>(b =>
                {
                    b.Size = new Vec3(BlockModels.CellSize);
                    b.Center = new Vec3(0f, BlockModels.CellTop - BlockModels.CellSize / 2f, 0f);
                });
            }
        }
        engine.Add(lawn);
    }
}
