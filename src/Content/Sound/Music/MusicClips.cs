namespace Blockyard.Content.Sound;

/// <summary>
/// Every tune rendered once per process, however many engines or scenes ask for it (a clip is an
/// immutable asset). Rendering a tune takes about half a second, so it is never done on the caller's
/// thread: <see cref="Get"/> hands out the clip at once, silent until its samples are rendered in the
/// background (see <see cref="ClipRenderQueue"/>), and a source told to play it starts when they arrive.
/// </summary>
public static class MusicClips
{
    private static readonly Dictionary<string, PendingClip> Tunes = Make();

    /// <summary>The tune's clip, at once; one not yet under way goes to the front of the clips waiting to render.</summary>
    public static AudioClip Get(string path) => ClipRenderQueue.Ask(Tunes[path]);

    /// <summary>Queues every tune not yet asked for behind those that were, in the library's order (the title's first).</summary>
    public static void PrefetchAll()
    {
        var all = new List<PendingClip>();
        foreach (var (path, _) in MusicLibrary.Tunes)
            all.Add(Tunes[path]);
        ClipRenderQueue.Prefetch(all);
    }

    private static Dictionary<string, PendingClip> Make()
    {
        var tunes = new Dictionary<string, PendingClip>();
        foreach (var (path, sheet) in MusicLibrary.Tunes)
            tunes[path] = new PendingClip(path, () => StepSequencer.Render(sheet));
        return tunes;
    }
}
