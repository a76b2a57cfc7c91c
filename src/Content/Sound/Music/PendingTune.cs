namespace Blockyard.Content.Sound;

/// <summary>A tune's clip, handed out before its samples are rendered, and the promise of them.</summary>
internal sealed class PendingTune
{
    public PendingTune(string path, TuneSheet sheet)
    {
        Sheet = sheet;
        Samples = new TaskCompletionSource<float[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        Clip = ClipFactory.Pending(path, Samples.Task);
    }

    public TuneSheet Sheet { get; }

    public TaskCompletionSource<float[]> Samples { get; }

    public AudioClip Clip { get; }

    /// <summary>Waiting or rendered: asked for, or queued by the prefetch.</summary>
    public bool Queued { get; set; }
}
