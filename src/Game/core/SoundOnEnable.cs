namespace Blockyard.Game;

/// <summary>Plays its clip once on the shared effects source each time its object shows: a cue an animation switches on.</summary>
public sealed class SoundOnEnable : Component
{
    public AudioClip? clip;

    protected override void OnEnable()
    {
        OneShots.Play(clip);
    }
}
