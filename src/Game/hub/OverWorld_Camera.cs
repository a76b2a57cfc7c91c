namespace Blockyard.Game;

/// <summary>
/// The hub camera: follows the walker at a fixed offset with a smooth lag; its rotation stays as the scene
/// set it. Over a box it is told to keep above (a house and its roof) it rises smoothly, starting a little
/// before it reaches the box, so it never ends up inside the roof when the walker goes behind a house.
/// </summary>
public sealed class OverWorld_Camera : Component
{
    public float Yshift = 9f;
    public float Zshift = 9f;
    public Transform? PlayerTransform;

    /// <summary>Boxes the camera stays above.</summary>
    public Bounds[] KeepAbove = [];

    /// <summary>How high over a box's top the camera passes.</summary>
    public float Clearance = 1.5f;

    /// <summary>How far out from a box, on the ground plane, the camera starts to rise.</summary>
    public float RiseWithin = 3f;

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
        target.Y = Lifted(target);
        var f = Math.Clamp(8f * Time.FrameTime, 0f, 1f);
        Transform.Position += (target - Transform.Position) * f;
    }

    // The height the camera aims for at a spot: its own, or over a box it comes near, eased from its own
    // height at RiseWithin out to the box's top and the clearance over the box itself.
    private float Lifted(Vec3 at)
    {
        var height = at.Y;
        foreach (var box in KeepAbove)
        {
            var above = box.Max.Y + Clearance;
            if (above <= at.Y)
                continue;
            var dx = MathF.Max(0f, MathF.Max(box.Min.X - at.X, at.X - box.Max.X));
            var dz = MathF.Max(0f, MathF.Max(box.Min.Z - at.Z, at.Z - box.Max.Z));
            var near = 1f - MathF.Sqrt(dx * dx + dz * dz) / RiseWithin;
            if (near <= 0f)
                continue;
            var eased = near * near * (3f - 2f * near);
            height = MathF.Max(height, at.Y + (above - at.Y) * eased);
        }
        return height;
    }
}
