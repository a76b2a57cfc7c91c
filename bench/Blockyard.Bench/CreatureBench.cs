using System.Diagnostics;
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Bench;

/// <summary>
/// A full lawn of 45 pea shooters against 150 zombies, headless: the shooters fire, the peas fly and hit,
/// the zombies walk, search and bite. Both sides are made invincible so the fight stays at full size for
/// the whole measurement. The zombies queue up in their lanes and crowd against the front plants, as
/// they do in a battle. The warm-up (100 s of play) lasts until the crowd has settled there and every
/// shooter has its peas in circulation. Then the same fight on a lawn of the new plants: pea and pumpkin
/// pitchers, small, big and magnet mushrooms (awake, with no sun in the scene). Prints
/// frames per second and managed bytes allocated per frame of each, and checks the battle was still on
/// at the end.
/// </summary>
public static class CreatureBench
{
    private const int Walkers = 150;
    private const int WarmupFrames = 6000;
    private const int PerLane = Walkers / 5;
    private const int MeasuredFrames = 1000;

    /// <summary>The mixed lawn's columns, from the entry side to the house, the same in every lane.</summary>
    private static readonly string[] MixedColumns =
    [
        "Plants/SmallMushroom", "Plants/BigMushroom", "Plants/PeaPitcher", "Plants/PumpkinPitcher", "Plants/MagnetMushroom",
        "Plants/BigMushroom", "Plants/PeaPitcher", "Plants/PumpkinPitcher", "Plants/PeaPitcher",
    ];

    public static int Run(string[] args)
    {
        Measure("45 pea shooters", _ => "Plants/PeaShooter");
        Measure("45 pitchers and mushrooms", column => MixedColumns[column]);
        return 0;
    }

    private static void Measure(string lawn, Func<int, string> plantAt)
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f, setup: GameContent.Register);
        var engine = host.Engine;
        engine.Add(new GameObject("LevelManager")).AddComponent<LevelManager>().BigWaveLast = 99;
        BuildLawn(engine);
        MonsterTemplates.LetMonstersCrowd(engine.Physics);
        var zombie = engine.Resources.Require<GameObject>("Monsters/Zombie");
        for (var lane = 0; lane < 5; lane++)
        {
            for (var column = 0; column < 9; column++)
            {
                var plant = engine.Resources.Require<GameObject>(plantAt(column));
                engine.Spawn(plant, new Vec3(8f + 2f * column, 5f, 8f + 2f * lane), Quaternion.Identity).GetComponent<Plants>()!.Invincible = true;
            }
        }
        for (var i = 0; i < Walkers; i++)
        {
            var at = new Vec3(5.5f - (i / 5) * 1.0f, 5f, 8f + 2f * (i % 5));
            engine.Spawn(zombie, at, Quaternion.Identity).GetComponent<Enemy>()!.Invincible = true;
        }

        host.Step(WarmupFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(MeasuredFrames);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var inFlight = engine.FindComponents<Bullet>().Count + engine.FindComponents<Bullet_Pumpkin>().Count + engine.FindComponents<BulletM>().Count;
        Console.WriteLine($"creature bench: {lawn}, {engine.FindComponents<Enemy>().Count} zombies, {inFlight} projectiles in flight, {engine.Components.Count} components");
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
