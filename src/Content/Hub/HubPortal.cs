using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// A portal between the hubs: an obsidian frame round a purple sheet that shimmers and gives off
/// sparks. The frame's outer trigger takes the walker to the other hub; the sheet's own makes it
/// vanish into the portal with its sound.
/// </summary>
internal static class HubPortal
{
    /// <summary>The nether opens once the giant zombie of level 10 is beaten.</summary>
    public const int OpensAt = 11;

    public const float ShimmerTime = 2.4f;

    private static readonly Color Obsidian = new(0.12f, 0.08f, 0.2f);
    private static readonly Color Sheet = new(0.6f, 0.2f, 0.95f, 0.7f);

    public static GameObject Build(Engine engine, string name, Vec3 at, Portal.ToWhere where)
    {
        var portal = new GameObject(name);
        portal.Transform.Position = at;
        HubKit.Model(HubKit.Child(portal, "Frame"),
            HubKit.Box(new Vec3(-1.75f, 2.5f, 0f), new Vec3(0.5f, 5f, 0.5f), Obsidian),
            HubKit.Box(new Vec3(1.75f, 2.5f, 0f), new Vec3(0.5f, 5f, 0.5f), Obsidian),
            HubKit.Box(new Vec3(0f, 0.25f, 0f), new Vec3(4f, 0.5f, 0.5f), Obsidian),
            HubKit.Box(new Vec3(0f, 4.75f, 0f), new Vec3(4f, 0.5f, 0.5f), Obsidian));
        var inner = HubKit.Child(portal, "Sheet", new Vec3(0f, 2.5f, 0f));
        var renderer = HubKit.Model(inner, HubKit.Box(Vec3.Zero, new Vec3(3f, 4f, 0.15f), Sheet));
        renderer.SharedMaterial!.Transparent = true;
        renderer.SharedMaterial.EnableEmission(0.78f, 0.8f, 1.2f);
        Sparks(inner);
        portal.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(3f, 4f, 1.6f);
            b.Center = new Vec3(0f, 2.5f, 0f);
            b.IsTrigger = true;
        });
        portal.AddComponent<Portal>(p =>
        {
            p.LevelWhenAppear = OpensAt;
            p.where = where;
        });
        inner.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vec3(2.6f, 3.6f, 0.3f);
            b.IsTrigger = true;
        });
        inner.AddComponent<PortalAnim>(a => a.portalSound = HubKit.Sound(engine, "Sound/Enderman/portal"));
        portal.AddComponent<Animator>(a => a.Controller = Shimmer());
        return portal;
    }

    // Purple motes drifting up off the sheet.
    private static void Sparks(GameObject sheet)
    {
        var sparks = HubKit.Child(sheet, "Sparks");
        sparks.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.StartColor = new Color(0.8f, 0.45f, 1f);
            p.EndColor = new Color(0.5f, 0.1f, 0.9f, 0f);
            p.Rate = 8f;
            p.BurstCount = 0;
            p.Duration = 0f;
            p.Lifetime = 1.4f;
            p.Speed = 0.5f;
            p.Size = 0.08f;
            p.Radius = 1.4f;
            p.MaxParticles = 24;
        });
    }

    // The sheet breathes in and out a little, so the portal reads as alive from afar.
    private static AnimatorController Shimmer()
    {
        var half = ShimmerTime * 0.5f;
        var clip = new AnimationClip("PortalShimmer", ShimmerTime, loop: true)
            .Scale("Sheet", (0f, Vec3.One), (half, new Vec3(0.96f, 1.03f, 1f)), (ShimmerTime, Vec3.One));
        return new AnimatorController("Portal").State("Shimmer", clip);
    }
}
