namespace Blockyard.Content.Sound;

/// <summary>Sounds of the special plants: the fire grass breathing flames, the blaster charging up and the dream plant's wave.</summary>
public static class SpecialSounds
{
    /// <summary>A puff of flame: a rushing whoosh over a low roar, with crackles.</summary>
    public static float[] FireBreath() => new SoundSketch(241)
        .Noise(0, 0.3f, Envelope.Held(0.05f, 0.2f), 0.7f, new FilterSweep(FilterKind.BandPass, 600, 2400, 0.8f))
        .Noise(0, 0.35f, Envelope.Held(0.03f, 0.2f), 0.4f, FilterSweep.Fixed(FilterKind.LowPass, 400))
        .Noise(0.05f, 0.25f, Envelope.Strike(0.01f, 0.25f), 0.25f, FilterSweep.Fixed(FilterKind.HighPass, 3000), grain: 3000f)
        .Render(-5f);

    /// <summary>The blaster appears: a hollow rising hum that swells toward the shot.</summary>
    public static float[] BlasterReady() => new SoundSketch(242)
        .Tone(Waveform.Saw, 110, 330, 0, 0.7f, new Envelope(0.3f, 0.1f, 0.8f, 0.15f), 0.4f, new FilterSweep(FilterKind.LowPass, 400, 2200))
        .Tone(Waveform.Sine, 220, 660, 0, 0.7f, new Envelope(0.3f, 0.1f, 0.8f, 0.15f), 0.5f)
        .Render(-5f);

    /// <summary>The dream plant's wave: a soft, wobbling chime that fades away.</summary>
    public static float[] DreamWave() => new SoundSketch(243)
        .Add(new Voice { Wave = Waveform.Sine, From = 880, To = 660, Length = 0.4f, Envelope = new Envelope(0.02f, 0.2f, 0.4f, 0.3f), Gain = 0.6f, VibratoHz = 7f, VibratoDepth = 0.4f })
        .Add(new Voice { Wave = Waveform.Triangle, From = 440, To = 330, Length = 0.4f, Envelope = new Envelope(0.04f, 0.2f, 0.4f, 0.3f), Gain = 0.3f })
        .Render(-6f);
}
