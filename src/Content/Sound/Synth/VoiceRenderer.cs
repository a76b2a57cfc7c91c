namespace Blockyard.Content.Sound;

/// <summary>
/// Renders a <see cref="Voice"/> into a buffer, adding to what is there. Slow changes (the envelope,
/// vibrato, tremolo, filter sweeps) are worked out once per block of <see cref="Block"/> samples and
/// eased across it, which keeps a 30-second tune to a fraction of a second of work.
/// </summary>
public static class VoiceRenderer
{
    private const int Block = 16;

    public static void Render(Voice voice, float[] target, int offset = 0)
    {
        var start = offset + (int)(voice.Start * Synth.SampleRate);
        var count = Math.Min(Synth.Samples(voice.Envelope.Length(voice.Length)), target.Length - start);
        if (count <= 0)
            return;
        var oscillator = new Oscillator(voice.Seed);
        var random = new NoiseRandom(voice.Seed * 7919u + 17u);
        var first = voice.Filter is FilterSweep f1 ? Biquad.Of(f1.Kind, f1.From, f1.Q) : default;
        var second = voice.SecondFilter is FilterSweep f2 ? Biquad.Of(f2.Kind, f2.From, f2.Q) : default;
        var formants = new Biquad[voice.Formants.Length];
        for (var i = 0; i < formants.Length; i++)
            formants[i] = Biquad.Of(FilterKind.BandPass, voice.Formants[i].Hz, voice.Formants[i].Q);
        var crackleChance = voice.CrackleRate / Synth.SampleRate;
        var crackleLeft = 0;
        var crackleLevel = 0f;
        // The glide is exponential: one multiplication a sample while the note is held, then it rests on the end pitch.
        var heldSamples = Math.Max(1, Synth.Samples(voice.Length));
        var glideStep = voice.From > 0f && voice.To > 0f ? MathF.Pow(voice.To / voice.From, 1f / heldSamples) : 1f;
        var glided = voice.From;
        var level = LevelAt(voice, 0);
        // Settings read once: the loop below runs for every sample of every note of a tune.
        var wave = voice.Wave;
        var duty = voice.Duty;
        var filtered = voice.Filter != null;
        var filteredTwice = voice.SecondFilter != null;
        var crackles = crackleChance > 0f;
        Span<float> block = stackalloc float[Block];
        for (var blockStart = 0; blockStart < count; blockStart += Block)
        {
            var length = Math.Min(Block, count - blockStart);
            var samples = block[..length];
            var t = blockStart / (float)Synth.SampleRate;
            var progress = Math.Min(t / Math.Max(voice.Length, 1e-4f), 1f);
            Retune(voice, progress, ref first, ref second);
            var bend = voice.VibratoDepth > 0f ? Synth.Transpose(1f, voice.VibratoDepth * MathF.Sin(MathF.Tau * voice.VibratoHz * t)) : 1f;
            // The bend is a steady factor over the block; the glide runs on underneath it.
            glided = oscillator.Fill(samples, wave, glided * bend, glideStep, heldSamples - blockStart, duty) / bend;
            if (crackles)
                Crackle(samples, ref random, crackleChance, ref crackleLeft, ref crackleLevel);
            if (filtered)
                Process(samples, ref first);
            if (filteredTwice)
                Process(samples, ref second);
            if (formants.Length > 0)
                Formant(samples, formants, voice.Formants);
            var nextLevel = LevelAt(voice, blockStart + length);
            var levelStep = (nextLevel - level) / length;
            var index = start + blockStart;
            for (var i = 0; i < length; i++)
            {
                if (index + i >= 0)
                    target[index + i] += samples[i] * level;
                level += levelStep;
            }
            level = nextLevel;
        }
    }

    private static void Process(Span<float> samples, ref Biquad filter)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = filter.Process(samples[i]);
    }

    /// <summary>Keeps only random short bursts of the samples (the clicks of a crackle), silencing the rest.</summary>
    private static void Crackle(Span<float> samples, ref NoiseRandom random, float chance, ref int left, ref float level)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            if (left == 0 && random.NextUnit() < chance)
            {
                left = 3 + (int)(random.NextUnit() * 40f);
                level = 0.3f + random.NextUnit() * 0.7f;
            }
            samples[i] = left > 0 ? samples[i] * level : 0f;
            if (left > 0)
                left--;
        }
    }

    /// <summary>The voice's loudness at a sample: envelope, gain and tremolo together.</summary>
    private static float LevelAt(Voice voice, int sample)
    {
        var t = sample / (float)Synth.SampleRate;
        var level = voice.Envelope.Level(t, voice.Length) * voice.Gain;
        if (voice.TremoloDepth > 0f)
            level *= 1f - voice.TremoloDepth * 0.5f * (1f - MathF.Cos(MathF.Tau * voice.TremoloHz * t));
        return level;
    }

    private static void Retune(Voice voice, float progress, ref Biquad first, ref Biquad second)
    {
        if (voice.Filter is FilterSweep a && a.From != a.To)
            first.Set(a.Kind, Glide(a.From, a.To, progress), a.Q);
        if (voice.SecondFilter is FilterSweep b && b.From != b.To)
            second.Set(b.Kind, Glide(b.From, b.To, progress), b.Q);
    }

    /// <summary>The block through each formant's band-pass, summed by the formants' levels.</summary>
    private static void Formant(Span<float> samples, Biquad[] filters, (float Hz, float Q, float Gain)[] settings)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var sum = 0f;
            for (var f = 0; f < filters.Length; f++)
                sum += filters[f].Process(samples[i]) * settings[f].Gain;
            samples[i] = sum;
        }
    }

    /// <summary>From one frequency to another the way pitch is heard: equal steps in ratio, not in hertz.</summary>
    private static float Glide(float from, float to, float progress) =>
        from <= 0f || to <= 0f ? from + (to - from) * progress : from * MathF.Pow(to / from, progress);
}
