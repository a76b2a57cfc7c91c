/*
 * Checks that creature records in JSON drive both the game objects and the almanac pages, and that
 * broken records are refused. Tests take a shipped file's text, change a few characters through
 * Changed, read it with CreatureCatalog and then either build a template from the record or expect
 * a ContentDataException. One further test compares the registered templates with the shipped
 * records, so the two cannot drift apart.
 */
using Blockyard.Content;
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Data;

public sealed class CreatureRecordTests
{
    private const string PeaShooterFile = CreatureCatalog.PlantFolder + "PeaShooter.json";
    private const string ZombieFile = CreatureCatalog.MonsterFolder + "Zombie.json";
    private const string SkeletonFile = CreatureCatalog.MonsterFolder + "Skeleton.json";
    private const string HogLinFile = CreatureCatalog.MonsterFolder + "HogLin.json";

    /// <summary>
    /// Replace returns the text unchanged when it finds nothing, so the fragment is first required
    /// to be there. A test whose fragment no longer matches the shipped file then fails here and
    /// not with a puzzling result later. Every occurrence is replaced, so the fragment should be
    /// specific.
    /// </summary>
    private static string Changed(string file, string from, string to)
    {
        var text = CreatureCatalog.Text(file);
        Assert.Contains(from, text);
        return text.Replace(from, to, StringComparison.Ordinal);
    }

    [Fact]
    public void APlantRecordsNumbersReachItsTemplateAndItsAlmanacText()
    {
        // Only the first edit is guarded by Changed. If one of the chained ones missed, the
        // almanac comparison below would show the old number.
        var json = Changed(PeaShooterFile, "\"health\": 30", "\"health\": 45")
            .Replace("\"cost\": 100", "\"cost\": 125", StringComparison.Ordinal)
            .Replace("\"cycle\": 1.4", "\"cycle\": 2.5", StringComparison.Ordinal);
        var record = CreatureCatalog.ReadPlant(PeaShooterFile, json);
        using var lawn = new LawnWorld();
        // Built straight from the edited record through its behaviour's builder, because the
        // registry holds templates made from the shipped records.
        var template = PlantBehaviours.Plants[record.Behaviour].Build(lawn.Registry, record);

        var plant = lawn.Engine.Spawn(template, new Vec3(20f, 5f, 8f), Quaternion.Identity).GetComponent<Plants>()!;
        lawn.World.Step();

        Assert.Equal(45, plant.Health);
        Assert.Equal(("45", "125", "2.5"), (plant.Atalasdata.Health, plant.Atalasdata.Consume, plant.Atalasdata.Time));
        // The shooter's cycle becomes the length of its Shoot clip, so the firing rate follows the
        // record and not a fixed animation.
        Assert.Equal(2.5f, template.GetComponent<Animator>()!.Controller!.States.Single(s => s.Name == "Shoot").Clip!.Length);
    }

    /// <summary>
    /// The interval comes from a different field for each kind: the shot cycle for the pea shooter,
    /// the producer's period for the sunflower. A plant without a timed action gives an empty text,
    /// not a zero.
    /// </summary>
    [Theory]
    [InlineData("Plants/PeaShooter", "1.4")]
    [InlineData("Plants/Sunflower", "20")]
    [InlineData("Plants/NutWall", "")]
    [InlineData("Plants/FireGrass", "")]
    public void TheAlmanacsIntervalIsThePlantsTimedActionAndAbsentWithoutOne(string plant, string interval) =>
        Assert.Equal(interval, CreatureCatalog.Shipped.Plant(plant).Page().Time);

    [Fact]
    public void AMonsterRecordsNumbersReachItsTemplateAndItsAlmanacText()
    {
        var json = Changed(ZombieFile, "\"health\": 200", "\"health\": 250").Replace("\"damage\": 2", "\"damage\": 3", StringComparison.Ordinal);
        var record = CreatureCatalog.ReadMonster(ZombieFile, json);
        using var lawn = new LawnWorld();

        // The template is read without being spawned, so the numbers must already be on its
        // components when the builder returns.
        var template = MonsterBehaviours.All[record.Behaviour](lawn.Registry, record);

        var enemy = template.GetComponent<Enemy>()!;
        Assert.Equal(250, enemy.Health);
        Assert.Equal(3, template.GetComponent<Enemy_Zombie>()!.Damage);
        Assert.Equal(("250", "3"), (enemy._data.health, enemy._data.ATK));
    }

    [Fact]
    public void TheShippedTemplatesCarryTheirRecordsNumbers()
    {
        using var lawn = new LawnWorld();
        foreach (var record in CreatureCatalog.Shipped.Plants)
        {
            var page = lawn.Registry.Require<GameObject>(record.Id).GetComponent<Plants>()!.Atalasdata;
            Assert.Equal(record.Page().Health, page.Health);
            // The invariant culture keeps the expected text the same whatever the machine's
            // regional settings.
            Assert.Equal(record.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture), page.Consume);
        }
        foreach (var record in CreatureCatalog.Shipped.Monsters)
        {
            var enemy = lawn.Registry.Require<GameObject>(record.Id).GetComponent<Enemy>()!;
            Assert.Equal(record.Health, enemy.Health);
            Assert.Equal(record.FireProof, enemy.AntiFire);
            // Only the number of drops is compared, not which items they are or their chances.
            Assert.Equal(record.Drops.Length, enemy.FallenStuff.Length);
        }
    }

    /// <summary>
    /// A row holds the file, the fragment to find, its replacement, the field expected and a piece
    /// of the message. Rows that remove a last section also take the comma before it, so the JSON
    /// stays valid and the missing field is what gets reported. Those fragments contain a line feed
    /// and two spaces, so they depend on the files' layout. Some limits depend on another field: a
    /// shot at 1.5 lies beyond the 1.4 cycle, and a maxHeight of 5 is below the minHeight of 5.05.
    /// </summary>
    public static TheoryData<string, string, string, string, string> BrokenRecords => new()
    {
        { PeaShooterFile, "\"cost\": 100", "\"cots\": 100", "cots", "unknown field" },
        { PeaShooterFile, "\"cost\": 100,", "", "cost", "missing" },
        { PeaShooterFile, "\"health\": 30", "\"health\": \"30\"", "health", "whole number" },
        { PeaShooterFile, "\"behaviour\": \"shooter\"", "\"behaviour\": \"lobber\"", "behaviour", "none of" },
        { PeaShooterFile, "\"model\": \"PeaShooter\"", "\"model\": \"Cabbage\"", "model", "no model" },
        { PeaShooterFile, "\"card\": \"pea_shooter\"", "\"card\": \"cabbage\"", "card", "no card picture" },
        { PeaShooterFile, "\"id\": \"Plants/PeaShooter\"", "\"id\": \"Plants/Pea\"", "id", "PeaShooter" },
        { PeaShooterFile, "\"shotTimes\": [0.5]", "\"shotTimes\": [1.5]", "shooter.shotTimes[0]", "cycle" },
        { CreatureCatalog.PlantFolder + "Sunflower.json", ",\n  \"producer\": { \"period\": 20 }", "", "producer", "missing" },
        { ZombieFile, "\"moveSpeed\": 1", "\"moveSpeed\": 0", "moveSpeed", "above 0" },
        { ZombieFile, "\"chance\": 0.5", "\"chance\": 5", "drops[0].chance", "at most 1" },
        { ZombieFile, "\"behaviour\": \"zombie\"", "\"behaviour\": \"dragon\"", "behaviour", "none of" },
        { SkeletonFile, ",\n  \"shot\": { \"damage\": 2, \"speed\": 7, \"cycle\": 2 }", "", "shot", "missing" },
        { SkeletonFile, "\"cycle\": 2", "\"cycle\": 0", "shot.cycle", "above 0" },
        { HogLinFile, ",\n  \"chargeSpeed\": 2.2", "", "chargeSpeed", "above 0" },
        { HogLinFile, "\"item\": \"Item/rawPorkChop\"", "\"item\": \"Item/PorkChop\"", "drops[1].item", "rawPorkChop" },
        { CreatureCatalog.MonsterFolder + "Enderman.json", "\"fastSpeed\": 1.1", "\"fastSpeed\": 0.2", "fastSpeed", "faster" },
        { CreatureCatalog.MonsterFolder + "Blaze.json", "\"maxHeight\": 5.6", "\"maxHeight\": 5", "flight.maxHeight", "above minHeight" },
        { CreatureCatalog.MonsterFolder + "Blaze.json", ",\n  \"flight\": { \"minHeight\": 5.05, \"maxHeight\": 5.6, \"floatSpeed\": 0.3, \"sideSpeed\": 0.5 }", "", "flight", "missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void ABrokenRecordIsRefusedNamingItsFileAndField(string file, string from, string to, string field, string problem)
    {
        // Done outside the Throws, so an outdated fragment shows up as a failed Contains and not
        // as a missing exception.
        var json = Changed(file, from, to);
        // The folder decides which reader is used. The cast to object gives the two branches a
        // common type, as plant and monster records are different classes.
        var error = Assert.Throws<ContentDataException>(() =>
            file.StartsWith(CreatureCatalog.PlantFolder, StringComparison.Ordinal) ? CreatureCatalog.ReadPlant(file, json) : (object)CreatureCatalog.ReadMonster(file, json));
        Assert.Equal((file, field), (error.File, error.Field));
        Assert.Contains(problem, error.Message);
    }
}
