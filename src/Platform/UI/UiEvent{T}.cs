namespace Blockyard.Platform;

/// <summary>A list of listeners that a control calls with a value (a slider's new value); see <see cref="UiEvent"/>.</summary>
[CopyByValue]
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _calling = [];
    private bool _changed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action<T> listener) => _changed |= _listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        if (_changed)
        {
            _calling = _listeners.ToArray();
            _changed = false;
        }
        foreach (var listener in _calling)
            listener(value);
    }
}
