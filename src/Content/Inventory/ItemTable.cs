using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Reads and checks the item table (embedded as "data/items/items.json", through <see cref="ContentJson"/>): every item id but 0 exactly
/// once, under the id's own name, with a stack limit and a durability of at least 1 and a value that
/// is not negative. Every problem names the file and the field.
/// </summary>
public static class ItemTable
{
    public const string File = "data/items/items.json";
    public const string ResourcePrefix = "Item/";

    private static IReadOnlyDictionary<int, ItemRecord>? _all;

    /// <summary>Every item kind, by id (read once).</summary>
    public static IReadOnlyDictionary<int, ItemRecord> All => _all ??= Load();

    public static string ResourceOf(string name) => ResourcePrefix + name;

    public static ItemRecord Of(Stuff.Type type) => All[(int)type];

    public static IReadOnlyDictionary<int, ItemRecord> Load() => Check(File, ContentJson.ReadEmbedded(File, ContentJsonContext.Default.ItemFile));

    public static IReadOnlyDictionary<int, ItemRecord> Parse(string file, string json) => Check(file, ContentJson.Read(file, json, ContentJsonContext.Default.ItemFile));

    private static IReadOnlyDictionary<int, ItemRecord> Check(string file, ItemFile data)
    {
        var items = new SortedDictionary<int, ItemRecord>();
        for (var i = 0; i < data.Items.Length; i++)
        {
            var record = Check(file, $"items[{i}]", data.Items[i]);
            if (!items.TryAdd(record.Id, record))
                throw new ContentDataException(file, $"items[{i}].id", $"id {record.Id} is listed twice");
        }
        foreach (var id in Enum.GetValues<Stuff.Type>())
        {
            if (id != Stuff.Type.empty && !items.ContainsKey((int)id))
                throw new ContentDataException(file, "items", $"item {(int)id} ({id}) is missing");
        }
        return items;
    }

    private static ItemRecord Check(string file, string at, ItemRecord record)
    {
        if (record.Id <= 0 || !Enum.IsDefined(typeof(Stuff.Type), record.Id))
            throw new ContentDataException(file, $"{at}.id", $"{record.Id} is not an item id");
        var expected = ((Stuff.Type)record.Id).ToString();
        if (record.Name != expected)
            throw new ContentDataException(file, $"{at}.name", $"item {record.Id} is named \"{expected}\", not \"{record.Name}\"");
        if (record.Value < 0)
            throw new ContentDataException(file, $"{at}.value", "must not be negative");
        if (record.MaxAmount < 1)
            throw new ContentDataException(file, $"{at}.maxAmount", "must be at least 1");
        if (record.Durable < 1)
            throw new ContentDataException(file, $"{at}.durable", "must be at least 1 (1 means no durability)");
        return record;
    }
}
