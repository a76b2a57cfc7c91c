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

    // Shorter flights a frame are left to the trigger; longer ones are looked along in pieces this long.
    // Below the last height the throw has fallen off the world.
    private const float SweptFrom = 1f;
    private const float SweptPiece = 0.4f;
    private const float FallenOutY = -20f;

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
        var before = BizerTimer;
        BizerTimer += Lerpe * dt;
        var from = Transform.Position;
        Transform.Position = PointAt(end, BizerTimer);
        // A long frame (the battle at triple speed) can carry the throw clean through a monster between
        // two physics steps: the stretch of curve it flew this frame is looked along, in short pieces.
        var flown = Vec3.Distance(from, Transform.Position);
        if (!_landed && flown > SweptFrom && SweptHit(from, end, before, flown) is { } monster)
        {
            Transform.Position = monster.Point;
            HitMonster(monster.GameObject);
            return;
        }
        // Past its end over no ground, it would fall for ever.
        if (Transform.Position.Y < FallenOutY)
            Retire();
    }

    private Vec3 PointAt(Vec3 end, float t)
    {
        var p = Curve(StartPos, MidTrans, end, t);
        return type == BulletType.pumpkin ? new Vec3(p.X, p.Y, StartPos.Z) : p;
    }

    private RaycastHit? SweptHit(Vec3 from, Vec3 end, float before, float flown)
    {
        var pieces = (int)MathF.Ceiling(flown / SweptPiece);
        var previous = from;
        for (var i = 1; i <= pieces; i++)
        {
            var next = PointAt(end, before + (BizerTimer - before) * i / pieces);
            var piece = next - previous;
            var length = piece.Length();
            if (length > 0f && Engine.Physics.Raycast(new Ray(previous, piece / length), out var hit, length, Layers.MonstersMask))
                return hit;
            previous = next;
        }
        return null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.Layer == Layers.Monsters)
            HitMonster(target);
        else if (target.Layer == Layers.Ground && Land())
        {
            HitSounds();
            Retire();
        }
    }

    private void HitMonster(GameObject target)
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
