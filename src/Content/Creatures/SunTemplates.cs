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
        var shadow = new GameObject("Shadow", sun.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = ShadowDisc.Value;
            r.Color = Color.Black;
            r.Enabled = false;
        });
        sun.AddComponent<Sun>(s =>
        {
            s.IsSmall = small;
            s.PickSound = registry.Load<AudioClip>(PickSound);
            s.Shadow = shadow;
        });
        return sun;
    }

    // A soft round disc, white so the renderer's colour sets its darkness, a cell and a half across at full size.
    private static readonly Lazy<Sprite> ShadowDisc = new(() =>
    {
        const int size = 32;
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var edge = Math.Clamp(1f - (dx * dx + dy * dy), 0f, 1f);
                image.SetPixel(x, y, new Rgba32(255, 255, 255, (byte)(255 * MathF.Min(1f, edge * 1.6f))));
            }
        }
        return new Sprite("SunShadow", new Texture("SunShadow", image)) { PixelsPerUnit = size / 1.5f };
    });
}
