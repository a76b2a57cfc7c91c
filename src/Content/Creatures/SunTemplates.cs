using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The sun tokens: the sky's and the sunflower's large sun, and the young sun mushroom's small one.
/// Each is the art kit's glowing sun model with a trigger the player walks into and the pick sound.
/// </summary>
public static class SunTemplates
{
    public const string PickSound = "Sound/points";

    /// <summary>The trigger's radius: a little wider than the model, so walking past it collects it.</summary>
    public const float LargeRadius = 0.8f;
    public const float SmallRadius = 0.5f;

    public static GameObject Normal(ResourceRegistry registry) => Build(registry, small: false);

    public static GameObject Small(ResourceRegistry registry) => Build(registry, small: true);

    private static GameObject Build(ResourceRegistry registry, bool small)
    {
        var sun = small ? PropModels.SunSmall() : PropModels.SunLarge();
        sun.Name = small ? "SmallSun" : "Sun";
        sun.AddComponent<SphereCollider>(c =>
        {
            c.Radius = small ? SmallRadius : LargeRadius;
            c.IsTrigger = true;
        });
        sun.AddComponent<Sun>(s =>
        {
            s.IsSmall = small;
            s.PickSound = registry.Load<AudioClip>(PickSound);
        });
        return sun;
    }
}
