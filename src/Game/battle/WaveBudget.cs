namespace Blockyard.Game;

/// <summary>
/// Proves that a wave's budget can always be met by the random fill: from every partial sum the fill
/// can reach with the values allowed in that wave, the rest of the budget can still be completed
/// exactly. Data that passes can never leave the fill drawing forever.
/// </summary>
public static class WaveBudget
{
    /// <summary>The values of the templates allowed in a wave (first wave 0 means every wave).</summary>
    public static List<int> AllowedValues(int wave, IReadOnlyList<int> values, IReadOnlyList<int> appearWaves)
    {
        var allowed = new List<int>();
        for (var j = 0; j < values.Count; j++)
        {
            var first = j < appearWaves.Count ? appearWaves[j] : 0;
            if ((first == 0 || first <= wave) && values[j] >= 1 && !allowed.Contains(values[j]))
                allowed.Add(values[j]);
        }
        allowed.Sort();
        return allowed;
    }

    /// <summary>
    /// Returns null when the budget can always be completed; otherwise the smallest partial sum the
    /// fill can reach from which no mix of the allowed values completes it.
    /// </summary>
    public static int? FindDeadEnd(int budget, IReadOnlyList<int> allowed)
    {
        if (budget <= 0)
            return null;
        var completes = new bool[budget + 1];
        completes[budget] = true;
        for (var s = budget - 1; s >= 0; s--)
        {
            foreach (var v in allowed)
            {
                if (s + v <= budget && completes[s + v])
                {
                    completes[s] = true;
                    break;
                }
            }
        }
        var reached = new bool[budget + 1];
        reached[0] = true;
        for (var s = 0; s <= budget; s++)
        {
            if (!reached[s])
                continue;
            if (!completes[s])
                return s;
            foreach (var v in allowed)
            {
                if (s + v <= budget)
                    reached[s + v] = true;
            }
        }
        return null;
    }
}
