namespace Blockyard.Game;

/// <summary>Plays a clip once on the shared effects source, when there is a clip and a source.</summary>
public static class OneShots
{
    public static void Play(AudioClip? clip)
    {
        if (clip is null || SoundManager.Instance is not { } sounds || sounds.audioSource.IsMissing())
            return;
        sounds.audioSource.PlayOneShot(clip);
    }

    /// <summary>A random clip of an array: the element at a random index in [0, length).</summary>
    public static void PlayRandom(AudioClip?[] clips, GameRandom random)
    {
        if (clips.Length > 0)
            Play(clips[random.Range(0, clips.Length)]);
    }

    public static void PlayFirst(AudioClip[] clips)
    {
        if (clips.Length > 0)
            Play(clips[0]);
    }
}
