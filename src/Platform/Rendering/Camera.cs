namespace Blockyard.Platform;

/// <summary>A perspective camera. Looks along its object's forward (+z).</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    public Color Background { get; set; } = new(0.53f, 0.72f, 0.95f, 1f);

    public SkyKind Sky { get; set; }

    protected internal override void OnEnable() => Engine.Cameras.Add(this);

    protected internal override void OnDisable() => Engine.Cameras.Remove(this);

    /// <summary>The size of the screen this camera draws to, in pixels.</summary>
    public Vec2 ScreenSize => Engine.Display.ScreenSize;

    public float Aspect => ScreenSize.Y > 0 ? ScreenSize.X / ScreenSize.Y : 16f / 9f;

    /// <summary>The ray from the camera through a screen point (pixels, origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vec2 screenPoint)
    {
        var size = ScreenSize;
        var ndcX = size.X > 0 ? screenPoint.X / size.X * 2f - 1f : 0f;
        var ndcY = size.Y > 0 ? screenPoint.Y / size.Y * 2f - 1f : 0f;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vec3(ndcX * tan * Aspect, ndcY * tan, 1f);
        return new Ray(Transform.Position, Transform.TransformDirection(local));
    }

    /// <summary>Where a world point lands on screen (pixels, origin bottom-left); z is the distance along the view.</summary>
    public Vec3 WorldToScreenPoint(Vec3 world)
    {
        var local = Vec3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var size = ScreenSize;
        if (local.Z <= 1e-5f)
            return new Vec3(-1f, -1f, local.Z);
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var ndcX = local.X / (local.Z * tan * Aspect);
        var ndcY = local.Y / (local.Z * tan);
        return new Vec3((ndcX + 1f) * 0.5f * size.X, (ndcY + 1f) * 0.5f * size.Y, local.Z);
    }
}
