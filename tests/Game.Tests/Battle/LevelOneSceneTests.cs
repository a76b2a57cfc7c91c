using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

/// <summary>
/// Level 1 from its data file, played by a scripted pointer: the sweep opens card selection, a card
/// is chosen and the battle started, a plant is placed and a sun collected, the waves are cleared and
/// the win is saved. The level's monsters and plants are stand-ins registered under its names.
/// </summary>
public sealed class LevelOneSceneTests
{
    private static GameObject StandInPlant(string name, string cost, string cd)
    {
        var plant = new GameObject(name) { Tag = "Plants", Layer = Layers.Plants };
        plant.AddComponent<BoxCollider>(b => b.Size = new Vec3(1f, 1f, 1f));
        plant.AddComponent<Plants>(p => p.Atalasdata = new PlantsData { name = name, function = name + "的作用", Consume = cost, CD = cd, Health = "300" });
        return plant;
    }

    private static GameObject StandInMonster()
    {
        var monster = new GameObject("Zombie") { Tag = "Enemy", Layer = Layers.Monsters };
        monster.AddComponent<Enemy>(e => e.Health = 10);
        return monster;
    }

    private static HeadlessHost Start(int levelNow)
    {
        var level = LevelLoader.Load("data/levels/level01.json");
        return TestGame.Battle(level, seed: 3, frameTime: 0.05f, levelNow: levelNow, input: true, setup: e =>
        {
            e.Resources.Register("Plants/PeaShooter", StandInPlant("豌豆射手", "100", "7.5"));
            e.Resources.Register("Plants/Sunflower", StandInPlant("向日葵", "50", "7.5"));
            e.Resources.Register("Monsters/Zombie", StandInMonster());
            PlayerTemplates.Register(e.Resources);
        });
    }

    [Fact]
    public void TheSkipButtonEndsTheDialogueAtItsFirstLineAndOpensCardSelection()
    {
        using var host = Start(levelNow: 1);
        host.Step();
        var talk = TalkManager.instance!;
        Assert.True(host.StepUntil(() => host.Find("SkipButton") != null, 400), "the dialogue box never showed its skip button");
        var firstLine = talk.text!.Value;

        BattlePointer.ClickUi(host, host.Require("SkipButton"));

        Assert.True(talk.TalkOver);
        Assert.Equal(firstLine, talk.text.Value);
        Assert.True(talk.TextString.Length > 2, "level 1 has lines left to skip");
        Assert.True(host.StepUntil(() => CameraMove.instance!.SelectOn, 400));
        Assert.Null(host.Find("Talk"));
    }

    [Fact]
    public void LevelOneRunsFromTheSweepThroughSelectionToASavedWin()
    {
        using var host = Start(levelNow: 1);
        host.Step();
        var talk = TalkManager.instance;
        Assert.NotNull(talk);
        for (var i = 0; i < 6 && !talk.TalkOver; i++)
        {
            host.StepSeconds(2.1f);
            host.Input.Click();
            host.Step();
        }
        Assert.True(talk.TalkOver);

        Assert.True(host.StepUntil(() => CameraMove.instance!.SelectOn, 400));
        Assert.Contains(host.Engine.FindComponents<Enemy>(), e => e.IsShow);
        var entry = host.Engine.FindComponents<CardReady>().Single();
        BattlePointer.ClickUi(host, entry.GameObject);
        Assert.True(entry.IsSelected);
        BattlePointer.ClickUi(host, host.Require("StartButton"));
        Assert.True(StartButton.instance!.SelectOver);

        Assert.True(host.StepUntil(() => CameraMove.Started, 400));
        Assert.Equal(45, host.Engine.FindComponents<Grid>().Count);
        Assert.Equal(5, host.Engine.FindComponents<Car>().Count);
        Assert.True(host.Engine.FindWithTag("SunText")!.ActiveInHierarchy);

        // The pea shooter's card starts with its cooldown to run.
        var card = host.Engine.FindComponents<Card>().Single();
        Assert.True(host.StepUntil(() => card.CanSelect, 400));
        BattlePointer.ClickUi(host, card.GameObject);
        Assert.Same(card, PlantCenter.Instance!.cardslot);
        var camera = host.Engine.MainCamera!;
        var cellPosition = new Vec3(12f, 4.5f, 12f);
        var screen = camera.WorldToScreenPoint(cellPosition + new Vec3(0f, 0.5f, 0f));
        host.Input.Pointer = new Vec2(screen.X, screen.Y);
        host.Step(2);
        Assert.NotNull(PlantCenter.Instance.grid);
        host.Input.Click();
        host.Step(2);
        // Level 1 opens with 300 sun: the pea shooter leaves 200.
        Assert.Equal(200, SunManager.Instance!.SunCount);
        Assert.Single(host.Engine.FindComponents<Plants>(), p => p.Name.StartsWith("豌豆射手", StringComparison.Ordinal));

        Assert.True(host.StepUntil(() => host.Engine.FindComponents<Sun>().Count > 0, 20 * 30));
        // The sky's sun falls at the top of the lawn; a click on it while it falls collects it.
        var falling = host.Engine.FindComponents<Sun>()[0];
        var seen = camera.WorldToScreenPoint(falling.Transform.Position);
        host.Input.ClickAt(new Vec2(seen.X, seen.Y));
        host.Step(2);
        Assert.False(falling.Collectable);
        Assert.Equal(225, SunManager.Instance.SunCount);

        // The first wave is one monster, in the middle lane.
        Assert.True(host.StepUntil(() => host.Engine.FindComponents<Enemy>().Exists(e => !e.IsShow), 20 * 60));
        var first = Assert.Single(host.Engine.FindComponents<Enemy>(), e => !e.IsShow);
        Assert.Equal(12f, first.Transform.Position.Z);

        // Every monster that comes is struck down at once; the waves then follow one another.
        var level = LevelManager.instance!;
        var won = host.StepUntil(() =>
        {
            foreach (var monster in host.Engine.FindComponents<Enemy>())
            {
                if (!monster.IsShow && !monster.IsDead && !monster.IsDestroyed)
                    monster.Hurt(1000);
            }
            return level.Win;
        }, 20 * 600);
        Assert.True(won);
        Assert.Equal(2, Setting.Instance!.LevelNow);
        Assert.Equal(2, host.Engine.Store.GetInt(Setting.LevelKey));
        Assert.True(host.Require("WinObject").ActiveInHierarchy);
    }

    [Fact]
    public void ReplayingAWonLevelSkipsTheDialogue()
    {
        using var host = Start(levelNow: 5);
        host.Step();
        Assert.False(host.Engine.FindComponents<TalkManager>(includeInactive: true).Exists(t => t.IsActiveAndEnabled));
        Assert.True(host.StepUntil(() => CameraMove.instance!.SelectOn, 200));
    }
}
