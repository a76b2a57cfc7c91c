namespace Blockyard.Game;

/// <summary>
/// One-shots of plants, monsters and their projectiles on the shared effects sources. A missing sound
/// manager (a bare test scene) or an empty clip list means silence.
/// </summary>
public static class CreatureSounds
{
    /// <summary>Plays the clip once on the shared effects source.</summary>
    public static void Play(AudioClip? clip) => OneShots.Play(clip);

    /// <summary>Plays one clip of the list, drawn uniformly, once on the shared effects source.</summary>
    public static void PlayRandom(AudioClip[] clips, GameRandom random)
    {
        if (clips.Length > 0)
            Play(clips[random.Range(0, clips.Length)]);
    }

    /// <summary>Plays one clip of the list, drawn uniformly, once on the quieter effects source.</summary>
    public static void PlayRandomLower(AudioClip[] clips, GameRandom random)
    {
        if (clips.Length > 0)
            PlayLower(clips[random.Range(0, clips.Length)]);
    }

    /// <summary>Plays the clip once on the quieter effects source.</summary>
    public static void PlayLower(AudioClip? clip)
    {
        if (clip != null && SoundManager.Instance is { } sounds && !sounds.audioSource_lower.IsMissing())
            sounds.audioSource_lower.PlayOneShot(clip);
    }

    /// <summary>Records a plant hit in the eating-sound throttle.</summary>
    public static void StampPlantHit() => SoundManager.Instance?.MarkPlantHit();

    /// <summary>A monster's hurt or death cry, unless another one sounded within the last 0.1 s.</summary>
    public static void TryPlayMonsterCry(AudioClip[] clips, GameRandom random)
    {
        if (SoundManager.Instance is { } sounds && sounds.TryEnemyHurtSound())
            PlayRandom(clips, random);
    }

    /// <summary>Claims the shared idle-sound slot of all monsters; false while another idle sound is recent.</summary>
    public static bool TryClaimMonsterIdle() => SoundManager.Instance is { } sounds && sounds.TryEnemyIdleSound();
}
