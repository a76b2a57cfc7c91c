/*
 * Checks that game data naming something unknown, or lacking a text, is refused with the file and
 * the field at fault. Most tests start from valid JSON or shipped records, put in one mistake, and
 * compare the ContentDataException's File and Field. Level and Hub build the JSON for levels and
 * hub spots, while the creature and text tests alter copies of shipped data. ContentCheck.Run is
 * tested too, as it turns such an exception into an error line and an exit status.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Data;

public sealed class ContentCheckTests
{
    /// <summary>
    /// Only a label for JSON built in memory: the parser is handed it with the text, and errors
    /// have to carry it back.
    /// </summary>
    private const string File = "data/levels/test.json";

    /// <summary>
    /// Registering the game's content happens once, on first use, and the tests that look names up
    /// share the result. A test that changed this registry would affect the others.
    /// </summary>
    private static readonly Lazy<ResourceRegistry> Registry = new(() =>
    {
        var registry = new ResourceRegistry();
        GameContent.Register(registry);
        return registry;
    });

    /// <summary>
    /// The defaults form a valid level, so a test passes only the part it wants wrong. The extra
    /// text follows the last field directly and therefore has to bring its own leading comma. With
    /// two dollar signs on the string, single braces are plain JSON and double ones insert a value.
    /// </summary>
    private static LevelData Level(string monster = "Monsters/Zombie", string card = "Plants/PeaShooter", string extra = "") => LevelLoader.Parse(File, $$"""
        {
          "buildIndex": 3, "name": "测试", "sunCount": 50, "firstZombieAppearTime": 10,
          "waves": [1, 2], "bigWave": 1, "bigWaveLast": 2,
          "monsters": [{ "template": "{{monster}}", "value": 1 }],
          "cards": ["{{card}}"]
          {{extra}}
        }
        """);

    [Fact]
    public void TheShippedFilesPassAndTheExecutableGoesOn()
    {
        using var error = new StringWriter();
        Assert.Equal(0, ContentCheck.Run(error));
        Assert.Equal("", error.ToString());
    }

    /// <summary>
    /// A row holds the monster, the card, the extra JSON and the field expected in the error. Only
    /// one name per row is wrong, so there is no doubt which field should be reported.
    /// </summary>
    public static TheoryData<string, string, string, string> UnknownNames => new()
    {
        { "Monsters/Zombei", "Plants/PeaShooter", "", "monsters[0].template" },
        { "Monsters/Zombie", "Plants/PeaShoter", "", "cards[0]" },
        // A monster is no card, and a plant is no monster.
        { "Monsters/Zombie", "Monsters/Zombie", "", "cards[0]" },
        { "Plants/PeaShooter", "Plants/PeaShooter", "", "monsters[0].template" },
        { "Monsters/Zombie", "Plants/PeaShooter", """, "conveyor": ["Plants/Cabbage"]""", "conveyor[0]" },
        { "Monsters/Zombie", "Plants/PeaShooter", """, "reward": { "plant": "Plants/Cabbage" }""", "reward.plant" },
        { "Monsters/Zombie", "Plants/PeaShooter", """, "spawners": [{ "template": "Monsters/Nobody", "x": 14, "z": 10 }]""", "spawners[0].template" },
        { "Monsters/Zombie", "Plants/PeaShooter", """, "dialogue": { "lines": [{ "text": "嘿", "voice": "Sound/Dave/Talk9" }] }""", "dialogue.lines[0].voice" },
    };

    [Theory]
    [MemberData(nameof(UnknownNames))]
    public void ALevelNamingSomethingUnknownIsRefusedWithFileAndField(string monster, string card, string extra, string field)
    {
        // Parsed outside the Throws below, which proves that the loader accepts the unknown name
        // and that ContentCheck is what refuses it.
        var level = Level(monster, card, extra);
        var error = Assert.Throws<ContentDataException>(() => ContentCheck.Level(level, CreatureCatalog.Shipped, Registry.Value));
        Assert.Equal((File, field), (error.File, error.Field));
    }

    [Fact]
    public void AMonsterRecordNamingAnUnknownDropOrVoiceIsRefused()
    {
        var file = CreatureCatalog.MonsterFolder + "Zombie.json";
        var text = CreatureCatalog.Text(file);
        // The second case replaces the key together with its value, because the bare word Zombie
        // could also match elsewhere in the record.
        foreach (var (from, to, field) in new[] { ("Item/iron_bar", "Item/iron_bra", "drops[1].item"), ("\"voice\": \"Zombie\"", "\"voice\": \"Zombi\"", "voice") })
        {
            // Reading succeeds even with the unknown name. It comes to light only when Creatures
            // compares the record with the registry.
            var record = CreatureCatalog.ReadMonster(file, text.Replace(from, to, StringComparison.Ordinal));
            // The altered record is the only monster in this catalog, beside the shipped plants
            // and bullets, so the error can be traced to it.
            var catalog = new CreatureCatalog(CreatureCatalog.Shipped.Plants, [record], CreatureCatalog.Shipped.Bullets);
            var error = Assert.Throws<ContentDataException>(() => ContentCheck.Creatures(catalog, Registry.Value));
            Assert.Equal((file, field), (error.File, error.Field));
        }
    }

    [Fact]
    public void AHubSpotGrowingAnUnknownPlantIsRefused()
    {
        // Parse takes any text as the plant. Whether such a plant exists is decided by Spots,
        // which is given the catalog.
        var hub = HubSpotTexts.Parse(Hub("""[{ "level": 1, "name": "一", "description": "说明", "plant": "pea", "at": { "x": 0, "y": 0, "z": 0 } }]"""));
        var error = Assert.Throws<ContentDataException>(() => ContentCheck.Spots(HubSpotTexts.File, hub.Spots, CreatureCatalog.Shipped));
        Assert.Equal("spots[0].plant", error.Field);
    }

    /// <summary>
    /// Begins with a comma so that it can follow the last field of a spot. It is a constant because
    /// attribute arguments must be known at compile time, and it stands apart so that a row can
    /// leave the position out.
    /// </summary>
    private const string At = """, "at": { "x": -5, "y": 0, "z": -4 }""";

    /// <summary>
    /// Each row breaks one rule and gives the field path and a piece of the message. The path goes
    /// as deep as the fault, so a position without y is reported as spots[0].at.y and not as
    /// spots[0].at.
    /// </summary>
    [Theory]
    [InlineData("""[{ "level": 2, "name": "一", "description": "说明", "plant": "Plants/PeaShooter" """ + At + "}]", "spots[0].level", "level order")]
    [InlineData("""[{ "level": 1, "name": "", "description": "说明", "plant": "Plants/PeaShooter" """ + At + "}]", "spots[0].name", "not empty")]
    [InlineData("""[{ "level": 1, "name": "一", "description": "说明" """ + At + "}]", "spots[0].plant", "missing")]
    [InlineData("""[{ "level": 1, "name": "一", "description": "说明", "plant": "Plants/PeaShooter" }]""", "spots[0].at", "missing")]
    [InlineData("""[{ "level": 1, "name": "一", "description": "说明", "plant": "Plants/PeaShooter", "at": { "x": 1, "z": 2 } }]""", "spots[0].at.y", "missing")]
    [InlineData("""[{ "level": 1, "name": "一", "description": "说明", "plant": "Plants/PeaShooter", "tree": 3 """ + At + "}]", "spots[0].tree", "unknown field")]
    [InlineData("""[{ "level": "一", "name": "一", "description": "说明", "plant": "Plants/PeaShooter" """ + At + "}]", "spots[0].level", "whole number")]
    public void AWrongHubSpotFileNamesItsField(string spots, string field, string problem)
    {
        var error = Assert.Throws<ContentDataException>(() => HubSpotTexts.Parse(Hub(spots)));
        Assert.Equal((HubSpotTexts.File, field), (error.File, error.Field));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void AHubFileWithoutItsPortalIsRefusedAndTheNetherSpotsStartAtEleven()
    {
        var spot = """[{ "level": 1, "name": "一", "description": "说明", "plant": "Plants/PeaShooter" """ + At + "}]";
        // The text removed has to match what Hub writes, down to the spaces and the trailing
        // comma. If Hub's layout changes, nothing is cut out, Parse accepts the file and the next
        // line fails.
        var withoutPortal = Hub(spot).Replace("\"portal\": { \"x\": 0, \"y\": 4, \"z\": -84 }, ", "", StringComparison.Ordinal);
        var missing = Assert.Throws<ContentDataException>(() => HubSpotTexts.Parse(withoutPortal));
        Assert.Equal(("portal", "missing"), (missing.Field, missing.Problem));
        // The same spot list that suits the first hub is refused here only because of its number:
        // the Nether's first spot must be 11 and this one is 1.
        var nether = Assert.Throws<ContentDataException>(() => HubSpotTexts.Parse(Hub(spot), HubSpotTexts.NetherFile, HubSpotTexts.NetherFirstLevel));
        Assert.Equal((HubSpotTexts.NetherFile, "spots[0].level"), (nether.File, nether.Field));
        Assert.Contains("must be 11", nether.Message);
    }

    // A hub file round the given spots.
    private static string Hub(string spots) =>
        """{ "start": { "x": 0, "y": 0, "z": 5 }, "portal": { "x": 0, "y": 4, "z": -84 }, "lectern": { "x": -8, "y": 0, "z": 3 }, "spots": """ + spots + " }";

    [Fact]
    public void ARefusedFileIsOneLineOnTheErrorStreamAndStatusTwo()
    {
        using var error = new StringWriter();
        var level = Level(card: "Plants/Cabbage");

        // This form of Run takes the check as a delegate, so a refusal can be provoked without
        // touching the shipped files.
        var status = ContentCheck.Run(error, () => ContentCheck.Level(level, CreatureCatalog.Shipped, Registry.Value));

        Assert.Equal(2, status);
        // Compares the whole output, so a stack trace or a second line would fail the test.
        Assert.Equal($"Blockyard: {File}: cards[0]: no plant record has the id 'Plants/Cabbage'{Environment.NewLine}", error.ToString());
    }

    /// <summary>
    /// The rows show how a text key maps to a field. Dialogue keys count from 1 and the array from
    /// 0, so dialogue.3 is lines[2]. Nether spots start at 11, so spot 12 is spots[1]. Items are
    /// named by their id, not by their place in the table.
    /// </summary>
    [Theory]
    [InlineData(Lang.English, "plant.PeaShooter.function", "data/creatures/plants/PeaShooter.json", "function")]
    [InlineData(Lang.Chinese, "monster.Zombie.introduction", "data/creatures/monsters/Zombie.json", "introduction")]
    [InlineData(Lang.English, "monster.fireProof", "data/creatures/monsters/FireBloodZombie.json", "fireProof")]
    [InlineData(Lang.English, "item.bow.description", ItemTable.File, "items[id 3].description")]
    [InlineData(Lang.Chinese, "level.10.dialogue.3", "data/levels/level10.json", "dialogue.lines[2].text")]
    [InlineData(Lang.English, "level.trophy.name", "data/levels/level18.json", "reward.name")]
    [InlineData(Lang.English, "hub.spot.12.description", HubSpotTexts.NetherFile, "spots[1].description")]
    public void ARecordTextMissingFromEitherLanguageTableIsRefusedWithFileFieldAndTable(string language, string key, string file, string field)
    {
        // Copies the table of each language and takes the key out of just one of them, so the
        // error has to name the right table as well as the key.
        var tables = Lang.Languages.ToDictionary(l => l, l =>
        {
            var table = new Dictionary<string, string>(LanguageTables.Read(l));
            if (l == language)
                table.Remove(key);
            return (IReadOnlyDictionary<string, string>)table;
        });

        var error = Assert.Throws<ContentDataException>(() => ContentCheck.Texts(new TextCheck(tables), CreatureCatalog.Shipped));

        Assert.Equal((file, field), (error.File, error.Field));
        Assert.Contains($"'{key}'", error.Problem);
        Assert.Contains(LanguageTables.FileOf(language), error.Problem);
    }
}
