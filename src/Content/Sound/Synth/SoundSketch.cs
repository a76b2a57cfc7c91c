namespace Blockyard.Content.Sound;

/// <summary>
/// A sound written as layers: tones and noises with their own envelopes and filters, rendered into
/// one buffer and finished (<see cref="Pcm.Finish"/>). Its length is the last layer's end unless given.
/// </summary>
public sealed class SoundSketch(uint seed = 1)
{
    private readonly List<Voice> _voices = [];

    public SoundSketch Add(Voice voice)
    {
        _voices.Add(voice.Seed == 1 ? voice with { Seed = seed + (uint)_voices.Count * 131u } : voice);
        return this;
    }

    public SoundSketch Tone(Waveform wave, float from, float to, float start, float length, Envelope envelope, float gain = 1f, FilterSweep? filter = null) =>
        Add(new Voice { Wave = wave, From = from, To = to, Start = start, Length = length, Envelope = envelope, Gain = gain, Filter = filter });

    /// <summary>Noise through a filter: white noise when <paramref name="grain"/> is 0, else noise held at that rate (lower is rougher).</summary>
    public SoundSketch Noise(float start, float length, Envelope envelope, float gain, FilterSweep filter, float grain = 0f) =>
        Add(new Voice
        {
            Wave = Waveform.Noise,
            From = grain > 0f ? grain : Synth.SampleRate,
            To = grain > 0f ? grain : Synth.SampleRate,
            Start = start,
            Length = length,
            Envelope = envelope,
            Gain = gain,
            Filter = filter,
        });

    public float[] Render(float peakDecibels = -3f, float? seconds = null)
    {
        var end = 0f;
        foreach (var voice in _voices)
            end = Math.Max(end, voice.End);
        var samples = new float[Synth.Samples(seconds ?? end + 0.01f)];
        foreach (var voice in _voices)
            VoiceRenderer.Render(voice, samples);
        return Pcm.Finish(samples, peakDecibels);
    }
}
