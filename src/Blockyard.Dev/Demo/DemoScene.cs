/*
 * Assembles the demo scene in one pass through Build, which calls a helper for each part and adds
 * the finished objects to the engine. One block texture is made first and shared by the lawn and
 * the block exhibits, whose meshes pick tiles from it by number. Nothing is kept here after
 * building: later movement comes from the components attached, DemoBob on the floating pieces and
 * DemoWalker on the characters. World y = 0 is the common ground height, which the characters'
 * feet and the other placements are reckoned from.
 */
namespace Blockyard.Dev;

/// <summary>
/// A small scene that shows what the window can draw while the game's own scenes are being made: a
/// lawn of grass blocks in afternoon sun, box characters walking round, a glowing block, a glass block,
/// a torch with flames and smoke, a sun token sprite, blob shadows, the interface and the colour grade.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Engine engine)
    {
        var blocks = DemoTextures.Blocks();
        AddCamera(engine);
        AddSun(engine);
        // Add hands back the object it was given, so the volume is attached after the object has
        // joined the engine.
        engine.Add(new GameObject("PostProcess")).AddComponent<PostProcessVolume>().Weight = 0.8f;
        AddLawn(engine, blocks);
        AddFeatures(engine, blocks);
        AddCharacters(engine);
        engine.Add(DemoHud.Screen());
    }

    private static void AddCamera(Engine engine)
    {
        var obj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vec3(0f, 7f, -11f);
        // The target is 12.5 ahead of the camera and 6.5 below it, so the view tilts about 27
        // degrees down along +z. Move position and target together to keep that angle.
        obj.Transform.LookAt(new Vec3(0f, 0.5f, 1.5f));
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClip = 120f;
        engine.Add(obj);
    }

    private static void AddSun(Engine engine)
    {
        var obj = new GameObject("Sun");
        // Afternoon: about 40 degrees up, from behind the camera's left shoulder.
        obj.Transform.Rotation = Rotations.FromEuler(40f, 35f, 0f);
        obj.AddComponent<Light>();
        engine.Add(obj);
    }

    /// <summary>
    /// Lays 17 by 15 cells one unit apart, 255 in all: a stone rim of 60 around 195 of grass. The
    /// cells share two meshes and one material, and are marked static because nothing moves them
    /// later.
    /// </summary>
    private static void AddLawn(Engine engine, Texture blocks)
    {
        var material = new Material("Demo/Blocks") { MainTexture = blocks };
        var grass = DemoModels.Block(side: 1, top: 0, bottom: 2);
        var stone = DemoModels.Block(side: 3, top: 3, bottom: 3);
        var lawn = engine.Add(new GameObject("Lawn"));
        for (var x = -8; x <= 8; x++)
        {
            for (var z = -4; z <= 10; z++)
            {
                var edge = x is -8 or 8 || z is -4 or 10;
                var cell = new GameObject($"Cell{x}_{z}");
                cell.Transform.SetParent(lawn.Transform, worldPositionStays: false);
                // Grass sits half a unit lower than the rim, so the stone stands up as a low kerb
                // around it. The characters walk at y = 0, so a change to the grass height has to
                // be matched there.
                cell.Transform.LocalPosition = new Vec3(x, edge ? 0f : -0.5f, z);
                var renderer = cell.AddComponent<MeshRenderer>();
                renderer.Mesh = edge ? stone : grass;
                renderer.SharedMaterial = material;
                renderer.IsStatic = true;
            }
        }
    }

    private static void AddFeatures(Engine engine, Texture blocks)
    {
        var glow = new GameObject("GlowBlock");
        glow.Transform.Position = new Vec3(-6f, 1.2f, 7f);
        glow.Transform.LocalScale = new Vec3(0.8f);
        var glowRenderer = glow.AddComponent<MeshRenderer>();
        glowRenderer.Mesh = DemoModels.Block(side: 3, top: 3, bottom: 3);
        glowRenderer.SharedMaterial = new Material("Demo/Glow") { MainTexture = blocks, Color = new Color(0.6f, 0.8f, 1.4f) };
        // Material is read with the null check waived, which relies on SharedMaterial having been
        // assigned just before.
        glowRenderer.Material!.EnableEmission(0.55f, 0.8f, 0.6f);
        glowRenderer.CastsBlobShadow = true;
        // DemoBob takes the position found at its start as the middle of its swing, so the block
        // floats between 0.95 and 1.45 and repeats about every 3.1 seconds. It also overwrites the
        // rotation on each update, so a rotation set here would be lost.
        glow.AddComponent<DemoBob>();
        engine.Add(glow);

        var glass = new GameObject("GlassBlock");
        glass.Transform.Position = new Vec3(4f, 0.5f, 5f);
        var glassRenderer = glass.AddComponent<MeshRenderer>();
        var pane = DemoTextures.TileRect(4);
        glassRenderer.Mesh = new Mesh("Demo/Glass", [new MeshBox().WithFace(BoxFace.Right, pane).WithFace(BoxFace.Left, pane)
            .WithFace(BoxFace.Top, pane).WithFace(BoxFace.Bottom, pane).WithFace(BoxFace.Front, pane).WithFace(BoxFace.Back, pane)]);
        // Uses the same texture as the lawn but needs a material of its own, since Transparent and
        // Cutout are set per material and the lawn must stay as it is.
        glassRenderer.SharedMaterial = new Material("Demo/Glass") { MainTexture = blocks, Transparent = true, Cutout = false };
        engine.Add(glass);

        var torch = new GameObject("Torch");
        torch.Transform.Position = new Vec3(6f, 0.3f, -2.5f);
        var post = torch.AddComponent<MeshRenderer>();
        post.Mesh = new Mesh("Demo/TorchPost", [new MeshBox { Size = new Vec3(0.15f, 0.6f, 0.15f), Tint = Color.FromBytes(0x7A, 0x52, 0x30) }]);
        post.SharedMaterial = new Material("Demo/Wood");
        var flame = new GameObject("Flame");
        flame.Transform.SetParent(torch.Transform, worldPositionStays: false);
        // Half the post's height is 0.3, so 0.35 starts the flames just clear of its top. Being a
        // child of the torch, the flame moves with it and needs no Add of its own.
        flame.Transform.LocalPosition = new Vec3(0f, 0.35f, 0f);
        var flames = flame.AddComponent<ParticleEffect>();
        flames.Kind = ParticleKind.Flames;
        flames.StartColor = new Color(1f, 0.8f, 0.2f, 1f);
        flames.EndColor = new Color(1f, 0.2f, 0.05f, 0f);
        // At a steady 30 a second, each living 0.6 seconds, about 18 flames are alive at once.
        // Raising Rate or Lifetime raises that count in proportion; the smoke below comes to about
        // 11 (8 x 1.4).
        flames.Rate = 30f;
        flames.Duration = 0f;
        flames.BurstCount = 0;
        flames.Speed = 0.7f;
        flames.Size = 0.12f;
        flames.Radius = 0.08f;
        flames.Lifetime = 0.6f;
        engine.Add(torch);

        var smoke = new GameObject("Smoke");
        smoke.Transform.Position = new Vec3(-5f, 0.2f, -1f);
        var puff = smoke.AddComponent<ParticleEffect>();
        puff.Kind = ParticleKind.Smoke;
        puff.StartColor = new Color(0.75f, 0.75f, 0.78f, 0.8f);
        puff.EndColor = new Color(0.6f, 0.6f, 0.62f, 0f);
        puff.Rate = 8f;
        puff.Duration = 0f;
        puff.Lifetime = 1.4f;
        puff.Speed = 0.7f;
        puff.Size = 0.18f;
        engine.Add(smoke);

        var token = new GameObject("SunToken");
        token.Transform.Position = new Vec3(0f, 3.2f, 6f);
        var sprite = token.AddComponent<SpriteRenderer>();
        // Sixteen pixels at 12 to the unit make the token about 1.33 units across.
        sprite.Sprite = new Sprite("Demo/SunToken", SunToken()) { PixelsPerUnit = 12f };
        sprite.Billboard = true;
        // With no turn speed DemoBob still bobs the token but holds its rotation at identity,
        // leaving the facing to Billboard.
        token.AddComponent<DemoBob>().TurnSpeed = 0f;
        engine.Add(token);
    }

    /// <summary>
    /// Makes one walker for each skin, so adding a skin adds a character. The mesh is shared; each
    /// character has its own bones and material.
    /// </summary>
    private static void AddCharacters(Engine engine)
    {
        var skins = new[]
        {
            DemoTextures.Skin(0x3A7BD5, 0x2E3A66, 0x4A3020, 3),
            DemoTextures.Skin(0xD5503A, 0x3C3C3C, 0x1E1E1E, 5),
            DemoTextures.Skin(0x4FB05A, 0x6B4A2E, 0xC89A4A, 7),
        };
        var mesh = DemoModels.Character();
        for (var i = 0; i < skins.Length; i++)
        {
            var root = Character(mesh, skins[i], $"Walker{i}");
            var walker = root.AddComponent<DemoWalker>();
            walker.Centre = new Vec3(0f, 0f, 2.5f);
            // Radii come out as 2.2, 3.6 and 5.0 about one shared centre, with phase and speed
            // also rising by index so the walkers differ in both.
            walker.Radius = 2.2f + i * 1.4f;
            walker.Phase = i * 2.1f;
            walker.Speed = 1.1f + i * 0.3f;
            // The tag is parented to the root before the root is added, so the returned object can
            // be ignored.
            if (i == 0)
                DemoHud.HealthTag(root.Transform);
            engine.Add(root);
        }
    }

    /// <summary>
    /// Builds the skeleton the skinned mesh expects. The bones array must follow the order of
    /// DemoModels.Bones, because each box of the mesh names its bone by index; a swapped pair would
    /// hang a limb on the wrong joint.
    /// </summary>
    private static GameObject Character(Mesh mesh, Texture skin, string name)
    {
        var root = new GameObject(name);
        var bones = new Transform[DemoModels.Bones.Length];
        for (var b = 0; b < bones.Length; b++)
        {
            var (boneName, joint) = DemoModels.Bones[b];
            var bone = new GameObject(boneName);
            bone.Transform.SetParent(root.Transform, worldPositionStays: false);
            // Box centres are relative to their bone, so the joint is the point a part turns
            // about. An arm's joint is at 22 texels and its box centre 4 below, so the arm spans
            // 12 to 24 texels and swings from the shoulder.
            bone.Transform.LocalPosition = joint;
            bones[b] = bone.Transform;
        }
        var renderer = root.AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Bones = bones;
        renderer.SharedMaterial = new Material(name) { MainTexture = skin };
        renderer.CastsBlobShadow = true;
        return root;
    }

    // A round sun token in warm yellows, its edge soft.
    private static Texture SunToken()
    {
        var painter = new DemoPainter(new RgbaImage(16, 16), 17);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                // Pixels run from 0 to 15, so 7.5 is the exact middle and the disc comes out
                // symmetrical.
                var d = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 7.5f) * (y - 7.5f));
                // A pale core lies within 3.5, a deeper ring within 5.5, and out to 7.5 only
                // pixels with an even x + y are painted, partly see-through, which softens the
                // edge. Pixel (1, 7) is 6.5 out with sum 8, so it is painted; (2, 7) is just past
                // 5.5 with sum 9, so it is skipped.
                if (d < 5.5f)
                    painter.Pixel(x, y, DemoPainter.Hex(d < 3.5f ? 0xFFF27AU : 0xFFC83DU));
                else if (d < 7.5f && (x + y) % 2 == 0)
                    painter.Pixel(x, y, DemoPainter.Hex(0xFFD84A, 180));
            }
        }
        return new Texture("Demo/SunToken", painter.Image);
    }
}
