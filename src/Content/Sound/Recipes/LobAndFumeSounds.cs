namespace Blockyard.Content.Sound;

/// <summary>Sounds of the pitchers, the fighting mushrooms and the mine: the throw, the vine's creak, the pumpkin's smash and flare, the spore's puff, the fumes and the mine breaking the soil.</summary>
public static class LobAndFumeSounds
{
    /// <summary>An arm swinging over: a rising whoosh with a wooden knock at the top.</summary>
    public static float[] Throw(int variant = 0)
    {
        var k = 1f + variant * 0.1f;
        return new SoundSketch(61 + (uint)variant)
            .Noise(0, 0.18f, Envelope.Held(0.08f, 0.12f), 0.7f, new FilterSweep(FilterKind.BandPass, 400 * k, 2200 * k, 1.2f))
            .Tone(Waveform.Sine, 420 * k, 260 * k, 0.14f, 0.02f, Envelope.Strike(0.002f, 0.05f), 0.5f)
            .Render(-6f);
    }

    /// <summary>The pumpkin pitcher's vine pulled taut: a short creak.</summary>
    public static float[] VineCreak(int variant = 0)
    {
        var k = 1f + variant * 0.12f;
        return new SoundSketch(63 + (uint)variant)
            .Add(GardenSounds.Crackle(0, 0.14f, 900 * k, 120, 0.6f))
            .Tone(Waveform.Saw, 140 * k, 180 * k, 0, 0.12f, new Envelope(0.02f, 0.06f, 0.4f, 0.05f), 0.25f, FilterSweep.Fixed(FilterKind.LowPass, 900))
            .Render(-7f);
    }

    /// <summary>A pumpkin bursting on a monster: a deep wet thud.</summary>
    public static float[] PumpkinSmash(int variant = 0)
    {
        var k = 1f + variant * 0.1f;
        return new SoundSketch(65 + (uint)variant)
            .Tone(Waveform.Sine, 120 * k, 50 * k, 0, 0.06f, Envelope.Strike(0.002f, 0.12f), 1f)
            .Noise(0, 0.05f, Envelope.Strike(0.002f, 0.08f), 0.7f, new FilterSweep(FilterKind.LowPass, 1800 * k, 300))
            .Add(GardenSounds.Crackle(0.02f, 0.1f, 1400 * k, 400, 0.4f))
            .Render(-4f);
    }

    /// <summary>The burst pumpkin's flame catching: a quick roar opening up.</summary>
    public static float[] PumpkinFlare(int variant = 0)
    {
        var k = 1f + variant * 0.1f;
        return new SoundSketch(67 + (uint)variant)
            .Noise(0, 0.25f, Envelope.Held(0.03f, 0.2f), 0.8f, new FilterSweep(FilterKind.LowPass, 400 * k, 3000 * k))
            .Add(GardenSounds.Crackle(0.05f, 0.25f, 3200, 50, 0.5f))
            .Render(-6f);
    }

    /// <summary>A spore puffed from the small mushroom's spout: a soft pop with a breathy tail.</summary>
    public static float[] SporePuff() => new SoundSketch(69)
        .Tone(Waveform.Sine, 520, 300, 0, 0.03f, Envelope.Strike(0.002f, 0.05f), 0.6f)
        .Noise(0.01f, 0.08f, Envelope.Held(0.02f, 0.06f), 0.4f, FilterSweep.Fixed(FilterKind.BandPass, 1500, 1f))
        .Render(-6f);

    /// <summary>The big mushroom breathing out its fumes: a hissing gush.</summary>
    public static float[] Fume() => new SoundSketch(70)
        .Noise(0, 0.35f, Envelope.Held(0.05f, 0.25f), 0.9f, new FilterSweep(FilterKind.BandPass, 2600, 900, 0.8f))
        .Tone(Waveform.Triangle, 160, 110, 0, 0.3f, new Envelope(0.04f, 0.1f, 0.5f, 0.15f), 0.25f)
        .Render(-6f);

    /// <summary>The potato mine pushing up out of the soil: a muffled thump and a scatter of earth.</summary>
    public static float[] DirtRise() => new SoundSketch(71)
        .Tone(Waveform.Sine, 110, 70, 0, 0.04f, Envelope.Strike(0.004f, 0.08f), 0.8f)
        .Add(GardenSounds.Crackle(0.02f, 0.18f, 1100, 220, 0.6f))
        .Noise(0, 0.06f, Envelope.Strike(0.003f, 0.08f), 0.5f, FilterSweep.Fixed(FilterKind.LowPass, 900))
        .Render(-5f);
}
