namespace Blockyard.Game;

/// <summary>
/// The giant zombie's stages and the operations its animations call. Instead of dying once it falls in
/// fake deaths as its health passes fixed levels (below 1200 and 600; in hard mode, with 3000 health,
/// below 2400, 1800, 1200 and 600) and gets up again; from the first its eyes turn white, its roar
/// brings fireballs from the sky, more at each stage, and from the second its slam cracks the ground.
/// </summary>
public sealed class Boss_GiantZombie : Component
{
    public const int HardHealth = 3000;

    /// <summary>The health levels of the fake deaths, highest first: hard mode uses all four, normal mode the last two.</summary>
    public static readonly int[] FakeDeathBelow = [2400, 1800, 1200, 600];

    private Animator? animator;
    public GameObject? Dash;
    public GameObject? AtkNormol;
    public GameObject? DirtPar;
    public GameObject? Partical_Grass;
    public Enemy_GiantZombie? egiant;
    public Enemy? enemy;
    public bool IsFirstDeath;
    public bool IsSecondDeath;
    public bool Is3rd;
    public bool Is4th;
    public AudioClip[] audioclip = [];
    public float timer;
    public bool HardMode;
    public GameObject[] eyes = [];
    public int State;
    public GameObject? FireBall;
    public Transform? startpos;
    public GameObject? HitGround;
    public int a;
    public bool IsShow;

    protected override void OnStart()
    {
        HardMode = Setting.Instance is { IsHardMode: true };
        animator = GetComponent<Animator>();
        if (enemy is { IsShow: true })
            IsShow = true;
        if (!HardMode || enemy == null || IsShow)
            return;
        enemy.Health = HardHealth;
        // The bar's full length is the hard-mode health, set only now.
        if (LevelManager.instance is { } level && level.BossEnemy == enemy)
            level.BossEnemyMaxHealth = HardHealth;
    }

    protected override void OnUpdate()
    {
        if (IsShow || enemy == null)
            return;
        Growl();
        FakeDeaths(enemy.Health);
    }

    private void Growl()
    {
        if (!CameraMove.Started)
            return;
        timer += Time.FrameTime;
        if (timer <= Random.Range(10f, 15f))
            return;
        timer = 0f;
        if (audioclip.Length > 3)
            CreatureSounds.PlayLower(audioclip[Random.Range(1, 4)]);
    }

    // Each level is passed once; a hit that passes several marks them all and asks for one fall.
    private void FakeDeaths(int health)
    {
        var fall = false;
        if (HardMode)
        {
            fall |= Pass(ref IsFirstDeath, health < FakeDeathBelow[0], eye: 0);
            fall |= Pass(ref IsSecondDeath, health < FakeDeathBelow[1], eye: 1);
            fall |= Pass(ref Is3rd, health < FakeDeathBelow[2], eye: -1);
            fall |= Pass(ref Is4th, health < FakeDeathBelow[3], eye: -1);
        }
        else
        {
            fall |= Pass(ref IsFirstDeath, health < FakeDeathBelow[2], eye: -1);
            fall |= Pass(ref IsSecondDeath, health < FakeDeathBelow[3], eye: -1);
        }
        if (fall)
            animator?.SetBool("IsFakeDeath", true);
    }

    private bool Pass(ref bool reached, bool below, int eye)
    {
        if (reached || !below)
            return false;
        reached = true;
        if (eye >= 0 && eye < eyes.Length)
            eyes[eye].SetActive(true);
        return true;
    }

    /// <summary>Animation event: the next eye turns white, and the stage rises.</summary>
    public void EyeWhite()
    {
        if (a <= 1 && a < eyes.Length)
            eyes[a].SetActive(true);
        a++;
        State++;
    }

    /// <summary>Animation event: a roar, and from the first stage on, stage + 1 fireballs from the sky.</summary>
    public void PlaySound_Roar()
    {
        if (audioclip.Length > 6)
            CreatureSounds.Play(audioclip[Random.Range(5, 7)]);
        if (State < 1 || FireBall == null)
            return;
        var from = startpos != null ? startpos.Position : Transform.Position;
        for (var i = 0; i < State + 1; i++)
            Spawn(FireBall, from, FireBall.Transform.LocalRotation);
    }

    public void PlaySound_thump() => CreatureSounds.Play(Clip(0));

    public void PlaySound_Death() => CreatureSounds.Play(Clip(4));

    public void SetAnimF_Fdeath() => animator?.SetBool("IsFakeDeath", false);

    public void SetAnimDefault() => animator?.SetInteger("IsAttack", 0);

    public void CameraShake()
    {
        if (CameraMove.instance != null)
            CameraMove.instance.IsCameraShake = true;
    }

    public void SetDirtActive()
    {
        DirtPar?.SetActive(true);
        Schedule(nameof(SetDirtF), 2f);
    }

    public void SetDirtF() => DirtPar?.SetActive(false);

    /// <summary>Animation event: the shock wave leaves from the boss's feet along its lane.</summary>
    public void DashAttack()
    {
        if (Dash != null)
            Spawn(Dash, Transform.Position, Dash.Transform.LocalRotation);
    }

    /// <summary>Animation event: the slam lands; from the second stage the ground cracks too.</summary>
    public void Attack_Normal()
    {
        if (AtkNormol == null)
            return;
        if (Partical_Grass != null)
            Spawn(Partical_Grass, AtkNormol.Transform.Position, Partical_Grass.Transform.LocalRotation);
        AtkNormol.SetActive(true);
        if (State > 1 && HitGround != null)
            Spawn(HitGround, Transform.Position, HitGround.Transform.LocalRotation);
    }

    /// <summary>Animation event: the boss picks a lane to glide to (maybe the one it is in).</summary>
    public void ChangeXX()
    {
        if (egiant != null)
            egiant.XX = new Vec3(egiant.XX.X, egiant.XX.Y, 2 * Random.Range(4, 9));
    }

    private AudioClip? Clip(int index) => index < audioclip.Length ? audioclip[index] : null;
}
