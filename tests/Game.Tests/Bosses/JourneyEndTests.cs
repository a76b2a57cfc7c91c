/*
 * Plays the last level headless from the wither's arrival to the return to the hub, once letting
 * the closing lines and credits run and once pressing the skip button. The battle is started
 * through the pointer, but both forms are brought down by direct damage so the test can reach the
 * ending quickly. The steps must keep their order: the charge has to end before the first form can
 * be hurt, and the final form exists for the fight only after the change.
 */
using Blockyard.Content;
using Blockyard.Game.Tests.Battle;

namespace Blockyard.Game.Tests.Bosses;

/// <summary>Level 20's end: once the wither's final form has fallen, the closing lines, then the credits, then the hub.</summary>
public sealed class JourneyEndTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterTheLastBossFallsTheClosingLinesAndTheCreditsLeadBackToTheHub(bool skip)
    {
        var level = LevelLoader.Load("data/levels/level20.json");
        level.Dialogue = [];
        var hub = new SceneEntry(21, Setting.OverworldHub, _ => { });
        using var host = TestGame.Start([BattleScene.Entry(level), hub], levelNow: 20, setup: e => LevelContent.Register(e.Resources));
        host.LoadScene(20);
        BattlePointer.ChooseAndStart(host, "PeaShooter");
        Assert.True(host.StepUntil(() => host.Engine.FindComponent<Wither>() != null, 60), "the wither does not come with the battle");
        var first = host.Engine.FindComponent<Wither>()!;
        Assert.True(host.StepUntil(() => first.AfterBoom, 60 * 20));
        // Leaves exactly 650 health, under the 700 at which the first form begins its change.
        first.enmey!.Hurt(first.enmey.Health - 650);
        Assert.True(host.StepUntil(() => first.Phase2 is { ActiveInHierarchy: true }, 60 * 10));
        var final = first.Phase2!.GetComponent<Enemy>()!;
        var end = host.Engine.FindComponent<JourneyEnd>()!;
        host.Step(30);
        Assert.False(end.Panel!.ActiveSelf);

        final.Hurt(final.Health);
        host.Step();
        Assert.True(LevelManager.instance!.Win);
        // Progress moves from 20 to 21 at the win itself, before the closing screen has appeared.
        Assert.Equal(21, Setting.Instance!.LevelNow);
        // The screen waits for the fall to play out.
        host.Step(60 * 3);
        Assert.False(end.Shown);
        Assert.True(host.StepUntil(() => end.Shown, 60 * 5));
        Assert.True(end.Panel.ActiveInHierarchy);
        host.Step();
        Assert.Equal(Lang.T(JourneyEndScreen.Lines[0]), end.Line!.Value);
        if (skip)
        {
            BattlePointer.ClickUi(host, host.Require("SkipButton"));
        }
        else
        {
            // One line's time in frames, counted at 60 a second, so the second line must have
            // replaced the first.
            host.Step((int)(JourneyEnd.LineTime * 60));
            Assert.Equal(Lang.T(JourneyEndScreen.Lines[1]), end.Line.Value);
            Assert.True(host.StepUntil(() => end.Credits!.GameObject.ActiveSelf, 60 * 20));
            var rising = end.Credits!.AnchoredPosition.Y;
            host.Step(60);
            Assert.True(end.Credits.AnchoredPosition.Y > rising, "the credits do not roll");
            Assert.False(end.Line.GameObject.ActiveSelf);
        }
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveName == Setting.OverworldHub, 60 * 40), "the journey's end does not go back to the hub");
    }
}
