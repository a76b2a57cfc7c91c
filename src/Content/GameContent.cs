using Blockyard.Content.Registry;
namespace Blockyard.Content;

/// <summary>Everything the game registers before its first scene: templates and resources by path.</summary>
public static class GameContent
{
    public static void Register(Engine engine)
    {
        GameResources.RegisterAll(engine.Resources);
        CreatureTemplates.Register(engine.Resources);
    }
}
