namespace Blockyard.Content.Sound;

/// <summary>
/// Every tune rendered once per process, however many engines or scenes ask for it (a clip is an
/// immutable asset). Rendering a tune takes about half a second, so the game starts them all in the
/// background at launch (<see cref="PrefetchAll"/>) and a scene that needs one before it is done
/// waits only for the rest of that one.
/// </summary>
public static class MusicClips
{
    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = Make();

    /// <summary>The tune's clip, rendering it now unless it is done or under way (then this waits for it).</summary>
    public static AudioClip Get(string path) => Clips[path].Value;

    /// <summary>
    /// Starts rendering every tune in the background: the first listed (the title's, wanted at once)
    /// alone, then the rest side by side on half the cores, so the game's own start-up keeps the others.
    /// </summary>
    public static void PrefetchAll()
    {
        var tunes = MusicLibrary.Tunes;
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Task.Run(() =>
        {
            _ = Clips[tunes[0].Path].Value;
            Parallel.For(1, tunes.Count, cores, i => _ = Clips[tunes[i].Path].Value);
        });
    }

    private static Dictionary<string, Lazy<AudioClip>> Make()
    {
        var clips = new Dictionary<string, Lazy<AudioClip>>();
        foreach (var (path, sheet) in MusicLibrary.Tunes)
        {
            var (p, s) = (path, sheet);
            clips[p] = new Lazy<AudioClip>(() => ClipFactory.Create(p, StepSequencer.Render(s)), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return clips;
    }
}
