using Blockyard.Content;

namespace Blockyard.Game.Tests;

/// <summary>The parts of the game's registration a battle needs without the art and sound kit: items, creatures, the character and the battle screen.</summary>
internal static class LevelContent
{
    public static void Register(ResourceRegistry registry)
    {
        ItemTemplates.Register(registry);
        CreatureTemplates.Register(registry);
        PlayerTemplates.Register(registry);
        BattleEnd.Register(registry);
    }
}
