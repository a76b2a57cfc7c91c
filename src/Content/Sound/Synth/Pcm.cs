namespace Blockyard.Content.Sound;

/// <summary>Finishing touches on rendered samples: offset removal, level, and fades at the ends.</summary>
public static class Pcm
{
    /// <summary>The loudest sample's size.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDecibels"/> (below 0 dB of full scale).</summary>
    public static void Normalize(Span<float> samples, float peakDecibels)
    {
        var peak = Peak(samples);
        if (peak < 1e-9f)
            return;
        var gain = Synth.FromDecibels(peakDecibels) / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Takes off any slow offset (below about 20 Hz), which speakers cannot play and which makes clicks.</summary>
    public static void RemoveOffset(Span<float> samples)
    {
        var filter = new OnePole(20f);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = filter.HighPass(samples[i]);
    }

    /// <summary>Short fades in and out (raised-cosine), ending on exact zeros: a sound never starts or stops with a click.</summary>
    public static void FadeEdges(Span<float> samples, float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.012f)
    {
        var fadeIn = Math.Min(Synth.Samples(fadeInSeconds), samples.Length / 2);
        var fadeOut = Math.Min(Synth.Samples(fadeOutSeconds), samples.Length / 2);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
    }

    /// <summary>The finish every effect gets: no offset, faded ends, then the loudest sample at <paramref name="peakDecibels"/>.</summary>
    public static float[] Finish(float[] samples, float peakDecibels = -3f)
    {
        RemoveOffset(samples);
        FadeEdges(samples);
        Normalize(samples, peakDecibels);
        return samples;
    }
}
