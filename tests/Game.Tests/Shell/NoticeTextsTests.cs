using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

public sealed class NoticeTextsTests
{
    [Fact]
    public void EveryNoticeHasWordsTheGameFontCanDraw()
    {
        var font = FontCodepoints();
        var texts = new List<string>();
        foreach (var kind in Enum.GetValues<NoticeKind>())
        {
            foreach (var reason in Enum.GetValues<RefusalReason>())
                texts.Add(NoticeTexts.For(new Notice(kind, "store.json.bad-20261226-073000", reason)));
        }

        foreach (var text in texts)
        {
            Assert.NotEqual("", text);
            foreach (var rune in text.EnumerateRunes())
                Assert.True(font.Contains(rune.Value), $"'{rune}' of \"{text}\" is not in the game font");
        }
    }

    [Fact]
    public void EachSkinRefusalSaysItsOwnReason()
    {
        RefusalReason[] told = [RefusalReason.TooLarge, RefusalReason.NotPng, RefusalReason.WrongSize, RefusalReason.Damaged, RefusalReason.NotAFile, RefusalReason.Unreadable];
        var texts = Array.ConvertAll(told, r => NoticeTexts.For(new Notice(NoticeKind.SkinRefused, Reason: r)));
        Assert.Equal(told.Length, texts.Distinct().Count());
        Assert.All(texts, t => Assert.StartsWith(NoticeTexts.SkinPrefix, t));
    }

    // The code points the game's font holds, from the list committed beside it.
    private static HashSet<int> FontCodepoints()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Blockyard.sln")))
            folder = folder.Parent;
        Assert.NotNull(folder);
        var list = Path.Combine(folder.FullName, "src", "Platform.Desktop", "Fonts", "codepoints.txt");
        var codepoints = new HashSet<int>();
        foreach (var line in File.ReadLines(list))
        {
            if (line.Trim().Length > 0)
                codepoints.Add(Convert.ToInt32(line.Trim(), 16));
        }
        return codepoints;
    }
}
