namespace Blockyard.Game;

/// <summary>
/// Every record we keep as JSON goes through here: a record becomes one text under one key of the
/// key-value store, and saving one always ends with the store on disk.
/// </summary>
public static class SaveSystem
{
    /// <summary>Stores the record's JSON (by field names) under <paramref name="key"/> and flushes the store.</summary>
    public static void SaveByPref(KeyValueStore store, string key, object record)
    {
        store.SetString(key, FlatJson.ToJson(record));
        store.Flush();
    }

    /// <summary>The text stored under <paramref name="key"/>, empty when there is none.</summary>
    public static string LoadByPref(KeyValueStore store, string key) => store.GetString(key);
}
