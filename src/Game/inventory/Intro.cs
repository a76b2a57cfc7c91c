namespace Blockyard.Game;

/// <summary>
/// The inventory panel's controller: wires the 36 slots to their highlight frames, switches the
/// background between the inventory and the exchanger look, and holds the exchange value.
/// </summary>
public sealed class Intro : Component
{
    public const int SlotCount = 36;
    public const int FirstLevel = 1;
    public const string SlotsChild = "Inventory";
    public const string HighlightChild = "Highlight";

    public BagHighLight?[] highLights = [];
    public Slot?[] slots = [];
    public static Intro? instance;
    public Image? InventoryImage;
    public Sprite? InventorySprite;
    public Sprite? ExChangerSprite;
    public bool IsExchange;
    public GameObject? Exchanger;
    public int Value;
    public int MaxValue;
    public Image? Bar;
    public Text? ValueText;

    protected override void OnStart()
    {
        // Every battle but the first level starts with the exchanger open.
        if (Engine.Scenes.ActiveIndex != FirstLevel)
        {
            IsExchange = true;
            Exchanger.SetActiveIfThere(true);
        }
        instance = this;
        GameObject.SetActive(true);
        highLights = new BagHighLight?[SlotCount];
        slots = new Slot?[SlotCount];
        var slotRoot = Transform.Find(SlotsChild);
        var lightRoot = Transform.Find(HighlightChild);
        for (var i = 0; i < SlotCount; i++)
        {
            slots[i] = slotRoot != null && i < slotRoot.Children.Count ? slotRoot.Children[i].GameObject.GetComponent<Slot>() : null;
            highLights[i] = lightRoot != null && i < lightRoot.Children.Count ? lightRoot.Children[i].GameObject.GetComponent<BagHighLight>() : null;
            if (slots[i] is { } slot)
                slot.targetHighLight = highLights[i];
        }
        // So the bag starts closed.
        Schedule(nameof(SetFlase), 0.01f);
    }

    protected override void OnUpdate()
    {
        if (!ValueText.IsMissing())
            ValueText.Value = NumberText.Of(Value);
        if (!InventoryImage.IsMissing())
            InventoryImage.Sprite = IsExchange ? ExChangerSprite : InventorySprite;
        // The bar shows full beyond MaxValue; the value itself has no ceiling.
        if (!Bar.IsMissing())
            Bar.FillAmount = MaxValue == 0 ? 1f : (float)Value / MaxValue;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void AddValue(int a) => Value += a;

    public void LoseValue(int a) => Value -= a;

    /// <summary>The exchanger button: opens or closes the exchanger.</summary>
    public void ExchangerButton()
    {
        IsExchange = !IsExchange;
        if (!Exchanger.IsMissing())
            Exchanger.SetActive(!Exchanger.ActiveSelf);
    }

    /// <summary>Closes the bag.</summary>
    public void SetFlase()
    {
        if (OpenBagButton.Instance is { } bag)
            bag.OpenBag = false;
    }
}
