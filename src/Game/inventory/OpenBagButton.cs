namespace Blockyard.Game;

/// <summary>
/// The bag button. For now only its single instance and the flag the monsters set when the battle is
/// lost; opening the panel comes with the inventory work.
/// </summary>
public sealed class OpenBagButton : Component
{
    public GameObject? Inventory;
    public GameObject? black;
    public static OpenBagButton? Instance;
    public bool OpenBag;
    public bool EnemyEnter;

    protected override void OnCreate()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
