namespace Blockyard.Content;

/// <summary>
/// Reads a hub's data file ("data/hub/spots.json" for the overworld, "data/hub/nether-spots.json" for
/// the nether) through <see cref="ContentJson"/>; a wrong field names the file and the field. The plant
/// a spot grows is a plant template id, checked by <see cref="ContentCheck"/>.
/// </summary>
public static class HubSpotTexts
{
    public const string File = "data/hub/spots.json";
    public const string NetherFile = "data/hub/nether-spots.json";

    /// <summary>The overworld hub's spots are levels 1-10, the nether's 11-20.</summary>
    public const int OverworldFirstLevel = 1;
    public const int NetherFirstLevel = 11;

    public static HubSpotFile Load() => Load(File, OverworldFirstLevel);

    public static HubSpotFile LoadNether() => Load(NetherFile, NetherFirstLevel);

    public static HubSpotFile Load(string file, int firstLevel) =>
        Check(file, firstLevel, ContentJson.ReadEmbedded(file, ContentJsonContext.Default.HubSpotFile));

    public static HubSpotFile Parse(string json, string file = File, int firstLevel = OverworldFirstLevel) =>
        Check(file, firstLevel, ContentJson.Read(file, json, ContentJsonContext.Default.HubSpotFile));

    private static HubSpotFile Check(string file, int firstLevel, HubSpotFile data)
    {
        for (var i = 0; i < data.Spots.Length; i++)
        {
            var at = $"spots[{i}]";
            var spot = data.Spots[i];
            if (spot.Level != firstLevel + i)
                throw new ContentDataException(file, at + ".level", $"must be {firstLevel + i}: the spots stand in level order");
            Text(file, at + ".name", spot.Name);
            Text(file, at + ".description", spot.Description);
            Text(file, at + ".plant", spot.Plant);
        }
        return data;
    }

    private static void Text(string file, string field, string text)
    {
        if (text.Length == 0)
            throw new ContentDataException(file, field, "must be a text that is not empty");
    }
}
