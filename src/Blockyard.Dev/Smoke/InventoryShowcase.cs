using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// Puts a battle's bag into a state worth a picture: a few items in the slots, the bag and the
/// exchanger open, a gold helmet worn, some value gathered and the pointer resting on a worn sword, so its tooltip shows;
/// and closes it again.
/// </summary>
public static class InventoryShowcase
{
    public static readonly (Stuff.Type Item, int Amount)[] Items =
    [
        (Stuff.Type.iron_sword, 1),
        (Stuff.Type.arrow, 24),
        (Stuff.Type.apple, 5),
        (Stuff.Type.Zombie_meat, 3),
        (Stuff.Type.gold_legging, 1),
        (Stuff.Type.yaoshui_power, 1),
    ];

    public static void Open(Engine engine, ScriptedInput input)
    {
        if (SlotManager.instance is not { } inventory || Intro.instance is not { } panel || OpenBagButton.Instance is not { } bag)
            return;
        foreach (var (item, amount) in Items)
            inventory.AddNewItem(ItemTemplates.Record(engine.Resources, item, amount));
        // The helmet goes on, so the armour row shows too.
        if (ItemDrag.Instance is { } pointer && engine.FindComponents<ArmorSlot>().Find(a => a.Type == ArmorSlot.ArmorType.Helmet) is { } helmet)
        {
            pointer.AcceptItemInfo(ItemTemplates.Record(engine.Resources, Stuff.Type.gold_helmet));
            helmet.OnButtonDown();
        }
        if (!panel.IsExchange)
            panel.ExchangerButton();
        panel.Value = 37;
        bag.OpenBag = true;
        if (panel.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = OpenBagButton.OpenPosition;
        var sword = inventory.slots.FirstOrDefault(s => s.iteminfo.ItemID == (int)Stuff.Type.iron_sword);
        if (sword == null)
            return;
        sword.iteminfo.ItemDurable = sword.iteminfo.ItemMaxDurable / 3;
        if (engine.Ui.TryGetScreenRect(sword.GetComponent<RectTransform>()!, out var onScreen))
            input.Pointer = onScreen.Center;
    }

    public static void Close(ScriptedInput input)
    {
        input.Pointer = new Vec2(5f, 5f);
        if (OpenBagButton.Instance is { } bag)
            bag.OpenBag = false;
    }
}
