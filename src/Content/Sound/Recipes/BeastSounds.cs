namespace Blockyard.Content.Sound;

/// <summary>
/// The nether's pigs: the zombified pig's wet, rotten grunts, the hoglin's deep snorts and the thud of
/// its tusks, and the brute piglin's heavier voice.
/// </summary>
public static class BeastSounds
{
    /// <summary>The zombified pig at rest: a slow grunt that gurgles through rotten flesh.</summary>
    public static float[] ZombiePigIdle(int variant = 0)
    {
        var pitch = 105f + variant * 10f;
        return MonsterSounds.Groan(200 + (uint)variant, pitch * 1.05f, pitch * 0.8f, 0.5f, Vowels.Scaled(Vowels.Oh, 0.9f), breath: 0.25f, wobble: 5f,
            attack: 0.04f, gurgle: 21f).Render(-5f);
    }

    /// <summary>A zombified pig hurt: a strangled squeal.</summary>
    public static float[] ZombiePigHurt(int variant = 0) =>
        MonsterSounds.Groan(204 + (uint)variant, 420 + variant * 40, 300, 0.2f, Vowels.Ee, breath: 0.2f, wobble: 10f, attack: 0.01f, gurgle: 28f).Render(-4f);

    public static float[] ZombiePigDeath() =>
        MonsterSounds.Groan(207, 380, 90, 0.65f, Vowels.Scaled(Vowels.Oh, 0.85f), breath: 0.3f, wobble: 4f, attack: 0.02f, gurgle: 18f).Render(-4f);

    /// <summary>The hoglin at rest: a deep snort through the nose, then a low grunt.</summary>
    public static float[] HoglinIdle(int variant = 0)
    {
        var sketch = MonsterSounds.Groan(210 + (uint)variant, 78 + variant * 6, 62, 0.45f, Vowels.Scaled(Vowels.Uh, 0.8f), breath: 0.35f, wobble: 7f,
            attack: 0.03f, gurgle: 14f);
        sketch.Noise(0, 0.12f, Envelope.Held(0.01f, 0.08f), 0.7f, FilterSweep.Fixed(FilterKind.BandPass, 520, 2f));
        return sketch.Render(-5f);
    }

    /// <summary>A hoglin hurt: a short angry bellow.</summary>
    public static float[] HoglinHurt(int variant = 0) =>
        MonsterSounds.Groan(214 + (uint)variant, 170 + variant * 15, 120, 0.22f, Vowels.Ah, breath: 0.3f, wobble: 9f, attack: 0.01f, gurgle: 16f).Render(-4f);

    public static float[] HoglinDeath() =>
        MonsterSounds.Groan(217, 150, 45, 0.6f, Vowels.Scaled(Vowels.Oh, 0.8f), breath: 0.35f, wobble: 3f, attack: 0.02f, gurgle: 12f).Render(-4f);

    /// <summary>The hoglin's tusks striking home: a heavy thud with a crack in it.</summary>
    public static float[] HoglinGore() => new SoundSketch(219)
        .Tone(Waveform.Sine, 120, 45, 0, 0.08f, Envelope.Strike(0.002f, 0.16f), 1f)
        .Noise(0, 0.04f, Envelope.Strike(0.001f, 0.08f), 0.8f, new FilterSweep(FilterKind.BandPass, 2400, 700, 1.5f))
        .Add(GardenSounds.Crackle(0.01f, 0.12f, 1800, 90, 0.4f))
        .Render(-3f);

    /// <summary>The brute at rest: the piglin's snorting grunt, lower and rougher.</summary>
    public static float[] BruteIdle(int variant = 0)
    {
        var pitch = 92f + variant * 9f;
        var sketch = MonsterSounds.Groan(220 + (uint)variant, pitch, pitch * 0.8f, 0.3f, Vowels.Scaled(Vowels.Oh, 0.85f), breath: 0.35f, wobble: 8f,
            attack: 0.02f, gurgle: 15f);
        sketch.Noise(0.3f, 0.1f, Envelope.Held(0.01f, 0.07f), 0.5f, FilterSweep.Fixed(FilterKind.BandPass, 480, 2.5f));
        return sketch.Render(-5f);
    }

    public static float[] BruteHurt(int variant = 0) =>
        MonsterSounds.Groan(224 + (uint)variant, 300 + variant * 30, 420, 0.2f, Vowels.Ah, breath: 0.25f, wobble: 9f, attack: 0.01f).Render(-4f);

    public static float[] BruteDeath() =>
        MonsterSounds.Groan(227, 520, 140, 0.6f, Vowels.Scaled(Vowels.Oh, 0.9f), breath: 0.3f, wobble: 6f, attack: 0.02f).Render(-4f);
}
