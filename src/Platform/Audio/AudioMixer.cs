namespace Blockyard.Platform;

/// <summary>Mixes every playing source. Placeholder until the audio model lands.</summary>
public sealed class AudioMixer
{
    internal void EndFrame(float unscaledFrameTime)
    {
        _ = unscaledFrameTime;
    }
}
