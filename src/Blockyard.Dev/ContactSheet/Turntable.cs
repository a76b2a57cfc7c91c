namespace Blockyard.Dev.ContactSheet;

/// <summary>Turns its object slowly about the vertical, so a model on show is seen from every side.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond { get; set; } = 24f;

    protected override void OnUpdate() => Transform.Rotate(new Vec3(0f, DegreesPerSecond * Time.FrameTime, 0f));
}
