/*
 * Gives audio tests an engine, sources and mixed blocks. Step advances engine frames while Mix
 * pulls samples, and a test calls the two separately; Dispose removes the folder made by the
 * constructor.
 */
namespace Blockyard.Platform.Tests;

/// <summary>A fresh engine in its own temporary data folder, with short-hands for sources, frames and mixing.</summary>
internal sealed class AudioScene : IDisposable
{
    private readonly string _folder;

    public AudioScene()
    {
        // The random part keeps tests that run side by side out of each other's folder.
        _folder = Path.Combine(Path.GetTempPath(), "blockyard-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Engine = new Engine(new EngineOptions { DataFolder = _folder, Seed = 1 });
    }

    public Engine Engine { get; }

    public AudioMixer Mixer => Engine.Audio;

    public AudioSource AddSource(AudioClip? clip = null, Action<AudioSource>? setup = null)
    {
        var speaker = new GameObject("Speaker");
        // Settings are applied before the object joins the engine, so a source with PlayOnEnable
        // already has its clip when it is enabled.
        var source = speaker.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            setup?.Invoke(s);
        });
        Engine.Add(speaker);
        return source;
    }

    public void Step(float frameTime, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.Step(frameTime);
    }

    /// <summary>The next <paramref name="frames"/> stereo frames of the mix, interleaved.</summary>
    public float[] Mix(int frames)
    {
        var block = new float[frames * 2];
        Mixer.Mix(block);
        return block;
    }

    public void Dispose()
    {
        // Deleting a folder that is not there would throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
