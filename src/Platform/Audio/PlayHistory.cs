using System.Collections;

namespace Blockyard.Platform;

/// <summary>
/// The last <see cref="Limit"/> play requests of one source, oldest first. A ring that grows on demand
/// up to its limit, so a quiet source costs nothing and a long game does not grow it forever.
/// </summary>
internal sealed class PlayHistory : IReadOnlyList<AudioPlay>
{
    public const int Limit = 256;

    private AudioPlay[] _items = [];
    private int _first;
    private int _count;

    public int Count => _count;

    public AudioPlay this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The history holds {_count} plays.");
            return _items[(_first + index) % _items.Length];
        }
    }

    public void Add(AudioPlay play)
    {
        if (_count == _items.Length && _items.Length < Limit)
            Grow();
        if (_count < _items.Length)
        {
            _items[(_first + _count) % _items.Length] = play;
            _count++;
            return;
        }
        // Full: the oldest entry makes room.
        _items[_first] = play;
        _first = (_first + 1) % _items.Length;
    }

    public int CountOf(AudioClip clip)
    {
        var found = 0;
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_items[(_first + i) % _items.Length].Clip, clip))
                found++;
        }
        return found;
    }

    public void Clear()
    {
        Array.Clear(_items);
        _first = 0;
        _count = 0;
    }

    public IEnumerator<AudioPlay> GetEnumerator()
    {
        for (var i = 0; i < _count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Growth happens only while the ring has never wrapped (it wraps only at the limit), so the
    // entries are still in order from the start.
    private void Grow()
    {
        var grown = new AudioPlay[Math.Min(Limit, Math.Max(8, _items.Length * 2))];
        Array.Copy(_items, grown, _count);
        _items = grown;
        _first = 0;
    }
}
