namespace Blockyard.Platform;

/// <summary>
/// One animator's hold on one clip: the part each curve drives and the calls each event makes, found
/// once and kept until the clip or the object's components change. A part that is missing is skipped.
/// </summary>
internal sealed class ClipBinding(AnimationClip clip)
{
    private ClipCurve[] _curves = [];
    private Transform?[] _parts = [];
    private AnimationEvent[] _events = [];
    private EventCall[][] _calls = [];
    private int _clipVersion = -1;
    private int _receiversVersion = -1;

    public AnimationClip Clip { get; } = clip;

    /// <summary>The clip's events in time order.</summary>
    public AnimationEvent[] Events => _events;

    /// <summary>Finds the parts again if curves or events were added to the clip since the last look.</summary>
    public void Refresh(Transform root)
    {
        if (_clipVersion == Clip.Version)
            return;
        _clipVersion = Clip.Version;
        _curves = [.. Clip.Curves];
        _events = [.. Clip.Events];
        _parts = new Transform?[_curves.Length];
        for (var i = 0; i < _curves.Length; i++)
            _parts[i] = Resolve(root, _curves[i].Path);
        _receiversVersion = -1;
    }

    /// <summary>Poses the parts as the clip has them at <paramref name="time"/> seconds into it.</summary>
    public void Apply(float time)
    {
        for (var i = 0; i < _curves.Length; i++)
        {
            var part = _parts[i];
            if (part != null)
                _curves[i].Apply(part, time);
        }
    }

    /// <summary>The calls event <paramref name="index"/> makes; empty when no component has its operation.</summary>
    public EventCall[] CallsFor(int index, EventReceivers receivers)
    {
        if (_receiversVersion != receivers.Version)
        {
            _calls = BuildCalls(receivers.Components);
            _receiversVersion = receivers.Version;
        }
        return _calls[index];
    }

    public static Transform? Resolve(Transform root, string path) => path.Length == 0 ? root : root.Find(path);

    private EventCall[][] BuildCalls(Component[] components)
    {
        var calls = new EventCall[_events.Length][];
        var found = new List<EventCall>();
        for (var e = 0; e < _events.Length; e++)
        {
            found.Clear();
            foreach (var component in components)
            {
                if (EventCall.For(component, _events[e]) is { } call)
                    found.Add(call);
            }
            calls[e] = found.ToArray();
        }
        return calls;
    }
}
