namespace Blockyard.Game;

/// <summary>
/// The fire grass: watches a short stretch of its lane at three heights and, while a monster is on
/// the lawn there, keeps its attack animation running; the animation's <c>Fire</c> event sets a
/// patch of its fire template down in front of it. The patches it has made burn for
/// <see cref="FireLife"/> s and are then put out and kept for the next breath.
/// </summary>
public sealed class FireGrass : Component
{
    public const float Reach = 4.5f;

    /// <summary>More patches than can burn at once at the attack's pace; past that the oldest is moved.</summary>
    private const int PatchCount = 4;

    // The middle probe first, then the low and the high one.
    private static readonly int[] ProbeOrder = [1, 0, 2];

    public Transform[] Firepoint = [];
    public Animator? animator;
    public GameObject? fire;
    public Transform? SummonPosition;

    /// <summary>The whoosh of each breath of fire, when given.</summary>
    public AudioClip? Breath;

    /// <summary>Seconds each patch burns.</summary>
    public float FireLife = 8f;

    private readonly GameObject?[] _patches = new GameObject?[PatchCount];
    private readonly float[] _litAt = new float[PatchCount];

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        animator?.SetBool("Attack", SeesMonster());
        var now = Time.TimeSinceStart;
        for (var i = 0; i < PatchCount; i++)
        {
            if (_patches[i] is { ActiveSelf: true } patch && now > _litAt[i] + FireLife)
                patch.SetActive(false);
        }
    }

    /// <summary>Called by the attack animation as the flames leave.</summary>
    public void Fire()
    {
        if (fire == null || SummonPosition == null)
            return;
        var slot = NextSlot();
        var at = SummonPosition.Position;
        if (_patches[slot].IsMissing())
        {
            var patch = Spawn(fire, at, fire.Transform.LocalRotation);
            // This plant puts its patches out itself, to light them again.
            if (patch.GetComponent<SelfDestroy>() is { } timer)
                Destroy(timer);
            _patches[slot] = patch;
        }
        else
        {
            var patch = _patches[slot]!;
            patch.SetActive(false);
            patch.Transform.Position = at;
            patch.SetActive(true);
        }
        _litAt[slot] = Time.TimeSinceStart;
        CreatureSounds.Play(Breath);
    }

    protected override void OnDestroy()
    {
        // A patch still burning burns out in its own time; the spent ones go with the plant.
        var now = Time.TimeSinceStart;
        for (var i = 0; i < PatchCount; i++)
        {
            if (_patches[i] is { IsDestroyed: false } patch)
                Destroy(patch, patch.ActiveSelf ? Math.Max(0f, _litAt[i] + FireLife - now) : 0f);
        }
    }

    // A spent or never-made patch, else the one lit longest ago.
    private int NextSlot()
    {
        var oldest = 0;
        for (var i = 0; i < PatchCount; i++)
        {
            if (_patches[i].IsMissing() || !_patches[i]!.ActiveSelf)
                return i;
            if (_litAt[i] < _litAt[oldest])
                oldest = i;
        }
        return oldest;
    }

    private bool SeesMonster()
    {
        foreach (var index in ProbeOrder)
        {
            if (index >= Firepoint.Length || Firepoint[index] == null)
                continue;
            if (Engine.Physics.Raycast(new Ray(Firepoint[index].Position, -Vec3.UnitX), out var hit, Reach, Layers.MonstersMask))
                return hit.Transform.Position.X > StraightShooter.LawnStartX;
        }
        return false;
    }
}
