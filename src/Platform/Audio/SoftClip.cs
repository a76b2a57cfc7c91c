namespace Blockyard.Platform;

/// <summary>
/// The curve on the mixed sum. Below the knee the signal passes untouched, so a quiet mix is exact;
/// above it the level bends smoothly (same slope at the knee) towards 1 and never reaches it, so a pile
/// of overlapping one-shots gets louder more and more slowly instead of wrapping or cracking.
/// </summary>
internal static class SoftClip
{
    public const float Knee = 0.6f;

    private const float Headroom = 1f - Knee;

    public static float Apply(float sample)
    {
        var magnitude = MathF.Abs(sample);
        if (magnitude <= Knee)
            return sample;
        // u / (1 + u) has slope 1 at 0 and tends to 1: a cheap stand-in for tanh.
        var over = (magnitude - Knee) / Headroom;
        var bent = Knee + Headroom * over / (1f + over);
        return sample < 0f ? -bent : bent;
    }

    public static void Apply(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Apply(samples[i] * gain);
    }
}
