namespace Blockyard.Content;

/// <summary>
/// Reads the hub's spot texts ("data/hub/spots.json") through <see cref="ContentJson"/>; a wrong field
/// names the file and the field. The plant a spot grows is a plant template id, checked by <see cref="ContentCheck"/>.
/// </summary>
public static class HubSpotTexts
{
    public const string File = "data/hub/spots.json";

    public static HubSpotText[] Load() => Check(File, ContentJson.ReadEmbedded(File, ContentJsonContext.Default.HubSpotFile));

    public static HubSpotText[] Parse(string json) => Check(File, ContentJson.Read(File, json, ContentJsonContext.Default.HubSpotFile));

    private static HubSpotText[] Check(string file, HubSpotFile data)
    {
        for (var i = 0; i < data.Spots.Length; i++)
        {
            var at = $"spots[{i}]";
            var spot = data.Spots[i];
            if (spot.Level != i + 1)
                throw new ContentDataException(file, at + ".level", $"must be {i + 1}: the spots stand in level order");
            Text(file, at + ".name", spot.Name);
            Text(file, at + ".description", spot.Description);
            Text(file, at + ".plant", spot.Plant);
        }
        return data.Spots;
    }

    private static void Text(string file, string field, string text)
    {
        if (text.Length == 0)
            throw new ContentDataException(file, field, "must be a text that is not empty");
    }
}
