/*
 * Builds the resource path strings that creature sounds are looked up by, and turns such paths
 * into clips. One-off sounds are constants, while a monster's numbered voice sounds are put
 * together from its voice name and a clip number. All lists both kinds, taking the voice names
 * from the shipped catalog, and Load asks a ResourceRegistry for the clips behind the paths it is
 * given. The class holds no state, and a constant reaches All only by being named in one of its
 * two arrays.
 */
namespace Blockyard.Content;

/// <summary>The resource paths of every creature sound; the sound kit registers clips under them.</summary>
public static class CreatureSoundPaths
{
    public const string PeaShoot = "Sound/Plants/Peashooter/shoot";
    public const string PeaHit1 = "Sound/Plants/Peashooter/hit/1";
    public const string PeaHit2 = "Sound/Plants/Peashooter/hit/2";
    public const string PeaFireHit = "Sound/Plants/Peashooter/firehit";
    public const string SoulHit = "Sound/Plants/SoulSand/hit";
    public const string PlantBreak1 = "Sound/Plants/break/1";
    public const string PlantBreak2 = "Sound/Plants/break/2";
    public const string PlantDeath = "Sound/Plants/death";
    public const string Throw1 = "Sound/Pitcher/Throw/1";
    public const string Throw2 = "Sound/Pitcher/Throw/2";
    public const string VineCreak1 = "Sound/Pitcher/Creak/1";
    public const string VineCreak2 = "Sound/Pitcher/Creak/2";
    public const string PumpkinSmash1 = "Sound/Pumpkin/Smash/1";
    public const string PumpkinSmash2 = "Sound/Pumpkin/Smash/2";
    public const string PumpkinFlare1 = "Sound/Pumpkin/Flare/1";
    public const string PumpkinFlare2 = "Sound/Pumpkin/Flare/2";
    public const string SporePuff = "Sound/Mushroom/Puff";
    public const string Fume = "Sound/Mushroom/Fume";
    public const string Blast1 = "Sound/Explosion/1";
    public const string Blast2 = "Sound/Explosion/2";
    public const string MineRise = "Sound/Potato/Rise";
    public const string MelonSpot1 = "Sound/Melon/Spot/1";
    public const string MelonSpot2 = "Sound/Melon/Spot/2";
    public const string MelonLand = "Sound/Melon/Land";
    public const string BoxBite = "Sound/Box/Bite";
    public const string BoxGulp = "Sound/Box/Gulp";
    public const string NutKnock = "Sound/Wall/Nut";
    public const string ObsidianKnock = "Sound/Wall/Obsidian";
    public const string FireBreath = "Sound/FireGrass/Breath";
    public const string BlasterReady = "Sound/Plants/GB/Ready";
    public const string BlasterShot = "Sound/Plants/GB/GB发射";
    public const string DreamWave = "Sound/Dream/Wave";
    public const string BowRelease = "Sound/Skeleton/bow";
    public const string CrossbowRelease = "Sound/PigLin/crossbow";
    public const string ArrowHit = "Sound/Arrow/hit";

    /// <summary>
    /// The monster argument is a voice folder, as All passes each record's Voice here, and clip
    /// numbers start at 1 there: Idle("Zombie", 2) gives "Sound/Zombie/idle/2". Neither argument is
    /// checked; a wrong one still makes a path, which Load leaves out if it finds no clip under it.
    /// </summary>
    public static string Idle(string monster, int n) => $"Sound/{monster}/idle/{n}";

    public static string Hurt(string monster, int n) => $"Sound/{monster}/hurt/{n}";

    public static string Death(string monster, int n) => $"Sound/{monster}/death/{n}";

    public static string Attack(string monster, int n) => $"Sound/{monster}/attack/{n}";

    /// <summary>
    /// The clip number is fixed at 1, so a voice has a single fall path.
    /// </summary>
    public static string Fall(string monster) => $"Sound/{monster}/fall/1";

    public const string EndermanRoar = "Sound/Enderman/Roar";
    public const string Teleport1 = "Sound/Enderman/portal";
    public const string Teleport2 = "Sound/Enderman/portal2";
    public const string Fireball = "Sound/Fireball/Launch";

    /// <summary>The giant zombie's third growl, its two roars, and the sounds of its blows and fireballs.</summary>
    public const string GiantGrowl3 = "Sound/GiantZombie/Idle/3";
    public const string GiantRoar1 = "Sound/GiantZombie/Roar/1";
    public const string GiantRoar2 = "Sound/GiantZombie/Roar/2";
    public const string GiantShockWave = "Sound/GiantZombie/ShockWave";
    public const string MeteorFall = "Sound/Meteor/Fall";

    /// <summary>Every path the creature templates load.</summary>
    public static IEnumerable<string> All()
    {
        // As an iterator, the method runs nothing until its result is enumerated, and each
        // enumeration reads the catalog again.
        string[] plants =
        [
            PeaShoot, PeaHit1, PeaHit2, PeaFireHit, SoulHit, PlantBreak1, PlantBreak2, PlantDeath, BowRelease, CrossbowRelease, ArrowHit,
            MelonSpot1, MelonSpot2, MelonLand, BoxBite, BoxGulp, NutKnock, ObsidianKnock,
            FireBreath, BlasterReady, BlasterShot, DreamWave,
            Throw1, Throw2, VineCreak1, VineCreak2, PumpkinSmash1, PumpkinSmash2, PumpkinFlare1, PumpkinFlare2, SporePuff, Fume,
            Blast1, Blast2, MineRise,
        ];
        foreach (var path in plants)
            yield return path;
        // The monster voices, by the folder their clips live in.
        foreach (var voice in CreatureCatalog.Shipped.Monsters.Select(m => m.Voice).Distinct())
        {
            // Each distinct voice adds six paths, however many monsters share it. A template that
            // wants a higher clip number needs that path yielded as well, as GiantGrowl3 is
            // further down.
            yield return Idle(voice, 1);
            yield return Idle(voice, 2);
            yield return Hurt(voice, 1);
            yield return Hurt(voice, 2);
            yield return Death(voice, 1);
            yield return Attack(voice, 1);
        }
        // Fall stays out of the loop because it is listed for the "Zombie" voice alone.
        yield return Fall("Zombie");
        foreach (var path in new[] { EndermanRoar, Teleport1, Teleport2, Fireball, GiantGrowl3, GiantRoar1, GiantRoar2, GiantShockWave, MeteorFall })
            yield return path;
    }

    /// <summary>The clips of those paths that are registered, in order.</summary>
    public static AudioClip[] Load(ResourceRegistry registry, params string[] paths)
    {
        var clips = new List<AudioClip>(paths.Length);
        foreach (var path in paths)
        {
            var clip = registry.Load<AudioClip>(path);
            // A path without a clip is skipped, not kept as a null entry, so the array can be
            // shorter than paths, or empty, and its indexes need not match. If only the second of
            // two paths resolves, the result is one element: the second clip.
            if (clip != null)
                clips.Add(clip);
        }
        return [.. clips];
    }
}
