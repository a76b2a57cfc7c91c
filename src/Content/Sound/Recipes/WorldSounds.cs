namespace Blockyard.Content.Sound;

/// <summary>Sounds of the world around the battles: portals and the boss's beam.</summary>
public static class WorldSounds
{
    /// <summary>A portal's warble: a wavering tone gliding down (or up) through a swirl of noise.</summary>
    public static float[] Portal(bool rising)
    {
        var (from, to) = rising ? (230f, 520f) : (520f, 220f);
        return new SoundSketch(rising ? 191u : 190u)
            .Add(new Voice { Wave = Waveform.Sine, From = from, To = to, Length = 0.5f, Envelope = Envelope.Held(0.05f, 0.3f), Gain = 0.6f, VibratoHz = 14, VibratoDepth = 2.5f })
            .Add(new Voice { Wave = Waveform.Triangle, From = from * 2, To = to * 2, Length = 0.45f, Envelope = Envelope.Held(0.08f, 0.3f), Gain = 0.2f, VibratoHz = 11, VibratoDepth = 2f })
            .Noise(0, 0.4f, Envelope.Held(0.12f, 0.3f), 0.5f, new FilterSweep(FilterKind.BandPass, rising ? 400 : 2500, rising ? 2500 : 400, 3f))
            .Render(-5f);
    }

    /// <summary>The boss's great beam: a charging whine that snaps into a zap.</summary>
    public static float[] BossBeam() => new SoundSketch(192)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 180, To = 900, Length = 0.55f, Envelope = Envelope.Held(0.3f, 0.05f), Gain = 0.7f,
            Filter = new FilterSweep(FilterKind.BandPass, 600, 2400, 2f), VibratoHz = 6, VibratoDepth = 0.3f,
        })
        .Noise(0, 0.55f, Envelope.Held(0.4f, 0.05f), 0.3f, new FilterSweep(FilterKind.HighPass, 1500, 6000))
        .Add(new Voice { Wave = Waveform.Square, Duty = 0.4f, From = 1300, To = 260, Start = 0.55f, Length = 0.1f, Envelope = Envelope.Strike(0.002f, 0.12f), Gain = 0.9f, Filter = FilterSweep.Fixed(FilterKind.LowPass, 5000) })
        .Noise(0.55f, 0.05f, Envelope.Strike(0.002f, 0.12f), 0.6f, new FilterSweep(FilterKind.LowPass, 4000, 300))
        .Render(-4f);
}
