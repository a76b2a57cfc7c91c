using Blockyard.Content;

namespace Blockyard.Game.Tests;

/// <summary>The part of the game's registration a battle needs without the art and sound kit: items, creatures and the character.</summary>
internal static class LevelContent
{
    public static void Register(ResourceRegistry registry)
    {
        ItemTemplates.Register(registry);
        CreatureTemplates.Register(registry);
        PlayerTemplates.Register(registry);
    }
}
