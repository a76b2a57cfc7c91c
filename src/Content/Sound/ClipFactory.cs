namespace Blockyard.Content.Sound;

/// <summary>The one place where samples still to be rendered become the engine's clips (mono, at <see cref="Synth.SampleRate"/>).</summary>
internal static class ClipFactory
{
    public const int Channels = 1;

    /// <summary>A clip whose samples are still rendering; silent until they arrive.</summary>
    public static AudioClip Pending(string name, Task<float[]> samples) => new(name, samples, Synth.SampleRate, Channels);
}
