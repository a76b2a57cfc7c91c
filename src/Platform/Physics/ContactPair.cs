namespace Blockyard.Platform;

/// <summary>
/// Two colliders in touch (or overlapping, for a trigger pair) and who to tell. The receivers are taken
/// when the pair begins, so the leave goes to exactly the objects that heard the enter.
/// </summary>
internal sealed class ContactPair
{
    public long Key;
    public bool IsTrigger;
    public int SeenStep;
    public int ActiveIndex;
    public Collider A = null!;
    public Collider B = null!;
    public GameObject ObjectA = null!;
    public GameObject? BodyObjectA;
    public GameObject ObjectB = null!;
    public GameObject? BodyObjectB;

    /// <summary>What A's side hears (the other is B), and what B's side hears; made with the pair and kept through its reuses.</summary>
    public readonly Collision ForA = new(null!);
    public readonly Collision ForB = new(null!);

    public void Begin(long key, bool isTrigger, Collider a, Collider b)
    {
        Key = key;
        IsTrigger = isTrigger;
        A = a;
        B = b;
        ObjectA = a.GameObject;
        BodyObjectA = OtherBodyObject(a);
        ObjectB = b.GameObject;
        BodyObjectB = OtherBodyObject(b);
    }

    public void Clear()
    {
        A = null!;
        B = null!;
        ObjectA = null!;
        BodyObjectA = null;
        ObjectB = null!;
        BodyObjectB = null;
        ForA.Set(null!, null, default, default, default);
        ForB.Set(null!, null, default, default, default);
    }

    // The body's own object hears about its child colliders too.
    private static GameObject? OtherBodyObject(Collider collider)
    {
        var body = collider.Body;
        return body != null && body.GameObject != collider.GameObject ? body.GameObject : null;
    }
}
