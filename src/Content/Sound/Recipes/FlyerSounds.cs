namespace Blockyard.Content.Sound;

/// <summary>
/// The flyers' voices and their fireballs: the blaze breathes and crackles like a stove, the ghast
/// mewls and wails; a fireball leaves with a whoosh.
/// </summary>
public static class FlyerSounds
{
    /// <summary>The blaze at rest: a rasping breath over the crackle of its fire.</summary>
    public static float[] BlazeIdle(int variant = 0) => new SoundSketch(160 + (uint)variant)
        .Noise(0, 0.55f, Envelope.Held(0.2f, 0.25f), 0.6f, new FilterSweep(FilterKind.BandPass, 500 + variant * 80, 1400, 1.2f))
        .Add(GardenSounds.Crackle(0, 0.5f, 2600, 40, 0.4f))
        .Render(-6f);

    /// <summary>A blaze hurt: a hollow metallic clang.</summary>
    public static float[] BlazeHurt(int variant = 0) => new SoundSketch(164 + (uint)variant)
        .Tone(Waveform.Triangle, 540 + variant * 60, 420, 0, 0.05f, Envelope.Strike(0.002f, 0.2f), 0.8f)
        .Tone(Waveform.Sine, 1330 + variant * 90, 1200, 0, 0.05f, Envelope.Strike(0.002f, 0.15f), 0.4f)
        .Noise(0, 0.12f, Envelope.Strike(0.003f, 0.1f), 0.4f, FilterSweep.Fixed(FilterKind.HighPass, 2500))
        .Render(-4f);

    /// <summary>A blaze dying: its breath gutters out in falling clangs.</summary>
    public static float[] BlazeDeath() => new SoundSketch(167)
        .Noise(0, 0.55f, Envelope.Held(0.05f, 0.3f), 0.6f, new FilterSweep(FilterKind.BandPass, 1400, 200, 1.2f))
        .Tone(Waveform.Triangle, 500, 180, 0, 0.4f, Envelope.Strike(0.004f, 0.4f), 0.7f)
        .Render(-4f);

    /// <summary>The ghast at rest: a high, sad mewl.</summary>
    public static float[] GhastIdle(int variant = 0) => new SoundSketch(170 + (uint)variant)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 820 + variant * 70, To = 620, Length = 0.6f, Envelope = Envelope.Held(0.15f, 0.3f), Gain = 0.7f,
            VibratoHz = 5, VibratoDepth = 0.8f, Formants = Vowels.Ee,
        })
        .Render(-7f);

    /// <summary>A ghast hurt: a short sharp cry.</summary>
    public static float[] GhastHurt(int variant = 0) => new SoundSketch(174 + (uint)variant)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 1100 + variant * 90, To = 1500, Length = 0.2f, Envelope = Envelope.Held(0.01f, 0.1f), Gain = 0.8f,
            VibratoHz = 12, VibratoDepth = 0.6f, Formants = Vowels.Ee,
        })
        .Render(-4f);

    /// <summary>A ghast dying: a long wail falling away.</summary>
    public static float[] GhastDeath() => new SoundSketch(177)
        .Add(new Voice
        {
            Wave = Waveform.Saw, From = 1300, To = 300, Length = 0.65f, Envelope = Envelope.Held(0.03f, 0.3f), Gain = 0.8f,
            VibratoHz = 6, VibratoDepth = 1f, Formants = Vowels.Oh,
        })
        .Render(-4f);

    /// <summary>A fireball leaving: a roaring whoosh with a low thump at its start.</summary>
    public static float[] FireballLaunch() => new SoundSketch(178)
        .Noise(0, 0.45f, Envelope.Held(0.03f, 0.3f), 0.9f, new FilterSweep(FilterKind.BandPass, 400, 2200, 1f))
        .Tone(Waveform.Sine, 120, 60, 0, 0.12f, Envelope.Strike(0.003f, 0.15f), 0.6f)
        .Render(-4f);
}
