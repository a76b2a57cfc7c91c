using Blockyard.Game;

namespace Blockyard.Content.Art;

/// <summary>
/// The scenery's moving air: smoke curling from a chimney and leaning in the breeze, and the nether's
/// ash, grey flecks and a few red embers drifting slowly through the camera's view. Each is a particle
/// effect with a small fixed pool that runs for as long as its scene does.
/// </summary>
public static class SceneryEffects
{
    // A light breeze across the grounds, the same for every chimney: on the battle grounds it carries the
    // house's smoke toward the lawn, into the battle camera's view.
    private static readonly Vec3 Breeze = new(-0.3f, 0f, -0.12f);

    /// <summary>Soft grey puffs rising from the chimney top at <paramref name="top"/>, widening and thinning out as they lean downwind.</summary>
    public static GameObject ChimneySmoke(Vec3 top)
    {
        var smoke = new GameObject("ChimneySmoke");
        smoke.Transform.Position = top;
        smoke.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Smoke;
            p.Rate = 3.5f;
            p.Duration = 0f;
            p.BurstCount = 2;
            p.Radius = 0.2f;
            p.Speed = 0.55f;
            p.Size = 0.34f;
            p.Lifetime = 3.4f;
            p.Wind = Breeze;
            p.MaxParticles = 24;
            p.StartColor = new Color(0.6f, 0.6f, 0.62f, 0.6f);
            p.EndColor = new Color(0.82f, 0.82f, 0.84f, 0f);
        });
        return smoke;
    }

    /// <summary>Ash and embers hanging in the nether's air, kept in front of the camera.</summary>
    public static GameObject NetherAsh()
    {
        var air = new GameObject("NetherAsh");
        air.AddComponent<AheadOfCamera>(a => a.Distance = 9f);
        Flecks(air, "Ash", rate: 14f, size: 0.06f, new Color(0.5f, 0.46f, 0.45f, 0.9f), new Color(0.32f, 0.3f, 0.3f, 0f));
        Flecks(air, "Embers", rate: 4f, size: 0.045f, new Color(1.5f, 0.42f, 0.12f, 1f), new Color(0.7f, 0.1f, 0.04f, 0f));
        return air;
    }

    // Specks let go anywhere in a wide ball, wandering slowly and settling a little as the breeze carries them.
    private static void Flecks(GameObject air, string name, float rate, float size, Color start, Color end) =>
        new GameObject(name, air.Transform).AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.Rate = rate;
            p.Duration = 0f;
            // None at the start: the holder stands at the origin until the camera's first frame places it.
            p.BurstCount = 0;
            p.Radius = 7f;
            p.Speed = 0.18f;
            p.Gravity = 0.06f;
            p.Wind = Breeze * 0.3f;
            p.Size = size;
            p.Lifetime = 7f;
            p.MaxParticles = (int)(rate * 9f);
            p.StartColor = start;
            p.EndColor = end;
        });
}
