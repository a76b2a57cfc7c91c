namespace Blockyard.Game;

/// <summary>
/// The health row's shared state: the current full and half fillings (normal or withered) and the two
/// short timers the character sets when it is hurt or heals, which make the hearts flash and shake.
/// </summary>
public sealed class HeartManager : Component
{
    public const string NormalFullSprite = "Sprite/HeartSprite/Heart1";
    public const string NormalHalfSprite = "Sprite/HeartSprite/Heart2";
    public const string WitherFullSprite = "Sprite/HeartSprite/Heart3";
    public const string WitherHalfSprite = "Sprite/HeartSprite/Heart4";

    public static HeartManager? instance;
    public Player_Steve? player;
    public float HurtTimer;
    public bool HurtShake;
    public bool IsHeal;
    public float HealTimer;
    public Sprite? Full;
    public Sprite? Half;
    public Sprite? Nullsprite;
    public Sprite?[] Normalheart = [];
    public Sprite?[] Witherheart = [];

    protected override void OnStart()
    {
        player = Engine.FindWithTag("Player")?.GetComponent<Player_Steve>();
        instance = this;
        var resources = Engine.Resources;
        Normalheart = [resources.Load<Sprite>(NormalFullSprite), resources.Load<Sprite>(NormalHalfSprite)];
        Witherheart = [resources.Load<Sprite>(WitherFullSprite), resources.Load<Sprite>(WitherHalfSprite)];
        Full = Normalheart[0];
        Half = Normalheart[1];
    }

    protected override void OnUpdate()
    {
        var pair = Player_Steve.Instance is { IsWitherEffected: true } ? Witherheart : Normalheart;
        if (pair.Length >= 2)
        {
            Full = pair[0];
            Half = pair[1];
        }
        var dt = Time.FrameTime;
        if (HurtTimer > 0f)
            HurtTimer -= dt;
        HurtShake = HurtTimer > 1f;
        if (HealTimer > 0f)
            HealTimer -= dt;
        IsHeal = HealTimer > 1f;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
