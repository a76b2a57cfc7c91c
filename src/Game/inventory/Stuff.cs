namespace Blockyard.Game;

/// <summary>
/// A dropped item lying on the lawn. It disappears after 40 s; near the character it flies to a point
/// just above the feet and, on touching the character, goes into the inventory. A full inventory
/// neither pulls nor takes it.
/// </summary>
public sealed class Stuff : Component
{
    public const float LifeTime = 40f;
    public const float PullRadius = 2.5f;
    public const float PullStrength = 3f;
    public const string PickupSound = "Sound/pop";
    public const string PlayerTag = "Player";

    /// <summary>The item ids; the names are the ids' names everywhere in the game.</summary>
    public enum Type
    {
        empty = 0,
        Zombie_meat = 1,
        boneMeal = 2,
        bow = 3,
        arrow = 4,
        apple = 5,
        bone = 6,
        enderpearl = 7,
        ash = 8,
        iron_bar = 9,
        silk = 10,
        spider_eye = 11,
        slimeball = 12,
        iron_sword = 13,
        final_sword = 14,
        shovel = 15,
        golden_sword = 16,
        golden_axe = 17,
        crossbow = 18,
        gold_helmet = 19,
        gold_armour = 20,
        gold_legging = 21,
        gold_shoes = 22,
        gold_bar = 23,
        gold_partical = 24,
        ghast_tear = 25,
        ignite_stone = 26,
        TNT = 27,
        leather = 28,
        rawPorkChop = 29,
        PorkChop = 30,
        FireStick = 31,
        stoneSword = 32,
        coal = 33,
        yaoshui_anti = 34,
        yaoshui_power = 35,
        empty_bottle = 36,
    }

    public AudioClip? pickup;
    private PhysicsBody? rb;
    private Transform? PlayerTransform;
    public ItemInformation Iteminfo = new();

    private bool _taken;

    protected override void OnStart()
    {
        GameObject.Layer = Layers.DroppedItems;
        pickup = Engine.Resources.Load<AudioClip>(PickupSound);
        // Our colliders are boxes, which already move as solid bodies: nothing to make convex.
        Destroy(GameObject, LifeTime);
        rb = GameObject.GetComponent<PhysicsBody>();
        PlayerTransform = Engine.FindWithTag(PlayerTag)?.Transform;
    }

    protected override void OnPhysicsStep()
    {
        if (SlotManager.instance is not { } inventory || inventory.ItemFull)
            return;
        if (PlayerTransform.IsMissing())
        {
            PlayerTransform = Engine.FindWithTag(PlayerTag)?.Transform;
            if (PlayerTransform.IsMissing())
                return;
        }
        if (rb.IsMissing())
            return;
        var d = Transform.Position - (PlayerTransform.Position + new Vec3(0f, 0.5f, 0f));
        if (d.Length() < PullRadius)
            rb.Velocity = -PullStrength * d;
    }

    protected override void OnCollisionEnter(Collision collision) =>
        TryPickUp(collision.GameObject.Tag == PlayerTag || collision.Body?.GameObject.Tag == PlayerTag);

    private void TryPickUp(bool touchedPlayer)
    {
        if (_taken || !touchedPlayer || SlotManager.instance is not { } inventory)
            return;
        if (inventory.ItemFull)
        {
            inventory.SayFull();
            return;
        }
        _taken = true;
        inventory.AddNewItem(Iteminfo.ShallowClone());
        OneShots.Play(pickup);
        Destroy(GameObject);
    }
}
