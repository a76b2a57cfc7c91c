using System.Diagnostics;
using Blockyard.Content.Registry;

namespace Blockyard.Bench;

/// <summary>
/// What the art and sound kit costs: the time and memory of registering every resource at start-up
/// (pictures, block materials and meshes made there and then), of making everything that waits for its
/// first load (models and sounds, then the music), and of making the sounds and tunes a second time
/// once the code is warm, as a later scene would.
/// </summary>
public static class AssetBench
{
    public static int Run(string[] args)
    {
        _ = args;
        var registry = new ResourceRegistry();
        var startUp = Measure(() => GameResources.RegisterAll(registry));
        var paths = GameResources.Paths();
        var lazy = Measure(() => LoadAll(registry, paths, music: false));
        var music = Measure(() => LoadAll(registry, paths, music: true));

        var again = new ResourceRegistry();
        GameResources.RegisterAll(again);
        var lazyWarm = Measure(() => LoadAll(again, paths, music: false));
        var musicWarm = Measure(() => LoadAll(again, paths, music: true));

        var (soundSeconds, soundBytes) = Audio(registry, paths, music: false);
        var (musicSeconds, musicBytes) = Audio(registry, paths, music: true);
        var entries = ResourceCatalog.Entries;
        Console.WriteLine($"asset bench: {paths.Count} resource paths; {entries.Count(e => e.Kind is ResourceKind.Sound)} sounds, {entries.Count(e => e.Kind is ResourceKind.Music)} tunes, {entries.Count(e => e.Kind is ResourceKind.Model)} models, {entries.Count(e => e.Kind is ResourceKind.Sprite)} sprites");
        Console.WriteLine($"  start-up (register all, pictures and materials made): {startUp.Milliseconds:F1} ms, {startUp.Megabytes:F2} MB");
        Console.WriteLine($"  first loads of models and sounds (lazy): {lazy.Milliseconds:F1} ms, {lazy.Megabytes:F2} MB; warm again {lazyWarm.Milliseconds:F1} ms");
        Console.WriteLine($"  first loads of the music (lazy): {music.Milliseconds:F1} ms, {music.Megabytes:F2} MB; warm again {musicWarm.Milliseconds:F1} ms");
        Console.WriteLine($"  everything eagerly, cold: {startUp.Milliseconds + lazy.Milliseconds + music.Milliseconds:F1} ms");
        Console.WriteLine($"  audio held: effects {soundSeconds:F1} s in {soundBytes / 1048576.0:F2} MB, music {musicSeconds:F1} s in {musicBytes / 1048576.0:F2} MB");
        return 0;
    }

    private static void LoadAll(ResourceRegistry registry, IReadOnlyList<(string Path, ResourceKind Kind)> paths, bool music)
    {
        foreach (var (path, kind) in paths)
        {
            if (kind is ResourceKind.Music or ResourceKind.MusicArray == music)
                registry.Require<object>(path);
        }
    }

    /// <summary>Seconds and bytes of the clips held, each clip once however many paths lead to it.</summary>
    private static (double Seconds, long Bytes) Audio(ResourceRegistry registry, IReadOnlyList<(string Path, ResourceKind Kind)> paths, bool music)
    {
        var clips = new HashSet<AudioClip>(ReferenceEqualityComparer.Instance);
        foreach (var (path, kind) in paths)
        {
            if (kind == (music ? ResourceKind.Music : ResourceKind.Sound))
                clips.Add(registry.Require<AudioClip>(path));
        }
        double seconds = 0;
        long bytes = 0;
        foreach (var clip in clips)
        {
            seconds += clip.Length;
            bytes += clip.Samples.Length * sizeof(float);
        }
        return (seconds, bytes);
    }

    private static (double Milliseconds, double Megabytes) Measure(Action work)
    {
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var clock = Stopwatch.StartNew();
        work();
        clock.Stop();
        var after = GC.GetTotalMemory(forceFullCollection: true);
        return (clock.Elapsed.TotalMilliseconds, (after - before) / 1048576.0);
    }
}
