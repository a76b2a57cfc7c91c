namespace Blockyard.Content.Art;

/// <summary>
/// Keeps the shared water picture moving: every <see cref="FrameTime"/> seconds it copies the next of
/// <see cref="WaterLook"/>'s frames into the texture in place. Nothing is allocated while it runs.
/// </summary>
public sealed class FlowingWater : Component
{
    /// <summary>Seconds per pixel of flow: a 2-unit block of water moves about one unit a second.</summary>
    public float FrameTime = 0.12f;

    private int _shown = -1;

    protected override void OnUpdate()
    {
        var frames = WaterLook.Frames;
        var frame = (int)(Time.TimeSinceStart / FrameTime) % frames.Count;
        if (frame == _shown)
            return;
        _shown = frame;
        var texture = WaterLook.Texture;
        Buffer.BlockCopy(frames[frame], 0, texture.Image.Pixels, 0, frames[frame].Length);
        texture.MarkChanged();
    }
}
