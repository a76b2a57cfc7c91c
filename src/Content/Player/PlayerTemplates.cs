using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Registers the character's templates and the resources its components load by path: the TNT block,
/// the fire patch, the axe's hit sparks, the potion aura and countdown labels, the heart sprites,
/// the battle character ("Player/Steve", "Player/SteveSlim"). A path someone else
/// registered first (the art kit, say) is left as it is.
/// </summary>
public static class PlayerTemplates
{
    public const string Character = "Player/Steve";
    public const string SlimCharacter = "Player/SteveSlim";
    public const string Hud = "Player/Hud";
    public const string GoldArmourMaterial = "Arm/ArmMaterial/Armour_Gold";
    public const string LegArmourMaterial = "Arm/ArmMaterial/ArmourLeg";

    public static void Register(ResourceRegistry registry)
    {
        RegisterIfMissing(registry, Player_Item.TntResource, () => PlayerEffects.Tnt(registry));
        RegisterIfMissing(registry, Player_Item.FireResource, PlayerEffects.Fire);
        RegisterIfMissing(registry, Player_Item.HitEffectResource, PlayerEffects.HitPartical);
        RegisterIfMissing(registry, Player_Steve.PotionParticleResource, PlayerEffects.PotionAura);
        RegisterIfMissing(registry, Player_Steve.PotionLabelResource, PlayerEffects.PotionName);
        RegisterIfMissing(registry, "Potion/PotionShow", PlayerEffects.PotionShow);
        RegisterIfMissing(registry, GoldArmourMaterial, () => new Material("Armour_Gold") { Color = new Color(1f, 0.82f, 0.2f) });
        RegisterIfMissing(registry, LegArmourMaterial, () => new Material("ArmourLeg") { Color = new Color(0.9f, 0.72f, 0.18f) });
        PlayerHud.Register(registry);
        RegisterIfMissing(registry, Hud, () => PlayerHud.Build(registry));
        RegisterIfMissing(registry, Character, () => PlayerCharacter.Build(registry));
        RegisterIfMissing(registry, SlimCharacter, () => PlayerCharacter.Build(registry, slim: true));
    }

    private static void RegisterIfMissing(ResourceRegistry registry, string path, Func<object> make)
    {
        if (!registry.Contains(path))
            registry.RegisterLazy(path, make);
    }
}
