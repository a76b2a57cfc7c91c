namespace Blockyard.Game;

/// <summary>
/// The blaster's beam: its volume is on from 0.05 s to 0.1 s of every 0.1 s pulse, so every monster
/// inside is struck for <see cref="Damage"/> ten times a second. Its own animation ends it (<c>Destroy</c>).
/// </summary>
public sealed class GB_Light : Component
{
    public const int Damage = 7;
    public const float Pulse = 0.1f;

    public float timer;
    public Collider? collideer;

    protected override void OnStart()
    {
        collideer = GetComponent<Collider>();
    }

    protected override void OnUpdate()
    {
        if (collideer == null)
            return;
        timer += Time.FrameTime;
        if (timer > Pulse / 2f && timer < Pulse)
            collideer.Enabled = true;
        if (timer > Pulse)
        {
            timer = 0f;
            collideer.Enabled = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Enemy"))
            other.GameObject.GetComponent<Enemy>()?.Hurt(Damage);
    }

    /// <summary>Called at the end of the beam's animation.</summary>
    public void Destroy() => Destroy(GameObject);
}
