namespace Blockyard.Game;

/// <summary>
/// The blaze: drifts across the lanes as it advances, bobbing between its two hover heights, and every
/// 4 s or more, while a plant or the player is in the wide band ahead of it, fires a burst of four
/// fireballs 0.3 s apart, each at one of them chosen anew.
/// </summary>
public sealed class Enemy_Blaze : Component
{
    /// <summary>The band it shoots into: up to 8 ahead, less than 3 to either side.</summary>
    public const float BandAhead = 8f;
    public const float BandSide = 3f;
    public const float BurstPause = 4f;
    public const float ShotSpacing = 0.3f;

    /// <summary>It turns back into the lawn past these lanes.</summary>
    public const float LowestZ = 8f;
    public const float HighestZ = 18f;

    /// <summary>Off the lawn it comes in at this speed.</summary>
    public const float EntrySpeed = 2f;
    public const float LawnStartX = 4f;

    private static readonly float[] RodSpin = [100f, -90f, 80f];

    private Enemy? enemy;
    public Transform? FireTransform;
    private Transform? TargetTrans;
    public Transform[] BodyPartRotate = [];
    private PhysicsBody? rb;
    public float FloatMinHeight;
    public float FloatMaxHeight;
    private float MinHeight;
    private float MaxHeight;
    private float FloatToward = 1f;
    private float RandomWAlkToward = 1f;
    private int TargetRandomWalkToward = 1;
    public float FloatSpeed;
    public float MoveSpeed;
    private float NowSpeed;
    public float RandomWalkSpeed;
    public bool IsShow;
    public GameObject? FireBall;
    private float RandomTimer;
    private float RandomStart;
    private float HeightOffSet;
    private float FireTimer;

    // Each copy makes its own lists and pool: a copy of the template would share the template's.
    private List<GameObject> _candidates = [];
    private List<GameObject> _inBand = [];
    private BulletPool _pool = new();

    protected override void OnCreate()
    {
        _candidates = [];
        _inBand = [];
        _pool = new BulletPool();
    }

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        rb = GetComponent<PhysicsBody>();
        enemy = GetComponent<Enemy>();
        RandomStart = Random.Range(5, 7);
        FireTimer = Time.TimeSinceStart;
    }

    protected override void OnUpdate()
    {
        var dt = Time.FrameTime;
        HeightOffSet = FlyerTargets.GroundOffset(this, HeightOffSet);
        MinHeight = FloatMinHeight + HeightOffSet + 0.5f;
        MaxHeight = FloatMaxHeight + HeightOffSet + 0.5f;
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
        SpinRods(dt);
        ChangeState(dt);
        DecideSideways(dt);
        var now = Time.TimeSinceStart;
        if (now > FireTimer + BurstPause && FindTheSameWayPlants() != null)
        {
            Fire();
            Schedule(nameof(Fire), ShotSpacing);
            Schedule(nameof(Fire), 2f * ShotSpacing);
            Schedule(nameof(Fire), 3f * ShotSpacing);
            FireTimer = now;
        }
        NowSpeed = Transform.Position.X < LawnStartX ? EntrySpeed : MoveSpeed;
    }

    // A dead blaze keeps the velocity it had and drifts on while it falls apart.
    protected override void OnPhysicsStep()
    {
        if (rb == null)
            return;
        if (enemy is { IsShow: true })
            rb.Velocity = Vec3.Zero;
        else if (!IsShow && enemy is not { IsDead: true })
            rb.Velocity = new Vec3(NowSpeed, FloatToward * FloatSpeed, RandomWalkSpeed * RandomWAlkToward);
    }

    /// <summary>One fireball at a target in the band, picked anew; none when the band is empty.</summary>
    public void Fire()
    {
        var target = FindTheSameWayPlants();
        if (target == null || FireBall == null || FireTransform == null)
            return;
        TargetTrans = target.Transform;
        var from = FireTransform.Position;
        _pool.Launch(Engine, FireBall, from, FireBall.Transform.LocalRotation).GetComponent<FireBall>()?.Launch(from, TargetTrans.Position, fromBlaze: true);
    }

    protected override void OnDestroy() => _pool.Shut(Engine);

    /// <summary>A plant or the player in the band ahead, chosen uniformly; nothing when none is there.</summary>
    public GameObject? FindTheSameWayPlants()
    {
        FlyerTargets.Gather(Engine, _candidates);
        if (!IsTheSameWay(_candidates))
            return null;
        _inBand.Clear();
        foreach (var candidate in _candidates)
        {
            if (InBand(candidate))
                _inBand.Add(candidate);
        }
        return _inBand[Random.Range(0, _inBand.Count)];
    }

    /// <summary>True when one of them lies in the band ahead.</summary>
    public bool IsTheSameWay(IReadOnlyList<GameObject> candidates)
    {
        // By index: a foreach over the interface would box its enumerator every frame.
        for (var i = 0; i < candidates.Count; i++)
        {
            if (InBand(candidates[i]))
                return true;
        }
        return false;
    }

    private bool InBand(GameObject candidate)
    {
        var offset = candidate.Transform.Position - Transform.Position;
        return offset.Z > -BandSide && offset.Z < BandSide && offset.X > 0f && offset.X < BandAhead;
    }

    private void SpinRods(float dt)
    {
        for (var i = 0; i < BodyPartRotate.Length && i < RodSpin.Length; i++)
            BodyPartRotate[i]?.Rotate(new Vec3(0f, RodSpin[i] * dt, 0f));
    }

    // Turns smoothly at the hover heights and at the lawn's sides.
    private void ChangeState(float dt)
    {
        var s = Math.Clamp(3f * dt, 0f, 1f);
        var position = Transform.Position;
        if (position.Y < MinHeight)
            FloatToward += (1f - FloatToward) * s;
        if (position.Y > MaxHeight)
            FloatToward += (-1f - FloatToward) * s;
        if (position.Z > HighestZ)
            TargetRandomWalkToward = -1;
        if (position.Z < LowestZ)
            TargetRandomWalkToward = 1;
    }

    private void DecideSideways(float dt)
    {
        RandomTimer += dt;
        if (RandomTimer > RandomStart)
        {
            if (RandomWAlkToward == 1f)
                TargetRandomWalkToward = -1;
            else if (TargetRandomWalkToward == -1)
                TargetRandomWalkToward = 1;
            RandomStart = Random.Range(5, 7);
            RandomTimer = 0f;
        }
        RandomWAlkToward += (TargetRandomWalkToward - RandomWAlkToward) * Math.Clamp(3f * dt, 0f, 1f);
    }
}
