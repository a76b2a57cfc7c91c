namespace Blockyard.Content.Sound;

/// <summary>
/// The monsters' voices: groans, grunts, screeches and rattles for idling, getting hurt and dying,
/// plus the creeper's fuse and the explosion. Voices are a buzzing source through vowel formants.
/// </summary>
public static class MonsterSounds
{
    public static float[] ZombieIdle(int variant = 0)
    {
        var pitch = 98f + variant * 9f;
        return Groan(60 + (uint)variant, pitch * 1.08f, pitch * 0.85f, 0.6f, Vowels.Uh, breath: 0.08f, wobble: 4.5f).Render(-5f);
    }

    public static float[] ZombieHurt(int variant = 0)
    {
        var pitch = 150f + variant * 14f;
        return Groan(64 + (uint)variant, pitch * 1.2f, pitch * 0.8f, 0.2f, Vowels.Ah, breath: 0.1f, wobble: 7f, attack: 0.015f).Render(-4f);
    }

    public static float[] ZombieDeath() =>
        Groan(67, 125, 58, 0.6f, Vowels.Oh, breath: 0.12f, wobble: 3.5f, attack: 0.03f).Render(-4f);

    /// <summary>The zombie's body hitting the ground.</summary>
    public static float[] FallDown() => new SoundSketch(68)
        .Tone(Waveform.Sine, 95, 40, 0, 0.05f, Envelope.Strike(0.003f, 0.12f), 1f)
        .Noise(0, 0.03f, Envelope.Strike(0.002f, 0.06f), 0.6f, FilterSweep.Fixed(FilterKind.LowPass, 700))
        .Render(-4f);

    /// <summary>The blood zombie: lower, rougher, with a wet gurgle running through it.</summary>
    public static float[] BloodZombieIdle(int variant = 0)
    {
        var pitch = 82f + variant * 7f;
        return Groan(70 + (uint)variant, pitch * 1.1f, pitch * 0.8f, 0.65f, Vowels.Scaled(Vowels.Uh, 0.85f), breath: 0.2f, wobble: 3f, gurgle: 26f).Render(-5f);
    }

    public static float[] BloodZombieHurt(int variant = 0)
    {
        var pitch = 125f + variant * 12f;
        return Groan(74 + (uint)variant, pitch * 1.25f, pitch * 0.8f, 0.22f, Vowels.Scaled(Vowels.Ah, 0.9f), breath: 0.22f, wobble: 6f, attack: 0.012f, gurgle: 30f).Render(-4f);
    }

    public static float[] BloodZombieDeath() =>
        Groan(77, 110, 48, 0.6f, Vowels.Scaled(Vowels.Oh, 0.85f), breath: 0.25f, wobble: 3f, attack: 0.03f, gurgle: 22f).Render(-4f);

    /// <summary>The spider at rest: a dry chitter over a faint hiss.</summary>
    public static float[] SpiderIdle(int variant = 0) => new SoundSketch(80 + (uint)variant)
        .Add(GardenSounds.Crackle(0, 0.45f, 3400 + variant * 300, 55 + variant * 10, 1f) with { Envelope = Envelope.Held(0.05f, 0.1f) })
        .Noise(0, 0.35f, Envelope.Held(0.12f, 0.15f), 0.12f, FilterSweep.Fixed(FilterKind.HighPass, 5000))
        .Render(-7f);

    /// <summary>A spider hurt: a short shrill screech.</summary>
    public static float[] SpiderHurt(int variant = 0) => new SoundSketch(84 + (uint)variant)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 1250 + variant * 90, To = 820, Length = 0.16f, Envelope = Envelope.Held(0.008f, 0.08f), Gain = 0.8f,
            Filter = FilterSweep.Fixed(FilterKind.BandPass, 2100, 3f), TremoloHz = 38, TremoloDepth = 0.5f,
        })
        .Add(GardenSounds.Crackle(0, 0.12f, 3600, 120, 0.4f))
        .Render(-5f);

    /// <summary>A spider dying: the screech falls away and the legs rattle to a stop.</summary>
    public static float[] SpiderDeath() => new SoundSketch(87)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 950, To = 240, Length = 0.5f, Envelope = Envelope.Held(0.01f, 0.2f), Gain = 0.8f,
            Filter = new FilterSweep(FilterKind.BandPass, 2000, 700, 2.5f), TremoloHz = 30, TremoloDepth = 0.45f,
        })
        .Add(GardenSounds.Crackle(0.2f, 0.45f, 3000, 70, 0.5f))
        .Render(-4f);

    /// <summary>The wither skeleton at rest: its bones clacking together.</summary>
    public static float[] WitherIdle(int variant = 0) => Rattle(90 + (uint)variant, 0.5f, 1150 + variant * 120, 1150 + variant * 120, 45).Render(-6f);

    public static float[] WitherHurt(int variant = 0) => Rattle(94 + (uint)variant, 0.22f, 1300 + variant * 100, 900, 60)
        .Tone(Waveform.Triangle, 700 + variant * 50, 520, 0, 0.02f, Envelope.Strike(0.001f, 0.05f), 0.8f)
        .Render(-4f);

    /// <summary>The wither skeleton falling apart: a cascade of clacks, lower and lower, then a thud.</summary>
    public static float[] WitherDeath() => Rattle(97, 0.7f, 1400, 450, 40)
        .Tone(Waveform.Sine, 110, 45, 0.55f, 0.05f, Envelope.Strike(0.003f, 0.08f), 0.9f)
        .Render(-4f);

    /// <summary>The piglin at rest: snorting grunts.</summary>
    public static float[] PiglinIdle(int variant = 0)
    {
        var pitch = 125f + variant * 12f;
        var sketch = Groan(100 + (uint)variant, pitch, pitch * 0.85f, 0.22f, Vowels.Oh, breath: 0.3f, wobble: 9f, attack: 0.02f, gurgle: 17f);
        sketch.Noise(0.26f, 0.08f, Envelope.Held(0.01f, 0.06f), 0.45f, FilterSweep.Fixed(FilterKind.BandPass, 620, 2.5f));
        return sketch.Render(-5f);
    }

    /// <summary>A piglin hurt: a squeal.</summary>
    public static float[] PiglinHurt(int variant = 0) => new SoundSketch(104 + (uint)variant)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 620 + variant * 60, To = 980 + variant * 60, Length = 0.18f, Envelope = Envelope.Held(0.01f, 0.08f), Gain = 0.9f,
            VibratoHz = 11, VibratoDepth = 0.4f, Formants = Vowels.Ee,
        })
        .Render(-4f);

    public static float[] PiglinDeath() => new SoundSketch(107)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 900, To = 380, Length = 0.55f, Envelope = Envelope.Held(0.01f, 0.2f), Gain = 0.9f,
            VibratoHz = 9, VibratoDepth = 0.5f, Formants = Vowels.Ee,
        })
        .Render(-4f);

    /// <summary>The creeper's fuse: a hiss that rises and brightens.</summary>
    /// <summary>The creeper at rest: a dry rustle of leaves.</summary>
    public static float[] CreeperIdle(int variant = 0) => new SoundSketch(130 + (uint)variant)
        .Noise(0, 0.3f, Envelope.Held(0.08f, 0.15f), 0.5f, FilterSweep.Fixed(FilterKind.BandPass, 2400 + variant * 300, 1.5f))
        .Add(GardenSounds.Crackle(0.05f, 0.25f, 4200, 60, 0.4f, FilterKind.HighPass))
        .Render(-8f);

    /// <summary>A creeper hurt: a short papery crunch.</summary>
    public static float[] CreeperHurt(int variant = 0) => new SoundSketch(134 + (uint)variant)
        .Noise(0, 0.14f, Envelope.Strike(0.002f, 0.1f), 0.9f, new FilterSweep(FilterKind.BandPass, 3200 + variant * 250, 1400, 1.8f))
        .Add(GardenSounds.Crackle(0, 0.12f, 5000, 140, 0.5f, FilterKind.HighPass))
        .Render(-5f);

    /// <summary>A creeper falling apart: the crunch, then leaves settling.</summary>
    public static float[] CreeperDeath() => new SoundSketch(137)
        .Noise(0, 0.2f, Envelope.Strike(0.003f, 0.15f), 0.9f, new FilterSweep(FilterKind.BandPass, 3000, 900, 1.5f))
        .Add(GardenSounds.Crackle(0.1f, 0.5f, 3500, 50, 0.45f, FilterKind.HighPass))
        .Render(-5f);

    public static float[] CreeperFuse() => new SoundSketch(110)
        .Noise(0, 0.8f, Envelope.Held(0.35f, 0.12f), 0.8f, new FilterSweep(FilterKind.BandPass, 2800, 7000, 1.2f))
        .Add(GardenSounds.Crackle(0.1f, 0.7f, 6000, 150, 0.35f, FilterKind.HighPass))
        .Render(-5f);

    /// <summary>An explosion: a deep thump, a roar that closes down, and falling debris.</summary>
    public static float[] Explosion(int variant = 0)
    {
        var k = 1f + (variant - 1) * 0.1f;
        return new SoundSketch(112 + (uint)variant)
            .Noise(0, 0.05f, Envelope.Strike(0.004f, 0.3f), 1f, new FilterSweep(FilterKind.LowPass, 3200 * k, 160, 0.8f))
            .Tone(Waveform.Sine, 90 * k, 30 * k, 0, 0.3f, Envelope.Strike(0.003f, 0.22f), 0.9f)
            .Add(GardenSounds.Crackle(0.08f, 0.5f, 1500 * k, 70, 0.35f) with { Envelope = Envelope.Held(0.02f, 0.2f) })
            .Render(-3f);
    }

    /// <summary>A voiced sound: a saw source through vowel formants, with breath, a pitch wobble and an optional gurgle.</summary>
    internal static SoundSketch Groan(uint seed, float from, float to, float length, (float Hz, float Q, float Gain)[] vowel,
        float breath, float wobble, float attack = 0.12f, float gurgle = 0f)
    {
        var sketch = new SoundSketch(seed).Add(new Voice
        {
            Wave = Waveform.Saw, From = from, To = to, Length = length, Envelope = Envelope.Held(attack, length * 0.5f),
            Gain = 1f, VibratoHz = wobble, VibratoDepth = 0.35f, Formants = vowel,
            TremoloHz = gurgle, TremoloDepth = gurgle > 0f ? 0.45f : 0f,
            SecondFilter = FilterSweep.Fixed(FilterKind.LowPass, 3000),
        });
        if (breath > 0f)
            sketch.Noise(0, length, Envelope.Held(attack, length * 0.5f), breath, FilterSweep.Fixed(FilterKind.BandPass, vowel[0].Hz * 1.6f, 1.2f));
        return sketch;
    }

    /// <summary>Bone clacks: short tonal clicks gliding between two pitches, over dry noise clicks.</summary>
    internal static SoundSketch Rattle(uint seed, float length, float from, float to, float rate) => new SoundSketch(seed)
        .Add(new Voice
        {
            Wave = Waveform.Triangle, From = from, To = to, Length = length, Envelope = Envelope.Held(0.01f, 0.05f),
            Gain = 1f, CrackleRate = rate,
        })
        .Add(GardenSounds.Crackle(0, length, 2600, rate * 0.8f, 0.5f));
}
