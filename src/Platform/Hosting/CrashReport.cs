using System.Globalization;
using System.Text;

namespace Blockyard.Platform;

/// <summary>
/// What happens when an exception escapes a frame: a report the player can send
/// (<c>&lt;data&gt;/crash-yyyyMMdd-HHmmss.txt</c>: version, scene, the exception with its stack, the
/// last lines of the log), the store flushed so the last save is on disk, one line on stderr saying
/// where the report is, and exit status 1. The next start tells the player once that the report is
/// there (a small marker file names it until then).
/// </summary>
public static class CrashReport
{
    public const int CrashExitCode = 1;
    public const int LogLines = 200;

    // Names the newest report until the next start has told the player about it.
    internal const string MarkerFile = "crash-unseen";

    /// <summary>
    /// Runs <paramref name="frame"/> until <paramref name="shouldQuit"/> holds, then ends the game
    /// (<see cref="Engine.Shutdown"/>: the objects' last hooks, the store flushed). 0 after a normal
    /// end; an exception out of a frame or out of the end is reported (see the type's summary) and
    /// gives <see cref="CrashExitCode"/>. Either way the game has ended when this returns.
    /// </summary>
    public static int RunFrames(Engine engine, Func<bool> shouldQuit, Action frame, string version, LogTail? log, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(engine);
        try
        {
            while (!shouldQuit())
            {
                frame();
            }

            engine.Shutdown();
            return 0;
        }
        catch (Exception e)
        {
            var path = Write(engine, e, version, log?.Lines() ?? [], DateTime.Now);
            stderr.WriteLine(path != null
                ? $"Blockyard: the game stopped on an error ({e.GetType().Name}: {e.Message}). A report is in {path}"
                : $"Blockyard: the game stopped on an error and no report could be written: {e}");
            return CrashExitCode;
        }
    }

    /// <summary>
    /// Writes the report for <paramref name="error"/> and flushes the store. The report goes into the
    /// data folder, or the temporary folder when that cannot be written. Returns its path, or null
    /// when it could be written nowhere. Never throws for IO failures.
    /// </summary>
    public static string? Write(Engine engine, Exception error, string version, IReadOnlyList<string> logLines, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(error);
        // The last save goes to disk first: the report must not cost the player progress. Flush never
        // replaces an unreadable store file it could not move aside.
        bool saved;
        try
        {
            saved = engine.Store.Flush();
        }
        catch (Exception flushError)
        {
            // Whatever broke the frame may have broken more; the report still gets written.
            saved = false;
            error = new AggregateException(error, flushError);
        }

        var text = Compose(engine, error, version, logLines, now, saved);
        var name = $"crash-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var path = TryWrite(engine.Data.Root, name, text) ?? TryWrite(Path.GetTempPath(), "blockyard-" + name, text);
        if (path != null)
        {
            TryWriteMarker(engine.Data.Root, path);
        }

        return path;
    }

    /// <summary>Posts the notice for a report the last run left, once, and forgets it.</summary>
    public static void AnnounceUnseen(Engine engine)
    {
        var marker = Path.Combine(engine.Data.Root, MarkerFile);
        try
        {
            if (FileKind.Of(marker) != FileKind.Kind.Regular)
            {
                return;
            }

            var report = File.ReadAllText(marker).Trim();
            File.Delete(marker);
            if (report.Length == 0 || !File.Exists(report))
            {
                return;
            }

            engine.Notices.Post(new Notice(NoticeKind.CrashReported, Path.GetFileName(report)), $"the last run stopped on an error; its report is {report}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable or undeletable marker only costs the reminder.
        }
    }

    private static string Compose(Engine engine, Exception error, string version, IReadOnlyList<string> logLines, DateTime now, bool saved)
    {
        var text = new StringBuilder();
        text.AppendLine("Blockyard crash report");
        text.AppendLine(CultureInfo.InvariantCulture, $"Time: {now:yyyy-MM-dd HH:mm:ss}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Version: {version}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Runtime: {Environment.Version} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Scene: {engine.Scenes.ActiveIndex} {engine.Scenes.ActiveName}");
        text.AppendLine(saved ? "Store: saved" : $"Store: not saved ({engine.Store.LastProblem})");
        text.AppendLine();
        text.AppendLine(error.ToString());
        text.AppendLine();
        var first = Math.Max(0, logLines.Count - LogLines);
        text.AppendLine(CultureInfo.InvariantCulture, $"Last {logLines.Count - first} log lines:");
        for (var i = first; i < logLines.Count; i++)
        {
            text.AppendLine(logLines[i]);
        }

        return text.ToString();
    }

    private static string? TryWrite(string folder, string name, string text)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, name + ".txt");
            for (var counter = 2; File.Exists(path) || Directory.Exists(path); counter++)
            {
                path = Path.Combine(folder, $"{name}-{counter}.txt");
            }

            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryWriteMarker(string folder, string reportPath)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, MarkerFile), reportPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the marker the next start cannot remind the player; the report itself stands.
        }
    }
}
