namespace Blockyard.Game;

/// <summary>The hub camera: follows the walker at a fixed offset with a smooth lag; its rotation stays as the scene set it.</summary>
public sealed class OverWorld_Camera : Component
{
    public float Yshift = 9f;
    public float Zshift = 9f;
    public Transform? PlayerTransform;

    protected override void OnCreate()
    {
        PlayerTransform = Engine.FindWithTag("Player")?.Transform;
    }

    protected override void OnPhysicsStep()
    {
        if (PlayerTransform.IsMissing())
        {
            PlayerTransform = Engine.FindWithTag("Player")?.Transform;
            if (PlayerTransform.IsMissing())
                return;
        }
        var walker = PlayerTransform.Position;
        var target = new Vec3(walker.X, walker.Y + Yshift, walker.Z + Zshift);
        var f = Math.Clamp(8f * Time.FrameTime, 0f, 1f);
        Transform.Position += (target - Transform.Position) * f;
    }
}
