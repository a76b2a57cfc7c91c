namespace Blockyard.Game;

/// <summary>
/// The giant zombie's rhythm: every 6 s of battle it picks one of its three attacks (the slam, the dash,
/// the roar), and it glides toward the point <see cref="XX"/>, whose lane its animations change.
/// </summary>
public sealed class Enemy_GiantZombie : Component
{
    public static Enemy_GiantZombie? instance;

    public Animator? _animator;
    public float Timer;
    public float Bettwen;
    public Enemy? enemy;
    public Vec3 XX;
    public bool IsShow;

    /// <summary>The share of the way to <see cref="XX"/> it glides per second.</summary>
    public float GlideRate = 3f;

    protected override void OnCreate()
    {
        Bettwen = 6f;
        instance = this;
        enemy = GetComponent<Enemy>();
    }

    protected override void OnStart()
    {
        XX = Transform.Position;
        if (enemy is { IsShow: true })
            IsShow = true;
    }

    protected override void OnUpdate()
    {
        if (IsShow || enemy is { IsDead: true })
            return;
        if (CameraMove.Started)
        {
            Timer += Time.FrameTime;
            if (Timer > Bettwen)
            {
                Timer = 0f;
                _animator?.SetInteger("IsAttack", Random.Range(1, 4));
            }
        }
        var f = Math.Clamp(GlideRate * Time.FrameTime, 0f, 1f);
        Transform.Position += (XX - Transform.Position) * f;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
