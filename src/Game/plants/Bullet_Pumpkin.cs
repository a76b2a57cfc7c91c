namespace Blockyard.Game;

/// <summary>
/// A lobbed projectile: it flies on a quadratic curve from where it was thrown, over a middle point
/// at the fixed height <see cref="Height"/>, down onto its target's current position, so it follows a
/// monster that moves. The curve's parameter grows by <see cref="Lerpe"/> a second, so every throw
/// takes 1/<see cref="Lerpe"/> s whatever its length, and past its end it keeps falling until it
/// touches a monster or the ground. A pea follows its target into another lane; a pumpkin stays over
/// its launch lane, and sets the monster it hits on fire. Coming down on a crowd, it hurts every
/// monster it touches in that step, and bursts and sounds once.
/// </summary>
public sealed class Bullet_Pumpkin : PooledBullet
{
    public enum BulletType
    {
        pumpkin = 0,
        pea = 1,
    }

    private static readonly Vec3 Spin = new(350f, -30f, 20f);

    public BulletType type;
    public Enemy? TarEnemy;
    public int Damage;
    public float Height;
    public Transform? EnemyTrans;
    public Vec3 StartPos;
    public Vec3 MidTrans;
    public float BizerTimer;
    public float Lerpe = 1f;
    public AudioClip[] clips = [];
    public GameObject? HitPartical;
    public Vec3 EnemyTransBuffer;

    // The thrower's pool of hit bursts, and whether this flight has already burst.
    private BulletPool? _effects;
    private bool _landed;

    /// <summary>
    /// Starts a flight from where the projectile stands toward <paramref name="target"/>, or toward
    /// <paramref name="lastSeen"/> when there is none; its hit burst comes from <paramref name="effects"/> when given.
    /// </summary>
    public void Follow(Enemy? target, Vec3 lastSeen, BulletPool? effects = null)
    {
        _effects = effects;
        TarEnemy = target;
        EnemyTrans = target?.Transform;
        EnemyTransBuffer = target != null ? target.Transform.Position : lastSeen;
        StartPos = Transform.Position;
        BizerTimer = 0f;
    }

    protected override void OnUpdate()
    {
        if (EnemyTrans != null && !EnemyTrans.GameObject.IsDestroyed)
            EnemyTransBuffer = EnemyTrans.Position;
        var dt = Time.FrameTime;
        Transform.Rotation *= Rotations.FromEuler(Spin * dt);
        var end = EnemyTransBuffer;
        MidTrans = MiddlePoint(StartPos, end, Height);
        BizerTimer += Lerpe * dt;
        var p = Curve(StartPos, MidTrans, end, BizerTimer);
        Transform.Position = type == BulletType.pumpkin ? new Vec3(p.X, p.Y, StartPos.Z) : p;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.Layer == Layers.Monsters)
        {
            var enemy = target.GetComponent<Enemy>();
            var first = Land();
            if (type == BulletType.pumpkin)
                enemy?.GotFireDam();
            if (first)
                HitSounds();
            Retire();
            enemy?.Hurt(Damage);
        }
        else if (target.Layer == Layers.Ground && Land())
        {
            HitSounds();
            Retire();
        }
    }

    /// <summary>Halfway between launch and end in x and z, at the absolute height of the arc.</summary>
    public static Vec3 MiddlePoint(Vec3 start, Vec3 end, float height) =>
        new(start.X - (start.X - end.X) * 0.5f, height, start.Z - (start.Z - end.Z) * 0.5f);

    /// <summary>The quadratic curve at <paramref name="t"/>; beyond 1 it carries on past the end point.</summary>
    public static Vec3 Curve(Vec3 start, Vec3 middle, Vec3 end, float t)
    {
        var u = 1f - t;
        return u * u * start + 2f * t * u * middle + t * t * end;
    }

    protected override void ResetFlight()
    {
        _landed = false;
        BizerTimer = 0f;
        TarEnemy = null;
        EnemyTrans = null;
    }

    // A pea sounds one hit at random; a pumpkin one of the first two layered with one of the last two.
    private void HitSounds()
    {
        if (type == BulletType.pea || clips.Length < 4)
        {
            CreatureSounds.PlayRandom(clips, Random);
            return;
        }
        CreatureSounds.Play(clips[Random.Range(0, 2)]);
        CreatureSounds.Play(clips[Random.Range(2, 4)]);
    }

    // The first touch of a flight shows the hit burst; false for the touches after it.
    private bool Land()
    {
        if (_landed)
            return false;
        _landed = true;
        if (HitPartical == null)
            return true;
        if (_effects is { IsClosed: false })
            _effects.Launch(Engine, HitPartical, Transform.Position, HitPartical.Transform.LocalRotation);
        else
            Spawn(HitPartical, Transform.Position, HitPartical.Transform.LocalRotation);
        return true;
    }
}
