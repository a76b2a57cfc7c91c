using System.Text;

namespace Blockyard.Platform;

/// <summary>Passes text on to another writer and hands each finished line to a <see cref="LogTail"/>.</summary>
internal sealed class LogTeeWriter : TextWriter
{
    private readonly TextWriter _inner;
    private readonly LogTail _tail;
    private readonly StringBuilder _line = new();

    public LogTeeWriter(TextWriter inner, LogTail tail)
    {
        _inner = inner;
        _tail = tail;
    }

    public override Encoding Encoding => _inner.Encoding;

    // Music renders on other threads and may print; one lock keeps the lines whole.
    public override void Write(char value)
    {
        lock (_line)
        {
            _inner.Write(value);
            Remember(value);
        }
    }

    public override void Write(string? value)
    {
        if (value is null)
        {
            return;
        }

        lock (_line)
        {
            _inner.Write(value);
            foreach (var c in value)
            {
                Remember(c);
            }
        }
    }

    public override void WriteLine(string? value)
    {
        lock (_line)
        {
            _inner.WriteLine(value);
            _line.Append(value);
            _tail.Add(_line.ToString());
            _line.Clear();
        }
    }

    public override void Flush() => _inner.Flush();

    private void Remember(char c)
    {
        if (c == '\n')
        {
            _tail.Add(_line.ToString());
            _line.Clear();
        }
        else if (c != '\r')
        {
            _line.Append(c);
        }
    }
}
