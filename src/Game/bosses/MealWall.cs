namespace Blockyard.Game;

/// <summary>
/// A wall that sweeps along +x: while it is on, the camera stays in the free view and the sun light is
/// off, and a player the wall has passed loses 1 health every 0.1 s.
/// </summary>
public sealed class MealWall : Component
{
    public const float HurtEvery = 0.1f;

    public float speed;
    public AudioClip? clip;
    private GameObject? player;
    private float timer;

    protected override void OnStart()
    {
        timer = Time.TimeSinceStart;
        player = Engine.FindWithTag("Player");
        CreatureSounds.Play(clip);
    }

    protected override void OnUpdate()
    {
        if (CameraShiftButton.instance is { } view)
        {
            view.IsFixedCameraView = false;
            view.ChangeCamera();
        }
        LightManager.instance?.GameObject.SetActive(false);
        Transform.Position += new Vec3(speed * Time.FrameTime, 0f, 0f);
        var now = Time.TimeSinceStart;
        if (player.IsMissing() || player.Transform.Position.X >= Transform.Position.X || now <= timer + HurtEvery)
            return;
        player.GetComponent<Player_Steve>()?.Hurt(1);
        timer = now;
    }
}
