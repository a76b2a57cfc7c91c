namespace Blockyard.Game;

/// <summary>
/// A sun token: spins, sinks to just above the lawn, and once collected flies to the counter's corner.
/// </summary>
public sealed class Sun : Component
{
    public const int NormalValue = 25;
    public const int SmallValue = 15;
    public const float Lifetime = 30f;
    public static readonly Vec3 CounterCorner = new(25f, 8f, 8f);

    private SunManager? sunmanager;
    private float DestroyTimer;
    private bool CanPick = true;
    public AudioClip? PickSound;
    public bool Pick;
    public bool IsSmall;

    /// <summary>True until the token has been collected.</summary>
    public bool Collectable => CanPick;

    protected override void OnStart()
    {
        sunmanager = Engine.Find("SunManager")?.GetComponent<SunManager>() ?? SunManager.Instance;
        DestroyTimer = Time.TimeSinceStart;
    }

    protected override void OnUpdate()
    {
        var dt = Time.FrameTime;
        Transform.Rotate(new Vec3(30f, 100f, 40f) * dt);
        var position = Transform.Position;
        if (position.Y > 6f)
            Transform.Position = position with { Y = MathF.Max(6f, position.Y - 3f * dt) };

        if (Time.TimeSinceStart - DestroyTimer >= Lifetime)
        {
            Destroy(GameObject);
            return;
        }

        if (!CanPick)
        {
            var now = Transform.Position;
            Transform.Position = now + (CounterCorner - now) * MathF.Min(1f, 10f * dt);
            now = Transform.Position;
            if (now.X > 24.5f && now.Y > 7.5f)
                Destroy(GameObject);
        }

        if (Pick && CanPick)
        {
            // A small sun is worth its small value however it is collected.
            AddSun(IsSmall ? SmallValue : NormalValue);
            CanPick = false;
            OneShots.Play(PickSound);
            Pick = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == "Player" && CanPick && !Pick)
        {
            AddSun(IsSmall ? SmallValue : NormalValue);
            CanPick = false;
            OneShots.Play(PickSound);
        }
    }

    private void AddSun(int amount)
    {
        var manager = sunmanager != null && !sunmanager.IsDestroyed ? sunmanager : SunManager.Instance;
        if (manager != null)
            manager.SunCount += amount;
    }
}
