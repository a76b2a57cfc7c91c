using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Blockyard.Game;

/// <summary>
/// Every record we keep as JSON goes through here: a record becomes one compact text under one key of
/// the key-value store (its fields by name, in declaration order: {"Width":1920,"Height":1080,"IsFullScreen":true}),
/// and saving one always ends with the store on disk.
/// </summary>
public static class SaveSystem
{
    /// <summary>Stores the record's JSON under <paramref name="key"/> and flushes the store.</summary>
    public static void SaveByPref<T>(KeyValueStore store, string key, T record, JsonTypeInfo<T> type)
    {
        store.SetString(key, JsonSerializer.Serialize(record, type));
        store.Flush();
    }

    /// <summary>
    /// The record stored under <paramref name="key"/>: fields it does not know are passed over and
    /// missing ones keep their defaults. False, with a fresh record, when there is none or its text is damaged.
    /// </summary>
    public static bool TryLoadByPref<T>(KeyValueStore store, string key, JsonTypeInfo<T> type, out T record) where T : class, new()
    {
        record = new T();
        var text = store.GetString(key);
        if (text.Length == 0)
            return false;
        try
        {
            if (JsonSerializer.Deserialize(text, type) is not { } read)
                return false;
            record = read;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The text stored under <paramref name="key"/>, empty when there is none.</summary>
    public static string LoadByPref(KeyValueStore store, string key) => store.GetString(key);
}
