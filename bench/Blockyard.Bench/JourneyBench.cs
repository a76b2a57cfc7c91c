using System.Diagnostics;
using System.Globalization;
using Blockyard.Dev;
using Blockyard.Game;

namespace Blockyard.Bench;

/// <summary>
/// The whole journey from a fresh data folder through input only (<see cref="JourneyWalk"/>): every
/// level the build has, the portal and the cut-scene, the almanac from each hub's lectern; then the
/// game started again on the same folder. Prints a line per level and the real time it all took.
///   journey [last level, default 20] [seed, default 1]
/// </summary>
public static class JourneyBench
{
    public static int Run(string[] args)
    {
        var last = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : JourneyWalk.LastLevel;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var folder = Path.Combine(Path.GetTempPath(), "blockyard-journey-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var clock = Stopwatch.StartNew();
            JourneyReport report;
            using (var host = JourneyWalk.NewHost(folder, seed))
            {
                try
                {
                    report = new JourneyWalk(host, seed, log: Console.WriteLine).Run(last);
                }
                catch (InvalidOperationException e)
                {
                    Console.WriteLine($"{e.Message} (at level {Setting.Instance?.LevelNow}, after {clock.Elapsed.TotalSeconds:0} s real)");
                    return 1;
                }
            }
            Console.WriteLine(report);
            Console.WriteLine($"journey: {report.Levels.Count} levels in {clock.Elapsed.TotalSeconds:0} s real");
            using var again = JourneyWalk.NewHost(folder, seed);
            new JourneyWalk(again, seed).StartFromTitle();
            var level = Setting.Instance!.LevelNow;
            var stood = OverWorld_STEVE.instance!.Transform.Position;
            Console.WriteLine($"again on the same folder: {again.Engine.Scenes.ActiveName}, level {level}, walker at {stood}");
            var same = again.Engine.Scenes.ActiveName == report.Hub && Vec3.Distance(stood, report.Stood) < 0.3f;
            Console.WriteLine(same ? "the same progress and place" : "NOT the same progress or place");
            return same ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
