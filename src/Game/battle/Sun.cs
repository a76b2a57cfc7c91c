namespace Blockyard.Game;

/// <summary>
/// A sun token: spins, sinks to just above the lawn, and is collected when the player walks into it or
/// (unless the settings turn it off) clicks it; once collected it flies to the sun counter.
/// </summary>
public sealed class Sun : Component, IPointerDownHandler
{
    public const int NormalValue = 25;
    public const int SmallValue = 15;
    public const float Lifetime = 30f;

    // Close enough to the counter to be gone into it.
    private const float Arrived = 0.1f;

    private SunManager? sunmanager;
    private float DestroyTimer;
    private bool CanPick = true;
    private Vec3 _counter;
    public AudioClip? PickSound;
    public bool Pick;
    public bool IsSmall;

    /// <summary>A flat dark disc kept on the ground under the sun while it can be collected, so a falling sun shows where it lands.</summary>
    public SpriteRenderer? Shadow;

    // The disc is darkest and widest once the sun has come down to this height over the ground.
    private const float ShadowNear = 1f;
    private const float ShadowFar = 15f;
    private static readonly Quaternion FacingTheSky = Rotations.LookRotation(Vec3.UnitY, Vec3.UnitZ);

    /// <summary>True until the token has been collected.</summary>
    public bool Collectable => CanPick;

    protected override void OnStart()
    {
        sunmanager = Engine.Find("SunManager")?.GetComponent<SunManager>() ?? SunManager.Instance;
        DestroyTimer = Time.TimeSinceStart;
        FirstSunPointer.Instance?.SunCame(this);
    }

    protected override void OnUpdate()
    {
        var dt = Time.FrameTime;
        Transform.Rotate(new Vec3(30f, 100f, 40f) * dt);
        var position = Transform.Position;
        if (CanPick && position.Y > 6f)
            Transform.Position = position with { Y = MathF.Max(6f, position.Y - 3f * dt) };

        if (Time.TimeSinceStart - DestroyTimer >= Lifetime)
        {
            Destroy(GameObject);
            return;
        }

        if (!CanPick)
            FlyToCounter(dt);
        else
            FollowWithShadow();

        if (Pick && CanPick)
            Collect();
        Pick = false;
    }

    /// <summary>A left click on a sun still to be collected picks it, unless the player walks for sun only.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == 0 && CanPick && Setting.Instance is not { SunByClick: false })
            Pick = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == "Player" && CanPick)
            Collect();
    }

    // A small sun is worth its small value however it is collected.
    private void Collect()
    {
        var manager = Manager;
        if (manager != null)
            manager.SunCount += IsSmall ? SmallValue : NormalValue;
        CanPick = false;
        if (Shadow != null)
            Shadow.Enabled = false;
        OneShots.Play(PickSound);
        // With no counter on screen the sun rises out of sight instead.
        _counter = manager?.CounterInWorld() ?? Transform.Position + new Vec3(0f, 8f, 0f);
    }

    private void FollowWithShadow()
    {
        if (Shadow == null)
            return;
        var position = Transform.Position;
        if (!Engine.Physics.Raycast(new Ray(position, -Vec3.UnitY), out var ground, ShadowFar + 10f, Layers.GroundMask | Layers.WalkableMask, hitTriggers: false))
        {
            Shadow.Enabled = false;
            return;
        }
        var near = 1f - Math.Clamp((ground.Distance - ShadowNear) / (ShadowFar - ShadowNear), 0f, 1f);
        Shadow.Enabled = true;
        var disc = Shadow.Transform;
        disc.Position = ground.Point + new Vec3(0f, 0.03f, 0f);
        disc.Rotation = FacingTheSky;
        disc.LocalScale = new Vec3(0.6f + 0.6f * near);
        Shadow.Color = new Color(0f, 0f, 0f, 0.2f + 0.35f * near);
    }

    private void FlyToCounter(float dt)
    {
        var now = Transform.Position;
        Transform.Position = now + (_counter - now) * MathF.Min(1f, 10f * dt);
        if (Vec3.Distance(Transform.Position, _counter) < Arrived)
            Destroy(GameObject);
    }

    private SunManager? Manager => sunmanager != null && !sunmanager.IsDestroyed ? sunmanager : SunManager.Instance;
}
