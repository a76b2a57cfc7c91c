/*
 * Checks key lookup, hole filling, language switching and labels that follow the language. The
 * tables and the current language are static, so the constructor installs small test tables and
 * selects Chinese, and Dispose puts the earlier state back. xunit does both around each test case,
 * which lets a test switch languages freely.
 */
namespace Blockyard.Platform.Tests.Core;

/// <summary>Switches the process-wide language, so it runs apart from every other test.</summary>
[CollectionDefinition(nameof(LangTests), DisableParallelization = true)]
[Collection(nameof(LangTests))]
public sealed class LangTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these three hold the state from
    /// before the test tables go in.
    /// </summary>
    private readonly IReadOnlyDictionary<string, string>? _zh = Lang.Table(Lang.Chinese);
    private readonly IReadOnlyDictionary<string, string>? _en = Lang.Table(Lang.English);
    private readonly string _was = Lang.Current;

    public LangTests()
    {
        // The key only.zh is left out of the English table on purpose, to exercise the fallback to
        // Chinese.
        Lang.Install(Lang.Chinese, new Dictionary<string, string> { ["hello"] = "你好", ["only.zh"] = "只有中文", ["wave"] = "第 {0}/{1} 波" });
        Lang.Install(Lang.English, new Dictionary<string, string> { ["hello"] = "Hello", ["wave"] = "Wave {0}/{1}" });
        Lang.Use(Lang.Chinese);
    }

    public void Dispose()
    {
        Lang.Use(_was);
        // A language that had no table before gets an empty one, so the test entries don't linger.
        Lang.Install(Lang.Chinese, _zh ?? new Dictionary<string, string>());
        Lang.Install(Lang.English, _en ?? new Dictionary<string, string>());
    }

    [Theory]
    [InlineData(Lang.Chinese, "hello", "你好")]
    [InlineData(Lang.English, "hello", "Hello")]
    [InlineData(Lang.English, "only.zh", "只有中文")]
    [InlineData(Lang.English, "no.such.key", "no.such.key")]
    public void A_key_reads_in_the_language_in_use_then_in_Chinese_then_as_itself(string language, string key, string expected)
    {
        Lang.Use(language);
        Assert.Equal(expected, Lang.T(key));
    }

    [Fact]
    public void Holes_are_filled_in_each_language()
    {
        Assert.Equal("第 3/8 波", Lang.F("wave", 3, 8));
        Lang.Use(Lang.English);
        Assert.Equal("Wave 3/8", Lang.F("wave", 3, 8));
    }

    [Fact]
    public void An_unknown_language_is_refused_and_changes_nothing()
    {
        var version = Lang.Version;
        Assert.False(Lang.Use("xx"));
        Assert.Equal(Lang.Chinese, Lang.Current);
        Assert.Equal(version, Lang.Version);
    }

    [Fact]
    public void A_keyed_label_reads_its_text_again_when_the_language_changes_and_a_set_value_drops_the_key()
    {
        var changes = 0;
        void Count() => changes++;
        // Subscribed after the constructor has selected Chinese, so that switch is not counted.
        // The event is static and would keep the handler alive, hence the removal in the finally
        // block.
        Lang.Changed += Count;
        try
        {
            var label = new Text { Key = "hello" };
            Assert.Equal("你好", label.Value);
            Lang.Use(Lang.English);
            Assert.Equal("Hello", label.Value);
            Assert.Equal(1, changes);

            // Setting a value by hand clears the key, so the next switch must leave the text
            // alone.
            label.Value = "fixed";
            Lang.Use(Lang.Chinese);
            Assert.Equal("fixed", label.Value);
            Assert.Null(label.Key);
        }
        finally
        {
            Lang.Changed -= Count;
        }
    }

    [Fact]
    public void A_label_with_holes_reads_its_pieces_through_the_tables_again_when_the_language_changes()
    {
        var label = new Text();
        // Each piece is itself looked up as a key: hello is translated, while 8 is in no table and
        // stands as it is.
        label.SetKey("wave", "hello", "8");
        Assert.Equal("第 你好/8 波", label.Value);
        Lang.Use(Lang.English);
        Assert.Equal("Wave Hello/8", label.Value);

        // A plain key replaces the whole pattern, pieces included.
        label.Key = "hello";
        Assert.Equal("Hello", label.Value);
    }
}
