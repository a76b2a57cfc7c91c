namespace Blockyard.Content;

/// <summary>Finds the templates a level names; a name nothing is registered under is a content error.</summary>
internal static class BattleTemplates
{
    public static GameObject Require(Engine engine, LevelData level, string field, string name) =>
        engine.Resources.Load<GameObject>(name)
        ?? throw new ContentDataException(level.File, field, $"no template is registered as '{name}'");

    public static GameObject[] RequireAll(Engine engine, LevelData level, string field, string[] names)
    {
        var templates = new GameObject[names.Length];
        for (var i = 0; i < names.Length; i++)
            templates[i] = Require(engine, level, $"{field}[{i}]", names[i]);
        return templates;
    }
}
