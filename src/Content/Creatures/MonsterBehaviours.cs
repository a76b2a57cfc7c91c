namespace Blockyard.Content;

/// <summary>The builders a monster record's "behaviour" names. A new monster that behaves like one of these is only a record.</summary>
public static class MonsterBehaviours
{
    /// <summary>Enters at a charge: its record gives the charge's speed and its second drop is the raw meat it cooks by dying on fire.</summary>
    public const string Hoglin = "hoglin";

    /// <summary>The shooters: their records give their arrows' numbers ("shot").</summary>
    public const string Skeleton = "skeleton";

    public const string CrossbowPiglin = "crossbowPiglin";

    /// <summary>Walks on faster after a teleport: its record gives that speed ("fastSpeed").</summary>
    public const string Enderman = "enderman";

    /// <summary>Hovers: its record gives its hover heights and speeds ("flight").</summary>
    public const string Blaze = "blaze";

    public static readonly IReadOnlyDictionary<string, Func<ResourceRegistry, MonsterRecord, GameObject>> All =
        new Dictionary<string, Func<ResourceRegistry, MonsterRecord, GameObject>>
        {
            ["zombie"] = MonsterTemplates.Zombie,
            ["bloodZombie"] = MonsterTemplates.BloodZombie,
            ["spider"] = MonsterTemplates.Spider,
            ["witherSkeleton"] = MonsterTemplates.WitherSkeleton,
            ["piglin"] = MonsterTemplates.PigLin,
            ["creeper"] = CreeperTemplates.Creeper,
            ["zombiePig"] = NetherBeastTemplates.ZombiePig,
            [Hoglin] = NetherBeastTemplates.HogLin,
            [Skeleton] = ShooterWalkerTemplates.Skeleton,
            [CrossbowPiglin] = ShooterWalkerTemplates.CrossbowPigLin,
            [Enderman] = EndermanTemplates.Enderman,
            ["slime"] = SlimeTemplates.Slime,
            [Blaze] = FlyerTemplates.Blaze,
            ["ghast"] = FlyerTemplates.Ghast,
            ["giantZombie"] = GiantZombieTemplates.GiantZombie,
            ["wither"] = WitherTemplates.Wither,
            ["witherBoss"] = WitherTemplates.WitherBoss,
        };
}
