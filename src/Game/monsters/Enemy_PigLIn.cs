namespace Blockyard.Game;

/// <summary>
/// The piglin: attacks plants, and the player too unless a truce holds: the player wears gold, the
/// piglin is no brute, and no piglin has been hit within the last 20 s.
/// </summary>
public sealed class Enemy_PigLIn : LaneWalker
{
    public bool PlayerWearGold;
    public bool IsBrute;

    protected override void OnUpdate()
    {
        if (Player_Item.Instance != null)
            PlayerWearGold = Player_Item.Instance.IsGoldArm;
        base.OnUpdate();
    }

    protected override void OnPhysicsStep()
    {
        if (IsShow || rb == null || (enemy != null && enemy.IsDead))
            return;
        // The piglin's slowing scales its whole velocity, the fall included.
        var factor = enemy == null ? 1f : enemy.BlockLimitSpeed * enemy.SoulLimit;
        var velocity = rb.Velocity;
        rb.Velocity = new Vec3(NowSpeed * factor, velocity.Y * factor, velocity.Z * factor);
    }

    /// <summary>The walk starts after a random delay.</summary>
    protected override void StartWalking() => Schedule(nameof(WalkAnim), Random.Range(0f, 0.6f));

    /// <summary>Plants always; the player only while no truce holds.</summary>
    protected override bool StopsFor(GameObject met)
    {
        var hostile = !PlayerWearGold || IsBrute || (LevelManager.instance != null && LevelManager.instance.IsPigLinHated);
        return hostile || met.GetComponent<Plants>() != null;
    }

    /// <summary>Called by the attack animation at the blow.</summary>
    public void Attack() => WalkerBlow.Strike(targetPlayer, targetplant, Damage, AttackSound, Random);

    /// <summary>Starts the walk animation; scheduled with a random delay so a group does not walk in step.</summary>
    public void WalkAnim() => _animator?.SetBool("IsWalk", true);
}
