namespace Blockyard.Content;

/// <summary>
/// What each monster may drop, by item template name ("Item/" + the item's name, registered by
/// <see cref="ItemTemplates.Register"/>); an entry whose template is not registered is left out.
/// </summary>
public static class CreatureDrops
{
    private static readonly Dictionary<string, (string Item, float MaxCount, float Chance)[]> Tables = new()
    {
        ["Zombie"] = [("Item/Zombie_meat", 2f, 0.5f), ("Item/iron_bar", 1f, 0.05f)],
        ["BloodZombie"] = [("Item/Zombie_meat", 3f, 0.6f), ("Item/iron_sword", 1f, 0.03f)],
        ["Spider"] = [("Item/silk", 2f, 0.6f), ("Item/spider_eye", 1f, 0.3f)],
        ["WitherSkeleton"] = [("Item/bone", 3f, 0.6f), ("Item/coal", 2f, 0.4f), ("Item/stoneSword", 1f, 0.05f)],
        ["PigLin"] = [("Item/gold_partical", 3f, 0.5f), ("Item/golden_sword", 1f, 0.05f)],
    };

    /// <summary>The item names a monster's table lists, registered or not.</summary>
    public static IEnumerable<string> ItemsOf(string voice) =>
        Tables.TryGetValue(voice, out var table) ? table.Select(e => e.Item) : [];

    public static GameObject[] Templates(ResourceRegistry registry, string voice, out float[] maxCount, out float[] chance)
    {
        var items = new List<GameObject>();
        var counts = new List<float>();
        var chances = new List<float>();
        if (Tables.TryGetValue(voice, out var table))
        {
            foreach (var (item, most, odds) in table)
            {
                var template = registry.Load<GameObject>(item);
                if (template == null)
                    continue;
                items.Add(template);
                counts.Add(most);
                chances.Add(odds);
            }
        }
        maxCount = [.. counts];
        chance = [.. chances];
        return [.. items];
    }
}
