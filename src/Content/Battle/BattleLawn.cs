/*
 * Builds the playing field of a battle from its level data. Build adds the CreateGrid object with
 * a cell template, lays the level's own cells under it if it has some, hands over to
 * BattleGrounds, then adds the carts and the spawner blocks. Lanes run along z and columns along
 * x, two units apart; CellPosition holds that measure and Cars repeats its lane formula, so the
 * two must change together. Spawner blocks with a delay enter the engine like the others and are
 * also gathered for a single timing object.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The lawn of textured cells, the lane cars and the spawner blocks; the ground around it is <see cref="BattleGrounds"/>.</summary>
internal static class BattleLawn
{
    public const float CellHeight = 4.5f;

    /// <summary>The checkerboard's two shades: every other cell a little darker and cooler.</summary>
    public static readonly Color EvenShade = new(1.06f, 1.08f, 1.02f);
    public static readonly Color OddShade = new(0.8f, 0.88f, 0.76f);

    // The art kit's cart is about 1.1 units across; a lane is 2.
    private const float CartScale = 1.35f;

    // A cage of dark iron bars, open between them, the same on every face.
    private static readonly Lazy<Mesh> SpawnerMesh = new(() =>
    {
        var cage = new MeshBox { Size = Vec3.One };
        var face = new UvRect(0, 0, SpawnerTextures.Size, SpawnerTextures.Size);
        // Casts 0 to 5 straight to BoxFace, so it relies on that enum numbering the six faces that
        // way.
        for (var i = 0; i < 6; i++)
            cage.WithFace((BoxFace)i, face);
        return new Mesh("Block/Spawner", [cage]);
    });

    /// <summary>
    /// Made when the first spawner block asks for it and then shared, as the mesh is, so a change
    /// made to it through one block shows on the others too.
    /// </summary>
    private static readonly Lazy<Material> SpawnerLook = new(() =>
        new Material("Block/Spawner") { MainTexture = new Texture("Block/Spawner", SpawnerTextures.Cage()), Cutout = true });

    // The monster the cage brings forth turns slowly inside it, small.
    private const float CagedScale = 0.28f;

    /// <summary>
    /// Lane 2, column 3 gives x = 8 + 6 = 14 and z = 8 + 4 = 12.
    /// </summary>
    public static Vec3 CellPosition(int lane, int column) => new(8f + 2f * column, CellHeight, 8f + 2f * lane);

    /// <summary>The art kit's block of each kind of cell; a plain cell is grass, or netherrack in the nether.</summary>
    public static BlockKind KindOf(Grid.BlockType type, bool nether = false) => type switch
    {
        Grid.BlockType.Soul_Sand => BlockKind.SoulSand,
        Grid.BlockType.Soul_soil => BlockKind.SoulSoil,
        Grid.BlockType.magma => BlockKind.Magma,
        Grid.BlockType.nether_brick => BlockKind.NetherBrick,
        _ => nether ? BlockKind.Netherrack : BlockKind.Grass,
    };

    public static GameObject CellTemplate(Engine engine, Grid.BlockType type, bool nether = false)
    {
        var cell = BlockModels.LawnCell(KindOf(type, nether));
        cell.Tag = "Grid";
        cell.Layer = Layers.Ground;
        // As wide and deep as the two-unit spacing of CellPosition, so neighbouring colliders meet
        // without a gap.
        cell.AddComponent<BoxCollider>(b => b.Size = new Vec3(2f, 1f, 2f));
        var green = Overlay(engine, cell, "Marker", "Sprite/GridGreen", 0.52f);
        // Sits 0.01 above the green marker, so the two flat sprites never share a plane when both
        // are visible.
        var red = Overlay(engine, cell, "Highlight", "Sprite/GridRed", 0.53f);
        cell.AddComponent<Grid>(g =>
        {
            g.type = type;
            g.spriterender = green;
            g.highlight_red = red;
        });
        cell.AddComponent<CellShade>(c =>
        {
            c.Even = EvenShade;
            c.Odd = OddShade;
        });
        return cell;
    }

    // A marker lying flat just above the cell's top, facing the sky.
    private static SpriteRenderer Overlay(Engine engine, GameObject cell, string name, string sprite, float height)
    {
        var overlay = BattleKit.Child(cell, name, new Vec3(0f, height, 0f));
        // Forward points straight up here, so z is passed as the up direction; the usual y would
        // be parallel to forward and leave the turn undefined.
        overlay.Transform.LocalRotation = Rotations.LookRotation(Vec3.UnitY, Vec3.UnitZ);
        return overlay.AddComponent<SpriteRenderer>(s => s.Sprite = BattleKit.Sprite(engine, sprite));
    }

    public static void Build(Engine engine, LevelData level)
    {
        var lawn = new GameObject("CreateGrid");
        lawn.AddComponent<CreateGrid>(g =>
        {
            g.Grid = CellTemplate(engine, Grid.BlockType.Normal);
            // Broader than the level's own nether flag: it is also set for an overworld level that
            // brings its own cells. PlaceCells passes the plain level.IsNether instead, so the
            // normal cells of such a level are still grass.
            g.IsNether = level.IsNether || level.Cells.Length > 0;
        });
        engine.Add(lawn);
        // The lawn object has to exist by now, because the placed cells become children of its
        // transform.
        if (level.Cells.Length > 0)
            PlaceCells(engine, level, lawn);
        BattleGrounds.Build(engine, level);
        if (level.Cars)
            Cars(engine, level);
        var delayed = new List<(GameObject Block, float Delay)>();
        foreach (var spawner in level.Spawners)
        {
            var block = Spawner(engine, level, spawner);
            // A delay of zero or less means the block is simply there from the start and gets no
            // timing entry.
            if (spawner.Delay > 0f)
                delayed.Add((block, spawner.Delay));
        }
        if (delayed.Count > 0)
            TimedEvents(engine, delayed);
    }

    // Spawner blocks that rise from the lawn during the battle, each at its time.
    private static void TimedEvents(Engine engine, List<(GameObject Block, float Delay)> delayed)
    {
        var events = new GameObject("TimedEvents");
        events.AddComponent<DelaySetActive>(d =>
        {
            // The two arrays are read off the same list in the same order, so index i names a
            // block in one and its delay in the other.
            d.delayObj = [.. delayed.Select(e => e.Block)];
            d.delayTime = [.. delayed.Select(e => e.Delay)];
        });
        engine.Add(events);
    }

    private static void PlaceCells(Engine engine, LevelData level, GameObject lawn)
    {
        for (var lane = 0; lane < level.Cells.Length; lane++)
        {
            // Each row's own length is used, so rows may differ in length; the row index is the
            // lane and the position in the row is the column.
            for (var column = 0; column < level.Cells[lane].Length; column++)
            {
                var template = CellTemplate(engine, level.Cells[lane][column], level.IsNether);
                engine.Spawn(template, CellPosition(lane, column), Quaternion.Identity, lawn.Transform);
            }
        }
    }

    /// <summary>The number of lanes: the level's own cell rows, or the overworld's five.</summary>
    public static int Lanes(LevelData level) => level.Cells.Length > 0 ? level.Cells.Length : 5;

    // A cart at the house end of each lane, turned to drive toward the monsters' side.
    private static void Cars(Engine engine, LevelData level)
    {
        for (var lane = 0; lane < Lanes(level); lane++)
        {
            var car = new GameObject("Car" + lane);
            // By the measure of CellPosition, x = 26 is column 9 (8 + 2 * 9), and z is that of the
            // cart's lane.
            car.Transform.LocalPosition = new Vec3(26f, CellHeight + BlockModels.CellTop, 8f + 2f * lane);
            var cart = PropModels.LaneCart();
            cart.Transform.SetParent(car.Transform, worldPositionStays: false);
            // Only the cart model is turned and scaled. The collider and the sensor belong to the
            // unturned, unscaled parent, so their numbers are in world units along the world's
            // axes.
            cart.Transform.LocalRotation = Rotations.AngleAxis(90f, Vec3.UnitY);
            cart.Transform.LocalScale = new Vec3(CartScale);
            car.AddComponent<BoxCollider>(b =>
            {
                b.Size = new Vec3(1.6f, 1f, 1.4f);
                b.Center = new Vec3(0f, 0.5f, 0f);
                b.IsTrigger = true;
            });
            // The collider reaches 0.8 to either side along x, so at -0.85 the ray starts just
            // outside it, on the side the cart drives toward.
            var sensor = BattleKit.Child(car, "RayOrigin", new Vec3(-0.85f, 0.5f, 0f));
            car.AddComponent<Car>(c => c.RayOrigin = sensor.Transform);
            engine.Add(car);
        }
    }

    /// <summary>
    /// Puts a small turning copy of the monster's model in the cage. A template without a "Model"
    /// child leaves the cage empty, and the block is otherwise built as usual.
    /// </summary>
    private static void Caged(GameObject block, GameObject enemy)
    {
        if (enemy.Transform.Find("Model") is not { } model)
            return;
        var turning = BattleKit.Child(block, "Caged", new Vec3(0f, -0.35f, 0f));
        // Copies the model because reparenting the template's own would tear it out of the monster
        // that the spawner refers to.
        var copy = TemplateCopier.Copy(model.GameObject);
        copy.Transform.SetParent(turning.Transform, worldPositionStays: false);
        copy.Transform.LocalPosition = Vec3.Zero;
        copy.Transform.LocalScale = new Vec3(CagedScale);
        // One full turn in six seconds, 60 degrees a second; the last key matches the first, so
        // the loop closes without a jump. The clip turns the parent, which leaves the model's own
        // rotation as it was.
        var spin = new AnimationClip("CagedTurn", 6f, loop: true)
            .Rotation("", (0f, Vec3.Zero), (3f, new Vec3(0f, 180f, 0f)), (6f, new Vec3(0f, 360f, 0f)));
        turning.AddComponent<Animator>(a => a.Controller = new AnimatorController("Caged").State("Turn", spin));
    }

    private static GameObject Spawner(Engine engine, LevelData level, LevelSpawner data)
    {
        var block = new GameObject("MobSpawner") { Tag = "Block", Layer = Layers.Plants };
        block.Transform.LocalPosition = new Vec3(data.X, CellHeight + 1f, data.Z);
        block.AddComponent(new MeshRenderer { Mesh = SpawnerMesh.Value, SharedMaterial = SpawnerLook.Value });
        block.AddComponent<BoxCollider>(b => b.Size = Vec3.One);
        var burst = BattleKit.Child(block, "Burst");
        burst.AddComponent<ParticleEffect>();
        // The same template feeds both the caged figure and the MobSpawner, so the monster on show
        // is the one the block is set to bring forth.
        var enemy = BattleTemplates.Require(engine, level, "spawners", data.Template);
        Caged(block, enemy);
        block.AddComponent<MobSpawner>(m =>
        {
            m.enemy = enemy;
            m.BurstParticalOBJ = burst;
        });
        engine.Add(block);
        return block;
    }
}
