/*
 * Tests the on-screen notices about the store, the skin and an earlier crash, together with the
 * log lines some of them leave. Each test prepares the state of a private temporary folder, starts
 * a ShellWorld on it and reads the NoticeLine of the root. World passes the shared folder and the
 * shared log, so a second world in the same test sees what the first one left. NoticeFrames is the
 * wait after which one notice has gone and the next can show.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Shell;

/// <summary>The notice line of the persistent root: what the player reads when the store or the skin goes wrong.</summary>
public sealed class NoticeLineTests : IDisposable
{
    // Frames that outlast one notice on screen at the test's 1/60 s.
    private const int NoticeFrames = (int)(NoticeLine.ShowSeconds * 60) + 2;

    private readonly string _folder = Directory.CreateTempSubdirectory("blockyard-notice-").FullName;
    private readonly StringWriter _log = new();

    /// <summary>
    /// One test takes away the write permission of the folder, and deleting its content would then
    /// fail, so the permission is given back first.
    /// </summary>
    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(_folder, recursive: true);
    }

    private string StorePath => Path.Combine(_folder, "store.json");

    private ShellWorld World() => new(dataFolder: _folder, log: _log);

    private static NoticeLine Line(ShellWorld world) => world.Root.GetComponent<NoticeLine>()!;

    [Fact]
    public void DamagedStoreIsNamedOnScreenForAFewSecondsThenTheLineGoes()
    {
        // The JSON breaks off in the middle, so the file exists but cannot be parsed.
        File.WriteAllText(StorePath, "{\"ints\":{\"Level\":7");
        using var world = World();
        var line = Line(world);

        Assert.Matches(@"^存档文件已损坏，已移到 store\.json\.bad-\d{8}-\d{6}，这次从空存档开始$", line.Showing);
        Assert.True(line.box!.ActiveSelf);
        Assert.Equal(line.Showing, line.label!.Value);
        Assert.Matches(@"^Blockyard: store\.json is unreadable .*; moved aside to .*store\.json\.bad-\d{8}-\d{6}, starting with an empty store\r?\n$", _log.ToString());
        // The game goes on from an empty store: a new game.
        Assert.Equal(0, world.Setting.LevelNow);

        world.Step(NoticeFrames);
        Assert.Equal("", line.Showing);
        Assert.False(line.box.ActiveSelf);
    }

    [Fact]
    public void FolderNamedStoreJsonIsMovedAsideAndTheGameSavesAgain()
    {
        // A folder stands where the store file belongs. It can be neither read nor overwritten as
        // a file, and it gets the same treatment as a damaged one.
        Directory.CreateDirectory(StorePath);
        using var world = World();

        Assert.StartsWith("存档文件已损坏，已移到 store.json.bad-", Line(world).Showing);
        world.Setting.LevelNow = 3;
        world.Setting.Save();
        // The store is opened afresh from disk, which shows that the save reached the file and not
        // just the memory of the world.
        Assert.Equal(3, KeyValueStore.Open(StorePath).GetInt(Setting.LevelKey));
        Assert.Single(Directory.GetDirectories(_folder, "store.json.bad-*"));
    }

    [Fact]
    public void ReadOnlyDataFolderIsToldOnceEvenWhileThePanelSavesEveryFrame()
    {
        // Unix file modes do not exist on Windows, so the test ends there and counts as passed.
        if (OperatingSystem.IsWindows())
            return;
        File.WriteAllText(StorePath, "{\"ints\":{\"Level\":4}}");
        // Root ignores permissions: then a folder where the store's temporary file goes makes every
        // write fail the same way.
        File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (CanWrite(_folder))
        {
            File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.CreateDirectory(StorePath + ".tmp");
        }

        using var world = World();
        var line = Line(world);
        Assert.Equal("数据文件夹无法写入：这次的进度不会保存", line.Showing);
        // Reading still works in a read-only folder, so the old level 4 is loaded.
        Assert.Equal(4, world.Setting.LevelNow);

        // The open panel saves every frame, and every save fails: no second notice, the old file stays.
        world.Tap(Key.Escape);
        Assert.True(world.Setting.IsSetting);
        world.Step(NoticeFrames);
        Assert.Equal("", line.Showing);
        Assert.Equal(0, world.Engine.Notices.WaitingCount);
        // Exactly one line in the log: the repeated failures are silent there too.
        Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("{\"ints\":{\"Level\":4}}", File.ReadAllText(StorePath));
    }

    [Fact]
    public void ASaveThatFailsMidGameIsToldAndTheNextProblemWaitsItsTurn()
    {
        using var world = World();
        var line = Line(world);
        Assert.Equal("", line.Showing);

        // Blocked only after the world has started, so the start is clean and the failure belongs
        // to the save. A folder at the temporary file's path stops the write.
        Directory.CreateDirectory(StorePath + ".tmp");
        world.Setting.LevelNow = 2;
        world.Setting.Save();
        File.WriteAllText(Path.Combine(_folder, "skin", "steve.png"), "not an image");
        // Raises a second problem before the first has been shown; it is queued and appears only
        // once the first notice has run out.
        MainSystem.instance!.LoadPlayerSkin([]);
        world.Step();

        Assert.Equal("保存失败：进度还没有写入，稍后会再试", line.Showing);
        world.Step(NoticeFrames);
        Assert.Equal("皮肤没有载入：不是 PNG 图片", line.Showing);
        Directory.Delete(StorePath + ".tmp");
    }

    [Fact]
    public void TheStartAfterACrashNamesTheReportOnce()
    {
        string? report;
        // The crashed host logs to nowhere, so the log checked below holds only what the next
        // start writes. The fixed time makes the name of the report predictable.
        using (var crashed = new HeadlessHost(dataFolder: _folder, log: TextWriter.Null))
            report = CrashReport.Write(crashed.Engine, new InvalidOperationException("boom"), "test", [], new DateTime(2026, 12, 26, 8, 15, 0));
        Assert.Equal(Path.Combine(_folder, "crash-20261226-081500.txt"), report);

        using (var world = World())
            Assert.Equal("上次游戏出错退出，错误报告在 crash-20261226-081500.txt", Line(world).Showing);
        Assert.Matches(@"^Blockyard: the last run stopped on an error; its report is .*crash-20261226-081500\.txt\r?\n$", _log.ToString());
        // The report is still in the folder, yet a second start says nothing about it.
        using (var again = World())
            Assert.Equal("", Line(again).Showing);
    }

    /// <summary>
    /// Tries a real write instead of looking at the mode bits, since root may write despite them.
    /// The probe is deleted again, and errors other than a denied access are not caught.
    /// </summary>
    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
