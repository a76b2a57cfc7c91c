namespace Blockyard.Game;

/// <summary>
/// A patch of fire on a cell. Its volume is off for the first 0.2 s of every 0.4 s and on for the
/// second, so everything standing in it is struck again at every pulse.
/// </summary>
public sealed class Fire_1 : Component
{
    public const string BurnSound = "Sound/GARDOSOUND/firepea";

    private float timer;
    private BoxCollider? boxcolli;
    public AudioClip? BurnStuffSound;

    protected override void OnStart()
    {
        BurnStuffSound = Engine.Resources.Load<AudioClip>(BurnSound);
        timer = Time.TimeSinceStart;
        boxcolli = GetComponent<BoxCollider>();
    }

    protected override void OnUpdate()
    {
        if (boxcolli == null)
            return;
        var now = Time.TimeSinceStart;
        if (now > timer + 0.2f && now < timer + 0.4f)
            boxcolli.Enabled = true;
        if (now > timer + 0.4f)
        {
            boxcolli.Enabled = false;
            timer = now;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.CompareTag("Plants"))
            target.GetComponent<Plants>()?.GotFireDam();
        if (target.CompareTag("Enemy") && target.GetComponent<Enemy>() is { } enemy)
        {
            enemy.GotFireDam();
            if (!enemy.AntiFire)
                enemy.Hurt(1);
        }
        if (target.CompareTag("Player"))
            target.GetComponent<Player_Steve>()?.GotFireDam();
        if (target.Layer == Layers.DroppedItems)
        {
            OneShots.Play(BurnStuffSound);
            Destroy(target);
        }
        target.GetComponent<Bullet>()?.ChangeState();
        if (target.CompareTag("Block") && target.GetComponent<TNT>() is { } tnt)
            tnt.Ingnite();
    }
}
