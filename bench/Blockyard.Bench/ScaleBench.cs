using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Bench;

/// <summary>
/// The zombie stress battle at growing sizes in one run: 45 pea shooters (the 9 x 5 lawn) against 150,
/// 300 and 600 zombies, then 90 shooters (a 9 x 10 lawn) against 600 and 1,200. Both sides are
/// invincible, so the crowd stays at full size; the zombies queue in their lanes and press against the
/// front plants. After the warm-up lets the queues settle, measures the thread's CPU milliseconds and the
/// managed bytes allocated per frame. Every size is played several times, round after round, so the
/// spread shows: prints each size's minimum, median and maximum, the most bytes per frame any round saw,
/// and the ratio to the first size (the medians', and the worst of the rounds' own ratios).
/// Arguments: a number of rounds (5 unless given) and sizes as shooters/monsters (all five unless given).
/// </summary>
public static class ScaleBench
{
    private const int WarmupFrames = 2400;
    private const int MeasuredFrames = 300;
    private const int Columns = 9;
    private const int DefaultRounds = 5;

    private static readonly (int Shooters, int Monsters)[] Sizes = [(45, 150), (45, 300), (45, 600), (90, 600), (90, 1200)];

    public static int Run(string[] args)
    {
        var rounds = DefaultRounds;
        var sizes = new List<(int Shooters, int Monsters)>();
        foreach (var arg in args)
        {
            if (TryParseSize(arg, out var size))
                sizes.Add(size);
            else if (int.TryParse(arg, out var count) && count > 0)
                rounds = count;
            else
            {
                Console.WriteLine($"scale: '{arg}' is neither a number of rounds nor a size like 45/150 (shooters a multiple of {Columns})");
                return 2;
            }
        }
        if (sizes.Count == 0)
            sizes.AddRange(Sizes);

        Console.WriteLine($"scale bench: zombies against pea shooters, {WarmupFrames} frames of warm-up, then {MeasuredFrames} measured; {rounds} rounds");
        var ms = new double[sizes.Count, rounds];
        var bytes = new double[sizes.Count, rounds];
        var ended = new bool[sizes.Count];
        for (var round = 0; round < rounds; round++)
        {
            Console.Write($"  round {round + 1}:");
            for (var s = 0; s < sizes.Count; s++)
            {
                var (shooters, monsters) = sizes[s];
                var (cpu, allocated, stillOn) = Measure(shooters / Columns, monsters);
                ms[s, round] = cpu;
                bytes[s, round] = allocated;
                ended[s] |= !stillOn;
                Console.Write($"  {shooters}/{monsters} {cpu:F3} ms {allocated:F1} B");
            }
            Console.WriteLine();
        }

        var first = $"{sizes[0].Shooters}/{sizes[0].Monsters}";
        Console.WriteLine($"  shooters/monsters   cpu ms/frame: min   median      max   most bytes/frame   median vs {first}   worst round vs {first}   monsters vs {first}");
        var baseMedian = Median(ms, 0, rounds);
        for (var s = 0; s < sizes.Count; s++)
        {
            var (shooters, monsters) = sizes[s];
            var median = Median(ms, s, rounds);
            var worstRatio = 0.0;
            var min = double.MaxValue;
            var max = 0.0;
            var mostBytes = 0.0;
            for (var round = 0; round < rounds; round++)
            {
                worstRatio = Math.Max(worstRatio, ms[s, round] / ms[0, round]);
                min = Math.Min(min, ms[s, round]);
                max = Math.Max(max, ms[s, round]);
                mostBytes = Math.Max(mostBytes, bytes[s, round]);
            }
            var size = $"{shooters}/{monsters}";
            var note = ended[s] ? "   (a battle ended: void)" : "";
            Console.WriteLine($"  {size,-17} {min,19:F3} {median,8:F3} {max,8:F3} {mostBytes,18:F1} {median / baseMedian,16:F2}x {worstRatio,21:F2}x {monsters / (double)sizes[0].Monsters,19:F0}x{note}");
        }
        return 0;
    }

    private static bool TryParseSize(string text, out (int Shooters, int Monsters) size)
    {
        size = default;
        var parts = text.Split('/');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var shooters) || !int.TryParse(parts[1], out var monsters))
            return false;
        if (shooters <= 0 || shooters % Columns != 0 || monsters <= 0)
            return false;
        size = (shooters, monsters);
        return true;
    }

    private static double Median(double[,] values, int row, int count)
    {
        var sorted = new double[count];
        for (var i = 0; i < count; i++)
            sorted[i] = values[row, i];
        Array.Sort(sorted);
        return count % 2 == 1 ? sorted[count / 2] : (sorted[count / 2 - 1] + sorted[count / 2]) / 2;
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
        // The CPU clock is read first: its first reading sets up the call into the system, which allocates.
        var cpuBefore = ThreadCpu.Milliseconds();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        host.Step(MeasuredFrames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var cpu = ThreadCpu.Milliseconds() - cpuBefore;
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
