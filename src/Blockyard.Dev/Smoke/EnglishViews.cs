using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// The smoke run's pictures of the game in English, in one level: the settings' game tab just after
/// the player chose English, the help tab, then the battle screen; the level's win or loss pictures
/// that follow are in English too. Its last picture switches back to Chinese the same way, so the
/// scenes after it read as before. They act through the pointer and keys.
/// </summary>
internal static class EnglishViews
{
    private const float FrameTime = 1f / 60f;

    public const int Level = 1;

    public static SmokeView[] Switch() =>
    [
        new("english-settings", (engine, input) => Choose(engine, input, Lang.English), 10),
        new("english-help", (engine, input) => ShowTab(engine, input, ButtonO.Buttoo.Describe), 10),
        new("english", (engine, input) => CloseSettings(engine, input), 30),
    ];

    public static SmokeView Back() => new("chinese-again", (engine, input) =>
    {
        Choose(engine, input, Lang.Chinese);
        CloseSettings(engine, input);
    }, 10);

    // Opens the settings with Esc, shows the game tab and clicks the language's button.
    private static void Choose(Engine engine, ScriptedInput input, string language)
    {
        if (Setting.Instance is not { IsSetting: false })
            return;
        input.Tap(Key.Escape);
        Step(engine, 3);
        ShowTab(engine, input, ButtonO.Buttoo.GameSet);
        if (engine.Find("Language_" + language) is { } button)
            Click(engine, input, button);
    }

    private static void ShowTab(Engine engine, ScriptedInput input, ButtonO.Buttoo which)
    {
        var tab = Setting.Instance?.GameObject.GetComponentsInChildren<ButtonO>(includeInactive: true).Find(b => b.button == which);
        if (tab != null)
            Point(engine, input, tab.GameObject);
    }

    private static void CloseSettings(Engine engine, ScriptedInput input)
    {
        input.Pointer = new Vec2(5f, 5f);
        if (Setting.Instance is { IsSetting: true })
        {
            input.Tap(Key.Escape);
            Step(engine, 3);
        }
    }

    private static void Click(Engine engine, ScriptedInput input, GameObject target)
    {
        Point(engine, input, target);
        input.Click();
        Step(engine, 2);
    }

    private static void Point(Engine engine, ScriptedInput input, GameObject target)
    {
        if (target.GetComponent<RectTransform>() is not { } rect || !engine.Ui.TryGetScreenRect(rect, out var screen))
            return;
        input.Pointer = screen.Normalized().Center;
        Step(engine, 2);
    }

    private static void Step(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
            engine.Step(FrameTime);
    }
}
