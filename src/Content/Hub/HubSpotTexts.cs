using System.Text.Json;

namespace Blockyard.Content;

/// <summary>Reads the hub's spot texts ("data/hub/spots.json"); a wrong field names the file and the field.</summary>
public static class HubSpotTexts
{
    public const string File = "data/hub/spots.json";

    private static readonly string[] Plants = ["pea", "sunflower", "double", "shroom"];

    public static HubSpotText[] Load()
    {
        using var stream = typeof(HubSpotTexts).Assembly.GetManifestResourceStream(File)
            ?? throw new LevelDataException(File, "(file)", "no such data file");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    public static HubSpotText[] Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new LevelDataException(File, $"line {e.LineNumber + 1}", "not valid JSON: " + e.Message);
        }
        using (document)
        {
            if (!document.RootElement.TryGetProperty("spots", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new LevelDataException(File, "spots", "must be a list of spots");
            var spots = new List<HubSpotText>();
            var i = 0;
            foreach (var item in list.EnumerateArray())
            {
                var at = $"spots[{i}]";
                var level = item.TryGetProperty("level", out var l) && l.TryGetInt32(out var n) ? n : 0;
                if (level != i + 1)
                    throw new LevelDataException(File, at + ".level", $"must be {i + 1}: the spots stand in level order");
                var plant = Text(item, at, "plant");
                if (Array.IndexOf(Plants, plant) < 0)
                    throw new LevelDataException(File, at + ".plant", $"'{plant}' is none of {string.Join(", ", Plants)}");
                spots.Add(new HubSpotText(level, Text(item, at, "name"), Text(item, at, "description"), plant));
                i++;
            }
            return [.. spots];
        }
    }

    private static string Text(JsonElement item, string at, string name)
    {
        if (!item.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String || value.GetString() is not { Length: > 0 } text)
            throw new LevelDataException(File, $"{at}.{name}", "must be a text that is not empty");
        return text;
    }
}
