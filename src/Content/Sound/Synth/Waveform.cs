namespace Blockyard.Content.Sound;

/// <summary>The oscillator shapes the synthesiser knows.</summary>
public enum Waveform
{
    Sine,
    /// <summary>A pulse; its duty cycle sets how hollow it sounds (0.5 square, 0.125 thin and nasal).</summary>
    Square,
    Saw,
    Triangle,
    /// <summary>Random values held for one cycle of the frequency: rumbles low, hisses high.</summary>
    Noise,
}
