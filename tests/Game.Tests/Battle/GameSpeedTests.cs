/*
 * Most of these tests begin with StartedBattle, which lets a scripted player choose cards and
 * start level 2, and hands back the host at 1x. They then press a key, pad button or on-screen
 * button, step a few frames, and compare two things: the speed chosen, held by GameSpeed.Instance,
 * and the engine's actual time scale. The two differ on purpose while the battle is stopped, since
 * the choice survives a pause. The first test instead plays whole battles through ScriptedBattle.
 */
using Blockyard.Content;
using Xunit.Abstractions;

namespace Blockyard.Game.Tests.Battle;

/// <summary>
/// The battle's speed and pause, driven through the buttons, keys and pad buttons a player has: the
/// speed cycles 1x, 2x, 3x, physics keeps its 0.02 s step, the settings panel's pause wins over both,
/// and a win, a loss and a new scene put the battle back to 1x.
/// </summary>
public sealed class GameSpeedTests(ITestOutputHelper output)
{
    /// <summary>
    /// Twenty frames make one second, so limits written as 20 * n are n seconds of unscaled time.
    /// </summary>
    private const float Frame = 0.05f;

    /// <summary>
    /// Both battles share level, seed and profile and differ only in speed.
    /// </summary>
    [Fact]
    public void TheScriptedPlayerWinsAtOneAndAtThreeTimesAndThreeTimesTakesAThirdOfTheFrames()
    {
        var normal = ScriptedBattle.Play(2, hard: false, PlayerProfile.Careful, seed: 7);
        var fast = ScriptedBattle.Play(2, hard: false, PlayerProfile.Careful, seed: 7, speed: 3);
        output.WriteLine($"1x: {normal}");
        output.WriteLine($"3x: {fast}");
        Assert.True(normal.Won);
        Assert.True(fast.Won);
        // The cast comes before the division; dividing the two counts as integers would give 0.
        var ratio = (float)fast.Frames / normal.Frames;
        // A perfect third is 0.333. The range leaves room on both sides, because longer game steps
        // per frame need not make the battle play out identically.
        Assert.InRange(ratio, 0.28f, 0.4f);
        Assert.Equal(1f, fast.TimeScaleAfter);
    }

    [Fact]
    public void TheSpeedCyclesByButtonKeyAndPadAndPhysicsKeepsItsStep()
    {
        using var host = StartedBattle(out var player);
        var control = GameSpeed.Instance!;
        var steps = host.Engine.Add(new GameObject("StepCounter")).AddComponent<PhysicsStepCounter>();

        // The player returned by StartedBattle wants 3x and presses the speed button itself while
        // acting; the loop stops as soon as 3 is reached.
        Assert.True(host.StepUntil(() =>
        {
            player.Act();
            return control.Speed == 3;
        }, 60), "the speed button reaches 3x");
        host.Step(2);
        Assert.Equal(3f, host.Engine.Time.TimeScale);
        // Reset only after the time scale has been seen at 3, so the frames spent getting there
        // are not counted.
        steps.Count = 0;
        host.Step(20);
        // 20 frames of 0.05 s at 3x are 3 s of game time: 150 steps of 0.02 s.
        Assert.InRange(steps.Count, 149, 151);

        // From 3x the next press wraps round to 1x; the pad press after it shows that key and pad
        // drive the same cycle.
        host.Input.Tap(Key.F);
        host.Step(2);
        Assert.Equal(1, control.Speed);
        host.Input.TapButton(2);
        host.Step(2);
        Assert.Equal(2, control.Speed);
        Assert.Equal(2f, host.Engine.Time.TimeScale);
        // The pad was used last: the caption names the pad's button.
        Assert.Equal(GameSpeed.SpeedCaption(2, "X"), Caption(host.Engine, "SpeedButton"));
    }

    [Theory]
    [InlineData("P")]
    [InlineData("Pause")]
    [InlineData("pad Start")]
    public void ThePauseStopsTheBattleWithItsBannerAndTheSettingsPanelWinsOverTheSpeed(string how)
    {
        using var host = StartedBattle(out var player);
        var control = GameSpeed.Instance!;
        // The battle runs at 2x first, so that resuming can be told apart from falling back to 1x.
        host.Input.Tap(Key.F);
        host.Step(2);
        Assert.Equal(2f, host.Engine.Time.TimeScale);

        Press(host.Input, how);
        host.Step(2);
        Assert.True(control.Paused);
        Assert.Equal(0f, host.Engine.Time.TimeScale);
        Assert.True(host.Engine.Find("PausedBanner") is { ActiveInHierarchy: true });
        Assert.Equal(GameSpeed.PauseCaption(true, how == "pad Start" ? "Start" : "P"), Caption(host.Engine, "PauseButton"));
        // Game time must stand still over ten frames; the time scale alone would not show that the
        // clock obeys it.
        var clock = host.Engine.Time.TimeSinceStart;
        host.Step(10);
        Assert.Equal(clock, host.Engine.Time.TimeSinceStart);

        // A pause made by key or pad is ended with the on-screen button, so all of them must share
        // one paused state.
        ClickButton(host, "PauseButton");
        Assert.False(control.Paused);
        Assert.Null(host.Engine.Find("PausedBanner"));
        Assert.Equal(2f, host.Engine.Time.TimeScale);

        // Escape stops time through the settings panel, but Speed stays 2 throughout, and closing
        // the panel brings 2x back.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(0f, host.Engine.Time.TimeScale);
        Assert.Equal(2, control.Speed);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(2f, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void ALossPutsTheSpeedBackAndTheReplayedLevelStartsAtOneTimes()
    {
        using var host = StartedBattle(out var player);
        ClickButton(host, "SpeedButton");
        ClickButton(host, "SpeedButton");
        Assert.Equal(3, GameSpeed.Instance!.Speed);

        // Nobody defends the lawn: the first monster walks past the house.
        Assert.True(host.StepUntil(() => LoseUI.instance is { IsLose: true }, 20 * 200), "the level is lost");
        host.Step(2);
        // The chosen speed is back at 1 although the time scale is 0: the loss holds the battle
        // still, and the reset shows in Speed first.
        Assert.Equal(1, GameSpeed.Instance!.Speed);
        Assert.Equal(0f, host.Engine.Time.TimeScale);

        LoseUI.instance!.Restart();
        host.Step(3);
        Assert.False(LoseUI.instance.IsLose);
        // The instance is read afresh after the restart instead of being kept in a local from
        // before it.
        Assert.Equal(1, GameSpeed.Instance!.Speed);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void AStoredBindingDrivesTheSpeedAndThePromptsFollowTheDeviceLastUsed()
    {
        var bindings = new ControlBindings();
        bindings.BindKey(GameAction.Speed, Key.G);
        // The bindings go into the store during setup, before the battle runs, as a player's saved
        // choice would.
        using var host = StartedBattle(out _, store => bindings.Save(store));
        var control = GameSpeed.Instance!;

        // Binding the speed to G replaces F, so F must now leave the speed alone.
        host.Input.Tap(Key.F);
        host.Step(2);
        Assert.Equal(1, control.Speed);
        host.Input.Tap(Key.G);
        host.Step(2);
        Assert.Equal(2, control.Speed);
        Assert.Equal(GameSpeed.SpeedCaption(2, "G"), Caption(host.Engine, "SpeedButton"));
        Assert.Equal("背包 (E)", Caption(host.Engine, "BagButton"));

        // One pad press changes the prompts on all three buttons, including the two whose actions
        // were not used.
        host.Input.TapButton(2);
        host.Step(2);
        Assert.Equal(3, control.Speed);
        Assert.Equal(GameSpeed.SpeedCaption(3, "X"), Caption(host.Engine, "SpeedButton"));
        Assert.Equal(GameSpeed.PauseCaption(false, "Start"), Caption(host.Engine, "PauseButton"));
        Assert.Equal("背包 (Y)", Caption(host.Engine, "BagButton"));
    }

    // Level 2 with the scripted player's cards chosen and the battle started.
    private static HeadlessHost StartedBattle(out ScriptedPlayer player, Action<KeyValueStore>? store = null)
    {
        var level = LevelLoader.Load("data/levels/level02.json");
        // The store callback comes first in setup, so a test can save settings before content is
        // registered and the battle begins.
        var host = TestGame.Battle(level, seed: 3, frameTime: Frame, levelNow: 2, setup: e =>
        {
            store?.Invoke(e.Store);
            LevelContent.Register(e.Resources);
        });
        // This player only gets the battle started. It is given speed 1, so the tests begin at 1x;
        // the one returned below is a new player that wants 3x.
        var scripted = new ScriptedPlayer(host.Engine, host.Input, seed: 3, speed: 1);
        Assert.True(host.StepUntil(() =>
        {
            scripted.Act();
            return CameraMove.Started;
        }, 20 * 120), "the battle starts");
        host.Step(2);
        player = new ScriptedPlayer(host.Engine, host.Input, seed: 3, speed: 3);
        return host;
    }

    /// <summary>
    /// Only "P" and "Pause" are matched by name; any other string, "pad Start" included, presses
    /// pad button 7.
    /// </summary>
    private static void Press(ScriptedInput input, string how)
    {
        switch (how)
        {
            case "P":
                input.Tap(Key.P);
                break;
            case "Pause":
                input.Tap(Key.Pause);
                break;
            default:
                input.TapButton(7);
                break;
        }
    }

    /// <summary>
    /// Clicks the middle of the button's screen rectangle and steps three frames itself, so callers
    /// can assert straight away, unlike after a key tap.
    /// </summary>
    private static void ClickButton(HeadlessHost host, string name)
    {
        var rect = host.Engine.Find(name)!.GetComponent<RectTransform>()!;
        Assert.True(host.Engine.Ui.TryGetScreenRect(rect, out var box));
        host.Input.ClickAt(box.Normalized().Center);
        host.Step(3);
    }

    private static string Caption(Engine engine, string button) =>
        engine.Find(button)!.Transform.Find(UiKit.CaptionName)!.GameObject.GetComponent<Text>()!.Value;
}
