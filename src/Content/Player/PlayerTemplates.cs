using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Registers the character's templates and the resources its components load by path: the TNT block,
/// the fire patch, the axe's hit sparks, the potion aura and countdown labels, the heart sprites, the
/// armour materials, the health and armour rows and the battle character ("Player/Steve",
/// "Player/SteveSlim"): the character's part of <see cref="GameContent"/>.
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
        registry.RegisterLazy(Player_Item.TntResource, () => PlayerEffects.Tnt(registry));
        registry.RegisterLazy(Player_Item.FireResource, PlayerEffects.Fire);
        registry.RegisterLazy(Player_Item.HitEffectResource, PlayerEffects.HitPartical);
        registry.RegisterLazy(Player_Steve.PotionParticleResource, PlayerEffects.PotionAura);
        registry.RegisterLazy(Player_Steve.PotionLabelResource, PlayerEffects.PotionName);
        registry.RegisterLazy("Potion/PotionShow", PlayerEffects.PotionShow);
        registry.RegisterLazy(GoldArmourMaterial, () => PlayerArmor.Material);
        registry.RegisterLazy(LegArmourMaterial, () => PlayerArmor.LeggingsMaterial);
        PlayerHud.Register(registry);
        registry.RegisterLazy(Hud, () => PlayerHud.Build(registry));
        registry.RegisterLazy(Character, () => PlayerCharacter.Build(registry));
        registry.RegisterLazy(SlimCharacter, () => PlayerCharacter.Build(registry, slim: true));
    }
}
