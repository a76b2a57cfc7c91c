namespace Blockyard.Game;

/// <summary>Keeps the boss hidden until the battle starts.</summary>
public sealed class BossManager : Component
{
    public GameObject? Boss;

    protected override void OnStart()
    {
        Boss?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (CameraMove.Started && Boss != null && !Boss.IsDestroyed)
            Boss.SetActive(true);
    }
}
