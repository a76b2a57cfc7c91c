/*
 * Builds the bar as two nested groups: the outer holder carries the BossHealthBar component and
 * stays active, while the inner group holds everything visible and starts switched off. The
 * component can thus show the bar by switching on the inner group, and the caller gets the holder
 * back.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The boss fight's health bar: the boss's name over a long red bar at the top of the screen, right of the seed bank.</summary>
internal static class BossBar
{
    public const string Name = "BossBar";
    public static readonly Color FillColor = new(0.85f, 0.12f, 0.1f);

    public static GameObject Build(GameObject canvas)
    {
        const float scale = 4f;
        // Art pixels times scale, giving a bar of 400 by 56; the fill's 92 by 6 becomes 368 by 24,
        // which leaves 16 free at each side of the frame.
        var size = new Vec2(100f, 14f) * scale;
        var holder = UiKit.Group(canvas, Name, new Vec2(-size.X * 0.5f - 60f, -70f), new Vec2(size.X, size.Y + 40f), UiKit.TopRight);
        var shown = UiKit.Group(holder, "Shown", Vec2.Zero, new Vec2(size.X, size.Y + 40f));
        var frame = UiKit.Panel(shown, "Frame", InterfaceSprites.ProgressBack, new Vec2(0f, -14f), size, scale: scale).GameObject;
        var fill = UiKit.Icon(frame, "Fill", InterfaceSprites.ProgressFill, Vec2.Zero, new Vec2(92f, 6f) * scale);
        fill.Color = FillColor;
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 1f;
        var name = UiKit.Label(shown, "BossName", "", new Vec2(0f, size.Y * 0.5f + 8f), new Vec2(size.X, 36f), UiKit.TextSize);
        holder.AddComponent<BossHealthBar>(b =>
        {
            b.Fill = fill;
            b.BossName = name;
            b.Shown = shown;
        });
        shown.SetActive(false);
        return holder;
    }
}
