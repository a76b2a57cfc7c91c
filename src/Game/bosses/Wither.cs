namespace Blockyard.Game;

/// <summary>
/// The wither's first form. It comes in charging: for 15 s it glows, spins ever faster and cannot be
/// hurt, then bursts into the fight. Fighting, it glides over the low-x end of the lawn, fires volleys
/// of four skulls at the plants and the player ahead of it, moves to another lane whenever it has lost
/// more than 50 health since the last move, and dashes through the lawn after every fourth move. Below
/// 700 health it changes: it glows up, a block rises under its body, and when the change animation
/// ends (<see cref="ChangeState"/>) the final form takes its place as the level's boss.
/// </summary>
public sealed class Wither : Component
{
    public const float ChargeTime = 15f;
    public const float SpinGrowth = 30f;
    public const int LaneChangeLoss = 50;
    public const int ChangeBelow = 700;
    public const float Reach = 15f;
    public const string ArmatureName = "wither.arma";

    public static readonly Vec3 Home = new(9.14f, 5.83f, 14f);
    public static readonly Color Glowing = new(20f, 20f, 20f, 1f);
    public static readonly Color Hurting = new(3f, 0f, 0f, 1f);

    public float RotateSpeed;
    public bool AfterBoom;
    public float BoomTimer;
    public Material? material;
    public AudioClip? sprwan;
    public float audioTimer;
    public GameObject? boom;
    public AudioClip[] EXPLODE = [];
    public Vec3 StartAngle;
    public AudioClip? StartRoar;
    public Enemy? enmey;
    public Transform[] firePOints = [];
    public GameObject[] bullets = [];
    public float FireTimer;
    public bool DebugMode;
    public BoxCollider? bcollider;
    private Animator? animator;
    public Vec3 TarPos;
    public int pre_Health;
    public bool IsDashing;
    public int DashCounter;
    public GameObject? DashPartical;
    public GameObject? Phase2;
    public bool isPhase2;
    public GameObject[] bossIdleSounds = [];
    public GameObject? AnimBlock;
    public Transform? ChildTrans;
    public AudioClip? end;

    private BossTargets _targets = new(Reach);

    protected override void OnCreate()
    {
        _targets = new BossTargets(Reach);
        // One material of its own for every part of its body (not the final form's, which it carries
        // until it first runs), so the glow and the red of a hit colour this wither alone.
        var body = ChildTrans?.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true) ?? [];
        if (material == null)
            return;
        material = material.Copy();
        foreach (var part in body)
            part.Material = material;
    }

    protected override void OnStart()
    {
        enmey = GetComponent<Enemy>();
        if (enmey != null)
            enmey.SharesMaterials = true;
        ChildTrans ??= Transform.Find(ArmatureName);
        animator = GetComponent<Animator>();
        AnimBlock?.SetActive(false);
        var show = enmey is { IsShow: true };
        SetColor(show ? Color.White : Glowing);
        audioTimer = Time.TimeSinceStart;
        StartAngle = Transform.EulerAngles;
        if (show)
            return;
        // The final form and its ambience outlive this object, which the change switches off: they
        // leave it for the places on the lawn the template gives them.
        Phase2?.Transform.SetParent(null, worldPositionStays: false);
        if (bossIdleSounds.Length > 1)
            bossIdleSounds[1].Transform.SetParent(null, worldPositionStays: false);
        OneShots.Play(StartRoar);
        if (enmey != null)
            enmey.Invincible = true;
        if (DebugMode)
            Burst();
    }

    protected override void OnUpdate()
    {
        if (enmey == null || enmey.IsShow)
        {
            SetColor(Color.White);
            return;
        }
        var dt = Time.FrameTime;
        ChangePos(dt);
        if (enmey.Health < ChangeBelow && !isPhase2)
            BeginTheChange();
        if (!AfterBoom)
        {
            BoomTimer += dt;
            RotateSpeed += SpinGrowth * dt;
            Transform.Rotation = Rotations.AngleAxis(RotateSpeed * dt, Vec3.UnitY) * Transform.Rotation;
        }
        if (isPhase2)
        {
            BoomTimer += 2f * dt;
            if (AnimBlock != null && ChildTrans != null)
            {
                var block = AnimBlock.Transform.Position;
                AnimBlock.Transform.Position = new Vec3(block.X, ChildTrans.Position.Y - 1f, block.Z);
            }
        }
        Pulse();
        if (BoomTimer > ChargeTime && !AfterBoom)
            Burst();
        Volleys(dt);
        if (DashCounter > 3)
        {
            animator?.SetBool("Dash", true);
            DashCounter = 0;
            OneShots.Play(StartRoar);
        }
        HurtColor(dt);
    }

    /// <summary>Dash animation event: 1 as the dash sets off, 0 when it is back.</summary>
    public void EnableBox(int a)
    {
        animator?.SetBool("Dash", false);
        var on = a != 0;
        if (bcollider != null)
            bcollider.Enabled = on;
        // A dash that was under way when the change began comes back still in the change.
        if (enmey != null)
            enmey.Invincible = on || isPhase2;
        IsDashing = on;
        if (on)
            DashPartical?.SetActive(true);
        else
            Schedule(nameof(SetSmokeF), 5f);
    }

    public void SetSmokeF() => DashPartical?.SetActive(false);

    /// <summary>Change animation event at its end: the final form takes over, as the level's boss.</summary>
    public void ChangeState()
    {
        AnimBlock?.SetActive(false);
        Explode();
        if (enmey != null)
            enmey.Invincible = false;
        if (bossIdleSounds.Length > 1)
        {
            bossIdleSounds[0].SetActive(false);
            bossIdleSounds[1].SetActive(true);
        }
        GameObject.SetActive(false);
        if (Phase2 == null)
            return;
        Phase2.SetActive(true);
        if (LevelManager.instance is { } level && Phase2.GetComponent<Enemy>() is { } final)
        {
            level.BossEnemy = final;
            level.BossEnemyMaxHealth = final.Health;
        }
    }

    /// <summary>One skull from a random launch point at a random target ahead; none when nothing is there.</summary>
    public void Shoot() => WitherBullet.Fire(this, FindTheSameWayPlants(), firePOints, bullets);

    /// <summary>A plant or the player ahead of it, drawn at random; none when the window is empty.</summary>
    public GameObject? FindTheSameWayPlants() => _targets.Draw(this);

    private void ChangePos(float dt)
    {
        if (!enmey!.IsShow)
            Transform.Position += (TarPos - Transform.Position) * Math.Clamp(2f * dt, 0f, 1f);
        if (TarPos.LengthSquared() < 1e-10f)
            TarPos = Home;
        if (pre_Health == 0)
            pre_Health = enmey.Health;
        if (enmey.Health >= pre_Health - LaneChangeLoss || IsDashing)
            return;
        pre_Health = enmey.Health;
        DashCounter++;
        var position = Transform.Position;
        // The lane it is in is the nearest: gliding in from below it stays a hair short of the lane's z.
        var lane = (int)MathF.Round(position.Z);
        var z = 2 * Random.Range(5, 9);
        while (z == lane)
            z = 2 * Random.Range(5, 9);
        TarPos = new Vec3(position.X, position.Y, z);
    }

    // The first form cannot be beaten while it changes: a lawn of peas could otherwise take its last
    // 700 in the change and win the level before the final form came. ChangeState lets go of it.
    private void BeginTheChange()
    {
        enmey!.Invincible = true;
        AnimBlock?.SetActive(true);
        DashPartical?.SetActive(true);
        isPhase2 = true;
        animator?.SetBool("Change", true);
        TarPos.Z = 14f;
        OneShots.Play(end);
    }

    // The pulse comes every 2 s at the start of the charge and quickens as the charge or the change goes on.
    private void Pulse()
    {
        if (AfterBoom && !isPhase2)
            return;
        var now = Time.TimeSinceStart;
        if (now <= audioTimer + 2f - BoomTimer / 12f)
            return;
        audioTimer = now;
        CreatureSounds.PlayLower(sprwan);
        if (isPhase2)
            enmey!.HurtSound();
    }

    private void Burst()
    {
        BoomTimer = 0f;
        AfterBoom = true;
        SetColor(Color.White);
        Explode();
        Transform.EulerAngles = StartAngle;
        animator?.SetBool("Charged", true);
        if (enmey != null)
            enmey.Invincible = false;
    }

    private void Explode()
    {
        if (boom != null)
            Spawn(boom, Transform.Position, boom.Transform.LocalRotation);
        OneShots.PlayRandom(EXPLODE, Random);
        if (CameraMove.instance != null)
            CameraMove.instance.IsCameraShake = true;
    }

    private void Volleys(float dt)
    {
        if (!AfterBoom || isPhase2 || IsDashing)
            return;
        FireTimer += dt;
        var hard = Setting.Instance is { IsHardMode: true };
        var every = hard ? 7f : 10f;
        var apart = hard ? 1f : 1.2f;
        if (FireTimer <= every || FindTheSameWayPlants() == null)
            return;
        Shoot();
        for (var i = 1; i <= 3; i++)
            Schedule(nameof(Shoot), apart * i);
        FireTimer = 0f;
    }

    private void HurtColor(float dt)
    {
        if (!AfterBoom)
        {
            SetColor(Glowing);
            return;
        }
        if (!isPhase2)
        {
            SetColor(enmey!.HurtTimer > 0.3f ? Hurting : Color.White);
            return;
        }
        if (material == null)
            return;
        var f = Math.Clamp(dt, 0f, 1f);
        var c = material.Color;
        SetColor(new Color(c.R + (Glowing.R - c.R) * f, c.G + (Glowing.G - c.G) * f, c.B + (Glowing.B - c.B) * f, 1f));
    }

    // The base's hit flash writes the same material every frame; the wither's own colour is written after it.
    private void SetColor(Color color)
    {
        if (material != null)
            material.Color = color;
    }
}
