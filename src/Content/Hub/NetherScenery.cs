/*
 * Builds the static props of the nether hub in two kinds. Glowstone, spikes and pillars hang under
 * one root that is added to the engine at once, while the gate and the skulls each get a root of
 * their own carrying an AppearWhen with a level number. Each prop's origin is the ground point it
 * stands on, so the helpers measure heights upward from zero and the caller picks the floor
 * height. Colliders are added separately from the visible boxes, through one shared helper.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The nether hub's props: glowstone, brick pillars with soul-fire braziers along the fortress floor,
/// magma mounds and basalt spikes; the fortress gate shows up once level 15 is reached and a ring of
/// skulls by the last spot once level 19 is.
/// </summary>
internal static class NetherScenery
{
    private static readonly Color Glowstone = new(1f, 0.85f, 0.45f);
    private static readonly Color SoulFire = new(0.35f, 0.85f, 1f);
    private static readonly Color Basalt = new(0.22f, 0.22f, 0.25f);
    private static readonly Color Bone = new(0.2f, 0.2f, 0.2f);

    public static void Build(Engine engine)
    {
        var scenery = new GameObject("NetherScenery");
        // The height must match the floor under each z: TopA on the near side of
        // NetherTerrain.EdgeAB (-26), TopB beyond it, or the mound floats or sinks.
        foreach (var (x, z, top) in new[] { (-14f, 16f, NetherTerrain.TopA), (12f, 4f, NetherTerrain.TopA), (-13f, -10f, NetherTerrain.TopA), (13f, -40f, NetherTerrain.TopB), (12f, -64f, NetherTerrain.TopB) })
            Glow(scenery, new Vec3(x, top, z));
        // The remainder is taken before the sum, so x = 11 gives a height of 3, while -12 and -10
        // give 2.
        foreach (var (x, z) in new[] { (-12f, -2f), (11f, 16f), (-10f, -20f) })
            Spike(scenery, new Vec3(x, NetherTerrain.TopA, z), 2f + MathF.Abs(x) % 2f);
        foreach (var z in new[] { -30f, -44f, -58f })
        {
            // Left and right pillars are staggered by 6 along z (-30 and -36 for the first pair);
            // their inner faces at x = -2 and 2 leave the soul-sand path, 1 either side of the
            // middle, clear.
            Pillar(scenery, new Vec3(-2.5f, NetherTerrain.TopB, z));
            Pillar(scenery, new Vec3(2.5f, NetherTerrain.TopB, z - 6f));
        }
        engine.Add(scenery);
        Appearing(engine, "FortressGate", 15, g => Gate(g, new Vec3(0f, NetherTerrain.TopB, -28f)));
        Appearing(engine, "Skulls", 19, g =>
        {
            foreach (var (x, z) in new[] { (8f, -64f), (9.5f, -66f), (8f, -68f) })
                Skull(g, new Vec3(x, NetherTerrain.TopB, z));
        });
    }

    /// <summary>
    /// Each group needs its own root, because the level condition sits on the root and covers what
    /// build put under it.
    /// </summary>
    private static void Appearing(Engine engine, string name, int level, Action<GameObject> build)
    {
        var group = new GameObject(name);
        build(group);
        group.AddComponent<AppearWhen>(a => a.whenl = level);
        engine.Add(group);
    }

    // A lump of glowstone on a netherrack mound, lit from within.
    private static void Glow(GameObject parent, Vec3 at)
    {
        var mound = HubKit.Child(parent, "Glowstone", at);
        HubKit.Blocks(mound, "Mound", BlockKind.Netherrack, new Vec3(-1f, 0f, -1f), new Vec3(1f, 1f, 1f), 1f);
        var light = HubKit.Static(HubKit.Child(mound, "Glow"),
            HubKit.Box(new Vec3(0f, 1.5f, 0f), new Vec3(1f), Glowstone),
            HubKit.Box(new Vec3(0.6f, 1.2f, 0.3f), new Vec3(0.5f), Glowstone));
        light.SharedMaterial!.EnableEmission(0.12f, 0.6f, 1.3f);
        // The height of 2 takes in the mound (0 to 1) and the large glowstone cube on it (1 to 2).
        Solid(mound, new Vec3(2f, 2f, 2f));
    }

    private static void Spike(GameObject parent, Vec3 at, float height)
    {
        var spike = HubKit.Child(parent, "Basalt", at);
        HubKit.Static(spike,
            HubKit.Box(new Vec3(0f, height * 0.5f, 0f), new Vec3(0.9f, height, 0.9f), Basalt),
            HubKit.Box(new Vec3(0f, height + 0.4f, 0f), new Vec3(0.5f, 0.8f, 0.5f), Basalt));
        // The collider ends at the shaft's top; the narrower tip above it is only visual.
        Solid(spike, new Vec3(0.9f, height, 0.9f));
    }

    // A brick pillar crowned with a brazier of pale soul fire.
    private static void Pillar(GameObject parent, Vec3 at)
    {
        var pillar = HubKit.Child(parent, "Pillar", at);
        HubKit.Blocks(pillar, "Bricks", BlockKind.NetherBrick, new Vec3(-0.5f, 0f, -0.5f), new Vec3(0.5f, 3f, 0.5f), 1f);
        var fire = HubKit.Static(HubKit.Child(pillar, "SoulFire"), HubKit.Box(new Vec3(0f, 3.25f, 0f), new Vec3(0.5f, 0.5f, 0.5f), SoulFire));
        fire.SharedMaterial!.EnableEmission(0.53f, 0.7f, 1.5f);
        Solid(pillar, new Vec3(1f, 3f, 1f));
    }

    // Two brick towers joined by an arch over the path.
    private static void Gate(GameObject group, Vec3 at)
    {
        var gate = HubKit.Child(group, "Gate", at);
        HubKit.Blocks(gate, "Left", BlockKind.NetherBrick, new Vec3(-4f, 0f, -1f), new Vec3(-2f, 5f, 1f), 1f);
        HubKit.Blocks(gate, "Right", BlockKind.NetherBrick, new Vec3(2f, 0f, -1f), new Vec3(4f, 5f, 1f), 1f);
        HubKit.Blocks(gate, "Arch", BlockKind.NetherBrick, new Vec3(-2f, 4f, -1f), new Vec3(2f, 5f, 1f), 1f);
        foreach (var x in new[] { -3f, 3f })
        {
            // Solid centres its box on its object's x and z, so each tower gets a child at its own
            // middle; the 4-wide opening between them stays passable.
            var side = HubKit.Child(gate, "Tower", new Vec3(x, 0f, 0f));
            Solid(side, new Vec3(2f, 5f, 2f));
        }
    }

    private static void Skull(GameObject group, Vec3 at)
    {
        var skull = HubKit.Child(group, "Skull", at);
        // The dark boxes reach z = 0.311, just past the head's front face at 0.3, so they are not
        // buried in it.
        HubKit.Static(skull,
            HubKit.Box(new Vec3(0f, 0.3f, 0f), new Vec3(0.6f, 0.6f, 0.6f), Bone),
            HubKit.Box(new Vec3(-0.15f, 0.35f, 0.301f), new Vec3(0.12f, 0.12f, 0.02f), new Color(0.05f, 0.05f, 0.05f)),
            HubKit.Box(new Vec3(0.15f, 0.35f, 0.301f), new Vec3(0.12f, 0.12f, 0.02f), new Color(0.05f, 0.05f, 0.05f)));
    }

    private static void Solid(GameObject obj, Vec3 size)
    {
        obj.AddComponent<BoxCollider>(b =>
        {
            // Raising the centre by half the height puts the box's base at the origin: a height of
            // 5 gives a centre of 2.5, spanning 0 to 5.
            b.Size = size;
            b.Center = new Vec3(0f, size.Y * 0.5f, 0f);
        });
    }
}
