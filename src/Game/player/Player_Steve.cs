namespace Blockyard.Game;

/// <summary>
/// The player's character in a battle (the object tagged "Player"): walks the lawn from the keys, the
/// gamepad or the on-screen stick, turns toward where it goes, hops up one block by itself, keeps and
/// regains its 20 hit points, takes armour-reduced hits with a red flash and a short invincibility,
/// burns, withers, runs the two potions with their countdowns and loses the battle at 0 health.
/// </summary>
public sealed class Player_Steve : Component, ISkinWearer
{
    public const float StartSpeed = 5.5f;
    public const float BurnLength = 5f;
    public const float BurnTick = 0.6f;
    public const float WitherLength = 7f;
    public const float WitherTick = 1f;
    public const float AntiPotionLength = 90f;
    public const float PowerPotionLength = 45f;
    public const string AntiPotionLabel = "hud.potion.resistance";
    public const string PowerPotionLabel = "hud.potion.strength";
    public const string PotionParticleResource = "Effect_Anti";
    public const string PotionLabelResource = "Potion/PotionName";
    public const string EmptyBottleResource = "Empty_bottle Variant";
    public const string PopSoundResource = "Sound/pop";

    /// <summary>The animation parameter that holds while a hit's red flash lasts (the body flinches).</summary>
    public const string HurtParameter = "IsHurt";

    private static readonly Color HurtTint = new(2f, 0f, 0f, 1f);
    private static readonly Color WitherTint = new(0.3f, 0.3f, 0.3f, 1f);
    private static readonly Color CountdownWhite = new(1f, 1f, 1f, 1f);
    private static readonly Color CountdownRed = new(1f, 0f, 0f, 1f);
    private static readonly LastingEffect Burning = new(BurnLength, BurnTick);
    private static readonly LastingEffect Withering = new(WitherLength, WitherTick);

    private PhysicsBody? _rigidbody;
    public int Health = 20;
    public float MoveSpeed = 4f;
    public Animator? _anim;
    public Vec3 dir;
    public bool isSelectUIbutton;
    public bool isSelectSun;
    public static Player_Steve? Instance;
    public bool a;
    public GameObject? SwordSweep;
    private float HealTimer;
    public bool IsInvincible;
    public SkinnedMeshRenderer?[] Mat = [];
    public AudioClip[] HurtClip = [];
    public AudioClip[] Attack_clip = [];
    public bool IsShoot;
    public bool IsAttack;
    public float AttackTimer;
    public bool IsDead;
    public bool IsMove;
    public AnimationCurve? curve;
    public Vec3 faceDir;
    public int ArmValue;
    public ArmorSlot?[] ArmorSlots = [];
    public float BlockLimitSpeed = 1f;
    public bool IsBurning;
    public bool AntiFire;
    private float BurnTimer;
    private float OnBurnTimer;
    public bool IsWitherEffected;
    public bool AntiWitherEffect;
    private float WitherEffectTimer;
    private float OnWitherEffectTimer;
    private Color normalColor = Color.White;
    public GameObject? fire;
    private bool UnstopFire;
    private float HurtTimer;
    public float JumpForce = 10f;
    private float[] PotionTimer = new float[8];
    public int ATKMultiplier = 1;
    private GameObject?[] Particles = [];
    public Transform? PotionTransform;
    private GameObject?[] PotionUI = [];
    private Text?[] PotionTexts = [];
    private bool FirstFrieDam;

    // The armour sleeves hug the arms, which are narrower on the slim body: they follow the body model
    // the settings choose, as the two skin layers do (scene).
    public MeshRenderer?[] Sleeves = [];
    public Mesh[] SleeveMeshes = [];
    public Mesh[] SlimSleeveMeshes = [];

    /// <summary>Seconds left of each potion (0 resistance, 1 strength).</summary>
    public float PotionTimeLeft(int index) => index >= 0 && index < PotionTimer.Length ? PotionTimer[index] : 0f;

    /// <summary>The countdown label of a running potion, while it exists.</summary>
    public GameObject? PotionLabel(int index) => index >= 0 && index < PotionUI.Length ? PotionUI[index] : null;

    /// <summary>The particle object of a running potion, while it exists.</summary>
    public GameObject? PotionParticles(int index) => index >= 0 && index < Particles.Length ? Particles[index] : null;

    /// <summary>Whether the character stands on a magma cell.</summary>
    public bool OnMagma => UnstopFire;

    protected override void OnStart()
    {
        PotionTimer = new float[8];
        Particles = new GameObject?[8];
        PotionUI = new GameObject?[8];
        PotionTexts = new Text?[8];
        JumpForce = 10f;
        BlockLimitSpeed = 1f;
        curve = InputCenter.instance?.curve;
        MoveSpeed = StartSpeed;
        IsInvincible = false;
        Instance = this;
        _rigidbody = GetComponent<PhysicsBody>();
        _anim = GetComponent<Animator>();
        HealTimer = Time.TimeSinceStart;
        ChangeSkin();
        normalColor = Color.White;
    }

    protected override void OnUpdate()
    {
        var dt = Time.FrameTime;
        Potions(dt);
        GroundCheck();
        Turn(dt);
        RegenerateAndDie();
        AttackPosture(dt);
        HurtColour(dt);
        if (Player_Item.Instance is { } items && items.ArmValue.Length >= 4)
            ArmValue = items.ArmValue[0] + items.ArmValue[1] + items.ArmValue[2] + items.ArmValue[3];
        Wither(dt);
        Burn(dt);
    }

    protected override void OnPhysicsStep()
    {
        AutoJump();
        if (_rigidbody == null)
            return;
        var velocity = _rigidbody.Velocity;
        _rigidbody.Velocity = new Vec3(velocity.X, velocity.Y - 1f, velocity.Z);
        if (CameraMove.instance is { IsStart: true })
            Move();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A hit, reduced by the armour worn; the character is then invincible for 0.3 s and each armour piece wears by 1.</summary>
    public void Hurt(int Dam)
    {
        if (IsInvincible)
            return;
        HurtTimer = 1f;
        Health -= (int)((20 - ArmValue) / 20f * Dam);
        OneShots.PlayRandom(HurtClip, Random);
        if (HeartManager.instance != null)
            HeartManager.instance.HurtTimer = 1.5f;
        IsInvincible = true;
        if (ArmorSlots.Length > 0 && ArmorSlots[0] != null)
        {
            foreach (var slot in ArmorSlots)
            {
                if (slot?.info != null)
                    slot.info.ItemDurable -= 1;
            }
        }
    }

    /// <summary>Sets the character burning for 5 s (the flames show even under the resistance potion).</summary>
    public void GotFireDam()
    {
        BurnTimer = 0f;
        IsBurning = true;
        fire?.SetActive(true);
        if (!AntiFire)
            Hurt(1);
    }

    /// <summary>Starts (or restarts) the 7 s wither effect unless the character resists it.</summary>
    public void GotWitherDam()
    {
        if (AntiWitherEffect)
            return;
        WitherEffectTimer = 0f;
        IsWitherEffected = true;
        normalColor = WitherTint;
    }

    /// <summary>Food: health may pass 20 here.</summary>
    public void AddHealth(int i)
    {
        Health += i;
        HealTimer = Time.TimeSinceStart;
        if (HeartManager.instance != null)
            HeartManager.instance.HealTimer = 1.5f;
    }

    /// <summary>Starts a sword swing: the hit volume, the wave animation and a swing sound.</summary>
    public void Sweep()
    {
        AttackTimer = 0.4f;
        SwordSweep?.SetActive(true);
        _anim?.SetBool("IsWave", true);
        OneShots.PlayRandom(Attack_clip, Random);
    }

    /// <summary>Draws the bow: the character stands still until the use input is released.</summary>
    public void Shoot()
    {
        _anim?.SetBool("IsRShoot", true);
        MoveSpeed = 0f;
        IsShoot = true;
    }

    public void AntiPotion() => StartPotion(0, AntiPotionLength, AntiPotionLabel);

    public void PowerPotion() => StartPotion(1, PowerPotionLength, PowerPotionLabel);

    public void ChangeSkin()
    {
        if (MainSystem.instance is not { } system)
            return;
        system.LoadPlayerSkin(Mat);
        system.ChangePlayerSlim(Mat);
        var sleeves = system.IsSlimerPlayer ? SlimSleeveMeshes : SleeveMeshes;
        for (var i = 0; i < Sleeves.Length && i < sleeves.Length; i++)
        {
            if (!Sleeves[i].IsMissing())
                Sleeves[i]!.Mesh = sleeves[i];
        }
    }

    /// <summary>Hops when walking into a step lower than 1.6; never up a wall that reaches the upper ray.</summary>
    public void AutoJump()
    {
        if (_rigidbody == null || !IsMove)
            return;
        if (GroundProbe.StepAhead(Engine.Physics, Transform.Position, Transform.Forward, 0.8f))
        {
            var velocity = _rigidbody.Velocity;
            _rigidbody.Velocity = new Vec3(velocity.X, JumpForce, velocity.Z);
        }
    }

    private void Move()
    {
        var body = _rigidbody!;
        var input = InputCenter.instance;
        var k = IsAttack ? 0.5f : 1f;
        var velocity = body.Velocity;
        if (input is { IsPhoneControll: true })
        {
            var s = Handler.instance?.InputImport ?? Vec2.Zero;
            var length = s.Length();
            if (length != 0f)
            {
                dir = Unit(new Vec3(-s.X, 0f, -s.Y));
                _anim?.SetBool("Run", true);
                IsMove = true;
                var f = curve?.Evaluate(length / 40f) ?? 1f;
                var speed = BlockLimitSpeed * k * f * MoveSpeed;
                body.Velocity = new Vec3(speed * dir.X, velocity.Y, speed * dir.Z);
            }
            else
            {
                _anim?.SetBool("Run", false);
                IsMove = false;
                body.Velocity = new Vec3(0f, velocity.Y, 0f);
            }
            return;
        }
        if (!IsShoot)
        {
            var right = input is { R: true };
            var left = input is { L: true };
            var up = input is { Up: true };
            var down = input is { Down: true };
            // Right beats left and down beats up when both are held.
            var h = right ? 1f : left ? -1f : 0f;
            var v = down ? -1f : up ? 1f : 0f;
            dir = Unit(new Vec3(-h, 0f, -v));
            var moving = right || left || up || down;
            _anim?.SetBool("Run", moving);
            IsMove = moving;
            var speed = BlockLimitSpeed * k * MoveSpeed;
            body.Velocity = new Vec3(speed * dir.X, velocity.Y, speed * dir.Z);
            return;
        }
        if (input is { MouseR: true } && Engine.MainCamera is { } camera)
        {
            var ray = camera.ScreenPointToRay(Input.PointerPosition);
            if (Engine.Physics.Raycast(ray, out var hit, 55f, Layers.WalkableMask))
                dir = hit.Point - Transform.Position;
        }
    }

    // Longer than 1 is cut to 1, so diagonals are no faster than straight moves.
    private static Vec3 Unit(Vec3 v)
    {
        var length = v.Length();
        return length > 1f ? v / length : v;
    }

    private void Turn(float dt)
    {
        var target = new Vec3(faceDir.X, 0f, faceDir.Z);
        if (target.LengthSquared() > 1e-12f)
        {
            var from = Transform.Forward;
            var turned = Slerp(from, Vector3.Normalize(target), MathF.Min(1f, dt * 15f));
            if (turned.LengthSquared() > 1e-12f)
                Transform.Rotation = Rotations.LookRotation(turned);
        }
        var phone = InputCenter.instance is { IsPhoneControll: true };
        var aimingAtMonster = IsAttack && Player_Item.Instance is { HasNearMonster: true };
        if (!(phone && IsShoot) && !aimingAtMonster)
            faceDir = dir;
    }

    private static Vec3 Slerp(Vec3 from, Vec3 to, float t)
    {
        var a = from.LengthSquared() > 1e-12f ? Vector3.Normalize(from) : to;
        var dot = Math.Clamp(Vector3.Dot(a, to), -1f, 1f);
        var angle = MathF.Acos(dot);
        if (angle < 1e-5f)
            return to;
        // Turning right round has no plane of its own: turn about the vertical.
        if (MathF.PI - angle < 1e-4f)
            return Vector3.Normalize(Vector3.Transform(a, Quaternion.CreateFromAxisAngle(Vec3.UnitY, angle * t)));
        var sin = MathF.Sin(angle);
        return a * (MathF.Sin((1f - t) * angle) / sin) + to * (MathF.Sin(t * angle) / sin);
    }

    private void GroundCheck()
    {
        GroundProbe.Cell(this, out var grid);
        var type = grid?.type ?? Grid.BlockType.Normal;
        if (GroundProbe.Stand(type, 0.4f, AntiFire, ref UnstopFire, ref FirstFrieDam, ref BlockLimitSpeed))
            Hurt(1);
    }

    private void RegenerateAndDie()
    {
        var now = Time.TimeSinceStart;
        if (now > HealTimer + 3f && Health < 20)
        {
            Health += 1;
            HealTimer = now;
            if (HeartManager.instance != null)
                HeartManager.instance.HealTimer = 1.5f;
        }
        if (Health <= 0 && !IsDead)
        {
            if (LoseUI.instance != null)
                LoseUI.instance.IsLose = true;
            IsDead = true;
            Time.TimeScale = 0f;
        }
    }

    private void AttackPosture(float dt)
    {
        if (AttackTimer > 0f)
            AttackTimer -= dt;
        IsAttack = AttackTimer > 0.1f;
        if (!IsAttack)
            _anim?.SetBool("IsWave", false);
    }

    private void HurtColour(float dt)
    {
        HurtFlash.Step(ref HurtTimer, dt, Mat, HurtTint, normalColor);
        _anim?.SetBool(HurtParameter, HurtTimer > HurtFlash.Threshold);
        if (HurtTimer < HurtFlash.Threshold)
            IsInvincible = false;
    }

    private void Wither(float dt)
    {
        var frame = Withering.Step(ref IsWitherEffected, ref WitherEffectTimer, ref OnWitherEffectTimer, dt, resisted: AntiWitherEffect);
        if (frame.WoreOff)
            normalColor = Color.White;
        if (frame.Tick)
            Hurt(1);
    }

    private void Burn(float dt)
    {
        var frame = Burning.Step(ref IsBurning, ref BurnTimer, ref OnBurnTimer, dt, resisted: AntiFire, held: UnstopFire);
        if (frame.WoreOff)
            fire?.SetActive(false);
        if (frame.Tick)
            Hurt(1);
    }

    private void Potions(float dt)
    {
        for (var i = 0; i < PotionTimer.Length; i++)
        {
            if (PotionTimer[i] > 0f)
                PotionTimer[i] -= dt;
            // A countdown that lands exactly on 0 is over too, or its aura and label would stay for good.
            if (PotionTimer[i] <= 0f && i < Particles.Length && !Particles[i].IsMissing())
            {
                Particles[i]!.SetActive(false);
                if (!PotionUI[i].IsMissing())
                    Destroy(PotionUI[i]!);
            }
            if (i < PotionTexts.Length && PotionTexts[i] is { IsDestroyed: false } label)
            {
                label.Value = NumberText.Of((int)PotionTimer[i]);
                label.Color = PotionTimer[i] < 5f ? CountdownRed : CountdownWhite;
            }
        }
        AntiFire = AntiWitherEffect = PotionTimer[0] > 0f;
        ATKMultiplier = PotionTimer[1] > 0f ? 2 : 1;
    }

    private void StartPotion(int index, float length, string labelKey)
    {
        PotionTimer[index] = length;
        // The last drink's label and aura go, even when it ran out and only its aura was switched off.
        if (!PotionUI[index].IsMissing())
            Destroy(PotionUI[index]!);
        if (!Particles[index].IsMissing())
            Destroy(Particles[index]!);
        var resources = Engine.Resources;
        if (resources.Load<GameObject>(PotionParticleResource) is { } particles)
            Particles[index] = Spawn(particles, Transform.Position, particles.Transform.LocalRotation, Transform);
        if (resources.Load<GameObject>(PotionLabelResource) is { } labelTemplate)
        {
            var label = Engine.Spawn(labelTemplate, PotionTransform.IsMissing() ? null : PotionTransform);
            PotionUI[index] = label;
            if (label.GetComponent<Text>() is { } name)
                name.Key = labelKey;
            PotionTexts[index] = label.Transform.Find("Time")?.GameObject.GetComponent<Text>();
        }
        if (resources.Load<GameObject>(EmptyBottleResource)?.GetComponent<Stuff>() is { } bottle)
            SlotManager.instance?.AddNewItem(bottle.Iteminfo.ShallowClone());
        OneShots.Play(resources.Load<AudioClip>(PopSoundResource));
    }
}
