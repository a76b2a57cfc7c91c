using Blockyard.Content.Registry;
namespace Blockyard.Content;

/// <summary>Everything the game registers before its first scene: templates and resources by path.</summary>
public static class GameContent
{
    public static void Register(Engine engine)
    {
        // Items before creatures, so the monsters' drop tables find their templates; the player's
        // templates (the creepers among them) last.
        GameResources.RegisterAll(engine.Resources);
        ItemTemplates.EnsureRegistered(engine.Resources);
        CreatureTemplates.Register(engine.Resources);
        PlayerTemplates.Register(engine.Resources);
    }
}
