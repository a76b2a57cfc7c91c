using Blockyard.Content.Registry;

namespace Blockyard.Content;

/// <summary>
/// The language tables, then the one registration of everything the game loads by path, in five parts that never register a
/// path twice: the art and sound kit, the item templates, the creature templates (plants, monsters,
/// bullets), the character's templates and the battle screen's. Tests that need only a part call that
/// part's own Register; the items come before the creatures, whose drops name them.
/// </summary>
public static class GameContent
{
    public static void Register(Engine engine) => Register(engine.Resources);

    public static void Register(ResourceRegistry registry)
    {
        LanguageTables.Install();
        GameResources.RegisterAll(registry);
        ItemTemplates.Register(registry);
        CreatureTemplates.Register(registry);
        PlayerTemplates.Register(registry);
        BattleEnd.Register(registry);
    }
}
