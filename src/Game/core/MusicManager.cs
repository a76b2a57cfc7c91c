namespace Blockyard.Game;

/// <summary>
/// The music of one scene: element 0 plays before the battle, element 1 once it has started; a hub
/// plays one of its first four tracks, chosen at each visit.
/// </summary>
public sealed class MusicManager : Component
{
    public const string ObjectTag = "MusicManager";

    public static MusicManager? instance;

    public AudioSource[] audioSource = [];
    public bool IsStart;
    public AudioSource? MainTitle;
    public bool IsOverWorld;

    protected override void OnCreate()
    {
        if (instance.IsMissing())
            instance = this;
    }

    protected override void OnStart()
    {
        GameObject.Tag = ObjectTag;
        SetTrack(0, true);
        SetTrack(1, false);
        if (!IsOverWorld)
            return;
        SetTrack(0, false);
        var choices = Math.Min(4, audioSource.Length);
        if (choices > 0)
            SetTrack(Random.Range(0, choices), true);
    }

    protected override void OnUpdate()
    {
        if (IsOverWorld || IsStart || CameraMove.instance is not { IsStart: true })
            return;
        IsStart = true;
        SetTrack(1, true);
        SetTrack(0, false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>The battle track's source takes <paramref name="clip"/> and starts playing it.</summary>
    public void ChangeMusic(AudioClip clip)
    {
        if (audioSource.Length < 2 || audioSource[1].IsMissing())
            return;
        audioSource[1].Clip = clip;
        audioSource[1].Play();
    }

    /// <summary>Pauses (or resumes) every music source of the scene, the title music included.</summary>
    public void SetPaused(bool paused)
    {
        foreach (var source in audioSource)
            Pause(source, paused);
        Pause(MainTitle, paused);
    }

    private static void Pause(AudioSource? source, bool paused)
    {
        if (source.IsMissing())
            return;
        if (paused)
            source.Pause();
        else
            source.UnPause();
    }

    private void SetTrack(int index, bool enabled)
    {
        if (index < audioSource.Length && !audioSource[index].IsMissing())
            audioSource[index].Enabled = enabled;
    }
}
