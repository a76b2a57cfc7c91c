using Blockyard.Content;
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Player;

/// <summary>
/// Level 1 from its data file with the real creatures, the character and the inventory, started at
/// once: the character stands on the lawn wired to the hotbar and armour slots, walks into a sun,
/// cuts down a zombie and picks up what it drops.
/// </summary>
public sealed class PlayerBattleSceneTests
{
    private static HeadlessHost Start(int seed)
    {
        var level = LevelLoader.Load("data/levels/level01.json");
        var host = TestGame.Battle(level, seed, CreatureWorld.Frame, setup: e =>
        {
            var resources = e.Resources;
            foreach (var path in PlayerSoundPaths.All().Concat(CreatureSoundPaths.All()).Distinct())
                resources.Register(path, CreatureWorld.Clip(path));
            // Items first, so the monsters' drop tables find their templates.
            ItemTemplates.Register(resources);
            CreatureTemplates.Register(resources);
            PlayerTemplates.Register(resources);
        });
        host.Step();
        CameraMove.instance!.IsStart = true;
        host.Step(2);
        return host;
    }

    [Fact]
    public void TheCharacterStandsOnTheLawnWiredToTheInventoryWithItsBars()
    {
        using var host = Start(seed: 1);
        var steve = Player_Steve.Instance!;
        host.StepSeconds(1f);

        Assert.Equal("Player", steve.GameObject.Tag);
        Assert.InRange(steve.Transform.Position.Y, 4.95f, 5.1f);
        Assert.Equal(SelectSquare.CellCount, Player_Item.Instance!.slots.Length);
        Assert.Same(SlotManager.instance!.slots[0], Player_Item.Instance.slots[0]);
        Assert.Equal(4, steve.ArmorSlots.Length);
        Assert.Equal(10, host.Engine.FindComponents<HeartInside>().Count);
        Assert.Equal(10, host.Engine.FindComponents<ArmValue>().Count);
        Assert.NotNull(HeartManager.instance);
        // The card panel hands the character the row its potion countdowns line up in.
        Assert.False(steve.PotionTransform.IsMissing());
        steve.PowerPotion();
        host.Step();
        Assert.Same(steve.PotionTransform, steve.PotionLabel(1)!.Transform.Parent);
        Assert.False(LoseUI.instance!.IsLose);
    }

    // Seeds whose zombie drops its meat (half of all zombies do).
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheCharacterWalksIntoASunCutsDownAZombieAndPicksUpItsDrop(int seed)
    {
        using var host = Start(seed);
        var steve = Player_Steve.Instance!;
        var sunBefore = SunManager.Instance!.SunCount;
        var at = steve.Transform.Position;
        host.Engine.Spawn(BattleScene.SunToken(host.Engine, small: false), at + new Vec3(0f, 0.8f, -3f), Quaternion.Identity);
        host.Input.Hold(Key.W);
        Assert.True(host.StepUntil(() => SunManager.Instance.SunCount > sunBefore, 64 * 3));
        host.Input.Release(Key.W);
        host.StepSeconds(0.3f);

        // A final sword in the first hotbar cell; a weakened zombie walks up.
        SlotManager.instance!.slots[0].iteminfo = new ItemInformation { ItemID = (int)Stuff.Type.final_sword, ItemAmount = 1, ItemDurable = 50, ItemMaxDurable = 50 };
        SelectSquare.Instance!.SelectCount = 0;
        var here = steve.Transform.Position;
        var zombie = host.Engine.Spawn(host.Engine.Resources.Require<GameObject>("Monsters/Zombie"), here + new Vec3(-1.6f, 0.05f, 0f), Quaternion.Identity);
        zombie.GetComponent<Enemy>()!.Health = 20;
        host.Input.HoldMouse(1);
        Assert.True(host.StepUntil(() => zombie.GetComponent<Enemy>()!.IsDead, 64 * 3));
        host.Input.ReleaseMouse(1);
        Assert.Equal(20, steve.Health);

        var drops = zombie.GetComponent<Enemy>()!.FallenStuff;
        Assert.True(drops.Length > 0, "no drop table");
        Assert.True(host.StepUntil(() => zombie.IsDestroyed, 64 * 4));
        host.Step();
        Assert.NotEmpty(host.Engine.FindComponents<Stuff>());
        Assert.Equal(1, LevelManager.instance!.MonsterKillCount);
        host.StepSeconds(3f);
        var bag = SlotManager.instance.slots;
        var dropped = host.Engine.FindComponents<Stuff>();
        Assert.Empty(dropped);
        Assert.Contains(bag, s => s.iteminfo.ItemID == (int)Stuff.Type.Zombie_meat && s.iteminfo.ItemAmount >= 1);
    }
}
