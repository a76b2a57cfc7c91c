namespace Blockyard.Game;

/// <summary>
/// The wither's final form. It stays in place and attacks through its animations, which the integer
/// parameter "Attack" chooses and which call the attacks at their frames: 1 and 2 answer a plant or the
/// player standing, all told, more than 8 s in the lawn column at x = 12 (high lanes and low lanes by
/// their own timers), 3 to 5 come at random every 15 s (10 s in hard mode), and 6 follows every fifth
/// random attack. Its attacks are skull volleys, bone strikes under random targets, a rain of six
/// wither skeletons and the beams. Dead, it drifts to its last point until its death animation calls
/// <see cref="DieImmediately"/>.
/// </summary>
public sealed class WitherBoss : Component
{
    public const float Reach = 20f;
    public const float ColumnX = 12f;
    public const float ColumnRay = 6f;
    public const float ColumnWait = 8f;
    public const string BeamSound = "Sound/Plants/GB/GB发射";

    public static readonly Vec3 HighSide = new(ColumnX, 5.4f, 19.1f);
    public static readonly Vec3 LowSide = new(ColumnX, 5.4f, 6.3f);
    public static readonly Vec3 LastPoint = new(9f, 8.4f, 13.9f);

    /// <summary>The lanes the skeleton rain falls in: the lawn's five and the nether's sixth.</summary>
    public static readonly int[] RainLanes = [8, 10, 12, 14, 16, 18];

    public AudioClip? musicforPhase2;
    public AudioClip[] clips = [];
    private Animator? animator;
    public Transform[] firePOints = [];
    public GameObject[] bullets = [];
    public GameObject? boneAttack;
    public GameObject? WitherSkeleton;
    public GameObject[] HighEnergyLights = [];
    public float AttackTimerDown;
    public float AttackTimerUp;
    public float RandomAttackTimer;
    public int AtkCount;
    public GameObject? particlesys;
    public GameObject? DiePartical;
    public Enemy? enemy;
    public GameObject? him;
    public GameObject? EnvironmentSound;

    private BossTargets _targets = new(Reach);

    protected override void OnCreate() => _targets = new BossTargets(Reach);

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        enemy = GetComponent<Enemy>();
        if (enemy is { IsShow: true })
            return;
        OneShots.PlayFirst(clips);
        if (musicforPhase2 != null)
            MusicManager.instance?.ChangeMusic(musicforPhase2);
        // The figure and the death burst stand on the lawn at the places the template gives them, so
        // they stay when this form is switched off.
        him?.Transform.SetParent(null, worldPositionStays: false);
        DiePartical?.Transform.SetParent(null, worldPositionStays: false);
        him?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (enemy == null || enemy.IsShow || animator == null)
            return;
        var dt = Time.FrameTime;
        if (SeesTheColumn(HighSide, -Vec3.UnitZ))
            AttackTimerDown += dt;
        if (AttackTimerDown > ColumnWait)
        {
            AttackTimerDown = 0f;
            animator.SetInteger("Attack", 1);
        }
        if (SeesTheColumn(LowSide, Vec3.UnitZ))
            AttackTimerUp += dt;
        if (AttackTimerUp > ColumnWait)
        {
            AttackTimerUp = 0f;
            animator.SetInteger("Attack", 2);
        }
        RandomAttackTimer += dt;
        if (RandomAttackTimer > (Setting.Instance is { IsHardMode: true } ? 10f : 15f) && animator.GetInteger("Attack") == 0)
        {
            RandomAttackTimer = 0f;
            animator.SetInteger("Attack", Random.Range(3, 6));
            AtkCount++;
        }
        if (AtkCount > 4 && animator.GetInteger("Attack") == 0)
        {
            AtkCount = 0;
            animator.SetInteger("Attack", 6);
        }
        if (enemy.IsDead)
            Transform.Position += (LastPoint - Transform.Position) * Math.Clamp(dt, 0f, 1f);
    }

    /// <summary>End of every attack animation.</summary>
    public void SetATKAnimIntZero() => animator?.SetInteger("Attack", 0);

    /// <summary>A volley of seven skulls, 0.1 s apart.</summary>
    public void AttackOne()
    {
        Shoot();
        for (var i = 1; i <= 6; i++)
            Schedule(nameof(Shoot), 0.1f * i);
    }

    /// <summary>The low column's answer shows only the energy it draws in.</summary>
    public void AttackTwo()
    {
    }

    /// <summary>Five bone strikes, 0.2 s apart.</summary>
    public void AttackThree()
    {
        for (var i = 0; i < 5; i++)
            Schedule(nameof(A3), 0.2f * i);
    }

    /// <summary>
    /// Six wither skeletons fall in from above, one a lane. They are counted as summoned like any wave's
    /// monsters, so the level's books still balance when they die.
    /// </summary>
    public void AttackFour()
    {
        if (CameraMove.instance != null)
            CameraMove.instance.IsCameraShake = true;
        if (WitherSkeleton == null)
            return;
        var health = Setting.Instance is { IsHardMode: true } ? 20 : 10;
        foreach (var z in RainLanes)
        {
            var skeleton = Spawn(WitherSkeleton, new Vec3(Random.Range(8f, 10f), 20f, z), WitherSkeleton.Transform.LocalRotation);
            if (skeleton.GetComponent<Enemy>() is { } monster)
                monster.Health = health;
            if (LevelManager.instance != null)
                LevelManager.instance.MonsterSummonCount++;
        }
    }

    /// <summary>The beams, with the blaster's blast and the roar.</summary>
    public void AttackFive()
    {
        OneShots.Play(Engine.Resources.Load<AudioClip>(BeamSound));
        OneShots.PlayFirst(clips);
        if (CameraMove.instance != null)
            CameraMove.instance.IsCameraShake = true;
        foreach (var beam in HighEnergyLights)
            beam.SetActive(true);
    }

    /// <summary>One bone strike under a target drawn at random.</summary>
    public void A3()
    {
        if (boneAttack == null || FindTheSameWayPlants() is not { } target)
            return;
        Spawn(boneAttack, target.Transform.Position, boneAttack.Transform.LocalRotation);
    }

    public void Shoot() => WitherBullet.Fire(this, FindTheSameWayPlants(), firePOints, bullets);

    public void AbsorbEnergy() => particlesys?.SetActive(true);

    /// <summary>The death animation's end: the death burst, and the fight falls silent.</summary>
    public void DieImmediately()
    {
        if (DiePartical != null)
        {
            DiePartical.Transform.Position = Transform.Position;
            DiePartical.SetActive(true);
        }
        GameObject.SetActive(false);
        EnvironmentSound?.SetActive(false);
    }

    public void SethimT() => him?.SetActive(true);

    /// <summary>A plant or the player ahead of it, drawn at random; none when the window is empty.</summary>
    public GameObject? FindTheSameWayPlants() => _targets.Draw(this);

    private bool SeesTheColumn(Vec3 from, Vec3 along) =>
        Engine.Physics.Raycast(new Ray(from, along), out _, ColumnRay, Layers.PlantsAndPlayerMask);
}
