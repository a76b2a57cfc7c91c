using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The start-up check of every data file: each is read and checked on its own, then every name a
/// level, hub spot or creature record uses (card, monster, spawner, reward, boss, bullet, drop, voice)
/// must name a record or a registered resource. A bad file is refused with one line naming the
/// file and the field, before any scene opens. Every text they show must be a key of both language tables.
/// </summary>
public static class ContentCheck
{
    public const int RefusedStatus = 2;

    /// <summary>What the executable runs first: 0 when every file is sound; otherwise the problem on <paramref name="error"/> and <see cref="RefusedStatus"/>.</summary>
    public static int Run(TextWriter error) => Run(error, All);

    internal static int Run(TextWriter error, Action check)
    {
        try
        {
            check();
            return 0;
        }
        catch (ContentDataException e)
        {
            error.WriteLine($"Blockyard: {e.Message}");
            return RefusedStatus;
        }
    }

    /// <summary>Reads every shipped data file and checks the names they use against the full registration.</summary>
    public static void All()
    {
        var catalog = CreatureCatalog.Shipped;
        _ = ItemTable.All;
        var registry = new ResourceRegistry();
        GameContent.Register(registry);
        Creatures(catalog, registry);
        foreach (var level in LevelLoader.LoadAll().Values)
            Level(level, catalog, registry);
        Spots(HubSpotTexts.File, HubSpotTexts.Load().Spots, catalog);
        Spots(HubSpotTexts.NetherFile, HubSpotTexts.LoadNether().Spots, catalog);
        Texts(TextCheck.Shipped(), catalog);
    }

    /// <summary>Every text the shipped records, levels, items and hub spots show is a key both language tables hold.</summary>
    public static void Texts(TextCheck texts, CreatureCatalog catalog)
    {
        foreach (var plant in catalog.Plants)
            texts.Plant(plant);
        foreach (var monster in catalog.Monsters)
            texts.Monster(monster);
        foreach (var item in ItemTable.All.Values)
            texts.Item(item);
        foreach (var level in LevelLoader.LoadAll().Values)
            texts.Level(level);
        texts.Spots(HubSpotTexts.File, HubSpotTexts.Load().Spots);
        texts.Spots(HubSpotTexts.NetherFile, HubSpotTexts.LoadNether().Spots);
    }

    public static void Creatures(CreatureCatalog catalog, ResourceRegistry registry)
    {
        var bullets = catalog.Bullets.Select(b => b.Id).ToHashSet(StringComparer.Ordinal);
        foreach (var plant in catalog.Plants)
        {
            if (plant.Shooter is { } shooter && !bullets.Contains(shooter.Bullet))
                throw new ContentDataException(plant.File, "shooter.bullet", $"no bullet record has the id '{shooter.Bullet}'");
        }
        foreach (var monster in catalog.Monsters)
        {
            for (var i = 0; i < monster.Drops.Length; i++)
                Registered(registry, monster.File, $"drops[{i}].item", monster.Drops[i].Item, "item template");
            if (monster.SplitsInto != null)
                Monster(catalog, monster.File, "splitsInto", monster.SplitsInto);
            foreach (var clip in new[] { CreatureSoundPaths.Idle(monster.Voice, 1), CreatureSoundPaths.Hurt(monster.Voice, 1), CreatureSoundPaths.Death(monster.Voice, 1), CreatureSoundPaths.Attack(monster.Voice, 1) })
                Registered(registry, monster.File, "voice", clip, "sound");
        }
    }

    public static void Level(LevelData level, CreatureCatalog catalog, ResourceRegistry registry)
    {
        var file = level.File;
        for (var i = 0; i < level.Cards.Length; i++)
            Plant(catalog, file, $"cards[{i}]", level.Cards[i]);
        for (var i = 0; i < level.Conveyor.Length; i++)
            Plant(catalog, file, $"conveyor[{i}]", level.Conveyor[i]);
        for (var i = 0; i < level.Monsters.Length; i++)
            Monster(catalog, file, $"monsters[{i}].template", level.Monsters[i].Template);
        for (var i = 0; i < level.Spawners.Length; i++)
            Monster(catalog, file, $"spawners[{i}].template", level.Spawners[i].Template);
        if (level.Reward.Length > 0)
            Plant(catalog, file, "reward.plant", level.Reward);
        if (level.IsBossFight)
            Registered(registry, file, "boss.template", level.Boss, "template");
        for (var i = 0; i < level.Dialogue.Length; i++)
        {
            if (level.Dialogue[i].Voice.Length > 0)
                Registered(registry, file, $"dialogue.lines[{i}].voice", level.Dialogue[i].Voice, "sound");
        }
    }

    public static void Spots(string file, HubSpotText[] spots, CreatureCatalog catalog)
    {
        for (var i = 0; i < spots.Length; i++)
            Plant(catalog, file, $"spots[{i}].plant", spots[i].Plant);
    }

    private static void Plant(CreatureCatalog catalog, string file, string field, string id)
    {
        if (!catalog.IsPlant(id))
            throw new ContentDataException(file, field, $"no plant record has the id '{id}'");
    }

    private static void Monster(CreatureCatalog catalog, string file, string field, string id)
    {
        if (!catalog.IsMonster(id))
            throw new ContentDataException(file, field, $"no monster record has the id '{id}'");
    }

    private static void Registered(ResourceRegistry registry, string file, string field, string path, string kind)
    {
        if (!registry.Contains(path))
            throw new ContentDataException(file, field, $"no {kind} is registered as '{path}'");
    }
}
