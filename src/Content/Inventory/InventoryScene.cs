/*
 * Builds the battle's inventory screen as one tree of objects and hands back references to its
 * main pieces. Build creates the canvas, then the bag panel with its slots, armour places and
 * exchanger, then the hotbar, bag button, notice, pointer and tooltip, and gives the finished tree
 * to the engine at the end. The private helpers make one section apiece and pass their components
 * back so that later sections can be wired to them; the hotbar, for instance, needs the bag's
 * slots first. A character already in the engine is wired at once, while one that arrives later
 * needs a call to Wire with the returned Parts.
 */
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
    /// <summary>
    /// Also divides the size of the bag's container, so a change here keeps the scaled container as
    /// large as the reference resolution. Lengths inside the bag are in unscaled units: a SlotStep
    /// of 20 comes out as 50 on the canvas.
    /// </summary>
    public const float BagScale = 2.5f;
    /// <summary>
    /// The square behind an item; the item image is made 2 units smaller, 16, which equals
    /// ItemSprites.IconSize.
    /// </summary>
    public const float SlotSize = 18f;
    public const float SlotStep = 20f;
    public const float CellSize = 80f;
    /// <summary>
    /// Centre to centre, so neighbouring cells of 80 stand 8 apart.
    /// </summary>
    public const float CellStep = 88f;
    public const int StartingValue = 0;
    public const int MaxValue = 100;

    /// <summary>
    /// The groups inside the panel reuse this size at position zero, so positions in the slots,
    /// highlights and exchanger groups are measured from the same origin as the panel's own.
    /// </summary>
    public static readonly Vec2 PanelSize = new(330f, 200f);

    // The bag's grey turns to warm wood while the exchanger is open.
    private static readonly Color ExchangerTint = new(1f, 0.82f, 0.6f, 1f);
    private static readonly Color BarBack = new(0f, 0f, 0f, 1f);
    /// <summary>
    /// White with zero alpha: the image is invisible, yet its object can still catch the pointer
    /// and take a visible colour later.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>What the character and the tests wire to.</summary>
    public sealed class Parts
    {
        public required GameObject Canvas;
        public required GameObject Panel;
        public required SlotManager Inventory;
        /// <summary>
        /// In SlotPosition order. This is the same array the SlotManager holds, so replacing an
        /// element here replaces it there too.
        /// </summary>
        public required Slot[] Slots;
        public required SlotsInhand[] Hotbar;
        public required SelectSquare Selector;
        /// <summary>
        /// The index is the ArmorType value and also the index into ArmorSlot.Places.
        /// </summary>
        public required ArmorSlot[] ArmorSlots;
        public required ItemDrag Pointer;
        public required ItemExChangeCenter Exchange;
        public required Intro Intro;
        public required ExchangerEnter Intake;
        /// <summary>
        /// In the order of the Goods price list, so index g here is offer g there.
        /// </summary>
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
        // One transparent sprite is shared by the bag slots, the hotbar cells and the pointer as
        // their picture for "no item".
        var empty = ItemSprites.Plain("Transparent", Clear);

        var canvas = UiKit.Canvas("InventoryCanvas", sortingOrder: 5);

        // It keeps the pointer off the lawn while the bag is open.
        var backdrop = UiKit.Image(canvas, "Black", null, Vec2.Zero, Vec2.Zero, new Color(0f, 0f, 0f, 0.45f), catchesPointer: true);
        // The image is created with zero size, so without this stretch it would cover nothing.
        backdrop.RectTransform.StretchToParent();

        // The container is the reference resolution divided by 2.5 and then scaled up by 2.5, so
        // it spans the reference resolution again while its children are laid out in small units.
        var bagRoot = UiKit.Group(canvas, "BagRoot", Vec2.Zero, UiSystem.ReferenceResolution / BagScale);
        bagRoot.Transform.LocalScale = new Vec3(BagScale, BagScale, 1f);
        // The panel starts at the closed position, so the battle begins with the bag out of view.
        // It catches the pointer itself, so touches between the slots land on the panel.
        var panelImage = UiKit.Image(bagRoot, "Bag", null, OpenBagButton.ClosedPosition, PanelSize, catchesPointer: true);
        var panel = panelImage.GameObject;
        // Both backs are painted here once and handed to Intro, which therefore has them ready to
        // swap. The white tint multiplies by 1 and leaves the panel's own colours as they are.
        var inventorySprite = ItemSprites.Panel("InventoryBack", Color.White);
        var exchangerSprite = ItemSprites.Panel("ExchangerBack", ExchangerTint);
        panelImage.Sprite = inventorySprite;
        panelImage.ImageType = ImageType.Sliced;
        UiKit.Label(panel, "Title", Words.Key("bag.title"), new Vec2(-100f, 88f), new Vec2(80f, 14f), 9f);

        var slots = Slots(panel, empty, kit ?? DefaultKit, registry);
        // Slots returns just the array, so the manager is fetched from the slots' shared parent,
        // the object it was added to. This needs at least one slot and the slots to stay direct
        // children of that object.
        var slotManager = slots[0].Transform.Parent!.GameObject.GetComponent<SlotManager>()!;
        Highlights(panel);
        var armour = ArmourSlots(panel, startWithArm);
        var exchanger = Exchanger(engine, panel, out var intake, out var goods, out var bar, out var valueText);

        // Comes after the slots, highlights and exchanger, because it takes the exchanger's group,
        // bar and value text, and those two other groups carry names defined by Intro.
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
        // Takes a method of the Intro component as its handler, so it can be made only once that
        // component exists.
        UiKit.Button(panel, "ExchangerButton", Words.Key("bag.exchanger"), new Vec2(140f, 88f), new Vec2(36f, 14f), intro.ExchangerButton, fontSize: 8.4f, scale: 1f);
        UiKit.Label(panel, "Hint", Words.Key("bag.sellHint"), new Vec2(-40f, -88f), new Vec2(160f, 12f), 7f);

        var (hotbar, selector) = Hotbar(canvas, slots, empty);
        var bagButton = BagButton(canvas, panel, backdrop.GameObject);
        // Sits on the canvas and not in the panel, so it is neither scaled by BagScale nor moved
        // away with a closed bag.
        var notice = UiKit.Label(canvas, "FullNotice", Words.Key(SlotManager.FullNoticeText), new Vec2(0f, 190f), new Vec2(500f, 60f), 40f, new Color(1f, 0.35f, 0.3f),
            anchor: UiKit.Bottom);
        slotManager.FullNotice = notice;

        var exchange = canvas.AddComponent<ItemExChangeCenter>();
        var pointer = Pointer(canvas, empty);
        var tooltip = Tooltip(canvas);

        // Added last on purpose: fields filled in after their component was created, such as the
        // manager's slots and FullNotice, are set before the engine receives the tree.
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
            Backdrop = backdrop.GameObject,
        };
        // Finding no character is not an error; the screen is still returned complete, and the
        // caller can use Wire once a character exists.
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
        engine.Physics.IgnoreLayerCollision(Layers.DroppedItems, Layers.Monsters);
        // Naming the layer twice makes drops ignore one another, so a heap of them does not push
        // itself apart.
        engine.Physics.IgnoreLayerCollision(Layers.DroppedItems, Layers.DroppedItems);
    }

    /// <summary>Where slot i sits in the panel: slots 0 to 8 are the bottom row (the hotbar's), 9 to 35 the three rows above.</summary>
    public static Vec2 SlotPosition(int i)
    {
        var column = i % 9;
        // The division is between integers and drops the remainder, giving rows 0 to 2. The bottom
        // row sits at 3.4 steps instead of 3, which widens the gap above it from 20 to 28. Slot 0
        // lands at (-120, -8), slot 9 at (-120, 60) and slot 35, column 8 and row 2, at (40, 20).
        var row = i < 9 ? 3.4f : (i - 9) / 9;
        return new Vec2(-120f + column * SlotStep, 60f - row * SlotStep);
    }

    /// <summary>
    /// Kit entry i goes into slot i, so the first nine also show in the hotbar; the default kit
    /// puts the sword in cell 0 and the pork chops in cell 1. Slots past the end of the kit get a
    /// blank record, and entries past the last slot are dropped silently. Amounts are stored as
    /// given, with no check against the kind's MaxAmount.
    /// </summary>
    private static Slot[] Slots(GameObject panel, Sprite empty, (Stuff.Type Item, int Amount)[] kit, ResourceRegistry registry)
    {
        var backs = UiKit.Group(panel, "SlotBacks", Vec2.Zero, PanelSize);
        for (var i = 0; i < SlotManager.SlotCount; i++)
            SlotBack(backs, $"Back{i}", SlotPosition(i));
        // The backs have a group of their own, so the direct children of this one are the slots
        // alone, in index order. The name comes from Intro and must stay in step with it.
        var root = UiKit.Group(panel, Intro.SlotsChild, Vec2.Zero, PanelSize);
        var manager = root.AddComponent<SlotManager>();
        var slots = new Slot[SlotManager.SlotCount];
        for (var i = 0; i < slots.Length; i++)
        {
            var obj = UiKit.Image(root, $"Slot{i}", empty, SlotPosition(i), new Vec2(SlotSize - 2f), Clear, catchesPointer: true).GameObject;
            var amount = UiKit.Label(obj, "Amount", "", new Vec2(3f, -5f), new Vec2(14f, 8f), 7f, align: TextAlign.MiddleRight);
            Bar(obj, Slot.BarBackground, Slot.BarName, new Vec2(0f, -7f), new Vec2(14f, 2f));
            var record = i < kit.Length ? ItemTemplates.Record(registry, kit[i].Item, kit[i].Amount) : new ItemInformation();
            slots[i] = obj.AddComponent<Slot>(s =>
            {
                s.AmountText = amount;
                s.Transsprite = empty;
                s.iteminfo = record;
            });
        }
        // Assigned after the loop, when the array is full; the manager and the returned Parts
        // share it.
        manager.slots = slots;
        return slots;
    }

    /// <summary>
    /// One light per slot, in the same order and at the same place. They are made after the slots
    /// and, unlike them, without catchesPointer.
    /// </summary>
    private static void Highlights(GameObject panel)
    {
        var root = UiKit.Group(panel, Intro.HighlightChild, Vec2.Zero, PanelSize);
        for (var i = 0; i < SlotManager.SlotCount; i++)
            UiKit.Image(root, $"Light{i}", null, SlotPosition(i), new Vec2(SlotSize), Clear).GameObject.AddComponent<BagHighLight>();
    }

    /// <summary>
    /// Builds the four places downwards from y 60 to y 0. The loop index serves as position,
    /// ArmorType value, index into ArmorSlot.Places and index into startWithArm, so these orders
    /// must agree.
    /// </summary>
    private static ArmorSlot[] ArmourSlots(GameObject panel, bool[]? startWithArm)
    {
        var slots = new ArmorSlot[4];
        for (var place = 0; place < 4; place++)
        {
            var at = new Vec2(-150f, 60f - place * SlotStep);
            SlotBack(panel, $"ArmourBack{place}", at);
            // The place's item id is looked up in the item table, so an id missing there throws
            // while the screen is being built.
            var silhouette = ItemSprites.Silhouette(ItemTable.All[ArmorSlot.Places[place].ItemId]);
            var obj = UiKit.Image(panel, $"ArmorSlot{place}", silhouette, at, new Vec2(SlotSize - 2f), catchesPointer: true).GameObject;
            Bar(obj, ArmorSlot.BarBackground, ArmorSlot.BarName, new Vec2(0f, -7f), new Vec2(14f, 2f));
            var type = (ArmorSlot.ArmorType)place;
            // A null or short array means "not worn" for the places it leaves out: [true] dresses
            // place 0 and leaves 1 to 3 bare.
            var wear = startWithArm != null && place < startWithArm.Length && startWithArm[place];
            var slot = obj.AddComponent<ArmorSlot>(a =>
            {
                a.Type = type;
                a.StartWithArm = wear;
            });
            UiKit.Clickable(obj).OnClick.AddListener(slot.OnButtonDown);
            slots[place] = slot;
        }
        return slots;
    }

    /// <summary>
    /// Lays out the goods, the intake and the value bar in one group, which it returns switched
    /// off. The out parameters exist because Intro needs the bar and text, and Parts needs the
    /// intake and goods.
    /// </summary>
    private static GameObject Exchanger(Engine engine, GameObject panel, out ExchangerEnter intake, out ExchangerSlots[] goods, out Image bar, out Text valueText)
    {
        var registry = engine.Resources;
        var root = UiKit.Group(panel, "Exchanger", Vec2.Zero, PanelSize);
        UiKit.Label(root, "Title", Words.Key("exchanger.title"), new Vec2(103f, 74f), new Vec2(80f, 12f), 8f);
        var pop = registry.Load<AudioClip>(Stuff.PickupSound);
        goods = new ExchangerSlots[Goods.Length];
        for (var g = 0; g < Goods.Length; g++)
        {
            var (item, amount, price) = Goods[g];
            // Four goods to a row, by remainder and integer division: good 5 is column 1, row 1,
            // at (92, 34). The twelve goods fill rows at y 58, 34 and 10; a thirteenth would start
            // a row at y -14, where the intake lies.
            var at = new Vec2(70f + g % 4 * 22f, 58f - g / 4 * 24f);
            SlotBack(root, $"GoodBack{g}", at);
            var obj = UiKit.Image(root, $"Good{g}", null, at, new Vec2(SlotSize - 2f), catchesPointer: true).GameObject;
            var black = UiKit.Image(obj, "Black", null, Vec2.Zero, new Vec2(SlotSize - 2f), ExchangerSlots.Affordable);
            var priceText = UiKit.Label(obj, "Price", "", new Vec2(0f, -12f), new Vec2(22f, 7f), 6.5f);
            // Built directly instead of loaded by name, because the registered templates hold one
            // item and an offer may hold several, such as 8 arrows for 6. It is not added to the
            // engine here; the good keeps its Stuff component as the thing on sale.
            var template = ItemTemplates.Build(registry, ItemTable.Of(item), amount);
            var good = obj.AddComponent<ExchangerSlots>(e =>
            {
                e.Value = price;
                e.Pop = pop;
                e.Black = black;
                e.text = priceText;
                e.stuff = template.GetComponent<Stuff>();
            });
            UiKit.Clickable(obj).OnClick.AddListener(good.ButtonDown);
            goods[g] = good;
        }

        var intakeObj = UiKit.Slot(root, "Intake", new Vec2(103f, -17f), new Vec2(86f, 16f), new Color(0.55f, 0.42f, 0.3f, 1f), 1f).GameObject;
        UiKit.Label(intakeObj, "Text", Words.Key("exchanger.intake"), Vec2.Zero, new Vec2(86f, 10f), 6f);
        intake = intakeObj.AddComponent<ExchangerEnter>();
        UiKit.Clickable(intakeObj).OnClick.AddListener(intake.AddValue);

        UiKit.Image(root, "ValueBack", null, new Vec2(95f, -38f), new Vec2(70f, 6f), BarBack);
        var fill = UiKit.Image(root, "ValueBar", null, new Vec2(95f, -38f), new Vec2(70f, 6f), new Color(0.3f, 0.9f, 0.4f, 1f));
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // An empty bar and the text "0" below agree with StartingValue.
        fill.FillAmount = 0f;
        bar = fill;
        UiKit.Label(root, "ValueName", Words.Key("exchanger.value"), new Vec2(95f, -48f), new Vec2(60f, 8f), 6.5f);
        valueText = UiKit.Label(root, "Value", "0", new Vec2(140f, -38f), new Vec2(20f, 8f), 7f);
        // Hidden to begin with, matching the plain inventory back the panel starts with.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds three layers in the bar: touch buttons, then the cells, then the selection frames.
    /// Cell i points at the very slot i of the bag, so both show one and the same slot and there is
    /// no second store to keep in step.
    /// </summary>
    private static (SlotsInhand[] Cells, SelectSquare Selector) Hotbar(GameObject canvas, Slot[] slots, Sprite empty)
    {
        var bar = UiKit.Panel(canvas, "Hotbar", InterfaceSprites.Panel, new Vec2(0f, 60f), new Vec2(CellStep * 9f + 16f, CellSize + 16f),
            new Color(0.35f, 0.35f, 0.35f, 0.9f), anchor: UiKit.Bottom).GameObject;
        // Under the cells, so the cells' children stay the nine hotbar cells in order.
        var buttons = UiKit.Group(bar, "CellButtons", Vec2.Zero, new Vec2(CellStep * 9f, CellSize));
        var cellsRoot = UiKit.Group(bar, "Cells", Vec2.Zero, new Vec2(CellStep * 9f, CellSize));
        var cells = new SlotsInhand[SelectSquare.CellCount];
        for (var i = 0; i < cells.Length; i++)
        {
            // Cell 4 is the centre: cell 0 sits at -352 and cell 8 at 352. The 4 assumes nine
            // cells, as do the group widths, so a different CellCount needs both changed.
            var at = new Vec2((i - 4) * CellStep, 0f);
            var obj = UiKit.Image(cellsRoot, $"Cell{i}", empty, at, new Vec2(CellSize - 8f), Clear).GameObject;
            var amount = UiKit.Label(obj, "Amount", "", new Vec2(14f, -24f), new Vec2(50f, 28f), 26f, align: TextAlign.MiddleRight);
            Bar(obj, SlotsInhand.BarBackground, SlotsInhand.BarName, new Vec2(0f, -32f), new Vec2(60f, 6f));
            UiKit.Label(obj, "Key", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vec2(-28f, 28f), new Vec2(20f, 20f), 16f);
            var target = slots[i];
            cells[i] = obj.AddComponent<SlotsInhand>(s =>
            {
                s.AmountText = amount;
                s.Transsprite = empty;
                s.target = target;
            });
            // Touching a cell chooses it, for play without keys.
            var back = UiKit.Slot(buttons, $"CellButton{i}", at, new Vec2(CellSize)).GameObject;
            // A for loop's variable is shared by the lambdas made in it. Without this copy, each
            // button would read i after the loop, when it is 9, and choose the last cell.
            var cell = i;
            UiKit.Clickable(back).OnClick.AddListener(() => ChooseCell(cell));
        }
        var frames = UiKit.Group(bar, "SelectFrames", Vec2.Zero, new Vec2(CellStep * 9f, CellSize));
        var frameSprite = ItemSprites.Frame("SelectFrame", Color.White);
        for (var i = 0; i < cells.Length; i++)
        {
            var frame = UiKit.Image(frames, $"Frame{i}", frameSprite, new Vec2((i - 4) * CellStep, 0f), new Vec2(CellSize + 4f));
            frame.ImageType = ImageType.Sliced;
            frame.BorderScale = UiKit.FrameScale;
        }
        // The selector lives on the frames' group and is given the cells' group, so frame i and
        // child i of the cells must stay the same cell.
        var selector = frames.AddComponent<SelectSquare>(s => s.SlotInhandTransform = cellsRoot.Transform);
        return (cells, selector);
    }

    /// <summary>
    /// Routes a touch through the input centre's own Set methods instead of moving the selection
    /// itself. With no input centre present, the touch does nothing.
    /// </summary>
    private static void ChooseCell(int cell)
    {
        if (InputCenter.instance is not { } input)
            return;
        // Picks the method here and calls it below. The last arm takes 8 and any other number, so
        // an out-of-range cell would choose the last one without an error; Hotbar passes 0 to 8.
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
        // The handler is null at first because it belongs to a component that is added to this
        // very button; the listener is attached once that exists.
        var button = UiKit.Button(canvas, "BagButton", "", new Vec2(-110f, 150f), new Vec2(150f, 70f), null, fontSize: 28f,
            anchor: UiKit.BottomRight);
        UiKit.Prompt(UiKit.CaptionOf(button), "bag.button");
        var bag = button.GameObject.AddComponent<OpenBagButton>(b =>
        {
            b.Inventory = panel;
            b.black = backdrop;
        });
        button.OnClick.AddListener(bag.OpenandCloseBag);
        return bag;
    }

    /// <summary>
    /// A child of the canvas, outside the scaled container, so its size is multiplied by BagScale
    /// to match: 18 × 2.5 = 45. It is made without catchesPointer, so that the carried item does
    /// not take touches meant for the slot beneath.
    /// </summary>
    private static ItemDrag Pointer(GameObject canvas, Sprite empty)
    {
        var obj = UiKit.Image(canvas, "ItemDrag", empty, Vec2.Zero, new Vec2(SlotSize * BagScale), Clear, anchor: UiKit.BottomLeft).GameObject;
        var amount = UiKit.Label(obj, "Amount", "", new Vec2(8f, -12f), new Vec2(36f, 20f), 18f, align: TextAlign.MiddleRight);
        Bar(obj, ItemDrag.BarBackground, ItemDrag.BarName, new Vec2(0f, -18f), new Vec2(36f, 5f));
        return obj.AddComponent<ItemDrag>(d => d.text = amount);
    }

    /// <summary>
    /// Two objects: an outer holder that stays active and carries ItemInfo, and the visible box
    /// inside it, which starts hidden. Putting the component on the box would switch it off
    /// together with the box.
    /// </summary>
    private static ItemInfo Tooltip(GameObject canvas)
    {
        var obj = UiKit.Group(canvas, "ItemInfo", Vec2.Zero, new Vec2(1f, 1f), UiKit.BottomLeft);
        var box = UiKit.Panel(obj, "Box", InterfaceSprites.Tooltip, new Vec2(200f, -120f), new Vec2(360f, 210f), new Color(1f, 1f, 1f, 0.95f),
            anchor: UiKit.BottomLeft).GameObject;
        var name = Line(box, "Name", 78f, 30f);
        // Room for three lines of description.
        var description = Line(box, "Description", 16f, 22f, height: 88f);
        var durable = Line(box, "Durable", -46f, 22f);
        var value = Line(box, "Value", -78f, 22f);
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

    /// <summary>
    /// A height of 0 or less means one line, the font size plus 12: size 22 gives 34.
    /// </summary>
    private static Text Line(GameObject box, string name, float y, float size, float height = 0f)
    {
        var text = UiKit.Label(box, name, "", new Vec2(0f, y), new Vec2(340f, height > 0f ? height : size + 12f), size, align: TextAlign.MiddleLeft);
        text.Outline = false;
        return text;
    }

    /// <summary>
    /// Makes a durability bar as a child of its background, so switching the background on or off
    /// does the same to both. Nothing is returned; the owners supply the two names from their own
    /// constants, so names and nesting must stay as they are.
    /// </summary>
    private static void Bar(GameObject owner, string background, string bar, Vec2 at, Vec2 size)
    {
        var back = UiKit.Image(owner, background, null, at, size, BarBack).GameObject;
        // The bar shortens toward its left end.
        UiKit.Image(back, bar, null, Vec2.Zero, size, DurabilityBar.Green, anchor: UiKit.Left).RectTransform.Pivot = new Vec2(0f, 0.5f);
        // Starts hidden, since a new slot may hold nothing that wears out.
        back.SetActive(false);
    }

    // The inset square an item sits in; the pointer passes through it to the slot above.
    private static void SlotBack(GameObject parent, string name, Vec2 at) =>
        UiKit.Icon(parent, name, InterfaceSprites.Slot, at, new Vec2(SlotSize));
}
