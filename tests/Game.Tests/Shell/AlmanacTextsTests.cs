using System.Reflection;
using Blockyard.Content;

namespace Blockyard.Game.Tests.Shell;

public sealed class AlmanacTextsTests
{
    // The almanac pages and the showcase tags are written from the records: every text on them.
    private static IEnumerable<(string Record, string Text)> PageTexts()
    {
        var catalog = CreatureCatalog.Shipped;
        foreach (var monster in catalog.Monsters)
        {
            foreach (var text in Strings(monster.Page()))
                yield return (monster.Id, text);
        }
        foreach (var plant in catalog.Plants)
        {
            foreach (var text in Strings(plant.Page()))
                yield return (plant.Id, text);
        }
    }

    private static IEnumerable<string> Strings(object page) =>
        page.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(string))
            .Select(f => (string?)f.GetValue(page) ?? "")
            .Where(t => t.Length > 0);

    [Fact]
    public void EveryCreatureRecordsTextIsDrawnByTheGameFont()
    {
        var font = GameFontCodepoints.Load();
        foreach (var (record, text) in PageTexts())
        {
            var missing = text.EnumerateRunes().Where(r => !font.Contains(r.Value)).Select(r => r.ToString()).ToList();
            Assert.True(missing.Count == 0, $"{record}: '{string.Concat(missing)}' of \"{text}\" is not in the game font");
        }
    }
}
