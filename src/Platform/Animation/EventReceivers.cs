namespace Blockyard.Platform;

/// <summary>
/// The components of an animated object as its event calls were last worked out for. The version
/// changes when a component joins or leaves, so the calls are worked out again only then.
/// </summary>
internal sealed class EventReceivers
{
    private Component[] _components = [];

    public int Version { get; private set; }

    public Component[] Components => _components;

    public void Refresh(ReadOnlyItems<Component> current)
    {
        if (Matches(current))
            return;
        _components = new Component[current.Count];
        for (var i = 0; i < _components.Length; i++)
            _components[i] = current[i];
        Version++;
    }

    private bool Matches(ReadOnlyItems<Component> current)
    {
        if (current.Count != _components.Length)
            return false;
        for (var i = 0; i < _components.Length; i++)
        {
            if (!ReferenceEquals(current[i], _components[i]))
                return false;
        }
        return true;
    }
}
