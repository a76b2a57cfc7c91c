namespace Blockyard.Content;

/// <summary>
/// What a label shows: a key into the language tables, whose text follows the language in use, or a
/// fixed string that reads the same in every language (a number, a name, a text filled in at run time).
/// A plain string is a fixed one; <see cref="Key"/> makes a keyed one.
/// </summary>
internal readonly record struct Words(string? TableKey, string Fixed)
{
    public static Words Key(string key) => new(key, "");

    public static implicit operator Words(string text) => new(null, text);

    /// <summary>Puts these words on the label: its key, or its fixed value.</summary>
    public void ShowOn(Text text)
    {
        if (TableKey != null)
            text.Key = TableKey;
        else
            text.Value = Fixed;
    }
}
