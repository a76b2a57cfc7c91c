namespace Blockyard.Game;

/// <summary>
/// The creeper: walks its lane and, while a plant or the player stands right in front, swells up and
/// explodes, counting itself as killed. The fire creeper's blast sets the cells it reaches alight.
/// </summary>
public sealed class Enemy_Creeper : Component
{
    public enum CreeperType
    {
        normal = 0,
        Fire = 1,
    }

    public const float SearchLength = 2f;

    private Enemy? enemy;
    private PhysicsBody? rb;
    private CapsuleCollider? _collider;
    public GameObject? BoomBox;
    private Animator? _animator;
    public float MoveSpeed;
    private float NowSpeed;
    public Transform? RayOrigin;
    public AudioClip? ReadyBoom;
    public AudioClip[] BoomSound = [];
    public GameObject? Partical;
    public bool IsShow;
    public CreeperType type;

    private bool _blown;

    protected override void OnStart()
    {
        if (WalkerSearch.InAtlas(this))
            IsShow = true;
        _animator = GetComponent<Animator>();
        enemy = GetComponent<Enemy>();
        rb = GetComponent<PhysicsBody>();
        _collider = GetComponent<CapsuleCollider>();
        if (!IsShow)
            _animator?.SetBool("IsRun", true);
    }

    protected override void OnUpdate()
    {
        if (WalkerSearch.ShowIsOver(IsShow))
            Destroy(GameObject);
        if (enemy is { IsDead: true })
        {
            MoveSpeed = 0f;
            if (_collider != null)
                _collider.Enabled = false;
        }
        if (WalkerSearch.Cast(this, RayOrigin, SearchLength, out _))
        {
            NowSpeed = 0f;
            _animator?.SetBool("IsBoom", true);
        }
        else
        {
            NowSpeed = MoveSpeed;
            _animator?.SetBool("IsBoom", false);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (IsShow)
            return;
        WalkerSearch.Walk(rb, enemy, NowSpeed);
    }

    /// <summary>Animation event: the fuse hiss.</summary>
    public void SoundReadyBoom() => OneShots.Play(ReadyBoom);

    /// <summary>Animation event: the blast's sound, and the particles of the normal creeper.</summary>
    public void SoundBoom()
    {
        if (type == CreeperType.normal && Partical != null)
        {
            Partical.Transform.LocalPosition = Transform.Position;
            Spawn(Partical, Transform.Position, Partical.Transform.LocalRotation);
        }
        OneShots.PlayRandom(BoomSound, Random);
    }

    /// <summary>Animation event: the blast itself. The creeper counts as killed once, without drops or smoke.</summary>
    public void EnableBox()
    {
        if (CameraMove.instance != null)
            CameraMove.instance.IsCameraShake = true;
        BoomBox.SetActiveIfThere(true);
        // A second call in the same 0.1 s (the animation looping round) must not count the kill twice.
        if (_blown)
            return;
        _blown = true;
        if (LevelManager.instance != null)
            LevelManager.instance.MonsterKillCount += 1;
        Destroy(GameObject, 0.1f);
    }
}
