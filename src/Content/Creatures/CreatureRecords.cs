/*
 * Builds the card and almanac texts of five plants and six monsters as plain data objects. Each
 * method takes nothing, shares no state with the others and returns a new object per call. Numbers
 * such as health, cost and attack are held as text, while AppearLevel and AppearWhen are integers,
 * so the former must be parsed before anyone can reckon with them.
 */
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The plant cards and almanac pages of the first creatures. Each overworld level brings one new
/// plant: the pea shooter from level 1, the sunflower once level 1 is won, then the double shooter
/// and the sun mushroom; the soul-sand shooter waits for the nether. Monsters bite plants and the
/// player alike, so both are counted on the player's scale (20 health): a zombie's bite of 2 costs one
/// heart, and a plant's 30 holds it off for 16 bites.
/// </summary>
public static class CreatureRecords
{
    /// <summary>
    /// CD and GrowCD carry the same 7.5 seconds, once as a bare number and once with its unit, as
    /// in the other plants here; change both together or they will disagree.
    /// </summary>
    public static PlantsData PeaShooter() => new()
    {
        CardSprite = PlantCards.PeaShooter,
        name = "豌豆射手",
        type = "射手类植物",
        function = "向前方的怪物发射豌豆",
        Introduction = "豌豆射手是你的第一道防线。它们朝着来犯的怪物发射豌豆，一颗接一颗，从不停歇。",
        Health = "30",
        Consume = "100",
        CD = "7.5",
        Attack = "中等",
        Range = "一整行",
        anti = "无",
        Time = "1.4秒",
        GrowCD = "7.5秒",
        AppearLevel = 1,
    };

    public static PlantsData Sunflower() => new()
    {
        CardSprite = PlantCards.Sunflower,
        name = "向日葵",
        type = "生产类植物",
        function = "每隔一段时间产生阳光",
        Introduction = "向日葵是阳光的源泉。多种几株，你就能种下更多更强的植物。",
        Health = "30",
        Consume = "50",
        CD = "7.5",
        Attack = "无",
        Range = "无",
        anti = "无",
        Time = "20秒",
        GrowCD = "7.5秒",
        AppearLevel = 2,
    };

    /// <summary>
    /// At 200 this costs twice the pea shooter's 100, and its text promises two peas in the same
    /// 1.4 seconds, so the price per pea is equal. Changing the cost or the time shifts that
    /// balance.
    /// </summary>
    public static PlantsData DoubleShooter() => new()
    {
        CardSprite = PlantCards.DoubleShooter,
        name = "双发射手",
        type = "射手类植物",
        function = "一次发射两颗豌豆",
        Introduction = "双发射手的动作比别人快一倍，每一轮都有两颗豌豆飞出去。",
        Health = "30",
        Consume = "200",
        CD = "7.5",
        Attack = "中等（两发）",
        Range = "一整行",
        anti = "无",
        Time = "1.4秒",
        GrowCD = "7.5秒",
        AppearLevel = 3,
    };

    /// <summary>
    /// The anti field holds a limit of the plant itself: it sleeps by day, except in the nether.
    /// The growth told in the text has no number here.
    /// </summary>
    public static PlantsData SunShroom() => new()
    {
        CardSprite = PlantCards.SunShroom,
        name = "阳光菇",
        type = "蘑菇类植物",
        function = "夜晚产生少量阳光，长大后产生更多",
        Introduction = "阳光菇白天会睡觉。夜里它先产生小阳光，过一阵子长大，就能产生普通的阳光了。",
        Health = "30",
        Consume = "25",
        CD = "7.5",
        Attack = "无",
        Range = "无",
        anti = "白天睡觉（下界除外）",
        Time = "20秒",
        GrowCD = "7.5秒",
        AppearLevel = 4,
    };

    /// <summary>
    /// The text promises half speed for ten seconds. No field here holds those numbers, so the
    /// wording must be changed by hand if the slowing changes.
    /// </summary>
    public static PlantsData SoulSandShooter() => new()
    {
        CardSprite = PlantCards.SoulSandShooter,
        name = "灵魂沙射手",
        type = "射手类植物",
        function = "发射灵魂沙弹，让怪物减速",
        Introduction = "灵魂沙射手扎根在灵魂沙上。它的子弹会拖住怪物的脚步，十秒内速度减半。",
        Health = "30",
        Consume = "125",
        CD = "7.5",
        Attack = "中等，附带减速",
        Range = "一整行",
        anti = "无",
        Time = "1.4秒",
        GrowCD = "7.5秒",
        AppearLevel = 11,
    };

    public static MonsterData Zombie() => new()
    {
        name = "僵尸",
        type = "普通怪物",
        description = "最常见的怪物，慢慢走向你的植物。",
        introduction = "僵尸走得很慢，但从不回头。它会啃掉挡在面前的一切。",
        health = "200",
        ATK = "2",
        ATKattribute = "啃咬",
        MoveSpeedType = "慢",
        Anti = "",
        AppearWhen = 1,
    };

    public static MonsterData BloodZombie() => new()
    {
        name = "血僵尸",
        type = "普通怪物",
        description = "比僵尸更结实、更凶的僵尸。",
        introduction = "血僵尸会停在第一株植物面前狠狠地打。有些血僵尸的拳头还带着火。",
        health = "280",
        ATK = "3",
        ATKattribute = "近战",
        MoveSpeedType = "中等",
        Anti = "",
        AppearWhen = 2,
    };

    /// <summary>
    /// Has the blood zombie's 280 health but an attack of 2 instead of 3; ATKattribute names the
    /// burning that comes on top.
    /// </summary>
    public static MonsterData FireBloodZombie() => new()
    {
        name = "烈焰血僵尸",
        type = "普通怪物",
        description = "拳头带火的血僵尸。",
        introduction = "被它打中的植物会烧起来。不怕火的植物才挡得住它。",
        health = "280",
        ATK = "2",
        ATKattribute = "近战，点燃",
        MoveSpeedType = "中等",
        Anti = "火焰",
        AppearWhen = 6,
    };

    public static MonsterData Spider() => new()
    {
        name = "蜘蛛",
        type = "普通怪物",
        description = "跑得很快，隔着一点距离就能咬到植物。",
        introduction = "蜘蛛又快又灵活，腿长，攻击距离比别的怪物更远。",
        health = "160",
        ATK = "2",
        ATKattribute = "近战",
        MoveSpeedType = "快",
        Anti = "",
        AppearWhen = 4,
    };

    /// <summary>
    /// The withering is named only in ATKattribute and the introduction, with no rate or duration
    /// here.
    /// </summary>
    public static MonsterData WitherSkeleton() => new()
    {
        name = "凋灵骷髅",
        type = "下界怪物",
        description = "挥舞石剑的黑色骷髅。",
        introduction = "凋灵骷髅的剑气会让植物和你凋零，持续掉血，颜色也会变灰。",
        health = "400",
        ATK = "3",
        ATKattribute = "横扫，凋零",
        MoveSpeedType = "慢",
        Anti = "火焰",
        AppearWhen = 12,
    };

    /// <summary>
    /// AppearWhen 11 comes before the wither skeleton's 12 although this method stands after it, so
    /// take the order from the field. The truce with a wearer of gold armour is told only in the
    /// introduction.
    /// </summary>
    public static MonsterData PigLin() => new()
    {
        name = "猪灵",
        type = "下界怪物",
        description = "喜欢金子的下界居民。",
        introduction = "猪灵会攻击植物。只要你穿着金甲，它就不会打你，除非你先动手。",
        health = "260",
        ATK = "3",
        ATKattribute = "近战",
        MoveSpeedType = "中等",
        Anti = "",
        AppearWhen = 11,
    };
}
