namespace Blockyard.Game;

/// <summary>
/// A pea that its shooter fires again once it is spent. Where a pea would be destroyed it retires
/// instead: at the end of the frame, when a destroy would take effect, it is parked in its shooter's
/// pool, so until then it behaves exactly as a destroyed one would (two monsters entered in one
/// physics step are both hurt). A pea that no pool fired, or whose shooter is gone, is destroyed.
/// </summary>
public abstract class PooledBullet : Component
{
    private BulletPool? _pool;
    private bool _spent;

    /// <summary>Makes the pea ready for a flight from the shooter that owns <paramref name="pool"/>.</summary>
    public void Rearm(BulletPool pool)
    {
        _pool = pool;
        _spent = false;
        ResetFlight();
    }

    protected override void OnLateUpdate()
    {
        if (!_spent)
            return;
        _spent = false;
        if (_pool == null || _pool.IsClosed)
            Destroy(GameObject);
        else
            _pool.Park(GameObject);
    }

    /// <summary>The pea is done: it leaves the lawn at the end of this frame.</summary>
    protected void Retire()
    {
        if (_pool == null || _pool.IsClosed)
            Destroy(GameObject);
        else
            _spent = true;
    }

    /// <summary>Back to the state of a pea fresh from its template.</summary>
    protected virtual void ResetFlight()
    {
    }
}
