namespace Blockyard.Platform;

/// <summary>
/// The scene's sun: a directional light shining along its object's forward. The desktop host fades
/// its strength and warms its colour as it sinks toward the horizon.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Light that reaches every face, even those turned away from the sun.</summary>
    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.55f);

    public Vec3 Direction => Transform.Forward;

    /// <summary>How high the sun stands: 1 at noon, 0 at the horizon, below 0 at night.</summary>
    public float Elevation => -Direction.Y;
}
