/*
 * Plays each chosen level in the three modes and reduces the outcomes to a table. The same entry
 * point serves two roles: the parent builds level and mode jobs and starts this program again for
 * each one, and the child, marked by --worker, plays its seeds and prints one line per seed.
 * Standard output is the only link between them, so the text a worker prints is also the format
 * Summary parses.
 */
using System.Diagnostics;
using System.Globalization;
using Blockyard.Content;

namespace Blockyard.Bench;

/// <summary>
/// The overworld levels played by the scripted player through input only, ten seeds each: the careful
/// profile on easy and on hard, the newcomer profile on easy. Each level and mode runs in its own
/// worker process (the game's singletons are per process), four at a time. Prints a table of wins and
/// median times and a line per run.
///   balance [levels, e.g. 1-9 or 4] [seeds, default 10] [speed the player sets, 1-3, default 1]
/// </summary>
public static class BalanceBench
{
    private const int Workers = 4;

    /// <summary>
    /// Name is the key that ties everything together: it is passed to the worker, looked up there
    /// and used to index the results. The order here must match the column headings printed in Run.
    /// </summary>
    private static readonly (string Name, bool Hard, PlayerProfile Profile)[] Modes =
    [
        ("easy", false, PlayerProfile.Careful),
        ("hard", true, PlayerProfile.Careful),
        ("newcomer", false, PlayerProfile.Newcomer),
    ];

    public static int Run(string[] args)
    {
        // Checked before the level range is parsed, since --worker is not a range and int.Parse
        // would throw on it.
        if (args.Length > 0 && args[0] == "--worker")
            return Worker(int.Parse(args[1], CultureInfo.InvariantCulture), args[2], int.Parse(args[3], CultureInfo.InvariantCulture),
                int.Parse(args[4], CultureInfo.InvariantCulture));
        var (first, last) = Levels(args.Length > 0 ? args[0] : "1-9");
        var seeds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        var speed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        var jobs = new List<(int Level, string Mode)>();
        for (var level = first; level <= last; level++)
        {
            foreach (var mode in Modes)
                jobs.Add((level, mode.Name));
        }
        var results = new Dictionary<(int, string), List<string>>();
        // Blocks until the last worker has finished, so the results can be read below without the
        // lock. The lock is needed here because Dictionary does not allow concurrent writes.
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Workers }, job =>
        {
            var lines = RunWorker(job.Level, job.Mode, seeds, speed);
            lock (results)
                results[(job.Level, job.Mode)] = lines;
        });
        Console.WriteLine($"balance: levels {first}-{last}, {seeds} seeds at {speed}x; wins and median seconds of game time");
        Console.WriteLine("level | easy        | hard        | newcomer");
        for (var level = first; level <= last; level++)
        {
            var cells = Modes.Select(m => Summary(results[(level, m.Name)], seeds));
            Console.WriteLine($"{level,5} | " + string.Join(" | ", cells));
        }
        foreach (var job in jobs)
        {
            foreach (var line in results[job])
                Console.WriteLine($"  level {job.Level} {job.Mode}: {line}");
        }
        return 0;
    }

    private static (int, int) Levels(string text)
    {
        // "1-9" gives (1, 9); a single "4" gives (4, 4), so the loops in Run visit just that
        // level.
        var parts = text.Split('-');
        var first = int.Parse(parts[0], CultureInfo.InvariantCulture);
        return (first, parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : first);
    }

    private static string Summary(List<string> lines, int seeds)
    {
        var wins = lines.Count(l => l.Contains(" won in ", StringComparison.Ordinal));
        // "won in 3461 frames (58 s, game 173 s, ...": the game seconds, not the frames.
        var times = lines.Where(l => l.Contains(" won in ", StringComparison.Ordinal))
            .Select(l => float.Parse(l.Split(" game ")[1].Split(' ')[0], CultureInfo.InvariantCulture)).Order().ToList();
        // With an even count this takes the upper of the two middle values: ten wins give index 5,
        // the sixth shortest. Losses are left out, and no wins at all gives 0.
        var median = times.Count > 0 ? times[times.Count / 2] : 0f;
        return $"{wins,2}/{seeds} {median,4:0} s";
    }

    private static List<string> RunWorker(int level, string mode, int seeds, int speed)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("No path to this program.");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // The leading "balance" is for BenchRunner, which strips it, so the child's Run sees
        // --worker as its first argument. The order must match the indexes read there.
        foreach (var arg in (string[])["balance", "--worker", level.ToString(CultureInfo.InvariantCulture), mode, seeds.ToString(CultureInfo.InvariantCulture),
                     speed.ToString(CultureInfo.InvariantCulture)])
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The worker did not start.");
        var lines = new List<string>();
        // Drained to the end before waiting: a child blocked on a full output pipe would never
        // exit.
        while (process.StandardOutput.ReadLine() is { } line)
            lines.Add(line);
        process.WaitForExit();
        return lines;
    }

    private static int Worker(int level, string modeName, int seeds, int speed)
    {
        var mode = Modes.Single(m => m.Name == modeName);
        for (var seed = 1; seed <= seeds; seed++)
        {
            // Level 4 with seed 3 plays as 403. The number does not depend on the mode, so all
            // three modes meet the same seeds.
            var outcome = ScriptedBattle.Play(level, mode.Hard, mode.Profile, 100 * level + seed, speed);
            Console.WriteLine($"seed {100 * level + seed}: {outcome}");
        }
        return 0;
    }
}
