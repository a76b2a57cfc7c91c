namespace Blockyard.Game;

/// <summary>The monster kinds the player has met on the journey, kept as JSON under "SeenMonsters".</summary>
public sealed class SeenMonsters
{
    public const string StoreKey = "SeenMonsters";

    public List<string> Kinds = [];

    /// <summary>The kinds stored so far; a damaged record counts as none met, so at worst a banner shows again.</summary>
    public static SeenMonsters Load(KeyValueStore store)
    {
        SaveSystem.TryLoadByPref(store, StoreKey, StoreJsonContext.Default.SeenMonsters, out var seen);
        seen.Kinds ??= [];
        seen.Kinds.RemoveAll(kind => kind == null);
        return seen;
    }

    public void Save(KeyValueStore store) => SaveSystem.SaveByPref(store, StoreKey, this, StoreJsonContext.Default.SeenMonsters);
}
