namespace Blockyard.Game;

/// <summary>
/// The magnet mushroom: its animation charges it (<see cref="Magneti"/>), and for <see cref="MagTime"/> s
/// its field drags every monster within <see cref="MagReach"/> of it back toward the side the monsters
/// come from, at <see cref="PullSpeed"/>, against their own stride; then it rests again. A boss is too
/// heavy to move, and the dead and the monsters on show are left alone. It keeps the list of monsters
/// on the lawn up to date.
/// </summary>
public sealed class MagniteShroom : Component
{
    public Animator? animator;
    public float MagTimer;
    public bool IsMag;
    public float MagTime = 2f;
    public List<GameObject> enemys = [];

    /// <summary>How far from the mushroom its field reaches, across the lanes as well as along them.</summary>
    public float MagReach = 5f;

    /// <summary>Units a second the field drags a monster back.</summary>
    public float PullSpeed = 1.5f;

    /// <summary>The field's sparks, played at each pull.</summary>
    public ParticleEffect? Field;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        Engine.FindAllWithTag(Pitcher.MonsterTag, enemys);
        if (!IsMag)
            return;
        MagTimer += Time.FrameTime;
        if (MagTimer > MagTime)
        {
            IsMag = false;
            MagTimer = 0f;
            animator?.SetBool("Mag", false);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!IsMag)
            return;
        var here = Transform.Position;
        var pull = new Vec3(-PullSpeed * Time.FrameTime, 0f, 0f);
        foreach (var target in enemys)
        {
            if (target.IsDestroyed || target.GetComponent<Enemy>() is not { IsDead: false, IsShow: false, IsBoss: false } monster)
                continue;
            var at = monster.Transform.Position;
            var dx = at.X - here.X;
            var dz = at.Z - here.Z;
            if (dx * dx + dz * dz <= MagReach * MagReach)
                monster.Transform.Position = at + pull;
        }
    }

    /// <summary>Called by its animation: the pull begins.</summary>
    public void Magneti()
    {
        animator?.SetBool("Mag", true);
        IsMag = true;
        MagTimer = 0f;
        Field?.Play();
    }
}
