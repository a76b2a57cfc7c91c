namespace Blockyard.Content.Sound;

/// <summary>
/// Every effect sound rendered once per process, however many engines or scenes ask for it, in the
/// background as the tunes are: <see cref="Get"/> hands out the clip at once, silent until its samples
/// arrive (a few milliseconds for most), so building a scene never waits for the sounds it holds.
/// </summary>
public static class SoundClips
{
    private static readonly Dictionary<string, PendingClip> Sounds = Make();

    /// <summary>The sound's clip, at once; one not yet under way goes to the front of the clips waiting to render.</summary>
    public static AudioClip Get(string path) => ClipRenderQueue.Ask(Sounds[path]);

    /// <summary>Queues every sound not yet asked for behind those that were, in the library's order.</summary>
    public static void PrefetchAll()
    {
        var all = new List<PendingClip>();
        foreach (var recipe in SoundLibrary.Sounds)
            all.Add(Sounds[recipe.Path]);
        ClipRenderQueue.Prefetch(all);
    }

    private static Dictionary<string, PendingClip> Make()
    {
        var sounds = new Dictionary<string, PendingClip>();
        foreach (var recipe in SoundLibrary.Sounds)
            sounds[recipe.Path] = new PendingClip(recipe.Path, recipe.Make);
        return sounds;
    }
}
