/*
 * Maps the first command-line word to a benchmark and hands it the remaining words, returning its
 * exit code. The table holds method references, so listing the benchmarks runs none of them.
 * BalanceBench also comes back through here when it starts its worker processes.
 */
namespace Blockyard.Bench;

/// <summary>Picks a benchmark by name and runs it.</summary>
public static class BenchRunner
{
    /// <summary>
    /// Keys match without regard to case, so "Render" finds "render". The "balance" key is also
    /// written out in BalanceBench's worker command line, so the two must change together.
    /// </summary>
    private static readonly Dictionary<string, (string About, Func<string[], int> Run)> Benches = new(StringComparer.OrdinalIgnoreCase)
    {
        ["render"] = ("a battle-sized scene in a window (run under Xvfb): ms per frame and its parts", RenderBench.Run),
        ["battle"] = ("the first battle with a full lawn and a late wave in a window (run under Xvfb): ms per frame", BattleRenderBench.Run),
        ["assets"] = ("every model, texture, icon, sound and tune: start-up and first-load time and memory", AssetBench.Run),
        ["creatures"] = ("45 pea shooters against 150 zombies, then 150 of the newer walkers and shooters, then 150 endermen, slimes and flyers, then 45 pitchers and mushrooms against 150 zombies, then walls, fire grass, boxes, dream plants and blasters against 150 zombies, headless: fps and bytes per frame", CreatureBench.Run),
        ["scale"] = ("the zombie stress battle at 45/150, 45/300, 45/600, 90/600 and 90/1200 shooters/monsters, headless: thread CPU ms and bytes per frame, min/median/max over five rounds (or: scale <rounds> <sizes>)", ScaleBench.Run),
        ["balance"] = ("levels 1-9 played through input by the scripted player, ten seeds, easy, hard and newcomer: wins and times", BalanceBench.Run),
        ["engine"] = ("2,000 objects with colliders, ray casts and triggers: fps and bytes per frame", EngineBench.Run),
        ["boss"] = ("the giant zombie's fight, risen white-eyed, against level 9's eighth wave, headless: thread CPU ms and bytes per frame", BossBench.Run),
        ["journey"] = ("the whole game from the title on a fresh data folder through input only: every level in the build, the portal, the cut-scene, the almanac; then started again on that folder", JourneyBench.Run),
        ["skin"] = ("a good skin and a small one that inflates to 200 MB: time and memory (--unchecked: the bare decoder too)", SkinBench.Run),
        ["hub"] = ("the overworld hub with every spot open in a window (run under Xvfb): ms per frame and its parts", HubRenderBench.Run),
    };

    public static int Run(string[] args)
    {
        // The length test comes first, so args[0] is read only when it exists.
        if (args.Length == 0 || !Benches.TryGetValue(args[0], out var bench))
        {
            Console.WriteLine("usage: Blockyard.Bench <name> [options]");
            foreach (var (name, (about, _)) in Benches)
                Console.WriteLine($"  {name,-12} {about}");
            // Asking for the list by giving no name counts as success; an unknown name prints the
            // same list but exits with 2.
            return args.Length == 0 ? 0 : 2;
        }
        // The name is dropped, so each benchmark finds its own options from index 0: "scale 3"
        // arrives there as just "3".
        return bench.Run(args[1..]);
    }
}
