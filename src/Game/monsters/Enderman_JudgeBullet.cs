namespace Blockyard.Game;

/// <summary>
/// The enderman's sense for peas: a volume around it. A pea entering it sends the enderman to another
/// lane on its fast walk, with the two halves of the teleport sound (at most one in 0.3 s).
/// </summary>
public sealed class Enderman_JudgeBullet : Component
{
    public const string BulletTag = "Bullet";

    public Enemy_Enderman? enderman;
    public AudioClip[] Portal = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (enderman == null || !other.GameObject.CompareTag(BulletTag))
            return;
        enderman.IsPortl = true;
        enderman.GetComponent<Animator>()?.SetBool("IsWalkF", true);
        if (SoundManager.Instance is not { } sounds || !sounds.TryPortalSound())
            return;
        if (Portal.Length > 0)
            CreatureSounds.Play(Portal[0]);
        Schedule(nameof(AAAA), 0.1f);
    }

    /// <summary>The teleport sound's second half, a moment after the first.</summary>
    public void AAAA()
    {
        if (Portal.Length > 1)
            CreatureSounds.Play(Portal[1]);
    }
}
