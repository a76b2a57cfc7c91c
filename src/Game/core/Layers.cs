namespace Blockyard.Game;

/// <summary>
/// The physics layers the game puts its objects on, and the ray-cast masks made from them. Every
/// object, ray and collision rule names its layer here; no other place spells a layer's number.
/// </summary>
public static class Layers
{
    /// <summary>Where an object sits unless it says otherwise: props, trigger volumes, display models.</summary>
    public const int Default = 0;

    /// <summary>The win reward's pointer collider: none of the battle's ray casts look at it.</summary>
    public const int Reward = 5;

    /// <summary>The lawn's cells: the block underfoot, the cell under the pointer, what bullets hit beyond the monsters.</summary>
    public const int Ground = 7;

    public const int Monsters = 8;

    /// <summary>What the character walks on off the lawn: the battle's surrounding ground and the hubs' terrain.</summary>
    public const int Walkable = 9;

    /// <summary>Plants and lawn blocks (the character's TNT, the monster spawner).</summary>
    public const int Plants = 10;

    /// <summary>The character shares the plants' layer, so a monster's look ahead finds both.</summary>
    public const int Player = Plants;

    /// <summary>A monster's bite box and blade sweep: they meet only plants and the character.</summary>
    public const int MonsterStrikes = 11;

    /// <summary>A plant's strike volumes (the melon's crush box, the blaster's beam, the dream plant's aura): they meet only monsters.</summary>
    public const int PlantStrikes = 12;

    /// <summary>The skeletons' arrows and the crossbow bolts: they meet only plants, the character and the lawn.</summary>
    public const int MonsterShots = 13;

    public const int DroppedItems = 14;

    /// <summary>
    /// The fireballs and the wither's skulls: they meet plants, the character and the lawn, the monsters
    /// a sent-back one bursts on, and the sword swing that sends them back.
    /// </summary>
    public const int SendableShots = 15;

    /// <summary>The sword swing: it meets only the monsters it hurts and the shots it sends back.</summary>
    public const int PlayerStrikes = 16;

    /// <summary>The enderman's sense for peas: it meets only the default layer, where the peas fly.</summary>
    public const int MonsterSenses = 17;

    /// <summary>The creeper's blast: it meets the lawn's cells it sets on fire, plants, the character, blocks and monsters.</summary>
    public const int Blasts = 18;

    public const int DefaultMask = 1 << Default;
    public const int GroundMask = 1 << Ground;
    public const int MonstersMask = 1 << Monsters;
    public const int WalkableMask = 1 << Walkable;

    /// <summary>Plants, lawn blocks and the character together (they share one layer).</summary>
    public const int PlantsAndPlayerMask = 1 << Plants;

    /// <summary>Each strike, shot, sense and blast layer with the layers it meets; a pair of two of them is named from both sides.</summary>
    private static readonly (int Layer, int Meets)[] StrikeRules =
    [
        (MonsterStrikes, PlantsAndPlayerMask),
        (PlantStrikes, MonstersMask),
        (MonsterShots, PlantsAndPlayerMask | GroundMask),
        (SendableShots, PlantsAndPlayerMask | GroundMask | MonstersMask | 1 << PlayerStrikes),
        (PlayerStrikes, MonstersMask | 1 << SendableShots),
        (MonsterSenses, DefaultMask),
        (Blasts, GroundMask | PlantsAndPlayerMask | MonstersMask),
    ];

    /// <summary>
    /// The strike layers meet only what their blows land on, so a crowd's bite boxes, senses and
    /// blasts and a volley's arrows cost the broad phase nothing against their neighbours, the lawn or the peas.
    /// </summary>
    public static void KeepStrikesToTheirTargets(PhysicsWorld physics)
    {
        foreach (var (strike, meets) in StrikeRules)
        {
            for (var layer = 0; layer < 32; layer++)
                physics.IgnoreLayerCollision(strike, layer, ignore: (meets & 1 << layer) == 0);
        }
    }
}
