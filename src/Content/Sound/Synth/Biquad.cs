namespace Blockyard.Content.Sound;

/// <summary>
/// A two-pole filter (the usual cookbook low-, high- and band-pass). Its cutoff can be moved while it
/// runs: <see cref="Set"/> keeps the filter's memory, so a sweep stays smooth.
/// </summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad Of(FilterKind kind, float cutoff, float q)
    {
        var filter = default(Biquad);
        filter.Set(kind, cutoff, q);
        return filter;
    }

    public void Set(FilterKind kind, float cutoff, float q)
    {
        var f = Math.Clamp(cutoff, 10f, Synth.SampleRate * 0.45f);
        var w = MathF.Tau * f / Synth.SampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * Math.Max(q, 0.05f));
        float b0, b1, b2;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1f - cos) / 2f;
                b1 = 1f - cos;
                b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1f + cos) / 2f;
                b1 = -(1f + cos);
                b2 = b0;
                break;
            default:
                // Band-pass with a peak gain of 1 at the centre.
                b0 = alpha;
                b1 = 0f;
                b2 = -alpha;
                break;
        }
        var a0 = 1f + alpha;
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
