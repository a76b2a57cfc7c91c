using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The card selection panel on the left of the screen, below the seed bank: a wooden frame under a
/// green ribbon with the title, a dark board of card slots eight to a row with the offered plants on
/// them, a hint, and the start button. It waits faded out while the camera sweeps over, and the
/// camera frames the preview monsters to its right.
/// </summary>
internal static class BattleSelection
{
    public const int EntriesPerRow = 8;
    public const int Rows = 2;
    public static readonly Vec2 EntrySize = new(96f, 124f);
    public const float EntrySpacing = 10f;

    /// <summary>The panel's size and where its centre sits from the middle of the screen.</summary>
    public static readonly Vec2 Size = new(920f, 600f);
    public static readonly Vec2 Position = new(-960f + 20f + 460f, 20f);

    public const string PanelName = "CardSelect";

    private static readonly Color Hint = new(0.95f, 0.88f, 0.7f);

    public static void Build(Engine engine, GameObject canvas, Transform seedBank, GameObject[] offered, bool skipped)
    {
        var panel = UiKit.Panel(canvas, PanelName, InterfaceSprites.ShovelSlot, Position, Size, scale: BattleInterface.PixelScale,
            catchesPointer: true).GameObject;
        panel.AddComponent<CardManager>(m => m.CardGroup = seedBank);
        panel.AddComponent<Animator>(a => a.Controller = PanelController());
        var group = panel.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.BlocksRaycasts = false;
        });

        var ribbon = UiKit.Panel(panel, "TitleRibbon", InterfaceSprites.BannerGood, new Vec2(0f, Size.Y * 0.5f - 6f), new Vec2(560f, 96f),
            scale: 4f);
        UiKit.Label(ribbon.GameObject, "Title", Words.Key("selection.title"), new Vec2(0f, 3f), new Vec2(500f, 70f), UiKit.HeadingSize);

        var boardSize = new Vec2(EntriesPerRow * EntrySize.X + (EntriesPerRow - 1) * EntrySpacing, Rows * EntrySize.Y + (Rows - 1) * EntrySpacing);
        var boardAt = new Vec2(0f, 60f);
        var slots = UiKit.Group(panel, "CardSlots", boardAt, boardSize);
        for (var i = 0; i < EntriesPerRow * Rows; i++)
            UiKit.Slot(slots, "Slot" + i, EntryAt(i), EntrySize + new Vec2(4f), BattleInterface.EmptySlot, 2f, UiKit.TopLeft);
        var list = UiKit.Group(panel, "CardList", boardAt, boardSize);
        list.AddComponent<NumOrder>(n => n.type = NumOrder.Type.cardready);
        var template = BattleInterface.CardTemplate(engine, useOnlyOnce: false);
        var picks = BattleKit.Sounds(engine, "Sound/UI/CardPick", "Sound/UI/CardPut");
        for (var i = 0; i < offered.Length; i++)
            Entry(list, i, offered[i], template, picks, seedBank);

        var hint = UiKit.Label(panel, "Hint", "", new Vec2(0f, boardAt.Y - boardSize.Y * 0.5f - 34f), new Vec2(boardSize.X, 36f), UiKit.CaptionSize, Hint);
        UiKit.Prompt(hint, "selection.hint", "selection.padHint", BattleInterface.SeedSlots);

        var start = UiKit.Button(panel, "StartButton", Words.Key("selection.start"), new Vec2(0f, -Size.Y * 0.5f + 70f), new Vec2(320f, 84f),
            () => StartButton.instance?.ButtonDown(), fontSize: UiKit.HeadingSize, scale: BattleInterface.PixelScale);
        start.GameObject.AddComponent<StartButton>(s =>
        {
            s._csanimator = panel.GetComponent<Animator>();
            s.GraveButton = BattleKit.Sound(engine, "Sound/UI/Start");
        });

        // Switched on when selection opens: the panel then shows and takes the pointer.
        var shown = UiKit.Group(panel, "Selection", Vec2.Zero, Vec2.One);
        shown.SetActive(false);
        shown.AddComponent<CanvasReveal>(r => r.Group = group);
        panel.AddComponent<CardSaveSystem>(c => c.Childd = shown);
        if (skipped)
            panel.SetActive(false);
    }

    /// <summary>Where entry <paramref name="index"/> sits on the board, from its top-left corner.</summary>
    public static Vec2 EntryAt(int index)
    {
        var column = index % EntriesPerRow;
        var row = index / EntriesPerRow;
        return new Vec2(EntrySize.X * 0.5f + column * (EntrySize.X + EntrySpacing), -EntrySize.Y * 0.5f - row * (EntrySize.Y + EntrySpacing));
    }

    private static void Entry(GameObject list, int index, GameObject plant, GameObject template, AudioClip[] picks, Transform seedBank)
    {
        var entry = UiKit.Panel(list, "CardReady" + index, InterfaceSprites.EmptyCard, EntryAt(index), EntrySize, scale: 2f, catchesPointer: true,
            anchor: UiKit.TopLeft).GameObject;
        BattleInterface.CardFace(entry, EntrySize, "Cost", out var picture, out var cost);
        var dark = UiKit.Image(entry, "Black", null, Vec2.Zero, EntrySize, new Color(0f, 0f, 0f, 0.6f)).GameObject;
        entry.AddComponent<CardReady>(c =>
        {
            c.PlantPrefab = plant;
            c.CardPick = picks;
            c.text = cost;
            c.image = picture;
            c.black = dark;
            c.Card = template;
            c.CardParent = seedBank;
        });
    }

    private static AnimatorController PanelController()
    {
        var shown = new AnimationClip("PanelShown", 1f, loop: true).Scale("", (0f, Vec3.One), (1f, Vec3.One));
        var outClip = new AnimationClip("PanelOut", 0.35f)
            .Scale("", (0f, Vec3.One), (0.35f, new Vec3(0.2f, 0.2f, 1f)))
            .Active("", (0f, true), (0.35f, false));
        return new AnimatorController("CardPanel")
            .Bool("IsOut")
            .State("Shown", shown)
            .State("Out", outClip)
            .Transition("Shown", "Out", AnimatorCondition.If("IsOut"));
    }
}
