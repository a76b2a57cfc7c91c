using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The battle character (tagged "Player", on the plants layer): the skinned body on the skin, the
/// gold armour pieces, a hand model for every item id, the sword's swing volume, the bow's shoot
/// point, the flames of burning, and the body, item and footstep components with their sounds.
/// </summary>
public static class PlayerCharacter
{
    public const string Tag = "Player";
    public const int Layer = 10;
    public const float Height = 1.8f;

    private static readonly Color Iron = new(0.8f, 0.8f, 0.82f);
    private static readonly Color Gold = new(1f, 0.82f, 0.2f);
    private static readonly Color Wood = new(0.55f, 0.38f, 0.2f);
    private static readonly Color Stone = new(0.5f, 0.5f, 0.5f);

    /// <summary>The character's template. Place a copy on the lawn and wire it to the inventory with <see cref="Wire"/>.</summary>
    public static GameObject Build(ResourceRegistry registry, bool slim = false)
    {
        var root = new GameObject("Steve") { Tag = Tag, Layer = Layer };
        var bones = CharacterBody.AddBones(root, slim);
        var skin = CharacterBody.DefaultSkin();
        var layers = CharacterBody.Layers(slim);
        var renderers = new SkinnedMeshRenderer?[2];
        for (var i = 0; i < 2; i++)
        {
            var layer = new GameObject(i == 0 ? "Skin" : "Outer", root.Transform);
            var mesh = layers[i];
            renderers[i] = layer.AddComponent<SkinnedMeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Bones = bones;
                r.SharedMaterial = new Material("Steve") { MainTexture = skin, Cutout = true };
                r.CastsBlobShadow = i == 0;
            });
        }

        root.AddComponent<PhysicsBody>(b => b.Constraints = BodyConstraints.FreezeRotation);
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Center = new Vec3(0f, Height / 2f, 0f);
            c.Height = Height;
            c.Radius = 0.3f;
        });

        var armour = ArmourParts(bones);
        var hand = new GameObject("ItemGroup", bones[CharacterBody.ArmR]);
        hand.Transform.LocalPosition = new Vec3(0f, -0.65f, 0.1f);
        HandModels(hand);

        var sweep = SweepVolume(root);
        var shootPoint = new GameObject("ShootPoint", root.Transform);
        shootPoint.Transform.LocalPosition = new Vec3(0f, 1.3f, 0.6f);
        var flames = new GameObject("Fire", root.Transform);
        flames.Transform.LocalPosition = new Vec3(0f, 1f, 0f);
        flames.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Flames;
            p.Rate = 25f;
            p.Radius = 0.35f;
            p.StartColor = new Color(1f, 0.55f, 0.1f);
        });
        flames.SetActive(false);

        root.AddComponent<Animator>(a => a.Controller = Controller());
        root.AddComponent<Player_Steve>(p =>
        {
            p.SwordSweep = sweep.GameObject;
            p.Mat = renderers;
            p.HurtClip = CreatureSoundPaths.Load(registry, PlayerSoundPaths.Hurt1, PlayerSoundPaths.Hurt2);
            p.Attack_clip = CreatureSoundPaths.Load(registry, PlayerSoundPaths.Swing1, PlayerSoundPaths.Swing2);
            p.fire = flames;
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

    /// <summary>"Run", "IsWave" and "IsRShoot"; the drawn bow lets an arrow go once a second.</summary>
    public static AnimatorController Controller()
    {
        var idle = new AnimationClip("Steve/idle", 2f, loop: true)
            .Rotation("ArmR", (0f, Vec3.Zero), (1f, new Vec3(3f, 0f, 0f)), (2f, Vec3.Zero))
            .Rotation("ArmL", (0f, Vec3.Zero), (1f, new Vec3(-3f, 0f, 0f)), (2f, Vec3.Zero));
        var run = new AnimationClip("Steve/run", 0.6f, loop: true)
            .Rotation("LegR", (0f, Vec3.Zero), (0.15f, new Vec3(35f, 0f, 0f)), (0.45f, new Vec3(-35f, 0f, 0f)), (0.6f, Vec3.Zero))
            .Rotation("LegL", (0f, Vec3.Zero), (0.15f, new Vec3(-35f, 0f, 0f)), (0.45f, new Vec3(35f, 0f, 0f)), (0.6f, Vec3.Zero))
            .Rotation("ArmR", (0f, Vec3.Zero), (0.15f, new Vec3(-30f, 0f, 0f)), (0.45f, new Vec3(30f, 0f, 0f)), (0.6f, Vec3.Zero))
            .Rotation("ArmL", (0f, Vec3.Zero), (0.15f, new Vec3(30f, 0f, 0f)), (0.45f, new Vec3(-30f, 0f, 0f)), (0.6f, Vec3.Zero));
        var wave = new AnimationClip("Steve/wave", 0.3f, loop: true)
            .Rotation("ArmR", (0f, new Vec3(-120f, 0f, 0f)), (0.15f, new Vec3(-40f, 0f, 20f)), (0.3f, new Vec3(-120f, 0f, 0f)));
        var shoot = new AnimationClip("Steve/shoot", 1f, loop: true)
            .Rotation("ArmR", (0f, new Vec3(-90f, 0f, 0f)), (1f, new Vec3(-90f, 0f, 0f)))
            .Rotation("ArmL", (0f, new Vec3(-80f, 20f, 0f)), (0.8f, new Vec3(-90f, 35f, 0f)), (1f, new Vec3(-80f, 20f, 0f)))
            .Event(0.9f, nameof(Player_Item.Shoott));
        return new AnimatorController("Steve")
            .Bool("Run").Bool("IsWave").Bool("IsRShoot")
            .State("Idle", idle)
            .State("Run", run)
            .State("Wave", wave)
            .State("Shoot", shoot)
            .Transition("Idle", "Run", AnimatorCondition.If("Run"))
            .Transition("Run", "Idle", AnimatorCondition.IfNot("Run"))
            .AnyStateTransition("Shoot", AnimatorCondition.If("IsRShoot"))
            .AnyStateTransition("Wave", AnimatorCondition.If("IsWave"), AnimatorCondition.IfNot("IsRShoot"))
            .Transition("Shoot", "Idle", AnimatorCondition.IfNot("IsRShoot"))
            .Transition("Wave", "Idle", AnimatorCondition.IfNot("IsWave"));
    }

    /// <summary>
    /// The nine armour parts, hidden until worn: 0 helmet; 1 chest, 2 and 3 the sleeves, 4 the belt;
    /// 5 and 6 the leggings; 7 and 8 the shoes.
    /// </summary>
    private static GameObject?[] ArmourParts(Transform[] bones)
    {
        var p = CharacterBody.Pixel;
        (int Bone, Vec3 Centre, Vec3 Size)[] parts =
        [
            (CharacterBody.Head, new Vec3(0f, 4f, 0f), new Vec3(9.5f, 9.5f, 9.5f)),
            (CharacterBody.Body, new Vec3(0f, 7f, 0f), new Vec3(9f, 10f, 5f)),
            (CharacterBody.ArmR, new Vec3(0f, -1.5f, 0f), new Vec3(5f, 6f, 5f)),
            (CharacterBody.ArmL, new Vec3(0f, -1.5f, 0f), new Vec3(5f, 6f, 5f)),
            (CharacterBody.Body, new Vec3(0f, 1f, 0f), new Vec3(9f, 2.5f, 5f)),
            (CharacterBody.LegR, new Vec3(0f, -4f, 0f), new Vec3(4.8f, 8f, 4.8f)),
            (CharacterBody.LegL, new Vec3(0f, -4f, 0f), new Vec3(4.8f, 8f, 4.8f)),
            (CharacterBody.LegR, new Vec3(0f, -10.5f, 0f), new Vec3(5f, 3.5f, 5f)),
            (CharacterBody.LegL, new Vec3(0f, -10.5f, 0f), new Vec3(5f, 3.5f, 5f)),
        ];
        var result = new GameObject?[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var (bone, centre, size) = parts[i];
            var piece = new GameObject($"Armor{i}", bones[bone]);
            piece.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = new Mesh($"Armor{i}", [new MeshBox { Center = centre * p, Size = size * p }]);
                r.SharedMaterial = new Material("Armour") { Color = Gold };
            });
            piece.SetActive(false);
            result[i] = piece;
        }
        return result;
    }

    /// <summary>Child i of the hand is the model of item id i; id 0 (the bare hand) shows nothing.</summary>
    private static void HandModels(GameObject hand)
    {
        var count = Enum.GetValues<Stuff.Type>().Length;
        for (var id = 0; id < count; id++)
        {
            var type = (Stuff.Type)id;
            var model = new GameObject(type.ToString(), hand.Transform);
            var boxes = HandBoxes(type);
            if (boxes.Length > 0)
            {
                model.AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = new Mesh("Hand/" + type, boxes);
                    r.SharedMaterial = new Material("Hand/" + type);
                });
            }
            model.SetActive(false);
        }
    }

    private static MeshBox[] HandBoxes(Stuff.Type type) => type switch
    {
        Stuff.Type.empty => [],
        Stuff.Type.iron_sword => Sword(Iron),
        Stuff.Type.final_sword => Sword(new Color(0.4f, 0.95f, 0.95f)),
        Stuff.Type.golden_sword => Sword(Gold),
        Stuff.Type.stoneSword => Sword(Stone),
        Stuff.Type.golden_axe =>
        [
            new MeshBox { Center = new Vec3(0f, 0f, 0.3f), Size = new Vec3(0.08f, 0.08f, 0.7f), Tint = Wood },
            new MeshBox { Center = new Vec3(0f, 0.12f, 0.55f), Size = new Vec3(0.06f, 0.3f, 0.25f), Tint = Gold },
        ],
        Stuff.Type.bow or Stuff.Type.crossbow =>
        [
            new MeshBox { Center = new Vec3(0f, 0f, 0.1f), Size = new Vec3(0.06f, 0.7f, 0.06f), Tint = Wood },
            new MeshBox { Center = new Vec3(0f, 0f, 0.02f), Size = new Vec3(0.02f, 0.68f, 0.02f), Tint = new Color(0.9f, 0.9f, 0.9f) },
        ],
        Stuff.Type.TNT => [Cube(0.3f, new Color(0.85f, 0.15f, 0.1f))],
        Stuff.Type.ignite_stone =>
        [
            new MeshBox { Center = new Vec3(0.04f, 0f, 0.1f), Size = new Vec3(0.08f, 0.2f, 0.12f), Tint = Iron },
            new MeshBox { Center = new Vec3(-0.04f, 0f, 0.1f), Size = new Vec3(0.08f, 0.14f, 0.12f), Tint = new Color(0.2f, 0.2f, 0.2f) },
        ],
        Stuff.Type.rawPorkChop => [Cube(0.22f, new Color(0.95f, 0.55f, 0.55f))],
        Stuff.Type.PorkChop => [Cube(0.22f, new Color(0.7f, 0.45f, 0.25f))],
        Stuff.Type.yaoshui_anti => Bottle(new Color(0.95f, 0.6f, 0.2f)),
        Stuff.Type.yaoshui_power => Bottle(new Color(0.7f, 0.1f, 0.15f)),
        Stuff.Type.empty_bottle => Bottle(new Color(0.8f, 0.9f, 1f, 0.4f)),
        Stuff.Type.gold_bar or Stuff.Type.gold_partical => [Cube(0.15f, Gold)],
        Stuff.Type.iron_bar => [Cube(0.15f, Iron)],
        _ => [Cube(0.15f, new Color(0.6f, 0.55f, 0.5f))],
    };

    private static MeshBox[] Sword(Color blade) =>
    [
        new MeshBox { Center = new Vec3(0f, 0f, 0.05f), Size = new Vec3(0.07f, 0.07f, 0.2f), Tint = Wood },
        new MeshBox { Center = new Vec3(0f, 0f, 0.17f), Size = new Vec3(0.22f, 0.05f, 0.05f), Tint = blade * 0.7f },
        new MeshBox { Center = new Vec3(0f, 0f, 0.55f), Size = new Vec3(0.1f, 0.04f, 0.7f), Tint = blade },
    ];

    private static MeshBox[] Bottle(Color liquid) =>
    [
        new MeshBox { Center = new Vec3(0f, 0f, 0.1f), Size = new Vec3(0.16f, 0.18f, 0.16f), Tint = liquid },
        new MeshBox { Center = new Vec3(0f, 0.14f, 0.1f), Size = new Vec3(0.06f, 0.1f, 0.06f), Tint = new Color(0.85f, 0.9f, 1f) },
    ];

    private static MeshBox Cube(float size, Color tint) => new() { Center = new Vec3(0f, 0f, 0.1f), Size = new Vec3(size), Tint = tint };

    /// <summary>
    /// The swing volume in front of the character: hidden until a swing; its own little animation
    /// switches the collider on for the blow and hides it again at the end.
    /// </summary>
    private static Sweep SweepVolume(GameObject root)
    {
        var obj = new GameObject("SwordSweep", root.Transform);
        obj.Transform.LocalPosition = new Vec3(0f, 1f, 0.9f);
        obj.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vec3(2f, 1.6f, 1.6f);
            c.Enabled = false;
        });
        // Shorter than the quickest sword's cooldown, so every swing starts with a fresh volume.
        var swing = new AnimationClip("SwordSweep/swing", 0.18f)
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
