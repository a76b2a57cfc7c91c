using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The flames of a burning plant, monster or character, and the smoke a dead monster leaves.</summary>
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

    public static GameObject DeathSmoke()
    {
        var smoke = new GameObject(Enemy.DieSmokeResource);
        smoke.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.BurstCount = 16;
            p.StartColor = new Color(0.85f, 0.85f, 0.85f);
        });
        smoke.AddComponent<SelfDestroy>(s => s.DestroyTime = 1.5f);
        return smoke;
    }
}
