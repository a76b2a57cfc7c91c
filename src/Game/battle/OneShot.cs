namespace Blockyard.Game;

/// <summary>Plays a clip once on the shared effects source, if there is one and a clip was given.</summary>
internal static class OneShot
{
    public static void Play(AudioClip? clip)
    {
        if (clip == null)
            return;
        SoundManager.Instance?.audioSource?.PlayOneShot(clip);
    }

    public static void PlayRandom(AudioClip[] clips, GameRandom random)
    {
        if (clips.Length == 0)
            return;
        Play(clips[random.Range(0, clips.Length)]);
    }

    public static void PlayFirst(AudioClip[] clips)
    {
        if (clips.Length > 0)
            Play(clips[0]);
    }
}
