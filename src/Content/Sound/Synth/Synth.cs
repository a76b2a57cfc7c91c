namespace Blockyard.Content.Sound;

/// <summary>The synthesiser's fixed settings and small helpers.</summary>
public static class Synth
{
    /// <summary>Every sound and tune is made as mono PCM at this rate.</summary>
    public const int SampleRate = 44100;

    public static int Samples(float seconds) => (int)MathF.Ceiling(seconds * SampleRate);

    /// <summary>A frequency moved by semitones (12 to the octave).</summary>
    public static float Transpose(float frequency, float semitones) => frequency * MathF.Pow(2f, semitones / 12f);

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float NoteFrequency(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    /// <summary>A level in decibels of full scale as a linear gain (-3 dB is about 0.708).</summary>
    public static float FromDecibels(float decibels) => MathF.Pow(10f, decibels / 20f);
}
