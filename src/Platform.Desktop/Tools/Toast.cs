namespace Blockyard.Platform.Desktop;

/// <summary>A short message low on the screen, above the hotbar, that fades after a few seconds (where a screenshot went).</summary>
internal sealed class Toast
{
    private const double ShowSeconds = 4.0;
    private const double FadeSeconds = 0.6;

    // Above the battle's hotbar, so the message hides no item.
    private const float Bottom = 130f;

    private string _message = "";
    private double _shownAt = double.NegativeInfinity;

    public void Show(string message, double now)
    {
        _message = message;
        _shownAt = now;
    }

    public void Draw(UiRenderer ui, float width, double now)
    {
        var age = now - _shownAt;
        if (age < 0 || age > ShowSeconds || _message.Length == 0)
            return;
        var alpha = (float)Math.Clamp((ShowSeconds - age) / FadeSeconds, 0.0, 1.0);
        const float size = 26f;
        var textWidth = Math.Min(ui.Font.MeasureWidth(_message, size), width - 80f);
        var height = ui.TextHeight(_message, size, textWidth + 1f) + 24f;
        var box = new UiRect((width - textWidth) * 0.5f - 20f, Bottom, textWidth + 40f, height);
        ui.FillRect(box, new Color(0.05f, 0.05f, 0.08f, 0.75f * alpha));
        ui.DrawText(_message, box, size, new Color(1f, 1f, 1f, alpha), TextAlign.MiddleCenter, textWidth + 1f, outline: false);
    }
}
