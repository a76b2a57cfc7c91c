namespace Blockyard.Content.Sound;

/// <summary>Sounds of the plants and the lawn: planting, growing, peas, fire, bites, sun and breaking items.</summary>
public static class GardenSounds
{
    /// <summary>A plant set in the earth: a soft thump, a leafy rustle and a scatter of soil.</summary>
    public static float[] Plant(int variant = 0)
    {
        var k = 1f + (variant - 1) * 0.09f;
        return new SoundSketch(31 + (uint)variant)
            .Tone(Waveform.Sine, 150 * k, 70 * k, 0, 0.02f, Envelope.Strike(0.003f, 0.06f), 0.9f)
            .Noise(0, 0.02f, Envelope.Strike(0.004f, 0.05f), 0.45f, FilterSweep.Fixed(FilterKind.BandPass, 2600 * k, 0.8f))
            .Add(Crackle(0.01f, 0.09f, 1200 * k, 500, 0.5f))
            .Render(-4f);
    }

    /// <summary>A mushroom growing up: a bright rising arpeggio over a soft swell.</summary>
    public static float[] PlantGrow()
    {
        var sketch = new SoundSketch(35);
        float[] notes = [84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
            sketch.Tone(Waveform.Sine, Synth.NoteFrequency(notes[i]), Synth.NoteFrequency(notes[i]), i * 0.07f, 0.02f, Envelope.Strike(0.003f, 0.12f), 0.5f);
        sketch.Add(new Voice { Wave = Waveform.Triangle, From = 300, To = 600, Length = 0.25f, Envelope = Envelope.Held(0.15f, 0.2f), Gain = 0.35f, Filter = FilterSweep.Fixed(FilterKind.LowPass, 1500) });
        return sketch.Render(-5f);
    }

    /// <summary>A pea fired: a soft "puh" with a rising blip.</summary>
    public static float[] PeaShoot() => new SoundSketch(36)
        .Noise(0, 0.01f, Envelope.Strike(0.002f, 0.03f), 0.8f, FilterSweep.Fixed(FilterKind.BandPass, 700, 1.5f))
        .Tone(Waveform.Sine, 180, 430, 0, 0.04f, Envelope.Strike(0.002f, 0.04f), 0.7f)
        .Render(-5f);

    /// <summary>A pea splatting on a monster.</summary>
    public static float[] PeaHit(int variant = 0)
    {
        var k = 1f + (variant - 1) * 0.12f;
        return new SoundSketch(37 + (uint)variant)
            .Noise(0, 0.02f, Envelope.Strike(0.001f, 0.03f), 0.9f, new FilterSweep(FilterKind.LowPass, 2600 * k, 600 * k))
            .Tone(Waveform.Sine, 260 * k, 120 * k, 0, 0.03f, Envelope.Strike(0.001f, 0.03f), 0.6f)
            .Render(-5f);
    }

    /// <summary>A burning pea on a monster: a short sizzle.</summary>
    public static float[] PeaFireHit() => new SoundSketch(41)
        .Add(Crackle(0, 0.2f, 3200, 600, 0.8f, FilterKind.HighPass))
        .Noise(0, 0.05f, Envelope.Strike(0.004f, 0.1f), 0.35f, FilterSweep.Fixed(FilterKind.BandPass, 5000, 1f))
        .Tone(Waveform.Sine, 300, 140, 0, 0.03f, Envelope.Strike(0.001f, 0.03f), 0.4f)
        .Render(-5f);

    /// <summary>A soul-sand pea bursting: the splat with a cold, hollow whoosh after it.</summary>
    public static float[] SoulHit() => new SoundSketch(50)
        .Noise(0, 0.02f, Envelope.Strike(0.001f, 0.03f), 0.8f, new FilterSweep(FilterKind.LowPass, 2400, 600))
        .Tone(Waveform.Sine, 240, 110, 0, 0.03f, Envelope.Strike(0.001f, 0.03f), 0.5f)
        .Noise(0.02f, 0.15f, Envelope.Held(0.04f, 0.15f), 0.5f, new FilterSweep(FilterKind.BandPass, 1800, 500, 4f))
        .Tone(Waveform.Triangle, 660, 440, 0.02f, 0.15f, new Envelope(0.04f, 0.1f, 0.5f, 0.12f), 0.2f)
        .Render(-5f);

    /// <summary>A plant taking a hit: a rustle of leaves and a green snap.</summary>
    public static float[] PlantHit(int variant = 0)
    {
        var k = 1f + (variant - 0.5f) * 0.14f;
        return new SoundSketch(51 + (uint)variant)
            .Noise(0, 0.03f, Envelope.Strike(0.003f, 0.05f), 0.6f, FilterSweep.Fixed(FilterKind.BandPass, 3000 * k, 0.9f))
            .Add(Crackle(0, 0.05f, 2000 * k, 700, 0.6f))
            .Tone(Waveform.Sine, 420 * k, 260 * k, 0, 0.01f, Envelope.Strike(0.001f, 0.025f), 0.5f)
            .Render(-6f);
    }

    /// <summary>A plant done for: a snap, and a soft droop of falling tone as it wilts.</summary>
    public static float[] PlantDeath() => new SoundSketch(53)
        .Noise(0, 0.01f, Envelope.Strike(0.001f, 0.03f), 0.8f, FilterSweep.Fixed(FilterKind.BandPass, 2200, 1f))
        .Add(Crackle(0, 0.12f, 1800, 500, 0.5f))
        .Tone(Waveform.Triangle, 520, 150, 0.03f, 0.35f, new Envelope(0.01f, 0.1f, 0.6f, 0.12f), 0.45f)
        .Tone(Waveform.Sine, 120, 60, 0.32f, 0.03f, Envelope.Strike(0.002f, 0.06f), 0.6f)
        .Render(-5f);

    /// <summary>Flames on the lawn: a low roar with crackles in it.</summary>
    public static float[] FireBurn() => new SoundSketch(42)
        .Noise(0, 0.4f, Envelope.Held(0.06f, 0.25f), 0.5f, FilterSweep.Fixed(FilterKind.LowPass, 500))
        .Add(Crackle(0, 0.6f, 2500, 45, 1f) with { Envelope = Envelope.Held(0.02f, 0.15f) })
        .Render(-5f);

    /// <summary>A plant catching fire: a whoosh that opens up, then crackles.</summary>
    public static float[] Ignite() => new SoundSketch(43)
        .Noise(0, 0.16f, Envelope.Held(0.05f, 0.25f), 1f, new FilterSweep(FilterKind.LowPass, 300, 2600))
        .Tone(Waveform.Sine, 85, 50, 0, 0.05f, Envelope.Strike(0.004f, 0.1f), 0.5f)
        .Add(Crackle(0.1f, 0.35f, 3000, 60, 0.6f) with { Envelope = Envelope.Held(0.02f, 0.12f) })
        .Render(-4f);

    /// <summary>A monster biting a plant: two crunchy chomps.</summary>
    public static float[] Chomp(int variant = 0)
    {
        var k = 1f + (variant - 1) * 0.1f;
        var sketch = new SoundSketch(44 + (uint)variant);
        foreach (var start in new[] { 0f, 0.09f })
        {
            sketch.Noise(start, 0.01f, Envelope.Strike(0.002f, 0.03f), 0.7f, FilterSweep.Fixed(FilterKind.BandPass, 1400 * k, 2f))
                .Add(Crackle(start, 0.04f, 2500 * k, 900, 0.6f))
                .Tone(Waveform.Sine, 170 * k, 90 * k, start, 0.02f, Envelope.Strike(0.002f, 0.03f), 0.7f);
        }
        return sketch.Render(-5f);
    }

    /// <summary>A worn-out tool breaking: a crack and falling splinters.</summary>
    public static float[] ItemBreak() => new SoundSketch(48)
        .Noise(0, 0.01f, Envelope.Strike(0.001f, 0.02f), 0.9f, FilterSweep.Fixed(FilterKind.HighPass, 1500))
        .Tone(Waveform.Sine, 2400, 1800, 0.02f, 0.05f, Envelope.Strike(0.002f, 0.1f), 0.4f)
        .Tone(Waveform.Sine, 1900, 1400, 0.06f, 0.05f, Envelope.Strike(0.002f, 0.1f), 0.35f)
        .Add(Crackle(0, 0.15f, 3000, 300, 0.6f))
        .Render(-5f);

    /// <summary>Sun collected: two bright bell notes a fifth apart.</summary>
    public static float[] SunPickup() => new SoundSketch(49)
        .Tone(Waveform.Sine, 1319, 1319, 0, 0.02f, Envelope.Strike(0.003f, 0.12f), 0.6f)
        .Tone(Waveform.Sine, 1976, 1976, 0.06f, 0.02f, Envelope.Strike(0.003f, 0.2f), 0.6f)
        .Tone(Waveform.Triangle, 2637, 2637, 0.06f, 0.02f, Envelope.Strike(0.003f, 0.15f), 0.18f)
        .Render(-4f);

    /// <summary>Clicks of noise through a filter: crunching, crackling, rattling.</summary>
    internal static Voice Crackle(float start, float length, float centre, float rate, float gain, FilterKind kind = FilterKind.BandPass) => new()
    {
        Wave = Waveform.Noise,
        From = Synth.SampleRate,
        To = Synth.SampleRate,
        Start = start,
        Length = length,
        Envelope = Envelope.Held(0.004f, 0.04f),
        Gain = gain,
        CrackleRate = rate,
        Filter = FilterSweep.Fixed(kind, centre, 0.9f),
    };
}
