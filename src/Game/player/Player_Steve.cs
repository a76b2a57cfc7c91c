namespace Blockyard.Game;

/// <summary>
/// The player's character in a battle (the object tagged "Player"). For now it only takes hits:
/// armour-reduced damage, the red flash with its 0.3 s of invincibility, burning and the wither
/// effect flags. Movement, regeneration, potions, burn and wither ticks and armour wear come with the
/// character's own work.
/// </summary>
public sealed class Player_Steve : Component
{
    private static readonly Color HurtTint = new(2f, 0f, 0f, 1f);

    public int Health = 20;
    public float MoveSpeed = 4f;
    public Vec3 dir;
    public bool isSelectUIbutton;
    public bool isSelectSun;
    public static Player_Steve? Instance;
    public bool a;
    public GameObject? SwordSweep;
    public bool IsInvincible;
    public SkinnedMeshRenderer[] Mat = [];
    public AudioClip[] HurtClip = [];
    public AudioClip[] Attack_clip = [];
    public bool IsShoot;
    public bool IsAttack;
    public float AttackTimer;
    public bool IsDead;
    public bool IsMove;
    public Vec3 faceDir;
    public int ArmValue;
    public float BlockLimitSpeed = 1f;
    public bool IsBurning;
    public bool AntiFire;
    public bool IsWitherEffected;
    public bool AntiWitherEffect;
    public GameObject? fire;
    public float JumpForce = 10f;
    public int ATKMultiplier = 1;
    public Transform? PotionTransform;

    private float _hurtTimer;
    private Color _normalColor = Color.White;

    protected override void OnStart()
    {
        JumpForce = 10f;
        BlockLimitSpeed = 1f;
        MoveSpeed = 5.5f;
        IsInvincible = false;
        Instance = this;
        _normalColor = Color.White;
    }

    protected override void OnUpdate()
    {
        if (Player_Item.Instance != null)
            ArmValue = Player_Item.Instance.ArmValue.Sum();
        if (_hurtTimer > 0f)
            _hurtTimer -= Time.FrameTime;
        if (_hurtTimer > 0.7f)
            Tint(HurtTint);
        else if (_hurtTimer < 0.7f)
        {
            Tint(_normalColor);
            IsInvincible = false;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A hit, reduced by the armour worn; the character is then invincible for 0.3 s.</summary>
    public void Hurt(int Dam)
    {
        if (IsInvincible)
            return;
        _hurtTimer = 1f;
        Health -= (int)((20 - ArmValue) / 20f * Dam);
        CreatureSounds.PlayRandom(HurtClip, Random);
        IsInvincible = true;
    }

    /// <summary>Sets the character burning (the flames show even under the resistance potion).</summary>
    public void GotFireDam()
    {
        IsBurning = true;
        fire?.SetActive(true);
        if (!AntiFire)
            Hurt(1);
    }

    /// <summary>Starts the wither effect unless the character resists it.</summary>
    public void GotWitherDam()
    {
        if (AntiWitherEffect)
            return;
        IsWitherEffected = true;
        _normalColor = new Color(0.3f, 0.3f, 0.3f, 1f);
    }

    private void Tint(Color color)
    {
        foreach (var mesh in Mat)
        {
            var material = mesh?.Material;
            if (material != null)
                material.Color = color;
        }
    }
}
