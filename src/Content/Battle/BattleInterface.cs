using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The battle's screen: the seed bank, the card selection panel, the sun counter, the shovel, the
/// progress bar with its flags, the banners and the win object.
/// </summary>
internal static class BattleInterface
{
    public static readonly Vec2 TopLeft = new(0f, 1f);
    public static readonly Vec2 Middle = new(0.5f, 0.5f);
    public const int EntriesPerRow = 8;

    private static readonly Color Wood = new(0.45f, 0.3f, 0.16f, 0.95f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public sealed class Parts
    {
        public required GameObject Canvas;
        public required Transform SeedBank;
        public required GameObject[] InGame;
        public required GameObject ReadySetPlant;
        public required GameObject HugeWave;
        public required GameObject LastWave;
        public required Image Bar;
        public required GameObject WinObject;
    }

    public static Parts Build(Engine engine, LevelData level, GameObject[] offered, GameObject? reward)
    {
        var canvas = new GameObject("BattleCanvas") { Tag = "UIinGame" };
        canvas.AddComponent<Canvas>();
        RectTransform.EnsureOn(canvas);

        var bank = BattleKit.Panel(canvas, "SeedBank", TopLeft, new Vec2(470f, -70f), new Vec2(820f, 130f), Wood);
        var cards = BattleKit.Group(bank, "Cards", new Vec2(0f, 0.5f), new Vec2(430f, 0f), new Vec2(680f, 110f));
        cards.AddComponent<HorizontalLayoutGroup>(h => h.Spacing = 8f);
        cards.AddComponent<SeedBankLayout>();
        cards.AddComponent<NumOrder>(n => n.type = NumOrder.Type.card);
        var sunBox = BattleKit.Panel(bank, "SunBox", new Vec2(0f, 0.5f), new Vec2(60f, 0f), new Vec2(100f, 110f), new Color(0.35f, 0.22f, 0.1f));
        var sunText = BattleKit.Label(sunBox, "SunCount", level.SunCount.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vec2(0f, -32f), new Vec2(96f, 40f), 30f);
        sunText.GameObject.Tag = "SunText";

        var inGame = new List<GameObject>
        {
            Shovel(engine, canvas),
        };
        var bar = ProgressBar(canvas, level, out var barObject);
        inGame.Add(barObject);
        if (level.HasConveyor)
            inGame.Add(Conveyor(engine, level, canvas));

        CardSelection(engine, level, canvas, cards.Transform, offered, level.HasConveyor || level.NoAppear);

        var ready = Banner(engine, canvas, "ReadySetPlant", "准备……安放……植物！", new Color(1f, 0.3f, 0.2f), withWave: false);
        var huge = Banner(engine, canvas, "HugeWave", "一大波僵尸正在接近！", new Color(1f, 0.25f, 0.2f), withWave: true);
        var last = Banner(engine, canvas, "LastWave", "最后一波！", new Color(1f, 0.2f, 0.2f), withWave: true);
        var win = BattleEnd.WinObject(engine, level, canvas, reward);

        engine.Add(canvas);
        return new Parts
        {
            Canvas = canvas,
            SeedBank = cards.Transform,
            InGame = [.. inGame],
            ReadySetPlant = ready,
            HugeWave = huge,
            LastWave = last,
            Bar = bar,
            WinObject = win,
        };
    }

    /// <summary>A card of the seed bank, with the children its component looks for.</summary>
    public static GameObject CardTemplate(Engine engine, bool useOnlyOnce)
    {
        var card = new GameObject("Card");
        BattleKit.Rect(card, Middle, Vec2.Zero, new Vec2(80f, 108f));
        card.AddComponent<Image>(i =>
        {
            i.Sprite = BattleKit.Sprite(engine, "Sprite/EmptyCard");
            i.Color = new Color(0.93f, 0.88f, 0.7f);
        });
        BattleKit.Panel(card, "Picture", Middle, new Vec2(0f, 10f), new Vec2(64f, 64f), Color.White).GetComponent<Image>()!.RaycastTarget = false;
        BattleKit.Label(card, "SunConsume", "0", new Vec2(0f, -40f), new Vec2(76f, 26f), 22f);
        var black = BattleKit.Panel(card, "Black", Middle, Vec2.Zero, new Vec2(80f, 108f), new Color(0f, 0f, 0f, 0.6f)).GetComponent<Image>()!;
        black.RaycastTarget = false;
        black.FillMethod = FillMethod.Vertical;
        black.FillOrigin = FillOrigin.Top;
        black.ImageType = ImageType.Filled;
        var black2 = BattleKit.Panel(card, "Black2", Middle, Vec2.Zero, new Vec2(80f, 108f), new Color(0f, 0f, 0f, 0.4f)).GetComponent<Image>()!;
        black2.RaycastTarget = false;
        black2.FillMethod = FillMethod.Vertical;
        black2.ImageType = ImageType.Filled;
        card.AddComponent<Card>(c =>
        {
            c.UseOnlyOnce = useOnlyOnce;
            c.CardSound = BattleKit.Sound(engine, "Sound/UI/CardPick");
            c.NoSound = BattleKit.Sound(engine, "Sound/UI/CardNo");
        });
        card.AddComponent<CardClick>();
        return card;
    }

    private static void CardSelection(Engine engine, LevelData level, GameObject canvas, Transform seedBank, GameObject[] offered, bool skipped)
    {
        var panel = BattleKit.Panel(canvas, "CardSelect", Middle, new Vec2(-200f, -60f), new Vec2(900f, 640f), Wood);
        panel.AddComponent<CardManager>(m => m.CardGroup = seedBank);
        panel.AddComponent<Animator>(a => a.Controller = PanelController());
        BattleKit.Label(panel, "Title", "选择你的植物", new Vec2(0f, 280f), new Vec2(600f, 50f), 36f);
        var list = BattleKit.Group(panel, "CardList", Middle, new Vec2(0f, 40f), new Vec2(860f, 420f));
        list.AddComponent<NumOrder>(n => n.type = NumOrder.Type.cardready);
        var template = CardTemplate(engine, useOnlyOnce: false);
        var picks = BattleKit.Sounds(engine, "Sound/UI/CardPick", "Sound/UI/CardPut");
        for (var i = 0; i < offered.Length; i++)
        {
            var column = i % EntriesPerRow;
            var row = i / EntriesPerRow;
            var entry = BattleKit.Panel(list, "CardReady" + i, new Vec2(0f, 1f), new Vec2(55f + 107f * column, -60f - 125f * row), new Vec2(96f, 118f),
                new Color(0.93f, 0.88f, 0.7f), BattleKit.Sprite(engine, "Sprite/EmptyCard"));
            var picture = BattleKit.Panel(entry, "Picture", Middle, new Vec2(0f, 10f), new Vec2(70f, 70f), Color.White).GetComponent<Image>()!;
            picture.RaycastTarget = false;
            var cost = BattleKit.Label(entry, "Cost", "", new Vec2(0f, -44f), new Vec2(90f, 26f), 22f);
            var dark = BattleKit.Panel(entry, "Black", Middle, Vec2.Zero, new Vec2(96f, 118f), new Color(0f, 0f, 0f, 0.6f));
            dark.GetComponent<Image>()!.RaycastTarget = false;
            var plant = offered[i];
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
        var start = BattleKit.Panel(panel, "StartButton", Middle, new Vec2(0f, -270f), new Vec2(260f, 70f), new Color(0.85f, 0.55f, 0.15f));
        BattleKit.Label(start, "Text (Legacy)", "开始战斗！", Vec2.Zero, new Vec2(260f, 70f), 32f);
        var startButton = start.AddComponent<StartButton>(s =>
        {
            s._csanimator = panel.GetComponent<Animator>();
            s.GraveButton = BattleKit.Sound(engine, "Sound/UI/Start");
        });
        start.AddComponent<Button>().OnClick.AddListener(startButton.ButtonDown);
        var saved = BattleKit.Group(panel, "Selection", Middle, Vec2.Zero, Vec2.One);
        panel.AddComponent<CardSaveSystem>(c => c.Childd = saved);
        if (skipped)
            panel.SetActive(false);
    }

    private static AnimatorController PanelController()
    {
        var shown = new AnimationClip("PanelShown", 1f, loop: true).Position("", (0f, Vec3.Zero), (1f, Vec3.Zero));
        var outClip = new AnimationClip("PanelOut", 0.5f)
            .Position("", (0f, Vec3.Zero), (0.5f, new Vec3(0f, -1200f, 0f)))
            .Active("", (0f, true), (0.5f, false));
        return new AnimatorController("CardPanel")
            .Bool("IsOut")
            .State("Shown", shown)
            .State("Out", outClip)
            .Transition("Shown", "Out", AnimatorCondition.If("IsOut"));
    }

    private static GameObject Shovel(Engine engine, GameObject canvas)
    {
        var obj = BattleKit.Panel(canvas, "ShovelButton", TopLeft, new Vec2(950f, -70f), new Vec2(110f, 110f), Wood, BattleKit.Sprite(engine, "Sprite/Shovel"));
        BattleKit.Label(obj, "Text (Legacy)", "铲子", new Vec2(0f, -40f), new Vec2(100f, 30f), 24f);
        var black = BattleKit.Panel(obj, "Black", Middle, Vec2.Zero, new Vec2(110f, 110f), new Color(0f, 0f, 0f, 0.5f));
        black.GetComponent<Image>()!.RaycastTarget = false;
        var shovel = obj.AddComponent<Shovel>(s =>
        {
            s.Black = black;
            s.shovelsound = BattleKit.Sounds(engine, "Sound/UI/Shovel", "Sound/UI/Dig");
        });
        obj.AddComponent<Button>().OnClick.AddListener(shovel.ButtonDown);
        return obj;
    }

    private static Image ProgressBar(GameObject canvas, LevelData level, out GameObject barObject)
    {
        barObject = BattleKit.Panel(canvas, "Progress", new Vec2(1f, 0f), new Vec2(-260f, 50f), new Vec2(420f, 36f), new Color(0.2f, 0.15f, 0.1f, 0.9f));
        var fill = BattleKit.Panel(barObject, "Bar", Middle, Vec2.Zero, new Vec2(404f, 24f), new Color(0.4f, 0.85f, 0.25f)).GetComponent<Image>()!;
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        if (!level.IsBossFight && level.BigWaveLast > 0)
        {
            Flag(barObject, "BigWaveFlag", (float)level.BigWave / level.BigWaveLast);
            Flag(barObject, "LastWaveFlag", 1f);
        }
        BattleKit.Label(barObject, "Name", level.Name, new Vec2(0f, 34f), new Vec2(420f, 30f), 24f);
        return fill;
    }

    private static void Flag(GameObject bar, string name, float at)
    {
        var flag = BattleKit.Panel(bar, name, new Vec2(at, 0.5f), new Vec2(-6f, 14f), new Vec2(12f, 30f), new Color(0.85f, 0.1f, 0.1f));
        flag.GetComponent<Image>()!.RaycastTarget = false;
    }

    private static GameObject Conveyor(Engine engine, LevelData level, GameObject canvas)
    {
        var belt = BattleKit.Panel(canvas, "Conveyor", TopLeft, new Vec2(480f, -200f), new Vec2(900f, 120f), new Color(0.25f, 0.25f, 0.28f, 0.95f));
        var parent = BattleKit.Group(belt, "Cards", new Vec2(0f, 0.5f), new Vec2(10f, 0f), new Vec2(0f, 0f));
        belt.AddComponent<TransPortCard>(t =>
        {
            t.plantsObj = BattleTemplates.RequireAll(engine, level, "conveyor", level.Conveyor);
            t.Card = CardTemplate(engine, useOnlyOnce: true);
            t.CardParent = parent.Transform;
        });
        return belt;
    }

    private static GameObject Banner(Engine engine, GameObject canvas, string name, string caption, Color color, bool withWave)
    {
        var banner = BattleKit.Group(canvas, name, Middle, new Vec2(0f, 80f), new Vec2(1200f, 140f));
        var text = BattleKit.Label(banner, "Text (Legacy)", caption, Vec2.Zero, new Vec2(1200f, 140f), 72f);
        text.Color = color;
        if (withWave)
        {
            var clip = new AnimationClip(name + "Show", 3f)
                .Scale("", (0f, new Vec3(1.6f)), (0.3f, Vec3.One), (3f, Vec3.One))
                .Event(3f, nameof(Wave.SetF));
            banner.AddComponent<Animator>(a => a.Controller = new AnimatorController(name).State("Show", clip));
            banner.AddComponent<Wave>(w => w.A = BattleKit.Sound(engine, "Sound/siren"));
        }
        banner.SetActive(false);
        return banner;
    }
}
