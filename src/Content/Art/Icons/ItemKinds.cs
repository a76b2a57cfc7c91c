namespace Blockyard.Content.Art;

/// <summary>
/// The item kinds by id, named as the game's item type names them (0 "empty" to 36 "empty_bottle").
/// Content keeps its own copy so icons can be made before the item component exists; ids and names
/// are the same, so a cast of the item type's value is a valid id here.
/// </summary>
public static class ItemKinds
{
    private static readonly string[] Names =
    [
        "empty", "Zombie_meat", "boneMeal", "bow", "arrow", "apple", "bone", "enderpearl", "ash", "iron_bar",
        "silk", "spider_eye", "slimeball", "iron_sword", "final_sword", "shovel", "golden_sword", "golden_axe",
        "crossbow", "gold_helmet", "gold_armour", "gold_legging", "gold_shoes", "gold_bar", "gold_partical",
        "ghast_tear", "ignite_stone", "TNT", "leather", "rawPorkChop", "PorkChop", "FireStick", "stoneSword",
        "coal", "yaoshui_anti", "yaoshui_power", "empty_bottle",
    ];

    public const int Empty = 0;

    public static int Count => Names.Length;

    public static string NameOf(int id) =>
        (uint)id < (uint)Names.Length ? Names[id] : throw new ArgumentOutOfRangeException(nameof(id), id, $"Item ids are 0 to {Names.Length - 1}.");

    public static int IdOf(string name)
    {
        var id = Array.IndexOf(Names, name);
        return id >= 0 ? id : throw new KeyNotFoundException($"No item kind is named '{name}'.");
    }
}
