using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The flames of a burning plant, monster or character, and the battle's pooled sparks of a blow and puffs of a death.</summary>
public static class CreatureEffects
{
    public static GameObject Flame()
    {
        var flame = new GameObject(Plants.FireResource);
        AddBodyFlames(flame, radius: 0.3f);
        return flame;
    }

    /// <summary>Flames licking up a burning body for as long as they are shown.</summary>
    public static ParticleEffect AddBodyFlames(GameObject obj, float radius) =>
        obj.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Flames;
            p.Rate = 24f;
            p.Duration = 0f;
            p.Radius = radius;
            p.Speed = 1.4f;
            p.Size = 0.22f;
            p.Lifetime = 0.6f;
            p.StartColor = new Color(1.6f, 0.75f, 0.15f);
            p.EndColor = new Color(0.9f, 0.15f, 0f, 0f);
        });

    /// <summary>
    /// One object for every blow and death of a battle: small sparks, hot white to orange, that fly out
    /// and fall within a third of a second, and grey-white puffs that billow up, widen and fade.
    /// </summary>
    public static GameObject Strikes()
    {
        var root = new GameObject("StrikeEffects");
        var sparks = new GameObject("Sparks", root.Transform).AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.PlayOnEnable = false;
            p.BurstCount = 0;
            p.MaxParticles = 192;
            p.Radius = 0.05f;
            p.Speed = 3.2f;
            p.Gravity = 7f;
            p.Size = 0.11f;
            p.Lifetime = 0.3f;
            p.StartColor = new Color(2f, 1.8f, 0.7f);
            p.EndColor = new Color(1.5f, 0.6f, 0.1f, 0.2f);
        });
        var puffs = new GameObject("Puffs", root.Transform).AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Smoke;
            p.PlayOnEnable = false;
            p.BurstCount = 0;
            p.MaxParticles = 168;
            p.Radius = 0.45f;
            p.Speed = 1.1f;
            p.Size = 0.24f;
            p.Lifetime = 0.9f;
            p.StartColor = new Color(0.96f, 0.96f, 0.93f, 0.9f);
            p.EndColor = new Color(0.72f, 0.72f, 0.72f, 0f);
        });
        root.AddComponent<StrikeEffects>(s =>
        {
            s.Sparks = sparks;
            s.Puffs = puffs;
        });
        return root;
    }
}
