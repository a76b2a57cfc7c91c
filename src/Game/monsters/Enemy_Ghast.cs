namespace Blockyard.Game;

/// <summary>
/// The ghast: floats in high above its lane and, once past its start line, hovers in place while a
/// plant or the player is ahead in its lane, spitting one explosive fireball per attack at the nearest.
/// The player's sword can send the fireball back, and its blast hurts a ghast hard.
/// </summary>
public sealed class Enemy_Ghast : Component
{
    /// <summary>Its float height above the ground reference.</summary>
    public const float FloatHeight = 8.68f;
    public const float LaneHalfWidth = 1f;
    public const float FaceTime = 0.8f;

    private PhysicsBody? rb;
    public bool IsShow;
    public float MoveSpeed;
    public SkinnedMeshRenderer? Mrenderer;
    public Material?[] materials = [];
    private Animator? animator;
    public Transform? FirePoint;
    private float RandomStartPos;
    public AudioClip[] clips = [];
    public Transform? TargetTrans;
    public GameObject? bullet;
    private bool IsStop;
    private float HeightOffSet;

    // Each copy makes its own lists and pool: a copy of the template would share the template's.
    private List<GameObject> _candidates = [];
    private BulletPool _pool = new();

    protected override void OnCreate()
    {
        _candidates = [];
        _pool = new BulletPool();
        // Its own faces, so a hit flashes this ghast's face and no other's, and swapping them makes no copies.
        var own = new Material?[materials.Length];
        for (var i = 0; i < own.Length; i++)
            own[i] = materials[i]?.Copy();
        materials = own;
    }

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        rb = GetComponent<PhysicsBody>();
        animator = GetComponent<Animator>();
        if (GetComponent<Enemy>() is { } enemy)
            enemy.SharesMaterials = true;
        RandomStartPos = Random.Range(5f, 6f);
    }

    protected override void OnUpdate()
    {
        CheckGroundHeiht();
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
        if (Transform.Position.X <= RandomStartPos)
            return;
        var target = FindTheSameWayPlants();
        IsStop = target != null;
        TargetTrans = target?.Transform;
        animator?.SetBool("IsAttack", IsStop);
    }

    protected override void OnPhysicsStep()
    {
        if (rb == null)
            return;
        if (IsShow || IsStop)
        {
            rb.Velocity = Vec3.Zero;
            return;
        }
        var velocity = rb.Velocity;
        rb.Velocity = new Vec3(MoveSpeed, velocity.Y, velocity.Z);
    }

    /// <summary>Attack animation event: the shot, and the shooting face for a moment.</summary>
    public void Shoot()
    {
        if (clips.Length > 0)
            CreatureSounds.Play(clips[0]);
        if (bullet != null && FirePoint != null && !TargetTrans.IsMissing())
        {
            var from = FirePoint.Position;
            _pool.Launch(Engine, bullet, from, bullet.Transform.LocalRotation).GetComponent<FireBall>()?.Launch(from, TargetTrans.Position, fromBlaze: false);
        }
        Face(1);
        Schedule(nameof(ReSetMaterial), FaceTime);
    }

    protected override void OnDestroy() => _pool.Shut(Engine);

    /// <summary>Back to the calm face.</summary>
    public void ReSetMaterial() => Face(0);

    /// <summary>The nearest plant or player ahead in its lane; nothing when its lane holds none.</summary>
    public GameObject? FindTheSameWayPlants()
    {
        FlyerTargets.Gather(Engine, _candidates);
        if (!IsTheSameWay(_candidates))
            return null;
        GameObject? nearest = null;
        var best = float.MaxValue;
        var position = Transform.Position;
        foreach (var candidate in _candidates)
        {
            var offset = candidate.Transform.Position - position;
            if (offset.X <= 0f || !InLane(offset))
                continue;
            var distance = offset.LengthSquared();
            if (distance < best)
            {
                best = distance;
                nearest = candidate;
            }
        }
        return nearest;
    }

    /// <summary>True when one of them is in its lane, ahead or behind.</summary>
    public bool IsTheSameWay(IReadOnlyList<GameObject> candidates)
    {
        // By index: a foreach over the interface would box its enumerator every frame.
        for (var i = 0; i < candidates.Count; i++)
        {
            if (InLane(candidates[i].Transform.Position - Transform.Position))
                return true;
        }
        return false;
    }

    private static bool InLane(Vec3 offset) => offset.Z > -LaneHalfWidth && offset.Z < LaneHalfWidth;

    // Floats toward its height over the ground below, closing the gap a little every frame.
    private void CheckGroundHeiht()
    {
        HeightOffSet = FlyerTargets.GroundOffset(this, HeightOffSet);
        if (IsShow)
            return;
        var position = Transform.Position;
        var goal = HeightOffSet + FloatHeight;
        var step = Math.Clamp(Time.FrameTime, 0f, 1f);
        Transform.Position = new Vec3(position.X, position.Y + (goal - position.Y) * step, position.Z);
    }

    private void Face(int index)
    {
        if (Mrenderer != null && index < materials.Length && materials[index] is { } face)
            Mrenderer.Material = face;
    }
}
