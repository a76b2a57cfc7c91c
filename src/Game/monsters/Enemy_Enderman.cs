namespace Blockyard.Game;

/// <summary>
/// The enderman: a walker that strikes what stands in front of it, and dodges the plants' peas. When
/// its detection volume notices a pea it teleports to another lane of the lawn, roars (one roar in
/// 50 s for all endermen together) and walks on fast once its fast walk sets in.
/// </summary>
public sealed class Enemy_Enderman : LaneWalker
{
    /// <summary>The lanes it can land in: z = 2a for a in [4, 9).</summary>
    public const int FirstLane = 4;
    public const int LaneEnd = 9;

    public float MaxMoveSpeed;
    private Collider? _collider;
    public bool IsPortl;
    public AudioClip? Endermanroar;

    protected override void OnStart()
    {
        base.OnStart();
        _collider = GetComponent<CapsuleCollider>();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (enemy is { IsDead: true } && _collider != null)
            _collider.Enabled = false;
        if (IsPortl)
            Teleport();
    }

    /// <summary>The walk of a fresh enderman is the slow one.</summary>
    protected override void StartWalking() => _animator?.SetBool("IsWalkS", true);

    /// <summary>Called by the attack animation at the blow.</summary>
    public void Attack() => WalkerBlow.Strike(targetPlayer, targetplant, Damage, AttackSound, Random);

    /// <summary>Called by the fast walk as it sets in: from now on the enderman walks at its top speed.</summary>
    public void SetSpeed() => MoveSpeed = MaxMoveSpeed;

    // A draw that lands on its own lane is tried again next frame, so it always ends up elsewhere.
    private void Teleport()
    {
        var lane = 2 * Random.Range(FirstLane, LaneEnd);
        var position = Transform.Position;
        if (lane == (int)position.Z)
            return;
        if (SoundManager.Instance is { } sounds && sounds.TryEnderRoar())
            CreatureSounds.Play(Endermanroar);
        Transform.Position = new Vec3(position.X, position.Y, lane);
        IsPortl = false;
    }
}
