namespace Blockyard.Content.Art;

/// <summary>
/// A many-legged creature's parts in texels and where each is unwrapped on its texture: a body along
/// z, an optional neck, a head in front, and pairs of legs. Standing legs hang under the body's
/// corners (and evenly between for more than two pairs); splayed legs reach out sideways from the neck
/// and bend down to the ground, as a spider's do.
/// </summary>
public sealed record QuadrupedShape
{
    public required Vec3 Body { get; init; }

    public required Vector2 BodyUv { get; init; }

    public required Vec3 Head { get; init; }

    public required Vector2 HeadUv { get; init; }

    /// <summary>A zero size means no neck.</summary>
    public Vec3 Neck { get; init; }

    public Vector2 NeckUv { get; init; }

    /// <summary>For standing legs: width, height, depth. For splayed legs: length (x), then the two thin sides.</summary>
    public required Vec3 Leg { get; init; }

    public required Vector2 LegUv { get; init; }

    public int LegPairs { get; init; } = 2;

    public bool Splayed { get; init; }

    /// <summary>How high the legs meet the body (texels above the feet).</summary>
    public required float HipHeight { get; init; }

    /// <summary>For splayed legs: how far they bend down (degrees) and fan forward and back at the ends of the row.</summary>
    public float LegDroop { get; init; } = 30f;

    public float LegFan { get; init; } = 40f;
}
