namespace Blockyard.Platform.Desktop;

/// <summary>
/// The matrices of one frame's camera. The engine's axes are left-handed (+x right, +y up, +z forward),
/// so the view looks along +z and the projection maps that straight onto OpenGL's clip space, with the
/// camera's own field of view and clip planes.
/// </summary>
internal readonly struct CameraView
{
    public CameraView(Vec3 position, Quaternion rotation, float verticalFovDegrees, float aspect, float nearClip, float farClip, Vec3 fogColor)
    {
        Position = position;
        Rotation = rotation;
        var near = Math.Max(nearClip, 0.001f);
        FarClip = Math.Max(farClip, near + 0.01f);
        var tanHalfFov = MathF.Tan(Math.Clamp(verticalFovDegrees, 1f, 179f) * MathF.PI / 360f);
        FogColor = fogColor;
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out var view);
        ViewProjection = view * Projection(tanHalfFov, aspect > 0f ? aspect : 16f / 9f, near, FarClip);
        Frustum = Frustum.FromViewProjection(ViewProjection);
    }

    public Vec3 Position { get; }

    public Quaternion Rotation { get; }

    public float FarClip { get; }

    public Vec3 FogColor { get; }

    /// <summary>World to clip space, row-vector convention (clip = world * matrix).</summary>
    public Matrix4x4 ViewProjection { get; }

    public Frustum Frustum { get; }

    public Vec3 Forward => Vec3.Transform(Vec3.UnitZ, Rotation);

    public Vec3 Right => Vec3.Transform(Vec3.UnitX, Rotation);

    public Vec3 Up => Vec3.Transform(Vec3.UnitY, Rotation);

    public static CameraView Of(Camera camera, Vec2 screenSize, Vec3 fogColor)
    {
        var t = camera.Transform;
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 16f / 9f;
        return new CameraView(t.Position, t.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip, fogColor);
    }

    /// <summary>Where a world point lands on a screen of this height, in pixels from the top; null behind the camera.</summary>
    public float? ScreenY(Vec3 world, float screenHeight)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        if (clip.W <= 1e-5f)
            return null;
        return (1f - clip.Y / clip.W) * 0.5f * screenHeight;
    }

    private static Matrix4x4 Projection(float tanHalfFov, float aspect, float near, float far)
    {
        var f = 1f / tanHalfFov;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }
}
