using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The flame a burning plant shows and the smoke a dead monster leaves.</summary>
public static class CreatureEffects
{
    public static GameObject Flame()
    {
        var flame = new GameObject(Plants.FireResource);
        flame.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Flames;
            p.Rate = 20f;
            p.StartColor = new Color(1f, 0.6f, 0.1f);
        });
        return flame;
    }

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
