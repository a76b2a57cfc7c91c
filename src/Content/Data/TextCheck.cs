namespace Blockyard.Content;

/// <summary>
/// Every text a record, a level, an item or a hub spot shows is a key into the language tables, and
/// each language's table must hold it; a gap is refused naming the file, the field and the table. An
/// empty text shows nothing and needs no key.
/// </summary>
public sealed class TextCheck(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> tables)
{
    /// <summary>The check against the shipped tables of every language the game speaks.</summary>
    public static TextCheck Shipped() => new(Lang.Languages.ToDictionary(l => l, LanguageTables.Read));

    public void Plant(PlantRecord plant)
    {
        Key(plant.File, "name", plant.Name);
        Key(plant.File, "type", plant.Type);
        Key(plant.File, "function", plant.Function);
        Key(plant.File, "introduction", plant.Introduction);
        Key(plant.File, "attack", plant.Attack);
        Key(plant.File, "range", plant.Range);
        Key(plant.File, "anti", plant.Anti);
    }

    public void Monster(MonsterRecord monster)
    {
        Key(monster.File, "name", monster.Name);
        Key(monster.File, "type", monster.Type);
        Key(monster.File, "description", monster.Description);
        Key(monster.File, "introduction", monster.Introduction);
        Key(monster.File, "attackKind", monster.AttackKind);
        Key(monster.File, "speedKind", monster.SpeedKind);
        Key(monster.File, "attackText", monster.AttackText ?? "");
        if (monster.FireProof)
            Key(monster.File, "fireProof", MonsterRecord.FireProofKey);
    }

    public void Item(ItemRecord item)
    {
        Key(ItemTable.File, $"items[id {item.Id}].title", item.Title);
        Key(ItemTable.File, $"items[id {item.Id}].description", item.Description);
    }

    public void Level(LevelData level)
    {
        Key(level.File, "name", level.Name);
        for (var i = 0; i < level.Dialogue.Length; i++)
            Key(level.File, $"dialogue.lines[{i}].text", level.Dialogue[i].Text);
        Key(level.File, "reward.name", level.RewardName);
        Key(level.File, "reward.description", level.RewardDescription);
    }

    public void Spots(string file, HubSpotText[] spots)
    {
        for (var i = 0; i < spots.Length; i++)
        {
            Key(file, $"spots[{i}].name", spots[i].Name);
            Key(file, $"spots[{i}].description", spots[i].Description);
        }
    }

    public void Key(string file, string field, string key)
    {
        if (key.Length == 0)
            return;
        foreach (var (language, table) in tables)
        {
            if (!table.ContainsKey(key))
                throw new ContentDataException(file, field, $"the text key '{key}' is missing from {LanguageTables.FileOf(language)}");
        }
    }
}
