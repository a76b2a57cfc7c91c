/*
 * Checks what the store reports when something is wrong with its file or folder. Each test passes
 * a Notices object to KeyValueStore.Open, causes one kind of trouble, then reads the queued
 * notices through TakeAll and the log text through LogLines. One problem must give one notice and
 * one log line, however often the store runs into it. The tests also check that the player's data
 * survives and, where the trouble can be cleared, that saving works again.
 */
namespace Blockyard.Platform.Tests.Storage;

/// <summary>What the store tells the player (one notice and one log line per problem) and how it comes out of each.</summary>
public sealed class StoreNoticeTests : IDisposable
{
    /// <summary>
    /// A fixed time makes the name of a moved file predictable: it ends in .bad-20261226-073000.
    /// </summary>
    private static readonly Func<DateTime> Clock = () => new DateTime(2026, 12, 26, 7, 30, 0);

    private readonly StorageTempFolder _folder = new();
    private readonly StringWriter _log = new();
    private readonly Notices _notices;

    public StoreNoticeTests() => _notices = new Notices(_log);

    public void Dispose()
    {
        // A test may have left the folder read-only, and then its contents could not be deleted.
        // Write permission has to come back before the folder is disposed.
        if (!OperatingSystem.IsWindows())
        {
            MakeWritable();
        }

        _folder.Dispose();
    }

    private string StorePath => _folder.Combine("store.json");

    private List<Notice> TakeAll()
    {
        // Taking removes the notices from the queue, so a second call shows only what was added
        // since the first.
        var taken = new List<Notice>();
        while (_notices.TryTake(out var notice))
        {
            taken.Add(notice);
        }

        return taken;
    }

    /// <summary>
    /// The empty piece after the last line break is dropped, so the array holds one entry per line.
    /// </summary>
    private string[] LogLines => _log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void DamagedStoreIsMovedAsideAndTheNoticeNamesTheCopy()
    {
        File.WriteAllText(StorePath, "{\"ints\":{\"Level\":");

        var store = KeyValueStore.Open(StorePath, Clock, _notices);

        var notice = Assert.Single(TakeAll());
        Assert.Equal(new Notice(NoticeKind.StoreMovedAside, "store.json.bad-20261226-073000"), notice);
        var line = Assert.Single(LogLines);
        Assert.StartsWith("Blockyard: store.json is unreadable (not valid JSON", line);
        Assert.Contains($"moved aside to {StorePath}.bad-20261226-073000, starting with an empty store", line);
        Assert.Equal("{\"ints\":{\"Level\":", File.ReadAllText(StorePath + ".bad-20261226-073000"));
        // With the bad file out of the way the folder is fine, so this check must succeed without
        // queuing another notice.
        Assert.True(store.CheckWritable());
        Assert.Empty(TakeAll());
    }

    [Fact]
    public void FolderNamedLikeTheStoreIsMovedAsideWholeAndSavesWorkAgain()
    {
        Directory.CreateDirectory(StorePath);
        // A file inside the folder shows whether the folder is moved with its contents or emptied
        // on the way.
        File.WriteAllText(Path.Combine(StorePath, "notes.txt"), "the player's own");

        var store = KeyValueStore.Open(StorePath, Clock, _notices);
        store.SetInt("Level", 3);

        // This works only because Open has already freed the path; a folder still standing there
        // would block the new file.
        Assert.True(store.Flush());
        Assert.Equal(new Notice(NoticeKind.StoreMovedAside, "store.json.bad-20261226-073000"), Assert.Single(TakeAll()));
        Assert.Contains("store.json is a folder, not a file", Assert.Single(LogLines));
        Assert.Equal("the player's own", File.ReadAllText(_folder.Combine("store.json.bad-20261226-073000", "notes.txt")));
        Assert.Equal(3, KeyValueStore.Open(StorePath).GetInt("Level"));
    }

    [Fact]
    public void PipeInTheStoresPlaceIsMovedAsideWithoutBeingOpened()
    {
        if (OperatingSystem.IsWindows())
        {
            // Pipes do not sit in Windows folders.
            return;
        }

        SpecialFiles.NamedPipe(StorePath);

        // Reading the pipe would wait for a writer forever.
        var store = KeyValueStore.Open(StorePath, Clock, _notices);

        Assert.Equal(NoticeKind.StoreMovedAside, Assert.Single(TakeAll()).Kind);
        // The reason is the kind of file and not its content, which fits a pipe that was never
        // read.
        Assert.Contains("store.json is not a regular file", store.LastProblem);
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void ReadOnlyFolderIsToldOnceAtStartAndTheSavedFileStays()
    {
        if (OperatingSystem.IsWindows())
        {
            // Unix permissions; Windows folders are made read-only another way.
            return;
        }

        // Written before the folder is locked, so there is an older save that must come through
        // unharmed.
        File.WriteAllText(StorePath, "{\"ints\":{\"Level\":4}}");
        MakeUnwritable();

        var store = KeyValueStore.Open(StorePath, Clock, _notices);
        // The store meets the same obstacle three times, here and in the two flushes below, but
        // only this first meeting may produce a notice.
        Assert.False(store.CheckWritable());
        store.SetInt("Level", 5);
        Assert.False(store.Flush());
        Assert.False(store.Flush());

        var notice = Assert.Single(TakeAll());
        Assert.Equal(NoticeKind.DataFolderReadOnly, notice.Kind);
        Assert.Equal(_folder.Path, notice.Subject);
        Assert.Contains($"the data folder {_folder.Path} cannot be written", Assert.Single(LogLines));
        Assert.EndsWith("saves will not be kept this session", LogLines[0]);
        // The session goes on with the new value in memory, while the file keeps level 4.
        Assert.Equal(5, store.GetInt("Level"));
        Assert.Equal("{\"ints\":{\"Level\":4}}", File.ReadAllText(StorePath));
    }

    [Fact]
    public void FailingSavesAreOneNoticeUntilASaveWorksAgain()
    {
        var store = KeyValueStore.Open(StorePath, Clock, _notices);
        Assert.True(store.CheckWritable());
        store.SetInt("Level", 1);
        Assert.True(store.Flush());

        // A folder where the temporary file goes makes every write fail, whoever runs the test.
        Directory.CreateDirectory(store.TempFilePath);
        // Three failed flushes with levels 2, 3 and 4 must leave a single SaveFailed notice. Each
        // sets a new value, so there is something to write each time.
        for (var level = 2; level <= 4; level++)
        {
            store.SetInt("Level", level);
            Assert.False(store.Flush());
        }

        Assert.Equal(new Notice(NoticeKind.SaveFailed, StorePath), Assert.Single(TakeAll()));
        Assert.StartsWith($"Blockyard: store not saved to {StorePath}: ", Assert.Single(LogLines));

        Directory.Delete(store.TempFilePath);
        // A successful save ends the run of failures, so the next failure below is a new problem
        // and is reported again.
        Assert.True(store.Flush());
        // Only the latest value is saved; levels 2 and 3 never reached the file.
        Assert.Equal(4, KeyValueStore.Open(StorePath).GetInt("Level"));
        Directory.CreateDirectory(store.TempFilePath);
        store.SetInt("Level", 5);
        Assert.False(store.Flush());
        Assert.Equal(NoticeKind.SaveFailed, Assert.Single(TakeAll()).Kind);
        Directory.Delete(store.TempFilePath);
    }

    // Permissions first; where they do not hold (root ignores them), a folder standing where the
    // store's temporary file goes makes every write in the data folder fail the same way.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private void MakeUnwritable()
    {
        // Read and execute still let the store find and open its file, but nothing can be created,
        // renamed or deleted in the folder.
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Writing a trial file shows whether the permissions hold for the current user. An
        // exception means they do, and nothing more is needed.
        var probe = _folder.Combine("probe");
        try
        {
            File.WriteAllText(probe, "");
        }
        catch (UnauthorizedAccessException)
        {
            return;
        }

        File.Delete(probe);
        // The permissions did not hold, so they are put back and the blocking folder takes over.
        // It must have the store's temporary file name, store.json.tmp, to have an effect.
        MakeWritable();
        Directory.CreateDirectory(StorePath + ".tmp");
    }

    /// <summary>
    /// Also called from Dispose when the folder was never locked, where it just sets the owner's
    /// full access again.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private void MakeWritable() => File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
}
