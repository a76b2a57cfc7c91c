namespace Blockyard.Game;

/// <summary>
/// What the character holds and wears. For now only the armour values per place and the gold flag
/// that piglins read; the held items come with the character's own work.
/// </summary>
public sealed class Player_Item : Component
{
    public static Player_Item? Instance;
    public int[] ArmValue = new int[4];
    public bool IsGoldArm;

    protected override void OnStart()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
