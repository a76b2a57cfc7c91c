namespace Blockyard.Dev;

/// <summary>Floats an object up and down and turns it slowly (the glowing block, the sun token).</summary>
internal sealed class DemoBob : Component
{
    public float Height = 0.25f;
    public float TurnSpeed = 40f;

    private Vec3 _rest;

    protected override void OnStart() => _rest = Transform.Position;

    protected override void OnUpdate()
    {
        var t = Time.TimeSinceStart;
        Transform.Position = _rest + new Vec3(0f, MathF.Sin(t * 2f) * Height, 0f);
        Transform.Rotation = Rotations.AngleAxis(t * TurnSpeed, Vec3.UnitY);
    }
}
