namespace Blockyard.Content.Sound;

/// <summary>
/// The giant zombie's voice and blows: slow growls an octave under the zombie's, a roar that swells
/// and breaks, a long falling death cry, the thump of its fists and body on the ground, the rumble of
/// its shock wave and the whistle of a fireball falling from the sky.
/// </summary>
public static class GiantSounds
{
    /// <summary>A low growl rolling in its chest; three variants.</summary>
    public static float[] Growl(int variant = 0)
    {
        var pitch = 52f + variant * 6f;
        return MonsterSounds.Groan(400 + (uint)variant, pitch * 1.1f, pitch * 0.8f, 0.6f, Vowels.Scaled(Vowels.Uh, 0.7f), breath: 0.25f, wobble: 2.5f, gurgle: 9f)
            .Render(-4f);
    }

    public static float[] Hurt(int variant = 0)
    {
        var pitch = 80f + variant * 9f;
        return MonsterSounds.Groan(410 + (uint)variant, pitch * 1.25f, pitch * 0.8f, 0.35f, Vowels.Scaled(Vowels.Ah, 0.75f), breath: 0.2f, wobble: 5f, attack: 0.02f)
            .Render(-4f);
    }

    /// <summary>A long cry that falls away to nothing.</summary>
    public static float[] Death() =>
        MonsterSounds.Groan(420, 110, 30, 0.62f, Vowels.Scaled(Vowels.Oh, 0.7f), breath: 0.3f, wobble: 2f, attack: 0.05f).Render(-3f);

    /// <summary>The roar: it swells from a rumble to a ragged bellow; two variants.</summary>
    public static float[] Roar(int variant = 0) => MonsterSounds.Groan(430 + (uint)variant, 60 + variant * 8, 120 + variant * 10, 0.62f,
            Vowels.Scaled(Vowels.Ah, 0.8f), breath: 0.45f, wobble: 7f, attack: 0.4f, gurgle: 14f)
        .Noise(0, 0.55f, Envelope.Held(0.25f, 0.3f), 0.35f, FilterSweep.Fixed(FilterKind.LowPass, 400))
        .Render(-4f);

    /// <summary>A heavy thump on the ground: fists or the whole body.</summary>
    public static float[] Thump() => new SoundSketch(440)
        .Tone(Waveform.Sine, 70, 28, 0, 0.1f, Envelope.Strike(0.003f, 0.4f), 1f)
        .Noise(0, 0.3f, Envelope.Strike(0.002f, 0.25f), 0.8f, FilterSweep.Fixed(FilterKind.LowPass, 500))
        .Render(-4f);

    /// <summary>The shock wave tearing along the lane.</summary>
    public static float[] ShockWave() => new SoundSketch(441)
        .Noise(0, 0.6f, Envelope.Held(0.02f, 0.35f), 1f, new FilterSweep(FilterKind.LowPass, 900, 200, 1f))
        .Tone(Waveform.Sine, 55, 35, 0, 0.5f, Envelope.Strike(0.01f, 0.5f), 0.7f)
        .Render(-3f);

    /// <summary>A fireball falling from the sky: a whistle dropping in pitch over the roar of its fire.</summary>
    public static float[] MeteorFall() => new SoundSketch(442)
        .Tone(Waveform.Sine, 1500, 500, 0, 0.7f, Envelope.Held(0.1f, 0.2f), 0.35f)
        .Noise(0, 0.7f, Envelope.Held(0.2f, 0.2f), 0.7f, new FilterSweep(FilterKind.BandPass, 1200, 400, 1f))
        .Render(-6f);
}
