namespace Blockyard.Platform;

/// <summary>
/// The last lines the game printed, for a crash report. <see cref="Capture"/> puts it between the
/// console and stdout/stderr, so everything written through <see cref="Console"/> (notices, the
/// host's remarks) passes through unchanged and is remembered.
/// </summary>
public sealed class LogTail
{
    private readonly Queue<string> _lines = new();
    private readonly int _capacity;

    public LogTail(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        _capacity = capacity;
    }

    /// <summary>Routes the console's two streams through a new tail of <paramref name="capacity"/> lines.</summary>
    public static LogTail Capture(int capacity)
    {
        var tail = new LogTail(capacity);
        Console.SetOut(tail.Tee(Console.Out));
        Console.SetError(tail.Tee(Console.Error));
        return tail;
    }

    /// <summary>A writer that writes to <paramref name="inner"/> and remembers each finished line here.</summary>
    public TextWriter Tee(TextWriter inner) => new LogTeeWriter(inner, this);

    /// <summary>The remembered lines, oldest first.</summary>
    public string[] Lines()
    {
        lock (_lines)
        {
            return [.. _lines];
        }
    }

    internal void Add(string line)
    {
        lock (_lines)
        {
            if (_lines.Count == _capacity)
            {
                _lines.Dequeue();
            }

            _lines.Enqueue(line);
        }
    }
}
