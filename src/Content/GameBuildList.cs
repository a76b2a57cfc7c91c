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
    /// <summary>Build index of the demo scene; the contact sheets and the creature showcase follow it.</summary>
    public const int DemoIndex = 100;

    public static IReadOnlyList<SceneEntry> Create()
    {
        var scenes = new List<SceneEntry> { TitleScene.Entry };
        foreach (var battle in BattleScene.Entries())
            scenes.Add(WithRoot(battle));
        scenes.Add(WithRoot(HubScene.Entry));
        scenes.Add(WithRoot(new SceneEntry(DemoIndex, DemoScene.Name, DemoScene.Build)));
        foreach (var sheet in ContactSheetScene.Entries())
            scenes.Add(WithRoot(sheet));
        scenes.Add(WithRoot(CreatureShowcase.Entry));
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
