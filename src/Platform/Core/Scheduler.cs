using System.Reflection;

namespace Blockyard.Platform;

/// <summary>
/// Operations that components asked to run after a delay of scaled time. They wait while the time
/// scale is 0, run in the order they fall due, and are dropped with their component.
/// </summary>
public sealed class Scheduler
{
    private readonly struct Entry(Component target, MethodInfo method, double due, long order)
    {
        public Component Target { get; } = target;
        public MethodInfo Method { get; } = method;
        public double Due { get; } = due;
        public long Order { get; } = order;
    }

    // Kept sorted with the next entry due at the end, so running one is a pop.
    private readonly List<Entry> _entries = [];
    private readonly GameTime _time;
    private long _order;

    internal Scheduler(GameTime time) => _time = time;

    public int PendingCount => _entries.Count;

    internal void Add(Component target, string operation, float delay)
    {
        var method = Operations.Find(target.GetType(), operation)
            ?? throw new ArgumentException($"{target.GetType().Name} has no operation '{operation}' without arguments to schedule.", nameof(operation));
        var entry = new Entry(target, method, _time.TimeSinceStartExact + Math.Max(0f, delay), _order++);
        var index = _entries.Count;
        while (index > 0 && RunsAfter(entry, _entries[index - 1]))
            index--;
        _entries.Insert(index, entry);
    }

    internal void Cancel(Component target, string? operation)
    {
        _entries.RemoveAll(e => e.Target == target && (operation == null || e.Method.Name == operation));
    }

    internal bool IsPending(Component target, string operation)
    {
        foreach (var entry in _entries)
        {
            if (entry.Target == target && entry.Method.Name == operation)
                return true;
        }
        return false;
    }

    internal void RunDue()
    {
        var now = _time.TimeSinceStartExact;
        while (_entries.Count > 0)
        {
            var last = _entries.Count - 1;
            var next = _entries[last];
            if (next.Due > now)
                break;
            _entries.RemoveAt(last);
            if (!next.Target.IsDestroyed)
                next.Method.Invoke(next.Target, null);
        }
    }

    internal void Clear() => _entries.Clear();

    private static bool RunsAfter(Entry entry, Entry other) =>
        entry.Due > other.Due || (entry.Due == other.Due && entry.Order > other.Order);
}
