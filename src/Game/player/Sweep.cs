namespace Blockyard.Game;

/// <summary>
/// The sword swing's hit volume. The swing animation switches its collider on and off; every monster
/// it touches is hurt and wears the sword by one point, and fireballs and skulls it touches are sent back.
/// </summary>
public sealed class Sweep : Component
{
    public Animator? _playeranimator;
    public static Sweep? instance;
    public BoxCollider? box;
    public int Damage;
    public Slot?[] slots = [];
    public int SelectCount;

    protected override void OnStart()
    {
        instance = this;
        box = GetComponent<BoxCollider>();
        _playeranimator = Engine.FindWithTag("Player")?.GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        if (SelectSquare.Instance != null)
            SelectCount = SelectSquare.Instance.SelectCount;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.CompareTag("FireBall"))
            Reflectables.SendBack(target);
        if (!target.CompareTag("Enemy") || target.GetComponent<Enemy>() is not { } enemy)
            return;
        if (SelectCount >= 0 && SelectCount < slots.Length && slots[SelectCount]?.iteminfo is { } held)
            held.ItemDurable -= 1;
        var multiplier = Player_Steve.Instance?.ATKMultiplier ?? 1;
        enemy.Struck(Damage * multiplier, other.ClosestPoint(Transform.Position));
        Player_Item.Instance?.MobHate(enemy);
    }

    // The swing's first blow can come before the volume's first frame: the collider is looked up then.
    public void Active()
    {
        box ??= GetComponent<BoxCollider>();
        if (box != null)
            box.Enabled = true;
    }

    public void DisActive()
    {
        box ??= GetComponent<BoxCollider>();
        if (box != null)
            box.Enabled = false;
    }

    public void GamObjSetFalse()
    {
        GameObject.SetActive(false);
        _playeranimator ??= Engine.FindWithTag("Player")?.GetComponent<Animator>();
        _playeranimator?.SetBool("IsWave", false);
    }
}
