using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Bench;

/// <summary>
/// The zombie stress battle at growing sizes in one run: 45 pea shooters (the 9 x 5 lawn) against 150,
/// 300 and 600 zombies, then 90 shooters (a 9 x 10 lawn) against 600 and 1,200. Both sides are
/// invincible, so the crowd stays at full size; the zombies queue in their lanes and press against the
/// front plants. After the warm-up lets the queues settle, prints the thread's CPU milliseconds and the
/// managed bytes allocated per frame for each size, and each size's ratio to 45/150.
/// </summary>
public static class ScaleBench
{
    private const int WarmupFrames = 2400;
    private const int MeasuredFrames = 300;
    private const int Columns = 9;

    private static readonly (int Shooters, int Monsters)[] Sizes = [(45, 150), (45, 300), (45, 600), (90, 600), (90, 1200)];

    public static int Run(string[] args)
    {
        Console.WriteLine($"scale bench: zombies against pea shooters, {WarmupFrames} frames of warm-up, then {MeasuredFrames} measured");
        Console.WriteLine("  shooters/monsters   cpu ms/frame   bytes/frame   cpu vs 45/150   monsters vs 45/150");
        double baseMs = 0;
        foreach (var (shooters, monsters) in Sizes)
        {
            var (ms, bytes, stillOn) = Measure(shooters / Columns, monsters);
            if (baseMs == 0)
                baseMs = ms;
            var size = $"{shooters}/{monsters}";
            var note = stillOn ? "" : "   (battle ended: void)";
            Console.WriteLine($"  {size,-17} {ms,14:F3} {bytes,13:F1} {ms / baseMs,14:F2}x {monsters / 150.0,19:F0}x{note}");
        }
        return 0;
    }

    private static (double Ms, double Bytes, bool StillOn) Measure(int lanes, int monsters)
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f, setup: GameContent.Register);
        var engine = host.Engine;
        engine.Add(new GameObject("LevelManager")).AddComponent<LevelManager>().BigWaveLast = 99;
        var perLane = monsters / lanes;
        BuildLawn(engine, lanes, perLane);
        MonsterTemplates.LetMonstersCrowd(engine.Physics);
        Layers.KeepStrikesToTheirTargets(engine.Physics);
        InventoryScene.DroppedItemPhysics(engine);
        var shooter = engine.Resources.Require<GameObject>("Plants/PeaShooter");
        var zombie = engine.Resources.Require<GameObject>("Monsters/Zombie");
        for (var lane = 0; lane < lanes; lane++)
        {
            for (var column = 0; column < Columns; column++)
                engine.Spawn(shooter, new Vec3(8f + 2f * column, 5f, 8f + 2f * lane), Quaternion.Identity).GetComponent<Plants>()!.Invincible = true;
        }
        for (var i = 0; i < monsters; i++)
        {
            var at = new Vec3(5.5f - (i / lanes) * 1.0f, 5f, 8f + 2f * (i % lanes));
            engine.Spawn(zombie, at, Quaternion.Identity).GetComponent<Enemy>()!.Invincible = true;
        }

        host.Step(WarmupFrames);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var cpuBefore = ThreadCpu.Milliseconds();
        host.Step(MeasuredFrames);
        var cpu = ThreadCpu.Milliseconds() - cpuBefore;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (cpu / MeasuredFrames, bytes / (double)MeasuredFrames, engine.Time.TimeScale > 0f);
    }

    // The lawn and the strip the queues stand on.
    private static void BuildLawn(Engine engine, int lanes, int perLane)
    {
        for (var lane = 0; lane < lanes; lane++)
        {
            for (var x = 4f - 2f * (perLane / 2 + 1); x <= 26f; x += 2f)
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
