namespace Blockyard.Content.Sound;

/// <summary>
/// The wither's voice and its fight: a hollow three-throated growl at rest, a rasping cry when hurt,
/// a long collapsing howl at its death; the throb of its charge, its roar, a skull leaving, the grind
/// of its change, and a bone bursting out of the ground.
/// </summary>
public static class WitherSounds
{
    private static readonly (float Hz, float Q, float Gain)[] Throat = Vowels.Scaled(Vowels.Oh, 0.7f);

    /// <summary>At rest: three low voices a fifth apart, breathing through one hollow throat.</summary>
    public static float[] Idle(int variant = 0)
    {
        var pitch = 62f + variant * 6f;
        var sketch = new SoundSketch(200 + (uint)variant);
        foreach (var ratio in (ReadOnlySpan<float>)[1f, 1.5f, 2.02f])
        {
            sketch.Add(new Voice
            {
                Wave = Waveform.Saw, From = pitch * ratio * 1.05f, To = pitch * ratio * 0.9f, Length = 0.6f, Envelope = Envelope.Held(0.2f, 0.3f),
                Gain = 0.5f / ratio, VibratoHz = 3.5f, VibratoDepth = 0.7f, Formants = Throat,
            });
        }
        return sketch.Noise(0, 0.6f, Envelope.Held(0.2f, 0.3f), 0.15f, FilterSweep.Fixed(FilterKind.BandPass, 900, 1.5f)).Render(-6f);
    }

    /// <summary>Hurt: a rasping cry with a rattle of bone under it.</summary>
    public static float[] Hurt(int variant = 0) => new SoundSketch(204 + (uint)variant)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 240 + variant * 30, To = 150, Length = 0.25f, Envelope = Envelope.Held(0.01f, 0.12f), Gain = 0.8f,
            VibratoHz = 9, VibratoDepth = 1.2f, Formants = Vowels.Ah,
        })
        .Add(GardenSounds.Crackle(0, 0.2f, 2200, 70, 0.4f))
        .Render(-4f);

    /// <summary>Death: a long howl falling away into a rumble.</summary>
    public static float[] Death() => new SoundSketch(207)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 320, To = 60, Length = 1.6f, Envelope = Envelope.Held(0.05f, 0.8f), Gain = 0.8f,
            VibratoHz = 5, VibratoDepth = 1.5f, Formants = Throat,
        })
        .Noise(0.4f, 1.6f, Envelope.Held(0.5f, 0.9f), 0.5f, new FilterSweep(FilterKind.LowPass, 600, 120))
        .Render(-3f);

    /// <summary>The charge's throb: a deep swelling pulse that the charge plays ever faster.</summary>
    public static float[] Charge() => new SoundSketch(208)
        .Tone(Waveform.Sine, 55, 70, 0, 0.35f, Envelope.Held(0.12f, 0.2f), 1f)
        .Tone(Waveform.Triangle, 110, 140, 0, 0.3f, Envelope.Held(0.1f, 0.2f), 0.35f)
        .Noise(0, 0.3f, Envelope.Held(0.15f, 0.15f), 0.25f, new FilterSweep(FilterKind.BandPass, 200, 900, 2f))
        .Render(-5f);

    /// <summary>The roar at its arrival and before each dash: every throat at once, rising and breaking.</summary>
    public static float[] Roar()
    {
        var sketch = new SoundSketch(209);
        foreach (var ratio in (ReadOnlySpan<float>)[1f, 1.26f, 1.5f])
        {
            sketch.Add(new Voice
            {
                Wave = Waveform.Saw, From = 110 * ratio, To = 190 * ratio, Length = 1.1f, Envelope = Envelope.Held(0.08f, 0.5f),
                Gain = 0.6f, VibratoHz = 7, VibratoDepth = 2f, Formants = Vowels.Ah,
            });
        }
        return sketch.Noise(0, 1.2f, Envelope.Held(0.1f, 0.5f), 0.4f, new FilterSweep(FilterKind.BandPass, 700, 2500, 1.2f)).Render(-3f);
    }

    /// <summary>A skull leaving: a dark whoosh with a hiss on top.</summary>
    public static float[] Shoot() => new SoundSketch(210)
        .Noise(0, 0.35f, Envelope.Held(0.02f, 0.25f), 0.9f, new FilterSweep(FilterKind.BandPass, 1800, 300, 1.4f))
        .Tone(Waveform.Square, 180, 90, 0, 0.15f, Envelope.Strike(0.003f, 0.15f), 0.4f, FilterSweep.Fixed(FilterKind.LowPass, 900))
        .Render(-5f);

    /// <summary>The change: grinding stone under a climbing drone.</summary>
    public static float[] Change() => new SoundSketch(211)
        .Add(new Voice { Wave = Waveform.Saw, From = 50, To = 200, Length = 2.1f, Envelope = Envelope.Held(0.4f, 0.6f), Gain = 0.6f, VibratoHz = 4, VibratoDepth = 1f, Formants = Throat })
        .Add(GardenSounds.Crackle(0, 2f, 900, 45, 0.5f))
        .Noise(0, 2.1f, Envelope.Held(0.6f, 0.6f), 0.4f, new FilterSweep(FilterKind.LowPass, 200, 1600))
        .Render(-3f);

    /// <summary>A bone strike: a crack out of the ground and a rattle.</summary>
    public static float[] Bone() => new SoundSketch(212)
        .Noise(0, 0.08f, Envelope.Strike(0.001f, 0.08f), 1f, FilterSweep.Fixed(FilterKind.HighPass, 1200))
        .Tone(Waveform.Triangle, 420, 160, 0, 0.12f, Envelope.Strike(0.002f, 0.14f), 0.6f)
        .Add(GardenSounds.Crackle(0.05f, 0.3f, 2800, 90, 0.4f))
        .Render(-4f);
}
