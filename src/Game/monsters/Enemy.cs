namespace Blockyard.Game;

/// <summary>
/// What every monster shares: health and the hurt flash, its sounds, burning, the soul slowing, the
/// block underfoot, the hop over a block in front, death with a chosen animation, and afterwards the
/// smoke, the kill count and the drops. A monster past the player's edge of the lawn loses the battle.
/// </summary>
public sealed class Enemy : Component
{
    public const string AtlasScene = "Atalas";
    public const float LoseX = 25.6f;

    /// <summary>How far over a monster's feet its death puff billows.</summary>
    public const float PuffHeight = 0.6f;

    private static readonly Color HurtTint = new(2f, 0f, 0f, 1f);

    // The hit's glow on top of the red tint: bright enough to read from the battle camera, on dark skins too.
    public static readonly Color HurtGlow = new(0.5f, 0.06f, 0.04f);
    private static readonly Color SoulTint = new(0.5f, 0.25f, 0f, 1f);
    private static readonly LastingEffect Burning = new(5f, 0.6f);

    public MonsterData _data = new();
    public int Health;
    public AudioClip[] HurtsSounds = [];
    public AudioClip[] DeathSounds = [];
    public AudioClip[] IdleSounds = [];
    public GameObject[] FallenStuff = [];
    public float[] MaxFallCount = [];
    public float[] FallPercentage = [];
    public int 有多少死亡动画 = 2;
    public float 死亡声音发出时间 = 0.7f;
    public float 掉落延迟时间 = 2f;
    public bool IsSelectAnimator;
    public Animator? _animator;
    private PhysicsBody? rb;
    private float audiotimer;
    private float audiiotimer_Idle;
    private float IdleSoundBetween;
    public bool IsDead;
    public SkinnedMeshRenderer?[] Skinmeshrenderer = [];
    public MeshRenderer[] meshRenderers = [];
    public bool SelectMaterialByhand;
    public bool IsBoss;
    public bool IsZombiePig;
    public bool IsGhast;
    public bool IsPigLin;
    public bool Invincible;
    public bool IsShow;
    public float HurtTimer;
    public bool IsSoulDamaged;
    public float SoulLimit = 1f;
    private float SoulTimer;
    public bool AntiSoulDam;
    public bool DeadNotCancleRb;
    public bool AntiFire;
    private float FireTimer;
    public bool IsOnFire;
    public GameObject? Fire;
    private float OnFireTimer;
    public float BlockLimitSpeed = 1f;
    private bool UnstopFire;
    public bool IsAutoJump = true;
    public float AutoJumpRayLength = 0.4f;
    public float AutoJumpOffSet;
    private bool FirstFrieDam;

    /// <summary>
    /// Something else writes this monster's materials too (the wither's glow, the ghast's faces, shared
    /// between ghasts): the tint is written every frame it applies, not only when it changes.
    /// </summary>
    public bool SharesMaterials;

    // The tint last written, so a monster whose tint stays the same leaves its materials alone.
    private bool _tinted;
    private Color _tint;
    private Color _glow;

    protected override void OnCreate()
    {
        if (Engine.Scenes.ActiveName == AtlasScene)
            IsShow = true;
    }

    protected override void OnStart()
    {
        _tinted = false;
        SoulLimit = 1f;
        BlockLimitSpeed = 1f;
        IdleSoundBetween = Random.Range(20, 30);
        audiotimer = audiiotimer_Idle = Time.TimeSinceStart;
        if (!IsSelectAnimator)
            _animator = GetComponent<Animator>();
        rb = GetComponent<PhysicsBody>();
        if (!SelectMaterialByhand)
            FindChildRenderers();
        if (!IsShow)
            FirstSighting.Instance?.Saw(_data);
    }

    protected override void OnUpdate()
    {
        var dt = Time.FrameTime;
        SoulDownSpeed(dt);
        IdleSound();
        ONnFireTimer(dt);
        GridCheck();
        LoseCheck();
        if (!IsDead && Health <= 0)
        {
            Death();
            IsDead = true;
            Schedule(nameof(DieSound), 死亡声音发出时间);
        }
        if (HurtTimer > 0f)
            HurtTimer -= dt;
        if (HurtTimer < 0.3f)
            HurtReset();
    }

    protected override void OnPhysicsStep()
    {
        if (IsAutoJump && IsBlocked)
            AutoJump();
    }

    // Walkers stride along +x every step: one whose forward speed is gone was stopped by what stands in front.
    private bool IsBlocked => rb != null && rb.Velocity.X <= 0f;

    /// <summary>Damage from anything; a dead monster still loses health and flashes.</summary>
    public void Hurt(int Dam)
    {
        if (Invincible)
            return;
        Health -= Dam;
        var now = Time.TimeSinceStart;
        if (!IsBoss && now > audiotimer + 0.4f)
        {
            Schedule(nameof(HurtSound), 0.1f);
            audiotimer = now;
        }
        if (IsBoss && now > audiotimer + 1f)
        {
            CreatureSounds.PlayRandom(HurtsSounds, Random);
            audiotimer = now;
        }
        HurtTimer = 0.5f;
        _animator?.SetBool("IsHurt", true);
        Tint(HurtTint, HurtGlow);
    }

    /// <summary>A blow that lands where it shows (a pea, an arrow, a blade): the damage and, if it told, sparks at the point.</summary>
    public void Struck(int Dam, Vec3 point)
    {
        if (Invincible)
            return;
        Hurt(Dam);
        StrikeEffects.Spark(point);
    }

    /// <summary>Sets the monster burning for 5 s from now.</summary>
    public void GotFireDam()
    {
        if (AntiFire)
            return;
        FireTimer = 0f;
        IsOnFire = true;
        Fire?.SetActive(true);
    }

    /// <summary>Halves speed and animation for 10 s from now; the brown tint follows on the next frames.</summary>
    public void GotSoulDam()
    {
        if (AntiSoulDam)
            return;
        IsSoulDamaged = true;
        if (_animator != null)
            _animator.Speed = 0.5f;
        SoulLimit = 0.5f;
        SoulTimer = 0f;
    }

    /// <summary>Smoke, removal, the kill count and the drops; also the instant kills of lane cars and the box plant.</summary>
    public void SummonSmokeAndStuff()
    {
        var position = Transform.Position;
        StrikeEffects.Puff(position + new Vec3(0f, PuffHeight, 0f));
        Destroy(GameObject);
        if (LevelManager.instance != null)
            LevelManager.instance.MonsterKillCount += 1;
        DropStuff(position);
    }

    /// <summary>Hops when a block stands in front at foot height with room above it; tried while the walker is blocked.</summary>
    public void AutoJump()
    {
        if (rb == null)
            return;
        var feet = Transform.Position + new Vec3(0f, AutoJumpOffSet, 0f);
        if (GroundProbe.StepAhead(Engine.Physics, feet, Vec3.UnitX, AutoJumpRayLength))
        {
            var velocity = rb.Velocity;
            rb.Velocity = new Vec3(velocity.X, 3.5f, velocity.Z);
        }
    }

    /// <summary>An idle sound with no throttle, for the almanac's exhibit.</summary>
    public void AtlasSound() => CreatureSounds.PlayRandom(IdleSounds, Random);

    /// <summary>A hurt cry, unless another monster's cry sounded within the last 0.1 s.</summary>
    public void HurtSound() => CreatureSounds.TryPlayMonsterCry(HurtsSounds, Random);

    /// <summary>A death cry, under the same throttle as the hurt cries.</summary>
    public void DieSound() => CreatureSounds.TryPlayMonsterCry(DeathSounds, Random);

    private void FindChildRenderers()
    {
        var children = Transform.Children;
        Skinmeshrenderer = new SkinnedMeshRenderer?[children.Count];
        for (var i = 0; i < children.Count; i++)
            Skinmeshrenderer[i] = children[i].GameObject.GetComponent<SkinnedMeshRenderer>();
    }

    private void SoulDownSpeed(float dt)
    {
        if (!IsSoulDamaged)
            return;
        SoulTimer += dt;
        if (SoulTimer > 10f)
        {
            IsSoulDamaged = false;
            SoulTimer = 0f;
            if (_animator != null)
                _animator.Speed = 1f;
            SoulLimit = 1f;
            HurtReset();
        }
    }

    private void IdleSound()
    {
        var now = Time.TimeSinceStart;
        if (now <= audiiotimer_Idle + IdleSoundBetween || !CreatureSounds.TryClaimMonsterIdle())
            return;
        audiiotimer_Idle = now;
        IdleSoundBetween = Random.Range(10, 20);
        CreatureSounds.PlayRandomLower(IdleSounds, Random);
    }

    private void ONnFireTimer(float dt)
    {
        var frame = Burning.Step(ref IsOnFire, ref FireTimer, ref OnFireTimer, dt, resisted: AntiFire, held: UnstopFire);
        if (frame.WoreOff)
            Fire?.SetActive(false);
        if (frame.Tick)
            Hurt(1);
    }

    // Ground that is no lawn cell leaves the footing as it was.
    private void GridCheck()
    {
        var ground = GroundProbe.Cell(this, out var grid);
        if (ground && grid == null)
            return;
        var type = grid?.type ?? Grid.BlockType.Normal;
        if (GroundProbe.Stand(type, 0.6f, AntiFire, ref UnstopFire, ref FirstFrieDam, ref BlockLimitSpeed))
            Hurt(1);
    }

    // A won battle stays won: a monster still walking when the boss fell may not cross into a loss.
    private void LoseCheck()
    {
        if (Transform.Position.X <= LoseX || LevelManager.instance is { Win: true })
            return;
        if (LoseUI.instance != null)
            LoseUI.instance.IsLose = true;
        if (OpenBagButton.Instance != null)
            OpenBagButton.Instance.EnemyEnter = true;
        Time.TimeScale = 0f;
    }

    private void Death()
    {
        _animator?.SetInteger("IsDie", Random.Range(1, 有多少死亡动画 + 1));
        if (!DeadNotCancleRb && rb != null)
            rb.Constraints = BodyConstraints.FreezePositionY;
        Schedule(nameof(SummonSmokeAndStuff), 掉落延迟时间);
    }

    private void HurtReset()
    {
        _animator?.SetBool("IsHurt", false);
        Tint(IsSoulDamaged ? SoulTint : Color.White, Color.Black);
    }

    private void Tint(Color color, Color flash)
    {
        if (_tinted && !SharesMaterials && color == _tint && flash == _glow)
            return;
        _tinted = true;
        _tint = color;
        _glow = flash;
        if (SelectMaterialByhand)
            HurtFlash.Tint(meshRenderers, color, flash);
        HurtFlash.Tint(Skinmeshrenderer, color, flash);
    }

    private void DropStuff(Vec3 position)
    {
        for (var i = 0; i < FallenStuff.Length; i++)
        {
            var template = FallenStuff[i];
            var maxCount = i < MaxFallCount.Length ? MaxFallCount[i] : 1f;
            var chance = i < FallPercentage.Length ? FallPercentage[i] : 0f;
            for (var j = 0; Random.Range(1f, maxCount) > j; j++)
                DropAttempt(template, position, chance);
        }
    }

    private void DropAttempt(GameObject? template, Vec3 position, float chance)
    {
        var at = position + new Vec3(Random.Range(0f, 0.3f), Random.Range(0f, 0.7f), Random.Range(0f, 0.3f));
        var euler = new Vec3(Random.Range(-30, 30), Random.Range(0, 360), Random.Range(-30, 30));
        if (Random.Range(0f, 1f) >= chance || template == null)
            return;
        var item = Spawn(template, at, Rotations.FromEuler(euler));
        var info = item.GetComponent<Stuff>()?.Iteminfo;
        if (info != null && info.ItemDurable > 1)
            info.ItemDurable = WornDurability(info.ItemMaxDurable);
    }

    /// <summary>
    /// Dropped gear comes worn, to between a third and a half of its full durability. Gear whose full
    /// durability is below 3 would otherwise come already broken, so it keeps at least 1.
    /// </summary>
    private int WornDurability(int maxDurable) => Math.Max(1, Random.Range(maxDurable / 3, maxDurable / 2));
}
