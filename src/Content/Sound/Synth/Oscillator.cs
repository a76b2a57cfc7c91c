namespace Blockyard.Content.Sound;

/// <summary>
/// One oscillator: a phase that runs at the asked frequency and the shape read from it. Square and
/// saw are smoothed at their jumps (polyBLEP), which keeps high notes from buzzing with aliases.
/// </summary>
public struct Oscillator(uint seed)
{
    private float _phase;
    private NoiseRandom _random = new(seed);
    private float _held;

    public float Next(Waveform wave, float frequency, float duty = 0.5f)
    {
        var step = frequency / Synth.SampleRate;
        var t = _phase;
        float value;
        switch (wave)
        {
            case Waveform.Sine:
                value = Sine(t);
                break;
            case Waveform.Square:
                value = (t < duty ? 1f : -1f) + PolyBlep(t, step) - PolyBlep(Wrap(t - duty + 1f), step);
                // A pulse's average is 2 x duty - 1: taking it off keeps thin pulses from pushing the mix off
                // centre, and scaling by the longer side keeps the result within -1..1.
                value = (value - (2f * duty - 1f)) / (2f * Math.Max(duty, 1f - duty));
                break;
            case Waveform.Saw:
                value = 2f * t - 1f - PolyBlep(t, step);
                break;
            case Waveform.Triangle:
                value = 1f - 4f * MathF.Abs(t - 0.5f);
                break;
            default:
                if (_phase + step >= 1f || step >= 1f)
                    _held = _random.NextSigned();
                value = _held;
                break;
        }
        _phase += step;
        if (_phase >= 1f)
            _phase -= MathF.Floor(_phase);
        return value;
    }

    /// <summary>
    /// Fills a block with the wave, the frequency multiplied by <paramref name="glide"/> after each of
    /// the first <paramref name="gliding"/> samples; returns the frequency it ends on. One choice of
    /// shape per block instead of per sample.
    /// </summary>
    public float Fill(Span<float> into, Waveform wave, float frequency, float glide, int gliding, float duty = 0.5f)
    {
        switch (wave)
        {
            case Waveform.Sine:
                for (var i = 0; i < into.Length; i++)
                {
                    into[i] = Sine(_phase);
                    Advance(ref frequency, glide, ref gliding);
                }
                break;
            case Waveform.Triangle:
                for (var i = 0; i < into.Length; i++)
                {
                    into[i] = 1f - 4f * MathF.Abs(_phase - 0.5f);
                    Advance(ref frequency, glide, ref gliding);
                }
                break;
            case Waveform.Saw:
                for (var i = 0; i < into.Length; i++)
                {
                    into[i] = 2f * _phase - 1f - PolyBlep(_phase, frequency / Synth.SampleRate);
                    Advance(ref frequency, glide, ref gliding);
                }
                break;
            default:
                for (var i = 0; i < into.Length; i++)
                {
                    into[i] = Next(wave, frequency, duty);
                    if (gliding-- > 0)
                        frequency *= glide;
                }
                break;
        }
        return frequency;
    }

    private void Advance(ref float frequency, float glide, ref int gliding)
    {
        _phase += frequency / Synth.SampleRate;
        if (_phase >= 1f)
            _phase -= MathF.Floor(_phase);
        if (gliding-- > 0)
            frequency *= glide;
    }

    private static float Wrap(float t) => t - MathF.Floor(t);

    /// <summary>
    /// sin(2 pi t) for t in [0, 1), folded into a quarter wave and summed as a short series: within
    /// 2e-5 of the true sine and several times quicker than the library's, which matters at one call a sample.
    /// </summary>
    private static float Sine(float t)
    {
        var x = t < 0.25f ? t * MathF.Tau : t < 0.75f ? MathF.PI - t * MathF.Tau : t * MathF.Tau - MathF.Tau;
        var x2 = x * x;
        return x * (1f - x2 / 6f * (1f - x2 / 20f * (1f - x2 / 42f * (1f - x2 / 72f))));
    }

    /// <summary>The correction that rounds off a jump at phase 0 over one sample on either side.</summary>
    private static float PolyBlep(float t, float step)
    {
        if (step <= 0f)
            return 0f;
        if (t < step)
        {
            var x = t / step;
            return x + x - x * x - 1f;
        }
        if (t > 1f - step)
        {
            var x = (t - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
