namespace Blockyard.Game;

/// <summary>
/// What the two pitchers share: picking one monster in front of them within a window of lanes, and
/// throwing their projectile at it on an arc. A monster qualifies when it is in front of the pitcher
/// or level with it (x no greater), strictly inside the window (|z − pz| &lt; <see cref="Window"/>)
/// and on the lawn (x above 5).
/// </summary>
public abstract class Pitcher : Component
{
    /// <summary>Flyers are known by their behaviour component's name.</summary>
    public static readonly string[] FlyerComponents = ["Enemy_Ghast", "Enemy_Blaze"];

    public const string MonsterTag = "Enemy";

    public AudioClip[] audioclips = [];
    public GameObject? Bullet;
    public Transform? FirePoint;

    private readonly List<GameObject> _enemys = [];
    private BulletPool? _pool;
    private BulletPool? _effects;

    /// <summary>Half the width of the lanes it looks at: 3 takes in both neighbours of its own lane (lanes are 2 apart), 1 its own lane only.</summary>
    protected abstract float Window { get; }

    /// <summary>The first qualifying flyer in the scene's order wins over any walker, however close.</summary>
    protected virtual bool PrefersFlyers => false;

    /// <summary>The monster to throw at: the closest qualifying one (the first among equals), or a flyer first if it prefers them.</summary>
    public GameObject? FindTheSameWayEnemy()
    {
        Engine.FindAllWithTag(MonsterTag, _enemys);
        if (_enemys.Count == 0 || !IsTheSameWay(_enemys))
            return null;
        var from = Transform.Position;
        GameObject? kept = null;
        var best = float.MaxValue;
        foreach (var enemy in _enemys)
        {
            if (!Qualifies(enemy.Transform.Position))
                continue;
            var distance = Vec3.DistanceSquared(enemy.Transform.Position, from);
            if (distance < best)
            {
                best = distance;
                kept = enemy;
            }
            if (PrefersFlyers && IsFlyer(enemy))
                return enemy;
        }
        return kept;
    }

    /// <summary>Whether any of these monsters stands inside the pitcher's lane window, wherever along the lane.</summary>
    public bool IsTheSameWay(IReadOnlyList<GameObject> enemys)
    {
        var z = Transform.Position.Z;
        for (var i = 0; i < enemys.Count; i++)
        {
            if (InWindow(enemys[i].Transform.Position.Z, z))
                return true;
        }
        return false;
    }

    public static bool IsFlyer(GameObject monster)
    {
        foreach (var component in monster.Components)
        {
            var name = component.GetType().Name;
            if (Array.IndexOf(FlyerComponents, name) >= 0)
                return true;
        }
        return false;
    }

    /// <summary>Sends a projectile from the launch point at <paramref name="target"/>, or at where it was last seen if it is gone.</summary>
    protected void Throw(Enemy? target, Vec3 lastSeen)
    {
        if (Bullet == null)
            return;
        _pool ??= new BulletPool();
        _effects ??= new BulletPool();
        var at = (FirePoint ?? Transform).Position;
        var thrown = _pool.Launch(Engine, Bullet, at, Bullet.Transform.LocalRotation);
        thrown.GetComponent<Bullet_Pumpkin>()?.Follow(target, lastSeen, _effects);
    }

    protected override void OnDestroy()
    {
        _pool?.Shut(Engine);
        _effects?.Shut(Engine);
    }

    private bool Qualifies(Vec3 monster)
    {
        var from = Transform.Position;
        return monster.X - from.X <= 0f && InWindow(monster.Z, from.Z) && monster.X > StraightShooter.LawnStartX;
    }

    private bool InWindow(float monsterZ, float pitcherZ) => monsterZ > pitcherZ - Window && monsterZ < pitcherZ + Window;
}
