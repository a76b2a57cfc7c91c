namespace Blockyard.Content.Sound;

/// <summary>
/// The one queue that renders sounds and tunes in the background, on half the cores so the game keeps
/// the others. A clip asked for goes to the front, ahead of everything merely prefetched, so what a
/// scene is about to play is rendered first. The program holds the queue while it starts, so the
/// renderers do not slow the first frame, and lets it go once that frame is on screen.
/// </summary>
public static class ClipRenderQueue
{
    private static readonly object Gate = new();
    private static readonly LinkedList<PendingClip> Waiting = [];
    private static readonly Dictionary<PendingClip, LinkedListNode<PendingClip>> Nodes = new(ReferenceEqualityComparer.Instance);
    private static readonly int MostRenderers = Math.Max(1, Environment.ProcessorCount / 2);
    private static int _renderers;
    private static bool _held;

    /// <summary>Keeps clips queued but unrendered until <see cref="Release"/>; a renderer at work finishes its clip first.</summary>
    public static void Hold()
    {
        lock (Gate)
            _held = true;
    }

    /// <summary>Lets the renderers take the clips waiting.</summary>
    public static void Release()
    {
        lock (Gate)
        {
            _held = false;
            StartRenderers();
        }
    }

    /// <summary>Puts the clip at the front of the queue, unless it is rendering or done; hands its clip back.</summary>
    internal static AudioClip Ask(PendingClip pending)
    {
        lock (Gate)
        {
            if (!pending.Queued)
            {
                pending.Queued = true;
                Nodes[pending] = Waiting.AddFirst(pending);
            }
            else if (Nodes.TryGetValue(pending, out var node) && node != Waiting.First)
            {
                Waiting.Remove(node);
                Waiting.AddFirst(node);
            }
            StartRenderers();
        }
        return pending.Clip;
    }

    /// <summary>Queues every clip not yet asked for behind those that were, in the order given.</summary>
    internal static void Prefetch(IEnumerable<PendingClip> clips)
    {
        lock (Gate)
        {
            foreach (var pending in clips)
            {
                if (pending.Queued)
                    continue;
                pending.Queued = true;
                Nodes[pending] = Waiting.AddLast(pending);
            }
            StartRenderers();
        }
    }

    private static void StartRenderers()
    {
        while (!_held && _renderers < MostRenderers && _renderers < Waiting.Count)
        {
            _renderers++;
            Task.Run(RenderWaiting);
        }
    }

    // One renderer takes the first clip waiting until none is left.
    private static void RenderWaiting()
    {
        while (true)
        {
            PendingClip pending;
            lock (Gate)
            {
                if (_held || Waiting.First is not { } first)
                {
                    _renderers--;
                    return;
                }
                pending = first.Value;
                Waiting.RemoveFirst();
                Nodes.Remove(pending);
            }
            try
            {
                pending.Samples.SetResult(pending.Render());
            }
            catch (Exception failure)
            {
                // The clip stays silent; the game plays on.
                Console.Error.WriteLine($"Blockyard: the sound '{pending.Clip.Name}' could not be rendered: {failure.Message}");
                pending.Samples.SetException(failure);
            }
        }
    }
}
