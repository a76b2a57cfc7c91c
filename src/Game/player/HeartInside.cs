namespace Blockyard.Game;

/// <summary>One heart's filling: full, half or empty by the character's health and its place in the row.</summary>
public sealed class HeartInside : Component
{
    public enum Heart
    {
        H0 = 0,
        H1 = 1,
        H2 = 2,
        H3 = 3,
        H4 = 4,
        H5 = 5,
        H6 = 6,
        H7 = 7,
        H8 = 8,
        H9 = 9,
    }

    public Image? thisimage;
    public Heart heart;

    protected override void OnStart()
    {
        thisimage ??= GetComponent<Image>();
    }

    protected override void OnUpdate()
    {
        if (thisimage == null || Player_Steve.Instance is not { } player || HeartManager.instance is not { } manager)
            return;
        thisimage.Sprite = Pick(player.Health, (int)heart, manager.Full, manager.Half, manager.Nullsprite);
    }

    /// <summary>Heart h is full from health 2h + 2, half at 2h + 1 and empty below.</summary>
    public static Sprite? Pick(int health, int h, Sprite? full, Sprite? half, Sprite? empty)
    {
        if (health >= 2 * h + 2)
            return full;
        return health == 2 * h + 1 ? half : empty;
    }
}
