/*
 * Pairs each effect's resource path with the function that renders its samples, and groups some
 * paths into named sets. The static constructor runs the Add methods once, and they fill two
 * private lists through One and Variants, or append directly where a set is listed by hand or a
 * recipe is marked IsJingle. Nothing is rendered here: recipes hold delegates, which SoundClips
 * wraps in pending clips keyed by path. Paths must differ, with case counting, because that
 * dictionary keeps only the last recipe given for a repeated path.
 */
namespace Blockyard.Content.Sound;

/// <summary>
/// Every effect sound by resource path: the paths the game's components load ("Sound/pop",
/// "Sound/Player/eat1", ...) and our own names for the clips that scene data hands to components
/// ("Sound/Zombie/Idle/2", "Sound/Step/Grass", ...). Sets of variants are listed in <see cref="Sets"/>.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Filled only while the static constructor runs. Its order is the order in which
    /// SoundClips.PrefetchAll hands clips to the render queue, so moving a registration moves its
    /// place in the background work.
    /// </summary>
    private static readonly List<SoundRecipe> RecipeList = [];
    private static readonly List<SoundSet> SetList = [];

    /// <summary>
    /// Runs before the first read of Sounds or Sets, so callers see both lists complete. The
    /// constants are compiled into their users and do not trigger it. An exception in any step
    /// surfaces as a TypeInitializationException and leaves the whole library unusable for the rest
    /// of the process.
    /// </summary>
    static SoundLibrary()
    {
        AddInterface();
        AddGarden();
        AddMonsters();
        AddPlayer();
        AddWorld();
    }

    /// <summary>The set of the nether battles' ambient rumbles.</summary>
    public const string NetherAmbience = "Sound/Nether/Ambience";

    /// <summary>The chainsaw of the figure that runs across a won boss fight's lawn: its start and its run.</summary>
    public const string ChainSawStart = "Sound/ChainSaw/Start";
    /// <summary>
    /// Used both to register the recipe in AddWorld and as the key for lookups, so the two cannot
    /// drift apart. SoundClips.Get throws on a path that has no recipe.
    /// </summary>
    public const string ChainSawRun = "Sound/ChainSaw/Run";

    /// <summary>
    /// The live list behind a read-only interface, not a copy.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> Sounds => RecipeList;

    /// <summary>
    /// A set holds member paths, not recipes. The path of a set made by Variants is not itself
    /// registered as a sound, so only its members can be passed to SoundClips.Get:
    /// "Sound/Zombie/Idle/1" works, while "Sound/Zombie/Idle" throws.
    /// </summary>
    public static IReadOnlyList<SoundSet> Sets => SetList;

    private static void AddInterface()
    {
        One("Sound/click", InterfaceSounds.Click);
        One("Sound/Ui/Hover", InterfaceSounds.Hover);
        One("Sound/Ui/Tab", InterfaceSounds.Tab);
        One("Sound/Ui/Start", InterfaceSounds.Start);
        // The lambda fixes the variant, since One takes a function without arguments. This path
        // and the pickup below share one recipe method and differ only in the number passed.
        One("Sound/pop", () => InterfaceSounds.Pop(0));
        One("Sound/Item/Pickup", () => InterfaceSounds.Pop(1));
        One("Sound/Card/Pick", InterfaceSounds.CardPick);
        One("Sound/Card/PutBack", InterfaceSounds.CardPutBack);
        One("Sound/Card/NotReady", InterfaceSounds.CardNotReady);
        One("Sound/Shovel/Arm", InterfaceSounds.ShovelArm);
        One("Sound/Shovel/Dig", InterfaceSounds.ShovelDig);
        // Arrays the seed bank and the shovel take as they are: card added then removed; arm then dig.
        SetList.Add(new SoundSet("Sound/Card", ["Sound/Card/Pick", "Sound/Card/PutBack"]));
        SetList.Add(new SoundSet("Sound/Shovel", ["Sound/Shovel/Arm", "Sound/Shovel/Dig"]));
    }

    private static void AddGarden()
    {
        // Differs from the set "Sound/Plant" on the next line only by the case of one letter, so
        // the lookup must stay case-sensitive. It renders the same variant as "Sound/Plant/2",
        // because Variants passes 1 to its second member, but it gets a clip of its own.
        One("Sound/plant", () => GardenSounds.Plant(1));
        Variants("Sound/Plant", 3, GardenSounds.Plant);
        One("Sound/plantgrow", GardenSounds.PlantGrow);
        One("Sound/Pea/Shoot", GardenSounds.PeaShoot);
        Variants("Sound/Pea/Hit", 3, GardenSounds.PeaHit);
        One("Sound/Pea/FireHit", GardenSounds.PeaFireHit);
        One("Sound/Pea/SoulHit", GardenSounds.SoulHit);
        Variants("Sound/Plant/Hit", 2, GardenSounds.PlantHit);
        One("Sound/Plant/Death", GardenSounds.PlantDeath);
        One("Sound/GARDOSOUND/firepea", GardenSounds.FireBurn);
        One("Sound/Plants/Peashooter/ignite", GardenSounds.Ignite);
        Variants("Sound/Chomp", 3, GardenSounds.Chomp);
        One("Sound/break", GardenSounds.ItemBreak);
        One("Sound/Sun/Pickup", GardenSounds.SunPickup);
        // Throw scales its pitches by 1 + variant * 0.1, giving 1.0 and 1.1 here, and seeds its
        // sketch with 61 + variant. A third variant would use seed 63, which is also the seed of
        // the first vine creak.
        Variants("Sound/Pitcher/Throw", 2, LobAndFumeSounds.Throw);
        Variants("Sound/Pitcher/Creak", 2, LobAndFumeSounds.VineCreak);
        Variants("Sound/Pumpkin/Smash", 2, LobAndFumeSounds.PumpkinSmash);
        Variants("Sound/Pumpkin/Flare", 2, LobAndFumeSounds.PumpkinFlare);
        One("Sound/Mushroom/Puff", LobAndFumeSounds.SporePuff);
        One("Sound/Mushroom/Fume", LobAndFumeSounds.Fume);
        One("Sound/Potato/Rise", LobAndFumeSounds.DirtRise);
        AddCloseRange();
    }

    /// <summary>
    /// Called at the end of AddGarden, so these recipes come after the garden's and before the
    /// monsters' in the prefetch order.
    /// </summary>
    private static void AddCloseRange()
    {
        Variants("Sound/Melon/Spot", 2, CloseRangeSounds.MelonSpot);
        One("Sound/Melon/Land", CloseRangeSounds.MelonLand);
        One("Sound/Box/Bite", CloseRangeSounds.BoxBite);
        One("Sound/Box/Gulp", CloseRangeSounds.BoxGulp);
        One("Sound/Wall/Nut", () => CloseRangeSounds.WallKnock(stone: false));
        One("Sound/Wall/Obsidian", () => CloseRangeSounds.WallKnock(stone: true));
        One("Sound/FireGrass/Breath", SpecialSounds.FireBreath);
        One("Sound/Plants/GB/Ready", SpecialSounds.BlasterReady);
        One("Sound/Dream/Wave", SpecialSounds.DreamWave);
    }

    private static void AddMonsters()
    {
        // Variants 0, 1 and 2 give base pitches of 98, 107 and 116 Hz, under the paths ending in
        // 1, 2 and 3.
        Variants("Sound/Zombie/Idle", 3, MonsterSounds.ZombieIdle);
        Variants("Sound/Zombie/Hurt", 2, MonsterSounds.ZombieHurt);
        One("Sound/Zombie/Death", MonsterSounds.ZombieDeath);
        One("Sound/Zombie/FallDown", MonsterSounds.FallDown);
        Variants("Sound/BloodZombie/Idle", 3, MonsterSounds.BloodZombieIdle);
        Variants("Sound/BloodZombie/Hurt", 2, MonsterSounds.BloodZombieHurt);
        One("Sound/BloodZombie/Death", MonsterSounds.BloodZombieDeath);
        Variants("Sound/Spider/Idle", 3, MonsterSounds.SpiderIdle);
        Variants("Sound/Spider/Hurt", 2, MonsterSounds.SpiderHurt);
        One("Sound/Spider/Death", MonsterSounds.SpiderDeath);
        Variants("Sound/WitherSkeleton/Idle", 3, MonsterSounds.WitherIdle);
        Variants("Sound/WitherSkeleton/Hurt", 2, MonsterSounds.WitherHurt);
        One("Sound/WitherSkeleton/Death", MonsterSounds.WitherDeath);
        Variants("Sound/Piglin/Idle", 3, MonsterSounds.PiglinIdle);
        Variants("Sound/Piglin/Hurt", 2, MonsterSounds.PiglinHurt);
        One("Sound/Piglin/Death", MonsterSounds.PiglinDeath);
        Variants("Sound/Creeper/Idle", 3, MonsterSounds.CreeperIdle);
        Variants("Sound/Creeper/Hurt", 2, MonsterSounds.CreeperHurt);
        One("Sound/Creeper/Death", MonsterSounds.CreeperDeath);
        One("Sound/Creeper/Fuse", MonsterSounds.CreeperFuse);
        // The count matches the recipe's centring: its scale is 1 + (variant - 1) * 0.1, so three
        // variants give 0.9, 1.0 and 1.1. With more, the spread would lean upwards.
        Variants("Sound/Explosion", 3, MonsterSounds.Explosion);
        Variants("Sound/ZombiePig/Idle", 3, BeastSounds.ZombiePigIdle);
        Variants("Sound/ZombiePig/Hurt", 2, BeastSounds.ZombiePigHurt);
        One("Sound/ZombiePig/Death", BeastSounds.ZombiePigDeath);
        Variants("Sound/Hoglin/Idle", 3, BeastSounds.HoglinIdle);
        Variants("Sound/Hoglin/Hurt", 2, BeastSounds.HoglinHurt);
        One("Sound/Hoglin/Death", BeastSounds.HoglinDeath);
        One("Sound/Hoglin/Gore", BeastSounds.HoglinGore);
        Variants("Sound/Brute/Idle", 3, BeastSounds.BruteIdle);
        Variants("Sound/Brute/Hurt", 2, BeastSounds.BruteHurt);
        One("Sound/Brute/Death", BeastSounds.BruteDeath);
        Variants("Sound/Skeleton/Idle", 3, ArcherSounds.SkeletonIdle);
        Variants("Sound/Skeleton/Hurt", 2, ArcherSounds.SkeletonHurt);
        One("Sound/Skeleton/Death", ArcherSounds.SkeletonDeath);
        One("Sound/Crossbow/Shoot", ArcherSounds.CrossbowShoot);
        Variants("Sound/Enderman/Idle", 3, EndermanAndSlimeSounds.EndermanIdle);
        Variants("Sound/Enderman/Hurt", 2, EndermanAndSlimeSounds.EndermanHurt);
        One("Sound/Enderman/Death", EndermanAndSlimeSounds.EndermanDeath);
        One("Sound/Enderman/Roar", EndermanAndSlimeSounds.EndermanRoar);
        Variants("Sound/Slime/Idle", 3, EndermanAndSlimeSounds.SlimeIdle);
        Variants("Sound/Slime/Hurt", 2, EndermanAndSlimeSounds.SlimeHurt);
        One("Sound/Slime/Death", EndermanAndSlimeSounds.SlimeDeath);
        One("Sound/Slime/Slap", EndermanAndSlimeSounds.SlimeSlap);
        Variants("Sound/Blaze/Idle", 3, FlyerSounds.BlazeIdle);
        Variants("Sound/Blaze/Hurt", 2, FlyerSounds.BlazeHurt);
        One("Sound/Blaze/Death", FlyerSounds.BlazeDeath);
        Variants("Sound/Ghast/Idle", 3, FlyerSounds.GhastIdle);
        Variants("Sound/Ghast/Hurt", 2, FlyerSounds.GhastHurt);
        One("Sound/Ghast/Death", FlyerSounds.GhastDeath);
        One("Sound/Fireball/Launch", FlyerSounds.FireballLaunch);
        Variants("Sound/GiantZombie/Idle", 3, GiantSounds.Growl);
        Variants("Sound/GiantZombie/Hurt", 2, GiantSounds.Hurt);
        One("Sound/GiantZombie/Death", GiantSounds.Death);
        Variants("Sound/GiantZombie/Roar", 2, GiantSounds.Roar);
        One("Sound/GiantZombie/Thump", GiantSounds.Thump);
        One("Sound/GiantZombie/ShockWave", GiantSounds.ShockWave);
        One("Sound/Meteor/Fall", GiantSounds.MeteorFall);
        AddWither();
    }

    private static void AddWither()
    {
        Variants("Sound/Wither/Idle", 3, WitherSounds.Idle);
        Variants("Sound/Wither/Hurt", 2, WitherSounds.Hurt);
        One("Sound/Wither/Charge", WitherSounds.Charge);
        One("Sound/Wither/Shoot", WitherSounds.Shoot);
        // The long cries are cues of their own, like the jingles.
        RecipeList.Add(new SoundRecipe("Sound/Wither/Death", WitherSounds.Death, IsJingle: true));
        // Added directly because One has no parameter for IsJingle. SoundClips copies only the
        // path and the function, so the flag matters only to other readers of Sounds.
        RecipeList.Add(new SoundRecipe("Sound/Wither/Roar", WitherSounds.Roar, IsJingle: true));
        RecipeList.Add(new SoundRecipe("Sound/Wither/Change", WitherSounds.Change, IsJingle: true));
        One("Sound/Wither/Bone", WitherSounds.Bone);
    }

    private static void AddPlayer()
    {
        // The lambda binds the surface and leaves the variant open. Step centres its scale on 1.5,
        // so these four variants run 0.895, 0.965, 1.035 and 1.105, evenly around 1; another count
        // would shift that balance.
        Variants("Sound/Step/Grass", 4, v => PlayerSounds.Step(StepSurface.Grass, v));
        Variants("Sound/Step/Stone", 4, v => PlayerSounds.Step(StepSurface.Stone, v));
        // Step handles this surface in its default branch, so a surface added without a branch of
        // its own would sound like soul sand.
        Variants("Sound/Step/SoulSand", 4, v => PlayerSounds.Step(StepSurface.SoulSand, v));
        Variants("Sound/Player/Hurt", 2, PlayerSounds.Hurt);
        Variants("Sound/Sword/Swing", 3, PlayerSounds.SwordSwing);
        One("Sound/Sword/Hit", PlayerSounds.SwordHit);
        One("Sound/Bow/Shoot", PlayerSounds.BowShoot);
        One("Sound/Bow/Hit", PlayerSounds.BowHit);
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one counter shared by all its lambdas, and they run only after the
            // loop ends. Without this copy, every bite would render variant 3.
            var variant = i;
            One($"Sound/Player/eat{i + 1}", () => PlayerSounds.Eat(variant));
        }
        // Listed by hand because the members are named "eat1" and so on, while Variants would name
        // them "Eat/1".
        SetList.Add(new SoundSet("Sound/Player/Eat", ["Sound/Player/eat1", "Sound/Player/eat2", "Sound/Player/eat3"]));
        One("Sound/Player/EatFull", PlayerSounds.EatFull);
        One("Sound/Player/drink", PlayerSounds.Drink);
        var punches = new List<string>();
        // Punch centres its scale on 2.5, so six variants run from 0.85 to 1.15 in steps of 0.06.
        for (var i = 0; i < 6; i++)
        {
            var variant = i;
            var path = $"Sound/TessarockSound/mob/player/attack/strong{i + 1}";
            One(path, () => PlayerSounds.Punch(variant));
            punches.Add(path);
        }
        SetList.Add(new SoundSet("Sound/Player/Punch", punches));
        // Explosions that pass over a plant load this one by its bare name.
        One("strong3", () => PlayerSounds.Punch(2));
        One("Sound/Armor/Equip", PlayerSounds.ArmorEquip);
        One("Sound/TessarockSound/dig/grass2", PlayerSounds.DigGrass);
        One("Sound/TessarockSound/fire/ignite", PlayerSounds.FlintIgnite);
        One("Sound/TNT/Fuse", PlayerSounds.TntFuse);
    }

    private static void AddWorld()
    {
        One("Sound/Enderman/portal", () => WorldSounds.Portal(rising: false));
        One("Sound/Enderman/portal2", () => WorldSounds.Portal(rising: true));
        One("Sound/Plants/GB/GB发射", WorldSounds.BossBeam);
        One(ChainSawStart, WorldSounds.ChainSawStart);
        One(ChainSawRun, WorldSounds.ChainSawRun);
        // The rumbles are long cues, like the jingles, and a set of their own.
        var rumbles = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var variant = i;
            // Appended before the recipe is added, so rumbles[i] below is the path just built.
            // That index is read at once, while the lambda runs later and therefore needs the
            // copied variant.
            rumbles.Add($"{NetherAmbience}/{i + 1}");
            RecipeList.Add(new SoundRecipe(rumbles[i], () => WorldSounds.NetherAmbience(variant), IsJingle: true));
        }
        SetList.Add(new SoundSet(NetherAmbience, rumbles));
        RecipeList.Add(new SoundRecipe("Sound/Wave/Siren", Jingles.WaveSiren, IsJingle: true));
        RecipeList.Add(new SoundRecipe("Sound/Wave/ReadySetPlant", Jingles.ReadySetPlant, IsJingle: true));
        RecipeList.Add(new SoundRecipe("Sound/Jingle/Win", Jingles.Win, IsJingle: true));
        RecipeList.Add(new SoundRecipe("Sound/Jingle/Lose", Jingles.Lose, IsJingle: true));
    }

    /// <summary>
    /// Stores the function without calling it, so registering costs no rendering time. Nothing here
    /// checks for a path already in the list.
    /// </summary>
    private static void One(string path, Func<float[]> make) => RecipeList.Add(new SoundRecipe(path, make));

    /// <summary>
    /// Registers count recipes and one set that lists them in order. Paths count from 1 while the
    /// recipe receives numbers from 0: with path "Sound/Chomp" and count 3, "Sound/Chomp/1" calls
    /// make(0) and "Sound/Chomp/3" calls make(2). A count of zero would still add a set, with no
    /// members.
    /// </summary>
    private static void Variants(string path, int count, Func<int, float[]> make)
    {
        var members = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // Gives each lambda its own number; capturing i itself would make all members render
            // with the value count.
            var variant = i;
            var member = $"{path}/{i + 1}";
            RecipeList.Add(new SoundRecipe(member, () => make(variant)));
            members.Add(member);
        }
        SetList.Add(new SoundSet(path, members));
    }
}
