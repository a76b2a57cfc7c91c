namespace Blockyard.Game;

/// <summary>
/// One heart's outline: lights up while the character is hurt or heals, and shakes (with one of two
/// animations) while it is hurt or low on health.
/// </summary>
public sealed class Heart : Component
{
    public enum UporDown
    {
        Up = 0,
        Down = 1,
    }

    public Sprite? Normal;
    public Sprite? Hit;
    public Image? thisimage;
    public Animator? thisanimator;
    public UporDown upor;

    protected override void OnStart()
    {
        thisimage = GetComponent<Image>();
        thisanimator = GetComponent<Animator>();
        thisanimator?.SetInteger("IsShake", Random.Range(0, 2));
    }

    protected override void OnUpdate()
    {
        var manager = HeartManager.instance;
        var lit = manager != null && (manager.HurtShake || manager.IsHeal);
        if (thisimage != null)
            thisimage.Sprite = lit ? Hit : Normal;
        var shaking = manager is { HurtShake: true } || Player_Steve.Instance is { Health: <= 5 };
        thisanimator?.SetInteger("IsShake", shaking ? (upor == UporDown.Up ? 1 : 0) : 2);
    }
}
