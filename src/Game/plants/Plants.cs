using System.Globalization;

namespace Blockyard.Game;

/// <summary>
/// The body of every plant and lawn block: health, the red flash of a hit, burning after fire
/// reaches it, the grey wither effect, and removal once the health has fallen below zero.
/// </summary>
public sealed class Plants : Component
{
    public const string InvincibleHealthText = "无敌";
    public const string FireResource = "Fire_Normal";
    public const string FireSoundResource = "Sound/Plants/Peashooter/ignite";

    private static readonly Color HurtTint = new(2f, 0.8f, 0.8f, 1f);
    private static readonly Color WitherColor = new(0.3f, 0.3f, 0.3f, 1f);

    public PlantsData Atalasdata = new();
    public int Health;
    public bool Invincible;
    public float Hurttimer;
    public SkinnedMeshRenderer[] skinnedMeshRenderer = [];
    public GameObject? fire;
    public GameObject? targetFire;
    public bool IsBurning;
    public bool AntiFire;
    public float BurnTimer;
    public float OnBurnTimer;
    public bool IsWitherEffected;
    public bool AntiWitherEffect;
    public float WitherEffectTimer;
    public float OnWitherEffectTimer;
    public bool AntiBoom;
    public Color normalColor = Color.White;
    public AudioClip? FireSOund;
    public AudioClip? DeadSound;
    public AudioClip[] BreakSound = [];

    protected override void OnCreate()
    {
        // A record that is neither a number nor "无敌" is a content error, caught by the content tests;
        // here it leaves the template's health.
        if (Atalasdata.Health != InvincibleHealthText
            && int.TryParse(Atalasdata.Health, NumberStyles.Integer, CultureInfo.InvariantCulture, out var health))
            Health = health;
        fire = Engine.Resources.Load<GameObject>(FireResource);
        if (fire != null)
            targetFire = Spawn(fire);
        FireSOund = Engine.Resources.Load<AudioClip>(FireSoundResource);
    }

    protected override void OnStart()
    {
        if (targetFire != null)
        {
            targetFire.Transform.Position = Transform.Position;
            targetFire.SetActive(false);
        }
        var renderers = new List<SkinnedMeshRenderer>();
        foreach (var child in Transform.Children)
        {
            var mesh = child.GameObject.GetComponent<SkinnedMeshRenderer>();
            if (mesh != null)
                renderers.Add(mesh);
        }
        skinnedMeshRenderer = [.. renderers];
        normalColor = Color.White;
    }

    protected override void OnUpdate()
    {
        var dt = Time.FrameTime;
        Burn(dt);
        Wither(dt);
        if (Health < 0)
        {
            Die();
            return;
        }
        Flash(dt);
    }

    /// <summary>Damage from any source; an invincible plant still flashes and sounds.</summary>
    public void Hurt(int Dam)
    {
        if (!Invincible)
            Health -= Dam;
        Hurttimer = 1f;
        CreatureSounds.StampPlantHit();
        CreatureSounds.PlayRandom(BreakSound, Random);
    }

    /// <summary>Fire reached the plant: it burns for 5 s from now, ticking on its own clock.</summary>
    public void GotFireDam()
    {
        if (AntiFire)
            return;
        targetFire?.SetActive(true);
        BurnTimer = 0f;
        IsBurning = true;
        Hurt(1);
        CreatureSounds.Play(FireSOund);
    }

    /// <summary>The wither effect reached the plant: grey for 5 s from now, damage only from the ticks.</summary>
    public void GotWitherDam()
    {
        if (AntiWitherEffect)
            return;
        WitherEffectTimer = 0f;
        IsWitherEffected = true;
        normalColor = WitherColor;
    }

    private void Burn(float dt)
    {
        if (!IsBurning)
            return;
        BurnTimer += dt;
        if (BurnTimer > 5f)
        {
            IsBurning = false;
            BurnTimer = 0f;
            targetFire?.SetActive(false);
            return;
        }
        if (AntiFire)
            return;
        OnBurnTimer += dt;
        if (OnBurnTimer > 0.8f)
        {
            OnBurnTimer = 0f;
            Hurt(2);
            CreatureSounds.Play(FireSOund);
        }
    }

    private void Wither(float dt)
    {
        if (!IsWitherEffected)
            return;
        WitherEffectTimer += dt;
        if (WitherEffectTimer > 5f)
        {
            IsWitherEffected = false;
            WitherEffectTimer = 0f;
            normalColor = Color.White;
            return;
        }
        if (AntiWitherEffect)
            return;
        OnWitherEffectTimer += dt;
        if (OnWitherEffectTimer > 1.5f)
        {
            OnWitherEffectTimer = 0f;
            Hurt(2);
        }
    }

    private void Flash(float dt)
    {
        if (Hurttimer > 0f)
            Hurttimer -= dt;
        if (Hurttimer > 0.7f)
            Tint(HurtTint);
        else if (Hurttimer < 0.7f)
            Tint(normalColor);
    }

    private void Tint(Color color)
    {
        foreach (var mesh in skinnedMeshRenderer)
        {
            if (mesh == null || mesh.IsDestroyed)
                continue;
            var material = mesh.Material;
            if (material != null)
                material.Color = color;
        }
    }

    private void Die()
    {
        if (targetFire != null)
            Destroy(targetFire);
        CreatureSounds.Play(DeadSound);
        Destroy(GameObject);
    }
}
