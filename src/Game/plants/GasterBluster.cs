namespace Blockyard.Game;

/// <summary>
/// The blaster: it fires its beam once, when its animation calls <c>Shoot</c>, and then flies off
/// along the lane toward the house side, beam and all, until it is gone past x = 70. In the almanac,
/// where the model is shown turned round, it flies the other way. <c>CameraShake</c> shakes the view.
/// </summary>
public sealed class GasterBluster : Component
{
    public const float FlySpeed = 14f;
    public const float GoneX = 70f;

    public AudioClip? Ready;
    public AudioClip? ShootSound;
    public GameObject? Fire;
    public bool A;
    public bool IsAtalas;

    protected override void OnStart()
    {
        CreatureSounds.Play(Ready);
        IsAtalas = Engine.Scenes.ActiveName == Enemy.AtlasScene;
    }

    protected override void OnUpdate()
    {
        if (!A)
            return;
        var step = (IsAtalas ? -FlySpeed : FlySpeed) * Time.FrameTime;
        Transform.Position += new Vec3(step, 0f, 0f);
        if (Transform.Position.X > GoneX)
            Destroy(GameObject);
    }

    /// <summary>Called by its animation as the jaw opens wide.</summary>
    public void Shoot()
    {
        CreatureSounds.Play(ShootSound);
        Fire?.SetActive(true);
        A = true;
    }

    public void CameraShake()
    {
        if (CameraMove.instance != null)
            CameraMove.instance.IsCameraShake = true;
    }
}
