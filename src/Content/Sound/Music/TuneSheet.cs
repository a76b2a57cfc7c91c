namespace Blockyard.Content.Sound;

/// <summary>
/// A tune as the sequencer reads it: tempo, one chord per bar, the melody, and how the bass, pad,
/// arpeggio and drums accompany it. A bar has 16 steps (sixteenth notes).
/// <list type="bullet">
/// <item><see cref="Chords"/>: one chord a bar, separated by spaces ("C Am F G7", also m7, maj7, sus2, sus4, dim, 5).</item>
/// <item><see cref="Melody"/>: notes with their length in steps ("E5/4 G5/2 ./2"), '.' a rest, '-' holding the
/// note before; bars separated by '|', each adding up to 16 steps.</item>
/// <item><see cref="DrumBars"/>: a pattern letter a bar ('-' no drums) from <see cref="Drums"/>; spaces are ignored.</item>
/// </list>
/// The tune loops: the last bar leads back into the first, and notes still ringing at the end sound
/// over the start.
/// </summary>
public sealed record TuneSheet
{
    public required string Name { get; init; }

    public required float Bpm { get; init; }

    public required string Chords { get; init; }

    public required string Melody { get; init; }

    public Instrument Lead { get; init; } = Instrument.SquareLead;

    public float LeadDuty { get; init; } = 0.25f;

    /// <summary>The melody played this many octaves up (or down, below 0).</summary>
    public int LeadOctave { get; init; }

    /// <summary>A quiet repeat of each melody note three steps later, like an echo off the hills.</summary>
    public bool Echo { get; init; } = true;

    public BassStyle Bass { get; init; } = BassStyle.RootFifth;

    public ArpStyle Arp { get; init; } = ArpStyle.None;

    public bool Pad { get; init; } = true;

    /// <summary>How bright the pad is: its low-pass cutoff in Hz.</summary>
    public float PadCutoff { get; init; } = 1400f;

    public IReadOnlyDictionary<char, DrumPattern> Drums { get; init; } = new Dictionary<char, DrumPattern>();

    public string DrumBars { get; init; } = "";

    /// <summary>0 straight; up to 0.5 delays every second sixteenth by that part of a step (a lazy shuffle).</summary>
    public float Swing { get; init; }

    public float LeadGain { get; init; } = 1f;

    public float BassGain { get; init; } = 1f;

    public float PadGain { get; init; } = 1f;

    public float ArpGain { get; init; } = 1f;

    public float DrumGain { get; init; } = 1f;
}
