using Blockyard.Game;

namespace Blockyard.Game.Tests.Creatures;

/// <summary>The plants and the character's body that the monster tests set in a monster's way.</summary>
internal static class CreatureActors
{
    /// <summary>A plant with the trigger volume plant templates carry.</summary>
    public static Plants Plant(LawnWorld lawn, Vec3 at, int health = 1000)
    {
        var plant = lawn.World.AddPlant(health, position: at);
        plant.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 0.8f, 0f);
            c.Size = new Vec3(1.2f, 1.6f, 1.2f);
        });
        return plant;
    }

    /// <summary>The character's body with its health and held-item parts, standing still where it is put.</summary>
    public static (Player_Steve Player, Player_Item Items) Player(LawnWorld lawn, Vec3 at)
    {
        var body = new GameObject("Steve") { Tag = "Player", Layer = Layers.Player };
        body.Transform.Position = at;
        body.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vec3(0f, 1f, 0f);
            c.Size = new Vec3(0.6f, 2f, 0.6f);
        });
        var player = body.AddComponent<Player_Steve>();
        var items = body.AddComponent<Player_Item>();
        lawn.Engine.Add(body);
        return (player, items);
    }
}
