namespace Blockyard.Content;

/// <summary>Everything the game registers before its first scene: templates and resources by path.</summary>
public static class GameContent
{
    public static void Register(Engine engine)
    {
        CreatureTemplates.Register(engine.Resources);
    }
}
