using Blockyard.Content;
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Player;

/// <summary>
/// A started battle for the character's tests: a lawn of plain cells (x 6 to 24, z 8 to 16), the input
/// centre, a camera rig already past card selection, the loss screen, a small inventory (36 slots,
/// the hotbar selector, four armour slots) and the real character template standing on the lawn.
/// Sounds are tiny clips under every path the character and the creatures load.
/// </summary>
internal sealed class PlayerWorld : IDisposable
{
    public static readonly Vec3 Start = new(14f, 5f, 12f);

    public PlayerWorld(int seed = 1, Vec3? at = null, bool lawn = true)
    {
        Lawn = new LawnWorld(seed);
        var resources = Engine.Resources;
        foreach (var path in PlayerSoundPaths.All().Concat(CreatureSoundPaths.All()).Append(Slot.BreakSound))
        {
            if (!resources.Contains(path))
                resources.Register(path, CreatureWorld.Clip(path));
        }
        ItemTemplates.Register(resources);
        CreatureTemplates.Register(resources);
        PlayerTemplates.Register(resources);
        if (lawn)
            Lawn.Field();
        Input = Engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>();
        Rig = Engine.Add(new GameObject("CameraMove")).AddComponent<CameraMove>(c => c.IsDebugMode = true);
        Lose = Engine.Add(new GameObject("LoseUI")).AddComponent<LoseUI>();

        var bag = new GameObject("SlotManager");
        Slots = new Slot[SlotManager.SlotCount];
        for (var i = 0; i < Slots.Length; i++)
            Slots[i] = new GameObject($"Slot{i}", bag.Transform).AddComponent<Slot>();
        Bag = bag.AddComponent<SlotManager>();
        Engine.Add(bag);
        var cells = new GameObject("Hotbar");
        for (var i = 0; i < SelectSquare.CellCount; i++)
        {
            var mirrored = Slots[i];
            new GameObject($"Cell{i}", cells.Transform).AddComponent<SlotsInhand>(c => c.target = mirrored);
        }
        Engine.Add(cells);
        var hotbar = new GameObject("SelectSquare");
        for (var i = 0; i < SelectSquare.CellCount; i++)
            _ = new GameObject($"Frame{i}", hotbar.Transform);
        Hotbar = hotbar.AddComponent<SelectSquare>(s => s.SlotInhandTransform = cells.Transform);
        Engine.Add(hotbar);
        Armour = new ArmorSlot[4];
        for (var i = 0; i < 4; i++)
        {
            var place = (ArmorSlot.ArmorType)i;
            Armour[i] = Engine.Add(new GameObject($"Armour{i}")).AddComponent<ArmorSlot>(a => a.Type = place);
        }

        Hud = Engine.Spawn(resources.Require<GameObject>(PlayerTemplates.Hud));
        Body = Engine.Spawn(resources.Require<GameObject>(PlayerTemplates.Character), at ?? Start, Quaternion.Identity);
        PlayerCharacter.Wire(Body, Slots[..SelectSquare.CellCount], Armour);
        Steve = Body.GetComponent<Player_Steve>()!;
        Items = Body.GetComponent<Player_Item>()!;
        Step();
    }

    public LawnWorld Lawn { get; }

    public CreatureWorld World => Lawn.World;

    public Engine Engine => Lawn.Engine;

    public ScriptedInput Keys => World.Host.Input;

    public InputCenter Input { get; }

    public CameraMove Rig { get; }

    public LoseUI Lose { get; }

    public Slot[] Slots { get; }

    public SlotManager Bag { get; }

    public SelectSquare Hotbar { get; }

    public ArmorSlot[] Armour { get; }

    public GameObject Hud { get; }

    public GameObject Body { get; }

    public Player_Steve Steve { get; }

    public Player_Item Items { get; }

    public float Now => World.Now;

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    /// <summary>Puts a record into slot i, the hotbar cell i for i below 9.</summary>
    public ItemInformation Give(int slot, Stuff.Type id, int amount = 1, int durable = 1, int maxDurable = 1)
    {
        var info = new ItemInformation { ItemID = (int)id, ItemAmount = amount, ItemDurable = durable, ItemMaxDurable = maxDurable };
        Slots[slot].iteminfo = info;
        return info;
    }

    /// <summary>Holds an item of the first hotbar cell; the hotbar cell and the selector pass it on within three frames.</summary>
    public ItemInformation Hold(Stuff.Type id, int amount = 1, int durable = 100, int maxDurable = 100)
    {
        var info = Give(0, id, amount, durable, maxDurable);
        Hotbar.SelectCount = 0;
        Step(3);
        Assert.Equal((int)id, Items.ItemID);
        return info;
    }

    public void HoldUse() => Keys.HoldMouse(1);

    public void ReleaseUse() => Keys.ReleaseMouse(1);

    /// <summary>Turns the character at once to face a direction on the ground.</summary>
    public void Face(Vec3 direction)
    {
        Body.Transform.Rotation = Rotations.LookRotation(direction);
        Steve.faceDir = Vec3.Zero;
    }

    public Grid? CellAt(float x, float z) =>
        Engine.FindComponents<Grid>().FirstOrDefault(g => MathF.Abs(g.Transform.Position.X - x) < 0.01f && MathF.Abs(g.Transform.Position.Z - z) < 0.01f);

    public void Destroy(GameObject obj) => Engine.Destroy(obj);

    public void Dispose() => Lawn.Dispose();
}
