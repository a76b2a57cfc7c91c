namespace Blockyard.Content.Sound;

/// <summary>A clip handed out before its samples are rendered, the recipe that renders them and the promise of them.</summary>
internal sealed class PendingClip
{
    public PendingClip(string path, Func<float[]> render)
    {
        Render = render;
        Samples = new TaskCompletionSource<float[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        Clip = ClipFactory.Pending(path, Samples.Task);
    }

    public Func<float[]> Render { get; }

    public TaskCompletionSource<float[]> Samples { get; }

    public AudioClip Clip { get; }

    /// <summary>Waiting or rendered: asked for, or queued by a prefetch.</summary>
    public bool Queued { get; set; }
}
