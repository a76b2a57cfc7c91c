namespace Blockyard.Platform;

/// <summary>
/// Problems the player should hear about (a damaged store, a folder that cannot be written, a refused
/// skin, a crash report). Each one is printed once as a line on the log (stderr) with its details, and
/// waits for the game's notice line to show it on screen in the player's words.
/// </summary>
public sealed class Notices
{
    // Notices are rare (each problem is posted once); a bounded queue keeps a run with nothing showing
    // them (a test, a scene without the notice line) from growing without end.
    private const int MaxWaiting = 8;

    private readonly Queue<Notice> _waiting = new();
    private readonly TextWriter _log;

    public Notices(TextWriter log) => _log = log;

    public int WaitingCount => _waiting.Count;

    /// <summary>Prints <paramref name="logLine"/> and queues the notice for the screen.</summary>
    public void Post(Notice notice, string logLine)
    {
        _log.WriteLine($"Blockyard: {logLine}");
        if (_waiting.Count == MaxWaiting)
        {
            _waiting.Dequeue();
        }

        _waiting.Enqueue(notice);
    }

    /// <summary>The oldest notice not shown yet.</summary>
    public bool TryTake(out Notice notice) => _waiting.TryDequeue(out notice);
}
