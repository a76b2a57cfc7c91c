using Blockyard.Content.ContactSheet;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The scenes in build order: the title at 0, the battles by their level numbers, then the named
/// scenes (the overworld hub). Every scene but the title makes sure the persistent root exists, so a run started straight
/// in a battle (--scene) has its settings, sounds and loss screen too.
/// </summary>
public static class GameBuildList
{
    /// <summary>Build indexes of the showcase scenes, after every scene of the game itself.</summary>
    public const int DemoIndex = 100;
    public const int ContactSheetIndex = 101;

    public static IReadOnlyList<SceneEntry> Create()
    {
        var scenes = new List<SceneEntry> { TitleScene.Entry };
        foreach (var battle in BattleScene.Entries())
            scenes.Add(WithRoot(battle));
        scenes.Add(WithRoot(HubScene.Entry));
        scenes.Add(WithRoot(new SceneEntry(DemoIndex, DemoScene.Name, DemoScene.Build)));
        scenes.Add(WithRoot(new SceneEntry(ContactSheetIndex, ContactSheetScene.SceneName, ContactSheetScene.Build)));
        return scenes;
    }

    private static SceneEntry WithRoot(SceneEntry scene) => scene with
    {
        Build = engine =>
        {
            if (engine.FindWithTag(Dont.RootTag) == null)
                engine.Add(PersistentRoot.Create(engine));
            scene.Build(engine);
        },
    };
}
