namespace Blockyard.Game;

/// <summary>
/// The game tab's language row: a button per language, each named in its own language, with a check
/// beside the one in use. While the tab is open the left and right arrows or the pad's cross step to
/// the other language. The choice takes hold at once and is kept by the settings.
/// </summary>
public sealed class LanguageChoice : Component
{
    /// <summary>The checks beside the buttons, in the order of <see cref="Lang.Languages"/>.</summary>
    public GameObject?[] Marks = [];

    private int _shownVersion = -1;
    private bool _crossReleased = true;

    /// <summary>A language's button: the index of its language in <see cref="Lang.Languages"/>.</summary>
    public void Choose(int index)
    {
        if ((uint)index < Lang.Languages.Count)
            Setting.Instance?.ChooseLanguage(Lang.Languages[index]);
    }

    protected override void OnUpdate()
    {
        if (Setting.Instance is { IsSetting: true } && !ControlsPage.Listening)
            Step();
        if (_shownVersion == Lang.Version)
            return;
        _shownVersion = Lang.Version;
        for (var i = 0; i < Marks.Length; i++)
            Marks[i].SetActiveIfThere(i < Lang.Languages.Count && Lang.Languages[i] == Lang.Current);
    }

    private void Step()
    {
        var input = Input;
        var cross = input.GetStickAxis(InputAxes.CrossHorizontal);
        var left = input.GetKeyDown(Key.Left) || (cross < -0.5f && _crossReleased);
        var right = input.GetKeyDown(Key.Right) || (cross > 0.5f && _crossReleased);
        _crossReleased = MathF.Abs(cross) < 0.5f;
        if (left == right)
            return;
        var count = Lang.Languages.Count;
        var at = 0;
        while (at < count && Lang.Languages[at] != Lang.Current)
            at++;
        Choose((at + (right ? 1 : count - 1)) % count);
    }
}
