/*
 * Checks that DataFolder resolves relative paths under its root and answers refused ones with null
 * or false instead of throwing. Each test gets a DataFolder on a "root" folder inside a temporary
 * folder, which Dispose cleans up through StorageTempFolder. The root does not exist at first, so
 * tests that write into it call EnsureFolder beforehand.
 */
namespace Blockyard.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly StorageTempFolder _temp = new();
    private readonly DataFolder _data;

    public DataFolderTests()
    {
        // The root sits one level down, so a test can put a real file beside it, outside the root
        // but still in the temporary folder.
        _data = new DataFolder(_temp.Combine("root"));
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Stepping up is refused even where it would end inside: "skins/.." leads back to the root
    /// itself and is still turned down, while "." is accepted. Backslashes count as separators on
    /// each platform the tests run on.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../outside.txt")]
    [InlineData("skins/../../outside.txt")]
    [InlineData("skins/..")]
    [InlineData("..\\outside.txt")]
    [InlineData("skins\\..\\..\\outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("skin\0.png")]
    public void PathsThatLeaveTheRootAreRefused(string relative)
    {
        Assert.Null(_data.PathOf(relative));
        Assert.False(_data.FileExists(relative));
        Assert.Null(_data.ReadAllBytes(relative, 1024));
        Assert.False(_data.EnsureFolder(relative));
    }

    [Fact]
    public void AbsolutePathsAreRefusedEvenInsideTheRoot()
    {
        // The file really exists, so the refusals below cannot come from it merely being missing.
        File.WriteAllText(_temp.Combine("outside.txt"), "not yours");
        Assert.Null(_data.PathOf(_temp.Combine("outside.txt")));
        Assert.Null(_data.PathOf(Path.Combine(_data.Root, "inside.txt")));
        Assert.False(_data.FileExists("../outside.txt"));
        Assert.Null(_data.ReadAllBytes("../outside.txt", 1024));
    }

    /// <summary>
    /// Two dots matter only as a whole path segment; "..hidden" and "a..b" are ordinary names.
    /// </summary>
    [Theory]
    [InlineData("steve.png", "steve.png")]
    [InlineData("saves/slot1.json", "saves/slot1.json")]
    [InlineData("saves/./slot1.json", "saves/slot1.json")]
    [InlineData("..hidden", "..hidden")]
    [InlineData("a..b/c", "a..b/c")]
    [InlineData(".", "")]
    public void PathsInsideTheRootResolveUnderIt(string relative, string expected)
    {
        var full = _data.PathOf(relative);
        // For "." the expected path is the root, and trimming keeps a trailing separator from
        // spoiling the comparison.
        var wanted = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Combine(_data.Root, expected)));
        Assert.Equal(wanted, full);
    }

    [Fact]
    public void RootIsAbsoluteAndCreatedOnlyOnDemand()
    {
        var relativeRoot = new DataFolder("some-relative-folder");
        Assert.True(Path.IsPathFullyQualified(relativeRoot.Root));
        // Building the DataFolder must not touch the disk; only EnsureFolder does, and it makes
        // missing parents too.
        Assert.False(Directory.Exists(_data.Root));
        Assert.Equal(Path.Combine(_data.Root, "store.json"), _data.StorePath);

        Assert.True(_data.EnsureFolder("saves/deep"));
        Assert.True(Directory.Exists(Path.Combine(_data.Root, "saves", "deep")));
    }

    [Fact]
    public void ReadAllBytesChecksTheLengthLimit()
    {
        // Creates the root itself, as File.WriteAllBytes throws when the folder is missing.
        Assert.True(_data.EnsureFolder("."));
        var bytes = new byte[100];
        Random.Shared.NextBytes(bytes);
        File.WriteAllBytes(Path.Combine(_data.Root, "blob.bin"), bytes);

        Assert.True(_data.FileExists("blob.bin"));
        // The limit is inclusive: 100 bytes pass at 100 and at 1000, but at 99 the answer is null
        // and not a shortened array.
        Assert.Equal(bytes, _data.ReadAllBytes("blob.bin", 100));
        Assert.Equal(bytes, _data.ReadAllBytes("blob.bin", 1000));
        Assert.Null(_data.ReadAllBytes("blob.bin", 99));
        Assert.Null(_data.ReadAllBytes("missing.bin", 1000));
        Assert.False(_data.FileExists("missing.bin"));

        // A folder of that name does not count as a file, and reading it gives null.
        Assert.True(_data.EnsureFolder("a-folder"));
        Assert.False(_data.FileExists("a-folder"));
        Assert.Null(_data.ReadAllBytes("a-folder", 1000));
    }

    /// <summary>
    /// Only an absolute XDG_DATA_HOME is used; null, empty or relative values fall back to
    /// .local/share under the home folder. Both values are passed in, so the test does not depend
    /// on the machine's environment.
    /// </summary>
    [Theory]
    [InlineData("/custom/data", "/home/p", "/custom/data/Blockyard")]
    [InlineData(null, "/home/p", "/home/p/.local/share/Blockyard")]
    [InlineData("", "/home/p", "/home/p/.local/share/Blockyard")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/Blockyard")]
    public void LinuxRootFollowsXdgDataHome(string? xdgDataHome, string home, string expected)
    {
        // Separators normalised so the rule is checked on any machine the tests run on.
        Assert.Equal(expected, DataFolder.LinuxRoot(xdgDataHome, home).Replace('\\', '/'));
    }
}
