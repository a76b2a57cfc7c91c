using System.Globalization;
using System.Text.Json;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Reads and checks the item table (embedded as "data/items/items.json"): every item id but 0 exactly
/// once, under the id's own name, with a stack limit and a durability of at least 1 and a value that
/// is not negative. Every problem names the file and the field.
/// </summary>
public static class ItemTable
{
    public const string File = "data/items/items.json";
    public const string ResourcePrefix = "Item/";

    private static readonly string[] Fields = ["id", "name", "title", "description", "value", "maxAmount", "durable", "colour"];

    private static IReadOnlyDictionary<int, ItemRecord>? _all;

    /// <summary>Every item kind, by id (read once).</summary>
    public static IReadOnlyDictionary<int, ItemRecord> All => _all ??= Load();

    public static string ResourceOf(string name) => ResourcePrefix + name;

    public static ItemRecord Of(Stuff.Type type) => All[(int)type];

    public static IReadOnlyDictionary<int, ItemRecord> Load()
    {
        using var stream = typeof(ItemTable).Assembly.GetManifestResourceStream(File)
            ?? throw new ItemDataException(File, "(file)", "no such item file");
        using var reader = new StreamReader(stream);
        return Parse(File, reader.ReadToEnd());
    }

    public static IReadOnlyDictionary<int, ItemRecord> Parse(string file, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ItemDataException(file, $"line {e.LineNumber + 1}", "not valid JSON: " + e.Message);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("items", out var list)
                || list.ValueKind != JsonValueKind.Array)
                throw new ItemDataException(file, "items", "expected an array of items");
            var items = new SortedDictionary<int, ItemRecord>();
            var i = 0;
            foreach (var entry in list.EnumerateArray())
            {
                var record = Read(file, $"items[{i}]", entry);
                if (!items.TryAdd(record.Id, record))
                    throw new ItemDataException(file, $"items[{i}].id", $"id {record.Id} is listed twice");
                i++;
            }
            foreach (var id in Enum.GetValues<Stuff.Type>())
            {
                if (id != Stuff.Type.empty && !items.ContainsKey((int)id))
                    throw new ItemDataException(file, "items", $"item {(int)id} ({id}) is missing");
            }
            return items;
        }
    }

    private static ItemRecord Read(string file, string at, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw new ItemDataException(file, at, "expected an object");
        foreach (var property in entry.EnumerateObject())
        {
            if (Array.IndexOf(Fields, property.Name) < 0)
                throw new ItemDataException(file, $"{at}.{property.Name}", "unknown field");
        }
        var id = Int(file, at, entry, "id");
        if (id <= 0 || !Enum.IsDefined(typeof(Stuff.Type), id))
            throw new ItemDataException(file, $"{at}.id", $"{id} is not an item id");
        var name = Str(file, at, entry, "name");
        var expected = ((Stuff.Type)id).ToString();
        if (name != expected)
            throw new ItemDataException(file, $"{at}.name", $"item {id} is named \"{expected}\", not \"{name}\"");
        var value = Int(file, at, entry, "value");
        if (value < 0)
            throw new ItemDataException(file, $"{at}.value", "must not be negative");
        var maxAmount = Int(file, at, entry, "maxAmount");
        if (maxAmount < 1)
            throw new ItemDataException(file, $"{at}.maxAmount", "must be at least 1");
        var durable = Int(file, at, entry, "durable");
        if (durable < 1)
            throw new ItemDataException(file, $"{at}.durable", "must be at least 1 (1 means no durability)");
        return new ItemRecord(id, name, Str(file, at, entry, "title"), Str(file, at, entry, "description"), value, maxAmount, durable,
            Colour(file, $"{at}.colour", Str(file, at, entry, "colour")));
    }

    private static int Int(string file, string at, JsonElement entry, string field)
    {
        if (!entry.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            throw new ItemDataException(file, $"{at}.{field}", "expected a whole number");
        return number;
    }

    private static string Str(string file, string at, JsonElement entry, string field)
    {
        if (!entry.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.String)
            throw new ItemDataException(file, $"{at}.{field}", "expected a text");
        return value.GetString()!;
    }

    private static Color Colour(string file, string at, string text)
    {
        if (text.Length != 7 || text[0] != '#'
            || !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            throw new ItemDataException(file, at, $"\"{text}\" is not a colour like #a0b0c0");
        return Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }
}
