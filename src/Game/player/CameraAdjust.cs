namespace Blockyard.Game;

/// <summary>
/// The battle camera follows the player within bounds once the battle has started; the fixed view
/// narrows the bounds to one point so the camera holds still over the lawn.
/// </summary>
public sealed class CameraAdjust : Component
{
    public const float Height = 2f;
    public const float FollowRate = 4f;

    public Transform? PlayerTrans;
    public float X;
    public float Y;
    public float xmin;
    public float xmax;
    public float ymin;
    public float ymax;
    public static CameraAdjust? instance;
    public float xmin0;
    public float xmax0;
    public float ymin0;
    public float ymax0;

    protected override void OnStart()
    {
        xmin0 = xmin;
        xmax0 = xmax;
        ymin0 = ymin;
        ymax0 = ymax;
        if (instance.IsMissing())
            instance = this;
        PlayerTrans = Engine.FindWithTag("Player")?.Transform;
    }

    protected override void OnPhysicsStep()
    {
        if (!CameraMove.Started)
            return;
        if (PlayerTrans.IsMissing())
        {
            PlayerTrans = Engine.FindWithTag("Player")?.Transform;
            if (PlayerTrans is null)
                return;
        }
        var player = PlayerTrans.Position;
        var target = new Vec3(
            Math.Clamp(player.X + X, MathF.Min(xmin, xmax), MathF.Max(xmin, xmax)),
            Height,
            Math.Clamp(player.Z + Y, MathF.Min(ymin, ymax), MathF.Max(ymin, ymax)));
        var t = Math.Clamp(GameTime.FixedStep * FollowRate, 0f, 1f);
        Transform.Position = Vec3.Lerp(Transform.Position, target, t);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Narrows the bounds to one point: the camera settles there whatever the player does.</summary>
    public void HoldStill(float x, float z)
    {
        xmin = xmax = x;
        ymin = ymax = z;
    }

    /// <summary>Back to the scene's own bounds.</summary>
    public void RestoreBounds()
    {
        xmin = xmin0;
        xmax = xmax0;
        ymin = ymin0;
        ymax = ymax0;
    }
}
