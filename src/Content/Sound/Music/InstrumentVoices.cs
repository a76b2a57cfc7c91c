/*
 * Turns one note into the layered voices that make up its sound. For picks a recipe by instrument,
 * scaling each layer's base gain by the note's velocity and the tune sheet's gain for that part;
 * percussion is passed to Drum, which uses Noise for its hiss and clicks. Nothing is stored
 * between calls, so the voices follow from the note, the sheet and the seed alone.
 */
namespace Blockyard.Content.Sound;

/// <summary>How each instrument of the band sounds a note: the voices the sequencer renders for it.</summary>
public static class InstrumentVoices
{
    /// <summary>
    /// An iterator: voices are made only as the caller enumerates, and made afresh on each pass.
    /// Layers take seed, seed + 1 and seed + 2, so notes whose seeds are less than three apart can
    /// share one.
    /// </summary>
    public static IEnumerable<Voice> For(NoteEvent note, TuneSheet sheet, uint seed)
    {
        var f = Synth.NoteFrequency(note.Note);
        var v = note.Velocity;
        switch (note.Instrument)
        {
            case Instrument.SquareLead:
                // The last factor is 1 at a duty of 0.5 and 1.5 at 0.25, raising the base gain
                // from 0.2 to 0.3. Vibrato needs a length above 0.3, so a note of exactly 0.3
                // stays steady.
                yield return new Voice
                {
                    Wave = Waveform.Square, Duty = sheet.LeadDuty, From = f, To = f, Length = note.Length,
                    // A thin pulse is scaled down to stay within full scale; its gain gives the loudness back.
                    Envelope = new Envelope(0.006f, 0.12f, 0.6f, 0.09f), Gain = 0.2f * v * sheet.LeadGain * 2f * Math.Max(sheet.LeadDuty, 1f - sheet.LeadDuty),
                    VibratoHz = 5.2f, VibratoDepth = note.Length > 0.3f ? 0.1f : 0f, Filter = FilterSweep.Fixed(FilterKind.LowPass, 4200), Seed = seed,
                };
                break;
            case Instrument.Bell:
                yield return new Voice { Wave = Waveform.Sine, From = f, To = f, Length = note.Length, Envelope = new Envelope(0.003f, 0.5f, 0.25f, 0.35f), Gain = 0.26f * v * sheet.LeadGain, Seed = seed };
                // At 2.76 times the pitch this partial falls between harmonics: a 440 Hz note puts
                // it near 1214 Hz. Its decay of 0.18 is shorter than the octave layer's 0.3, so
                // the clang goes first.
                yield return new Voice { Wave = Waveform.Sine, From = f * 2.76f, To = f * 2.76f, Length = note.Length, Envelope = Envelope.Strike(0.002f, 0.18f), Gain = 0.07f * v * sheet.LeadGain, Seed = seed + 1 };
                yield return new Voice { Wave = Waveform.Triangle, From = f * 2f, To = f * 2f, Length = note.Length, Envelope = Envelope.Strike(0.003f, 0.3f), Gain = 0.05f * v * sheet.LeadGain, Seed = seed + 2 };
                break;
            case Instrument.Pluck:
                // The cutoff falls from 3200 to 700 during the note, so it starts bright and dulls
                // as it fades.
                yield return new Voice
                {
                    Wave = Waveform.Saw, From = f, To = f, Length = note.Length, Envelope = Envelope.Strike(0.002f, 0.16f),
                    Gain = 0.1f * v * sheet.ArpGain, Filter = new FilterSweep(FilterKind.LowPass, 3200, 700, 0.9f), Seed = seed,
                };
                break;
            case Instrument.TriangleBass:
                yield return new Voice { Wave = Waveform.Triangle, From = f, To = f, Length = note.Length, Envelope = new Envelope(0.004f, 0.12f, 0.75f, 0.06f), Gain = 0.34f * v * sheet.BassGain, Seed = seed };
                // A sine one octave down, at about a third of the triangle's gain. Both layers use
                // the same envelope, so they swell and fade as one note.
                yield return new Voice { Wave = Waveform.Sine, From = f * 0.5f, To = f * 0.5f, Length = note.Length, Envelope = new Envelope(0.004f, 0.12f, 0.75f, 0.06f), Gain = 0.12f * v * sheet.BassGain, Seed = seed + 1 };
                break;
            case Instrument.SoftPad:
                // The seed picks one of five vibrato rates from 0.35 to 0.63 Hz; seed 7 gives 0.35
                // + 2 x 0.07 = 0.49. Chord notes with different seeds can thus waver apart.
                yield return new Voice
                {
                    Wave = Waveform.Saw, From = f, To = f, Length = note.Length, Envelope = new Envelope(0.35f, 0.4f, 0.8f, 0.6f),
                    Gain = 0.05f * v * sheet.PadGain, Filter = FilterSweep.Fixed(FilterKind.LowPass, sheet.PadCutoff, 0.6f),
                    VibratoHz = 0.35f + (seed % 5) * 0.07f, VibratoDepth = 0.08f, Seed = seed,
                };
                // Tuned 0.3 percent sharp: at 220 Hz it sounds 220.66 Hz, a slow beat of 0.66 Hz
                // against the saw.
                yield return new Voice { Wave = Waveform.Triangle, From = f * 1.003f, To = f * 1.003f, Length = note.Length, Envelope = new Envelope(0.4f, 0.4f, 0.8f, 0.6f), Gain = 0.05f * v * sheet.PadGain, Seed = seed + 1 };
                break;
            // Any instrument without a case above lands here. A new melodic one must get its own
            // case, or Drum's default will play it as the low tom. DrumGain is already folded into
            // the velocity passed on.
            default:
                foreach (var voice in Drum(note.Instrument, v * sheet.DrumGain, seed))
                    yield return voice;
                break;
        }
    }

    /// <summary>
    /// Pitches are fixed per drum, so the note's own pitch has no effect.
    /// </summary>
    private static IEnumerable<Voice> Drum(Instrument drum, float v, uint seed)
    {
        switch (drum)
        {
            case Instrument.Kick:
                // The fall from 150 to 45 Hz gives the thump; the very short noise after it adds
                // the click of the beater.
                yield return new Voice { Wave = Waveform.Sine, From = 150, To = 45, Length = 0.09f, Envelope = Envelope.Strike(0.001f, 0.1f), Gain = 0.55f * v, Seed = seed };
                yield return Noise(0.0005f, 0.004f, 0.1f * v, FilterSweep.Fixed(FilterKind.BandPass, 3000, 1f), seed + 1);
                break;
            case Instrument.Snare:
                yield return Noise(0.001f, 0.075f, 0.3f * v, FilterSweep.Fixed(FilterKind.BandPass, 1900, 0.7f), seed);
                yield return new Voice { Wave = Waveform.Triangle, From = 190, To = 160, Length = 0.02f, Envelope = Envelope.Strike(0.001f, 0.04f), Gain = 0.22f * v, Seed = seed + 1 };
                break;
            case Instrument.Rim:
                yield return new Voice { Wave = Waveform.Triangle, From = 820, To = 780, Length = 0.01f, Envelope = Envelope.Strike(0.0005f, 0.015f), Gain = 0.2f * v, Seed = seed };
                yield return Noise(0.0005f, 0.01f, 0.08f * v, FilterSweep.Fixed(FilterKind.BandPass, 2500, 1.5f), seed + 1);
                break;
            case Instrument.HatClosed:
                yield return Noise(0.0005f, 0.02f, 0.12f * v, FilterSweep.Fixed(FilterKind.HighPass, 7000), seed);
                break;
            case Instrument.HatOpen:
                // Differs from the closed hat chiefly in its decay, 0.11 against 0.02, with a
                // slightly lower gain.
                yield return Noise(0.001f, 0.11f, 0.09f * v, FilterSweep.Fixed(FilterKind.HighPass, 6500), seed);
                break;
            case Instrument.TomHigh:
                yield return new Voice { Wave = Waveform.Sine, From = 210, To = 150, Length = 0.05f, Envelope = Envelope.Strike(0.001f, 0.12f), Gain = 0.4f * v, Seed = seed };
                break;
            default:
                yield return new Voice { Wave = Waveform.Sine, From = 135, To = 95, Length = 0.06f, Envelope = Envelope.Strike(0.001f, 0.15f), Gain = 0.45f * v, Seed = seed };
                break;
        }
    }

    /// <summary>
    /// From equals To, so there is no sweep; hits differ only in envelope, gain, filter and seed.
    /// </summary>
    private static Voice Noise(float attack, float decay, float gain, FilterSweep filter, uint seed) => new()
    {
        Wave = Waveform.Noise, From = Synth.SampleRate, To = Synth.SampleRate, Length = 0.01f,
        Envelope = Envelope.Strike(attack, decay), Gain = gain, Filter = filter, Seed = seed,
    };
}
