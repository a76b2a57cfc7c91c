namespace Blockyard.Game;

/// <summary>
/// Owns the two effects sources every short sound plays on (full and half effects volume), applies
/// the volume sliders each frame, and keeps the throttles that let sounds of one kind play only so
/// often however many monsters or plants ask. Lives on the persistent root.
/// </summary>
public sealed class SoundManager : Component
{
    public const float EatSoundPeriod = 0.1f;
    public const float EnderRoarPeriod = 50f;
    public const float PortalPeriod = 0.3f;
    public const float EnemyHurtPeriod = 0.1f;

    public static SoundManager? Instance;

    public AudioSource? audioSource;
    public AudioSource? audioSource_lower;
    public float EatSoundTimer;
    public bool EatSoundCan;
    public float EnderManRoarTimer;
    public bool EnderRoarCan;
    public float PortalTimer;
    public bool PortalCan;
    public float EnemyHurtTimer;
    public bool EnemyHurtCan;
    public float EnemyIdleTimer;
    public bool EnemyIdleCan;
    private float IdleRandom;
    public Slider? sliderValue;
    public Slider? SliderValueForMusic;
    public MusicManager? musicManager;

    protected override void OnCreate()
    {
        if (Instance.IsMissing())
            Instance = this;
    }

    protected override void OnStart()
    {
        var now = Time.TimeSinceStart;
        IdleRandom = NewIdleGap();
        EatSoundTimer = now;
        PortalTimer = now;
        EnemyHurtTimer = now;
        // The first roar may come 30 s after start-up, later ones every 50 s.
        EnderManRoarTimer = now - 20f;
    }

    protected override void OnUpdate()
    {
        if (Instance != this)
            return;
        if (musicManager.IsMissing())
            musicManager = Engine.FindWithTag(MusicManager.ObjectTag)?.GetComponent<MusicManager>();
        ApplyVolumes();
        UpdateThrottles(Time.TimeSinceStart);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Claims the monster hurt and death sound slot: true at most once per 0.1 s. The flag is cleared
    /// at once, so a second monster hurt in the same frame stays silent.
    /// </summary>
    public bool TryEnemyHurtSound()
    {
        if (!EnemyHurtCan)
            return false;
        EnemyHurtCan = false;
        EnemyHurtTimer = Time.TimeSinceStart;
        return true;
    }

    /// <summary>Claims the monster idle sound slot (played on <see cref="audioSource_lower"/>).</summary>
    public bool TryEnemyIdleSound()
    {
        if (!EnemyIdleCan)
            return false;
        EnemyIdleCan = false;
        EnemyIdleTimer = Time.TimeSinceStart;
        return true;
    }

    /// <summary>Claims the enderman roar: at most one per 50 s for all endermen together.</summary>
    public bool TryEnderRoar()
    {
        if (!EnderRoarCan)
            return false;
        EnderRoarCan = false;
        EnderManRoarTimer = Time.TimeSinceStart;
        return true;
    }

    /// <summary>Claims the teleport sound slot: at most one per 0.3 s.</summary>
    public bool TryPortalSound()
    {
        if (!PortalCan)
            return false;
        PortalCan = false;
        PortalTimer = Time.TimeSinceStart;
        return true;
    }

    /// <summary>A plant was hit: restarts the eat timer and clears its flag.</summary>
    public void MarkPlantHit()
    {
        EatSoundCan = false;
        EatSoundTimer = Time.TimeSinceStart;
    }

    private void ApplyVolumes()
    {
        if (!sliderValue.IsMissing())
        {
            var effects = sliderValue.Value;
            if (!audioSource.IsMissing())
                audioSource.Volume = effects;
            if (!audioSource_lower.IsMissing())
                audioSource_lower.Volume = effects * 0.5f;
        }
        if (SliderValueForMusic.IsMissing() || musicManager.IsMissing())
            return;
        var music = SliderValueForMusic.Value;
        SetVolume(musicManager.MainTitle, music);
        var tracks = musicManager.audioSource;
        // Every track, not only the first two: a hub plays any of its four.
        foreach (var track in tracks)
            SetVolume(track, music);
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (!source.IsMissing())
            source.Volume = volume;
    }

    private void UpdateThrottles(float now)
    {
        EatSoundCan = EatSoundTimer + EatSoundPeriod < now;
        EnderRoarCan = EnderManRoarTimer + EnderRoarPeriod < now;
        PortalCan = PortalTimer + PortalPeriod < now;
        EnemyHurtCan = EnemyHurtTimer + EnemyHurtPeriod < now;
        if (now > EnemyIdleTimer + IdleRandom)
        {
            EnemyIdleCan = true;
            IdleRandom = NewIdleGap();
        }
        else
        {
            EnemyIdleCan = false;
        }
    }

    // A whole number of seconds from 4 to 9.
    private float NewIdleGap() => Random.Range(4, 10);
}
