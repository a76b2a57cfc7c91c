using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The boss fight's health bar: the boss's name over a long red bar at the top of the screen, right of the seed bank.</summary>
internal static class BossBar
{
    public const string Name = "BossBar";
    public static readonly Color FillColor = new(0.85f, 0.12f, 0.1f);

    private const float Scale = 4f;
    private const float FrameHeight = 14f * Scale;
    private const float FromTop = 70f;

    // The frame sits this far below the middle of its group, under the boss's name.
    private const float FrameDrop = 14f;

    /// <summary>How far below the screen's top edge the bar's frame ends.</summary>
    public const float Bottom = FromTop + FrameDrop + FrameHeight * 0.5f;

    public static GameObject Build(GameObject canvas)
    {
        var size = new Vec2(100f * Scale, FrameHeight);
        var holder = UiKit.Group(canvas, Name, new Vec2(-size.X * 0.5f - 60f, -FromTop), new Vec2(size.X, size.Y + 40f), UiKit.TopRight);
        var shown = UiKit.Group(holder, "Shown", Vec2.Zero, new Vec2(size.X, size.Y + 40f));
        var frame = UiKit.Panel(shown, "Frame", InterfaceSprites.ProgressBack, new Vec2(0f, -FrameDrop), size, scale: Scale).GameObject;
        var fill = UiKit.Icon(frame, "Fill", InterfaceSprites.ProgressFill, Vec2.Zero, new Vec2(92f, 6f) * Scale);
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
