namespace Blockyard.Game;

/// <summary>
/// The battle's pooled bursts: a spray of small bright sparks where a pea, an arrow or a blade lands on
/// a monster, and a grey-white puff where one dies. Each is one particle effect whose fixed pool holds
/// every burst alive at once, so a busy fight spawns no object and allocates nothing.
/// </summary>
public sealed class StrikeEffects : Component
{
    public const int SparksPerHit = 7;
    public const int PuffsPerDeath = 14;

    public ParticleEffect? Sparks;
    public ParticleEffect? Puffs;

    public static StrikeEffects? Instance { get; private set; }

    /// <summary>Sparks at the point a blow struck; nothing in a scene without the effects.</summary>
    public static void Spark(Vec3 at) => Instance?.Sparks?.EmitAt(at, SparksPerHit);

    /// <summary>A puff of smoke where a body vanished.</summary>
    public static void Puff(Vec3 at) => Instance?.Puffs?.EmitAt(at, PuffsPerDeath);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
