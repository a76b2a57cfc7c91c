using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The potato mine, built from its record: the model, its warning light, its two probes and its blast volume.</summary>
public static class MineTemplates
{
    /// <summary>
    /// The left probe stands behind a walker that has come up to bite the mine (its reach is about a
    /// unit) and feels a unit toward the mine, across the walker's body; the right one stands on the
    /// mine's far edge and feels back across the mine, for a walker standing on it.
    /// </summary>
    public const float LeftProbe = -2f;

    public const float RightProbe = 1f;

    /// <summary>The mine is narrow, so a walker comes close to bite it; it is as tall as any plant, so every walker sees it.</summary>
    public static readonly Vec3 BodySize = new(0.6f, 1.6f, 1.2f);

    /// <summary>The blast reaches over the probes' rays on either side, within the mine's lane.</summary>
    public static readonly Vec3 BlastSize = new(3.6f, 2f, 1.4f);

    public static GameObject PotatoMine(ResourceRegistry registry, PlantRecord record)
    {
        var numbers = record.Mine!;
        var root = PlantTemplates.PlantRoot(record, registry, withCollider: false);
        root.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, BodySize.Y / 2f, 0f);
            c.Size = BodySize;
        });
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        var light = new GameObject("Light", root.Transform.Find(PotatoMineModel.Body));
        light.Transform.LocalPosition = PotatoMineModel.LightAt * PlantModels.UnitsPerTexel;
        light.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = PotatoMineModel.LightMesh();
            r.SharedMaterial = new Material("PotatoMine/Light");
            r.SharedMaterial.EnableEmission(0f, 1f, 1.5f);
        });
        light.SetActive(false);
        var left = Probe(root, "Left", LeftProbe);
        var right = Probe(root, "Right", RightProbe);
        var blast = new GameObject("BoomBox", root.Transform);
        var volume = blast.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 1f, 0f);
            c.Size = BlastSize;
            c.Enabled = false;
        });
        root.AddComponent<Animator>(a => a.Controller = PlantMoves.PotatoMine(root));
        var mine = root.AddComponent<Potato>(p =>
        {
            p.GrowTime = numbers.ArmTime;
            p.BoomDamage = numbers.BlastDamage;
            p.rlight = light;
            p.boxCollider = volume;
            p.Left = left;
            p.Right = right;
            p.ProbeWidth = BodySize.Z;
            p.PotatoSound = CreatureSoundPaths.Load(registry, CreatureSoundPaths.Blast2, CreatureSoundPaths.Blast1, CreatureSoundPaths.MineRise);
            p.Partical = PlayerEffects.Explosion("PotatoBoom");
        });
        blast.AddComponent<PotatoBoomBox>(b => b._potato = mine);
        return root;
    }

    private static Transform Probe(GameObject root, string name, float x)
    {
        var probe = new GameObject(name, root.Transform);
        probe.Transform.LocalPosition = new Vec3(x, 0.3f, 0f);
        return probe.Transform;
    }
}
