/*
 * Checks the item content without starting a game: the table of records, the templates made from
 * it and the monsters' drops. Tests that need templates fill a fresh ResourceRegistry through
 * ItemTemplates.Register, then fetch them by path and read the record on their Stuff component.
 * The table is also checked directly, through ItemTable.All for its figures and through
 * ItemTable.Parse for the errors it reports on bad JSON.
 */
using Blockyard.Content;

namespace Blockyard.Game.Tests.Inventory;

public sealed class ItemTemplateTests
{
    [Fact]
    public void EveryItemIdHasATemplateWithItsRecordUnderItsName()
    {
        var registry = new ResourceRegistry();
        ItemTemplates.Register(registry);
        var ids = Enum.GetValues<Stuff.Type>();
        Assert.Equal(37, ids.Length);
        // The ids must run from 0 to 36 without a gap or a repeat: GetValues returns them sorted,
        // so two names sharing a number would break the sequence just as a missing number would.
        Assert.Equal(Enumerable.Range(0, 37), ids.Select(i => (int)i));
        foreach (var id in ids.Where(i => i != Stuff.Type.empty))
        {
            // The path is built from the enum member's own name, so renaming a member without its
            // template, or the reverse, fails here. Id 0, empty, is left out of the loop.
            var template = registry.Require<GameObject>("Item/" + id);
            var info = template.GetComponent<Stuff>()!.Iteminfo;
            Assert.Equal((int)id, info.ItemID);
            Assert.Equal(1, info.ItemAmount);
            Assert.True(info.MaxAmount >= 1, $"{id} stack");
            Assert.Equal(info.ItemMaxDurable, info.ItemDurable);
            Assert.False(string.IsNullOrWhiteSpace(info.ItemName), $"{id} name");
            Assert.True(info.ItemValue > 0, $"{id} value");
            Assert.NotNull(info.sprite);
            Assert.Equal(Layers.DroppedItems, template.Layer);
            Assert.NotNull(template.GetComponent<PhysicsBody>());
            Assert.NotNull(template.GetComponent<BoxCollider>());
        }
    }

    /// <summary>
    /// These paths can't be derived from the enum names: the armour ones say "golden" where the ids
    /// say "gold", and the bottle has no "Item/" prefix. They must match letter for letter.
    /// </summary>
    [Theory]
    [InlineData("Item/golden_helmet Variant", Stuff.Type.gold_helmet)]
    [InlineData("Item/golden_armor Variant", Stuff.Type.gold_armour)]
    [InlineData("Item/golden_legging Variant", Stuff.Type.gold_legging)]
    [InlineData("Item/golden_shoes Variant", Stuff.Type.gold_shoes)]
    [InlineData("Empty_bottle Variant", Stuff.Type.empty_bottle)]
    public void TemplatesCodeLoadsByNameAreThere(string path, Stuff.Type type)
    {
        var registry = new ResourceRegistry();
        ItemTemplates.Register(registry);
        Assert.Equal((int)type, registry.Require<GameObject>(path).GetComponent<Stuff>()!.Iteminfo.ItemID);
    }

    [Fact]
    public void ToolsWearAndStackAloneWhileMaterialsStackAndNeverWear()
    {
        // Tools are listed by number, so a new item that wears has to be added here, or it is
        // judged as a material and fails.
        int[] tools = [3, 13, 14, 16, 17, 18, 19, 20, 21, 22, 26, 32];
        foreach (var record in ItemTable.All.Values)
        {
            // A tool needs durability above 1 and a stack of exactly 1. For the rest && binds
            // before ||, so the shovel's id passes that branch whatever its figures are.
            if (tools.Contains(record.Id))
                Assert.True(record.Durable > 1 && record.MaxAmount == 1, record.Name);
            else
                Assert.True(record.Durable == 1 && record.MaxAmount > 1 || record.Id == (int)Stuff.Type.shovel, record.Name);
        }
    }

    [Fact]
    public void TheFirstSetOfMonstersDropsRealItems()
    {
        var registry = new ResourceRegistry();
        ItemTemplates.Register(registry);
        CreatureTemplates.Register(registry);
        foreach (var monster in new[] { "Monsters/Zombie", "Monsters/BloodZombie", "Monsters/Spider", "Monsters/WitherSkeleton", "Monsters/PigLin" })
        {
            var drops = registry.Require<GameObject>(monster).GetComponent<Enemy>()!.FallenStuff;
            // Needed before Assert.All, which passes on an empty list.
            Assert.NotEmpty(drops);
            Assert.All(drops, d => Assert.NotEqual(0, d.GetComponent<Stuff>()!.Iteminfo.ItemID));
        }
        var zombie = registry.Require<GameObject>("Monsters/Zombie").GetComponent<Enemy>()!.FallenStuff;
        Assert.Contains(zombie, d => d.GetComponent<Stuff>()!.Iteminfo.ItemID == (int)Stuff.Type.Zombie_meat);
    }

    /// <summary>
    /// Each case names the field the error must point at. Id 40 lies outside 0 to 36, and id 1
    /// belongs to Zombie_meat, so calling it bone is refused at the name. The entry with no fault
    /// of its own is still refused, at "items", because the list as a whole is wrong. JSON that
    /// breaks off has no field to name, so the error gives the line instead.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [ { "id": 1 } ] }""", "items[0].name")]
    [InlineData("""{ "items": [ { "id": 40, "name": "x", "title": "", "description": "", "value": 1, "maxAmount": 1, "durable": 1, "colour": "#000000" } ] }""", "items[0].id")]
    [InlineData("""{ "items": [ { "id": 1, "name": "bone", "title": "", "description": "", "value": 1, "maxAmount": 1, "durable": 1, "colour": "#000000" } ] }""", "items[0].name")]
    [InlineData("""{ "items": [ { "id": 1, "name": "Zombie_meat", "title": "", "description": "", "value": 1, "maxAmount": 0, "durable": 1, "colour": "#000000" } ] }""", "items[0].maxAmount")]
    [InlineData("""{ "items": [ { "id": 1, "name": "Zombie_meat", "title": "", "description": "", "value": -1, "maxAmount": 5, "durable": 1, "colour": "#000000" } ] }""", "items[0].value")]
    [InlineData("""{ "items": [ { "id": 1, "name": "Zombie_meat", "title": "", "description": "", "value": 1, "maxAmount": 5, "durable": 1, "colour": "red" } ] }""", "items[0].colour")]
    [InlineData("""{ "items": [ { "id": 1, "name": "Zombie_meat", "title": "", "description": "", "value": 1, "maxAmount": 5, "durable": 1, "colour": "#000000", "cost": 3 } ] }""", "items[0].cost")]
    [InlineData("""{ "items": [ { "id": 1, "name": "Zombie_meat", "title": "", "description": "", "value": 1, "maxAmount": 5, "durable": 1, "colour": "#000000" } ] }""", "items")]
    [InlineData("""{ "items": [ """, "line 1")]
    public void AWrongItemTableNamesItsFileAndField(string json, string field)
    {
        // The text is passed in directly; "items.json" is only the name the error must repeat.
        // Throws accepts this exact exception type, not one derived from it.
        var error = Assert.Throws<ContentDataException>(() => ItemTable.Parse("items.json", json));
        Assert.Equal("items.json", error.File);
        Assert.Equal(field, error.Field);
    }
}
