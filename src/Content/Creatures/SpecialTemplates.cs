using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The builders of the special plants: the fire grass, the blaster with its beam, and the dream plant with its drowsy aura.</summary>
public static class SpecialTemplates
{
    /// <summary>Heights of the fire grass's three probes above its cell: low, middle and high.</summary>
    public static readonly float[] FireProbes = [0.2f, 0.6f, 1.2f];

    /// <summary>How far in front of the fire grass its fire goes down: the middle of the next cell.</summary>
    public const float FireAhead = 2f;

    /// <summary>How far the beam reaches back along the lane from the blaster's mouth.</summary>
    public const float BeamLength = 24f;

    public static GameObject FireGrass(ResourceRegistry registry, PlantRecord record)
    {
        var root = PlantTemplates.PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        root.GetComponent<Plants>()!.AntiFire = true;
        var probes = new Transform[FireProbes.Length];
        for (var i = 0; i < probes.Length; i++)
        {
            var probe = new GameObject("Firepoint" + i, root.Transform);
            probe.Transform.LocalPosition = new Vec3(-0.4f, FireProbes[i], 0f);
            probes[i] = probe.Transform;
        }
        var summon = new GameObject("SummonPosition", root.Transform);
        summon.Transform.LocalPosition = new Vec3(-FireAhead, 0f, 0f);
        root.AddComponent<Animator>(a => a.Controller = SpecialAnimations.FireGrass(root));
        root.AddComponent<FireGrass>(f =>
        {
            f.Firepoint = probes;
            f.SummonPosition = summon.Transform;
            f.fire = PlayerEffects.Fire();
            f.Breath = registry.Load<AudioClip>(CreatureSoundPaths.FireBreath);
            f.FireLife = PlayerEffects.FireLifetime;
        });
        return root;
    }

    /// <summary>The blaster, its beam a long pulsing volume reaching back along the lane from its mouth, hidden until it fires.</summary>
    public static GameObject Blaster(ResourceRegistry registry, PlantRecord record)
    {
        var root = PlantTemplates.PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        var beam = new GameObject("Fire", root.Transform) { Layer = Layers.PlantStrikes };
        beam.Transform.LocalPosition = new Vec3(-0.6f - BeamLength / 2f, (SpecialModels.SkullHover + 5f) * PlantModels.UnitsPerTexel, 0f);
        var glow = new Material("GasterBlaster/Beam") { Color = new Color(0.85f, 0.97f, 1f) };
        glow.EnableEmission(0.55f, 0.3f, 1.6f);
        beam.AddComponent(new MeshRenderer
        {
            Mesh = new Mesh("GasterBlaster/Beam", [new MeshBox { Size = new Vec3(BeamLength, 0.5f, 0.5f), Tint = Color.White }]),
            SharedMaterial = glow,
        });
        TriggerVolume.Add(beam, new Vec3(BeamLength, 1.6f, 1.2f), enabled: false);
        beam.AddComponent<Animator>(a => a.Controller = SpecialAnimations.Beam());
        beam.AddComponent<GB_Light>();
        beam.SetActive(false);
        root.AddComponent<Animator>(a => a.Controller = SpecialAnimations.Blaster(root));
        root.AddComponent<GasterBluster>(g =>
        {
            g.Fire = beam;
            g.Ready = registry.Load<AudioClip>(CreatureSoundPaths.BlasterReady);
            g.ShootSound = registry.Load<AudioClip>(CreatureSoundPaths.BlasterShot);
        });
        return root;
    }

    /// <summary>The dream plant, striking in front of it, with a drowsy aura over its cell that stings whatever stands in it every 0.4 s.</summary>
    public static GameObject Dream(ResourceRegistry registry, PlantRecord record)
    {
        var root = PlantTemplates.PlantRoot(record, registry);
        CreatureMount.Plant(root, ModelCatalog.Make(record.Model));
        var wand = new GameObject("Firepoint", root.Transform);
        wand.Transform.LocalPosition = new Vec3(-0.3f, 0.6f, 0f);
        var aura = new GameObject("Aura", root.Transform) { Layer = Layers.PlantStrikes };
        var area = TriggerVolume.Add(aura, new Vec3(2f, 1.6f, 1.6f), new Vec3(0f, 0.8f, 0f), enabled: false);
        aura.AddComponent<AttackBoxForSb>();
        aura.AddComponent<Sweat>(s => s.AttackBox = area);
        aura.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Smoke;
            p.Rate = 3f;
            p.Duration = 0f;
            p.Radius = 0.7f;
            p.Speed = 0.3f;
            p.Size = 0.18f;
            p.Lifetime = 1.6f;
            p.StartColor = new Color(0.8f, 0.7f, 1f, 0.6f);
            p.EndColor = new Color(0.9f, 0.85f, 1f, 0f);
        });
        root.AddComponent<Animator>(a => a.Controller = SpecialAnimations.Dream(root));
        root.AddComponent<Dream>(d =>
        {
            d.Firepoint = wand.Transform;
            d.Wave = registry.Load<AudioClip>(CreatureSoundPaths.DreamWave);
        });
        return root;
    }
}
