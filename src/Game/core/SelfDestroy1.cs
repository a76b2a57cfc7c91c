namespace Blockyard.Game;

/// <summary>Removes its object once more than <see cref="DieTime"/> seconds of game time have passed since it first ran.</summary>
public sealed class SelfDestroy1 : Component
{
    public float DieTime;
    private float timer;

    protected override void OnStart() => timer = Time.TimeSinceStart;

    protected override void OnUpdate()
    {
        if (Time.TimeSinceStart - timer > DieTime)
            Destroy(GameObject);
    }
}
