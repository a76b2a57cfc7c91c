namespace Blockyard.Game;

/// <summary>
/// The potato mine: planted under the ground, it rises and arms itself after <see cref="GrowTime"/> s,
/// and from then on nothing can hurt it. An armed mine that feels a monster within reach on either
/// side explodes; its animation times the blast (<c>爆炸声</c>, "explosion sound") and the mine's end.
/// Before it is armed it is an ordinary plant that a monster can eat.
/// </summary>
public sealed class Potato : Component
{
    /// <summary>How far each probe feels for a monster.</summary>
    public const float ProbeLength = 1f;

    // Each probe feels along three lines across the mine's width: the lane's middle and near either edge.
    private const float EdgeInset = 0.1f;

    public Animator? thisanimator;
    public float GrowTime = 14f;
    public float Timer;
    public int BoomDamage;
    public Plants? thisplant;
    public GameObject? rlight;
    public bool AfterGrow;
    public BoxCollider? boxCollider;
    public Transform? Left;
    public Transform? Right;
    public bool FindZombie;
    public AudioClip[] PotatoSound = [];
    public GameObject? Partical;

    /// <summary>How wide across the lane the probes feel: the mine's own width, so a monster biting it off the lane's middle is felt.</summary>
    public float ProbeWidth = 1.2f;

    protected override void OnStart()
    {
        thisplant = GetComponent<Plants>();
        thisanimator = GetComponent<Animator>();
        Timer = Time.TimeSinceStart;
        FindZombie = false;
    }

    protected override void OnUpdate()
    {
        var now = Time.TimeSinceStart;
        if (now > Timer + GrowTime)
        {
            thisanimator?.SetBool("CanUP", true);
            if (thisplant != null)
                thisplant.Invincible = true;
            AfterGrow = true;
            Timer = now;
        }
        if (AfterGrow && (Feels(Left, Vec3.UnitX) || Feels(Right, -Vec3.UnitX)))
            FindZombie = true;
        if (FindZombie)
            thisanimator?.SetBool("CanBoom", true);
    }

    /// <summary>Called by the armed animation: the warning light on.</summary>
    public void SetLightActive() => rlight?.SetActive(true);

    /// <summary>Called by the armed animation: the warning light off.</summary>
    public void SetLightActiveF() => rlight?.SetActive(false);

    /// <summary>Called by the rising animation as the mine breaks the soil.</summary>
    public void DirtRise()
    {
        if (PotatoSound.Length > 2)
            CreatureSounds.Play(PotatoSound[2]);
    }

    /// <summary>Called by the blast animation: the camera shakes, the blast sounds and shows, and the blast volume opens.</summary>
    public void 爆炸声()
    {
        if (CameraMove.instance != null)
            CameraMove.instance.IsCameraShake = true;
        if (PotatoSound.Length > 1)
            CreatureSounds.Play(PotatoSound[1]);
        if (Partical != null)
            Spawn(Partical, Transform.Position, Partical.Transform.LocalRotation);
        if (boxCollider != null)
            boxCollider.Enabled = true;
    }

    /// <summary>Called by the blast animation once the volume has done its work: the mine is gone a moment later.</summary>
    public void SetBoxT() => Destroy(GameObject, 0.1f);

    private bool Feels(Transform? probe, Vec3 direction)
    {
        if (probe == null)
            return false;
        var edge = MathF.Max(0f, ProbeWidth / 2f - EdgeInset);
        for (var side = -1; side <= 1; side++)
        {
            if (Engine.Physics.Raycast(new Ray(probe.Position + new Vec3(0f, 0f, side * edge), direction), out _, ProbeLength, Layers.MonstersMask))
                return true;
        }
        return false;
    }
}
