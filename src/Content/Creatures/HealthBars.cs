using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The small health bar that shows over a hurt monster or plant (see <see cref="HealthBar"/>).</summary>
internal static class HealthBars
{
    private static readonly Color BackColour = new(0.08f, 0.08f, 0.08f, 0.85f);

    // A white strip one unit long at 16 pixels to the unit, tinted by the renderers.
    private static readonly Lazy<Sprite> Strip = new(() =>
    {
        var pixels = new byte[16 * 2 * 4];
        Array.Fill(pixels, (byte)255);
        return new Sprite("HealthBar", new Texture("HealthBar", new RgbaImage(16, 2, pixels)));
    });

    /// <summary>Puts a hidden bar <paramref name="height"/> over the creature's feet.</summary>
    public static void Attach(GameObject root, float height)
    {
        var bar = new GameObject("HealthBar", root.Transform);
        bar.Transform.LocalPosition = new Vec3(0f, height, 0f);
        var back = Part(bar, "Back", BackColour, new Vec3(1.08f, 1.8f, 1f));
        var fill = Part(bar, "Fill", HealthBar.Full, Vec3.One);
        bar.AddComponent<HealthBar>(h =>
        {
            h.Back = back;
            h.Fill = fill;
        });
    }

    private static SpriteRenderer Part(GameObject bar, string name, Color colour, Vec3 scale)
    {
        var part = new GameObject(name, bar.Transform);
        part.Transform.LocalScale = scale;
        return part.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Strip.Value;
            s.Color = colour;
            s.Billboard = true;
            s.Enabled = false;
        });
    }
}
