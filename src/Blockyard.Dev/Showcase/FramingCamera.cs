namespace Blockyard.Dev;

/// <summary>
/// Keeps a set of world points in view: each frame the camera keeps its rotation and moves to the
/// nearest place from which every point lies inside the screen, less a margin at each edge. It works
/// from the camera's own field of view and the screen's shape, so a narrow window still shows all.
/// </summary>
public sealed class FramingCamera : Component
{
    private readonly List<Vec3> _points = [];

    /// <summary>The part of each half of the screen kept free at its edge (0.05 leaves 5 %).</summary>
    public float Margin { get; set; } = 0.05f;

    public IReadOnlyList<Vec3> Points => _points;

    public void Add(IEnumerable<Vec3> points) => _points.AddRange(points);

    protected override void OnLateUpdate() => Frame();

    /// <summary>Moves the camera to frame the points now; with no points it stays where it is.</summary>
    public void Frame()
    {
        var camera = GetComponent<Camera>();
        if (camera == null || _points.Count == 0)
            return;
        var tanUp = MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * (1f - Margin);
        var tanSide = tanUp * camera.Aspect;
        var forward = Transform.Forward;
        var right = Transform.Right;
        var up = Transform.Up;
        var reference = Vec3.Zero;
        foreach (var point in _points)
            reference += point;
        reference /= _points.Count;

        // For each screen axis the camera may slide sideways by s and must stand back d, with every
        // point inside |offset - s| <= tan * (depth + d): the tightest pair is the middle of the two
        // extreme lines, and the farther of the two axes' distances wins.
        var (sideShift, sideBack) = Fit(reference, right, forward, tanSide);
        var (upShift, upBack) = Fit(reference, up, forward, tanUp);
        var back = MathF.Max(sideBack, upBack);
        var nearest = float.MaxValue;
        foreach (var point in _points)
            nearest = MathF.Min(nearest, Vec3.Dot(point - reference, forward));
        back = MathF.Max(back, camera.NearClip * 2f - nearest);
        Transform.Position = reference + right * sideShift + up * upShift - forward * back;
    }

    private (float Shift, float Back) Fit(Vec3 reference, Vec3 axis, Vec3 forward, float tan)
    {
        var high = float.MinValue;
        var low = float.MaxValue;
        foreach (var point in _points)
        {
            var offset = point - reference;
            var across = Vec3.Dot(offset, axis);
            var depth = Vec3.Dot(offset, forward);
            high = MathF.Max(high, across - tan * depth);
            low = MathF.Min(low, across + tan * depth);
        }
        return ((high + low) * 0.5f, (high - low) / (2f * tan));
    }
}
