namespace Blockyard.Content.Sound;

/// <summary>The player's sounds: footsteps, getting hurt, swords and fists, the bow, eating and drinking, armour, TNT and the fire striker.</summary>
public static class PlayerSounds
{
    public static float[] Step(StepSurface surface, int variant = 0)
    {
        var k = 1f + (variant - 1.5f) * 0.07f;
        var seed = 120u + (uint)surface * 10u + (uint)variant;
        return surface switch
        {
            // Grass: a dense crunch of blades and a soft press underneath.
            StepSurface.Grass => new SoundSketch(seed)
                .Add(GardenSounds.Crackle(0, 0.07f, 3200 * k, 1100, 0.9f) with { Envelope = Envelope.Held(0.006f, 0.05f) })
                .Noise(0, 0.02f, Envelope.Strike(0.004f, 0.03f), 0.5f, FilterSweep.Fixed(FilterKind.LowPass, 450 * k))
                .Render(-9f),
            // Stone: a hard tap with a short knock.
            StepSurface.Stone => new SoundSketch(seed)
                .Noise(0, 0.004f, Envelope.Strike(0.0008f, 0.012f), 0.8f, FilterSweep.Fixed(FilterKind.HighPass, 2000 * k))
                .Tone(Waveform.Sine, 230 * k, 170 * k, 0, 0.01f, Envelope.Strike(0.001f, 0.03f), 0.6f)
                .Noise(0, 0.01f, Envelope.Strike(0.001f, 0.02f), 0.4f, FilterSweep.Fixed(FilterKind.BandPass, 1200 * k, 1.5f))
                .Render(-9f),
            // Soul sand: a muffled shuffle with a faint hollow moan under it.
            _ => new SoundSketch(seed)
                .Add(GardenSounds.Crackle(0, 0.09f, 900 * k, 350, 0.8f, FilterKind.LowPass) with { Envelope = Envelope.Held(0.01f, 0.06f) })
                .Noise(0, 0.08f, Envelope.Held(0.03f, 0.12f), 0.4f, FilterSweep.Fixed(FilterKind.BandPass, 340 * k, 8f))
                .Render(-10f),
        };
    }

    /// <summary>The player hurt: a short "oof".</summary>
    public static float[] Hurt(int variant = 0) => new SoundSketch(150 + (uint)variant)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 230 + variant * 20, To = 165 + variant * 15, Length = 0.12f, Envelope = Envelope.Held(0.008f, 0.08f), Gain = 1f,
            Formants = Vowels.Uh, SecondFilter = FilterSweep.Fixed(FilterKind.LowPass, 2500),
        })
        .Noise(0, 0.01f, Envelope.Strike(0.001f, 0.02f), 0.5f, FilterSweep.Fixed(FilterKind.LowPass, 900))
        .Render(-4f);

    /// <summary>A sword swing: a whoosh that rises and falls.</summary>
    public static float[] SwordSwing(int variant = 0) => new SoundSketch(153 + (uint)variant)
        .Noise(0, 0.1f, Envelope.Held(0.07f, 0.14f), 1f, new FilterSweep(FilterKind.BandPass, 450 + variant * 80, 2300 + variant * 200, 1.3f))
        .Render(-5f);

    /// <summary>A sword striking home: a metal ring over a thud.</summary>
    public static float[] SwordHit() => new SoundSketch(157)
        .Tone(Waveform.Sine, 1900, 1880, 0, 0.01f, Envelope.Strike(0.001f, 0.08f), 0.5f)
        .Tone(Waveform.Sine, 2870, 2850, 0, 0.01f, Envelope.Strike(0.001f, 0.06f), 0.35f)
        .Noise(0, 0.005f, Envelope.Strike(0.001f, 0.02f), 0.7f, FilterSweep.Fixed(FilterKind.HighPass, 1500))
        .Tone(Waveform.Sine, 150, 80, 0, 0.02f, Envelope.Strike(0.001f, 0.05f), 0.8f)
        .Render(-4f);

    /// <summary>A strong blow with fist or axe: a deep thud and a slap.</summary>
    public static float[] Punch(int variant = 0)
    {
        var k = 1f + (variant - 2.5f) * 0.06f;
        return new SoundSketch(160 + (uint)variant)
            .Tone(Waveform.Sine, 135 * k, 55 * k, 0, 0.02f, Envelope.Strike(0.001f, 0.06f), 1f)
            .Noise(0, 0.01f, Envelope.Strike(0.001f, 0.03f), 0.6f, FilterSweep.Fixed(FilterKind.LowPass, 1200 * k))
            .Noise(0, 0.003f, Envelope.Strike(0.0005f, 0.01f), 0.5f, FilterSweep.Fixed(FilterKind.BandPass, 2600 * k, 1.5f))
            .Render(-4f);
    }

    /// <summary>The bow loosed: a string twang and the arrow's "fwip".</summary>
    public static float[] BowShoot() => new SoundSketch(170)
        .Tone(Waveform.Triangle, 335, 310, 0, 0.03f, Envelope.Strike(0.001f, 0.12f), 0.8f)
        .Tone(Waveform.Sine, 670, 640, 0, 0.02f, Envelope.Strike(0.001f, 0.06f), 0.4f)
        .Noise(0.01f, 0.1f, Envelope.Held(0.02f, 0.06f), 0.6f, new FilterSweep(FilterKind.BandPass, 1500, 4500, 1.5f))
        .Render(-5f);

    /// <summary>An arrow striking: a short thunk.</summary>
    public static float[] BowHit() => new SoundSketch(171)
        .Noise(0, 0.005f, Envelope.Strike(0.001f, 0.02f), 0.7f, FilterSweep.Fixed(FilterKind.BandPass, 1800, 1.2f))
        .Tone(Waveform.Sine, 240, 140, 0, 0.02f, Envelope.Strike(0.001f, 0.04f), 0.7f)
        .Render(-5f);

    /// <summary>A bite of food: crisp crunching over a soft munch.</summary>
    public static float[] Eat(int variant = 0) => new SoundSketch(175 + (uint)variant)
        .Add(GardenSounds.Crackle(0, 0.1f, 2100 + variant * 250, 450, 0.9f) with { Envelope = Envelope.Held(0.005f, 0.05f) })
        .Noise(0, 0.04f, Envelope.Strike(0.004f, 0.06f), 0.5f, FilterSweep.Fixed(FilterKind.LowPass, 600))
        .Render(-6f);

    /// <summary>Full: a last gulp and a small satisfied chime.</summary>
    public static float[] EatFull() => new SoundSketch(179)
        .Tone(Waveform.Sine, 290, 140, 0, 0.05f, Envelope.Strike(0.004f, 0.06f), 0.8f)
        .Tone(Waveform.Sine, 784, 784, 0.12f, 0.05f, Envelope.Strike(0.004f, 0.2f), 0.4f)
        .Tone(Waveform.Sine, 1047, 1047, 0.2f, 0.05f, Envelope.Strike(0.004f, 0.25f), 0.4f)
        .Render(-5f);

    /// <summary>Drinking: three gulps.</summary>
    public static float[] Drink()
    {
        var sketch = new SoundSketch(180);
        for (var i = 0; i < 3; i++)
        {
            var start = i * 0.18f;
            sketch.Tone(Waveform.Sine, 430 - i * 20, 220 - i * 10, start, 0.05f, Envelope.Strike(0.01f, 0.05f), 0.8f)
                .Noise(start, 0.04f, Envelope.Strike(0.008f, 0.05f), 0.35f, FilterSweep.Fixed(FilterKind.BandPass, 520, 3f));
        }
        return sketch.Render(-5f);
    }

    /// <summary>Armour put on: two metal clanks.</summary>
    public static float[] ArmorEquip()
    {
        var sketch = new SoundSketch(181);
        foreach (var (start, gain) in new[] { (0f, 1f), (0.085f, 0.6f) })
        {
            sketch.Tone(Waveform.Sine, 880, 870, start, 0.01f, Envelope.Strike(0.001f, 0.12f), 0.5f * gain)
                .Tone(Waveform.Sine, 1318, 1310, start, 0.01f, Envelope.Strike(0.001f, 0.1f), 0.35f * gain)
                .Tone(Waveform.Sine, 2093, 2080, start, 0.01f, Envelope.Strike(0.001f, 0.07f), 0.25f * gain)
                .Noise(start, 0.005f, Envelope.Strike(0.001f, 0.03f), 0.5f * gain, FilterSweep.Fixed(FilterKind.BandPass, 3000, 1f));
        }
        return sketch.Render(-5f);
    }

    /// <summary>A block set down in the grass (the player's TNT): a crunch and a press.</summary>
    public static float[] DigGrass() => new SoundSketch(182)
        .Add(GardenSounds.Crackle(0, 0.12f, 2600, 900, 0.9f) with { Envelope = Envelope.Held(0.008f, 0.07f) })
        .Noise(0, 0.03f, Envelope.Strike(0.004f, 0.05f), 0.7f, FilterSweep.Fixed(FilterKind.LowPass, 400))
        .Tone(Waveform.Sine, 110, 60, 0, 0.02f, Envelope.Strike(0.002f, 0.05f), 0.6f)
        .Render(-5f);

    /// <summary>The fire striker: two scrapes of steel on flint and the catch of a flame.</summary>
    public static float[] FlintIgnite() => new SoundSketch(183)
        .Noise(0, 0.015f, Envelope.Strike(0.002f, 0.03f), 0.8f, new FilterSweep(FilterKind.HighPass, 4000, 6500))
        .Noise(0.08f, 0.015f, Envelope.Strike(0.002f, 0.03f), 0.7f, new FilterSweep(FilterKind.HighPass, 4200, 7000))
        .Noise(0.1f, 0.12f, Envelope.Held(0.04f, 0.12f), 0.5f, new FilterSweep(FilterKind.BandPass, 800, 2200, 1.2f))
        .Render(-5f);

    /// <summary>A lit TNT fuse: a bright hiss with sparks.</summary>
    public static float[] TntFuse() => new SoundSketch(184)
        .Noise(0, 0.75f, Envelope.Held(0.05f, 0.12f), 0.6f, FilterSweep.Fixed(FilterKind.BandPass, 6000, 1.5f))
        .Add(GardenSounds.Crackle(0, 0.8f, 5000, 180, 0.5f, FilterKind.HighPass))
        .Render(-6f);
}
