namespace Blockyard.Game;

/// <summary>
/// The pumpkin pitcher: lobs a burning pumpkin at a monster in front of it in its own lane, a flyer
/// before any walker. The throwing animation runs while there is a target; its <c>Fire</c> event
/// throws the pumpkin it holds and <c>ReGrowPumpkin</c> grows the next.
/// </summary>
public sealed class PunkinPitcher : Pitcher
{
    public Animator? _animator;
    public GameObject? PunmpkinIn;
    public Enemy? BufferEnemy;

    // Where the target stood when last seen: a target gone by the time of the throw is aimed at there.
    private Vec3 _lastSeen;

    protected override float Window => 1f;

    protected override bool PrefersFlyers => true;

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        var target = FindTheSameWayEnemy();
        if (target == null)
        {
            _animator?.SetBool("Fire", false);
            return;
        }
        _animator?.SetBool("Fire", true);
        BufferEnemy = target.GetComponent<Enemy>();
        _lastSeen = target.Transform.Position;
    }

    /// <summary>Called by the throwing animation at the throw: two sounds layered, the held pumpkin gone, the thrown one away.</summary>
    public void Fire()
    {
        if (audioclips.Length >= 4)
        {
            CreatureSounds.Play(audioclips[Random.Range(0, 2)]);
            CreatureSounds.Play(audioclips[Random.Range(2, 4)]);
        }
        PunmpkinIn?.SetActive(false);
        var target = BufferEnemy != null && !BufferEnemy.IsDestroyed ? BufferEnemy : null;
        if (target != null)
            _lastSeen = target.Transform.Position;
        Throw(target, _lastSeen);
    }

    /// <summary>Called by the throwing animation once the next pumpkin has grown.</summary>
    public void ReGrowPumpkin() => PunmpkinIn?.SetActive(true);
}
