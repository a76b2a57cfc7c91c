namespace Blockyard.Content;

/// <summary>
/// Reads the language tables ("data/lang/zh.json", "data/lang/en.json": one object of key to text each)
/// and installs them for <see cref="Lang"/>.
/// </summary>
public static class LanguageTables
{
    public static string FileOf(string language) => $"data/lang/{language}.json";

    public static IReadOnlyDictionary<string, string> Read(string language) =>
        ContentJson.ReadEmbedded(FileOf(language), ContentJsonContext.Default.DictionaryStringString);

    public static void Install()
    {
        foreach (var language in Lang.Languages)
            Lang.Install(language, Read(language));
    }
}
