using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The battle's inventory screen: the bag panel with its 36 slots, four armour slots and the
/// exchanger (intake, value bar, goods), the hotbar of nine cells with its selection frame, the bag
/// button, the pointer's carried item, the tooltip and the "bag full" notice.
/// The bag panel sits in a container drawn 2.5 times larger, so the panel's open and closed
/// anchored positions, (-15, -4) and (-15, 400), put it in the middle of the screen and fully above it.
/// </summary>
public static class InventoryScene
{
    public const float BagScale = 2.5f;
    public const float SlotSize = 18f;
    public const float SlotStep = 20f;
    public const float CellSize = 80f;
    public const float CellStep = 88f;
    public const int StartingValue = 0;
    public const int MaxValue = 100;

    public static readonly Vec2 Middle = new(0.5f, 0.5f);
    public static readonly Vec2 PanelSize = new(330f, 200f);

    // The bag's grey turns to warm wood while the exchanger is open.
    private static readonly Color ExchangerTint = new(1f, 0.82f, 0.6f, 1f);
    private static readonly Color BarBack = new(0f, 0f, 0f, 1f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>What the character and the tests wire to.</summary>
    public sealed class Parts
    {
        public required GameObject Canvas;
        public required GameObject Panel;
        public required SlotManager Inventory;
        public required Slot[] Slots;
        public required SlotsInhand[] Hotbar;
        public required SelectSquare Selector;
        public required ArmorSlot[] ArmorSlots;
        public required ItemDrag Pointer;
        public required ItemExChangeCenter Exchange;
        public required Intro Intro;
        public required ExchangerEnter Intake;
        public required ExchangerSlots[] Goods;
        public required ItemInfo Tooltip;
        public required OpenBagButton BagButton;
        public required GameObject Backdrop;

        /// <summary>The slots the hotbar cells show, cell i first: what the character's hands and sword use.</summary>
        public Slot[] HotbarSlots => [.. Hotbar.Select(c => c.target!)];
    }

    /// <summary>What a battle starts with in the bag: a stone sword and a few raw pork chops.</summary>
    public static readonly (Stuff.Type Item, int Amount)[] DefaultKit =
    [
        (Stuff.Type.stoneSword, 1),
        (Stuff.Type.rawPorkChop, 3),
    ];

    /// <summary>The goods on offer and their prices; a good may come several to the purchase.</summary>
    public static readonly (Stuff.Type Item, int Amount, int Price)[] Goods =
    [
        (Stuff.Type.arrow, 8, 6),
        (Stuff.Type.bow, 1, 12),
        (Stuff.Type.iron_sword, 1, 15),
        (Stuff.Type.golden_axe, 1, 25),
        (Stuff.Type.TNT, 2, 10),
        (Stuff.Type.ignite_stone, 1, 8),
        (Stuff.Type.PorkChop, 2, 6),
        (Stuff.Type.yaoshui_anti, 1, 15),
        (Stuff.Type.gold_helmet, 1, 12),
        (Stuff.Type.gold_armour, 1, 20),
        (Stuff.Type.gold_legging, 1, 15),
        (Stuff.Type.gold_shoes, 1, 10),
    ];

    /// <summary>
    /// Builds the inventory screen into the engine. Item templates and icons must be registered
    /// (<see cref="ItemTemplates.Register"/>, part of <see cref="GameContent"/>).
    /// </summary>
    public static Parts Build(Engine engine, (Stuff.Type Item, int Amount)[]? kit = null, bool[]? startWithArm = null)
    {
        var registry = engine.Resources;
        DroppedItemPhysics(engine);
        var empty = ItemSprites.Plain("Transparent", Clear);

        var canvas = new GameObject("InventoryCanvas");
        canvas.AddComponent<Canvas>(c => c.SortingOrder = 5);
        RectTransform.EnsureOn(canvas);

        var backdrop = Image(canvas, "Black", Middle, Vec2.Zero, Vec2.Zero, new Color(0f, 0f, 0f, 0.45f));
        backdrop.GetComponent<RectTransform>()!.StretchToParent();

        var bagRoot = Group(canvas, "BagRoot", Middle, Vec2.Zero, UiSystem.ReferenceResolution / BagScale);
        bagRoot.Transform.LocalScale = new Vec3(BagScale, BagScale, 1f);
        var panel = Image(bagRoot, "Bag", Middle, OpenBagButton.ClosedPosition, PanelSize, Color.White);
        var panelImage = panel.GetComponent<Image>()!;
        var inventorySprite = ItemSprites.Panel("InventoryBack", Color.White);
        var exchangerSprite = ItemSprites.Panel("ExchangerBack", ExchangerTint);
        panelImage.Sprite = inventorySprite;
        panelImage.ImageType = ImageType.Sliced;
        Label(panel, "Title", "背包", new Vec2(-100f, 88f), new Vec2(80f, 14f), 9f);

        var slots = Slots(panel, empty, kit ?? DefaultKit, registry);
        var slotManager = slots[0].Transform.Parent!.GameObject.GetComponent<SlotManager>()!;
        Highlights(panel);
        var armour = ArmourSlots(panel, startWithArm);
        var exchanger = Exchanger(engine, panel, out var intake, out var goods, out var bar, out var valueText);

        var intro = panel.AddComponent<Intro>(i =>
        {
            i.InventoryImage = panelImage;
            i.InventorySprite = inventorySprite;
            i.ExChangerSprite = exchangerSprite;
            i.Exchanger = exchanger;
            i.Value = StartingValue;
            i.MaxValue = MaxValue;
            i.Bar = bar;
            i.ValueText = valueText;
        });
        var toggle = Button(panel, "ExchangerButton", "交易", new Vec2(140f, 88f), new Vec2(36f, 14f));
        toggle.OnClick.AddListener(intro.ExchangerButton);
        Label(panel, "Hint", "Shift+左键：快速出售", new Vec2(-40f, -88f), new Vec2(160f, 12f), 7f);

        var (hotbar, selector) = Hotbar(canvas, slots, empty);
        var bagButton = BagButton(canvas, panel, backdrop);
        var notice = Label(canvas, "FullNotice", SlotManager.FullNoticeText, new Vec2(0f, 190f), new Vec2(500f, 60f), 40f, new Vec2(0.5f, 0f));
        notice.Color = new Color(1f, 0.35f, 0.3f);
        slotManager.FullNotice = notice;

        var exchange = canvas.AddComponent<ItemExChangeCenter>();
        var pointer = Pointer(canvas, empty);
        var tooltip = Tooltip(canvas);

        engine.Add(canvas);
        var parts = new Parts
        {
            Canvas = canvas,
            Panel = panel,
            Inventory = slotManager,
            Slots = slots,
            Hotbar = hotbar,
            Selector = selector,
            ArmorSlots = armour,
            Pointer = pointer,
            Exchange = exchange,
            Intro = intro,
            Intake = intake,
            Goods = goods,
            Tooltip = tooltip,
            BagButton = bagButton,
            Backdrop = backdrop,
        };
        if (engine.FindWithTag(Stuff.PlayerTag) is { } character)
            Wire(parts, character);
        return parts;
    }

    /// <summary>Gives the character its hotbar slots (for its hands and sword) and its armour slots.</summary>
    public static void Wire(Parts parts, GameObject character) =>
        PlayerCharacter.Wire(character, parts.HotbarSlots, parts.ArmorSlots);

    /// <summary>Dropped items fall onto the lawn and reach the character; monsters and other drops pass through them.</summary>
    public static void DroppedItemPhysics(Engine engine)
    {
        engine.Physics.IgnoreLayerCollision(Stuff.DroppedItemLayer, 8);
        engine.Physics.IgnoreLayerCollision(Stuff.DroppedItemLayer, Stuff.DroppedItemLayer);
    }

    /// <summary>Where slot i sits in the panel: slots 0 to 8 are the bottom row (the hotbar's), 9 to 35 the three rows above.</summary>
    public static Vec2 SlotPosition(int i)
    {
        var column = i % 9;
        var row = i < 9 ? 3.4f : (i - 9) / 9;
        return new Vec2(-120f + column * SlotStep, 60f - row * SlotStep);
    }

    private static Slot[] Slots(GameObject panel, Sprite empty, (Stuff.Type Item, int Amount)[] kit, ResourceRegistry registry)
    {
        var backs = Group(panel, "SlotBacks", Middle, Vec2.Zero, PanelSize);
        for (var i = 0; i < SlotManager.SlotCount; i++)
            SlotBack(backs, $"Back{i}", SlotPosition(i));
        var root = Group(panel, Intro.SlotsChild, Middle, Vec2.Zero, PanelSize);
        var manager = root.AddComponent<SlotManager>();
        var slots = new Slot[SlotManager.SlotCount];
        for (var i = 0; i < slots.Length; i++)
        {
            var obj = Image(root, $"Slot{i}", Middle, SlotPosition(i), new Vec2(SlotSize - 2f), Clear);
            obj.GetComponent<Image>()!.Sprite = empty;
            var amount = Label(obj, "Amount", "", new Vec2(3f, -5f), new Vec2(14f, 8f), 7f);
            amount.Align = TextAlign.MiddleRight;
            Bar(obj, Slot.BarBackground, Slot.BarName, new Vec2(0f, -7f), new Vec2(14f, 2f));
            var record = i < kit.Length ? ItemTemplates.Record(registry, kit[i].Item, kit[i].Amount) : new ItemInformation();
            slots[i] = obj.AddComponent<Slot>(s =>
            {
                s.AmountText = amount;
                s.Transsprite = empty;
                s.iteminfo = record;
            });
        }
        manager.slots = slots;
        return slots;
    }

    private static void Highlights(GameObject panel)
    {
        var root = Group(panel, Intro.HighlightChild, Middle, Vec2.Zero, PanelSize);
        for (var i = 0; i < SlotManager.SlotCount; i++)
        {
            var obj = Image(root, $"Light{i}", Middle, SlotPosition(i), new Vec2(SlotSize), Clear);
            obj.GetComponent<Image>()!.RaycastTarget = false;
            obj.AddComponent<BagHighLight>();
        }
    }

    private static ArmorSlot[] ArmourSlots(GameObject panel, bool[]? startWithArm)
    {
        var slots = new ArmorSlot[4];
        for (var place = 0; place < 4; place++)
        {
            var at = new Vec2(-150f, 60f - place * SlotStep);
            SlotBack(panel, $"ArmourBack{place}", at);
            var obj = Image(panel, $"ArmorSlot{place}", Middle, at, new Vec2(SlotSize - 2f), Color.White);
            obj.GetComponent<Image>()!.Sprite = ItemSprites.Silhouette(ItemTable.All[ArmorSlot.Places[place].ItemId]);
            Bar(obj, ArmorSlot.BarBackground, ArmorSlot.BarName, new Vec2(0f, -7f), new Vec2(14f, 2f));
            var type = (ArmorSlot.ArmorType)place;
            var wear = startWithArm != null && place < startWithArm.Length && startWithArm[place];
            var slot = obj.AddComponent<ArmorSlot>(a =>
            {
                a.Type = type;
                a.StartWithArm = wear;
            });
            obj.AddComponent<Button>().OnClick.AddListener(slot.OnButtonDown);
            slots[place] = slot;
        }
        return slots;
    }

    private static GameObject Exchanger(Engine engine, GameObject panel, out ExchangerEnter intake, out ExchangerSlots[] goods, out Image bar, out Text valueText)
    {
        var registry = engine.Resources;
        var root = Group(panel, "Exchanger", Middle, Vec2.Zero, PanelSize);
        Label(root, "Title", "交易台", new Vec2(103f, 74f), new Vec2(80f, 12f), 8f);
        var pop = registry.Load<AudioClip>(Stuff.PickupSound);
        goods = new ExchangerSlots[Goods.Length];
        for (var g = 0; g < Goods.Length; g++)
        {
            var (item, amount, price) = Goods[g];
            var at = new Vec2(70f + g % 4 * 22f, 58f - g / 4 * 24f);
            SlotBack(root, $"GoodBack{g}", at);
            var obj = Image(root, $"Good{g}", Middle, at, new Vec2(SlotSize - 2f), Color.White);
            var black = Image(obj, "Black", Middle, Vec2.Zero, new Vec2(SlotSize - 2f), ExchangerSlots.Affordable).GetComponent<Image>()!;
            black.RaycastTarget = false;
            var priceText = Label(obj, "Price", "", new Vec2(0f, -12f), new Vec2(22f, 7f), 6.5f);
            var template = ItemTemplates.Build(registry, ItemTable.Of(item), amount);
            var good = obj.AddComponent<ExchangerSlots>(e =>
            {
                e.Value = price;
                e.Pop = pop;
                e.Black = black;
                e.text = priceText;
                e.stuff = template.GetComponent<Stuff>();
            });
            obj.AddComponent<Button>().OnClick.AddListener(good.ButtonDown);
            goods[g] = good;
        }

        var intakeObj = Image(root, "Intake", Middle, new Vec2(103f, -17f), new Vec2(86f, 16f), new Color(0.55f, 0.42f, 0.3f, 1f));
        Framed(intakeObj, InterfaceSprites.Slot, 1f);
        Label(intakeObj, "Text", "把物品放到这里出售", Vec2.Zero, new Vec2(86f, 10f), 6f);
        intake = intakeObj.AddComponent<ExchangerEnter>();
        intakeObj.AddComponent<Button>().OnClick.AddListener(intake.AddValue);

        Image(root, "ValueBack", Middle, new Vec2(95f, -38f), new Vec2(70f, 6f), BarBack).GetComponent<Image>()!.RaycastTarget = false;
        var fill = Image(root, "ValueBar", Middle, new Vec2(95f, -38f), new Vec2(70f, 6f), new Color(0.3f, 0.9f, 0.4f, 1f)).GetComponent<Image>()!;
        fill.RaycastTarget = false;
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        bar = fill;
        Label(root, "ValueName", "交易值", new Vec2(95f, -48f), new Vec2(60f, 8f), 6.5f);
        valueText = Label(root, "Value", "0", new Vec2(140f, -38f), new Vec2(20f, 8f), 7f);
        root.SetActive(false);
        return root;
    }

    private static (SlotsInhand[] Cells, SelectSquare Selector) Hotbar(GameObject canvas, Slot[] slots, Sprite empty)
    {
        var bottom = new Vec2(0.5f, 0f);
        var bar = Image(canvas, "Hotbar", bottom, new Vec2(0f, 60f), new Vec2(CellStep * 9f + 16f, CellSize + 16f), new Color(0.35f, 0.35f, 0.35f, 0.9f));
        Framed(bar, InterfaceSprites.Panel, 3f);
        bar.GetComponent<Image>()!.RaycastTarget = false;
        // Under the cells, so the cells' children stay the nine hotbar cells in order.
        var buttons = Group(bar, "CellButtons", Middle, Vec2.Zero, new Vec2(CellStep * 9f, CellSize));
        var cellsRoot = Group(bar, "Cells", Middle, Vec2.Zero, new Vec2(CellStep * 9f, CellSize));
        var cells = new SlotsInhand[SelectSquare.CellCount];
        for (var i = 0; i < cells.Length; i++)
        {
            var at = new Vec2((i - 4) * CellStep, 0f);
            var obj = Image(cellsRoot, $"Cell{i}", Middle, at, new Vec2(CellSize - 8f), Clear);
            var image = obj.GetComponent<Image>()!;
            image.Sprite = empty;
            image.RaycastTarget = false;
            var amount = Label(obj, "Amount", "", new Vec2(14f, -24f), new Vec2(50f, 28f), 26f);
            amount.Align = TextAlign.MiddleRight;
            Bar(obj, SlotsInhand.BarBackground, SlotsInhand.BarName, new Vec2(0f, -32f), new Vec2(60f, 6f));
            Label(obj, "Key", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vec2(-28f, 28f), new Vec2(20f, 20f), 16f);
            var target = slots[i];
            cells[i] = obj.AddComponent<SlotsInhand>(s =>
            {
                s.AmountText = amount;
                s.Transsprite = empty;
                s.target = target;
            });
            // Touching a cell chooses it, for play without keys.
            var back = Image(buttons, $"CellButton{i}", Middle, at, new Vec2(CellSize), Color.White);
            Framed(back, InterfaceSprites.Slot, 3f);
            var cell = i;
            back.AddComponent<Button>().OnClick.AddListener(() => ChooseCell(cell));
        }
        var frames = Group(bar, "SelectFrames", Middle, Vec2.Zero, new Vec2(CellStep * 9f, CellSize));
        var frameSprite = ItemSprites.Frame("SelectFrame", Color.White);
        for (var i = 0; i < cells.Length; i++)
        {
            var frame = Image(frames, $"Frame{i}", Middle, new Vec2((i - 4) * CellStep, 0f), new Vec2(CellSize + 4f), Color.White);
            var image = frame.GetComponent<Image>()!;
            image.Sprite = frameSprite;
            image.ImageType = ImageType.Sliced;
            image.BorderScale = 3f;
            image.RaycastTarget = false;
        }
        var selector = frames.AddComponent<SelectSquare>(s => s.SlotInhandTransform = cellsRoot.Transform);
        return (cells, selector);
    }

    private static void ChooseCell(int cell)
    {
        if (InputCenter.instance is not { } input)
            return;
        Action choose = cell switch
        {
            0 => input.Set0,
            1 => input.Set1,
            2 => input.Set2,
            3 => input.Set3,
            4 => input.Set4,
            5 => input.Set5,
            6 => input.Set6,
            7 => input.Set7,
            _ => input.Set8,
        };
        choose();
    }

    private static OpenBagButton BagButton(GameObject canvas, GameObject panel, GameObject backdrop)
    {
        var obj = Image(canvas, "BagButton", new Vec2(1f, 0f), new Vec2(-110f, 150f), new Vec2(150f, 70f), Color.White);
        Framed(obj, InterfaceSprites.Button, 3f);
        Label(obj, "Text", "背包 (E)", Vec2.Zero, new Vec2(150f, 60f), 28f);
        var bag = obj.AddComponent<OpenBagButton>(b =>
        {
            b.Inventory = panel;
            b.black = backdrop;
        });
        obj.AddComponent<Button>().OnClick.AddListener(bag.OpenandCloseBag);
        return bag;
    }

    private static ItemDrag Pointer(GameObject canvas, Sprite empty)
    {
        var obj = Image(canvas, "ItemDrag", Vec2.Zero, Vec2.Zero, new Vec2(SlotSize * BagScale), Clear);
        var image = obj.GetComponent<Image>()!;
        image.Sprite = empty;
        image.RaycastTarget = false;
        var amount = Label(obj, "Amount", "", new Vec2(8f, -12f), new Vec2(36f, 20f), 18f);
        amount.Align = TextAlign.MiddleRight;
        Bar(obj, ItemDrag.BarBackground, ItemDrag.BarName, new Vec2(0f, -18f), new Vec2(36f, 5f));
        return obj.AddComponent<ItemDrag>(d => d.text = amount);
    }

    private static ItemInfo Tooltip(GameObject canvas)
    {
        var obj = Group(canvas, "ItemInfo", Vec2.Zero, Vec2.Zero, new Vec2(1f, 1f));
        var box = Image(obj, "Box", Vec2.Zero, new Vec2(200f, -90f), new Vec2(360f, 150f), new Color(1f, 1f, 1f, 0.95f));
        Framed(box, InterfaceSprites.Tooltip, 3f).RaycastTarget = false;
        var name = Line(box, "Name", 55f, 30f);
        var description = Line(box, "Description", 15f, 22f);
        var durable = Line(box, "Durable", -22f, 22f);
        var value = Line(box, "Value", -52f, 22f);
        box.SetActive(false);
        return obj.AddComponent<ItemInfo>(i =>
        {
            i.ItemName = name;
            i.ItemDescription = description;
            i.ItemDurable = durable;
            i.ItemValue = value;
            i.DescriptionText = description.GameObject;
            i.DurableText = durable.GameObject;
            i.parentt = box;
            i.ImmediateFreshSizeContent = [box.GetComponent<RectTransform>()];
        });
    }

    private static Text Line(GameObject box, string name, float y, float size)
    {
        var text = Label(box, name, "", new Vec2(0f, y), new Vec2(340f, size + 12f), size);
        text.Align = TextAlign.MiddleLeft;
        text.Outline = false;
        return text;
    }

    private static void Bar(GameObject owner, string background, string bar, Vec2 at, Vec2 size)
    {
        var back = Image(owner, background, Middle, at, size, BarBack);
        var front = Image(back, bar, new Vec2(0f, 0.5f), Vec2.Zero, size, DurabilityBar.Green);
        front.GetComponent<RectTransform>()!.Pivot = new Vec2(0f, 0.5f);
        back.SetActive(false);
    }

    // The inset square an item sits in; the pointer passes through it to the slot above.
    private static void SlotBack(GameObject parent, string name, Vec2 at)
    {
        var image = Image(parent, name, Middle, at, new Vec2(SlotSize), Color.White).GetComponent<Image>()!;
        image.Sprite = InterfaceSprites.Get(InterfaceSprites.Slot);
        image.RaycastTarget = false;
    }

    private static Image Framed(GameObject obj, string sprite, float borderScale) =>
        InterfaceSprites.Framed(obj.GetComponent<Image>()!, sprite, borderScale);

    private static GameObject Group(GameObject parent, string name, Vec2 anchor, Vec2 position, Vec2 size)
    {
        var obj = new GameObject(name, parent.Transform);
        Place(obj, anchor, position, size);
        return obj;
    }

    private static GameObject Image(GameObject parent, string name, Vec2 anchor, Vec2 position, Vec2 size, Color colour)
    {
        var obj = Group(parent, name, anchor, position, size);
        obj.AddComponent<Image>(i => i.Color = colour);
        return obj;
    }

    private static Text Label(GameObject parent, string name, string value, Vec2 position, Vec2 size, float fontSize, Vec2? anchor = null)
    {
        var obj = Group(parent, name, anchor ?? Middle, position, size);
        return obj.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Align = TextAlign.MiddleCenter;
            t.Outline = true;
        });
    }

    private static Button Button(GameObject parent, string name, string caption, Vec2 position, Vec2 size)
    {
        var obj = Image(parent, name, Middle, position, size, Color.White);
        Framed(obj, InterfaceSprites.Button, 1f);
        Label(obj, "Text", caption, Vec2.Zero, size, size.Y * 0.6f);
        return obj.AddComponent<Button>();
    }

    private static RectTransform Place(GameObject obj, Vec2 anchor, Vec2 position, Vec2 size)
    {
        var rect = RectTransform.EnsureOn(obj);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vec2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}
