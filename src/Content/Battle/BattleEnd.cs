using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The win object: the reward item in the middle of the screen, the white flash and the win panel.</summary>
internal static class BattleEnd
{
    public const float AppearTime = 1.2f;
    public const float PickedTime = 1f;

    public static GameObject WinObject(Engine engine, LevelData level, GameObject canvas, GameObject? reward)
    {
        var win = BattleKit.Group(canvas, "WinObject", BattleInterface.Middle, Vec2.Zero, new Vec2(1920f, 1080f));
        var white = BattleKit.Panel(win, "White", BattleInterface.Middle, Vec2.Zero, new Vec2(1920f, 1080f), new Color(1f, 1f, 1f, 0.85f));
        white.GetComponent<Image>()!.RaycastTarget = false;
        white.SetActive(false);

        var panel = Panel(engine, level, win, reward, out var buttons);

        var data = reward?.GetComponent<Plants>()?.Atalasdata;
        var item = BattleKit.Panel(win, "WinItem", BattleInterface.Middle, new Vec2(0f, 0f), new Vec2(110f, 140f),
            new Color(0.93f, 0.88f, 0.7f), BattleKit.Sprite(engine, "Sprite/EmptyCard"));
        BattleKit.Panel(item, "Picture", BattleInterface.Middle, new Vec2(0f, 12f), new Vec2(80f, 80f), Color.White, data?.CardSprite)
            .GetComponent<Image>()!.RaycastTarget = false;
        BattleKit.Label(item, "Cost", data?.Consume ?? "", new Vec2(0f, -52f), new Vec2(100f, 28f), 24f);
        item.AddComponent<Animator>(a => a.Controller = ItemController());
        item.AddComponent<WinItem>(w =>
        {
            w.WinMusic = BattleKit.Sounds(engine, "Sound/Music/Win");
            w.music = null;
            w.white = white;
            w.BUTTONS = buttons;
            w.Stuff = [panel];
        });
        win.SetActive(false);
        return win;
    }

    private static AnimatorController ItemController()
    {
        var appear = new AnimationClip("RewardAppear", AppearTime)
            .Scale("", (0f, new Vec3(0.2f)), (AppearTime, Vec3.One))
            .Event(AppearTime, nameof(WinItem.SetPick));
        var wait = new AnimationClip("RewardWait", 1f, loop: true)
            .Scale("", (0f, Vec3.One), (0.5f, new Vec3(1.08f)), (1f, Vec3.One));
        var picked = new AnimationClip("RewardPicked", PickedTime)
            .Scale("", (0f, Vec3.One), (PickedTime, new Vec3(2.2f)))
            .Event(PickedTime, nameof(WinItem.SetButtona));
        return new AnimatorController("Reward")
            .Bool("IsPick")
            .State("Appear", appear)
            .State("Wait", wait)
            .State("Picked", picked)
            .TransitionOnEnd("Appear", "Wait")
            .Transition("Wait", "Picked", AnimatorCondition.If("IsPick"))
            .Transition("Appear", "Picked", AnimatorCondition.If("IsPick"));
    }

    private static GameObject Panel(Engine engine, LevelData level, GameObject win, GameObject? reward, out GameObject[] buttons)
    {
        var panel = BattleKit.Panel(win, "WinPanel", BattleInterface.Middle, new Vec2(0f, 0f), new Vec2(760f, 560f), new Color(0.4f, 0.27f, 0.15f, 0.97f));
        BattleKit.Label(panel, "Title", "胜利！", new Vec2(0f, 230f), new Vec2(600f, 60f), 44f);
        // The panel's second child is the frame the reward card sits in.
        var frame = BattleKit.Panel(panel, "CardFrame", BattleInterface.Middle, new Vec2(-230f, 60f), new Vec2(150f, 190f), new Color(0.93f, 0.88f, 0.7f));
        frame.GetComponent<Image>()!.RaycastTarget = false;
        var card = BattleKit.Group(panel, "Card", BattleInterface.Middle, new Vec2(-230f, 60f), new Vec2(150f, 190f));
        BattleKit.Panel(card, "Image", BattleInterface.Middle, new Vec2(0f, 15f), new Vec2(110f, 110f), Color.White).GetComponent<Image>()!.RaycastTarget = false;
        BattleKit.Label(card, "Cost", "", new Vec2(0f, -70f), new Vec2(140f, 30f), 26f);
        var name = BattleKit.Label(panel, "RewardName", level.RewardName, new Vec2(0f, -300f), Vec2.One, 1f);
        var description = BattleKit.Label(panel, "RewardDescription", level.RewardDescription, new Vec2(0f, -300f), Vec2.One, 1f);
        name.Enabled = false;
        description.Enabled = false;

        var manager = panel.AddComponent<UIWinManager>(u =>
        {
            u.targetPlants = reward?.GetComponent<Plants>();
            u.Name = name;
            u.DescriptionText = description;
        });
        // The hub button is "NextLevel": the reward's description goes above its caption.
        var hub = BattleKit.Button(panel, "NextLevel", UIWinManager.BackToHubCaption, BattleInterface.Middle, new Vec2(-150f, -210f), new Vec2(300f, 64f), manager.LoadNextLevel);
        var title = BattleKit.Button(panel, "TitleButton", "返回标题", BattleInterface.Middle, new Vec2(200f, -210f), new Vec2(260f, 64f), manager.BackToMainTitle);
        hub.GameObject.SetActive(false);
        title.GameObject.SetActive(false);
        buttons = [hub.GameObject, title.GameObject];
        panel.SetActive(false);
        RegisterDescription(engine);
        return panel;
    }

    /// <summary>The reward's name and what it does, shown on the win panel (registered once as "Describe").</summary>
    private static void RegisterDescription(Engine engine)
    {
        if (engine.Resources.Contains("Describe"))
            return;
        var describe = new GameObject("Describe");
        BattleKit.Rect(describe, BattleInterface.Middle, new Vec2(150f, 330f), new Vec2(420f, 200f));
        BattleKit.Label(describe, "Name", "", new Vec2(0f, 50f), new Vec2(420f, 50f), 36f);
        BattleKit.Label(describe, "Function", "", new Vec2(0f, -30f), new Vec2(420f, 90f), 26f);
        engine.Resources.Register("Describe", describe);
    }
}
