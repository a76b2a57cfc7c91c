namespace Blockyard.Content.Sound;

/// <summary>The skeleton's dry rattles and the crossbow's heavy release.</summary>
public static class ArcherSounds
{
    /// <summary>The skeleton at rest: light bones clacking, higher and brighter than the wither skeleton's.</summary>
    public static float[] SkeletonIdle(int variant = 0) => MonsterSounds.Rattle(230 + (uint)variant, 0.45f, 1700 + variant * 150, 1650, 55).Render(-6f);

    public static float[] SkeletonHurt(int variant = 0) => MonsterSounds.Rattle(234 + (uint)variant, 0.2f, 1900 + variant * 120, 1300, 70)
        .Tone(Waveform.Triangle, 950 + variant * 60, 700, 0, 0.02f, Envelope.Strike(0.001f, 0.05f), 0.8f)
        .Render(-4f);

    /// <summary>The skeleton falling apart: clacks tumbling lower, then the skull knocking on the ground.</summary>
    public static float[] SkeletonDeath() => MonsterSounds.Rattle(237, 0.6f, 2000, 600, 45)
        .Tone(Waveform.Triangle, 420, 300, 0.5f, 0.03f, Envelope.Strike(0.001f, 0.06f), 0.8f)
        .Render(-4f);

    /// <summary>A crossbow let off: the latch's click, the thick string's thump and the bolt's hiss.</summary>
    public static float[] CrossbowShoot() => new SoundSketch(240)
        .Noise(0, 0.006f, Envelope.Strike(0.001f, 0.015f), 0.8f, FilterSweep.Fixed(FilterKind.HighPass, 3000))
        .Tone(Waveform.Triangle, 190, 150, 0.005f, 0.04f, Envelope.Strike(0.001f, 0.14f), 0.9f)
        .Noise(0.02f, 0.12f, Envelope.Held(0.02f, 0.07f), 0.5f, new FilterSweep(FilterKind.BandPass, 1200, 3800, 1.5f))
        .Render(-5f);
}
