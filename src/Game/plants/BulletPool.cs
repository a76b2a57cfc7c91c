namespace Blockyard.Game;

/// <summary>
/// The spent projectiles of one plant, parked inactive until its next shot takes one out again: a
/// lawn full of shooters stops making new objects once each has its few projectiles in the air.
/// Closed when the plant goes, so projectiles still in flight are destroyed when they are spent.
/// </summary>
public sealed class BulletPool
{
    private readonly Stack<GameObject> _parked = new();

    public bool IsClosed { get; private set; }

    /// <summary>A parked projectile, or null when none is left (one destroyed meanwhile by a scene change is passed over).</summary>
    public GameObject? Take()
    {
        while (_parked.Count > 0)
        {
            var pea = _parked.Pop();
            if (!pea.IsDestroyed)
                return pea;
        }
        return null;
    }

    public void Park(GameObject pea)
    {
        pea.SetActive(false);
        _parked.Push(pea);
    }

    public void Close() => IsClosed = true;

    /// <summary>
    /// Sends a projectile off from <paramref name="at"/>: a spent one from the pool when there is one,
    /// else a new copy of the template. A template without a pooled component is simply copied.
    /// </summary>
    public GameObject Launch(Component owner, GameObject template, Vec3 at, Quaternion rotation)
    {
        var pea = Take();
        if (pea != null)
        {
            pea.Transform.Position = at;
            pea.Transform.Rotation = rotation;
            pea.GetComponent<PooledBullet>()?.Rearm(this);
            pea.SetActive(true);
            return pea;
        }
        pea = owner.Spawn(template, at, rotation);
        pea.GetComponent<PooledBullet>()?.Rearm(this);
        return pea;
    }

    /// <summary>The plant is gone: what is parked goes with it, what is in flight goes when it is spent.</summary>
    public void Shut(Component owner)
    {
        Close();
        while (Take() is { } pea)
            owner.Destroy(pea);
    }
}
