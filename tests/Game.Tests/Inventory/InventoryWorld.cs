using Blockyard.Content;

namespace Blockyard.Game.Tests.Inventory;

/// <summary>
/// A battle scene holding just the inventory screen: sounds, the input centre, a started camera rig,
/// the character's hands (for the armour) and the whole inventory as the battle builds it. Frames are
/// 1/64 s. Clicks are given at the centre of a slot on screen, as a player would.
/// </summary>
internal sealed class InventoryWorld : IDisposable
{
    public const float Frame = 1f / 64f;

    public static readonly AudioClip Pop = new("pop", new float[100]);
    public static readonly AudioClip Break = new("break", new float[100]);

    private InventoryScene.Parts? _parts;

    public InventoryWorld(int buildIndex = 2, (Stuff.Type Item, int Amount)[]? kit = null, bool[]? armour = null,
        bool withHands = true, bool withBody = false, bool withSetting = false, Action<Engine>? extra = null)
    {
        Host = new HeadlessHost(seed: 1, buildList: [new SceneEntry(buildIndex, $"Level{buildIndex}", e =>
        {
            e.Resources.Register(Stuff.PickupSound, Pop);
            e.Resources.Register(Slot.BreakSound, Break);
            ItemTemplates.Register(e.Resources);
            if (withSetting)
            {
                // Like the persistent root: made before the scene's own objects.
                var always = new GameObject("Always") { Tag = "Always" };
                always.AddComponent<Setting>();
                e.Add(always);
            }
            var root = new GameObject("Sound");
            TestGame.AddSounds(root);
            root.AddComponent<InputCenter>();
            e.Add(root);
            var rig = new GameObject("CameraRig");
            rig.AddComponent<CameraMove>(c => c.IsDebugMode = true);
            e.Add(rig);
            Player_Steve? body = null;
            if (withHands || withBody)
            {
                var hands = new GameObject("Hands") { Tag = "Player", Layer = Layers.Player };
                hands.AddComponent<Player_Item>();
                if (withBody)
                    body = hands.AddComponent<Player_Steve>();
                e.Add(hands);
            }
            extra?.Invoke(e);
            _parts = InventoryScene.Build(e, kit ?? [], armour);
            if (body != null)
                body.ArmorSlots = [.. _parts.ArmorSlots];
        })], frameTime: Frame);
        Host.LoadScene(buildIndex);
        Step(2);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public ScriptedInput Input => Host.Input;

    public InventoryScene.Parts Parts => _parts!;

    public AudioSource Effects => SoundManager.Instance!.audioSource!;

    public Player_Item Hands => Player_Item.Instance!;

    public ItemInformation Pointer => Parts.Pointer.iteminfo;

    public void Step(int frames = 1) => Host.Step(frames);

    public ItemInformation SlotRecord(int i) => Parts.Slots[i].iteminfo;

    public ItemInformation Record(Stuff.Type type, int amount = 1) => ItemTemplates.Record(Engine.Resources, type, amount);

    public void Put(int slot, Stuff.Type type, int amount = 1) => Parts.Slots[slot].iteminfo = Record(type, amount);

    public void Carry(Stuff.Type type, int amount = 1) => Parts.Pointer.iteminfo = Record(type, amount);

    public void OpenBag()
    {
        Parts.BagButton.OpenBag = true;
        Step();
    }

    /// <summary>Where an interface element's centre is on screen.</summary>
    public Vec2 ScreenCentre(GameObject element)
    {
        Assert.True(Engine.Ui.TryGetScreenRect(element.GetComponent<RectTransform>()!, out var rect), $"{element.Name} is not on screen");
        return rect.Center;
    }

    /// <summary>Moves the pointer over an element, steps a frame so it is entered, then clicks there.</summary>
    public void ClickOn(GameObject element, int button = 0, bool shift = false)
    {
        Input.Pointer = ScreenCentre(element);
        Step();
        if (shift)
            Input.Hold(Key.LeftShift);
        Input.Click(button);
        Step();
        Input.Release(Key.LeftShift);
        // A button's click lands when the press is released, one frame later.
        Step();
    }

    public void ClickSlot(int slot, int button = 0, bool shift = false) => ClickOn(Parts.Slots[slot].GameObject, button, shift);

    public void Dispose() => Host.Dispose();
}
