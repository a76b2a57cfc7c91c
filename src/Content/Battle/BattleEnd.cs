using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The win object: the reward card floating in front of the camera (the art kit's glowing seed card
/// with the unlocked plant's picture), the white flash and the win panel, which describes the reward.
/// </summary>
internal static class BattleEnd
{
    /// <summary>The path the win panel loads the reward's description by.</summary>
    public const string DescriptionResource = "Describe";

    public const float AppearTime = 1.2f;
    public const float PickedTime = 1f;
    public const float FlashTime = 0.4f;
    public const string UnlockedCaption = "win.unlocked";
    public const string CompletedCaption = "win.completed";

    /// <summary>Where the reward floats in the camera's own space: a little below the middle of the view.</summary>
    public static readonly Vec3 RewardInView = new(0f, -0.15f, 5f);

    private static readonly Vec2 CardAt = new(-270f, 40f);
    private static readonly Vec2 CardSize = new(140f, 182f);
    private static readonly Vec2 HubButtonAt = new(-160f, -200f);

    // The description sits right of the card, above the hub button it is spawned under.
    private static readonly Vec2 DescriptionAt = new Vec2(110f, 50f) - HubButtonAt;

    /// <summary>The win object; <see cref="BattleScene"/> hangs it under the main camera, so the reward stays in view.</summary>
    public static GameObject WinObject(Engine engine, LevelData level, GameObject? reward)
    {
        var win = new GameObject("WinObject");
        var canvas = UiKit.Canvas("WinCanvas", sortingOrder: 5);
        canvas.Transform.SetParent(win.Transform, worldPositionStays: false);
        var white = UiKit.Image(canvas, "White", null, Vec2.Zero, new Vec2(1920f, 1080f), new Color(1f, 1f, 1f, 0.85f)).GameObject;
        // A flash: the white goes out again by itself.
        white.AddComponent<Animator>(a => a.Controller = new AnimatorController("Flash")
            .State("Flash", new AnimationClip("Flash", FlashTime).Active("", (0f, true), (FlashTime, false))));
        white.SetActive(false);
        // Dims the battle behind the panel and keeps the pointer off the lawn.
        var backdrop = UiKit.Image(canvas, "Backdrop", null, Vec2.Zero, new Vec2(1920f, 1080f), new Color(0f, 0f, 0f, 0.45f), catchesPointer: true)
            .GameObject;
        backdrop.SetActive(false);

        var panel = Panel(engine, level, canvas, reward, out var buttons);

        var data = reward?.GetComponent<Plants>()?.Atalasdata;
        var item = BattleKit.Child(win, "WinItem", RewardInView);
        item.Layer = Layers.Reward;
        item.Transform.LocalRotation = Rotations.AngleAxis(180f, Vec3.UnitY);
        var card = PropModels.RewardCard(data?.CardSprite ?? PlantCards.Trophy);
        card.Transform.SetParent(item.Transform, worldPositionStays: false);
        item.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.8f, 1.05f, 0.2f));
        item.AddComponent<Animator>(a => a.Controller = ItemController());
        item.AddComponent<WinItem>(w =>
        {
            w.WinMusic = BattleKit.Sounds(engine, "Sound/Music/Win");
            w.white = white;
            w.BUTTONS = buttons;
            w.Stuff = [backdrop, panel];
        });
        win.SetActive(false);
        return win;
    }

    private static AnimatorController ItemController()
    {
        // The card grows in turning once round, then bobs and sways until it is clicked; collected, it
        // flies toward the camera and is gone when the panel opens.
        var appear = new AnimationClip("RewardAppear", AppearTime)
            .Scale("", (0f, new Vec3(0.2f)), (AppearTime, Vec3.One))
            .Rotation("RewardCard", (0f, new Vec3(0f, -180f, 0f)), (AppearTime * 0.5f, new Vec3(0f, -90f, 0f)), (AppearTime, Vec3.Zero))
            .Event(AppearTime, nameof(WinItem.SetPick));
        var wait = new AnimationClip("RewardWait", 2f, loop: true)
            .Scale("", (0f, Vec3.One), (1f, new Vec3(1.06f)), (2f, Vec3.One))
            .Rotation("RewardCard", (0f, new Vec3(0f, -12f, 0f)), (1f, new Vec3(0f, 12f, 0f)), (2f, new Vec3(0f, -12f, 0f)));
        var picked = new AnimationClip("RewardPicked", PickedTime)
            .Scale("", (0f, Vec3.One), (PickedTime, new Vec3(2.2f)))
            .Rotation("RewardCard", (0f, Vec3.Zero), (PickedTime, Vec3.Zero))
            // Under the white flash the card gives way to the panel that shows it.
            .Active("RewardCard", (0f, true), (PickedTime, false))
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

    private static GameObject Panel(Engine engine, LevelData level, GameObject canvas, GameObject? reward, out GameObject[] buttons)
    {
        var panel = UiKit.Panel(canvas, "WinPanel", InterfaceSprites.ShovelSlot, Vec2.Zero, new Vec2(860f, 560f), scale: BattleInterface.PixelScale,
            catchesPointer: true).GameObject;
        var ribbon = UiKit.Panel(panel, "Title", InterfaceSprites.BannerGood, new Vec2(0f, 274f), new Vec2(460f, 96f), scale: 4f);
        // The panel's second child is the frame the reward card sits in.
        UiKit.Panel(panel, "CardFrame", InterfaceSprites.EmptyCard, CardAt, CardSize, scale: 3.5f);
        var card = UiKit.Group(panel, "Card", CardAt, CardSize);
        BattleInterface.CardFace(card, CardSize, "Cost", out var picture, out _);
        picture.GameObject.Name = "Image";
        // A level that unlocks no plant hands out a cup: the card shows it and has no cost.
        if (reward == null)
        {
            picture.Sprite = PlantCards.Trophy;
            picture.Transform.Find("CostPlate")!.GameObject.SetActive(false);
        }
        UiKit.Label(ribbon.GameObject, UiKit.CaptionName, Words.Key("win.title"), new Vec2(0f, 3f), new Vec2(400f, 70f), UiKit.TitleSize);
        UiKit.Label(panel, "Unlocked", Words.Key(reward != null ? UnlockedCaption : CompletedCaption), new Vec2(CardAt.X, CardAt.Y + CardSize.Y * 0.5f + 26f), new Vec2(220f, 36f), UiKit.CaptionSize);
        var name = UiKit.Label(panel, "RewardName", level.RewardName, new Vec2(0f, -300f), Vec2.One, 1f);
        var description = UiKit.Label(panel, "RewardDescription", level.RewardDescription, new Vec2(0f, -300f), Vec2.One, 1f);
        name.Enabled = false;
        description.Enabled = false;

        var manager = panel.AddComponent<UIWinManager>(u =>
        {
            u.targetPlants = reward?.GetComponent<Plants>();
            u.Name = name;
            u.DescriptionText = description;
        });
        // The hub button is "NextLevel": the reward's description goes above its caption.
        var hub = UiKit.Button(panel, "NextLevel", Words.Key(UIWinManager.BackToHubCaption), HubButtonAt, new Vec2(340f, 84f), manager.LoadNextLevel,
            scale: BattleInterface.PixelScale);
        var title = UiKit.Button(panel, "TitleButton", Words.Key("win.backToTitle"), new Vec2(200f, HubButtonAt.Y), new Vec2(280f, 84f), manager.BackToMainTitle,
            scale: BattleInterface.PixelScale);
        hub.GameObject.SetActive(false);
        title.GameObject.SetActive(false);
        buttons = [hub.GameObject, title.GameObject];
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Registers the battle screen's templates: the reward's description the win panel copies.</summary>
    public static void Register(ResourceRegistry registry) => registry.RegisterLazy(DescriptionResource, Description);

    /// <summary>The reward's name and what it does, shown on the win panel.</summary>
    private static GameObject Description()
    {
        var describe = UiKit.Group(null, DescriptionResource, DescriptionAt, new Vec2(460f, 240f));
        UiKit.Label(describe, "Name", "", new Vec2(0f, 70f), new Vec2(460f, 56f), UiKit.TitleSize);
        UiKit.Label(describe, "Function", "", new Vec2(0f, -30f), new Vec2(460f, 130f), UiKit.BodySize);
        return describe;
    }
}
