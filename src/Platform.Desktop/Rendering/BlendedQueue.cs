namespace Blockyard.Platform.Desktop;

/// <summary>
/// What is drawn with alpha blending (transparent materials, sprites, particles), sorted far to near
/// each frame so nearer things blend over farther ones.
/// </summary>
internal sealed class BlendedQueue
{
    private float[] _keys = new float[256];
    private Component[] _items = new Component[256];

    public int Count { get; private set; }

    public ReadOnlySpan<Component> Items => _items.AsSpan(0, Count);

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void Add(Component item, Vec3 position, Vec3 cameraPosition)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }
        // Sorted ascending, so the farthest (most negative key) comes first.
        _keys[Count] = -Vec3.DistanceSquared(position, cameraPosition);
        _items[Count++] = item;
    }

    public void Sort() => Array.Sort(_keys, _items, 0, Count);
}
