namespace Blockyard.Content.Art;

/// <summary>
/// The proportions of a two-legged character in texels: a head, a body, two arms and two legs. The
/// defaults are the classic skin's; <see cref="ArmWidth"/> 3 gives the slim arms, <see cref="LimbThickness"/>
/// 2 the thin limbs of a skeleton, and a wider <see cref="Head"/> the piglin's snout-heavy head.
/// </summary>
public sealed record HumanoidShape
{
    public Vec3 Head { get; init; } = new(8, 8, 8);

    public Vec3 Body { get; init; } = new(8, 12, 4);

    public float ArmWidth { get; init; } = 4;

    /// <summary>Depth of the arms and width and depth of the legs.</summary>
    public float LimbThickness { get; init; } = 4;

    public float LimbLength { get; init; } = 12;

    /// <summary>Arms held out in front at rest, as walking dead hold them.</summary>
    public bool ArmsForward { get; init; }

    public static HumanoidShape Classic { get; } = new();

    public static HumanoidShape Slim { get; } = new() { ArmWidth = 3 };

    public float HipHeight => LimbLength;

    public float NeckHeight => LimbLength + Body.Y;

    public float Height => NeckHeight + Head.Y;
}
