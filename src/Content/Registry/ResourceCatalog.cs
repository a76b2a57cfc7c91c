/*
 * Lists resources as entries that pair a path and a kind with a factory, and keeps a second list
 * of alias names that point at those paths. Build gathers pictures, materials, meshes, models and
 * sounds on the first read of Entries, without running the factories. GameResources.RegisterAll
 * then walks the list, calling the factory at once for eager entries and storing it for the rest.
 * The arrays of sound variants are not listed here; GameResources takes them from the sound and
 * music libraries.
 */
using Blockyard.Content.Art;
using Blockyard.Content.Sound;

namespace Blockyard.Content.Registry;

/// <summary>
/// The list of every resource Content provides, in one place: the paths the game's components load
/// by name ("Sound/pop", "Sprite/EmptyCard", "BlockMaterial/Materials/Soul_sand"...) and our own
/// ("Model/Zombie", "Sound/Step/Grass/2", "Music/Day"...). Small pictures and materials are made at
/// start-up; models, sounds and music when first loaded.
/// </summary>
public static class ResourceCatalog
{
    /// <summary>
    /// Build runs once, on the first read of Entries, and later reads get the same list. An
    /// exception thrown by Build is kept too and thrown again on each later read.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<ResourceEntry>> Built = new(Build);

    public static IReadOnlyList<ResourceEntry> Entries => Built.Value;

    /// <summary>The paths that the game's own components load by name; each must be registered.</summary>
    public static IReadOnlyList<string> GamePaths { get; } =
    [
        "Sound/pop", "Sound/click", "Sound/plant", "Sound/plantgrow", "Sound/break",
        "Sound/Plants/Peashooter/ignite", "Sound/Enderman/portal", "Sound/Enderman/portal2",
        "Sound/GARDOSOUND/firepea", "Sound/Plants/GB/GB发射", "Sound/Player/EatFull", "Sound/Player/drink",
        "Sound/Player/eat1", "Sound/Player/eat2", "Sound/Player/eat3", "Sound/TessarockSound/dig/grass2",
        "Sound/TessarockSound/fire/ignite",
        "Sound/TessarockSound/mob/player/attack/strong1", "Sound/TessarockSound/mob/player/attack/strong2",
        "Sound/TessarockSound/mob/player/attack/strong3", "Sound/TessarockSound/mob/player/attack/strong4",
        "Sound/TessarockSound/mob/player/attack/strong5", "Sound/TessarockSound/mob/player/attack/strong6",
        "strong3",
        "Sprite/EmptyCard", "Sprite/Card2",
        "BlockMaterial/Materials/Soul_sand", "BlockMaterial/Materials/Soul_soil",
        "BlockMaterial/Materials/magama", "BlockMaterial/Materials/netherBrick",
    ];

    /// <summary>
    /// Other names the game's templates load some resources by, each resolving to the same object as
    /// the resource it names: the battle and shell templates' sounds, and the creature voices, which
    /// the creature templates look up by monster as "Sound/Zombie/idle/1".
    /// </summary>
    public static IReadOnlyList<(string Alias, string Target)> Aliases { get; } = MakeAliases();

    /// <summary>
    /// Order matters little for loading, since RegisterAll looks a target up only when its alias is
    /// loaded. GameResources.Paths, however, copies the kind from the paths gathered so far, so a
    /// target must be an entry, a set or an earlier alias.
    /// </summary>
    private static List<(string, string)> MakeAliases()
    {
        // Pairs here may differ only in letter case, as the first does, so the spelling of both
        // sides must be kept exactly. Several names may share one target: the player's and the
        // skeleton's bow both lead to "Sound/Bow/Shoot".
        var aliases = new List<(string, string)>
        {
            ("Sound/Click", "Sound/click"),
            ("Sound/Music/Title", "Music/Title"),
            ("Sound/Music/Win", "Sound/Jingle/Win"),
            ("Sound/readysetplant", "Sound/Wave/ReadySetPlant"),
            ("Sound/siren", "Sound/Wave/Siren"),
            ("Sound/points", "Sound/Sun/Pickup"),
            ("Sound/Plant1", "Sound/Plant/1"),
            ("Sound/Plant2", "Sound/Plant/2"),
            ("Sound/UI/CardPick", "Sound/Card/Pick"),
            ("Sound/UI/CardPut", "Sound/Card/PutBack"),
            ("Sound/UI/CardNo", "Sound/Card/NotReady"),
            ("Sound/UI/Start", "Sound/Ui/Start"),
            ("Sound/UI/Shovel", "Sound/Shovel/Arm"),
            ("Sound/UI/Dig", "Sound/Shovel/Dig"),
            ("Sound/Plants/Peashooter/shoot", "Sound/Pea/Shoot"),
            ("Sound/Plants/Peashooter/hit/1", "Sound/Pea/Hit/1"),
            ("Sound/Plants/Peashooter/hit/2", "Sound/Pea/Hit/2"),
            ("Sound/Plants/Peashooter/firehit", "Sound/Pea/FireHit"),
            ("Sound/Plants/SoulSand/hit", "Sound/Pea/SoulHit"),
            ("Sound/Plants/break/1", "Sound/Plant/Hit/1"),
            ("Sound/Plants/break/2", "Sound/Plant/Hit/2"),
            ("Sound/Plants/death", "Sound/Plant/Death"),
            ("Sound/Zombie/fall/1", "Sound/Zombie/FallDown"),
            ("Sprite/Shovel", "Sprite/Ui/Shovel"),
            ("Sprite/GridGreen", "Sprite/Ui/CellPlant"),
            ("Sprite/GridRed", "Sprite/Ui/CellAim"),
            // The battle character, its items, the TNT and the blasts.
            ("Sound/Player/hurt1", "Sound/Player/Hurt/1"),
            ("Sound/Player/hurt2", "Sound/Player/Hurt/2"),
            ("Sound/Player/swing1", "Sound/Sword/Swing/1"),
            ("Sound/Player/swing2", "Sound/Sword/Swing/2"),
            ("Sound/Player/step/grass1", "Sound/Step/Grass/1"),
            ("Sound/Player/step/grass2", "Sound/Step/Grass/2"),
            ("Sound/Player/step/stone1", "Sound/Step/Stone/1"),
            ("Sound/Player/step/stone2", "Sound/Step/Stone/2"),
            ("Sound/Player/step/sand1", "Sound/Step/SoulSand/1"),
            ("Sound/Player/step/sand2", "Sound/Step/SoulSand/2"),
            ("Sound/Player/bow", "Sound/Bow/Shoot"),
            ("Sound/TessarockSound/random/fuse", "Sound/TNT/Fuse"),
            ("Sound/TessarockSound/random/explode1", "Sound/Explosion/1"),
            ("Sound/TessarockSound/random/explode2", "Sound/Explosion/2"),
            ("Sound/Creeper/hiss", "Sound/Creeper/Fuse"),
            // What the skeleton's arrows and the crossbow piglin's bolts sound like leaving and striking.
            ("Sound/Skeleton/bow", "Sound/Bow/Shoot"),
            ("Sound/PigLin/crossbow", "Sound/Crossbow/Shoot"),
            ("Sound/Arrow/hit", "Sound/Bow/Hit"),
        };
        // The monsters' voices, and the sound of each one's blow.
        foreach (var (folder, ours, attack) in new[]
        {
            ("Zombie", "Zombie", "Sound/Chomp/1"),
            ("BloodZombie", "BloodZombie", "Sound/Chomp/2"),
            ("Spider", "Spider", "Sound/Chomp/3"),
            ("WitherSkeleton", "WitherSkeleton", "Sound/Sword/Swing/2"),
            ("PigLin", "Piglin", "Sound/Sword/Hit"),
            ("Creeper", "Creeper", "Sound/Creeper/Fuse"),
            ("ZombiePig", "ZombiePig", "Sound/Sword/Hit"),
            ("HogLin", "Hoglin", "Sound/Hoglin/Gore"),
            ("BrutePigLin", "Brute", "Sound/TessarockSound/mob/player/attack/strong3"),
            ("Skeleton", "Skeleton", "Sound/Bow/Hit"),
            ("Enderman", "Enderman", "Sound/Sword/Hit"),
            ("Slime", "Slime", "Sound/Slime/Slap"),
            ("Blaze", "Blaze", "Sound/Fireball/Launch"),
            ("Ghast", "Ghast", "Sound/Ghast/Hurt/2"),
            ("GiantZombie", "GiantZombie", "Sound/GiantZombie/Thump"),
            ("Wither", "Wither", "Sound/Wither/Shoot"),
        })
        {
            // The two names of a monster can differ, so each side uses its own: the PigLin row
            // turns "Sound/PigLin/idle/1" into "Sound/Piglin/Idle/1". Sixteen rows with six names
            // each add 96 aliases, and a new row needs all of its targets to exist.
            aliases.Add(($"Sound/{folder}/idle/1", $"Sound/{ours}/Idle/1"));
            aliases.Add(($"Sound/{folder}/idle/2", $"Sound/{ours}/Idle/2"));
            aliases.Add(($"Sound/{folder}/hurt/1", $"Sound/{ours}/Hurt/1"));
            aliases.Add(($"Sound/{folder}/hurt/2", $"Sound/{ours}/Hurt/2"));
            // The game's name carries a number but the target does not, as each monster has a
            // single death sound.
            aliases.Add(($"Sound/{folder}/death/1", $"Sound/{ours}/Death"));
            // The blow is given as a whole path, not built from the monster's name, because
            // monsters share them: "Sound/Sword/Hit" serves PigLin, ZombiePig and Enderman.
            aliases.Add(($"Sound/{folder}/attack/1", attack));
        }
        return aliases;
    }

    /// <summary>
    /// The order of these calls is the order in which RegisterAll registers the entries and runs
    /// the eager factories.
    /// </summary>
    private static List<ResourceEntry> Build()
    {
        var entries = new List<ResourceEntry>();
        AddPictures(entries);
        AddMaterials(entries);
        AddMeshes(entries);
        // The catalog's own factory is passed on as it is. The entry is not marked eager, so a
        // model is built when its path is first loaded.
        foreach (var (name, make) in ModelCatalog.All)
            entries.Add(new ResourceEntry($"Model/{name}", ResourceKind.Model, make));
        AddSounds(entries);
        return entries;
    }

    /// <summary>
    /// Except for the default skin, these entries are eager, so the pictures are ready as soon as
    /// RegisterAll returns.
    /// </summary>
    private static void AddPictures(List<ResourceEntry> entries)
    {
        // The hearts belong to the character's part of the registration (PlayerHud).
        foreach (var name in InterfaceSprites.Names.Where(n => !PlayerHud.Hearts.ContainsKey("Sprite/" + n)))
        {
            // The filter above compares full paths, hence the "Sprite/" prefix. Without it the
            // heart pictures would be listed here as well as in PlayerHud.Register, and one path
            // would have two registrations.
            var sprite = name;
            entries.Add(new ResourceEntry($"Sprite/{sprite}", ResourceKind.Sprite, () => InterfaceSprites.Get(sprite), Eager: true));
        }
        entries.Add(new ResourceEntry("Sprite/Items", ResourceKind.SpriteArray, ItemIcons.All, Eager: true));
        for (var stage = 0; stage < CrackTextures.StageCount; stage++)
        {
            // The copy is needed: the factories run after Build has finished, when the shared loop
            // counter already equals StageCount, so each would otherwise ask for a stage past the
            // last one.
            var s = stage;
            entries.Add(new ResourceEntry($"Sprite/BlockBreak/{s}", ResourceKind.Sprite, () => CrackSprites.Stage(s), Eager: true));
        }
        // The parent path gives the whole array, while a number after it, such as
        // "Sprite/BlockBreak/0", gives a single stage.
        entries.Add(new ResourceEntry("Sprite/BlockBreak", ResourceKind.SpriteArray, CrackSprites.All, Eager: true));
        // The texture properties are read inside the lambdas, so listing them makes nothing yet.
        entries.Add(new ResourceEntry("Texture/Icons/Items", ResourceKind.Texture, () => ItemIcons.Texture, Eager: true));
        entries.Add(new ResourceEntry("Texture/Icons/Interface", ResourceKind.Texture, () => InterfaceSprites.Texture, Eager: true));
        entries.Add(new ResourceEntry("Texture/Icons/BlockBreak", ResourceKind.Texture, () => CrackSprites.Texture, Eager: true));
        foreach (var kind in BlockLooks.All)
        {
            var k = kind;
            entries.Add(new ResourceEntry($"Texture/Block/{k}", ResourceKind.Texture, () => BlockLooks.Texture(k), Eager: true));
        }
        // Left lazy, unlike the other pictures, so the skin is read only when something loads it.
        entries.Add(new ResourceEntry("Texture/Skin/Gardener", ResourceKind.Texture, () => PlayerModel.DefaultSkin));
    }

    private static void AddMaterials(List<ResourceEntry> entries)
    {
        foreach (var kind in BlockLooks.All)
        {
            var k = kind;
            // The path ends in the enum member's name, so renaming a BlockKind member also changes
            // its material and texture paths.
            entries.Add(new ResourceEntry($"Material/Block/{k}", ResourceKind.Material, () => BlockLooks.Material(k), Eager: true));
        }
        // The nether cells' materials, by the names the lawn cells load them with.
        entries.Add(new ResourceEntry("BlockMaterial/Materials/Soul_sand", ResourceKind.Material, () => BlockLooks.Material(BlockKind.SoulSand), Eager: true));
        entries.Add(new ResourceEntry("BlockMaterial/Materials/Soul_soil", ResourceKind.Material, () => BlockLooks.Material(BlockKind.SoulSoil), Eager: true));
        // The spelling "magama" is the one GamePaths lists and must stay, although the enum member
        // is Magma.
        entries.Add(new ResourceEntry("BlockMaterial/Materials/magama", ResourceKind.Material, () => BlockLooks.Material(BlockKind.Magma), Eager: true));
        entries.Add(new ResourceEntry("BlockMaterial/Materials/netherBrick", ResourceKind.Material, () => BlockLooks.Material(BlockKind.NetherBrick), Eager: true));
        // Taken from the small mushroom's own box, so the awake look follows the model, while the
        // asleep one is a separate material.
        entries.Add(new ResourceEntry("Material/SunMushroom/Awake", ResourceKind.Material, () => PlantModels.SunMushroomSmallBox.Material));
        entries.Add(new ResourceEntry("Material/SunMushroom/Asleep", ResourceKind.Material, () => PlantModels.SunMushroomAsleep));
        entries.Add(new ResourceEntry("Material/Items/Held", ResourceKind.Material, () => HeldItem.Material));
    }

    private static void AddMeshes(List<ResourceEntry> entries)
    {
        // The player and armour entries hold arrays of meshes and wait for their first load; the
        // two block meshes at the end are single and eager.
        entries.Add(new ResourceEntry("Mesh/Player/Classic", ResourceKind.MeshArray, () => PlayerModel.MeshData));
        entries.Add(new ResourceEntry("Mesh/Player/Slim", ResourceKind.MeshArray, () => PlayerModel.SlimMeshData));
        // The Legacy entries pass the skin layout explicitly, so the build and the layout together
        // choose among four player paths. Armour varies by build alone.
        entries.Add(new ResourceEntry("Mesh/Player/Classic/Legacy", ResourceKind.MeshArray, () => PlayerModel.Meshes(slim: false, SkinLayout.Legacy)));
        entries.Add(new ResourceEntry("Mesh/Player/Slim/Legacy", ResourceKind.MeshArray, () => PlayerModel.Meshes(slim: true, SkinLayout.Legacy)));
        entries.Add(new ResourceEntry("Mesh/Armor/Classic", ResourceKind.MeshArray, () => PlayerArmor.Meshes(slim: false)));
        entries.Add(new ResourceEntry("Mesh/Armor/Slim", ResourceKind.MeshArray, () => PlayerArmor.Meshes(slim: true)));
        entries.Add(new ResourceEntry("Mesh/Block/Cell", ResourceKind.Mesh, () => BlockModels.CellMesh, Eager: true));
        entries.Add(new ResourceEntry("Mesh/Block/Tnt", ResourceKind.Mesh, () => BlockModels.TntMesh, Eager: true));
    }

    private static void AddSounds(List<ResourceEntry> entries)
    {
        // Each recipe's path serves as both the resource path and the key for SoundClips.Get, so a
        // recipe added to the library is listed here without further work.
        foreach (var recipe in SoundLibrary.Sounds)
        {
            var r = recipe;
            entries.Add(new ResourceEntry(r.Path, ResourceKind.Sound, () => SoundClips.Get(r.Path)));
        }
        // Only the path is needed, so the second part of each tune is dropped; MusicClips.Get
        // finds the tune again by its path on first load.
        foreach (var (path, _) in MusicLibrary.Tunes)
        {
            var p = path;
            entries.Add(new ResourceEntry(p, ResourceKind.Music, () => MusicClips.Get(p)));
        }
    }
}
