using Blockyard.Content.Sound;

namespace Blockyard.Content.Registry;

/// <summary>Registers everything Content makes with the engine's resource registry.</summary>
public static class GameResources
{
    /// <summary>
    /// Registers every resource of <see cref="ResourceCatalog"/>: pictures, block materials and block
    /// meshes are made now (a few milliseconds), models, sounds and music on first load. Sets of sound
    /// variants resolve to arrays of the registry's own clips, so a clip is made once however it is reached.
    /// </summary>
    public static void RegisterAll(ResourceRegistry registry)
    {
        foreach (var entry in ResourceCatalog.Entries)
        {
            if (entry.Eager)
                registry.Register(entry.Path, entry.Make());
            else
                registry.RegisterLazy(entry.Path, entry.Make);
        }
        foreach (var set in SoundLibrary.Sets)
            RegisterSet(registry, set);
        RegisterSet(registry, MusicLibrary.Hubs);
        foreach (var (alias, target) in ResourceCatalog.Aliases)
            registry.RegisterLazy(alias, () => registry.Require<object>(target));
    }

    /// <summary>Every path <see cref="RegisterAll"/> registers, with its kind.</summary>
    public static IReadOnlyList<(string Path, ResourceKind Kind)> Paths()
    {
        var paths = new List<(string, ResourceKind)>();
        foreach (var entry in ResourceCatalog.Entries)
            paths.Add((entry.Path, entry.Kind));
        foreach (var set in SoundLibrary.Sets)
            paths.Add((set.Path, ResourceKind.SoundArray));
        paths.Add((MusicLibrary.Hubs.Path, ResourceKind.MusicArray));
        foreach (var (alias, target) in ResourceCatalog.Aliases)
            paths.Add((alias, paths.Find(p => p.Item1 == target).Item2));
        return paths;
    }

    private static void RegisterSet(ResourceRegistry registry, SoundSet set) =>
        registry.RegisterLazy(set.Path, () =>
        {
            var clips = new AudioClip[set.Members.Count];
            for (var i = 0; i < clips.Length; i++)
                clips[i] = registry.Require<AudioClip>(set.Members[i]);
            return clips;
        });
}
