using System.Globalization;

namespace Blockyard.Game;

/// <summary>
/// The body of every plant and lawn block: health, the white flash of a hit, burning after fire
/// reaches it, the grey wither effect, and removal once the health has fallen below zero.
/// </summary>
public sealed class Plants : Component
{
    public const string InvincibleHealthText = "无敌";
    public const string FireResource = "Fire_Normal";
    public const string FireSoundResource = "Sound/Plants/Peashooter/ignite";

    /// <summary>How long a hit's white flash shows: a blink, so a plant under steady bites flickers rather than glows.</summary>
    public const float FlashSeconds = 0.12f;

    // The flash whitens the plant whatever its own colour (a withered plant's grey too) and lights it from within.
    public static readonly Color FlashGlow = new(0.65f, 0.65f, 0.65f);
    private static readonly Color WitherColor = new(0.3f, 0.3f, 0.3f, 1f);
    private static readonly LastingEffect Burning = new(5f, 0.8f);
    private static readonly LastingEffect Withering = new(5f, 1.5f);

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
        HurtFlash.Step(ref Hurttimer, dt, skinnedMeshRenderer, Color.White, FlashGlow, normalColor);
    }

    /// <summary>Damage from any source; an invincible plant still flashes and sounds.</summary>
    public void Hurt(int Dam)
    {
        if (!Invincible)
            Health -= Dam;
        Hurttimer = HurtFlash.Threshold + FlashSeconds;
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
        var frame = Burning.Step(ref IsBurning, ref BurnTimer, ref OnBurnTimer, dt, resisted: AntiFire);
        if (frame.WoreOff)
            targetFire?.SetActive(false);
        if (frame.Tick)
        {
            Hurt(2);
            CreatureSounds.Play(FireSOund);
        }
    }

    private void Wither(float dt)
    {
        var frame = Withering.Step(ref IsWitherEffected, ref WitherEffectTimer, ref OnWitherEffectTimer, dt, resisted: AntiWitherEffect);
        if (frame.WoreOff)
            normalColor = Color.White;
        if (frame.Tick)
            Hurt(2);
    }

    private void Die()
    {
        if (targetFire != null)
            Destroy(targetFire);
        CreatureSounds.Play(DeadSound);
        Destroy(GameObject);
    }
}
