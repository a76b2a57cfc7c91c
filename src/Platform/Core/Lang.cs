namespace Blockyard.Platform;

/// <summary>
/// The game's words in every language it speaks: one table of key to text per language, the
/// language in use, and a version that moves on each change so labels know to read their text again.
/// A key missing from the language in use falls back to Chinese, then to the key itself, so a gap
/// shows as a readable key and never as a blank or a crash.
/// </summary>
public static class Lang
{
    public const string Chinese = "zh";
    public const string English = "en";

    /// <summary>The languages in the order the settings offer them.</summary>
    public static readonly IReadOnlyList<string> Languages = [Chinese, English];

    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> Tables = new(StringComparer.Ordinal);
    private static IReadOnlyDictionary<string, string> _current = new Dictionary<string, string>();
    private static IReadOnlyDictionary<string, string> _fallback = new Dictionary<string, string>();

    public static string Current { get; private set; } = Chinese;

    /// <summary>Moves on every change of language or table; a label compares it with the one it last read.</summary>
    public static int Version { get; private set; }

    /// <summary>Raised after the language changes, for texts built from several pieces.</summary>
    public static event Action? Changed;

    /// <summary>Installs (or replaces) the table of one language.</summary>
    public static void Install(string language, IReadOnlyDictionary<string, string> table)
    {
        Tables[language] = table;
        Refresh();
    }

    /// <summary>The table of a language, or null when none was installed.</summary>
    public static IReadOnlyDictionary<string, string>? Table(string language) => Tables.GetValueOrDefault(language);

    /// <summary>Switches to a language; an unknown one keeps the language in use and returns false.</summary>
    public static bool Use(string language)
    {
        if (!Languages.Contains(language))
            return false;
        if (language == Current)
            return true;
        Current = language;
        Refresh();
        Changed?.Invoke();
        return true;
    }

    /// <summary>The text of a key in the language in use.</summary>
    public static string T(string key) =>
        _current.TryGetValue(key, out var text) || _fallback.TryGetValue(key, out text) ? text : key;

    /// <summary>The text of a key with its "{0}"-style holes filled, for texts with numbers or names in them.</summary>
    public static string F(string key, params object?[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, T(key), args);

    private static void Refresh()
    {
        _current = Tables.GetValueOrDefault(Current) ?? new Dictionary<string, string>();
        _fallback = Tables.GetValueOrDefault(Chinese) ?? new Dictionary<string, string>();
        Version++;
    }
}
