namespace Blockyard.Content.Art;

/// <summary>Pieces that many plants share, added to a plant's builder in a line each.</summary>
public static class PlantParts
{
    /// <summary>Flat leaves fanned evenly around the foot of the plant, tips raised a little.</summary>
    public static ModelBuilder FootLeaves(ModelBuilder builder, string bone, Vector2 uv, Vec3 size, int count, float firstYaw, float raise = 14f)
    {
        for (var i = 0; i < count; i++)
        {
            builder.Box(bone, new Vec3(-size.X / 2f, 0, 0.5f), size, uv,
                rotateDegrees: new Vec3(-raise, firstYaw + i * 360f / count, 0), rotateAbout: new Vec3(0, 0.5f, 0));
        }
        return builder;
    }

    /// <summary>A straight stem of a square section rising from the ground on its own bone.</summary>
    public static ModelBuilder Stem(ModelBuilder builder, string bone, Vector2 uv, Vec3 size) =>
        builder.Box(bone, new Vec3(-size.X / 2f, 0, -size.Z / 2f), size, uv);
}
