namespace Blockyard.Game;

/// <summary>The player's arrow: flies straight along its facing, hurts the first monster it meets by 15 and stops in the ground.</summary>
public sealed class PlayerArrow : Component
{
    public const float Speed = 10f;
    public const float LifeTime = 10f;
    public const int Damage = 15;

    public AudioClip? bow;
    private float Timer;
    private bool _spent;

    protected override void OnStart()
    {
        OneShots.Play(bow);
        Timer = Time.TimeSinceStart;
    }

    protected override void OnUpdate()
    {
        Transform.Position += Transform.Forward * (Time.FrameTime * Speed);
        if (Time.TimeSinceStart > Timer + LifeTime || Transform.Position.X < 0f)
            Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // One arrow, one hit: the arrow is gone once it struck, even if more touch it in the same step.
        if (_spent)
            return;
        var target = other.GameObject;
        if (target.CompareTag("Enemy"))
        {
            _spent = true;
            Destroy(GameObject);
            if (target.GetComponent<Enemy>() is { } enemy)
            {
                enemy.Struck(Damage, other.ClosestPoint(Transform.Position));
                Player_Item.Instance?.MobHate(enemy);
            }
        }
        else if (target.Layer == Layers.Ground)
        {
            _spent = true;
            Destroy(GameObject);
        }
    }
}
