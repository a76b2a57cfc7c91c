using Blockyard.Content;

namespace Blockyard.Game.Tests.Language;

[Collection(nameof(LanguageCollection))]
public sealed class LanguageSceneTests : IDisposable
{
    public void Dispose() => Lang.Use(Lang.Chinese);

    public static TheoryData<string> Scenes()
    {
        var scenes = new TheoryData<string>();
        foreach (var scene in GameBuildList.Create())
            scenes.Add(scene.Name);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryLabelOfTheSceneHasItsWordsAndFitsItsBoxInBothLanguages(string scene)
    {
        using var host = new HeadlessHost(seed: 1, buildList: GameBuildList.Create(), setup: GameContent.Register);
        host.LoadScene(scene);
        host.Step(2);
        // Hidden ones too (the settings' tabs, the loss and win panels, the tooltips): each is measured
        // in the box it would show in.
        var labels = host.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: true)).ToList();
        Assert.NotEmpty(labels);
        var problems = new List<string>();
        foreach (var language in Lang.Languages)
        {
            Lang.Use(language);
            // A frame for the texts written at run time (the speed button, the wave count) to follow.
            host.Step();
            var table = Lang.Table(language)!;
            // A label switched off is never drawn: it only holds words for another component.
            foreach (var label in labels.Where(l => l.Enabled))
            {
                // A key may be a number or a name shown as it stands; one shaped like a key must be in the table.
                if (label.Key is { } key && LooksLikeAKey(key) && !table.ContainsKey(key))
                    problems.Add($"{language} {PathOf(label)}: the key \"{key}\" is not in the table");
                foreach (var words in WordsOf(label))
                {
                    if (table.ContainsKey(words))
                        problems.Add($"{language} {PathOf(label)}: shows the key \"{words}\" instead of its words");
                    // The language buttons each name their own language; everything else speaks the one in use.
                    if (language == Lang.English && words.Any(LanguageTableTests.IsChinese) && words != Lang.Table(Lang.Chinese)![PersistentRoot.LanguageNameKey])
                        problems.Add($"{language} {PathOf(label)}: \"{words}\" is not English");
                    if (TextFit.Problem(words, label.FontSize, label.Wrap, label.GetComponent<RectTransform>()!.Size) is { } problem)
                        problems.Add($"{language} {PathOf(label)}: \"{words}\" is {problem}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void TheWordsWrittenAtRunTimeFitTheirLabelsInBothLanguages()
    {
        using var host = new HeadlessHost(seed: 1, buildList: GameBuildList.Create(), setup: GameContent.Register);
        host.LoadScene("Level2");
        host.Step(2);
        var problems = new List<string>();
        foreach (var language in Lang.Languages)
        {
            Lang.Use(language);
            foreach (var (label, words) in RunTimeWords(host.Engine))
            {
                if (TextFit.Problem(words, label.FontSize, label.Wrap, label.GetComponent<RectTransform>()!.Size) is { } problem)
                    problems.Add($"{language} {PathOf(label)}: \"{words}\" is {problem}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    // The longest a text written at run time gets: many digits, long key names, the longest monster name.
    private static IEnumerable<(Text Label, string Words)> RunTimeWords(Engine engine)
    {
        var notice = All<NoticeLine>(engine).label!;
        foreach (var kind in Enum.GetValues<NoticeKind>())
        {
            foreach (var reason in Enum.GetValues<RefusalReason>())
                yield return (notice, NoticeTexts.For(new Notice(kind, "store.json.bad-20261226-073000", reason)));
        }
        var tooltip = All<CardTooltip>(engine);
        yield return (tooltip.CostText!, CardTooltip.CostCaption(9999));
        yield return (tooltip.CooldownText!, CardTooltip.CooldownCaption(99.5f));
        yield return (tooltip.CooldownText!, CardTooltip.CoolingCaption(99.9f));
        yield return (tooltip.CellsText!, Lang.T(CardTooltip.CellsForAll));
        yield return (tooltip.CellsText!, Lang.T(CardTooltip.CellsForSoulSand));
        var speed = All<GameSpeed>(engine);
        yield return (speed.SpeedText!, GameSpeed.SpeedCaption(3, "Start"));
        yield return (speed.PauseText!, GameSpeed.PauseCaption(true, "Start"));
        yield return (speed.PauseText!, GameSpeed.PauseCaption(false, InputNames.Key(Key.RightControl, GameAction.Pause)));
        var waves = All<WaveCounter>(engine);
        yield return (waves.Text!, WaveCounter.Caption(99, 99));
        var sighting = All<FirstSighting>(engine);
        foreach (var monster in CreatureCatalog.Shipped.Monsters)
        {
            var page = monster.Page();
            // Written as the banner and the page write them: the record's keys in the holes.
            var banner = new Text();
            banner.SetKey(FirstSighting.BannerKey, page.name);
            yield return (sighting.BannerText!, banner.Value);
            var numbers = new Text();
            numbers.SetKey(FirstSighting.NumbersKey, page.health, page.ATK, page.ATKattribute, page.MoveSpeedType);
            yield return (sighting.PageNumbers!, numbers.Value);
        }
        var controls = All<ControlsPage>(engine);
        var longest = Enum.GetValues<GameAction>().Select(InputNames.Action).MaxBy(a => TextFit.Width(a, controls.Status!.FontSize))!;
        var key = InputNames.Key(Key.RightControl, GameAction.Use);
        yield return (controls.Status!, Lang.F("controls.swapped", longest, key, longest, key));
        yield return (controls.Status!, Lang.F("controls.padFixed", longest));
        yield return (controls.Status!, Lang.F("controls.keyReserved", key));
        foreach (var hint in new[] { ControlsPage.IdleHint, ControlsPage.KeyHint, ControlsPage.PadHint })
            yield return (controls.Hint!, Lang.T(hint));
        foreach (var cell in controls.KeyTexts)
            yield return (cell!, Lang.T(ControlsPage.WaitingKey));
        foreach (var cell in controls.PadTexts)
            yield return (cell!, Lang.T(ControlsPage.WaitingPad));
    }

    private static bool LooksLikeAKey(string words) =>
        words.Length > 0 && char.IsAsciiLetterLower(words[0]) && words.Contains('.', StringComparison.Ordinal) && !words.Contains(' ', StringComparison.Ordinal);

    private static T All<T>(Engine engine) where T : Component =>
        engine.Roots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true)).Single();

    // What a label shows: a prompt what it says for either device, any other label its words now.
    private static IEnumerable<string> WordsOf(Text label)
    {
        if (label.GetComponent<BindingPrompt>() is not { } prompt)
            return [label.Value];
        var padKey = prompt.PadFormatKey.Length > 0 ? prompt.PadFormatKey : prompt.FormatKey;
        return
        [
            BindingPrompt.Compose(prompt.FormatKey, prompt.Args, Controls.Current, InputDevice.Keyboard),
            BindingPrompt.Compose(padKey, prompt.Args, Controls.Current, InputDevice.Pad),
        ];
    }

    internal static string PathOf(Component component)
    {
        var path = component.GameObject.Name;
        for (var t = component.Transform.Parent; t != null; t = t.Parent)
            path = t.GameObject.Name + "/" + path;
        return path;
    }
}
