namespace Blockyard.Platform;

/// <summary>
/// Plays sounds on its object. The main voice plays <see cref="Clip"/> (music, ambience, a looping
/// hum); <see cref="PlayOneShot"/> fires overlapping extra voices (hits, pops, footsteps) that end on
/// their own. A source is heard only while it is active and enabled: enabling it joins the engine's
/// mixer (and plays its clip if <see cref="PlayOnEnable"/>), disabling or destroying it stops every
/// voice and leaves. Every play request is kept in <see cref="Played"/> so a test can check what was
/// asked for, with or without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>One-shots that can sound at once on one source; a new one beyond this replaces the oldest.</summary>
    public const int MaxOneShots = 16;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private AudioVoice _main;
    private AudioVoice[] _oneShots = [];
    private int _oneShotCount;
    private PlayHistory _history = new();
    private AudioMixer? _mixer;

    /// <summary>The clip of the main voice. Changing it stops the main voice; call <see cref="Play"/> to start the new one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            _clip = value;
            if (_mixer is not { } mixer)
                return;
            lock (mixer.Gate)
                _main = default;
        }
    }

    /// <summary>0..1; values outside are clamped. One-shots follow it while they sound.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(Finite(value, nameof(Volume)), 0f, 1f);
    }

    /// <summary>Playback speed and pitch together: 2 is an octave up and twice as fast. Not below 0.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Max(0f, Finite(value, nameof(Pitch)));
    }

    /// <summary>Whether the main voice starts over at its clip's end. One-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip whenever the source is enabled, as music and ambience sources do.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Silences the source; its voices keep moving, so unmuting picks up where they would be.</summary>
    public bool Mute { get; set; }

    /// <summary>The main voice is sounding (false while paused or stopped).</summary>
    public bool IsPlaying => _main.Clip != null && !_main.Paused;

    /// <summary>The main voice has a clip in progress but is paused.</summary>
    public bool IsPaused => _main.Clip != null && _main.Paused;

    /// <summary>Seconds into the main voice's clip; 0 when stopped. (The game clock stays reachable as Engine.Time.)</summary>
    public new float Time
    {
        get
        {
            var voice = _main;
            return voice.Clip is { } clip ? (float)(voice.Position / clip.SampleRate) : 0f;
        }
    }

    /// <summary>One-shots still in progress (paused ones included).</summary>
    public int OneShotCount => _oneShotCount;

    /// <summary>This source's place in its mixer's list, or -1; kept by the mixer.</summary>
    internal int MixerSlot { get; set; } = -1;

    internal bool HasVoices => _main.Clip != null || _oneShotCount > 0;

    /// <summary>What this source was asked to play, oldest first; the last <see cref="PlayHistory.Limit"/> requests.</summary>
    public IReadOnlyList<AudioPlay> Played => _history;

    public int PlayCount(AudioClip clip) => _history.CountOf(clip);

    public void ClearHistory() => _history.Clear();

    /// <summary>Starts the main voice from the beginning of <see cref="Clip"/>, and lets paused one-shots go on.</summary>
    public void Play()
    {
        if (_clip is not { } clip || _mixer is not { } mixer)
            return;
        lock (mixer.Gate)
        {
            Record(clip, _volume, isOneShot: false);
            // A clip whose samples are still coming is started too: its voice waits at the start for them.
            _main = clip.FrameCount > 0 || clip.IsComing ? AudioVoice.Start(clip, 1f) : default;
            SetPaused(false);
        }
    }

    /// <summary>Plays a clip once on top of whatever this source is playing, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var scale = Math.Max(0f, Finite(volumeScale, nameof(volumeScale)));
        if (_mixer is not { } mixer)
            return;
        lock (mixer.Gate)
        {
            Record(clip, _volume * scale, isOneShot: true);
            // A clip whose samples are still coming is started too, and sounds when they arrive.
            if (clip.FrameCount > 0 || clip.IsComing)
                AddOneShot(AudioVoice.Start(clip, scale));
        }
    }

    /// <summary>Holds the main voice and every one-shot where they are.</summary>
    public void Pause()
    {
        if (_mixer is not { } mixer)
            return;
        lock (mixer.Gate)
            SetPaused(true);
    }

    /// <summary>Continues what <see cref="Pause"/> held.</summary>
    public void Resume()
    {
        if (_mixer is not { } mixer)
            return;
        lock (mixer.Gate)
            SetPaused(false);
    }

    /// <summary>The same as <see cref="Resume"/>.</summary>
    public void UnPause() => Resume();

    /// <summary>Ends the main voice and every one-shot.</summary>
    public void Stop()
    {
        if (_mixer is not { } mixer)
            return;
        lock (mixer.Gate)
            StopVoices();
    }

    protected internal override void OnEnable()
    {
        _mixer = Engine.Audio;
        _mixer.Join(this);
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Leave();

    protected internal override void OnDestroy() => Leave();

    internal override void ResetAfterCopy()
    {
        _main = default;
        _oneShots = [];
        _oneShotCount = 0;
        _history = new PlayHistory();
        _mixer = null;
        MixerSlot = -1;
    }

    /// <summary>Adds every unpaused voice into interleaved stereo at <paramref name="outputRate"/>; frees voices that end. Caller holds the gate.</summary>
    internal void MixInto(Span<float> output, int outputRate)
    {
        var gain = Mute ? 0f : _volume;
        if (_main.Clip is { } clip && !_main.Paused && !_main.MixInto(output, StepOf(clip, outputRate), gain, Loop))
            _main = default;
        var kept = 0;
        for (var i = 0; i < _oneShotCount; i++)
        {
            ref var voice = ref _oneShots[i];
            if (voice.Paused || voice.MixInto(output, StepOf(voice.Clip!, outputRate), gain * voice.VolumeScale, loop: false))
                _oneShots[kept++] = voice;
        }
        ReleaseFrom(kept);
    }

    /// <summary>Moves every unpaused voice on by <paramref name="seconds"/> without sound; frees voices that end. Caller holds the gate.</summary>
    internal void Advance(float seconds)
    {
        if (_main.Clip is { } clip && !_main.Paused && !_main.Advance(FramesIn(clip, seconds), Loop))
            _main = default;
        var kept = 0;
        for (var i = 0; i < _oneShotCount; i++)
        {
            ref var voice = ref _oneShots[i];
            if (voice.Paused || voice.Advance(FramesIn(voice.Clip!, seconds), loop: false))
                _oneShots[kept++] = voice;
        }
        ReleaseFrom(kept);
    }

    /// <summary>Ends every voice at once. Caller holds the gate.</summary>
    internal void StopVoices()
    {
        _main = default;
        ReleaseFrom(0);
    }

    private double StepOf(AudioClip clip, int outputRate) => (double)clip.SampleRate * _pitch / outputRate;

    private double FramesIn(AudioClip clip, float seconds) => (double)seconds * clip.SampleRate * _pitch;

    private void Leave()
    {
        if (_mixer is not { } mixer)
            return;
        mixer.Leave(this);
        _mixer = null;
    }

    private void Record(AudioClip clip, float volume, bool isOneShot) =>
        _history.Add(new AudioPlay(clip, volume, isOneShot, Engine.Time.TimeSinceStart));

    // One-shots stay in age order, oldest first, so the one to steal is always at the front.
    private void AddOneShot(AudioVoice voice)
    {
        if (_oneShotCount == MaxOneShots)
        {
            Array.Copy(_oneShots, 1, _oneShots, 0, MaxOneShots - 1);
            _oneShotCount--;
        }
        else if (_oneShotCount == _oneShots.Length)
        {
            Array.Resize(ref _oneShots, Math.Min(MaxOneShots, Math.Max(4, _oneShots.Length * 2)));
        }
        _oneShots[_oneShotCount++] = voice;
    }

    // Clears the slots past the survivors so ended voices do not keep their clips alive.
    private void ReleaseFrom(int kept)
    {
        if (kept < _oneShotCount)
            Array.Clear(_oneShots, kept, _oneShotCount - kept);
        _oneShotCount = kept;
    }

    private void SetPaused(bool paused)
    {
        if (_main.Clip != null)
            _main.Paused = paused;
        for (var i = 0; i < _oneShotCount; i++)
            _oneShots[i].Paused = paused;
    }

    private static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "Must be a finite number.");
}
