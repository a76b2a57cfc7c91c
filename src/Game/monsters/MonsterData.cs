namespace Blockyard.Game;

/// <summary>
/// The almanac page of a monster. Its texts are keys into the language tables, read when they are shown
/// (a text that is no key shows as it stands).
/// </summary>
[CopyByValue]
public sealed class MonsterData
{
    public string name = "";
    public string type = "";
    public string description = "";
    public string introduction = "";
    public string health = "";
    public string ATK = "";
    public string ATKattribute = "";
    public string MoveSpeedType = "";

    /// <summary>What the monster resists; empty hides the row.</summary>
    public string Anti = "";

    /// <summary>The almanac button stays hidden while the progress is below this level.</summary>
    public int AppearWhen;

    /// <summary>The kind's id ("Monsters/Zombie"), the key the player's first sightings are kept by.</summary>
    public string Kind = "";

    /// <summary>A small portrait of the kind, for the roster at card selection and the new-monster banner.</summary>
    public Sprite? Icon;
}
