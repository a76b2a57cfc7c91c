namespace Blockyard.Game;

/// <summary>
/// The fire grass: watches a short stretch of its lane at three heights and, while a monster is on
/// the lawn there, keeps its attack animation running; the animation's <c>Fire</c> event sets a
/// patch of its fire template down in front of it.
/// </summary>
public sealed class FireGrass : Component
{
    public const float Reach = 4.5f;

    // The middle probe first, then the low and the high one.
    private static readonly int[] ProbeOrder = [1, 0, 2];

    public Transform[] Firepoint = [];
    public Animator? animator;
    public GameObject? fire;
    public Transform? SummonPosition;

    /// <summary>The whoosh of each breath of fire, when given.</summary>
    public AudioClip? Breath;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        animator?.SetBool("Attack", SeesMonster());
    }

    /// <summary>Called by the attack animation as the flames leave.</summary>
    public void Fire()
    {
        if (fire == null || SummonPosition == null)
            return;
        Spawn(fire, SummonPosition.Position, fire.Transform.LocalRotation);
        CreatureSounds.Play(Breath);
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
