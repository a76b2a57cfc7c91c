namespace Blockyard.Platform;

/// <summary>
/// Which collider pairs touch, step to step, and the enter and leave hooks that follow from it. A pair
/// is entered once when first found and left once when no longer found, or in the next step after one
/// of its colliders left the world. Hooks go to every active, enabled component of the receivers that
/// cares about them; a receiver that is gone or inactive is skipped, the other side is still told.
/// </summary>
internal sealed class PairTracker
{
    private const int MinStock = 16;

    private readonly Dictionary<long, ContactPair> _triggers = [];
    private readonly Dictionary<long, ContactPair> _collisions = [];
    private readonly List<ContactPair> _active = [];
    private readonly List<ContactPair> _entering = [];
    private readonly List<ContactPair> _ended = [];
    private readonly List<ContactPair> _released = [];
    private readonly List<ContactPair> _spare = [];
    private int _step;

    /// <summary>Pairs in touch now.</summary>
    public int Count => _active.Count;

    public void BeginStep() => _step++;

    public void TouchTrigger(Collider a, Collider b) => Touch(a, b, isTrigger: true);

    /// <summary>A solid pair in contact; the normal points from b toward a, the velocity is a's minus b's.</summary>
    public void TouchCollision(Collider a, Collider b, Vec3 point, Vec3 normal, Vec3 relativeVelocity)
    {
        var pair = Touch(a, b, isTrigger: false);
        if (pair.A != a)
        {
            normal = -normal;
            relativeVelocity = -relativeVelocity;
        }
        pair.ForA.Set(pair.B, pair.B.Body, point, normal, relativeVelocity);
        pair.ForB.Set(pair.A, pair.A.Body, point, -normal, -relativeVelocity);
    }

    /// <summary>A collider left the world: its pairs end, and their leave is told in the next step.</summary>
    public void Forget(Collider collider)
    {
        for (var i = _active.Count - 1; i >= 0 && collider.PairCount > 0; i--)
        {
            var pair = _active[i];
            if (pair.A != collider && pair.B != collider)
                continue;
            Deactivate(pair);
            _released.Add(pair);
        }
    }

    /// <summary>Ends the pairs not touched this step, then tells the leaves and the enters.</summary>
    public void Deliver()
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var pair = _active[i];
            if (pair.SeenStep == _step)
                continue;
            Deactivate(pair);
            _ended.Add(pair);
        }

        // Hooks may release more pairs while these are told; those wait for the next step, after their enter.
        var released = _released.Count;
        LeaveAndRecycle(_released, released);
        _released.RemoveRange(0, released);
        LeaveAndRecycle(_ended, _ended.Count);
        _ended.Clear();

        for (var i = 0; i < _entering.Count; i++)
            Tell(_entering[i], entering: true);
        _entering.Clear();
    }

    private ContactPair Touch(Collider a, Collider b, bool isTrigger)
    {
        var key = KeyOf(a.Id, b.Id);
        var pairs = isTrigger ? _triggers : _collisions;
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = Rent();
            pair.Begin(key, isTrigger, a, b);
            pairs.Add(key, pair);
            pair.ActiveIndex = _active.Count;
            _active.Add(pair);
            a.PairCount++;
            b.PairCount++;
            _entering.Add(pair);
        }
        pair.SeenStep = _step;
        return pair;
    }

    private void Deactivate(ContactPair pair)
    {
        (pair.IsTrigger ? _triggers : _collisions).Remove(pair.Key);
        var last = _active[^1];
        _active[pair.ActiveIndex] = last;
        last.ActiveIndex = pair.ActiveIndex;
        _active.RemoveAt(_active.Count - 1);
        pair.A.PairCount--;
        pair.B.PairCount--;
    }

    private ContactPair Rent()
    {
        if (_spare.Count == 0)
            Stock();
        var pair = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        return pair;
    }

    // New pairs come half as many again as those in touch at a time, with room for them in the lists and
    // tables, so a crowd that presses a little closer now and then finds them ready instead of making garbage.
    private void Stock()
    {
        var batch = Math.Max(MinStock, _active.Count / 2);
        for (var i = 0; i < batch; i++)
            _spare.Add(new ContactPair());
        var most = _active.Count + _spare.Count;
        _active.EnsureCapacity(most);
        _entering.EnsureCapacity(most);
        _ended.EnsureCapacity(most);
        _released.EnsureCapacity(most);
        _triggers.EnsureCapacity(most);
        _collisions.EnsureCapacity(most);
    }

    private void Recycle(ContactPair pair)
    {
        pair.Clear();
        _spare.Add(pair);
    }

    private static long KeyOf(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private void LeaveAndRecycle(List<ContactPair> pairs, int count)
    {
        for (var i = 0; i < count; i++)
            Tell(pairs[i], entering: false);
        for (var i = 0; i < count; i++)
            Recycle(pairs[i]);
    }

    private static void Tell(ContactPair pair, bool entering)
    {
        if (pair.IsTrigger)
        {
            Trigger(pair.ObjectA, pair.B, entering);
            Trigger(pair.BodyObjectA, pair.B, entering);
            Trigger(pair.ObjectB, pair.A, entering);
            Trigger(pair.BodyObjectB, pair.A, entering);
            return;
        }
        Collide(pair.ObjectA, pair.ForA, entering);
        Collide(pair.BodyObjectA, pair.ForA, entering);
        Collide(pair.ObjectB, pair.ForB, entering);
        Collide(pair.BodyObjectB, pair.ForB, entering);
    }

    // Components added by a hook join the loop; none leave before the end of the frame.
    private static void Trigger(GameObject? receiver, Collider other, bool entering)
    {
        if (receiver == null)
            return;
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Hooks.Triggers || !c.IsActiveAndEnabled)
                continue;
            if (entering)
                c.OnTriggerEnter(other);
            else
                c.OnTriggerExit(other);
        }
    }

    private static void Collide(GameObject? receiver, Collision collision, bool entering)
    {
        if (receiver == null)
            return;
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Hooks.Collisions || !c.IsActiveAndEnabled)
                continue;
            if (entering)
                c.OnCollisionEnter(collision);
            else
                c.OnCollisionExit(collision);
        }
    }
}
