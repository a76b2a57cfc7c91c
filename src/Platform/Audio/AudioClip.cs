namespace Blockyard.Platform;

/// <summary>
/// A sound as PCM in memory: samples in -1..1, one or two channels interleaved (left, right, left, ...).
/// An asset: every source that plays it shares the same samples, so nobody writes to them after creation.
/// A clip may also stand for samples still being made elsewhere (a tune rendering in the background):
/// until they are <see cref="IsReady"/> it is silent and has no length, and a source playing it holds at
/// its start, so the sound begins when its samples arrive.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;
    private readonly Task<float[]>? _coming;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, sampleRate, channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames.", nameof(samples));
        _samples = samples;
        Ready = Task.CompletedTask;
    }

    /// <summary>A clip whose samples <paramref name="coming"/> brings later; silent until then.</summary>
    public AudioClip(string name, Task<float[]> coming, int sampleRate = 44100, int channels = 1)
        : this(name, sampleRate, channels)
    {
        ArgumentNullException.ThrowIfNull(coming);
        _samples = [];
        _coming = coming;
        Ready = coming;
    }

    private AudioClip(string name, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = [];
        Ready = Task.CompletedTask;
    }

    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved).</summary>
    public int Channels { get; }

    /// <summary>Whether the samples are here; a clip made from samples always is.</summary>
    public bool IsReady => _coming == null || _coming.IsCompletedSuccessfully;

    /// <summary>Whether the samples are still being made; false once they are here or their making failed (the clip then stays silent).</summary>
    public bool IsComing => _coming is { IsCompleted: false };

    /// <summary>Done when the samples are here.</summary>
    public Task Ready { get; }

    /// <summary>The samples; none while they are still coming.</summary>
    public float[] Samples => _coming is { IsCompletedSuccessfully: true } ? _coming.Result : _samples;

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds at the clip's own rate.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
