/*
 * Follows dropped items from spawning to pick-up, refusal or expiry, and checks the item record
 * they carry. The Lawn method is passed to InventoryWorld as extra scenery, giving a ground to lie
 * on and a tagged character at the origin; Drop then spawns a copy of an item's template at a
 * chosen point. Distances are measured from the origin, so an item's coordinates decide whether
 * the character can reach it. Results are read from the slot records, the count of pick-up sounds
 * and whether the item object is destroyed.
 */
using Blockyard.Content;
using Blockyard.Content.Art;

namespace Blockyard.Game.Tests.Inventory;

public sealed class DroppedItemTests
{
    private static readonly Vec3 Feet = new(0f, 0f, 0f);

    /// <summary>A lawn to lie on and a character standing on it at the origin.</summary>
    private static void Lawn(Engine engine)
    {
        var ground = new GameObject("Ground") { Layer = Layers.Ground };
        // The box is 1 high and centred at -0.5, so its top lies at height 0, level with the
        // character's feet.
        ground.Transform.Position = new Vec3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vec3(40f, 1f, 40f));
        engine.Add(ground);
        var player = new GameObject("Steve") { Tag = "Player", Layer = Layers.Player };
        player.Transform.Position = Feet;
        player.AddComponent<BoxCollider>(c =>
        {
            // A centre at 1 with a height of 2 makes the body reach from the feet at 0 up to 2;
            // its half-width is 0.3.
            c.Center = new Vec3(0f, 1f, 0f);
            c.Size = new Vec3(0.6f, 2f, 0.6f);
        });
        engine.Add(player);
    }

    private static GameObject Drop(InventoryWorld world, Stuff.Type type, Vec3 at)
    {
        var template = world.Engine.Resources.Require<GameObject>(ItemTemplates.ResourceOf(type));
        return world.Engine.Spawn(template, at, Quaternion.Identity);
    }

    /// <summary>
    /// The two distances bracket the reach of the pull: 2.4 from the character is inside, 2.6 is
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(2.4f, true)]
    [InlineData(2.6f, false)]
    public void AnItemNearTheCharacterFliesInAndEntersTheInventory(float distance, bool taken)
    {
        using var world = new InventoryWorld(extra: Lawn);
        var item = Drop(world, Stuff.Type.Zombie_meat, new Vec3(distance, ItemTemplates.BoxSize / 2f, 0f));
        // Taken before stepping, because the item is destroyed once picked up. The slot must end
        // up with a record of its own, not this one.
        var own = item.GetComponent<Stuff>()!.Iteminfo;

        world.Step(128);

        Assert.NotSame(own, world.SlotRecord(0));

        Assert.Equal(taken, item.IsDestroyed);
        Assert.Equal(taken ? 1 : 0, world.SlotRecord(0).ItemAmount);
        Assert.Equal(taken ? (int)Stuff.Type.Zombie_meat : 0, world.SlotRecord(0).ItemID);
        Assert.Equal(taken ? 1 : 0, world.Effects.PlayCount(InventoryWorld.Pop));
        // An item out of reach must not even creep closer, so it may drift 0.05 at most.
        if (!taken)
            Assert.InRange(item.Transform.Position.X, 2.55f, 2.65f);
    }

    [Fact]
    public void TwoItemsOfAKindEndInOneStackAndTheTemplateKeepsItsRecord()
    {
        using var world = new InventoryWorld(extra: Lawn);
        Drop(world, Stuff.Type.bone, new Vec3(1.5f, 0.2f, 0f));
        world.Step(128);
        Drop(world, Stuff.Type.bone, new Vec3(0f, 0.2f, -1.8f));
        world.Step(128);

        Assert.Equal(2, world.SlotRecord(0).ItemAmount);
        Assert.Equal(0, world.SlotRecord(1).ItemID);

        // Emptying the slot would show in the template if the two shared a record; the template
        // must still say 1, or later drops would spawn empty.
        world.SlotRecord(0).ItemAmount = 0;
        world.Step();
        var template = world.Engine.Resources.Require<GameObject>(ItemTemplates.ResourceOf(Stuff.Type.bone));
        Assert.Equal(1, template.GetComponent<Stuff>()!.Iteminfo.ItemAmount);
    }

    [Fact]
    public void AFullInventoryNeitherPullsNorTakesAnItemAndSaysSoWhenTouched()
    {
        using var world = new InventoryWorld(extra: Lawn);
        // Bones do stack, yet with all 36 slots in use a further bone is refused and each stack
        // stays at 3: full here means that no slot is free.
        for (var i = 0; i < 36; i++)
            world.Put(i, Stuff.Type.bone, 3);
        world.Step();
        // At 2 it is well inside the reach shown by the 2.4 case, so only the full inventory can
        // keep it from flying in.
        var far = Drop(world, Stuff.Type.bone, new Vec3(2f, ItemTemplates.BoxSize / 2f, 0f));
        var touching = Drop(world, Stuff.Type.bone, new Vec3(0.45f, ItemTemplates.BoxSize / 2f, 0f));
        var notice = world.Parts.Inventory.FullNotice!;
        Assert.False(notice.GameObject.ActiveSelf);

        world.Step(64);

        Assert.False(far.IsDestroyed);
        Assert.False(touching.IsDestroyed);
        Assert.InRange(far.Transform.Position.X, 1.95f, 2.05f);
        Assert.All(Enumerable.Range(0, 36), i => Assert.Equal(3, world.SlotRecord(i).ItemAmount));
        Assert.Equal(0, world.Effects.PlayCount(InventoryWorld.Pop));

        // Walking onto it now: the pick-up fails and the notice shows for a moment.
        world.Engine.FindWithTag("Player")!.Transform.Position = new Vec3(1.9f, 0f, 0f);
        world.Step(4);
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.Equal("背包已满", notice.Value);
        world.Step(128);
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.False(far.IsDestroyed);
    }

    [Fact]
    public void ADroppedItemIsOnTheDroppedItemsLayerAndGoneAfter40Seconds()
    {
        using var world = new InventoryWorld(extra: Lawn);
        // At 8 the item is out of the character's reach, so nothing but its age can remove it.
        var item = Drop(world, Stuff.Type.coal, new Vec3(8f, 0.2f, 0f));
        world.Step();
        Assert.Equal(Layers.DroppedItems, item.Layer);
        Assert.Same(InventoryWorld.Pop, item.GetComponent<Stuff>()!.pickup);

        // The two waits bracket the lifetime: still there after about 39.5 seconds, gone after
        // about 40.5.
        world.Host.StepSeconds(39.5f);
        Assert.False(item.IsDestroyed);
        world.Host.StepSeconds(1f);
        Assert.True(item.IsDestroyed);
    }

    [Theory]
    [InlineData(Stuff.Type.bone)]
    [InlineData(Stuff.Type.iron_sword)]
    [InlineData(Stuff.Type.gold_helmet)]
    public void ADroppedItemShowsItsOwnIconAsASolidThatTurns(Stuff.Type type)
    {
        using var world = new InventoryWorld(extra: Lawn);
        var item = Drop(world, type, new Vec3(-3f, ItemTemplates.BoxSize / 2f, 3f));
        var model = item.Transform.Find(ItemTemplates.ModelName)!;
        var renderer = model.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Same(HeldItem.MeshOf((int)type), renderer.Mesh);
        Assert.NotEmpty(renderer.Mesh!.Boxes);
        Assert.Same(ItemIcons.Texture, renderer.SharedMaterial!.MainTexture);

        world.Step(2);
        var before = model.LocalRotation;
        world.Step(20);
        // A quaternion and its negative are the same turn, hence the absolute value. A product of
        // 0.999 is a turn of about 5 degrees, so the model must have turned further than that in
        // 20 frames.
        Assert.True(MathF.Abs(Quaternion.Dot(before, model.LocalRotation)) < 0.999f, "the dropped item does not turn");
    }

    [Fact]
    public void ABlankRecordHoldsNothingStacksTo64AndHasNoDurability()
    {
        var blank = new ItemInformation();
        // Durability is 1 of 1 and not 0, since 0 is the worn-out state in which an item breaks.
        Assert.Equal((0, 0, 64, 1, 1, 0), (blank.ItemID, blank.ItemAmount, blank.MaxAmount, blank.ItemDurable, blank.ItemMaxDurable, blank.ItemValue));
        Assert.Null(blank.sprite);

        var copy = blank.ShallowClone();
        copy.ItemAmount = 5;
        Assert.Equal(0, blank.ItemAmount);
        var boxed = Assert.IsType<ItemInformation>(blank.Clone());
        Assert.NotSame(blank, boxed);
    }
}
