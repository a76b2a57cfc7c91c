namespace Blockyard.Content.Sound;

/// <summary>Sounds of the world around the battles: portals, the boss's beam and the nether's rumble.</summary>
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

    /// <summary>
    /// The nether's far-off ambience, one of three: a slow swell of deep rumble with a low moan gliding
    /// under it, and in the later variants a faint hollow whistle on top.
    /// </summary>
    public static float[] NetherAmbience(int variant)
    {
        var root = 46f + 7f * variant;
        var sketch = new SoundSketch(193u + (uint)variant)
            .Noise(0, 1.6f, Envelope.Held(0.9f, 1.2f), 0.7f, new FilterSweep(FilterKind.LowPass, 160, 260 + 60 * variant))
            .Add(new Voice { Wave = Waveform.Sine, From = root, To = root * 0.85f, Length = 1.6f, Envelope = Envelope.Held(0.8f, 1.1f), Gain = 0.55f, VibratoHz = 0.7f, VibratoDepth = 0.6f })
            .Add(new Voice { Wave = Waveform.Triangle, From = root * 1.5f, To = root * 1.4f, Start = 0.3f, Length = 1.4f, Envelope = Envelope.Held(0.7f, 0.9f), Gain = 0.18f, VibratoHz = 1.3f, VibratoDepth = 0.8f });
        if (variant > 0)
            sketch.Add(new Voice { Wave = Waveform.Sine, From = 620f + 90f * variant, To = 540f, Start = 0.8f, Length = 1f, Envelope = Envelope.Held(0.5f, 0.7f), Gain = 0.06f, VibratoHz = 5, VibratoDepth = 1.2f });
        return sketch.Render(-9f);
    }

    /// <summary>A chainsaw pulled into life: a few sputtering coughs that catch.</summary>
    public static float[] ChainSawStart() => new SoundSketch(196)
        .Tone(Waveform.Saw, 60, 90, 0, 0.12f, Envelope.Strike(0.005f, 0.1f), 0.6f, FilterSweep.Fixed(FilterKind.LowPass, 900))
        .Tone(Waveform.Saw, 70, 110, 0.2f, 0.12f, Envelope.Strike(0.005f, 0.1f), 0.6f, FilterSweep.Fixed(FilterKind.LowPass, 1100))
        .Tone(Waveform.Saw, 80, 160, 0.4f, 0.35f, Envelope.Held(0.01f, 0.1f), 0.7f, FilterSweep.Fixed(FilterKind.LowPass, 1500))
        .Render(-5f);

    /// <summary>The chainsaw running: a buzzing rasp that rises and falls.</summary>
    public static float[] ChainSawRun() => new SoundSketch(197)
        .Add(new Voice { Wave = Waveform.Saw, From = 140, To = 180, Length = 0.8f, Envelope = Envelope.Held(0.02f, 0.15f), Gain = 0.7f, TremoloHz = 30, TremoloDepth = 0.5f })
        .Noise(0, 0.8f, Envelope.Held(0.02f, 0.15f), 0.4f, FilterSweep.Fixed(FilterKind.BandPass, 2400, 1.5f))
        .Render(-5f);
}
