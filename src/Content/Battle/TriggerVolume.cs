namespace Blockyard.Content;

/// <summary>
/// A hit volume that goes wherever its object is put: a kinematic body without gravity and a trigger
/// box. The blaster's beam, the dream aura, the wither sweep, the fire patch and the blasts are made so.
/// </summary>
internal static class TriggerVolume
{
    /// <summary>Gives <paramref name="owner"/> the body and the trigger box, and returns the box.</summary>
    public static BoxCollider Add(GameObject owner, Vec3 size, Vec3 center = default, bool enabled = true)
    {
        owner.AddComponent<PhysicsBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        return owner.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = center;
            c.Size = size;
            c.Enabled = enabled;
        });
    }
}
