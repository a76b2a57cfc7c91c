namespace Blockyard.Content.Sound;

/// <summary>
/// One layer of a sound: an oscillator (or crackle) gliding from <see cref="From"/> to <see cref="To"/> Hz
/// over <see cref="Length"/> seconds, shaped by an envelope and up to two filters, optionally wobbled
/// in pitch (vibrato) and level (tremolo), and optionally sent through a bank of parallel band-passes
/// (formants: the vowels of a groan or a squeal).
/// </summary>
public sealed record Voice
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public float From { get; init; } = 440f;

    public float To { get; init; } = 440f;

    public float Duty { get; init; } = 0.5f;

    /// <summary>When the voice starts, in seconds from the start of the sound.</summary>
    public float Start { get; init; }

    /// <summary>How long the note is held (the envelope's release follows).</summary>
    public float Length { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = Envelope.Strike(0.002f, 0.1f);

    public float Gain { get; init; } = 1f;

    public FilterSweep? Filter { get; init; }

    public FilterSweep? SecondFilter { get; init; }

    public float VibratoHz { get; init; }

    /// <summary>Vibrato depth in semitones either way.</summary>
    public float VibratoDepth { get; init; }

    public float TremoloHz { get; init; }

    /// <summary>0 none, 1 the level dips to silence at each trough.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>
    /// Above 0: instead of a steady tone, random clicks this many times a second (each a few samples of
    /// the wave at a random level): crackling fire, crunching grass, rattling bones.
    /// </summary>
    public float CrackleRate { get; init; }

    /// <summary>Band-pass centres, widths (Q) and levels summed in parallel after the filters.</summary>
    public (float Hz, float Q, float Gain)[] Formants { get; init; } = [];

    public uint Seed { get; init; } = 1;

    public float End => Start + Envelope.Length(Length);
}
