namespace Blockyard.Platform.Desktop;

/// <summary>
/// The passage between scenes: every scene comes in from black over a short fade, and on the frame
/// before a requested load takes place the screen dims and shows a small loading mark, if loading that
/// scene took longer than <see cref="SlowLoadSeconds"/> the last time (or, for a scene not loaded yet,
/// if any load did), since the load itself holds the frame until the new scene is there.
/// </summary>
internal sealed class SceneTransition
{
    public const double FadeSeconds = 0.35;
    public const double SlowLoadSeconds = 0.3;

    private const float MarkSize = 30f;
    private const string LoadingKey = "hud.loading";

    private readonly Dictionary<string, double> _loadSeconds = [];
    private int _loadCount;
    private double _slowest;
    private double _appearedAt = double.NegativeInfinity;

    /// <summary>After the engine's step: a new scene starts its fade in, and how long its load held the step is kept.</summary>
    public void AfterStep(SceneManager scenes, double stepSeconds, double now)
    {
        if (scenes.LoadCount == _loadCount)
            return;
        _loadCount = scenes.LoadCount;
        _appearedAt = now;
        _loadSeconds[scenes.ActiveName] = stepSeconds;
        _slowest = Math.Max(_slowest, stepSeconds);
    }

    public void Draw(UiRenderer ui, float width, float height, SceneManager scenes, double now)
    {
        var screen = new UiRect(0f, 0f, width, height);
        var fade = 1.0 - (now - _appearedAt) / FadeSeconds;
        if (fade > 0.0)
        {
            var t = (float)fade;
            ui.FillRect(screen, new Color(0f, 0f, 0f, t * t * (3f - 2f * t)));
        }
        if (scenes.Pending is not { } next || !IsSlow(next.Name))
            return;
        ui.FillRect(screen, new Color(0f, 0f, 0f, 0.75f));
        // Three small blocks and the word, low in the right-hand corner.
        var x = width - 300f;
        var y = 60f;
        for (var i = 0; i < 3; i++)
            ui.FillRect(new UiRect(x + i * 26f, y + 6f, 18f, 18f), new Color(0.45f + 0.2f * i, 0.75f, 0.35f, 1f));
        ui.DrawText(Lang.T(LoadingKey), new UiRect(x + 90f, y, 180f, MarkSize), MarkSize, Color.White, TextAlign.MiddleLeft, 0f, outline: true);
    }

    private bool IsSlow(string scene) =>
        _loadSeconds.TryGetValue(scene, out var seconds) ? seconds > SlowLoadSeconds : _slowest > SlowLoadSeconds;
}
