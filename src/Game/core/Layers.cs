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

    /// <summary>A plant's crush box: it meets only monsters.</summary>
    public const int PlantStrikes = 12;

    public const int DroppedItems = 14;

    public const int GroundMask = 1 << Ground;
    public const int MonstersMask = 1 << Monsters;
    public const int WalkableMask = 1 << Walkable;

    /// <summary>Plants, lawn blocks and the character together (they share one layer).</summary>
    public const int PlantsAndPlayerMask = 1 << Plants;

    /// <summary>
    /// The strike layers meet only what their blows land on, so a crowd's bite boxes cost the broad
    /// phase nothing against their neighbours, the lawn or the peas.
    /// </summary>
    public static void KeepStrikesToTheirTargets(PhysicsWorld physics)
    {
        for (var layer = 0; layer < 32; layer++)
        {
            physics.IgnoreLayerCollision(MonsterStrikes, layer, ignore: layer != Plants);
            physics.IgnoreLayerCollision(PlantStrikes, layer, ignore: layer != Monsters);
        }
    }
}
