using System.Diagnostics;
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Bench;

/// <summary>
/// A full lawn of 45 pea shooters against a crowd of 150 monsters, headless, twice in one run, and a
/// lawn of the close-range and special plants against the zombies last. The crowds: zombies, then a mixed crowd of the nether walkers and the shooters (zombified pigs, hoglins,
/// brute piglins, skeletons and crossbow piglins, 30 of each, mixed through the queues). The shooters
/// fire, the peas and arrows fly and hit, the monsters walk, search, charge, bite and shoot. Both sides
/// are made invincible so the fight stays at full size for the whole measurement. The monsters queue up
/// in their lanes and crowd against the front plants (the shooters stand back and shoot), as they do in
/// a battle. The warm-up (200 s of play) lasts until the crowd has settled there and every shooter has
/// its peas and arrows in circulation (the skeletons at the back of the queue take the longest to walk in). Prints frames per second and managed bytes allocated per frame
/// for each crowd, and checks the battle was still on at the end. A third crowd brings the endermen,
/// slimes and flyers (endermen, big and middle slimes, blazes and ghasts, 30 of each): the endermen
/// teleport from the peas, the slimes hop, the blazes drift and burst and the ghasts spit. A blaze
/// stops for nothing, so the bench holds each one at the lawn's edge (no forward speed) to keep it in the fight. Last, the zombies against a lawn
/// of the newer plants: pea and pumpkin pitchers, small, big and magnet mushrooms (awake, with no sun in the scene).
/// </summary>
public static class CreatureBench
{
    private const int Walkers = 150;
    private const int WarmupFrames = 12000;
    private const int PerLane = Walkers / 5;
    private const int MeasuredFrames = 1000;

    private static readonly string[] Zombies = ["Monsters/Zombie"];

    private static readonly string[] Mixed =
        ["Monsters/ZombiePig", "Monsters/HogLin", "Monsters/Skeleton", "Monsters/BrutePigLin", "Monsters/CrossbowPigLin"];

    private static readonly string[] DodgersAndFlyers =
        ["Monsters/Enderman", "Monsters/BigSlime", "Monsters/Blaze", "Monsters/MiddleSlime", "Monsters/Ghast"];

    /// <summary>The newer plants' lawn, by column from the entry side to the house, the same in every lane.</summary>
    private static readonly string[] NewerPlants =
    [
        "Plants/SmallMushroom", "Plants/BigMushroom", "Plants/PeaPitcher", "Plants/PumpkinPitcher", "Plants/MagnetMushroom",
        "Plants/BigMushroom", "Plants/PeaPitcher", "Plants/PumpkinPitcher", "Plants/PeaPitcher",
    ];

    private static readonly string[] PeaShooters = [.. Enumerable.Repeat("Plants/PeaShooter", 9)];

    // From the front: fire grass breathing on the crowd, the two walls, an eating box, a dream plant
    // with its aura, a blaster (spent in the warm-up: its beam and flight are one-off) and three pea
    // shooters to keep peas in the air.
    private static readonly string[] CloseAndSpecial =
    [
        "Plants/FireGrass", "Plants/NutWall", "Plants/ObsidianWall", "Plants/EatingBox", "Plants/Dream",
        "Plants/GasterBlaster", "Plants/PeaShooter", "Plants/PeaShooter", "Plants/PeaShooter",
    ];

    public static int Run(string[] args)
    {
        Measure("zombies", Zombies, "45 pea shooters", PeaShooters);
        Measure("mixed crowd", Mixed, "45 pea shooters", PeaShooters);
        Measure("dodgers and flyers", DodgersAndFlyers, "45 pea shooters", PeaShooters);
        Measure("zombies", Zombies, "walls, fire grass, boxes, dream plants, blasters and pea shooters", CloseAndSpecial);
        Measure("zombies", Zombies, "45 pitchers and mushrooms", NewerPlants);
        return 0;
    }

    // The kinds take turns down the queue, so every lane gets each of them; every lane is planted with the columns, front first.
    private static void Measure(string crowd, string[] kinds, string lawn, string[] columns)
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f, setup: GameContent.Register);
        var engine = host.Engine;
        engine.Add(new GameObject("LevelManager")).AddComponent<LevelManager>().BigWaveLast = 99;
        BuildLawn(engine);
        MonsterTemplates.LetMonstersCrowd(engine.Physics);
        Layers.KeepStrikesToTheirTargets(engine.Physics);
        InventoryScene.DroppedItemPhysics(engine);
        for (var lane = 0; lane < 5; lane++)
        {
            for (var column = 0; column < columns.Length; column++)
            {
                var plant = engine.Resources.Require<GameObject>(columns[column]);
                engine.Spawn(plant, new Vec3(8f + 2f * column, 5f, 8f + 2f * lane), Quaternion.Identity).GetComponent<Plants>()!.Invincible = true;
            }
        }
        for (var i = 0; i < Walkers; i++)
        {
            var monster = engine.Resources.Require<GameObject>(kinds[i / 5 % kinds.Length]);
            var at = new Vec3(5.5f - (i / 5) * 1.0f, 5f, 8f + 2f * (i % 5));
            var copy = engine.Spawn(monster, at, Quaternion.Identity);
            copy.GetComponent<Enemy>()!.Invincible = true;
            // A blaze never stops for plants: it holds its x once on the lawn, so the crowd stays there.
            if (copy.GetComponent<Enemy_Blaze>() is { } blaze)
                blaze.MoveSpeed = 0f;
        }

        host.Step(WarmupFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(MeasuredFrames);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var peas = engine.FindComponents<Bullet>().Count + engine.FindComponents<Bullet_Pumpkin>().Count + engine.FindComponents<BulletM>().Count;
        Console.WriteLine($"creature bench, {crowd}: {lawn}, {engine.FindComponents<Plants>().Count} plants, {engine.FindComponents<Enemy>().Count} monsters, {peas} peas and {engine.FindComponents<Arrow>().Count} arrows and {engine.FindComponents<FireBall>().Count} fireballs in flight, {engine.Components.Count} components");
        Console.WriteLine($"  frames per second: {MeasuredFrames / clock.Elapsed.TotalSeconds:F0} ({clock.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms per frame)");
        Console.WriteLine($"  managed bytes allocated per frame: {allocated / (double)MeasuredFrames:F1}");
        Console.WriteLine($"  time scale at the end: {engine.Time.TimeScale} (0 would mean the battle was lost and the figures are void)");
    }

    // The 9 x 5 lawn and the strip the queues stand on.
    private static void BuildLawn(Engine engine)
    {
        for (var lane = 0; lane < 5; lane++)
        {
            for (var x = 4f - 2f * (PerLane / 2 + 1); x <= 26f; x += 2f)
            {
                var cell = new GameObject("Cell") { Tag = "Grid", Layer = Layers.Ground };
                cell.Transform.Position = new Vec3(x, 4.5f, 8f + 2f * lane);
                cell.AddComponent<BoxCollider>(c => c.Size = new Vec3(2f, 1f, 2f));
                cell.AddComponent<Grid>(g => g.type = Grid.BlockType.Normal);
                engine.Add(cell);
            }
        }
    }
}
