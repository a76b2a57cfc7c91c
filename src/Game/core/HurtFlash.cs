namespace Blockyard.Game;

/// <summary>
/// The tint of a creature's body: the flash of a hit (red for a monster or the character, a white glow
/// for a plant) and the colour it goes back to (white, or the grey of the wither). A destroyed renderer,
/// or one without a material, is passed over.
/// </summary>
public static class HurtFlash
{
    /// <summary>The flash shows while more of it is left than this, and the body's own colour once less is.</summary>
    public const float Threshold = 0.7f;

    /// <summary>Counts the flash down by a frame and tints the body; at exactly the threshold the tint stays as it was.</summary>
    public static void Step(ref float timer, float dt, MeshRenderer?[] renderers, Color hurt, Color normal) =>
        Step(ref timer, dt, renderers, hurt, Color.Black, normal);

    /// <summary>As <see cref="Step(ref float, float, MeshRenderer[], Color, Color)"/>, with a glow on top while the flash shows.</summary>
    public static void Step(ref float timer, float dt, MeshRenderer?[] renderers, Color hurt, Color glow, Color normal)
    {
        if (timer > 0f)
            timer -= dt;
        if (timer > Threshold)
            Tint(renderers, hurt, glow);
        else if (timer < Threshold)
            Tint(renderers, normal, Color.Black);
    }

    public static void Tint(MeshRenderer?[] renderers, Color color) => Tint(renderers, color, Color.Black);

    /// <summary>The tint with a glow of its own on top (a monster's hit reads from afar); black for none.</summary>
    public static void Tint(MeshRenderer?[] renderers, Color color, Color glow)
    {
        foreach (var renderer in renderers)
        {
            if (renderer.IsMissing())
                continue;
            var material = renderer.Material;
            if (material == null)
                continue;
            material.Color = color;
            material.Flash = glow;
        }
    }
}
