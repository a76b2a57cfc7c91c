using System.Diagnostics;
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// The whole game played from the title through input only: the start clicked on the title, the
/// walker walked with the keys to the next level's spot, its start button clicked, the battle played
/// by the <see cref="ScriptedPlayer"/> (a lost one replayed from the loss panel), the reward and the
/// way back clicked; the portal walked through when the next level is the nether's, the cut-scene
/// clicked on, and in each hub once the almanac opened from the lectern and left through the settings
/// and the title. After every win it checks that the store holds the new progress and that the walker
/// is back where it stood in that hub; a broken expectation throws, naming what went wrong. It goes
/// on while the next level's spot offers a start, up to <c>lastLevel</c>.
/// </summary>
public sealed class JourneyWalk(HeadlessHost host, int seed = 1, int speed = 3, Action<string>? log = null)
{
    public const int LastLevel = 20;
    private const int Tries = 3;
    private const float Near = 0.3f;

    private readonly ScreenPointer _pointer = new(host);
    private readonly ScriptedWalker _walker = new(host.Engine, host.Input, host.FrameTime);
    private readonly List<JourneyStep> _levels = [];
    private readonly List<string> _almanacFrom = [];
    private bool _sawCutScene;

    /// <summary>Frames of the journey's host: the battles' own.</summary>
    public const float Frame = ScriptedBattle.Frame;

    private Engine Engine => host.Engine;

    /// <summary>The whole game, as a player's run has it, on the data folder.</summary>
    public static HeadlessHost NewHost(string dataFolder, int seed = 1) =>
        new(seed: seed, buildList: GameBuildList.Create(), dataFolder: dataFolder, frameTime: Frame, setup: GameContent.Register);

    private string Active => Engine.Scenes.ActiveName;

    public JourneyReport Run(int lastLevel = LastLevel)
    {
        StartFromTitle();
        var stop = $"level {lastLevel} won";
        while (Setting.Instance!.LevelNow <= lastLevel)
        {
            var level = Setting.Instance.LevelNow;
            var hub = level >= HubSpotTexts.NetherFirstLevel ? Setting.NetherHub : Setting.OverworldHub;
            if (Active != hub)
                TakeThePortal(hub);
            if (!_almanacFrom.Contains(hub))
                VisitTheAlmanac(hub);
            if (!Play(level, hub, out stop))
                break;
        }
        var walker = OverWorld_STEVE.instance;
        return new JourneyReport(_levels, _almanacFrom, _sawCutScene, Active, walker?.Transform.Position ?? Vec3.Zero, stop);
    }

    /// <summary>Points at the title's start and clicks it: the game opens in the hub the player left from.</summary>
    public void StartFromTitle()
    {
        host.LoadScene(TitleScene.BuildIndex);
        host.Step();
        var start = Engine.Objects.FirstOrDefault(o => o.Name == Select.StartCollider) ?? throw Fault("the title has no start");
        // Pointing at it first starts a new game's progress; the click then opens the hub.
        var screen = Engine.MainCamera!.WorldToScreenPoint(start.Transform.Position);
        host.Input.Pointer = new Vec2(screen.X, screen.Y);
        host.Step(2);
        _pointer.ClickAt(new Vec2(screen.X, screen.Y));
        Expect(host.StepUntil(() => Active is Setting.OverworldHub or Setting.NetherHub, 40), "the title's start did not open a hub");
        host.Step(2);
    }

    // One level from its spot to the win and back in the hub; false (with the reason) when the spot offers no start.
    private bool Play(int level, string hub, out string stop)
    {
        var clock = Stopwatch.StartNew();
        var spot = Engine.FindComponents<Shot>().FirstOrDefault(s => s.Level == level) ?? throw Fault($"{hub} shows no spot for level {level}");
        var tree = spot.LevelSet ?? throw Fault($"spot {level} has no tree");
        Expect(_walker.WalkTo(tree.Transform.Position, tree.Distance * 0.5f, 120f), $"the walker did not reach spot {level} in {hub}");
        Expect(host.StepUntil(() => tree.UIforSelect is { ActiveInHierarchy: true }, 40), $"the panel of spot {level} did not open");
        // The hub keeps the walker's place once a second: standing still that long, it keeps this one.
        host.StepSeconds(OverWorld_STEVE.SaveInterval + 0.2f);
        var start = tree.UIforSelect!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "StartButton");
        if (start is not { Interactable: true })
        {
            stop = $"spot {level} says {Lang.T(HubSpots.ComingSoonCaption)}: its level is not in this build";
            return false;
        }
        var stood = OverWorld_STEVE.instance!.Transform.Position;
        Expect(_pointer.Click(start.GameObject), $"the start button of spot {level} is not on the screen");
        Expect(host.StepUntil(() => Engine.Scenes.ActiveIndex == level, 40), $"the start button of spot {level} did not open level {level}");

        var (tries, seconds) = Battle(level);
        var stored = Engine.Store.GetInt(Setting.LevelKey);
        Expect(stored == level + 1, $"after winning level {level} the store holds level {stored}");
        if (level < LastLevel)
            BackToTheHub(level, hub);
        else
            TheEnd(hub);
        var back = OverWorld_STEVE.instance!.Transform.Position;
        Expect(Vec3.Distance(stood, back) < Near, $"back in {hub} the walker stands at {back}, it stood at {stood}");
        _levels.Add(new JourneyStep(level, hub, tries, seconds, clock.Elapsed.TotalSeconds, stored));
        log?.Invoke(_levels[^1].ToString());
        stop = level < LastLevel ? "" : "the journey's last level is won and its end seen";
        return level < LastLevel;
    }

    // Plays until a win; a loss is replayed from the loss panel's restart.
    private (int Tries, float Seconds) Battle(int level)
    {
        for (var attempt = 1; attempt <= Tries; attempt++)
        {
            host.Step();
            var player = new ScriptedPlayer(Engine, host.Input, PlayerProfile.Careful, seed + 100 * level + attempt, speed);
            var frames = 0;
            while (frames < ScriptedBattle.MaxFrames && LevelManager.instance is not { Win: true } && LoseUI.instance is not { IsLose: true })
            {
                player.Act();
                host.Step();
                frames++;
            }
            host.Input.ReleaseAll();
            if (LevelManager.instance is { Win: true })
                return (attempt, frames * host.FrameTime * speed);
            Expect(LoseUI.instance is { IsLose: true }, $"level {level} was neither won nor lost in {ScriptedBattle.MaxFrames} frames");
            log?.Invoke($"level {level}: lost at try {attempt}, replayed");
            host.Step(2);
            Expect(_pointer.Click("Restart"), "the loss panel shows no restart");
            Expect(host.StepUntil(() => LoseUI.instance is { IsLose: false } && LevelManager.instance is { Win: false }, 40), $"level {level} did not start again");
        }
        throw Fault($"level {level} was lost {Tries} times");
    }

    // The reward clicked where it lies, then the win panel's way back.
    private void BackToTheHub(int level, string hub)
    {
        // The bag may still be open from the last trade: it is shut first, as it would cover the reward.
        // A press that came on the heels of the battle's last keys may not take, so it presses again.
        for (var presses = 0; presses < 3 && OpenBagButton.Instance is { OpenBag: true }; presses++)
        {
            host.Input.Tap(Key.E);
            host.Step(3);
        }
        if (WinItem.Instance is { } reward)
        {
            Expect(host.StepUntil(() =>
            {
                _pointer.ClickWorld(reward.Transform.Position);
                return reward.Collected;
            }, 200), $"the reward of level {level} could not be clicked (pointer over {Engine.Ui.Hovered?.Name ?? "nothing"}, reward at {Engine.MainCamera!.WorldToScreenPoint(reward.Transform.Position)}, active {reward.GameObject.ActiveInHierarchy})");
        }
        var back = Engine.FindComponents<Button>(includeInactive: true).FirstOrDefault(b => b.GameObject.Name == "NextLevel")
            ?? throw Fault($"level {level} has no way back to the hub");
        Expect(host.StepUntil(() => back.GameObject.ActiveInHierarchy, 400), $"the win panel of level {level} did not open");
        host.Step(10);
        Expect(_pointer.Click(back.GameObject), "the way back is not on the screen");
        Expect(host.StepUntil(() => Active == hub, 40), $"the win panel of level {level} did not lead back to {hub}");
        host.Step(2);
    }

    // The last boss's end screen: its closing words and credits, skipped with its button, lead back to the hub.
    private void TheEnd(string hub)
    {
        var end = Engine.FindComponents<JourneyEnd>(includeInactive: true).FirstOrDefault() ?? throw Fault("the last level has no end screen");
        Expect(host.StepUntil(() => end.Panel is { ActiveInHierarchy: true }, 400), "the end screen did not show after the last win");
        host.StepSeconds(JourneyEnd.Delay + JourneyEnd.LineTime);
        var skip = end.Panel!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "SkipButton") ?? throw Fault("the end screen has no skip");
        Expect(_pointer.Click(skip.GameObject), "the end screen's skip is not on the screen");
        Expect(host.StepUntil(() => Active == hub, 40), $"the end screen did not lead back to {hub}");
        host.Step(2);
    }

    // Walks into the portal; in the nether the first time, the neighbour's lines are clicked on to the end of the cut-scene.
    private void TakeThePortal(string hub)
    {
        var portal = Engine.FindComponents<Portal>().FirstOrDefault() ?? throw Fault($"{Active} shows no portal at level {Setting.Instance!.LevelNow}");
        // A walker that arrived inside the portal steps out before it goes back in.
        _walker.WalkTo(portal.Transform.Position + new Vec3(0f, 0f, 4f), Near, 20f);
        host.StepSeconds(1.1f);
        Expect(_walker.WalkTo(portal.Transform.Position, 0.2f, 120f, () => Active == hub) || host.StepUntil(() => Active == hub, 40),
            $"the portal did not lead to {hub}");
        host.Step(2);
        if (Engine.Find(NetherCutScene.ObjectName) is null)
            return;
        var stranger = Engine.FindComponents<HeroBrine2>(includeInactive: true).Single();
        for (var click = 0; click < 10 && !stranger.GameObject.ActiveSelf; click++)
        {
            host.StepSeconds(2.1f);
            _pointer.ClickAt(Engine.Display.ScreenSize * 0.5f);
        }
        Expect(stranger.GameObject.ActiveSelf, "the stranger did not show after the neighbour's lines");
        Expect(host.StepUntil(() => Engine.Find(NetherCutScene.ObjectName) is null, 400), "the cut-scene did not end in the nether hub");
        host.Step(2);
        _sawCutScene = HeroBrine2.WasSeen(Engine.Store);
    }

    // Walks to the lectern, clicks its book, looks, and leaves through the settings panel and the title.
    private void VisitTheAlmanac(string hub)
    {
        var book = Engine.FindComponents<RayHighLight>().FirstOrDefault(r => r.clickEffect == RayHighLight.ClickEffect.GotoAtalas)
            ?? throw Fault($"{hub} has no lectern");
        Expect(_walker.WalkTo(book.Transform.Position, 2.2f, 60f), $"the walker did not reach the lectern in {hub}");
        host.StepSeconds(OverWorld_STEVE.SaveInterval + 0.2f);
        var stood = OverWorld_STEVE.instance!.Transform.Position;
        _pointer.ClickWorld(book.Transform.Position);
        Expect(host.StepUntil(() => Active == AlmanacScene.SceneName, 40), $"the lectern in {hub} did not open the almanac");
        host.Step(5);
        Expect(AtlasPlant.instance is { Exhibit: not null }, "the almanac shows no plant on its stand");
        Expect(_pointer.Click("Settings"), "the almanac shows no settings button");
        Expect(Setting.Instance is { IsSetting: true }, "the settings did not open in the almanac");
        Expect(_pointer.Click("Tab" + ButtonO.Buttoo.GameSet), "the settings show no game tab");
        Expect(_pointer.Click("BackToMenu"), "the settings show no way back to the title");
        Expect(host.StepUntil(() => Engine.Scenes.ActiveIndex == TitleScene.BuildIndex, 40), "the settings did not lead to the title");
        StartFromTitle();
        Expect(Active == hub, $"the title opened {Active}, not {hub}");
        var back = OverWorld_STEVE.instance!.Transform.Position;
        Expect(Vec3.Distance(stood, back) < Near, $"back in {hub} from the almanac the walker stands at {back}, it stood at {stood}");
        _almanacFrom.Add(hub);
    }

    private static void Expect(bool condition, string fault)
    {
        if (!condition)
            throw Fault(fault);
    }

    private static InvalidOperationException Fault(string what) => new("journey: " + what);
}
