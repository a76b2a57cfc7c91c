using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The hub's night: torches flanking the start and both flights of stairs, their flames lit only after
/// sunset, and fireflies drifting over the grass of each terrace. None has a collider, so no path changes.
/// </summary>
internal static class HubLights
{
    private static readonly Color Head = new(0.3f, 0.2f, 0.1f);
    private static readonly Color Ember = new(1f, 0.7f, 0.25f);

    public static GameObject Build(Vec3 start)
    {
        var root = new GameObject("NightLights");
        var lit = new List<GameObject>();
        foreach (var side in new[] { -1f, 1f })
        {
            Torch(root, lit, new Vec3(start.X + side * 2.3f, HubTerrain.TopA, start.Z - 1f));
            Torch(root, lit, new Vec3(side * 2.3f, HubTerrain.TopA, HubTerrain.EdgeAB + 1f));
            Torch(root, lit, new Vec3(side * 2.3f, HubTerrain.TopB, HubTerrain.EdgeAB - 1f));
            Torch(root, lit, new Vec3(side * 2.3f, HubTerrain.TopB, HubTerrain.EdgeBC + 1f));
            Torch(root, lit, new Vec3(side * 2.3f, HubTerrain.TopC, HubTerrain.EdgeBC - 1f));
        }
        foreach (var (minZ, maxZ, top) in new[]
        {
            (HubTerrain.EdgeAB, HubTerrain.NearZ, HubTerrain.TopA),
            (HubTerrain.EdgeBC, HubTerrain.EdgeAB, HubTerrain.TopB),
            (HubTerrain.FarZ, HubTerrain.EdgeBC, HubTerrain.TopC),
        })
        {
            foreach (var side in new[] { -1f, 1f })
                lit.Add(Fireflies(root, new Vec3(side * 9f, top + 1.2f, (minZ + maxZ) * 0.5f)));
        }
        root.AddComponent<NightLights>(n => n.Lit = [.. lit]);
        return root;
    }

    // A post with a dark head; after dark the head glows and a small flame flickers over it.
    private static void Torch(GameObject root, List<GameObject> lit, Vec3 foot)
    {
        var torch = HubKit.Child(root, "Torch", foot);
        HubKit.Static(torch,
            HubKit.Box(new Vec3(0f, 0.6f, 0f), new Vec3(0.16f, 1.2f, 0.16f), HubKit.Wood),
            HubKit.Box(new Vec3(0f, 1.28f, 0f), new Vec3(0.22f, 0.18f, 0.22f), Head));
        var glow = HubKit.Child(torch, "Glow", new Vec3(0f, 1.3f, 0f));
        var ember = HubKit.Model(glow, HubKit.Box(Vec3.Zero, new Vec3(0.24f, 0.2f, 0.24f), Ember));
        ember.CastsBlobShadow = false;
        ember.SharedMaterial!.EnableEmission(0.1f, 0.8f, 1.2f);
        glow.AddComponent<ParticleEffect>(f =>
        {
            f.Kind = ParticleKind.Flames;
            f.StartColor = new Color(1f, 0.85f, 0.3f, 1f);
            f.EndColor = new Color(1f, 0.25f, 0.05f, 0f);
            f.Rate = 26f;
            f.Duration = 0f;
            f.BurstCount = 0;
            f.Speed = 0.6f;
            f.Size = 0.11f;
            f.Radius = 0.07f;
            f.Lifetime = 0.55f;
        });
        glow.SetActive(false);
        lit.Add(glow);
    }

    // Slow yellow-green specks that drift, brighten and fade over a patch of grass.
    private static GameObject Fireflies(GameObject root, Vec3 at)
    {
        var swarm = HubKit.Child(root, "Fireflies", at);
        swarm.AddComponent<ParticleEffect>(f =>
        {
            f.Kind = ParticleKind.Burst;
            f.StartColor = new Color(0.85f, 1f, 0.35f, 1f);
            f.EndColor = new Color(0.6f, 0.9f, 0.2f, 0f);
            f.Rate = 5f;
            f.Duration = 0f;
            f.BurstCount = 0;
            f.Speed = 0.25f;
            f.Size = 0.07f;
            f.Radius = 5f;
            f.Lifetime = 4f;
            f.MaxParticles = 24;
        });
        swarm.SetActive(false);
        return swarm;
    }
}
