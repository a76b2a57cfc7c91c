namespace Blockyard.Platform;

/// <summary>
/// Mixes every playing voice of every enabled <see cref="AudioSource"/> into one interleaved stereo
/// stream. With a sound device, the desktop host sets <see cref="DeviceDriven"/> and pulls blocks with
/// <see cref="Mix"/>, which moves the voices on as it renders them. Without one, the game runs silent:
/// each frame's end moves every voice on by the frame's unscaled time instead, so sounds still end,
/// loops still go round and <see cref="AudioSource.IsPlaying"/> reads the same as with a device.
/// <para>
/// <see cref="Mix"/> may run on the device's own thread: it and every change to a source's voices
/// take <see cref="Gate"/>, held only for the length of one block or one call.
/// </para>
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 44100;

    private readonly List<AudioSource> _sources = [];
    private int _outputSampleRate = DefaultSampleRate;
    private float _masterVolume = 1f;

    /// <summary>Frames per second of the stream <see cref="Mix"/> renders.</summary>
    public int OutputSampleRate
    {
        get => _outputSampleRate;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            lock (Gate)
                _outputSampleRate = value;
        }
    }

    /// <summary>0..1 on the whole mix, before the soft clip.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value)
            ? Math.Clamp(value, 0f, 1f)
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Must be a finite number.");
    }

    /// <summary>True while a real device pulls <see cref="Mix"/>; the frame then leaves the voices to it.</summary>
    public bool DeviceDriven { get; set; }

    /// <summary>Enabled sources in the mix.</summary>
    public int SourceCount => _sources.Count;

    internal Lock Gate { get; } = new();

    /// <summary>
    /// Renders the next block into <paramref name="interleavedStereo"/> (left, right, left, ...),
    /// overwriting it, and moves every playing voice on by that many frames.
    /// </summary>
    public void Mix(Span<float> interleavedStereo)
    {
        if (interleavedStereo.Length % 2 != 0)
            throw new ArgumentException($"A stereo block has an even number of samples, not {interleavedStereo.Length}.", nameof(interleavedStereo));
        interleavedStereo.Clear();
        lock (Gate)
        {
            for (var i = 0; i < _sources.Count; i++)
            {
                var source = _sources[i];
                if (source.HasVoices)
                    source.MixInto(interleavedStereo, _outputSampleRate);
            }
        }
        SoftClip.Apply(interleavedStereo, _masterVolume);
    }

    /// <summary>Voices in progress over every source (main voices and one-shots, paused ones too).</summary>
    public int CountVoices()
    {
        lock (Gate)
        {
            var voices = 0;
            for (var i = 0; i < _sources.Count; i++)
            {
                var source = _sources[i];
                voices += source.OneShotCount + (source.IsPlaying || source.IsPaused ? 1 : 0);
            }
            return voices;
        }
    }

    internal void EndFrame(float unscaledFrameTime)
    {
        if (DeviceDriven || unscaledFrameTime <= 0f)
            return;
        lock (Gate)
        {
            for (var i = 0; i < _sources.Count; i++)
            {
                var source = _sources[i];
                if (source.HasVoices)
                    source.Advance(unscaledFrameTime);
            }
        }
    }

    internal void Join(AudioSource source)
    {
        lock (Gate)
        {
            if (source.MixerSlot >= 0)
                return;
            source.MixerSlot = _sources.Count;
            _sources.Add(source);
        }
    }

    // The last source takes the leaver's place: mixing order does not matter, and leaving stays O(1).
    internal void Leave(AudioSource source)
    {
        lock (Gate)
        {
            var slot = source.MixerSlot;
            if (slot < 0 || slot >= _sources.Count || !ReferenceEquals(_sources[slot], source))
                return;
            source.StopVoices();
            var last = _sources[^1];
            _sources[slot] = last;
            last.MixerSlot = slot;
            _sources.RemoveAt(_sources.Count - 1);
            source.MixerSlot = -1;
        }
    }
}
