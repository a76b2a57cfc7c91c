namespace Blockyard.Game;

/// <summary>
/// One line at the top of the screen that shows the engine's notices one after another, each for a
/// few seconds of real time (it keeps going while the game is paused). It never takes the pointer,
/// so play goes on under it. Lives on the persistent root.
/// </summary>
public sealed class NoticeLine : Component
{
    public const float ShowSeconds = 5f;

    public GameObject? box;
    public Text? label;
    private float _shownAt = float.NegativeInfinity;
    private Notice? _notice;
    private int _shownIn = -1;

    /// <summary>The notice on screen now; empty when none is.</summary>
    public string Showing { get; private set; } = "";

    protected override void OnStart() => box.SetActiveIfThere(false);

    protected override void OnUpdate()
    {
        var now = Time.UnscaledTime;
        if (Showing.Length > 0 && now - _shownAt < ShowSeconds)
        {
            // A notice on screen when the language changes says itself again in the new one.
            if (_shownIn != Lang.Version && _notice is { } shown)
                Say(NoticeTexts.For(shown));
            return;
        }
        if (Engine.Notices.TryTake(out var notice))
            Show(notice, now);
        else if (Showing.Length > 0)
            Show(null, now);
    }

    private void Show(Notice? notice, float now)
    {
        _notice = notice;
        _shownAt = now;
        Say(notice is { } n ? NoticeTexts.For(n) : "");
    }

    private void Say(string text)
    {
        Showing = text;
        _shownIn = Lang.Version;
        if (!label.IsMissing())
            label.Value = text;
        box.SetActiveIfThere(text.Length > 0);
    }
}
