/*
 * Each update advances one angle, from which the position on the circle, the heading and the limb
 * swing all follow; the joints it turns are looked up once at start.
 */
namespace Blockyard.Dev;

/// <summary>Walks a box character round a circle, swinging its arms and legs in step.</summary>
internal sealed class DemoWalker : Component
{
    public Vec3 Centre;
    public float Radius = 3f;
    public float Speed = 1.2f;
    public float Phase;

    /// <summary>
    /// Same order as DemoModels.Bones, which the fixed indices 1 to 5 in OnUpdate rely on; a null
    /// entry is skipped.
    /// </summary>
    private readonly Transform?[] _bones = new Transform?[DemoModels.Bones.Length];
    private float _angle;

    protected override void OnStart()
    {
        for (var i = 0; i < _bones.Length; i++)
            _bones[i] = Transform.Find(DemoModels.Bones[i].Name);
        _angle = Phase;
    }

    protected override void OnUpdate()
    {
        // Dividing by the radius makes Speed a distance per second: 1.2 at radius 3 turns 0.4
        // radians a second. The 0.1 floor prevents division by zero.
        _angle += Speed / Math.Max(Radius, 0.1f) * Time.FrameTime;
        var offset = new Vec3(MathF.Cos(_angle), 0f, MathF.Sin(_angle)) * Radius;
        Transform.Position = Centre + offset;
        // Walking anticlockwise seen from above, the way ahead is along the circle's tangent.
        var ahead = new Vec3(-MathF.Sin(_angle), 0f, MathF.Cos(_angle));
        Transform.Rotation = Rotations.LookRotation(ahead);

        // Angle times radius is arc length, so the stride keeps pace with the ground covered: one
        // full swing per 2π / 2.2, about 2.86 units.
        var swing = MathF.Sin(_angle * Radius * 2.2f) * 35f;
        Turn(2, swing);
        Turn(3, -swing);
        Turn(4, -swing);
        Turn(5, swing);
        if (_bones[1] is { } head)
            head.LocalRotation = Rotations.AngleAxis(MathF.Sin(Time.TimeSinceStart * 0.9f + Phase) * 25f, Vec3.UnitY);
    }

    private void Turn(int bone, float degrees)
    {
        if (_bones[bone] is { } joint)
            joint.LocalRotation = Rotations.AngleAxis(degrees, Vec3.UnitX);
    }
}
