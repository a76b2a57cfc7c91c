using Blockyard.Dev.ContactSheet;

namespace Blockyard.Dev;

/// <summary>
/// The player's build list with the development scenes after it: the demo at 100, the contact sheets
/// and the creature showcase after that. Each makes sure the persistent root exists, as the game's do.
/// </summary>
public static class DevBuildList
{
    /// <summary>Build index of the demo scene; the contact sheets and the creature showcase follow it.</summary>
    public const int DemoIndex = 100;

    public static IReadOnlyList<SceneEntry> Create()
    {
        var scenes = new List<SceneEntry>(GameBuildList.Create());
        foreach (var scene in Scenes())
            scenes.Add(GameBuildList.WithRoot(scene));
        return scenes;
    }

    private static IEnumerable<SceneEntry> Scenes()
    {
        yield return new SceneEntry(DemoIndex, DemoScene.Name, DemoScene.Build);
        foreach (var sheet in ContactSheetScene.Entries())
            yield return sheet;
        yield return CreatureShowcase.Entry;
    }
}
