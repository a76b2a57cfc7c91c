using Blockyard.Content.Registry;

namespace Blockyard.Content;

/// <summary>
/// The one registration of everything the game loads by path, in four parts that never register a
/// path twice: the art and sound kit, the item templates, the creature templates (plants, monsters,
/// bullets) and the character's templates. Tests that need only a part call that part's own
/// Register, in this order: items before creatures (the drops name items), the kit before the player.
/// </summary>
public static class GameContent
{
    public static void Register(Engine engine) => Register(engine.Resources);

    public static void Register(ResourceRegistry registry)
    {
        GameResources.RegisterAll(registry);
        ItemTemplates.Register(registry);
        CreatureTemplates.Register(registry);
        PlayerTemplates.Register(registry);
    }
}
