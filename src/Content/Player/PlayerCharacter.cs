using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The battle character (tagged "Player", on the plants layer): the art kit's classic or slim body on
/// the skin, its nine armour pieces, a hand model for every item id in the right hand, the sword's
/// swing volume, the bow's shoot point, the flames of burning, and the body, item and footstep
/// components with their sounds.
/// </summary>
public static class PlayerCharacter
{
    public const string Tag = "Player";
    public const float Height = PlayerModel.Height;

    public const string SwingTrail = "Trail";

    private static readonly Color Wood = new(0.55f, 0.38f, 0.2f);

    // Seven thin blades on an arc 1.3 from the character's middle, fading toward the trailing end.
    private static readonly Lazy<Mesh> SwingArc = new(() =>
    {
        var blades = new List<MeshBox>();
        for (var i = 0; i < 7; i++)
        {
            var angle = (-45f + 15f * i) * MathF.PI / 180f;
            blades.Add(new MeshBox
            {
                Center = new Vec3(MathF.Sin(angle) * 1.3f, 0f, MathF.Cos(angle) * 1.3f),
                Size = new Vec3(0.36f, 0.06f, 0.14f),
                Rotation = Quaternion.CreateFromAxisAngle(Vec3.UnitY, angle),
                Tint = new Color(1f, 1f, 1f, 0.25f + 0.1f * i),
            });
        }
        return new Mesh("SwordSwing", blades);
    });

    private static readonly Lazy<Material> SwingLook = new(() => new Material("SwordSwing")
    {
        Transparent = true,
        EmissionEnabled = true,
        EmissionColor = new Color(0.6f, 0.65f, 0.7f),
    });
    private static readonly Color Stone = new(0.5f, 0.5f, 0.5f);

    /// <summary>The character's template. Place a copy on the lawn and wire it to the inventory with <see cref="Wire"/>.</summary>
    public static GameObject Build(ResourceRegistry registry, bool slim = false)
    {
        // The art kit's body: the root at the feet, its bones, and the two skin layers the skin goes on.
        var root = PlayerModel.Instantiate(slim, "Steve");
        root.Tag = Tag;
        root.Layer = Layers.Player;
        SkinnedMeshRenderer?[] renderers = [SkinLayer(root, PlayerModel.Layer1), SkinLayer(root, PlayerModel.Layer2)];

        root.AddComponent<PhysicsBody>(b => b.Constraints = BodyConstraints.FreezeRotation);
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Center = new Vec3(0f, Height / 2f, 0f);
            c.Height = Height;
            c.Radius = 0.3f;
        });

        var armour = PlayerArmor.Attach(root, slim);
        var hand = HeldItem.Group();
        hand.Transform.SetParent(Part(root, $"{Humanoid.RightArmBone}/{Humanoid.RightHandBone}"), worldPositionStays: false);

        var sweep = SweepVolume(root);
        var shootPoint = new GameObject("ShootPoint", root.Transform);
        shootPoint.Transform.LocalPosition = new Vec3(0f, 1.3f, 0.6f);
        var flames = new GameObject("Fire", root.Transform);
        flames.Transform.LocalPosition = new Vec3(0f, 1f, 0f);
        CreatureEffects.AddBodyFlames(flames, radius: 0.35f);
        flames.SetActive(false);

        root.AddComponent<Animator>(a => a.Controller = CharacterAnimations.Controller());
        root.AddComponent<Player_Steve>(p =>
        {
            p.SwordSweep = sweep.GameObject;
            p.Mat = renderers;
            p.HurtClip = CreatureSoundPaths.Load(registry, PlayerSoundPaths.Hurt1, PlayerSoundPaths.Hurt2);
            p.Attack_clip = CreatureSoundPaths.Load(registry, PlayerSoundPaths.Swing1, PlayerSoundPaths.Swing2);
            p.fire = flames;
            p.Sleeves = [.. PlayerArmor.SleeveParts.Select(i => armour[i].GetComponent<MeshRenderer>())];
            p.SleeveMeshes = PlayerArmor.SleeveMeshes(slim: false);
            p.SlimSleeveMeshes = PlayerArmor.SleeveMeshes(slim: true);
        });
        root.AddComponent<Player_Item>(p =>
        {
            p.ItemGroup = hand.Transform;
            p._PlayerArrow = Arrow(registry);
            p.ShootPoint = shootPoint.Transform;
            p.targetsweep = sweep;
            p.ArmValue = new int[4];
            p.Armor = armour;
        });
        root.AddComponent<Player_audioManager>(a =>
        {
            a.WalkOnGrass = CreatureSoundPaths.Load(registry, PlayerSoundPaths.StepGrass1, PlayerSoundPaths.StepGrass2);
            a.WalkOnStone = CreatureSoundPaths.Load(registry, PlayerSoundPaths.StepStone1, PlayerSoundPaths.StepStone2);
            a.WalkOnSand = CreatureSoundPaths.Load(registry, PlayerSoundPaths.StepSand1, PlayerSoundPaths.StepSand2);
        });
        return root;
    }

    /// <summary>
    /// Gives a placed character its inventory: <paramref name="hotbarSlots"/>[i] must be the slot that
    /// hotbar cell i shows; <paramref name="armorSlots"/> are the helmet, chest, leggings and shoes slots.
    /// </summary>
    public static void Wire(GameObject character, Slot?[] hotbarSlots, ArmorSlot?[] armorSlots)
    {
        if (character.GetComponent<Player_Item>() is { } items)
        {
            items.slots = [.. hotbarSlots];
            if (items.targetsweep != null)
                items.targetsweep.slots = [.. hotbarSlots];
        }
        if (character.GetComponent<Player_Steve>() is { } body)
            body.ArmorSlots = [.. armorSlots];
    }

    private static SkinnedMeshRenderer SkinLayer(GameObject root, string name) =>
        Part(root, name).GameObject.GetComponent<SkinnedMeshRenderer>()
        ?? throw new InvalidOperationException($"The body model has no skinned layer '{name}'.");

    private static Transform Part(GameObject root, string path) =>
        root.Transform.Find(path) ?? throw new InvalidOperationException($"The body model has no part '{path}'.");

    /// <summary>
    /// The swing volume in front of the character: hidden until a swing; its own little animation
    /// switches the collider on for the blow and hides it again at the end.
    /// </summary>
    private static Sweep SweepVolume(GameObject root)
    {
        var obj = new GameObject("SwordSweep", root.Transform) { Layer = Layers.PlayerStrikes };
        obj.Transform.LocalPosition = new Vec3(0f, 1f, 0.9f);
        obj.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vec3(2f, 1.6f, 1.6f);
            c.Enabled = false;
        });
        // The blade's path: a pale arc round the character that turns across the blow, so it reads from the battle camera.
        var trail = new GameObject(SwingTrail, obj.Transform);
        trail.Transform.LocalPosition = new Vec3(0f, 0f, -0.9f);
        trail.AddComponent(new MeshRenderer { Mesh = SwingArc.Value, SharedMaterial = SwingLook.Value });
        // Shorter than the quickest sword's cooldown, so every swing starts with a fresh volume.
        var swing = new AnimationClip("SwordSweep/swing", 0.18f)
            .Rotation(SwingTrail, (0f, new Vec3(0f, 60f, 0f)), (0.15f, new Vec3(0f, -60f, 0f)))
            .Event(0.01f, nameof(Sweep.Active))
            .Event(0.15f, nameof(Sweep.DisActive))
            .Event(0.18f, nameof(Sweep.GamObjSetFalse));
        obj.AddComponent<Animator>(a => a.Controller = new AnimatorController("SwordSweep").State("Swing", swing));
        var sweep = obj.AddComponent<Sweep>();
        obj.SetActive(false);
        return sweep;
    }

    private static GameObject Arrow(ResourceRegistry registry)
    {
        var arrow = new GameObject("PlayerArrow");
        arrow.AddComponent<PhysicsBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        arrow.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vec3(0.15f, 0.15f, 0.6f);
        });
        arrow.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new Mesh("PlayerArrow",
            [
                new MeshBox { Size = new Vec3(0.05f, 0.05f, 0.6f), Tint = Wood },
                new MeshBox { Center = new Vec3(0f, 0f, 0.3f), Size = new Vec3(0.1f, 0.1f, 0.08f), Tint = Stone },
            ]);
            r.SharedMaterial = new Material("PlayerArrow");
        });
        arrow.AddComponent<PlayerArrow>(a => a.bow = registry.Load<AudioClip>(PlayerSoundPaths.Bow));
        return arrow;
    }
}
