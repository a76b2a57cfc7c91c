namespace Blockyard.Content;

/// <summary>
/// The hub's sounds: the registered ones when the sound kit has them, otherwise short footsteps
/// made here from filtered noise (soft and dull on grass, sharp on stone) and a pop.
/// </summary>
internal static class HubSounds
{
    private const int Rate = 22050;

    /// <summary>The footsteps on "Grass" or "Stone", the sound kit's own names for those grounds.</summary>
    public static AudioClip[] Steps(Engine engine, string ground)
    {
        var clips = new List<AudioClip>();
        for (var i = 1; i <= 4; i++)
        {
            if (engine.Resources.Load<AudioClip>($"Sound/Step/{ground}/{i}") is { } clip)
                clips.Add(clip);
        }
        if (clips.Count > 0)
            return [.. clips];
        var stone = ground == "Stone";
        for (var i = 0; i < 4; i++)
            clips.Add(Noise($"step_{ground}_{i}", seed: (stone ? 100 : 10) + i, length: stone ? 0.08f : 0.12f, smoothing: stone ? 0.35f : 0.08f, volume: stone ? 0.35f : 0.3f));
        return [.. clips];
    }

    public static AudioClip Pop(Engine engine)
    {
        if (engine.Resources.Load<AudioClip>("Sound/pop") is { } pop)
            return pop;
        var samples = new float[(int)(Rate * 0.09f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var frequency = 520f + 900f * t / 0.09f;
            samples[i] = 0.35f * MathF.Sin(2f * MathF.PI * frequency * t) * (1f - t / 0.09f);
        }
        return new AudioClip("pop", samples, Rate);
    }

    // A noise burst with a quick decay; the one-pole smoothing sets how dull it sounds.
    private static AudioClip Noise(string name, int seed, float length, float smoothing, float volume)
    {
        var random = new System.Random(seed);
        var samples = new float[(int)(Rate * length)];
        var value = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = (float)(random.NextDouble() * 2.0 - 1.0);
            value += (white - value) * smoothing;
            var envelope = MathF.Exp(-6f * i / samples.Length);
            samples[i] = value * envelope * volume * 3f;
        }
        return new AudioClip(name, samples, Rate);
    }
}
