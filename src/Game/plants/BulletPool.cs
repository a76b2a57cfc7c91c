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
}
