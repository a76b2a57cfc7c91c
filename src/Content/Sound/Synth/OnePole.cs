namespace Blockyard.Content.Sound;

/// <summary>The gentlest filter: one pole, 6 dB an octave. Used to darken pads and to take off any offset.</summary>
public struct OnePole(float cutoff)
{
    private readonly float _a = 1f - MathF.Exp(-MathF.Tau * cutoff / Synth.SampleRate);
    private float _y;

    public float LowPass(float x)
    {
        _y += _a * (x - _y);
        return _y;
    }

    public float HighPass(float x) => x - LowPass(x);
}
