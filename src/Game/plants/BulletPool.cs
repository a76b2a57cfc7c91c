namespace Blockyard.Game;

/// <summary>
/// The spent peas of one shooter, parked inactive until its next shot takes one out again: a lawn
/// full of shooters stops making new objects once each has its few peas in the air. Closed when the
/// shooter goes, so peas still in flight are destroyed when they are spent.
/// </summary>
public sealed class BulletPool
{
    private readonly Stack<GameObject> _parked = new();

    public bool IsClosed { get; private set; }

    /// <summary>A parked pea, or null when none is left (one destroyed meanwhile by a scene change is passed over).</summary>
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

    /// <summary>A parked bullet moved to the muzzle and made ready to fly, or a fresh copy of the template when none is parked.</summary>
    public GameObject Launch(Engine engine, GameObject template, Vec3 at, Quaternion rotation)
    {
        var bullet = Take();
        if (bullet != null)
        {
            bullet.Transform.Position = at;
            bullet.Transform.Rotation = rotation;
            bullet.GetComponent<PooledBullet>()?.Rearm(this);
            bullet.SetActive(true);
            return bullet;
        }
        bullet = engine.Spawn(template, at, rotation);
        bullet.GetComponent<PooledBullet>()?.Rearm(this);
        return bullet;
    }

    /// <summary>The shooter is gone: the parked bullets go with it, and those still flying are destroyed when spent.</summary>
    public void Shut(Engine engine)
    {
        Close();
        while (Take() is { } bullet)
            engine.Destroy(bullet);
    }
}
