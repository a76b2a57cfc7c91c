/*
 * Turns a QuadrupedShape, measured in texels, into a ModelBuilder filled with bones and boxes.
 * Builder first settles where body, neck and head meet along z, then hands the same builder to one
 * of two leg methods, chosen by Splayed. It is returned unbuilt, so the caller can still add to it
 * before building.
 */
namespace Blockyard.Content.Art;

/// <summary>
/// Builds creatures that walk on four or more legs. Bones: "Body", "Neck" (when the shape has one),
/// "Head", and "RightLeg1".."RightLegN" with "LeftLeg1".."LeftLegN", 1 the front pair; each leg turns
/// about its hip.
/// </summary>
public static class Quadruped
{
    public static ModelBuilder Builder(string name, Material material, float unitsPerTexel, QuadrupedShape shape)
    {
        var builder = new ModelBuilder(name, material, unitsPerTexel);
        var hip = shape.HipHeight;
        var hasNeck = shape.Neck != Vec3.Zero;
        // Along z: the body behind, the neck (if any) in the middle, the head in front.
        var neckFront = hasNeck ? shape.Neck.Z / 2f : shape.Body.Z / 2f;
        // With a neck, the neck is centred on z = 0 and the body starts at its back; without one,
        // the body itself is centred there.
        var bodyFront = hasNeck ? -shape.Neck.Z / 2f : shape.Body.Z / 2f;
        var bodyBottom = hip - (shape.Splayed ? shape.Body.Y / 2f : 0f);
        builder.Bone("Body", new Vec3(0, hip, bodyFront))
            .Box("Body", new Vec3(-shape.Body.X / 2f, bodyBottom, bodyFront - shape.Body.Z), shape.Body, shape.BodyUv);
        if (hasNeck)
        {
            builder.Bone("Neck", new Vec3(0, hip, 0))
                .Box("Neck", new Vec3(-shape.Neck.X / 2f, hip - shape.Neck.Y / 2f, -shape.Neck.Z / 2f), shape.Neck, shape.NeckUv);
        }
        // A standing creature's head is centred on the height of the body's top; a splayed one's
        // is centred on the hip, like its body and neck.
        var headBottom = shape.Splayed ? hip - shape.Head.Y / 2f : hip + shape.Body.Y - shape.Head.Y / 2f;
        // Without a neck the head box starts 2 texels inside the body's front.
        builder.Bone("Head", new Vec3(0, headBottom + shape.Head.Y / 2f, neckFront))
            .Box("Head", new Vec3(-shape.Head.X / 2f, headBottom, hasNeck ? neckFront : neckFront - 2f), shape.Head, shape.HeadUv);
        if (shape.Splayed)
            AddSplayedLegs(builder, shape);
        else
            AddStandingLegs(builder, shape, bodyFront);
        return builder;
    }

    private static void AddSplayedLegs(ModelBuilder builder, QuadrupedShape shape)
    {
        var root = Math.Max(shape.Neck.X, 2f) / 2f;
        var thick = shape.Leg.Y;
        for (var i = 0; i < shape.LegPairs; i++)
        {
            // Hips in a row along the neck's side; the front legs fan forward, the back ones backward.
            var z = (shape.LegPairs - 1) / 2f - i;
            // Four pairs with a LegFan of 40 give about -40, -13.3, 13.3 and 40 degrees; a single
            // pair gets 0, which avoids dividing by zero.
            var fan = shape.LegPairs > 1 ? -shape.LegFan + 2f * shape.LegFan * i / (shape.LegPairs - 1) : 0f;
            var pivotY = shape.HipHeight;
            builder.Bone($"RightLeg{i + 1}", new Vec3(root, pivotY, z), restDegrees: new Vec3(0, fan, -shape.LegDroop))
                .Box($"RightLeg{i + 1}", new Vec3(root, pivotY - thick / 2f, z - shape.Leg.Z / 2f), shape.Leg, shape.LegUv);
            // The left box starts a full leg length out, so its inner end lies on the hip; fan and
            // droop change sign to mirror the right leg.
            builder.Bone($"LeftLeg{i + 1}", new Vec3(-root, pivotY, z), restDegrees: new Vec3(0, -fan, shape.LegDroop))
                .Box($"LeftLeg{i + 1}", new Vec3(-root - shape.Leg.X, pivotY - thick / 2f, z - shape.Leg.Z / 2f), shape.Leg, shape.LegUv, mirror: true);
        }
    }

    private static void AddStandingLegs(ModelBuilder builder, QuadrupedShape shape, float bodyFront)
    {
        var x = shape.Body.X / 2f - shape.Leg.X / 2f;
        var front = bodyFront - shape.Leg.Z / 2f;
        var back = bodyFront - shape.Body.Z + shape.Leg.Z / 2f;
        for (var i = 0; i < shape.LegPairs; i++)
        {
            // With a body 16 deep, no neck and legs 4 deep, three pairs stand at z = 6, 0 and -6,
            // the outer ones flush with the body's ends.
            var z = shape.LegPairs > 1 ? front + (back - front) * i / (shape.LegPairs - 1) : (front + back) / 2f;
            foreach (var (side, sign) in new[] { ("Right", 1f), ("Left", -1f) })
            {
                var bone = $"{side}Leg{i + 1}";
                // The box stands on y = 0 but turns at HipHeight, so the leg's top meets its hip
                // only when Leg.Y equals HipHeight.
                builder.Bone(bone, new Vec3(sign * x, shape.HipHeight, z))
                    .Box(bone, new Vec3(sign * x - shape.Leg.X / 2f, 0, z - shape.Leg.Z / 2f), shape.Leg, shape.LegUv, mirror: sign < 0);
            }
        }
    }
}
