/*
 * Dresses the overworld hub from fixed coordinates, taking terrace heights from HubTerrain and
 * only the fences' course from the layout. Trees, rocks, house and fences hang under one root that
 * is there from the start. The rest goes into separate root groups, each tied to a level through
 * AppearWhen. Build adds these objects to the engine itself and returns nothing. The roots stay at
 * the origin, so the local positions given to the helpers are also world positions.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// Trees, rocks, the neighbour's house and the fences along the path, flowers, lanterns and a cottage;
/// some only show once the player has come far enough.
/// </summary>
internal static class HubScenery
{
    private static readonly Color Red = new(0.85f, 0.15f, 0.15f);
    private static readonly Color Yellow = new(1f, 0.85f, 0.2f);
    private static readonly Color Blue = new(0.35f, 0.5f, 0.95f);
    private static readonly Color Lantern = new(1f, 0.8f, 0.4f);
    private static readonly Color Roof = new(0.5f, 0.2f, 0.14f);
    private static readonly Color Glass = new(0.7f, 0.85f, 0.95f);

    /// <summary>
    /// One mesh shared by the rocks, made on first use. Its origin is at the foot: the lower block
    /// spans heights 0 to 0.7 and the smaller one sits on it up to 1.
    /// </summary>
    private static readonly Lazy<Mesh> RockMesh = new(() => new Mesh("Rock",
    [
        BlockModels.BlockBox(new Vec3(0f, 0.35f, 0f), new Vec3(1.2f, 0.7f, 1f)),
        BlockModels.BlockBox(new Vec3(0.3f, 0.85f, 0.1f), new Vec3(0.6f, 0.3f, 0.5f)),
    ]));

    public static void Build(Engine engine, HubSpotFile layout)
    {
        var scenery = new GameObject("Scenery");
        foreach (var (x, z, top) in new[]
        {
            (-12f, 4f, HubTerrain.TopA), (13f, 3f, HubTerrain.TopA), (-13f, -3f, HubTerrain.TopA), (14f, -8f, HubTerrain.TopA),
            (-11f, -25f, HubTerrain.TopA), (12f, -44f, HubTerrain.TopB), (-12f, -32f, HubTerrain.TopB), (-13f, -70f, HubTerrain.TopC),
            (12f, -62f, HubTerrain.TopC), (12f, -78f, HubTerrain.TopC),
        })
        {
            // The remainder varies the height without a random source, so the hub looks the same
            // on every build: (-12, 4) gives 8 % 2 = 0 and a trunk of 3, (-13, -70) gives 83 % 2 =
            // 1 and a trunk of 4.
            Tree(scenery, new Vec3(x, top, z), 3f + MathF.Abs(x + z) % 2f);
        }
        foreach (var (x, z) in new[] { (6f, 3f), (7f, -24f), (-10.5f, -19f), (10f, -8f) })
            Rock(scenery, new Vec3(x, HubTerrain.TopA, z));
        // House and fences both put their blocks into this one pile, so it is built only after the
        // two have run.
        var pile = new BlockPile();
        HubHouse.Build(scenery, pile);
        HubFences.Build(scenery, pile, layout.Spots, layout.Start.Position);
        pile.Build("Blocks").Transform.SetParent(scenery.Transform, worldPositionStays: false);
        engine.Add(scenery);

        // Scenery that arrives with progress: each group stays away until its level is reached.
        Appearing(engine, "Flowers", 2, g => Flowers(g, HubTerrain.TopA, [(-3f, 2f), (3f, 1f), (-9f, -6.5f), (3f, -17f), (-3f, -22f), (4f, -8f)]));
        Appearing(engine, "Grove", 3, g =>
        {
            Tree(g, new Vec3(-9f, HubTerrain.TopB, -48f), 3.5f);
            Tree(g, new Vec3(9f, HubTerrain.TopB, -37f), 4f);
            Tree(g, new Vec3(13f, HubTerrain.TopB, -53f), 3f);
        });
        Appearing(engine, "Lanterns", 4, g =>
        {
            foreach (var z in new[] { -30f, -38f, -46f, -54f })
            {
                // Left and right posts alternate every 4 units down the path: left at -30, right
                // at -34, left at -38. At 1.8 from the middle they stand clear of the path, which
                // ends at 1.
                LanternPost(g, new Vec3(-1.8f, HubTerrain.TopB, z));
                LanternPost(g, new Vec3(1.8f, HubTerrain.TopB, z - 4f));
            }
        });
        Appearing(engine, "Cottage", 5, g => Cottage(g, new Vec3(-11f, HubTerrain.TopC, -60f)));
        Appearing(engine, "MoreFlowers", 7, g => Flowers(g, HubTerrain.TopC, [(-3f, -60f), (3f, -65f), (-3f, -72f), (3f, -79f), (9f, -73f)]));
    }

    /// <summary>
    /// Fills a group and ties it to the level; whatever the callback builds must be parented to the
    /// group it is given, or it would not belong to what AppearWhen governs.
    /// </summary>
    private static void Appearing(Engine engine, string name, int level, Action<GameObject> build)
    {
        var group = new GameObject(name);
        build(group);
        group.AddComponent<AppearWhen>(a => a.whenl = level);
        engine.Add(group);
    }

    /// <summary>
    /// The model takes a whole number, the rounded trunk plus 2, while the collider keeps the exact
    /// height: a trunk of 3.5 builds with 6 and collides up to 3.5. The collider is one block wide
    /// and rises from the foot, so the crown does not widen it.
    /// </summary>
    public static void Tree(GameObject parent, Vec3 at, float trunk)
    {
        var tree = BlockTree.Build((int)MathF.Round(trunk) + 2);
        tree.Transform.SetParent(parent.Transform, worldPositionStays: false);
        tree.Transform.LocalPosition = at;
        tree.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(1f, trunk, 1f);
            b.Center = new Vec3(0f, trunk * 0.5f, 0f);
        });
    }

    private static void Rock(GameObject parent, Vec3 at)
    {
        var rock = HubKit.Child(parent, "Rock", at);
        rock.AddComponent(new MeshRenderer
        {
            Mesh = RockMesh.Value,
            SharedMaterial = BlockLooks.Material(BlockKind.Stone),
            IsStatic = true,
        });
        // Matches the lower block only; the upper one adds nothing to the collision shape.
        rock.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(1.2f, 0.7f, 1f);
            b.Center = new Vec3(0f, 0.35f, 0f);
        });
    }

    private static void Flowers(GameObject group, float top, (float X, float Z)[] places)
    {
        var colours = new[] { Red, Yellow, Blue };
        var i = 0;
        foreach (var (x, z) in places)
        {
            var flower = HubKit.Child(group, "Flower", new Vec3(x, top, z));
            // The increment here moves i on before the small second flower reads it, so a pair
            // differs in colour: red with yellow, yellow with blue, then blue with red as the
            // index wraps.
            var colour = colours[i++ % colours.Length];
            HubKit.Static(flower,
                HubKit.Box(new Vec3(0f, 0.2f, 0f), new Vec3(0.06f, 0.4f, 0.06f), HubKit.Leaves),
                HubKit.Box(new Vec3(0f, 0.45f, 0f), new Vec3(0.2f, 0.2f, 0.2f), colour),
                HubKit.Box(new Vec3(0.4f, 0.15f, 0.3f), new Vec3(0.05f, 0.3f, 0.05f), HubKit.Leaves),
                HubKit.Box(new Vec3(0.4f, 0.33f, 0.3f), new Vec3(0.16f, 0.16f, 0.16f), colours[i % colours.Length]));
        }
    }

    private static void LanternPost(GameObject group, Vec3 at)
    {
        var post = HubKit.Child(group, "Lantern", at);
        HubKit.Static(post, HubKit.Box(new Vec3(0f, 0.8f, 0f), new Vec3(0.15f, 1.6f, 0.15f), HubKit.Wood));
        var light = HubKit.Child(post, "Light", new Vec3(0f, 1.8f, 0f));
        // Static makes a new material for this object, so the glow set on it stays off the wooden
        // post. The cube spans 1.6 to 2, resting on the post's top.
        var renderer = HubKit.Static(light, HubKit.Box(Vec3.Zero, new Vec3(0.4f), Lantern));
        renderer.SharedMaterial!.EnableEmission(0.1f, 0.6f, 1.4f);
    }

    private static void Cottage(GameObject group, Vec3 at)
    {
        var house = HubKit.Child(group, "Cottage", at);
        HubKit.Blocks(house, "Walls", BlockKind.Planks, new Vec3(-2.5f, 0f, -2f), new Vec3(2.5f, 3f, 2f), 1f);
        // The roof's two slabs stack from the wall top at 3 to 3.8 and then 4.4. Door and windows
        // are centred at z 2.01, so their faces stand just proud of the wall at z 2 instead of
        // coinciding with it.
        HubKit.Static(house,
            HubKit.Box(new Vec3(0f, 3.4f, 0f), new Vec3(5.6f, 0.8f, 4.6f), Roof),
            HubKit.Box(new Vec3(0f, 4.1f, 0f), new Vec3(4f, 0.6f, 3.2f), Roof),
            HubKit.Box(new Vec3(0f, 1f, 2.01f), new Vec3(1f, 2f, 0.05f), HubKit.Wood),
            HubKit.Box(new Vec3(1.6f, 1.8f, 2.01f), new Vec3(0.8f, 0.8f, 0.05f), Glass),
            HubKit.Box(new Vec3(-1.6f, 1.8f, 2.01f), new Vec3(0.8f, 0.8f, 0.05f), Glass));
        house.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(5f, 3f, 4f);
            b.Center = new Vec3(0f, 1.5f, 0f);
        });
    }
}
