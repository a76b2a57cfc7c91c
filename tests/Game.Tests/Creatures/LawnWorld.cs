using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>A creature world with a strip of lawn cells and the creature templates and the battle's collision rules, for tests that need rays and triggers.</summary>
internal sealed class LawnWorld : IDisposable
{
    public LawnWorld(int seed = 1)
    {
        World = new CreatureWorld(seed);
        Registry = new ResourceRegistry();
        foreach (var path in CreatureSoundPaths.All())
            Registry.Register(path, CreatureWorld.Clip(path));
        ItemTemplates.Register(Registry);
        CreatureTemplates.Register(Registry);
        MonsterTemplates.LetMonstersCrowd(Engine.Physics);
        Layers.KeepStrikesToTheirTargets(Engine.Physics);
        // As in a battle (the inventory's scene sets it): monsters walk through the drops on the lawn.
        InventoryScene.DroppedItemPhysics(Engine);
        Level = new GameObject("Level").AddComponent<LevelManager>(l => l.BigWaveLast = 99);
        Engine.Add(Level.GameObject);
    }

    public CreatureWorld World { get; }

    public ResourceRegistry Registry { get; }

    public LevelManager Level { get; }

    public Engine Engine => World.Engine;

    /// <summary>A lawn cell of 2 × 1 × 2 centred at (x, 4.5, z), on the ground layer.</summary>
    public Grid Cell(float x, float z, Grid.BlockType type = Grid.BlockType.Normal)
    {
        var cell = new GameObject("Cell") { Tag = "Grid", Layer = Layers.Ground };
        cell.Transform.Position = new Vec3(x, 4.5f, z);
        cell.AddComponent<BoxCollider>(c => c.Size = new Vec3(2f, 1f, 2f));
        var grid = cell.AddComponent<Grid>(g => g.type = type);
        Engine.Add(cell);
        return grid;
    }

    /// <summary>A row of plain cells along a lane, from x = 0 to 28.</summary>
    public void Lane(float z)
    {
        for (var x = 0f; x <= 28f; x += 2f)
            Cell(x, z);
    }

    /// <summary>The character's field: plain cells from x = 6 to 24 and z = 8 to 16.</summary>
    public void Field()
    {
        for (var x = 6f; x <= 24f; x += 2f)
        {
            for (var z = 8f; z <= 16f; z += 2f)
                Cell(x, z);
        }
    }

    public GameObject Spawn(string template, Vec3 at) => Engine.Spawn(Registry.Require<GameObject>(template), at, Quaternion.Identity);

    /// <summary>A monster body that stands where it is put: base, capsule and a body without gravity.</summary>
    public Enemy StillMonster(Vec3 at, int health = 100, bool antiFire = false)
    {
        var enemy = World.AddMonster(health, e => e.AntiFire = antiFire, at);
        enemy.GameObject.AddComponent<PhysicsBody>(b =>
        {
            b.UseGravity = false;
            b.IsKinematic = true;
        });
        enemy.GameObject.AddComponent<CapsuleCollider>(c =>
        {
            c.Center = new Vec3(0f, 1f, 0f);
            c.Height = 2f;
            c.Radius = 0.4f;
        });
        return enemy;
    }

    public void Dispose() => World.Dispose();
}
