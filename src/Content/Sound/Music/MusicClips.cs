namespace Blockyard.Content.Sound;

/// <summary>
/// Every tune rendered once per process, however many engines or scenes ask for it (a clip is an
/// immutable asset). Rendering a tune takes about half a second, so it is never done on the caller's
/// thread: <see cref="Get"/> hands out the clip at once, silent until its samples are rendered in the
/// background, and a source told to play it starts when they arrive. The tunes render in the order they
/// are asked for; at launch <see cref="PrefetchAll"/> queues the rest behind them.
/// </summary>
public static class MusicClips
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, PendingTune> Tunes = Make();
    private static readonly List<PendingTune> Waiting = [];
    private static readonly int MostRenderers = Math.Max(1, Environment.ProcessorCount / 2);
    private static int _renderers;

    /// <summary>The tune's clip, at once; one not yet under way goes to the front of the tunes waiting to render.</summary>
    public static AudioClip Get(string path)
    {
        var tune = Tunes[path];
        lock (Gate)
        {
            if (!tune.Queued)
            {
                tune.Queued = true;
                Waiting.Insert(0, tune);
            }
            else if (Waiting.Remove(tune))
            {
                Waiting.Insert(0, tune);
            }
            StartRenderers();
        }
        return tune.Clip;
    }

    /// <summary>
    /// Queues every tune not yet asked for behind those that were, in the library's order (the title's
    /// first), to render side by side on half the cores, so the game's own start-up keeps the others.
    /// </summary>
    public static void PrefetchAll()
    {
        lock (Gate)
        {
            foreach (var (path, _) in MusicLibrary.Tunes)
            {
                var tune = Tunes[path];
                if (tune.Queued)
                    continue;
                tune.Queued = true;
                Waiting.Add(tune);
            }
            StartRenderers();
        }
    }

    private static void StartRenderers()
    {
        while (_renderers < MostRenderers && _renderers < Waiting.Count)
        {
            _renderers++;
            Task.Run(RenderWaiting);
        }
    }

    // One renderer takes the first tune waiting until none is left.
    private static void RenderWaiting()
    {
        while (true)
        {
            PendingTune tune;
            lock (Gate)
            {
                if (Waiting.Count == 0)
                {
                    _renderers--;
                    return;
                }
                tune = Waiting[0];
                Waiting.RemoveAt(0);
            }
            try
            {
                tune.Samples.SetResult(StepSequencer.Render(tune.Sheet));
            }
            catch (Exception failure)
            {
                // The tune stays silent; the game plays on.
                Console.Error.WriteLine($"Blockyard: the tune '{tune.Clip.Name}' could not be rendered: {failure.Message}");
                tune.Samples.SetException(failure);
            }
        }
    }

    private static Dictionary<string, PendingTune> Make()
    {
        var tunes = new Dictionary<string, PendingTune>();
        foreach (var (path, sheet) in MusicLibrary.Tunes)
            tunes[path] = new PendingTune(path, sheet);
        return tunes;
    }
}
