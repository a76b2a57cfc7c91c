/*
 * Holds sound paths as constants and gathers them, with those owned by the item, character and
 * fire classes, into one sequence. All yields the numbered punch and eating sounds, then the fixed
 * paths, then CreeperVoice; it gives strings only and loads no clip. The constants are alias names
 * in ResourceCatalog, so a changed path must be changed there too.
 */
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The resource paths of every sound the battle character, its items, the creeper and the blasts play.</summary>
public static class PlayerSoundPaths
{
    public const string Hurt1 = "Sound/Player/hurt1";
    public const string Hurt2 = "Sound/Player/hurt2";
    public const string Swing1 = "Sound/Player/swing1";
    public const string Swing2 = "Sound/Player/swing2";
    public const string StepGrass1 = "Sound/Player/step/grass1";
    public const string StepGrass2 = "Sound/Player/step/grass2";
    public const string StepStone1 = "Sound/Player/step/stone1";
    public const string StepStone2 = "Sound/Player/step/stone2";
    /// <summary>
    /// The catalog's alias leads this to the soul sand step sound.
    /// </summary>
    public const string StepSand1 = "Sound/Player/step/sand1";
    public const string StepSand2 = "Sound/Player/step/sand2";
    public const string Bow = "Sound/Player/bow";
    public const string Fuse = "Sound/TessarockSound/random/fuse";
    public const string Explode1 = "Sound/TessarockSound/random/explode1";
    public const string Explode2 = "Sound/TessarockSound/random/explode2";
    public const string CreeperHiss = "Sound/Creeper/hiss";

    /// <summary>Every path the character, its items, the creeper and the blasts load.</summary>
    public static IEnumerable<string> All()
    {
        // Variants count from 1 and the bound is included, so a seventh punch sound would need a
        // higher bound here.
        for (var n = 1; n <= 6; n++)
            yield return Player_Item.PunchSound(n);
        for (var n = 1; n <= 3; n++)
            yield return Player_Item.EatSoundPath(n);
        // In an iterator this array is built only when the enumeration gets this far, and again
        // for each new enumeration.
        string[] fixedPaths =
        [
            Player_Item.IgniteSound, Player_Item.TntPlaceSound, Player_Item.DrinkSound, Player_Item.EatFullSound,
            Player_Steve.PopSoundResource, Fire_1.BurnSound, FireBallBoom.StrongSound,
            Hurt1, Hurt2, Swing1, Swing2, StepGrass1, StepGrass2, StepStone1, StepStone2, StepSand1, StepSand2,
            Bow, Fuse, Explode1, Explode2, CreeperHiss,
        ];
        foreach (var path in fixedPaths)
            yield return path;
        foreach (var path in CreeperVoice())
            yield return path;
    }

    /// <summary>The creeper's own idle, hurt and death sounds.</summary>
    public static IEnumerable<string> CreeperVoice()
    {
        // Two idle, two hurt and one death sound match the names the catalog's alias loop makes
        // for each monster.
        yield return CreatureSoundPaths.Idle("Creeper", 1);
        yield return CreatureSoundPaths.Idle("Creeper", 2);
        yield return CreatureSoundPaths.Hurt("Creeper", 1);
        yield return CreatureSoundPaths.Hurt("Creeper", 2);
        yield return CreatureSoundPaths.Death("Creeper", 1);
    }
}
