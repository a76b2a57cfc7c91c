using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The player's scenes in build order: the title at 0, the battles by their level numbers, then the
/// named scenes (the two hubs and the almanac). Every scene but the title makes sure the persistent root exists,
/// so a run started straight in a battle (--scene) has its settings, sounds and loss screen too.
/// </summary>
public static class GameBuildList
{
    public static IReadOnlyList<SceneEntry> Create()
    {
        var scenes = new List<SceneEntry> { TitleScene.Entry };
        foreach (var battle in BattleScene.Entries())
            scenes.Add(WithRoot(battle));
        scenes.Add(WithRoot(HubScene.Entry));
        scenes.Add(WithRoot(NetherHubScene.Entry));
        scenes.Add(WithRoot(AlmanacScene.Entry));
        return scenes;
    }

    /// <summary>The scene as given, with the persistent root made first if the engine has none yet.</summary>
    public static SceneEntry WithRoot(SceneEntry scene) => scene with
    {
        Build = engine =>
        {
            if (engine.FindWithTag(Dont.RootTag) == null)
                engine.Add(PersistentRoot.Create(engine));
            scene.Build(engine);
        },
    };
}
