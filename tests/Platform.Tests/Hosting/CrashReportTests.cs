/*
 * Checks what happens when the game loop ends, normally or by an exception. CrashReport.RunFrames
 * repeats a frame callback until its stop condition holds, then shuts the engine down and returns
 * 0; an exception from a frame or from the shutdown makes it write a report, save the store and
 * return 1. The tests read the report, the error output and the store file back from a temporary
 * data folder. CrashReport.Write is also called directly, for a data folder that cannot be
 * written.
 */
namespace Blockyard.Platform.Tests.Hosting;

public sealed class CrashReportTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one has its own folder and
    /// can count the report files in it.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("blockyard-crash-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void AnExceptionFromAComponentInAFrameWritesTheReportSavesAndEndsWithStatusOne()
    {
        var stderr = new StringWriter();
        var log = new LogTail(CrashReport.LogLines);
        var console = log.Tee(new StringWriter());
        for (var i = 1; i <= 250; i++)
        {
            console.WriteLine($"line {i}");
        }

        int code;
        using (var host = new HeadlessHost(dataFolder: _data, log: console, buildList: [new SceneEntry(3, "Lawn", BuildLawn)]))
        {
            host.LoadScene(3);
            host.Engine.Store.SetInt("Level", 6);
            // The stop condition is never true, so the loop can end only through the exception
            // that Jammer throws in its fifth update.
            code = CrashReport.RunFrames(host.Engine, () => false, () => host.Step(), "1.2.3", log, stderr);
        }

        Assert.Equal(1, code);
        // Single also fails if the crash left more than one report behind.
        var report = Assert.Single(Directory.GetFiles(_data, "crash-*.txt"));
        Assert.Matches(@"crash-\d{8}-\d{6}\.txt$", report);
        var text = File.ReadAllText(report);
        Assert.Contains("Version: 1.2.3", text);
        Assert.Contains("Scene: 3 Lawn", text);
        Assert.Contains("Store: saved", text);
        Assert.Contains("System.InvalidOperationException: the sprinkler jammed", text);
        Assert.Contains("CrashReportTests.Jammer.Spray()", text);
        Assert.Contains("Last 200 log lines:", text);
        Assert.DoesNotContain("line 50" + Environment.NewLine, text);
        Assert.Contains("line 51" + Environment.NewLine, text);
        Assert.EndsWith("line 250" + Environment.NewLine, text);
        Assert.Equal($"Blockyard: the game stopped on an error (InvalidOperationException: the sprinkler jammed). A report is in {report}{Environment.NewLine}", stderr.ToString());
        // What was set before the crash is on disk.
        Assert.Equal(6, KeyValueStore.Open(Path.Combine(_data, "store.json")).GetInt("Level"));

        // The next start says once that the report is there; the one after says nothing.
        using (var next = new HeadlessHost(dataFolder: _data, log: TextWriter.Null))
        {
            // Taking the notice is done by a fresh host on the same folder, as a restart of the
            // game would do.
            Assert.True(next.Engine.Notices.TryTake(out var notice));
            Assert.Equal(new Notice(NoticeKind.CrashReported, Path.GetFileName(report)), notice);
        }

        using (var third = new HeadlessHost(dataFolder: _data, log: TextWriter.Null))
        {
            // The second start has used up the notice, while the report file itself stays, as the
            // last check shows.
            Assert.Equal(0, third.Engine.Notices.WaitingCount);
        }

        Assert.True(File.Exists(report));
    }

    [Fact]
    public void ANormalEndShutsTheGameDownWithStatusZeroAndNoReport()
    {
        using var host = new HeadlessHost(dataFolder: _data, log: TextWriter.Null);
        var frames = 0;
        host.Engine.Store.SetInt("Level", 2);

        // The callback only counts and does not step the engine. The condition turns true at 3, so
        // exactly three frames run before the shutdown that saves the store.
        var code = CrashReport.RunFrames(host.Engine, () => frames == 3, () => frames++, "1.2.3", null, TextWriter.Null);

        Assert.Equal((0, 3), (code, frames));
        Assert.Empty(Directory.GetFiles(_data, "crash-*"));
        Assert.Equal(2, KeyValueStore.Open(Path.Combine(_data, "store.json")).GetInt("Level"));
    }

    [Fact]
    public void AnExceptionFromADestroyHookAtTheEndIsReportedToo()
    {
        var stderr = new StringWriter();
        using var host = new HeadlessHost(dataFolder: _data, log: TextWriter.Null);
        host.Engine.Add(new GameObject("Gate")).AddComponent<StuckGate>();
        host.Step();
        host.Engine.Store.SetInt("Level", 8);

        // The stop condition holds from the start, so no frame runs and the exception can come
        // only from the shutdown, where the gate's destroy hook throws.
        var code = CrashReport.RunFrames(host.Engine, () => true, () => { }, "1.2.3", null, stderr);

        Assert.Equal(1, code);
        var report = Assert.Single(Directory.GetFiles(_data, "crash-*.txt"));
        Assert.Contains("the gate would not close", File.ReadAllText(report));
        Assert.EndsWith($"A report is in {report}{Environment.NewLine}", stderr.ToString());
        // The level was set but not saved by the test, so finding 8 on disk shows that the failed
        // shutdown did not lose it.
        Assert.Equal(8, KeyValueStore.Open(Path.Combine(_data, "store.json")).GetInt("Level"));
    }

    [Fact]
    public void AReportThatCannotGoInTheDataFolderGoesToTheTemporaryFolder()
    {
        // A file where the data folder should be: nothing can be written there, whoever runs the test.
        var blocker = Path.Combine(_data, "blocker");
        File.WriteAllText(blocker, "");
        var engine = new Engine(new EngineOptions { DataFolder = Path.Combine(blocker, "data"), Log = TextWriter.Null });
        engine.Store.SetInt("Level", 2);
        // A fixed time makes the file name predictable: 2001-02-03 04:05:06 becomes
        // 20010203-040506.
        var now = new DateTime(2001, 2, 3, 4, 5, 6);

        var path = CrashReport.Write(engine, new InvalidOperationException("boom"), "1.2.3", [], now);

        try
        {
            Assert.Equal(Path.Combine(Path.GetTempPath(), "blockyard-crash-20010203-040506.txt"), path);
            var text = File.ReadAllText(path!);
            Assert.Contains("System.InvalidOperationException: boom", text);
            // The store lives under the same blocked folder, so the report must also say that
            // saving it failed.
            Assert.Contains("Store: not saved (store not saved to ", text);
        }
        finally
        {
            // This file lies outside the test's own folder, so Dispose would not remove it.
            File.Delete(path!);
        }
    }

    private static void BuildLawn(Engine engine) => engine.Add(new GameObject("Sprinkler")).AddComponent<Jammer>();

    private sealed class StuckGate : Component
    {
        protected internal override void OnDestroy() => throw new InvalidOperationException("the gate would not close");
    }

    private sealed class Jammer : Component
    {
        private int _frames;

        public void Spray() => throw new InvalidOperationException("the sprinkler jammed");

        protected internal override void OnUpdate()
        {
            // The increment comes first, so updates one to four pass and the fifth throws.
            if (++_frames == 5)
            {
                Spray();
            }
        }
    }
}
