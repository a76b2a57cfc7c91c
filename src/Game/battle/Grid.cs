namespace Blockyard.Game;

/// <summary>
/// One lawn cell: knows its kind of block and what stands on it, shows the green placement marker and
/// the red aim highlight, and places plants on itself.
/// </summary>
public sealed class Grid : Component
{
    public enum BlockType
    {
        Normal = 0,
        Soul_Sand = 1,
        Soul_soil = 2,
        magma = 3,
        nether_brick = 4,
    }

    public bool HasPlant;
    public bool IsSoulSand;
    public SpriteRenderer? spriterender;
    public SpriteRenderer? highlight_red;
    private float High_timer;
    private Grid? thisone;
    private MeshRenderer? meshrender;
    public GameObject? target;
    private BoxCollider? _collider;
    private int _plantLayerSeen = -1;
    public BlockType type;

    /// <summary>The cell's own renderer (taken on creation).</summary>
    public MeshRenderer? Renderer => meshrender;

    internal float HighlightTimeLeft => High_timer;

    protected override void OnCreate()
    {
        meshrender = GetComponent<MeshRenderer>();
    }

    protected override void OnStart()
    {
        _collider = GetComponent<BoxCollider>();
        SetShown(highlight_red, false);
        thisone = this;
        var material = type switch
        {
            BlockType.Soul_Sand => "BlockMaterial/Materials/Soul_sand",
            BlockType.Soul_soil => "BlockMaterial/Materials/Soul_soil",
            BlockType.magma => "BlockMaterial/Materials/magama",
            BlockType.nether_brick => "BlockMaterial/Materials/netherBrick",
            _ => null,
        };
        IsSoulSand = type == BlockType.Soul_Sand;
        if (material != null && meshrender != null && Engine.Resources.Load<Material>(material) is { } loaded)
            meshrender.SharedMaterial = loaded;
    }

    protected override void OnUpdate()
    {
        if (High_timer > 0f)
            High_timer -= Time.FrameTime;
        if (High_timer < 0.05f)
            SetShown(highlight_red, false);
        if (High_timer > 0.05f)
            SetShown(highlight_red, true);

        var center = PlantCenter.Instance;
        SetShown(spriterender, center != null && center.grid == thisone && center.Plant != null && !HasPlant);

        if (type is BlockType.magma or BlockType.nether_brick)
        {
            HasPlant = true;
            return;
        }
        // What stands on the cell changes only when something on the plants' layer is placed, removed or moves.
        var plantLayer = Engine.Physics.LayerChanges(Layers.Plants);
        if (plantLayer == _plantLayerSeen)
            return;
        _plantLayerSeen = plantLayer;
        var ray = new Ray(Transform.Position, Vec3.UnitY);
        if (!Engine.Physics.Raycast(ray, out var hit, 50f, Layers.PlantsAndPlayerMask))
        {
            target = null;
            HasPlant = false;
        }
        else if (hit.GameObject.Tag == "Player")
        {
            target = null;
        }
        else
        {
            HasPlant = true;
            target = hit.GameObject;
        }
    }

    /// <summary>Places a copy of the template on top of this cell.</summary>
    public void CreatePlant(GameObject template)
    {
        var position = Transform.Position + new Vec3(0f, 0.5f, 0f);
        template.Transform.LocalPosition = position;
        Spawn(template, position, template.Transform.LocalRotation);
    }

    public void OnHighlighted()
    {
        High_timer = 0.1f;
    }

    /// <summary>Whether the cell takes this plant: free, and soul sand only for the soul-sand shooter.</summary>
    public bool Accepts(GameObject plant) =>
        !HasPlant && (!IsSoulSand || plant.GetComponent<SoulSand_Shooter>() != null);

    /// <summary>The collider cells are found by.</summary>
    public BoxCollider? CellCollider => _collider;

    private static void SetShown(SpriteRenderer? renderer, bool shown)
    {
        if (renderer != null && !renderer.IsDestroyed)
            renderer.Enabled = shown;
    }
}
