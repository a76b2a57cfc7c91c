/*
 * Pins down how CommandLine turns arguments into settings, which messages it gives for bad ones,
 * and how the asked scene is matched with a build list. Parse does not throw on a bad argument in
 * these cases: it returns a line whose IsValid is false and whose Error holds the text. Scene
 * names are not checked while parsing; FindScene resolves them afterwards against the list it is
 * given.
 */
namespace Blockyard.Platform.Tests.Hosting;

public sealed class CommandLineTests
{
    /// <summary>
    /// The indices have gaps, so an index cannot be mistaken for a position in the array. The entry
    /// named 42 has index 22, which sets a name that looks like a number against the lookup by
    /// index.
    /// </summary>
    private static readonly SceneEntry[] BuildList =
    [
        new(0, "Title", _ => { }),
        new(3, "Level3", _ => { }),
        new(21, "Select_mainWorld", _ => { }),
        new(22, "42", _ => { }),
    ];

    [Fact]
    public void NoArgumentsMeanTheStoredSettingsStand()
    {
        // Values that were not given stay null instead of taking a default, so the caller can tell
        // "not asked" from any real value.
        var line = CommandLine.Parse([]);

        Assert.True(line.IsValid);
        Assert.False(line.Windowed);
        Assert.False(line.Help);
        Assert.Null(line.Width);
        Assert.Null(line.Height);
        Assert.Null(line.DataDir);
        Assert.Null(line.Scene);
        Assert.Null(line.Seed);
        Assert.Null(line.SmokeDir);
        Assert.False(line.Dev);
        Assert.False(line.Development);
    }

    [Fact]
    public void EveryFlagIsRead()
    {
        // Covers a path with a space and a negative seed, whose leading dash must not be taken for
        // a new option.
        var line = CommandLine.Parse(
            ["--windowed", "--width", "1280", "--height", "720", "--data-dir", "/tmp/by data", "--scene", "Level3", "--seed", "-7", "--smoke", "out", "--dev"]);

        Assert.True(line.IsValid, line.Error);
        Assert.True(line.Windowed);
        Assert.Equal(1280, line.Width);
        Assert.Equal(720, line.Height);
        Assert.Equal("/tmp/by data", line.DataDir);
        Assert.Equal("Level3", line.Scene);
        Assert.Equal(-7, line.Seed);
        Assert.Equal("out", line.SmokeDir);
        Assert.True(line.Dev);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--scene", "Level3" }, false)]
    [InlineData(new[] { "--dev" }, true)]
    [InlineData(new[] { "--smoke", "out" }, true)]
    [InlineData(new[] { "--smoke", "out", "--scene", "Level3" }, true)]
    public void TheSmokeRunAndDevAreDevelopmentRuns(string[] args, bool development)
    {
        var line = CommandLine.Parse(args);

        Assert.True(line.IsValid, line.Error);
        // Development follows from --dev or from --smoke; naming a scene alone does not set it.
        Assert.Equal(development, line.Development);
    }

    [Fact]
    public void ValuesMayFollowAnEqualsSignAndTheLastOfTwiceWins()
    {
        // The text is split at the first equals sign only, so the one inside the folder name stays
        // part of the value.
        var line = CommandLine.Parse(["--width=800", "--width=1024", "--data-dir=C:\\games\\by=data"]);

        Assert.True(line.IsValid, line.Error);
        Assert.Equal(1024, line.Width);
        Assert.Equal("C:\\games\\by=data", line.DataDir);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpIsAsked(string flag)
    {
        // Help is asked after another flag, which shows that it need not come first.
        var line = CommandLine.Parse(["--windowed", flag]);

        Assert.True(line.IsValid);
        Assert.True(line.Help);
    }

    /// <summary>
    /// Each row pairs arguments with the exact message. A following option is not swallowed as a
    /// value, so "--width --windowed" lacks one, while "-1280" is read as a value and then fails
    /// the range. Empty and blank values count as missing, and a number too large for the seed gets
    /// the same message as a fraction.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, "unknown option --fullscreen")]
    [InlineData(new[] { "-x" }, "unknown option -x")]
    [InlineData(new[] { "level3" }, "unexpected argument 'level3'")]
    [InlineData(new[] { "--width" }, "--width needs a value")]
    [InlineData(new[] { "--width", "--windowed" }, "--width needs a value")]
    [InlineData(new[] { "--width", "wide" }, "--width needs a number of pixels from 320 to 16384, not 'wide'")]
    [InlineData(new[] { "--height", "200" }, "--height needs a number of pixels from 320 to 16384, not '200'")]
    [InlineData(new[] { "--height", "99999" }, "--height needs a number of pixels from 320 to 16384, not '99999'")]
    [InlineData(new[] { "--width", "-1280" }, "--width needs a number of pixels from 320 to 16384, not '-1280'")]
    [InlineData(new[] { "--width", "1e3" }, "--width needs a number of pixels from 320 to 16384, not '1e3'")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not '1.5'")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed needs a whole number, not '99999999999'")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a value")]
    [InlineData(new[] { "--scene=" }, "--scene needs a value")]
    [InlineData(new[] { "--smoke", "  " }, "--smoke needs a value")]
    [InlineData(new[] { "--windowed=yes" }, "--windowed takes no value")]
    [InlineData(new[] { "--help=1" }, "--help takes no value")]
    [InlineData(new[] { "--dev=yes" }, "--dev takes no value")]
    public void BadFlagsAreRefusedWithAReason(string[] args, string expected)
    {
        var line = CommandLine.Parse(args);

        Assert.False(line.IsValid);
        Assert.Equal(expected, line.Error);
        Assert.False(line.Help);
    }

    [Fact]
    public void TheFirstFaultIsTheOneReported()
    {
        // Three things are wrong here: the width is below 320, --bogus is unknown and x is not a
        // number. Only the leftmost is reported.
        var line = CommandLine.Parse(["--width", "12", "--bogus", "--seed", "x"]);

        Assert.Equal("--width needs a number of pixels from 320 to 16384, not '12'", line.Error);
    }

    [Fact]
    public void UsageNamesEveryFlag()
    {
        foreach (var flag in new[] { "--windowed", "--width", "--height", "--data-dir", "--scene", "--seed", "--dev", "--smoke", "--help" })
            Assert.Contains(flag, CommandLine.Usage, StringComparison.Ordinal);
    }

    [Fact]
    public void HelpListsTheScenesOfTheBuildListInBuildOrder()
    {
        // The entries are passed out of order, so the list below can only come out as 0, 3, 21 if
        // HelpText sorts by index.
        var text = CommandLine.HelpText([BuildList[2], BuildList[0], BuildList[1]]);

        Assert.StartsWith(CommandLine.Usage, text, StringComparison.Ordinal);
        // Cuts off the usage text, then drops blank lines and indentation, so the check does not
        // depend on the layout of the list.
        var lines = text[CommandLine.Usage.Length..].Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(["scenes (--scene takes the name or the index):", "0  Title", "3  Level3", "21  Select_mainWorld"], lines);
    }

    /// <summary>
    /// A value that reads as a number is taken as an index only: "42" finds nothing although a
    /// scene has that name, because no entry has index 42. Names must match in case, so "level3"
    /// fails too.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("Level3", 3)]
    [InlineData("Select_mainWorld", 21)]
    [InlineData("0", 0)]
    [InlineData("42", null)]
    [InlineData("level3", null)]
    [InlineData("7", null)]
    [InlineData("-1", null)]
    public void TheStartSceneIsFoundByIndexOrName(string scene, int? expectedIndex)
    {
        var line = CommandLine.Parse(["--scene", scene]);

        // The null-conditional access turns "no scene found" into a null index, which is what the
        // rows with null expect.
        Assert.Equal(expectedIndex, line.FindScene(BuildList)?.Index);
    }

    [Fact]
    public void NoSceneAskedFindsNone() => Assert.Null(CommandLine.Parse([]).FindScene(BuildList));
}
