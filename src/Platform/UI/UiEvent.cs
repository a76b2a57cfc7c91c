namespace Blockyard.Platform;

/// <summary>
/// A list of listeners that a control calls (a button's click). A listener added or removed while the
/// event runs takes effect from the next call. Copies of a template get their own list, holding the
/// same listeners.
/// </summary>
[CopyByValue]
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];
    private Action[] _calling = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action listener) => _changed |= _listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke()
    {
        if (_changed)
        {
            _calling = _listeners.ToArray();
            _changed = false;
        }
        foreach (var listener in _calling)
            listener();
    }
}
