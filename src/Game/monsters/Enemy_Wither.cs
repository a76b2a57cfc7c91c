namespace Blockyard.Game;

/// <summary>The wither skeleton: stops at whatever its ray meets and swings a sword sweep that withers.</summary>
public sealed class Enemy_Wither : LaneWalker
{
    private static readonly Vec3 SweepOffset = new(1f, 1.5f, 0f);

    public GameObject? SwordAttack;

    /// <summary>Called by the attack animation: swings the sweep in front, turned over about its own z axis.</summary>
    public void Attack()
    {
        CreatureSounds.PlayRandom(AttackSound, Random);
        if (SwordAttack == null)
            return;
        var turned = Quaternion.Concatenate(Rotations.AngleAxis(180f, Vec3.UnitZ), SwordAttack.Transform.LocalRotation);
        var sweep = Spawn(SwordAttack, Transform.Position + SweepOffset, turned);
        var blade = sweep.GetComponent<Sweep_WItherSkeleton>();
        if (blade != null)
        {
            blade.PlantDamage = Damage;
            blade.PlayerDamage = Damage;
        }
    }
}
