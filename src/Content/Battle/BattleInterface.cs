using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The battle's screen: the seed bank with its sun counter and card slots, the shovel, the progress bar
/// with its flags, the banners, the conveyor belt and the win object; card selection is
/// <see cref="BattleSelection"/>. Every frame and slot is the art kit's pixel art, drawn at
/// <see cref="PixelScale"/> (cards at 2) so its edges stay crisp; the widgets are <see cref="UiKit"/>'s.
/// </summary>
internal static class BattleInterface
{
    /// <summary>The battle's frames are chunkier than the menus': this many screen units a texel.</summary>
    public const float PixelScale = 4f;

    public const int SeedSlots = 7;
    public static readonly Vec2 CardSize = new(80f, 104f);
    public const float CardSpacing = 8f;

    /// <summary>Empty slots: the light slot picture darkened to the wood's brown.</summary>
    public static readonly Color EmptySlot = new(0.62f, 0.5f, 0.38f);

    /// <summary>The slot picture darkened further: the inset plate the sun count sits on.</summary>
    public static readonly Color Plate = new(0.42f, 0.33f, 0.25f);

    private const float BankHeight = 136f;
    private const float SunWidth = 118f;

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
        var canvas = UiKit.Canvas("BattleCanvas");
        canvas.Tag = Setting.InGameUiTag;

        var cards = SeedBank(canvas, level);
        // On a belt level the belt takes the seed bank's place along the top, and the shovel follows it.
        var shovelLeft = level.HasConveyor ? 16f + ConveyorWidth + 14f : ShovelLeft;
        var inGame = new List<GameObject>
        {
            Shovel(engine, canvas, shovelLeft),
            BattleControls.Build(engine, canvas, shovelLeft + ShovelSide + 14f, BankHeight),
        };
        var bar = ProgressBar(canvas, level, out var barObject);
        inGame.Add(barObject);
        if (level.HasConveyor)
            inGame.Add(Conveyor(engine, level, canvas));
        if (level.IsBossFight)
            BossBar.Build(canvas);

        BattleSelection.Build(engine, canvas, cards.Transform, offered, level.SkipsSelection);

        var ready = Banner(engine, canvas, "ReadySetPlant", Words.Key("hud.ready"), InterfaceSprites.BannerGood, withWave: false);
        var huge = Banner(engine, canvas, "HugeWave", Words.Key("hud.hugeWave"), InterfaceSprites.BannerWarning, withWave: true);
        var last = Banner(engine, canvas, "LastWave", Words.Key("hud.lastWave"), InterfaceSprites.BannerWarning, withWave: true);
        var win = BattleEnd.WinObject(engine, level, reward);
        BattleSightings.Build(engine, canvas);
        BattleTooltip.Build(engine, canvas.Transform.Find(BattleSelection.PanelName + "/CardList")?.GameObject.GetComponent<NumOrder>(),
            cards.GetComponent<NumOrder>());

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
        var card = UiKit.Panel(null, "Card", InterfaceSprites.EmptyCard, Vec2.Zero, CardSize, scale: 2f, catchesPointer: true).GameObject;
        CardFace(card, CardSize, "SunConsume", out _, out _);
        var black = Veil(card, "Black", 0.6f);
        black.FillOrigin = FillOrigin.Top;
        Veil(card, "Black2", 0.4f);
        card.AddComponent<Card>(c =>
        {
            c.UseOnlyOnce = useOnlyOnce;
            c.CardSound = BattleKit.Sound(engine, "Sound/UI/CardPick");
            c.NoSound = BattleKit.Sound(engine, "Sound/UI/CardNo");
        });
        card.AddComponent<CardClick>();
        return card;
    }

    /// <summary>
    /// The plant's picture in the card's window and its cost on the strip below, placed by the card
    /// art's own proportions (40 x 52 texels: window from 5 to 35, cost strip from 38 to 47, from the top).
    /// </summary>
    private static readonly Color CostPlate = new(0.28f, 0.2f, 0.12f, 0.92f);

    public static void CardFace(GameObject card, Vec2 size, string costName, out Image picture, out Text cost)
    {
        var texel = new Vec2(size.X / 40f, size.Y / 52f);
        var side = MathF.Floor(30f * MathF.Min(texel.X, texel.Y) / 16f) * 16f;
        var window = new Vec2(0f, (26f - 20f) * texel.Y);
        picture = UiKit.Image(card, "Picture", null, window, new Vec2(side));
        picture.PreserveAspect = true;
        // The card's component paints its cost white: it stands on a dark plate over the paper strip.
        // The plate hangs under the picture so the cost stays the card's second child, where the win
        // panel looks for it.
        var strip = new Vec2(0f, (26f - 42.5f) * texel.Y);
        UiKit.Image(picture.GameObject, "CostPlate", null, strip - window, new Vec2(28f * texel.X, 8f * texel.Y), CostPlate);
        cost = UiKit.Label(card, costName, "", strip, new Vec2(30f * texel.X, 9f * texel.Y), 8.5f * texel.Y);
        cost.Outline = false;
    }

    private static Image Veil(GameObject card, string name, float darkness)
    {
        var veil = UiKit.Image(card, name, null, Vec2.Zero, CardSize, new Color(0f, 0f, 0f, darkness));
        veil.FillMethod = FillMethod.Vertical;
        veil.ImageType = ImageType.Filled;
        return veil;
    }

    // The seed bank along the top left: the sun counter, then seven slots the chosen cards fill from the
    // left. A belt level's cards are free and come on the belt, so its bank is only the empty card row.
    private static GameObject SeedBank(GameObject canvas, LevelData level)
    {
        var slotsWidth = SeedSlots * CardSize.X + (SeedSlots - 1) * CardSpacing;
        var width = SunWidth + slotsWidth + 36f;
        var left = 14f + SunWidth + 10f;
        var frame = UiKit.Panel(canvas, "SeedBank", InterfaceSprites.ShovelSlot, new Vec2(16f + width * 0.5f, -8f - BankHeight * 0.5f),
            new Vec2(width, BankHeight), scale: PixelScale, catchesPointer: !level.HasConveyor, anchor: UiKit.TopLeft);
        var bank = frame.GameObject;
        if (level.HasConveyor)
        {
            frame.Enabled = false;
            return CardRow(bank, left, slotsWidth);
        }

        var sun = UiKit.Group(bank, "SunBox", new Vec2(14f + SunWidth * 0.5f, 0f), new Vec2(SunWidth, BankHeight - 24f), UiKit.Left);
        UiKit.Icon(sun, "SunIcon", InterfaceSprites.Sun, new Vec2(0f, 20f), new Vec2(64f));
        UiKit.Slot(sun, "Plate", new Vec2(0f, -36f), new Vec2(SunWidth - 14f, 38f), Plate, 2f);
        var count = UiKit.Label(sun, "SunCount", level.SunCount.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vec2(0f, -35f),
            new Vec2(SunWidth - 18f, 34f), UiKit.BodySize);
        count.GameObject.Tag = "SunText";

        var slots = UiKit.Group(bank, "Slots", new Vec2(left + slotsWidth * 0.5f, 0f), new Vec2(slotsWidth, CardSize.Y), UiKit.Left);
        for (var i = 0; i < SeedSlots; i++)
        {
            UiKit.Slot(slots, "Slot" + i, new Vec2(CardSize.X * 0.5f + i * (CardSize.X + CardSpacing), 0f), CardSize + new Vec2(4f), EmptySlot, 2f,
                UiKit.Left);
        }
        return CardRow(bank, left, slotsWidth);
    }

    // The row the chosen cards line up in, left to right.
    private static GameObject CardRow(GameObject bank, float left, float slotsWidth)
    {
        var cards = UiKit.Group(bank, "Cards", new Vec2(left + slotsWidth * 0.5f, 0f), new Vec2(slotsWidth, CardSize.Y), UiKit.Left);
        cards.AddComponent<HorizontalLayoutGroup>(h => h.Spacing = CardSpacing);
        cards.AddComponent<SeedBankLayout>();
        cards.AddComponent<NumOrder>(n => n.type = NumOrder.Type.card);
        return cards;
    }

    private const float ShovelSide = 112f;
    private static readonly float ShovelLeft = 16f + SunWidth + SeedSlots * CardSize.X + (SeedSlots - 1) * CardSpacing + 36f + 14f;

    private static GameObject Shovel(Engine engine, GameObject canvas, float left)
    {
        const float side = ShovelSide;
        var obj = UiKit.Panel(canvas, "ShovelButton", InterfaceSprites.ShovelSlot, new Vec2(left + side * 0.5f, -8f - BankHeight * 0.5f),
            new Vec2(side, BankHeight), scale: PixelScale, anchor: UiKit.TopLeft).GameObject;
        UiKit.Icon(obj, "Icon", InterfaceSprites.Shovel, new Vec2(0f, 12f), new Vec2(80f));
        UiKit.Label(obj, UiKit.CaptionName, Words.Key("hud.shovel"), new Vec2(0f, -44f), new Vec2(side, 30f), UiKit.SmallSize);
        var black = UiKit.Image(obj, "Black", null, Vec2.Zero, new Vec2(side - 16f, BankHeight - 16f), new Color(0f, 0f, 0f, 0.5f)).GameObject;
        var shovel = obj.AddComponent<Shovel>(s =>
        {
            s.Black = black;
            s.shovelsound = BattleKit.Sounds(engine, "Sound/UI/Shovel", "Sound/UI/Dig");
        });
        UiKit.Clickable(obj).OnClick.AddListener(shovel.ButtonDown);
        return obj;
    }

    // The wave progress along the bottom right: the level's name, the wave count on its left, the bar
    // filling from the left and a flag where the big wave and the last wave come.
    private static Image ProgressBar(GameObject canvas, LevelData level, out GameObject barObject)
    {
        const float scale = 3f;
        var size = new Vec2(100f, 14f) * scale;
        barObject = UiKit.Panel(canvas, "Progress", InterfaceSprites.ProgressBack, new Vec2(-24f - size.X * 0.5f, 40f), size, scale: scale,
            anchor: UiKit.BottomRight).GameObject;
        var fill = UiKit.Icon(barObject, "Bar", InterfaceSprites.ProgressFill, Vec2.Zero, new Vec2(92f, 6f) * scale);
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        if (!level.IsBossFight && level.BigWaveLast > 0)
        {
            Flag(fill.GameObject, "BigWaveFlag", (float)level.BigWave / level.BigWaveLast, scale);
            Flag(fill.GameObject, "LastWaveFlag", 1f, scale);
        }
        UiKit.Label(barObject, "Name", "", new Vec2(0f, size.Y * 0.5f + 20f), new Vec2(size.X, 32f), UiKit.CaptionSize).Key = level.Name;
        if (!level.IsBossFight && level.BigWaveLast > 0)
        {
            var count = UiKit.Label(barObject, "WaveCount", "", new Vec2(-size.X * 0.5f - 80f, 0f), new Vec2(150f, 36f), UiKit.CaptionSize);
            barObject.AddComponent<WaveCounter>(w => w.Text = count);
        }
        return fill;
    }

    private static void Flag(GameObject fill, string name, float at, float scale)
    {
        UiKit.Icon(fill, name, InterfaceSprites.ProgressFlag, new Vec2(10f * scale * 0.35f, 6f * scale), new Vec2(10f, 12f) * scale, new Vec2(at, 0.5f));
    }

    private const float ConveyorPadding = 14f;
    private static readonly float ConveyorWidth = 2f * ConveyorPadding + TransPortCard.MaxCards * CardSize.X + (TransPortCard.MaxCards - 1) * CardSpacing;

    // The belt in the seed bank's place, as wide as its ten cards side by side: each card comes in at
    // the right end and slides left until it rests against the card before it.
    private static GameObject Conveyor(Engine engine, LevelData level, GameObject canvas)
    {
        var place = CardSize.X + CardSpacing;
        var belt = UiKit.Panel(canvas, "Conveyor", InterfaceSprites.ShovelSlot, new Vec2(16f + ConveyorWidth * 0.5f, -8f - BankHeight * 0.5f),
            new Vec2(ConveyorWidth, BankHeight), new Color(0.75f, 0.75f, 0.8f), PixelScale, catchesPointer: true, anchor: UiKit.TopLeft).GameObject;
        var parent = UiKit.Group(belt, "Cards", new Vec2(ConveyorPadding, 0f), Vec2.Zero, UiKit.Left);
        belt.AddComponent<TransPortCard>(t =>
        {
            t.plantsObj = BattleTemplates.RequireAll(engine, level, "conveyor", level.Conveyor);
            t.Card = CardTemplate(engine, useOnlyOnce: true);
            t.CardParent = parent.Transform;
            t.FirstStop = CardSize.X * 0.5f;
            t.Place = place;
            t.Entry = new Vec2(t.FirstStop + (TransPortCard.MaxCards - 1) * place, 0f);
        });
        return belt;
    }

    // A ribbon across the middle of the screen with its words in white.
    private static GameObject Banner(Engine engine, GameObject canvas, string name, Words caption, string ribbon, bool withWave)
    {
        var banner = UiKit.Group(canvas, name, new Vec2(0f, 80f), new Vec2(1200f, 150f));
        UiKit.Panel(banner, "Ribbon", ribbon, Vec2.Zero, new Vec2(1200f, 140f), scale: 5f);
        UiKit.Label(banner, UiKit.CaptionName, caption, new Vec2(0f, 4f), new Vec2(1100f, 120f), UiKit.BannerSize);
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
