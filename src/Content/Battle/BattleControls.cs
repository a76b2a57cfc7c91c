using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The battle's speed and pause buttons, stacked beside the shovel, and the small "paused" ribbon at
/// the top of the screen; <see cref="GameSpeed"/> keeps their captions and the ribbon up to date.
/// </summary>
internal static class BattleControls
{
    private static readonly Vec2 ButtonSize = new(190f, 62f);

    /// <summary>The two buttons as one group, for the screen parts that show once the battle starts.</summary>
    public static GameObject Build(Engine engine, GameObject canvas, float left, float bankHeight)
    {
        var group = UiKit.Group(canvas, "SpeedAndPause", new Vec2(left + ButtonSize.X * 0.5f, -8f - bankHeight * 0.5f),
            new Vec2(ButtonSize.X, bankHeight), UiKit.TopLeft);
        var half = (bankHeight - ButtonSize.Y) * 0.5f;
        var speed = UiKit.Button(group, "SpeedButton", GameSpeed.SpeedCaption(1, "F"), new Vec2(0f, half), ButtonSize, null, fontSize: UiKit.CaptionSize);
        var pause = UiKit.Button(group, "PauseButton", GameSpeed.PauseCaption(false, "P"), new Vec2(0f, -half), ButtonSize, null, fontSize: UiKit.CaptionSize);

        var banner = UiKit.Group(canvas, "PausedBanner", new Vec2(0f, -240f), new Vec2(420f, 96f), new Vec2(0.5f, 1f));
        UiKit.Panel(banner, "Ribbon", InterfaceSprites.BannerGood, Vec2.Zero, new Vec2(420f, 96f), scale: 4f);
        UiKit.Label(banner, UiKit.CaptionName, Words.Key(GameSpeed.PausedBannerText), new Vec2(0f, 2f), new Vec2(380f, 80f), UiKit.TitleSize);
        banner.SetActive(false);

        var holder = new GameObject("GameSpeed");
        var control = holder.AddComponent<GameSpeed>(g =>
        {
            g.SpeedText = UiKit.CaptionOf(speed);
            g.PauseText = UiKit.CaptionOf(pause);
            g.PausedBanner = banner;
        });
        engine.Add(holder);
        speed.OnClick.AddListener(control.CycleSpeed);
        pause.OnClick.AddListener(control.TogglePause);
        return group;
    }
}
