namespace Blockyard.Game;

/// <summary>One armour icon of the row: each stands for 2 points; the whole row vanishes when nothing is worn.</summary>
public sealed class ArmValue : Component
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
    public Sprite? Full;
    public Sprite? Half;
    public Sprite? Empty;
    public Sprite? Null;

    protected override void OnStart()
    {
        thisimage ??= GetComponent<Image>();
    }

    protected override void OnUpdate()
    {
        if (thisimage == null || Player_Steve.Instance is not { } player)
            return;
        var armour = player.ArmValue;
        thisimage.Sprite = armour == 0 ? Null : HeartInside.Pick(armour, (int)heart, Full, Half, Empty);
    }
}
