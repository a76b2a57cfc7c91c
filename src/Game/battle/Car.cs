namespace Blockyard.Game;

/// <summary>
/// A lane car at the house end: a monster at its front starts it, and it drives toward −x over the
/// ground, killing every ordinary monster it runs into, until it leaves the field.
/// </summary>
public sealed class Car : Component
{
    public const float Speed = 6f;

    private bool IsGo;
    public Transform? RayOrigin;
    private float Height = 5f;

    public bool Driving => IsGo;

    protected override void OnUpdate()
    {
        var origin = RayOrigin != null ? RayOrigin.Position : Transform.Position;
        if (Engine.Physics.Raycast(new Ray(origin, -Vec3.UnitX), out _, 0.2f, Layers.MonstersMask))
            IsGo = true;
        if (IsGo)
        {
            Transform.Position += new Vec3(-Speed * Time.FrameTime, 0f, 0f);
            FollowGround();
        }
        if (Transform.Position.X < 1f)
            Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        if (obj.Tag != "Enemy")
            return;
        IsGo = true;
        var enemy = obj.GetComponentInParent<Enemy>();
        if (enemy == null || enemy.IsBoss || enemy.IsDead)
            return;
        OneShots.PlayFirst(enemy.DeathSounds);
        enemy.SummonSmokeAndStuff();
        Destroy(enemy.GameObject);
    }

    private void FollowGround()
    {
        var position = Transform.Position;
        if (Engine.Physics.Raycast(new Ray(position + new Vec3(0f, 10f, 0f), -Vec3.UnitY), out var hit, 20f, Layers.GroundMask)
            && hit.Point.Y >= 5f)
            Height = hit.Point.Y;
        var y = position.Y + (Height - position.Y) * MathF.Min(1f, 20f * Time.FrameTime);
        Transform.Position = position with { Y = y };
    }
}
