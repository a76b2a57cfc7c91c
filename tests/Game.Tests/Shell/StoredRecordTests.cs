/*
 * Guards the stored form of the settings and skin records, so that saves already on players' disks
 * keep loading. The tests open a KeyValueStore on prefs.json in a temporary folder and pass
 * records through SaveSystem with the type information from StoreJsonContext. xUnit makes a new
 * instance for each test case, so each has its own folder, deleted in Dispose.
 */
namespace Blockyard.Game.Tests.Shell;

public sealed class StoredRecordTests : IDisposable
{
    // A store as the game wrote it before its records went through System.Text.Json.
    private const string EarlierStore = """
        {
          "ints": {
            "IsHardMode": 1,
            "Level": 4
          },
          "floats": {
            "SoundValue": 0.75
          },
          "strings": {
            "MainSystem": "{\"IsSlimPlayer\":true}",
            "ScreenData": "{\"Width\":1920,\"Height\":1080,\"IsFullScreen\":true}"
          }
        }
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("blockyard-store");

    private string StorePath => Path.Combine(_folder.FullName, "prefs.json");

    [Fact]
    public void AStoreWrittenByTheEarlierCodecKeepsLoading()
    {
        File.WriteAllText(StorePath, EarlierStore);
        var store = KeyValueStore.Open(StorePath);

        // The constants must still spell the names used in the text above: a renamed key would
        // lose the player's saved value.
        Assert.True(SaveSystem.TryLoadByPref(store, Setting.ScreenDataKey, StoreJsonContext.Default.ScreenData, out var screen));
        Assert.True(SaveSystem.TryLoadByPref(store, "MainSystem", StoreJsonContext.Default.MainData, out var main));

        Assert.Equal((1920, 1080, true), (screen.Width, screen.Height, screen.IsFullScreen));
        Assert.True(main.IsSlimPlayer);
        Assert.Equal(4, store.GetInt(Setting.LevelKey));
    }

    [Fact]
    public void TheRecordsAreWrittenByteForByteAsBefore()
    {
        var store = KeyValueStore.Open(StorePath);

        SaveSystem.SaveByPref(store, Setting.ScreenDataKey, new Setting.ScreenData { Width = 1920, Height = 1080, IsFullScreen = true }, StoreJsonContext.Default.ScreenData);
        SaveSystem.SaveByPref(store, "MainSystem", new MainData { IsSlimPlayer = true }, StoreJsonContext.Default.MainData);

        // Opened afresh so the strings come from the file, which shows that saving wrote it. Field
        // order and spacing count, because the text is compared whole.
        var reopened = KeyValueStore.Open(StorePath);
        Assert.Equal("""{"Width":1920,"Height":1080,"IsFullScreen":true}""", reopened.GetString(Setting.ScreenDataKey));
        Assert.Equal("""{"IsSlimPlayer":true}""", reopened.GetString("MainSystem"));
    }

    /// <summary>
    /// A wrong type, cut-off text, a JSON null and an empty string all count as no record and leave
    /// the width at 0. A missing field is no damage: with only Height given, the record loads and
    /// Width stays 0.
    /// </summary>
    [Theory]
    [InlineData("""{"Width":"wide","Height":1080}""", false, 0)]
    [InlineData("""{"Width":1280""", false, 0)]
    [InlineData("null", false, 0)]
    [InlineData("", false, 0)]
    [InlineData("""{"Width":1280,"Colour":"red"}""", true, 1280)]
    [InlineData("""{"Height":720}""", true, 0)]
    public void ADamagedRecordLoadsAsNothingAndAnUnknownFieldIsPassedOver(string text, bool loads, int width)
    {
        var store = KeyValueStore.Open(StorePath);
        store.SetString(Setting.ScreenDataKey, text);

        Assert.Equal(loads, SaveSystem.TryLoadByPref(store, Setting.ScreenDataKey, StoreJsonContext.Default.ScreenData, out var screen));
        Assert.Equal(width, screen.Width);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
