namespace Blockyard.Platform;

/// <summary>The few kinds of particle effect the game draws.</summary>
public enum ParticleKind
{
    /// <summary>Grey puffs that rise, grow and fade (deaths, explosions' aftermath).</summary>
    Smoke,
    /// <summary>Bright cubes flung out at once (hits, block breaks, explosions).</summary>
    Burst,
    /// <summary>Orange flickers that rise from a burning object.</summary>
    Flames,
}
