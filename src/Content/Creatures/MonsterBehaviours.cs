namespace Blockyard.Content;

/// <summary>The builders a monster record's "behaviour" names. A new monster that behaves like one of these is only a record.</summary>
public static class MonsterBehaviours
{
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
            ["hoglin"] = NetherBeastTemplates.HogLin,
            ["skeleton"] = ShooterWalkerTemplates.Skeleton,
            ["crossbowPiglin"] = ShooterWalkerTemplates.CrossbowPigLin,
            ["enderman"] = EndermanTemplates.Enderman,
            ["slime"] = SlimeTemplates.Slime,
            ["blaze"] = FlyerTemplates.Blaze,
            ["ghast"] = FlyerTemplates.Ghast,
        };
}
