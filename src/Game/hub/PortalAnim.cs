namespace Blockyard.Game;

/// <summary>The walker vanishes into the portal with its sound.</summary>
public sealed class PortalAnim : Component
{
    public AudioClip? portalSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "Player")
            return;
        // The collider may sit on a part of the walker: the walker is the tagged object itself.
        other.GameObject.SetActive(false);
        OneShots.Play(portalSound);
    }
}
