namespace Blockyard.Content.Sound;

/// <summary>
/// The enderman's and the slime's voices. The enderman warbles low and wrong, and screams when it
/// teleports away; the slime squelches, and slaps what it lands on.
/// </summary>
public static class EndermanAndSlimeSounds
{
    /// <summary>The enderman at rest: a low, wavering hum that bends up and back.</summary>
    public static float[] EndermanIdle(int variant = 0) => new SoundSketch(140 + (uint)variant)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 70 + variant * 8, To = 95 + variant * 8, Length = 0.55f, Envelope = Envelope.Held(0.12f, 0.25f), Gain = 0.8f,
            VibratoHz = 5.5f, VibratoDepth = 1.2f, Formants = Vowels.Oh, SecondFilter = FilterSweep.Fixed(FilterKind.LowPass, 1800),
        })
        .Noise(0, 0.5f, Envelope.Held(0.15f, 0.25f), 0.15f, new FilterSweep(FilterKind.BandPass, 300, 900, 2f))
        .Render(-6f);

    /// <summary>An enderman hurt: a short, ringing shriek.</summary>
    public static float[] EndermanHurt(int variant = 0) => new SoundSketch(144 + (uint)variant)
        .Add(new Voice
        {
            Wave = Waveform.Square, Duty = 0.3f, From = 520 + variant * 40, To = 380, Length = 0.2f, Envelope = Envelope.Held(0.01f, 0.1f), Gain = 0.7f,
            VibratoHz = 24, VibratoDepth = 1.5f, Filter = FilterSweep.Fixed(FilterKind.BandPass, 1400, 2f),
        })
        .Render(-5f);

    /// <summary>An enderman dying: the shriek sinks into the hum and fades.</summary>
    public static float[] EndermanDeath() => new SoundSketch(147)
        .Add(new Voice
        {
            Wave = Waveform.Square, Duty = 0.3f, From = 600, To = 90, Length = 0.6f, Envelope = Envelope.Held(0.02f, 0.3f), Gain = 0.7f,
            VibratoHz = 18, VibratoDepth = 2f, Filter = new FilterSweep(FilterKind.BandPass, 1800, 300, 1.8f),
        })
        .Render(-4f);

    /// <summary>The roar as it vanishes: a harsh scream climbing through a burst of noise.</summary>
    public static float[] EndermanRoar() => new SoundSketch(148)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 240, To = 720, Length = 0.6f, Envelope = Envelope.Held(0.05f, 0.3f), Gain = 0.9f,
            VibratoHz = 31, VibratoDepth = 2.5f, Formants = Vowels.Ah,
        })
        .Noise(0, 0.6f, Envelope.Held(0.05f, 0.3f), 0.35f, new FilterSweep(FilterKind.BandPass, 900, 3200, 1.5f))
        .Render(-3f);

    /// <summary>A slime hopping about: a wet squelch.</summary>
    public static float[] SlimeIdle(int variant = 0) => Squelch(150 + (uint)variant, 260 + variant * 40, 0.22f).Render(-6f);

    public static float[] SlimeHurt(int variant = 0) => Squelch(154 + (uint)variant, 380 + variant * 50, 0.16f).Render(-4f);

    /// <summary>A slime bursting into pieces: a long squelch and a splatter.</summary>
    public static float[] SlimeDeath() => Squelch(157, 220, 0.4f)
        .Noise(0.15f, 0.3f, Envelope.Strike(0.005f, 0.25f), 0.5f, new FilterSweep(FilterKind.LowPass, 2400, 400))
        .Render(-4f);

    /// <summary>A slime landing on what it strikes: a flat slap.</summary>
    public static float[] SlimeSlap() => new SoundSketch(158)
        .Noise(0, 0.06f, Envelope.Strike(0.002f, 0.08f), 1f, new FilterSweep(FilterKind.BandPass, 1400, 500, 1.2f))
        .Tone(Waveform.Sine, 160, 70, 0, 0.08f, Envelope.Strike(0.002f, 0.1f), 0.7f)
        .Render(-4f);

    // A bubbling tone that sinks as it goes, under a gulp of filtered noise.
    private static SoundSketch Squelch(uint seed, float pitch, float length) => new SoundSketch(seed)
        .Add(new Voice
        {
            Wave = Waveform.Sine, From = pitch, To = pitch * 0.45f, Length = length, Envelope = Envelope.Held(0.01f, length * 0.5f), Gain = 0.8f,
            TremoloHz = 28, TremoloDepth = 0.6f,
        })
        .Noise(0, length, Envelope.Held(0.01f, length * 0.5f), 0.45f, new FilterSweep(FilterKind.BandPass, 900, 300, 2.5f));
}
