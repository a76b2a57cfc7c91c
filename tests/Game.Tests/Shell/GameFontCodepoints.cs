namespace Blockyard.Game.Tests.Shell;

/// <summary>The code points the game's font holds, from the list committed beside it.</summary>
internal static class GameFontCodepoints
{
    public static HashSet<int> Load()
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

    /// <summary>Fails naming the first character of a text the font cannot draw.</summary>
    public static void AssertDrawable(HashSet<int> font, string text)
    {
        Assert.NotEqual("", text);
        // A line break is the layout's, not a glyph.
        foreach (var rune in text.EnumerateRunes())
            Assert.True(rune.Value == '\n' || font.Contains(rune.Value), $"'{rune}' of \"{text}\" is not in the game font");
    }
}
