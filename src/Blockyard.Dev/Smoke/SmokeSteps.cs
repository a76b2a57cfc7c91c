namespace Blockyard.Dev;

/// <summary>What the smoke views do between pictures: step the game at 60 frames a second, and point at or click a widget as a player would.</summary>
internal static class SmokeSteps
{
    public const float FrameTime = 1f / 60f;

    public static void Step(Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
            engine.Step(FrameTime);
    }

    /// <summary>Moves the pointer to the middle of a widget on screen; nothing when it is not on screen.</summary>
    public static void Point(Engine engine, ScriptedInput input, GameObject target)
    {
        if (target.GetComponent<RectTransform>() is not { } rect || !engine.Ui.TryGetScreenRect(rect, out var screen))
            return;
        input.Pointer = screen.Normalized().Center;
        Step(engine, 2);
    }

    public static void Click(Engine engine, ScriptedInput input, GameObject target)
    {
        Point(engine, input, target);
        input.Click();
        Step(engine, 2);
    }
}
