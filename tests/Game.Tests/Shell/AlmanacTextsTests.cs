/*
 * Checks that the game font has a glyph for each character in the creature pages' texts, by
 * reading the pages' string fields and looking them up in each language table.
 */
using System.Reflection;
using Blockyard.Content;

namespace Blockyard.Game.Tests.Shell;

public sealed class AlmanacTextsTests
{
    // The almanac pages and the showcase tags are written from the records: every text on them, in each language.
    private static IEnumerable<(string Record, string Text)> PageTexts()
    {
        var catalog = CreatureCatalog.Shipped;
        // The cast to object gives monster and plant pages one tuple type, so they can be
        // concatenated.
        var pages = catalog.Monsters.Select(m => (m.Id, (object)m.Page())).Concat(catalog.Plants.Select(p => (p.Id, (object)p.Page())));
        foreach (var language in Lang.Languages)
        {
            var table = LanguageTables.Read(language);
            foreach (var (record, page) in pages)
            {
                // A string without a table entry is checked as it stands.
                foreach (var key in Strings(page))
                    yield return (record, table.GetValueOrDefault(key, key));
            }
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
            // Runes keep a surrogate pair together as one code point, which is what the font set
            // is asked for.
            var missing = text.EnumerateRunes().Where(r => !font.Contains(r.Value)).Select(r => r.ToString()).ToList();
            Assert.True(missing.Count == 0, $"{record}: '{string.Concat(missing)}' of \"{text}\" is not in the game font");
        }
    }
}
