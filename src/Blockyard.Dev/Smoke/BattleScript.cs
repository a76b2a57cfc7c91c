using Blockyard.Game;

namespace Blockyard.Dev;

/// <summary>
/// Plays a battle far enough for a picture, the way a player would: clicks through the dialogue, picks
/// the first card, starts, plants on the middle lane and waits for the monsters. It steps the engine
/// itself and gives up, with the reason, after a frame bound.
/// </summary>
internal sealed class BattleScript(Engine engine, ScriptedInput input)
{
    private const float FrameTime = 1f / 60f;

    /// <summary>Waits for the neighbour's first line; a level without lines goes straight on.</summary>
    public void UntilTalking()
    {
        if (engine.FindComponent<TalkManager>() == null)
            return;
        StepUntil(60 * 10, () => engine.FindComponent<DAVE2>() is { talk.ActiveSelf: true });
        Step(40);
    }

    public void UntilSelection()
    {
        var frames = 0;
        Until("card selection", 60 * 60, () =>
        {
            if (TalkManager.instance is { TalkOver: false } talk && talk.IsActiveAndEnabled && ++frames % 130 == 0)
                input.Click();
            return CameraMove.instance is { SelectOn: true };
        });
        Step(30);
    }

    public void UntilMonstersWalk()
    {
        if (!CameraMove.Started)
        {
            var entry = engine.FindComponent<CardReady>();
            if (entry != null && !entry.IsSelected)
                ClickUi(entry.GameObject);
            if (engine.Find("StartButton") is { } start)
                ClickUi(start);
            Until("the battle start", 60 * 30, () => CameraMove.Started);
        }
        PlantFirstCard(new Vec3(12f, 4.5f, 12f));
        Until("monsters on the lawn", 60 * 90, () => engine.FindComponents<Enemy>().Exists(e => !e.IsShow && !e.IsDead && e.Transform.Position.X > 8f));
        Step(120);
    }

    /// <summary>Wounds the first monster walking the lawn by half, so its health bar shows; the picture catches the hit's red glow.</summary>
    public void WoundAMonster()
    {
        var walker = engine.FindComponents<Enemy>().Find(e => !e.IsShow && !e.IsDead && e.Transform.Position.X > 8f);
        walker?.Hurt(walker.Health / 2);
        Step(5);
    }

    /// <summary>A blow lands on the nearest walker's lawn-facing side: the picture is a few frames into its spray of sparks.</summary>
    public void StrikeAMonster()
    {
        var walker = engine.FindComponents<Enemy>().Find(e => !e.IsShow && !e.IsDead && e.Transform.Position.X > 8f);
        walker?.Struck(1, walker.Transform.Position + new Vec3(0.45f, 1.2f, 0f));
        Step(4);
    }

    /// <summary>A walker goes as a killed one does: the picture is a few frames into its puff.</summary>
    public void PuffAMonster()
    {
        var walker = engine.FindComponents<Enemy>().Find(e => !e.IsShow && !e.IsDead && e.Transform.Position.X > 8f);
        walker?.SummonSmokeAndStuff();
        Step(10);
    }

    /// <summary>Every plant on the lawn takes a bite that does no harm: the picture is in their white flash.</summary>
    public void FlashThePlants()
    {
        foreach (var plant in engine.FindComponents<Plants>())
            plant.Hurt(0);
        Step(2);
    }

    /// <summary>
    /// Knocks the boss past its first two fake-death levels one after the other and lets it fall and get
    /// up each time: the picture shows it standing again with both eyes white, its roar's fireballs falling.
    /// </summary>
    public void BossFallsAndRises()
    {
        var boss = engine.FindComponents<Enemy>().Find(e => e.IsBoss && !e.IsDead) ?? throw new InvalidOperationException("no boss on the field");
        foreach (var below in (ReadOnlySpan<int>)[Boss_GiantZombie.FakeDeathBelow[2], Boss_GiantZombie.FakeDeathBelow[3]])
        {
            boss.Hurt(boss.Health - below + 50);
            Step(FakeDeathFrames);
        }
        Step(FireballFrames);
    }

    // A fake death lasts 5 s; the picture comes a moment after it stood up roaring, its fireballs on the way down.
    private const int FakeDeathFrames = 300;
    private const int FireballFrames = 70;

    /// <summary>Takes the sword in the first hotbar cell and swings it with the use button, a few frames into the blow.</summary>
    public void SwingTheSword()
    {
        input.Tap(Key.Alpha1);
        Step(2);
        input.HoldMouse(1);
        StepUntil(60, () => Player_Steve.Instance?.SwordSweep is { ActiveInHierarchy: true });
        Step(4);
        input.ReleaseMouse(1);
    }

    /// <summary>Picks the first card once it is ready and holds the pointer over a free cell, where the plant's ghost stands.</summary>
    public void HoverWithFirstCard()
    {
        var card = engine.FindComponent<Card>();
        if (card == null || !StepUntil(60 * 20, () => card.CanSelect) || engine.MainCamera is not { } camera)
            return;
        ClickUi(card.GameObject);
        var screen = camera.WorldToScreenPoint(new Vec3(16f, 5f, 10f));
        input.Pointer = new Vec2(screen.X, screen.Y);
        Step(10);
    }

    /// <summary>Clicks the speed button until the battle runs at 3x.</summary>
    public void SpeedUp() => ClickSpeedUntil(3);

    /// <summary>Pauses the battle with its key.</summary>
    public void Pause()
    {
        input.Tap(Key.P);
        Step(2);
    }

    /// <summary>Lets the paused battle go on and puts it back to 1x.</summary>
    public void Resume()
    {
        if (GameSpeed.Instance is { Paused: true })
            input.Tap(Key.P);
        Step(2);
        ClickSpeedUntil(1);
    }

    private void ClickSpeedUntil(int speed) => Until($"{speed}x", 30, () =>
    {
        if (GameSpeed.Instance is not { } control || control.Speed == speed)
            return true;
        if (engine.Find("SpeedButton") is { } button)
            ClickUi(button);
        return false;
    });

    public void UntilWon()
    {
        var level = LevelManager.instance ?? throw new InvalidOperationException("no level manager");
        level.WaveCount = Math.Max(level.WaveCount, level.BigWaveLast);
        Until("the win", 60 * 60, () =>
        {
            foreach (var monster in engine.FindComponents<Enemy>())
            {
                if (!monster.IsShow && !monster.IsDead)
                    monster.Hurt(100000);
            }
            if (level.WaveCount <= level.BigWaveLast && level.MonsterKillCount >= level.MonsterSummonCount)
                level.WaveCount = level.BigWaveLast + 1;
            return level.Win;
        });
    }

    /// <summary>Clicks the reward card where the camera shows it, once its animation lets it be taken.</summary>
    public void CollectReward()
    {
        var reward = WinItem.Instance ?? throw new InvalidOperationException("no reward to collect");
        if (engine.MainCamera is not { } camera)
            return;
        var screen = camera.WorldToScreenPoint(reward.Transform.Position);
        input.Pointer = new Vec2(screen.X, screen.Y);
        Until("the reward", 60 * 5, () =>
        {
            input.Click();
            return reward.Collected;
        });
    }

    public void UntilLost()
    {
        Until("the loss", 60 * 10, () =>
        {
            var walker = engine.FindComponents<Enemy>().Find(e => !e.IsShow && !e.IsDead);
            if (walker != null)
                walker.Transform.Position = new Vec3(25.7f, walker.Transform.Position.Y, walker.Transform.Position.Z);
            return LoseUI.instance is { IsLose: true };
        });
    }

    private void PlantFirstCard(Vec3 cell)
    {
        // Planting is a bonus for the picture: a level whose first card is not ready soon goes on without it.
        var card = engine.FindComponent<Card>();
        if (card == null || !StepUntil(60 * 20, () => card.CanSelect))
            return;
        ClickUi(card.GameObject);
        if (engine.MainCamera is not { } camera)
            return;
        var screen = camera.WorldToScreenPoint(cell + new Vec3(0f, 0.5f, 0f));
        input.Pointer = new Vec2(screen.X, screen.Y);
        Step(2);
        input.Click();
        Step(2);
    }

    private void ClickUi(GameObject target)
    {
        if (target.GetComponent<RectTransform>() is not { } rect || !engine.Ui.TryGetScreenRect(rect, out var screen))
            return;
        input.Pointer = screen.Center;
        Step(1);
        input.Click();
        Step(2);
    }

    private void Until(string what, int maxFrames, Func<bool> reached)
    {
        if (!StepUntil(maxFrames, reached))
            throw new InvalidOperationException($"the battle did not reach {what} within {maxFrames} frames");
    }

    private bool StepUntil(int maxFrames, Func<bool> reached)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (reached())
                return true;
            engine.Step(FrameTime);
        }
        return reached();
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            engine.Step(FrameTime);
    }
}
