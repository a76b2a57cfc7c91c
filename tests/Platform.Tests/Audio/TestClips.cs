namespace Blockyard.Platform.Tests;

/// <summary>Clips whose every sample is known, so a mix can be checked sample by sample.</summary>
internal static class TestClips
{
    public static AudioClip Constant(float value, int frames, int sampleRate = 44100, string name = "constant")
    {
        var samples = new float[frames];
        Array.Fill(samples, value);
        return new AudioClip(name, samples, sampleRate);
    }

    public static AudioClip Seconds(float seconds, int sampleRate = 44100, string name = "tone") =>
        Constant(0.1f, (int)MathF.Round(seconds * sampleRate), sampleRate, name);

    public static AudioClip Mono(int sampleRate, params float[] samples) => new("mono", samples, sampleRate);

    public static AudioClip StereoConstant(float left, float right, int frames)
    {
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            samples[2 * i] = left;
            samples[2 * i + 1] = right;
        }
        return new AudioClip("stereo", samples, 44100, channels: 2);
    }

    /// <summary>Left channel of frame <paramref name="frame"/> in an interleaved block.</summary>
    public static float Left(float[] block, int frame) => block[2 * frame];

    public static float Right(float[] block, int frame) => block[2 * frame + 1];
}
