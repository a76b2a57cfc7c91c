namespace Blockyard.Content.Sound;

/// <summary>Sounds of the plants that fight up close: the melon's grunt and landing, the box's bite and gulp, the walls knocked.</summary>
public static class CloseRangeSounds
{
    /// <summary>The melon spots a monster: a short rising "hup!", two pitches.</summary>
    public static float[] MelonSpot(int variant)
    {
        var k = 1f + variant * 0.15f;
        return new SoundSketch(201 + (uint)variant)
            .Tone(Waveform.Triangle, 220 * k, 520 * k, 0, 0.12f, new Envelope(0.01f, 0.08f, 0.4f, 0.06f), 0.7f, FilterSweep.Fixed(FilterKind.LowPass, 2400))
            .Tone(Waveform.Square, 110 * k, 260 * k, 0, 0.1f, Envelope.Strike(0.005f, 0.1f), 0.2f, FilterSweep.Fixed(FilterKind.LowPass, 900))
            .Render(-5f);
    }

    /// <summary>The melon lands on its target: a heavy, wet thud and a splatter.</summary>
    public static float[] MelonLand() => new SoundSketch(205)
        .Tone(Waveform.Sine, 120, 38, 0, 0.18f, Envelope.Strike(0.002f, 0.3f), 1f)
        .Noise(0, 0.08f, Envelope.Strike(0.002f, 0.15f), 0.7f, new FilterSweep(FilterKind.LowPass, 1800, 300))
        .Noise(0.02f, 0.2f, Envelope.Strike(0.01f, 0.2f), 0.35f, new FilterSweep(FilterKind.BandPass, 2600, 900, 1.2f), grain: 4000f)
        .Render(-3f);

    /// <summary>The box snaps shut: a woody clack with a crunch.</summary>
    public static float[] BoxBite() => new SoundSketch(211)
        .Noise(0, 0.02f, Envelope.Strike(0.001f, 0.04f), 0.9f, FilterSweep.Fixed(FilterKind.BandPass, 1400, 2f))
        .Tone(Waveform.Square, 260, 180, 0, 0.03f, Envelope.Strike(0.001f, 0.05f), 0.35f, FilterSweep.Fixed(FilterKind.LowPass, 1200))
        .Noise(0.03f, 0.1f, Envelope.Strike(0.005f, 0.1f), 0.4f, FilterSweep.Fixed(FilterKind.HighPass, 2500), grain: 5000f)
        .Render(-4f);

    /// <summary>A monster swallowed whole: a falling gulp.</summary>
    public static float[] BoxGulp() => new SoundSketch(212)
        .Tone(Waveform.Sine, 330, 90, 0.02f, 0.25f, new Envelope(0.02f, 0.1f, 0.7f, 0.1f), 0.9f)
        .Tone(Waveform.Triangle, 660, 200, 0.02f, 0.2f, Envelope.Strike(0.01f, 0.2f), 0.25f)
        .Render(-4f);

    /// <summary>A wall knocked: hollow wood for the nut, a hard stone click for the obsidian.</summary>
    public static float[] WallKnock(bool stone) => new SoundSketch(stone ? 232u : 231u)
        .Tone(Waveform.Sine, stone ? 820 : 320, stone ? 640 : 220, 0, 0.02f, Envelope.Strike(0.001f, stone ? 0.06f : 0.1f), 0.8f)
        .Noise(0, 0.02f, Envelope.Strike(0.001f, 0.04f), 0.6f, FilterSweep.Fixed(FilterKind.BandPass, stone ? 4200 : 900, 1.5f))
        .Render(-6f);
}
