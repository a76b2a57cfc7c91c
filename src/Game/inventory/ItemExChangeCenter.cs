namespace Blockyard.Game;

/// <summary>Carries out one exchange between a slot and the pointer.</summary>
public sealed class ItemExChangeCenter : Component
{
    public static ItemExChangeCenter? Instance;
    public GameObject? target;
    public ItemInformation iteminfoFrom = new();
    public ItemInformation iteminfoTo = new();

    protected override void OnStart() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The slot takes <see cref="iteminfoFrom"/>, the pointer <see cref="iteminfoTo"/>.</summary>
    public void InfoTrans()
    {
        if (target?.GetComponent<Slot>() is { } slot)
            slot.iteminfo = iteminfoFrom;
        if (ItemDrag.Instance is { } pointer)
            pointer.iteminfo = iteminfoTo;
    }
}
