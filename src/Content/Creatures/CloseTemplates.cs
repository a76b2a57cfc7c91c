/*
 * Assembles each close-range plant in the same order: a root from PlantTemplates, the art model
 * mounted on it, then an Animator and the component that gives the plant its behaviour. The model
 * goes on early because later steps look up its parts by name and the animation clips move them.
 * Strength and timing come from the plant's record, while the rhythm of leaps and bites lies in
 * the clips of CloseAnimations, whose events call into the components added here. The two walls
 * share the Nuts component and differ in what they hand it.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The builders of the plants that fight up close or only stand in the way: the jumping melon, the eating box and the walls.</summary>
public static class CloseTemplates
{
    /// <summary>Heights of the melon's low and high probes above its cell: a spider's body and a zombie's chest.</summary>
    public const float LowProbe = 0.3f;
    public const float HighProbe = 1.2f;

    /// <summary>
    /// The record must carry a Strike, as the crush damage is read from it.
    /// </summary>
    public static GameObject Melon(ResourceRegistry registry, PlantRecord record)
    {
        var root = PlantTemplates.PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        var low = Probe(root, "RayOrigin", new Vec3(0f, LowProbe, 0f));
        var high = Probe(root, "RayOriginUp", new Vec3(0f, HighProbe, 0f));
        // The crush volume reaches from the ground to 2 units up and 0.8 to each side of the
        // cell's middle, on the layer for plants' strikes.
        var crush = new GameObject("AttackBox", root.Transform) { Layer = Layers.PlantStrikes };
        crush.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 1f, 0f);
            c.Size = new Vec3(1.6f, 2f, 1.6f);
        });
        crush.AddComponent<CrushBox>(b => b.Damage = record.Strike!.Damage);
        // Starts switched off so that a waiting melon crushes nothing. The leap clip calls
        // EnableAttackBox when the melon lands, 0.5 s into the leap.
        crush.SetActive(false);
        root.AddComponent<Animator>(a => a.Controller = CloseAnimations.Melon(root));
        root.AddComponent<SmileMelon>(m =>
        {
            m.RayOrigin = low;
            m.RayOriginUp = high;
            m.attackBox = crush;
            // The splash is an object of its own and not a child of the plant. Its end colour has
            // zero alpha, so the bits fade out as they turn from green to red.
            m.partical = Dust("MelonSplash", new Color(0.55f, 0.8f, 0.3f), new Color(0.9f, 0.25f, 0.2f, 0f));
            m.clips = CreatureSoundPaths.Load(registry, CreatureSoundPaths.MelonSpot1, CreatureSoundPaths.MelonSpot2, CreatureSoundPaths.MelonLand);
        });
        return root;
    }

    /// <summary>The eating box, biting from the front of its jaw.</summary>
    public static GameObject EatingBox(ResourceRegistry registry, PlantRecord record)
    {
        var root = PlantTemplates.PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        var mouth = new GameObject("Firepoint", root.Transform);
        // The plants face −x, so a negative x puts the mouth ahead of the tub.
        mouth.Transform.LocalPosition = new Vec3(-0.3f, 0.45f, 0f);
        root.AddComponent<Animator>(a => a.Controller = CloseAnimations.EatingBox(root));
        root.AddComponent<Box>(b =>
        {
            b.Firepoint = mouth;
            b.BiteDamage = record.Strike!.Damage;
            // The record's Wait sets only the chewing time; the pace of the bites is the length of
            // the looping bite clip, one second, with Eat called at 0.55 s.
            b.ChewTime = record.Strike.Wait;
            b.Sound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.BoxBite, CreatureSoundPaths.BoxGulp);
        });
        return root;
    }

    /// <summary>The nut wall, its look following its health.</summary>
    public static GameObject NutWall(ResourceRegistry registry, PlantRecord record)
    {
        var root = PlantTemplates.PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        // Relies on PlantRoot having put a Plants component on the root.
        root.GetComponent<Plants>()!.BreakSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.NutKnock, CreatureSoundPaths.PlantBreak1);
        root.AddComponent<Animator>(a => a.Controller = CloseAnimations.Wall(root, WallModels.NutBody));
        root.AddComponent<Nuts>(n =>
        {
            // The spread gives each wall its own collection, though the materials in it are still
            // those of WallModels.
            n.materials = [.. WallModels.NutMaterials];
            // The renderer must sit on the very child named NutBody, which is also the part the
            // idle clip swells.
            n.skinnedMeshRenderer = root.Transform.Find(WallModels.NutBody)!.GameObject.GetComponent<SkinnedMeshRenderer>();
        });
        return root;
    }

    /// <summary>The obsidian wall: two blocks whose faces crack as it is hurt; explosions pass it by unless they break obsidian.</summary>
    public static GameObject ObsidianWall(ResourceRegistry registry, PlantRecord record)
    {
        var root = PlantTemplates.PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        var plant = root.GetComponent<Plants>()!;
        plant.AntiBoom = true;
        plant.BreakSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.ObsidianKnock);
        // One entry for each block; the model must have children named Crack0 and Crack1, or the
        // lookup below fails.
        var cracks = new BlockBreak[2];
        for (var i = 0; i < cracks.Length; i++)
        {
            var overlay = root.Transform.Find("Crack" + i)!.GameObject;
            var faces = new List<SpriteRenderer>();
            overlay.GetComponentsInChildren(faces);
            // The component sits on the overlay and holds only the faces found under it, so each
            // block's cracks can be set apart from the other's.
            cracks[i] = overlay.AddComponent<BlockBreak>(b =>
            {
                b.sprites = CrackSprites.All();
                b.spriteRenderers = [.. faces];
            });
        }
        root.AddComponent<Animator>(a => a.Controller = CloseAnimations.Wall(root, WallModels.ObsidianBlocks));
        root.AddComponent<Nuts>(n =>
        {
            // Marks the wall as the kind that shows damage through the crack overlays; it is given
            // no materials or renderer, unlike the nut wall.
            n.IsObsidian = true;
            n.blockbreaks = cracks;
        });
        return root;
    }

    /// <summary>
    /// An empty child that marks a point: being local to the root, it moves along with the plant.
    /// </summary>
    private static Transform Probe(GameObject root, string name, Vec3 at)
    {
        var probe = new GameObject(name, root.Transform);
        probe.Transform.LocalPosition = at;
        return probe.Transform;
    }

    /// <summary>A one-off burst of bits flying out and falling, gone after a second and a half.</summary>
    private static GameObject Dust(string name, Color start, Color end)
    {
        var dust = new GameObject(name);
        dust.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.BurstCount = 20;
            p.Speed = 3f;
            p.Gravity = 6f;
            p.Radius = 0.5f;
            p.StartColor = start;
            p.EndColor = end;
        });
        // Removes the whole object, which would otherwise stay behind once its single burst is
        // over.
        dust.AddComponent<SelfDestroy>(s => s.DestroyTime = 1.5f);
        return dust;
    }
}
