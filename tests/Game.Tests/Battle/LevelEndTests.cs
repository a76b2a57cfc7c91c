/*
 * Covers the two ways a level ends: the reward is picked up, or a monster gets past the house.
 * Each test builds a small scene through TestBattle.Start, then drives it frame by frame with
 * clicks, keys and steps. The loss test depends on its order: the loss stops time, Escape is tried
 * while time stands still, and only then does Restart load the scene again.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

public sealed class LevelEndTests
{
    [Fact]
    public void TheRewardIsCollectedOnceAndOnlyAfterItsAnimationAllows()
    {
        WinItem item = null!;
        GameObject music = null!, white = null!;
        var jingle = TestBattle.Clip("jingle");
        using var host = TestBattle.Start(3, e =>
        {
            var canvas = TestUi.Canvas(e);
            var obj = TestUi.Box(canvas, "Reward");
            TestUi.Box(obj, "Icon");
            var cost = new GameObject("Cost", obj.Transform);
            cost.AddComponent<Text>();
            music = e.Add(new GameObject("Music"));
            white = e.Add(new GameObject("White"));
            white.SetActive(false);
            item = obj.AddComponent<WinItem>(w =>
            {
                w.WinMusic = [jingle];
                w.music = music;
                w.white = white;
            });
        });
        // The components get two frames to start, so the click that follows is ignored because
        // SetPick has not been called, not because the item is not running yet.
        host.Step(2);
        host.Input.Click();
        host.Step();
        Assert.False(item.Collected);
        Assert.Equal(0, TestGame.Effects.PlayCount(jingle));

        item.SetPick();
        host.Step();
        host.Input.Click();
        host.Step();
        Assert.True(item.Collected);
        Assert.False(music.ActiveSelf);
        Assert.True(white.ActiveSelf);
        // A second click on the collected item must not play the jingle again, so the count below
        // stays at 1.
        host.Step();
        host.Input.Click();
        host.Step();
        Assert.Equal(1, TestGame.Effects.PlayCount(jingle));
    }

    /// <summary>A monster walking right, as far as the loss rule cares.</summary>
    private sealed class Walker : Component
    {
        /// <summary>
        /// At a quarter second per frame this is one unit a frame, so the 40 frames allowed below
        /// carry the monster up to 40 units from x 24.
        /// </summary>
        protected override void OnUpdate() => Transform.Position += new Vec3(4f * Time.FrameTime, 0f, 0f);
    }

    [Fact]
    public void AMonsterPastTheHouseLosesTheLevelStopsTimeAndEscDoesNothing()
    {
        using var host = TestBattle.Start(3, e =>
        {
            // A first wave at 1000 s keeps the level's own waves out of this short run.
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            var monster = new GameObject("Zombie") { Tag = "Enemy", Layer = Layers.Monsters };
            monster.Transform.LocalPosition = new Vec3(24f, 5f, 12f);
            monster.AddComponent<Enemy>(m => m.Health = 10);
            monster.AddComponent<Walker>();
            e.Add(monster);
        });
        Assert.True(host.StepUntil(() => LoseUI.instance!.IsLose, 40));
        host.Step();
        Assert.Equal(0f, host.Engine.Time.TimeScale);
        Assert.True(LoseUI.instance!.Childd!.ActiveSelf);

        // Escape must neither open the settings nor set time running again after a loss.
        host.Input.Tap(Key.Escape);
        host.Step(3);
        Assert.False(Setting.Instance!.IsSetting);
        Assert.Equal(0f, host.Engine.Time.TimeScale);

        // The restart has to clear the loss and bring the time scale back to 1, or the new battle
        // would stand still. A load count of 2 shows that the scene was really loaded again.
        LoseUI.instance.Restart();
        host.Step(2);
        Assert.False(LoseUI.instance.IsLose);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Equal("Level3", host.Engine.Scenes.ActiveName);
        Assert.Equal(2, host.Engine.Scenes.LoadCount);
    }
}
