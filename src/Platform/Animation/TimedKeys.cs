namespace Blockyard.Platform;

/// <summary>A key that sits at a time on a curve.</summary>
internal interface ITimedKey
{
    float Time { get; }
}

/// <summary>Keys kept in time order: where a new key goes, and which segment a time falls in.</summary>
internal static class TimedKeys
{
    /// <summary>Adds a key in time order; a key at a time that already has one replaces it.</summary>
    public static void Insert<T>(List<T> keys, T key) where T : struct, ITimedKey
    {
        var index = keys.Count;
        while (index > 0 && keys[index - 1].Time > key.Time)
            index--;
        if (index > 0 && keys[index - 1].Time == key.Time)
            keys[index - 1] = key;
        else
            keys.Insert(index, key);
    }

    /// <summary>
    /// The last key at or before <paramref name="time"/>, for a time strictly inside the keys (the
    /// caller handles the ends), so the answer lies in [0, count - 2].
    /// </summary>
    public static int LastAtOrBefore<T>(List<T> keys, float time) where T : struct, ITimedKey
    {
        var low = 0;
        var high = keys.Count - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >>> 1;
            if (keys[middle].Time <= time)
                low = middle;
            else
                high = middle;
        }
        return low;
    }
}
