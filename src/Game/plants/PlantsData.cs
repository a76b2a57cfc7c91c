namespace Blockyard.Game;

/// <summary>
/// What the card list and the almanac tell about a plant. Texts are keys into the language tables, read
/// when they are shown (a text that is no key shows as it stands); the card parses <see cref="Consume"/>
/// and <see cref="CD"/>, and the plant base parses <see cref="Health"/>.
/// </summary>
[CopyByValue]
public sealed class PlantsData
{
    public string name = "";
    public string type = "";
    public string function = "";
    public string Introduction = "";

    /// <summary>Starting health as a decimal integer, or "无敌" to keep the health the template gives.</summary>
    public string Health = "0";

    public string Consume = "0";
    public string CD = "0";
    public string Attack = "";
    public string Range = "";
    public string anti = "";
    /// <summary>Seconds between two of its actions, as a decimal number; the almanac writes the unit.</summary>
    public string Time = "";

    /// <summary>Seconds of its card's cooldown, as a decimal number; the almanac writes the unit.</summary>
    public string GrowCD = "";

    /// <summary>Progress level from which the plant is offered.</summary>
    public int AppearLevel;

    public Sprite? CardSprite;
    public bool AwakeWithNoCd;
}
