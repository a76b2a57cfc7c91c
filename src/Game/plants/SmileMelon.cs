namespace Blockyard.Game;

/// <summary>
/// The jumping melon: sees a monster within <see cref="Reach"/> on either side, the +x side first,
/// leaps at it along a curve that keeps following it, crushes everything under it on landing and is
/// gone. The leap's stages come from its animation: <c>JumpStart</c>, <c>EnableAttackBox</c> and
/// <c>DestroyGameObj</c>.
/// </summary>
public sealed class SmileMelon : Component
{
    public const float Reach = 3.3f;

    /// <summary>The share of the way to the target covered per second of the leap.</summary>
    public const float LeapRate = 6f;

    public AudioClip[] clips = [];
    public Transform? BufferTarget;
    public Transform? RayOrigin;
    public Transform? RayOriginUp;
    public GameObject? attackBox;
    public bool FindMonster;
    public Animator? animator;
    public bool OnJump;
    public GameObject? partical;

    // Where the target stood when last seen: a target killed mid-leap leaves the melon landing there.
    private Vec3 _targetAt;

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        Search(Vec3.UnitX, "LookLeft");
        Search(-Vec3.UnitX, "LookRight");
        if (!OnJump)
            return;
        if (!BufferTarget.IsMissing())
            _targetAt = BufferTarget.Position;
        Transform.Position = Slerp(Transform.Position, _targetAt, LeapRate * Time.FrameTime);
    }

    /// <summary>Called by the leap as the melon leaves the ground.</summary>
    public void JumpStart() => OnJump = true;

    /// <summary>Called by the leap as the melon lands: the crush, dust and a shake.</summary>
    public void EnableAttackBox()
    {
        attackBox?.SetActive(true);
        if (partical != null)
            Spawn(partical, Transform.Position + new Vec3(0f, 0.5f, 0f), partical.Transform.LocalRotation);
        if (clips.Length > 2)
            CreatureSounds.Play(clips[2]);
        if (CameraMove.instance != null)
            CameraMove.instance.IsCameraShake = true;
    }

    /// <summary>Called at the end of the leap.</summary>
    public void DestroyGameObj() => Destroy(GameObject);

    private void Search(Vec3 direction, string look)
    {
        if (FindMonster || !See(RayOrigin, direction, out var hit) && !See(RayOriginUp, direction, out hit))
            return;
        BufferTarget = hit.Transform;
        _targetAt = hit.Transform.Position;
        FindMonster = true;
        if (clips.Length > 1)
            CreatureSounds.Play(clips[Random.Range(0, 2)]);
        animator?.SetBool(look, true);
    }

    private bool See(Transform? origin, Vec3 direction, out RaycastHit hit)
    {
        hit = default;
        return origin != null && Engine.Physics.Raycast(new Ray(origin.Position, direction), out hit, Reach, Layers.MonstersMask);
    }

    /// <summary>Both points taken as vectors from the world origin: the direction turns on the sphere, the length goes straight.</summary>
    public static Vec3 Slerp(Vec3 from, Vec3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f)
            return Vec3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        var angle = MathF.Acos(Math.Clamp(Vec3.Dot(a, b), -1f, 1f));
        var length = fromLength + (toLength - fromLength) * t;
        if (angle < 1e-5f)
            return Vec3.Lerp(a, b, t) * length;
        var sin = MathF.Sin(angle);
        var direction = a * (MathF.Sin((1f - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        return direction * length;
    }
}
