/*
 * Builds four multi-voice cues as sample arrays, with every pitch, start and length written out by
 * hand. Each public method starts its own SoundSketch with a fixed seed, adds voices at absolute
 * start times, and renders once at the end. The note-based cues share the private helpers for
 * melody, chord and bass voices, so a change to a helper's tone is heard in each cue that uses it.
 */
namespace Blockyard.Content.Sound;

/// <summary>The longer cues of a battle: the big-wave horn, ready-set-plant, and the win and loss jingles.</summary>
public static class Jingles
{
    /// <summary>The big-wave warning: a low brass horn that swells, bends up and holds.</summary>
    public static float[] WaveSiren()
    {
        var sketch = new SoundSketch(200);
        // Detune is added after the 1.12 bend, so it stays a constant offset: the two 110 voices
        // run 110 to 123.2 and 110.7 to 123.9, beating slowly against each other throughout. 220
        // is the octave and 165 the fifth.
        foreach (var (pitch, gain, detune) in new[] { (110f, 0.6f, 0f), (110f, 0.5f, 0.7f), (220f, 0.35f, -0.5f), (165f, 0.25f, 0.3f) })
        {
            sketch.Add(new Voice
            {
                Wave = Waveform.Saw, From = pitch + detune, To = pitch * 1.12f + detune, Length = 1.1f, Envelope = Envelope.Held(0.25f, 0.45f), Gain = gain,
                Filter = new FilterSweep(FilterKind.LowPass, 350, 2200, 0.9f), VibratoHz = 5, VibratoDepth = 0.12f,
            });
        }
        return sketch.Render(-3f);
    }

    /// <summary>"Ready... set... plant!": two beeps and a higher, longer third.</summary>
    public static float[] ReadySetPlant()
    {
        var sketch = new SoundSketch(201);
        // The beeps start 0.55 apart, and the third cue at 1.1 keeps that step; move one and the
        // count turns uneven.
        foreach (var start in new[] { 0f, 0.55f })
            sketch.Add(Lead(69, start, 0.18f, 0.7f));
        // Note 81 is an octave above the beeps' 69; the quieter triangle at 88 adds a fifth on
        // top.
        sketch.Add(Lead(81, 1.1f, 0.45f, 0.8f)).Add(Lead(88, 1.1f, 0.45f, 0.35f) with { Wave = Waveform.Triangle });
        return sketch.Render(-3f);
    }

    /// <summary>The win: a rising fanfare in C and a bright held chord over a bass.</summary>
    public static float[] Win()
    {
        var sketch = new SoundSketch(202);
        (float Time, int Note, float Length)[] melody = [(0f, 72, 0.13f), (0.15f, 76, 0.13f), (0.3f, 79, 0.13f), (0.45f, 84, 0.35f), (0.85f, 81, 0.1f), (0.97f, 84, 0.7f)];
        foreach (var (time, note, length) in melody)
            sketch.Add(Lead(note, time, length, 0.6f));
        // The chord enters at 0.97 with the melody's last note and shares its 0.7 length, so these
        // times must change together.
        foreach (var note in new[] { 64, 67, 72 })
            sketch.Add(Pad(note, 0.97f, 0.7f, 0.22f));
        foreach (var (time, note) in new[] { (0f, 48), (0.45f, 43), (0.97f, 48) })
            sketch.Add(Bass(note, time, 0.4f));
        return sketch.Render(-3f);
    }

    /// <summary>The loss: four notes sinking by semitones, the last one wavering, over a low minor chord.</summary>
    public static float[] Lose()
    {
        var sketch = new SoundSketch(203);
        (float Time, int Note, float Length)[] melody = [(0f, 67, 0.3f), (0.38f, 66, 0.3f), (0.76f, 65, 0.3f), (1.14f, 64, 0.9f)];
        // Only the last note, at 1.14, passes the time > 1 test and wavers; retiming the melody
        // can move that effect to other notes.
        foreach (var (time, note, length) in melody)
            sketch.Add(Lead(note, time, length, 0.6f) with { Duty = 0.5f, VibratoHz = time > 1f ? 5.5f : 0f, VibratoDepth = time > 1f ? 0.35f : 0f, Filter = FilterSweep.Fixed(FilterKind.LowPass, 1800) });
        foreach (var note in new[] { 52, 55, 59 })
            sketch.Add(Pad(note, 1.14f, 0.9f, 0.18f));
        // Note 40 lies an octave below the chord's lowest note, 52, and starts with it.
        sketch.Add(Bass(40, 1.14f, 0.9f));
        return sketch.Render(-3f);
    }

    private static Voice Lead(int note, float start, float length, float gain)
    {
        var f = Synth.NoteFrequency(note);
        return new Voice
        {
            Wave = Waveform.Square, Duty = 0.25f, From = f, To = f, Start = start, Length = length,
            Envelope = new Envelope(0.005f, 0.12f, 0.65f, 0.12f), Gain = gain, Filter = FilterSweep.Fixed(FilterKind.LowPass, 3500),
        };
    }

    private static Voice Pad(int note, float start, float length, float gain)
    {
        var f = Synth.NoteFrequency(note);
        return new Voice
        {
            Wave = Waveform.Triangle, From = f, To = f, Start = start, Length = length,
            Envelope = new Envelope(0.06f, 0.2f, 0.8f, 0.4f), Gain = gain, VibratoHz = 4.5f, VibratoDepth = 0.08f,
        };
    }

    private static Voice Bass(int note, float start, float length)
    {
        var f = Synth.NoteFrequency(note);
        return new Voice { Wave = Waveform.Triangle, From = f, To = f, Start = start, Length = length, Envelope = new Envelope(0.005f, 0.15f, 0.7f, 0.15f), Gain = 0.55f };
    }
}
