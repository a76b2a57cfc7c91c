using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>Reads the walker's place that a hub keeps in the store.</summary>
public static class HubPlace
{
    /// <summary>The stored position for the hub scene, or NaN in every part when there is none.</summary>
    public static Vec3 Saved(KeyValueStore store, string hub)
    {
        var key = OverWorld_STEVE.KeyPrefix + hub;
        return store.HasKey(key) && OverWorld_STEVE.PlayerData.TryFromJson(store.GetString(key), out var data) ? data.Pos : new Vec3(float.NaN);
    }
}
