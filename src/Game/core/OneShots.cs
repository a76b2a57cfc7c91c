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
}
