namespace Blockyard.Content.Art;

/// <summary>
/// Keeps a <see cref="FlowingLook"/> moving: every <see cref="FrameTime"/> seconds it copies the look's
/// next frame into its texture in place. Nothing is allocated while it runs.
/// </summary>
public sealed class FlowingSurface : Component
{
    public FlowingLook? Look;

    /// <summary>Seconds per pixel of flow: at 0.12 a 2-unit block of water moves about one unit a second.</summary>
    public float FrameTime = 0.12f;

    private int _shown = -1;

    protected override void OnUpdate()
    {
        if (Look is null)
            return;
        var frames = Look.Frames;
        var frame = (int)(Time.TimeSinceStart / FrameTime) % frames.Count;
        if (frame == _shown)
            return;
        _shown = frame;
        var pixels = Look.Texture.Image.Pixels;
        Buffer.BlockCopy(frames[frame], 0, pixels, 0, pixels.Length);
        Look.Texture.MarkChanged();
    }
}
