using System.Text.RegularExpressions;
using Blockyard.Content;
using Blockyard.Game.Tests.Shell;

namespace Blockyard.Game.Tests.Language;

[Collection(nameof(LanguageCollection))]
public sealed partial class LanguageTableTests
{
    private static readonly IReadOnlyDictionary<string, string> Chinese = LanguageTables.Read(Lang.Chinese);
    private static readonly IReadOnlyDictionary<string, string> English = LanguageTables.Read(Lang.English);

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Hole();

    // A string literal that is all a dotted key: "hud.wave", "settings.game.language"; not the field
    // path a content error names ("dialogue.lines").
    [GeneratedRegex(@"(?<!Error\(|Exception\([^,]*, )""([a-z][A-Za-z0-9]*(?:\.[A-Za-z0-9]+)+)""")]
    private static partial Regex KeyLiteral();

    private static string[] Holes(string text) => [.. Hole().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    [Fact]
    public void BothTablesHoldTheSameKeysEachWithWordsAndTheSameHoles()
    {
        Assert.Empty(Chinese.Keys.Except(English.Keys));
        Assert.Empty(English.Keys.Except(Chinese.Keys));
        foreach (var (key, zh) in Chinese)
        {
            var en = English[key];
            Assert.False(string.IsNullOrWhiteSpace(zh), $"{key} has no Chinese words");
            Assert.False(string.IsNullOrWhiteSpace(en), $"{key} has no English words");
            // Number holes ("{0}") and binding marks ("{Bag}", "{k:Use}") alike.
            Assert.True(Holes(zh).SequenceEqual(Holes(en)), $"{key}: \"{zh}\" and \"{en}\" have different holes");
        }
    }

    [Fact]
    public void EveryTextOfBothTablesIsDrawnByTheGameFont()
    {
        var font = GameFontCodepoints.Load();
        foreach (var text in Chinese.Values.Concat(English.Values))
            GameFontCodepoints.AssertDrawable(font, text);
    }

    [Fact]
    public void TheEnglishTableSpeaksNoChinese()
    {
        foreach (var (key, text) in English)
            Assert.False(text.Any(IsChinese), $"{key}: \"{text}\" is not English");
    }

    [Fact]
    public void EveryKeyTheCodeNamesIsInTheTables()
    {
        // Each dotted literal of the game's code whose first part names a group of the tables is a key:
        // a typo in one shows as the key itself on screen, so it must be in the tables.
        var groups = Chinese.Keys.Select(k => k[..k.IndexOf('.', StringComparison.Ordinal)]).ToHashSet(StringComparer.Ordinal);
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in SourceFiles())
        {
            foreach (Match match in KeyLiteral().Matches(File.ReadAllText(file)))
            {
                var key = match.Groups[1].Value;
                if (!groups.Contains(key[..key.IndexOf('.', StringComparison.Ordinal)]))
                    continue;
                named.Add(key);
                Assert.True(Chinese.ContainsKey(key), $"{Path.GetFileName(file)} names \"{key}\", which the tables do not hold");
            }
        }
        // The scan does see the code's keys: a few from all over the game.
        Assert.Superset(new HashSet<string> { "hud.wave", "settings.game.language", "notice.saveFailed", "bag.title", "hud.loading" }, named);
    }

    internal static bool IsChinese(char c) => c is >= '\u3000' and <= '\u303F' or >= '\u4E00' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    private static IEnumerable<string> SourceFiles()
    {
        var src = Path.Combine(RepositoryRoot(), "src");
        return Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
    }

    internal static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Blockyard.sln")))
            folder = folder.Parent;
        Assert.NotNull(folder);
        return folder.FullName;
    }
}
