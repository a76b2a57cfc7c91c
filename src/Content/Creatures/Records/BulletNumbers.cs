namespace Blockyard.Content;

/// <summary>The numbers a bullet's builder reads from its record, beyond its damage.</summary>
[Flags]
public enum BulletNumbers
{
    None = 0,

    /// <summary>"speed": flight speed along the lane, units a second.</summary>
    Speed = 1,

    /// <summary>"lob": the arc of a thrown projectile.</summary>
    Lob = 2,

    /// <summary>"lifeTime": seconds before it vanishes on its own.</summary>
    LifeTime = 4,
}
