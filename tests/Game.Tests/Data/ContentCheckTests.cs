using Blockyard.Content;

namespace Blockyard.Game.Tests.Data;

public sealed class ContentCheckTests
{
    private const string File = "data/levels/test.json";

    private static readonly Lazy<ResourceRegistry> Registry = new(() =>
    {
        var registry = new ResourceRegistry();
        GameContent.Register(registry);
        return registry;
    });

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
        var level = Level(monster, card, extra);
        var error = Assert.Throws<ContentDataException>(() => ContentCheck.Level(level, CreatureCatalog.Shipped, Registry.Value));
        Assert.Equal((File, field), (error.File, error.Field));
    }

    [Fact]
    public void AMonsterRecordNamingAnUnknownDropOrVoiceIsRefused()
    {
        var file = CreatureCatalog.MonsterFolder + "Zombie.json";
        var text = CreatureCatalog.Text(file);
        foreach (var (from, to, field) in new[] { ("Item/iron_bar", "Item/iron_bra", "drops[1].item"), ("\"voice\": \"Zombie\"", "\"voice\": \"Zombi\"", "voice") })
        {
            var record = CreatureCatalog.ReadMonster(file, text.Replace(from, to, StringComparison.Ordinal));
            var catalog = new CreatureCatalog(CreatureCatalog.Shipped.Plants, [record], CreatureCatalog.Shipped.Bullets);
            var error = Assert.Throws<ContentDataException>(() => ContentCheck.Creatures(catalog, Registry.Value));
            Assert.Equal((file, field), (error.File, error.Field));
        }
    }

    [Fact]
    public void AHubSpotGrowingAnUnknownPlantIsRefused()
    {
        var spots = HubSpotTexts.Parse("""{ "spots": [{ "level": 1, "name": "一", "description": "说明", "plant": "pea" }] }""");
        var error = Assert.Throws<ContentDataException>(() => ContentCheck.Spots(HubSpotTexts.File, spots, CreatureCatalog.Shipped));
        Assert.Equal("spots[0].plant", error.Field);
    }

    [Theory]
    [InlineData("""{ "spots": [{ "level": 2, "name": "一", "description": "说明", "plant": "Plants/PeaShooter" }] }""", "spots[0].level", "level order")]
    [InlineData("""{ "spots": [{ "level": 1, "name": "", "description": "说明", "plant": "Plants/PeaShooter" }] }""", "spots[0].name", "not empty")]
    [InlineData("""{ "spots": [{ "level": 1, "name": "一", "description": "说明" }] }""", "spots[0].plant", "missing")]
    [InlineData("""{ "spots": [{ "level": 1, "name": "一", "description": "说明", "plant": "Plants/PeaShooter", "tree": 3 }] }""", "spots[0].tree", "unknown field")]
    [InlineData("""{ "spots": [{ "level": "一", "name": "一", "description": "说明", "plant": "Plants/PeaShooter" }] }""", "spots[0].level", "whole number")]
    public void AWrongHubSpotFileNamesItsField(string json, string field, string problem)
    {
        var error = Assert.Throws<ContentDataException>(() => HubSpotTexts.Parse(json));
        Assert.Equal((HubSpotTexts.File, field), (error.File, error.Field));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void ARefusedFileIsOneLineOnTheErrorStreamAndStatusTwo()
    {
        using var error = new StringWriter();
        var level = Level(card: "Plants/Cabbage");

        var status = ContentCheck.Run(error, () => ContentCheck.Level(level, CreatureCatalog.Shipped, Registry.Value));

        Assert.Equal(2, status);
        Assert.Equal($"Blockyard: {File}: cards[0]: no plant record has the id 'Plants/Cabbage'{Environment.NewLine}", error.ToString());
    }
}
