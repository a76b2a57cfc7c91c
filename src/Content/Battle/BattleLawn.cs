using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The lawn of cells, the house at high x, the lane cars and the spawner blocks.</summary>
internal static class BattleLawn
{
    public const int GroundLayer = 7;
    public const float CellHeight = 4.5f;

    private static readonly Color Grass = new(0.36f, 0.66f, 0.27f);
    private static readonly Color GrassDark = new(0.3f, 0.58f, 0.22f);
    private static readonly Color Netherrack = new(0.45f, 0.16f, 0.15f);

    public static Vec3 CellPosition(int lane, int column) => new(8f + 2f * column, CellHeight, 8f + 2f * lane);

    public static GameObject CellTemplate(Engine engine, Grid.BlockType type, Color color)
    {
        var cell = new GameObject("Grid") { Tag = "Grid", Layer = GroundLayer };
        BattleKit.Box(cell, new Vec3(2f, 1f, 2f), color);
        cell.AddComponent<BoxCollider>(b => b.Size = new Vec3(2f, 1f, 2f));
        var marker = BattleKit.Child(cell, "Marker", new Vec3(0f, 0.52f, 0f));
        var green = marker.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = BattleKit.Sprite(engine, "Sprite/GridGreen");
            s.Color = new Color(0.3f, 1f, 0.3f, 0.6f);
        });
        var highlight = BattleKit.Child(cell, "Highlight", new Vec3(0f, 0.53f, 0f));
        var red = highlight.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = BattleKit.Sprite(engine, "Sprite/GridRed");
            s.Color = new Color(1f, 0.2f, 0.2f, 0.6f);
        });
        cell.AddComponent<Grid>(g =>
        {
            g.type = type;
            g.spriterender = green;
            g.highlight_red = red;
        });
        return cell;
    }

    public static void Build(Engine engine, LevelData level)
    {
        var lawn = new GameObject("CreateGrid");
        lawn.AddComponent<CreateGrid>(g =>
        {
            g.Grid = CellTemplate(engine, Grid.BlockType.Normal, Grass);
            g.IsNether = level.IsNether || level.Cells.Length > 0;
        });
        engine.Add(lawn);
        if (level.Cells.Length > 0)
            PlaceCells(engine, level, lawn);
        Ground(engine, level);
        if (level.Cars)
            Cars(engine, level);
        foreach (var spawner in level.Spawners)
            Spawner(engine, level, spawner);
    }

    private static void PlaceCells(Engine engine, LevelData level, GameObject lawn)
    {
        for (var lane = 0; lane < level.Cells.Length; lane++)
        {
            for (var column = 0; column < level.Cells[lane].Length; column++)
            {
                var type = level.Cells[lane][column];
                var color = level.IsNether ? Netherrack : (lane + column) % 2 == 0 ? Grass : GrassDark;
                var template = CellTemplate(engine, type, color);
                engine.Spawn(template, CellPosition(lane, column), Quaternion.Identity, lawn.Transform);
            }
        }
    }

    // The walkable ground around the lawn: the monsters' entry at low x and the house side at high x.
    private static void Ground(Engine engine, LevelData level)
    {
        var lanes = level.Cells.Length > 0 ? level.Cells.Length : 5;
        var depth = 2f * lanes;
        var middle = 7f + lanes;
        var entry = new GameObject("OnGrass") { Layer = 9 };
        entry.Transform.LocalPosition = new Vec3(-2.5f, CellHeight, middle);
        BattleKit.Box(entry, new Vec3(19f, 1f, depth + 4f), level.IsNether ? Netherrack : GrassDark);
        entry.AddComponent<BoxCollider>(b => b.Size = new Vec3(19f, 1f, depth + 4f));
        engine.Add(entry);

        var house = new GameObject("House");
        house.Transform.LocalPosition = new Vec3(30f, CellHeight + 3f, middle);
        BattleKit.Box(house, new Vec3(4f, 6f, depth + 2f), new Color(0.75f, 0.6f, 0.42f));
        BattleKit.Box(BattleKit.Child(house, "Roof", new Vec3(0f, 3.5f, 0f)), new Vec3(5f, 1f, depth + 3f), new Color(0.55f, 0.2f, 0.15f));
        engine.Add(house);
    }

    private static void Cars(Engine engine, LevelData level)
    {
        var lanes = level.Cells.Length > 0 ? level.Cells.Length : 5;
        for (var lane = 0; lane < lanes; lane++)
        {
            var car = new GameObject("Car" + lane);
            car.Transform.LocalPosition = new Vec3(26f, 5.3f, 8f + 2f * lane);
            BattleKit.Box(car, new Vec3(1.6f, 0.7f, 1.2f), new Color(0.8f, 0.15f, 0.12f));
            BattleKit.Box(BattleKit.Child(car, "Cabin", new Vec3(0.2f, 0.55f, 0f)), new Vec3(0.8f, 0.4f, 1f), new Color(0.7f, 0.85f, 0.95f));
            car.AddComponent<BoxCollider>(b =>
            {
                b.Size = new Vec3(1.6f, 1f, 1.4f);
                b.IsTrigger = true;
            });
            var sensor = BattleKit.Child(car, "RayOrigin", new Vec3(-0.85f, 0.2f, 0f));
            car.AddComponent<Car>(c => c.RayOrigin = sensor.Transform);
            engine.Add(car);
        }
    }

    private static void Spawner(Engine engine, LevelData level, LevelSpawner data)
    {
        var block = new GameObject("MobSpawner") { Tag = "Block", Layer = 10 };
        block.Transform.LocalPosition = new Vec3(data.X, CellHeight + 1f, data.Z);
        BattleKit.Box(block, Vec3.One, new Color(0.15f, 0.2f, 0.28f));
        block.AddComponent<BoxCollider>(b => b.Size = Vec3.One);
        var burst = BattleKit.Child(block, "Burst");
        burst.AddComponent<ParticleEffect>();
        block.AddComponent<MobSpawner>(m =>
        {
            m.enemy = BattleTemplates.Require(engine, level, "spawners", data.Template);
            m.BurstParticalOBJ = burst;
        });
        engine.Add(block);
    }
}
