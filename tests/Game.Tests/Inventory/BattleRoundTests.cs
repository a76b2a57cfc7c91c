using Blockyard.Content;
using Blockyard.Game.Tests.Creatures;

namespace Blockyard.Game.Tests.Inventory;

/// <summary>
/// One round of the character's part of a battle with the real templates: walk to a sun and collect
/// it, kill a zombie with a sword, pick up what it drops and sell it in the exchanger. Every move is
/// made through the keys and the pointer, as a player would.
/// </summary>
public sealed class BattleRoundTests
{
    private static readonly Vec3 Start = new(14f, 5f, 12f);

    private sealed class Round : IDisposable
    {
        public Round()
        {
            Lawn = new LawnWorld(seed: 5);
            var resources = Engine.Resources;
            var paths = PlayerSoundPaths.All().Concat(CreatureSoundPaths.All())
                .Append(Slot.BreakSound).Append(Stuff.PickupSound).Append("Sound/points");
            foreach (var path in paths.Distinct())
            {
                if (!resources.Contains(path))
                    resources.Register(path, CreatureWorld.Clip(path));
            }
            ItemTemplates.Register(resources);
            CreatureTemplates.Register(resources);
            PlayerTemplates.Register(resources);
            Lawn.Field();
            Engine.Add(new GameObject("InputCenter")).AddComponent<InputCenter>();
            Engine.Add(new GameObject("CameraMove")).AddComponent<CameraMove>(c => c.IsDebugMode = true);
            Engine.Add(new GameObject("LoseUI")).AddComponent<LoseUI>();
            Suns = Engine.Add(new GameObject("SunManager")).AddComponent<SunManager>(s =>
            {
                s.SunCount = 50;
                s.NoProduce = true;
            });
            Body = Engine.Spawn(resources.Require<GameObject>(PlayerTemplates.Character), Start, Quaternion.Identity);
            Inventory = InventoryScene.Build(Engine, [(Stuff.Type.final_sword, 1)]);
            World.Step();
        }

        public LawnWorld Lawn { get; }

        public CreatureWorld World => Lawn.World;

        public Engine Engine => World.Engine;

        public ScriptedInput Keys => World.Host.Input;

        public SunManager Suns { get; }

        public GameObject Body { get; }

        public InventoryScene.Parts Inventory { get; }

        public Vec3 At => Body.Transform.Position;

        /// <summary>Walks with the movement keys until within <paramref name="near"/> of a point on the ground.</summary>
        public bool WalkTo(Func<Vec3> target, float near, int maxFrames = 64 * 20) =>
            Follow(target, near, () => (target() - At) with { Y = 0f } is var d && d.Length() < near, maxFrames);

        /// <summary>Keeps walking toward a moving point, stopping while within <paramref name="near"/>, until <paramref name="done"/>.</summary>
        public bool Follow(Func<Vec3> target, float near, Func<bool> done, int maxFrames = 64 * 20)
        {
            for (var frame = 0; frame < maxFrames; frame++)
            {
                ReleaseMoves();
                if (done())
                    return true;
                var d = target() - At;
                d.Y = 0f;
                if (d.Length() >= near)
                {
                    // The character walks along (-h, -v): A moves toward +x, W toward -z.
                    if (MathF.Abs(d.X) > near / 2f)
                        Keys.Hold(d.X > 0f ? Key.A : Key.D);
                    if (MathF.Abs(d.Z) > near / 2f)
                        Keys.Hold(d.Z > 0f ? Key.S : Key.W);
                }
                World.Step();
            }
            ReleaseMoves();
            return false;
        }

        public void ClickOn(GameObject element)
        {
            Assert.True(Engine.Ui.TryGetScreenRect(element.GetComponent<RectTransform>()!, out var rect), element.Name);
            Keys.Pointer = rect.Center;
            World.Step();
            Keys.Click();
            World.Step(3);
        }

        public void Dispose() => Lawn.Dispose();

        private void ReleaseMoves()
        {
            foreach (var key in new[] { Key.W, Key.A, Key.S, Key.D })
                Keys.Release(key);
        }
    }

    [Fact]
    public void TheCharacterCollectsASunKillsAZombieWithASwordPicksUpItsDropAndSellsIt()
    {
        using var round = new Round();
        var engine = round.Engine;

        // A sun lying on the lawn ahead.
        var sun = engine.Spawn(BattleScene.SunToken(engine, small: false), new Vec3(19f, 6f, 14f), Quaternion.Identity).GetComponent<Sun>()!;
        Assert.True(round.WalkTo(() => sun.Transform.Position, 0.5f), $"never reached the sun, stopped at {round.At}");
        round.World.Step(4);
        Assert.False(sun.Collectable);
        Assert.Equal(75, round.Suns.SunCount);

        // A zombie walks in along its lane. Its bite would fell the character, so the character keeps
        // to the next lane, passes it and strikes from behind with the final sword.
        var zombie = engine.Spawn(engine.Resources.Require<GameObject>("Monsters/Zombie"), new Vec3(8f, 5.05f, 12f), Quaternion.Identity).GetComponent<Enemy>()!;
        zombie.FallPercentage = [.. zombie.FallPercentage.Select((_, i) => i == 0 ? 1f : 0f)];
        Assert.Equal((int)Stuff.Type.final_sword, Player_Item.Instance!.ItemID);
        Assert.True(round.WalkTo(() => zombie.Transform.Position + new Vec3(-1.5f, 0f, 2f), 0.4f), $"never passed the zombie, stopped at {round.At}");
        Assert.True(round.WalkTo(() => zombie.Transform.Position + new Vec3(-1.3f, 0f, 0f), 0.3f), $"never got behind the zombie, stopped at {round.At}");
        var sword = round.Inventory.Slots[0].iteminfo;
        round.Keys.HoldMouse(1);
        Assert.True(round.Follow(() => zombie.Transform.Position + new Vec3(-1.3f, 0f, 0f), 0.3f, () => zombie.IsDead), $"zombie left with {zombie.Health} at {zombie.Transform.Position}, steve {round.At} health {Player_Steve.Instance!.Health}, scale {engine.Time.TimeScale}");
        round.Keys.ReleaseMouse(1);
        Assert.True(sword.ItemDurable < sword.ItemMaxDurable, "the sword should wear by its hits");
        Assert.True(Player_Steve.Instance!.Health > 0);

        // Its flesh drops after the death animation and flies to the character.
        Assert.True(round.World.Host.StepUntil(() => round.Inventory.Slots[1].iteminfo.ItemID != 0 && engine.FindComponents<Stuff>().Count == 0, 64 * 8),
            "the drop never reached the inventory");
        Assert.Equal((int)Stuff.Type.Zombie_meat, round.Inventory.Slots[1].iteminfo.ItemID);
        var meat = round.Inventory.Slots[1].iteminfo.ItemAmount;
        Assert.InRange(meat, 1, 2);
        Assert.Equal(0, round.Inventory.Slots[2].iteminfo.ItemID);

        // Open the bag, take the flesh onto the pointer and drop it into the exchanger's intake.
        round.Keys.Tap(Key.E);
        round.World.Step();
        Assert.True(round.Inventory.BagButton.OpenBag);
        Assert.True(round.Inventory.Intro.IsExchange);
        round.ClickOn(round.Inventory.Slots[1].GameObject);
        Assert.Equal((int)Stuff.Type.Zombie_meat, round.Inventory.Pointer.iteminfo.ItemID);
        round.ClickOn(round.Inventory.Intake.GameObject);

        Assert.Equal(meat * ItemTable.Of(Stuff.Type.Zombie_meat).Value, round.Inventory.Intro.Value);
        Assert.Equal(0, round.Inventory.Pointer.iteminfo.ItemID);
        Assert.Equal(0, round.Inventory.Slots[1].iteminfo.ItemID);
        Assert.Equal((int)Stuff.Type.final_sword, round.Inventory.Slots[0].iteminfo.ItemID);
    }
}
