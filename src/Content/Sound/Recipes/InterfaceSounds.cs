namespace Blockyard.Content.Sound;

/// <summary>Sounds of the menus and the battle's seed bank: clicks, pops, cards, the shovel.</summary>
public static class InterfaceSounds
{
    /// <summary>A wooden click: a short bright tick over a soft knock.</summary>
    public static float[] Click() => new SoundSketch(11)
        .Tone(Waveform.Sine, 2000, 1400, 0, 0.004f, Envelope.Strike(0.0008f, 0.012f), 0.8f)
        .Tone(Waveform.Triangle, 820, 760, 0, 0.01f, Envelope.Strike(0.0015f, 0.025f), 0.5f)
        .Render(-6f);

    /// <summary>A barely-there tick when the pointer comes over a button.</summary>
    public static float[] Hover() => new SoundSketch(12)
        .Tone(Waveform.Sine, 2600, 2500, 0, 0.003f, Envelope.Strike(0.0008f, 0.008f), 1f)
        .Render(-15f);

    public static float[] Tab() => new SoundSketch(13)
        .Tone(Waveform.Sine, 2400, 1800, 0, 0.004f, Envelope.Strike(0.0008f, 0.01f), 0.8f)
        .Tone(Waveform.Triangle, 1000, 950, 0, 0.01f, Envelope.Strike(0.0015f, 0.02f), 0.4f)
        .Render(-7f);

    /// <summary>A round bubble pop that rises in pitch (items picked up, potions drunk).</summary>
    public static float[] Pop(int variant = 0) => new SoundSketch(14 + (uint)variant)
        .Tone(Waveform.Sine, 340 + variant * 30, 1250 + variant * 90, 0, 0.05f, Envelope.Strike(0.002f, 0.03f), 1f)
        .Tone(Waveform.Triangle, 690, 2100, 0, 0.04f, Envelope.Strike(0.002f, 0.02f), 0.25f)
        .Render(-4f);

    /// <summary>A card slid out of the bank: a paper swish rising, and a small tick.</summary>
    public static float[] CardPick() => new SoundSketch(16)
        .Noise(0, 0.05f, Envelope.Held(0.012f, 0.05f), 0.8f, new FilterSweep(FilterKind.BandPass, 1500, 4200, 1.4f))
        .Tone(Waveform.Sine, 900, 1300, 0.045f, 0.01f, Envelope.Strike(0.001f, 0.02f), 0.45f)
        .Render(-6f);

    /// <summary>The card slid back: the swish falling, and a soft tap.</summary>
    public static float[] CardPutBack() => new SoundSketch(17)
        .Noise(0, 0.05f, Envelope.Held(0.01f, 0.06f), 0.8f, new FilterSweep(FilterKind.BandPass, 3600, 1200, 1.4f))
        .Tone(Waveform.Sine, 520, 380, 0.05f, 0.01f, Envelope.Strike(0.001f, 0.03f), 0.5f)
        .Render(-6f);

    /// <summary>A dull double buzz: that card cannot be played yet.</summary>
    public static float[] CardNotReady()
    {
        var buzz = new Voice { Wave = Waveform.Square, Duty = 0.3f, From = 165, To = 150, Length = 0.07f, Envelope = Envelope.Held(0.004f, 0.04f), Gain = 0.6f, Filter = FilterSweep.Fixed(FilterKind.LowPass, 900) };
        return new SoundSketch(18).Add(buzz).Add(buzz with { Start = 0.11f, Seed = 19 }).Render(-8f);
    }

    /// <summary>The shovel lifted: a bright metallic ring.</summary>
    public static float[] ShovelArm() => new SoundSketch(20)
        .Tone(Waveform.Sine, 2400, 2380, 0, 0.01f, Envelope.Strike(0.001f, 0.1f), 0.6f)
        .Tone(Waveform.Sine, 3610, 3600, 0, 0.01f, Envelope.Strike(0.001f, 0.07f), 0.4f)
        .Tone(Waveform.Sine, 5390, 5400, 0, 0.01f, Envelope.Strike(0.001f, 0.04f), 0.25f)
        .Noise(0, 0.005f, Envelope.Strike(0.001f, 0.015f), 0.4f, FilterSweep.Fixed(FilterKind.HighPass, 3000))
        .Render(-8f);

    /// <summary>The shovel digging a plant up: a scoop of earth and a thud.</summary>
    public static float[] ShovelDig() => new SoundSketch(21)
        .Noise(0, 0.06f, Envelope.Strike(0.003f, 0.06f), 0.7f, new FilterSweep(FilterKind.LowPass, 900, 300))
        .Add(new Voice { Wave = Waveform.Noise, From = Synth.SampleRate, To = Synth.SampleRate, Length = 0.12f, Envelope = Envelope.Held(0.005f, 0.05f), Gain = 0.8f, CrackleRate = 500, Filter = FilterSweep.Fixed(FilterKind.BandPass, 1500, 0.9f) })
        .Tone(Waveform.Sine, 120, 60, 0, 0.02f, Envelope.Strike(0.002f, 0.05f), 0.8f)
        .Render(-5f);

    /// <summary>The start button: three notes up a major chord.</summary>
    public static float[] Start()
    {
        var sketch = new SoundSketch(22);
        float[] notes = [72, 76, 79];
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Synth.NoteFrequency(notes[i]);
            sketch.Add(new Voice { Wave = Waveform.Square, Duty = 0.25f, From = f, To = f, Start = i * 0.08f, Length = 0.06f, Envelope = Envelope.Strike(0.003f, 0.12f), Gain = 0.6f, Filter = FilterSweep.Fixed(FilterKind.LowPass, 3200) });
        }
        return sketch.Render(-5f);
    }
}
