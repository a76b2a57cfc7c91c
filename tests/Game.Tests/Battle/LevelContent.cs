using Blockyard.Content;

namespace Blockyard.Game.Tests;

/// <summary>The templates a level's data may name: the plants and monsters, and the creepers with the player's effects.</summary>
internal static class LevelContent
{
    public static void Register(ResourceRegistry registry)
    {
        CreatureTemplates.Register(registry);
        PlayerTemplates.Register(registry);
    }
}
