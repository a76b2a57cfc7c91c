/*
 * Checks that the game's resource paths lead to usable objects of the right type. Each test fills
 * a new ResourceRegistry with GameResources.RegisterAll before it loads anything, so no test sees
 * what another has loaded into its registry. The paths come from the game's own lists, and IsKind
 * decides whether a loaded object fits the kind declared for it.
 */
using Blockyard.Content.Registry;
using Blockyard.Content;

namespace Blockyard.Game.Tests.Art;

public sealed class ResourceTests
{
    [Fact]
    public void EveryRegisteredPathResolvesToItsKind()
    {
        var registry = new ResourceRegistry();
        GameResources.RegisterAll(registry);
        var paths = GameResources.Paths();
        // Rules out a path listed twice. Only then does the equal count on the next line mean that
        // the registry holds one entry for each listed path.
        Assert.Equal(paths.Count, paths.Select(p => p.Path).Distinct().Count());
        Assert.Equal(paths.Count, registry.Paths.Count());
        foreach (var (path, kind) in paths)
        {
            // Loaded as a plain object so that one loop serves all kinds; IsKind then judges the
            // real type.
            var resource = registry.Load<object>(path);
            Assert.True(resource != null, $"'{path}' resolves to nothing");
            Assert.True(IsKind(resource!, kind), $"'{path}' is a {resource!.GetType().Name}, not a {kind}");
        }
    }

    [Fact]
    public void TheGamesOwnPathsAreAllRegistered()
    {
        var registry = new ResourceRegistry();
        GameResources.RegisterAll(registry);
        // This asks only whether the paths are known; the three loads after it also check the type
        // of one material, one sprite and one clip.
        Assert.All(ResourceCatalog.GamePaths, path => Assert.True(registry.Contains(path), $"'{path}' is not registered"));
        Assert.IsType<Material>(registry.Load<object>("BlockMaterial/Materials/magama"));
        Assert.IsType<Sprite>(registry.Load<object>("Sprite/HeartSprite/Empty"));
        Assert.IsType<AudioClip>(registry.Load<object>("Sound/Plants/GB/GB发射"));
    }

    // Every sound a component or template asks for by path: a missing one would play silence.
    [Fact]
    public void EverySoundTheCreaturesAndTheCharacterLoadIsRegistered()
    {
        var registry = new ResourceRegistry();
        GameResources.RegisterAll(registry);
        // A path that loads as null counts as missing. All of them are gathered first, so a single
        // failure lists every one.
        var missing = PlayerSoundPaths.All().Concat(CreatureSoundPaths.All())
            .Where(path => registry.Load<AudioClip>(path) == null).ToList();
        Assert.True(missing.Count == 0, "not registered: " + string.Join(", ", missing));
    }

    [Fact]
    public void SetsAndAliasesShareTheClipsOfTheirMembers()
    {
        var registry = new ResourceRegistry();
        GameResources.RegisterAll(registry);
        var steps = registry.Require<AudioClip[]>("Sound/Step/Grass");
        Assert.Equal(4, steps.Length);
        // Clip names count from 1 and the array from 0, so "Grass/2" is steps[1]. Assert.Same
        // compares references: an equal copy of the clip would fail.
        Assert.Same(registry.Require<AudioClip>("Sound/Step/Grass/2"), steps[1]);
        // The two paths differ only in the case of "Idle", and both must give the same clip.
        Assert.Same(registry.Require<AudioClip>("Sound/Zombie/Idle/1"), registry.Require<AudioClip>("Sound/Zombie/idle/1"));
        Assert.Same(registry.Require<AudioClip>("Sound/Card/NotReady"), registry.Require<AudioClip>("Sound/UI/CardNo"));
        var hubs = registry.Require<AudioClip[]>("Music/Hub");
        Assert.Equal(4, hubs.Length);
        Assert.All(hubs, clip => Assert.Equal(44100, clip.SampleRate));
    }

    [Fact]
    public void ModelsAndSoundsWaitUntilFirstLoaded()
    {
        var registry = new ResourceRegistry();
        GameResources.RegisterAll(registry);
        // Taken from the Eager flags in the catalogue: the entries without the flag are the ones
        // that wait.
        var lazy = ResourceCatalog.Entries.Where(e => !e.Eager).Select(e => e.Path).ToHashSet();
        Assert.Contains("Model/Zombie", lazy);
        Assert.Contains("Music/Day", lazy);
        Assert.Contains("Sound/pop", lazy);
        Assert.DoesNotContain("Sprite/EmptyCard", lazy);
        // Two loads of a model give the one template to spawn copies of.
        Assert.Same(registry.Require<GameObject>("Model/Zombie"), registry.Require<GameObject>("Model/Zombie"));
    }

    /// <summary>
    /// Every pattern also rejects null. Sprite and mesh arrays are checked member by member, while
    /// sound arrays need only two or more clips and are not waited for. A single sound blocks until
    /// its clip is ready, for a minute at most, and FrameCount is read only after that; a clip
    /// still not ready gives false. A new ResourceKind fails here until it gets a line of its own.
    /// </summary>
    private static bool IsKind(object resource, ResourceKind kind) => kind switch
    {
        ResourceKind.Texture => resource is Texture { Width: > 0 },
        ResourceKind.Sprite => resource is Sprite { Rect.Width: > 0 },
        ResourceKind.SpriteArray => resource is Sprite[] { Length: > 0 } sprites && sprites.All(s => s != null),
        ResourceKind.Material => resource is Material { MainTexture: not null },
        ResourceKind.Mesh => resource is Mesh { Boxes.Count: > 0 },
        ResourceKind.MeshArray => resource is Mesh[] { Length: > 0 } meshes && meshes.All(m => m.Boxes.Count > 0),
        ResourceKind.Model => resource is GameObject { Engine: null },
        // Sounds and tunes render in the background: the clip is handed out at once and filled in when done.
        ResourceKind.Sound or ResourceKind.Music => resource is AudioClip { Channels: 1 } clip && clip.Ready.Wait(TimeSpan.FromMinutes(1)) && clip.FrameCount > 0,
        ResourceKind.SoundArray or ResourceKind.MusicArray => resource is AudioClip[] { Length: > 1 },
        _ => false,
    };
}
