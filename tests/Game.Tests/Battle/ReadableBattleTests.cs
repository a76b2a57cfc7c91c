/*
 * Plays level 1 without a window and reads the battle's visual cues back from component state: bar
 * fill and colour, material flash, shadow alpha, ghost materials and arrow position. The tests
 * open a host through one of the Battle helpers, then spawn templates at world points or drive the
 * mouse, step the host, and look at the result. Effects appear in a later step, so a check has to
 * follow a step after the change that causes it. OnScreen turns world points into pointer
 * positions and on-screen distances through the main camera.
 */
using Blockyard.Content;
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

/// <summary>
/// What makes the battle readable from its camera: health bars over the hurt, the glow of a hit, the
/// sword's trail, the shadow of a falling sun, the ghost of the picked plant on the cell under the
/// pointer, and the arrow over a new player's first sun.
/// </summary>
public sealed class ReadableBattleTests
{
    /// <summary>
    /// Progress 5 is the experienced player's case. The first-sun tests pass levelNow 1 instead,
    /// because the pointer they check belongs to a new player.
    /// </summary>
    private static HeadlessHost Battle() => Battle(levelNow: 5, withCard: false);

    /// <summary>Level 1 up to its start: the neighbour's lines clicked through (for a new player), its one card chosen if asked.</summary>
    private static HeadlessHost Battle(int levelNow, bool withCard)
    {
        var host = BattleLookTests.Open("data/levels/level01.json", levelNow);
        host.Step();
        var talk = host.Engine.FindComponents<TalkManager>().SingleOrDefault();
        // With no TalkManager in the scene the pattern fails on null and the loop is skipped. The
        // cap of eight rounds ends the loop even if the talk never reports that it is over; a
        // click follows 2.1 seconds of waiting in each round.
        for (var i = 0; i < 8 && talk is { TalkOver: false }; i++)
        {
            host.StepSeconds(2.1f);
            host.Input.Click();
            host.Step();
        }
        if (withCard)
        {
            // The click on the card has to wait until the camera has turned selection on, and it
            // must come before StartBattle, which closes the choice.
            Assert.True(host.StepUntil(() => CameraMove.instance is { SelectOn: true }, 400));
            host.StepSeconds(0.5f);
            BattlePointer.ClickUi(host, host.Engine.FindComponents<CardReady>().First().GameObject);
        }
        BattleLookTests.StartBattle(host);
        return host;
    }

    /// <summary>
    /// The component may sit on a child of the spawned object, so the search covers children too. A
    /// template without a T gives null here, which surfaces at the caller's first use.
    /// </summary>
    private static T SpawnAt<T>(HeadlessHost host, string template, Vec3 at) where T : Component =>
        host.Engine.Spawn(host.Engine.Resources.Require<GameObject>(template), at, Quaternion.Identity).GetComponentInChildren<T>()!;

    /// <summary>
    /// Drops the depth, leaving a point that serves both as a pointer position and for measuring
    /// distances on screen.
    /// </summary>
    private static Vec2 OnScreen(HeadlessHost host, Vec3 world)
    {
        var seen = host.Engine.MainCamera!.WorldToScreenPoint(world);
        return new Vec2(seen.X, seen.Y);
    }

    [Fact]
    public void AHurtMonsterAndAHurtPlantShowABarOverThemThatShrinksFromTheRight()
    {
        using var host = Battle();
        var zombie = SpawnAt<Enemy>(host, "Monsters/Zombie", new Vec3(10f, 5f, 12f));
        var plant = SpawnAt<Plants>(host, "Plants/Sunflower", new Vec3(18f, 5f, 10f));
        host.Step(2);
        var zombieBar = zombie.GetComponentInChildren<HealthBar>()!;
        var plantBar = plant.GetComponentInChildren<HealthBar>()!;
        // Unhurt fighters carry their bars already but hidden, so the bars are fetched before the
        // damage and watched through it.
        Assert.False(zombieBar.Showing);
        Assert.False(zombieBar.Fill!.Enabled || zombieBar.Back!.Enabled);
        Assert.False(plantBar.Showing);

        // A quarter off leaves a fraction of 0.75 and the full colour; half off gives the half
        // colour. The fraction is compared to two decimals, which leaves room for health that does
        // not divide evenly by four.
        zombie.Hurt(zombie.Health / 4);
        plant.Hurt(plant.Health / 2);
        host.Step();
        Assert.True(zombieBar.Showing && zombieBar.Fill!.Enabled && zombieBar.Back!.Enabled);
        Assert.Equal(0.75f, zombieBar.Fraction, 2);
        Assert.Equal(HealthBar.Full, zombieBar.Fill.Color);
        Assert.True(plantBar.Showing);
        Assert.Equal(HealthBar.Half, plantBar.Fill!.Color);

        // Over the head on screen, and the fill's left end where the back's is.
        var head = OnScreen(host, zombie.Transform.Position + new Vec3(0f, 2f, 0f));
        // Screen Y grows upwards here, so a larger Y means the bar is above the head; 20 is the
        // sideways tolerance.
        var back = OnScreen(host, zombieBar.Back.Transform.Position);
        Assert.True(back.Y > head.Y && MathF.Abs(back.X - head.X) < 20f, $"bar at {back}, head at {head}");
        var right = host.Engine.MainCamera!.Transform.Right;
        // Positions are the centres of the quads, so a left end lies half a width back along the
        // camera's right axis. At 0.75 the fill reaches 0.375 widths and the back 0.5, so the
        // fill's centre must sit 0.125 widths left of the back's for the ends to meet.
        var fillLeft = zombieBar.Fill.Transform.Position - right * (zombieBar.Fraction * HealthBar.Width * 0.5f);
        var backLeft = zombieBar.Back.Transform.Position - right * (HealthBar.Width * 0.5f);
        Assert.True(Vec2.Distance(OnScreen(host, fillLeft), OnScreen(host, backLeft)) < 1f);

        // Leaves exactly 10 health for the low colour. The next hit of 100 is more than what
        // remains, and a dead monster must lose its bar.
        zombie.Hurt(zombie.Health - 10);
        host.Step();
        Assert.Equal(HealthBar.Low, zombieBar.Fill.Color);
        zombie.Hurt(100);
        host.Step();
        Assert.False(zombieBar.Showing);
    }

    [Fact]
    public void AnInvinciblePlantShowsNoBar()
    {
        using var host = Battle();
        var plant = SpawnAt<Plants>(host, "Plants/PeaShooter", new Vec3(18f, 5f, 10f));
        // Must be set before the hit: it is the invincibility during the 50 damage that keeps the
        // bar hidden.
        plant.Invincible = true;
        plant.Hurt(50);
        host.Step(2);
        Assert.False(plant.GetComponentInChildren<HealthBar>()!.Showing);
    }

    [Fact]
    public void AHitMonsterGlowsRedForAMoment()
    {
        using var host = Battle();
        var zombie = SpawnAt<Enemy>(host, "Monsters/Zombie", new Vec3(10f, 5f, 12f));
        host.Step();
        // The body is tinted only when its tint changes: every new hit must still light it up again.
        for (var hit = 0; hit < 3; hit++)
        {
            zombie.Hurt(10);
            host.Step();
            // The glow lives in the material's flash, apart from its base colour. After 0.8
            // seconds the flash must be back to black with the base colour white, so that the next
            // round starts from an untinted body.
            Assert.All(zombie.Skinmeshrenderer, r => Assert.Equal(Enemy.HurtGlow, r!.Material!.Flash));
            host.StepSeconds(0.8f);
            Assert.All(zombie.Skinmeshrenderer, r => Assert.Equal(Color.Black, r!.Material!.Flash));
            Assert.All(zombie.Skinmeshrenderer, r => Assert.Equal(Color.White, r!.Material!.Color));
        }
    }

    [Fact]
    public void TheSwordsSwingDrawsATrailThatTurnsAcrossTheBlowAndIsGoneAfter()
    {
        using var host = Battle();
        var trail = host.Engine.FindWithTag("Player")!.Transform.Find("SwordSweep/" + PlayerCharacter.SwingTrail)!.GameObject;
        Assert.False(trail.ActiveInHierarchy);
        var look = trail.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.True(look.Transparent && look.EmissionEnabled);

        host.Input.HoldMouse(1);
        Assert.True(host.StepUntil(() => trail.ActiveInHierarchy, 40));
        var first = trail.Transform.Rotation;
        host.Step();
        Assert.True(trail.ActiveInHierarchy);
        // The absolute dot product of two rotations is the cosine of half the angle between them,
        // and its sign carries no meaning. Below 0.995 the half angle is over about 5.7 degrees,
        // so the trail must turn more than about 11 degrees in one step.
        Assert.True(MathF.Abs(Quaternion.Dot(first, trail.Transform.Rotation)) < 0.995f, "the trail stands still");
        host.Input.ReleaseMouse(1);
        host.StepSeconds(0.6f);
        Assert.False(trail.ActiveInHierarchy);
    }

    [Fact]
    public void AFallingSunShadesTheCellItWillLandOnDarkerAsItComesDown()
    {
        using var host = Battle();
        // The sun starts 15 units above the cell, yet its shadow must already lie at height 5.03,
        // straight below it.
        var sun = host.Engine.Spawn(BattleScene.SunToken(host.Engine, small: false), new Vec3(18f, 20f, 12f), Quaternion.Identity).GetComponent<Sun>()!;
        host.Step(2);
        var shadow = sun.Shadow!;
        Assert.True(shadow.Enabled);
        Assert.True(Vec3.Distance(new Vec3(18f, 5.03f, 12f), shadow.Transform.Position) < 1e-3f, $"shadow at {shadow.Transform.Position}");
        // The alpha taken near the top is the baseline; by the time the sun is down at 6 it must
        // have grown by more than 0.2.
        var high = shadow.Color.A;
        Assert.True(host.StepUntil(() => sun.Transform.Position.Y <= 6f, 200));
        host.Step();
        Assert.True(shadow.Color.A > high + 0.2f, $"landed {shadow.Color.A}, falling {high}");
        Assert.Equal(18f, shadow.Transform.Position.X, 3);

        // Collecting must switch the shadow off within two steps, together with the sun's
        // collectable state.
        host.Input.ClickAt(OnScreen(host, sun.Transform.Position));
        host.Step(2);
        Assert.False(sun.Collectable);
        Assert.False(shadow.Enabled);
    }

    [Fact]
    public void ThePickedPlantsGhostStandsSeeThroughOnTheFreeCellUnderThePointer()
    {
        using var host = Battle(levelNow: 5, withCard: true);
        var card = host.Engine.FindComponents<Card>().Single();
        // The card has to become selectable before it is clicked, or there would be no picked
        // plant to show a ghost for.
        Assert.True(host.StepUntil(() => card.CanSelect, 400));
        BattlePointer.ClickUi(host, card.GameObject);
        var free = new Vec3(14f, 4.5f, 12f);
        // The pointer only hovers here; the click that plants comes later. It aims half a unit
        // above the cell's point, where the plant is to stand.
        host.Input.Pointer = OnScreen(host, free + new Vec3(0f, 0.5f, 0f));
        host.Step(2);

        var ghost = host.Engine.FindComponents<PlantGhost>().Single().Ghost!;
        Assert.True(ghost.ActiveInHierarchy);
        Assert.Equal(free + new Vec3(0f, 0.5f, 0f), ghost.Transform.Position);
        var template = PlantCenter.Instance!.Plant!;
        var looks = ghost.GetComponentsInChildren<MeshRenderer>();
        // The ghost must copy the whole look of the template, but no collider and no Plants
        // component, even on inactive children. The later search for Plants at this spot can
        // therefore only find the real plant.
        Assert.Equal(template.GetComponentsInChildren<MeshRenderer>().Count, looks.Count);
        Assert.All(looks, r => Assert.True(r.SharedMaterial!.Transparent && r.SharedMaterial.Color.A < 1f, r.Name));
        Assert.Empty(ghost.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.Empty(ghost.GetComponentsInChildren<Plants>(includeInactive: true));

        // Planted there, the cell is taken: no ghost over it.
        host.Input.Click();
        host.Step(2);
        Assert.Contains(host.Engine.FindComponents<Plants>(), p => Vec3.Distance(p.Transform.Position, ghost.Transform.Position) < 0.01f);
        // Hiding deactivates the ghost and keeps the object, so its last position could still be
        // compared with the new plant's.
        Assert.False(ghost.ActiveInHierarchy);
    }

    [Fact]
    public void ANewPlayersFirstSunIsPointedAtUntilItIsCollectedAndOnlyOnce()
    {
        using var host = Battle(levelNow: 1, withCard: false);
        var pointer = FirstSunPointer.Instance!;
        var arrow = pointer.Arrow!;
        // The sky's first sun falls as the battle begins.
        Assert.True(host.StepUntil(() => pointer.Pointed != null, 20 * 30));
        host.Step();
        var sun = pointer.Pointed!;
        Assert.Same(host.Engine.FindComponents<Sun>().Single(), sun);
        Assert.True(arrow.ActiveInHierarchy);
        Assert.True(pointer.Hint!.GameObject.ActiveInHierarchy);
        Assert.Equal("阳光！点击它，或让角色走过去收集", pointer.Hint.Value);
        var over = arrow.Transform.Position - sun.Transform.Position;
        // The arrow must hang straight over the sun: at least Above higher, with practically no
        // sideways offset.
        Assert.True(over.Y >= FirstSunPointer.Above && MathF.Abs(over.X) + MathF.Abs(over.Z) < 1e-3f, $"arrow {over} off the sun");

        host.Input.ClickAt(OnScreen(host, sun.Transform.Position));
        host.Step(2);
        Assert.False(arrow.ActiveInHierarchy);
        Assert.False(pointer.Hint.GameObject.ActiveInHierarchy);
        // Collecting is what stores the mark. The second sun, spawned below, must then find no
        // pointer.
        Assert.Equal(1, host.Engine.Store.GetInt(FirstSunPointer.ShownKey));

        host.Engine.Spawn(BattleScene.SunToken(host.Engine, small: false), new Vec3(18f, 20f, 12f), Quaternion.Identity);
        host.Step(2);
        Assert.Null(pointer.Pointed);
        Assert.False(arrow.ActiveInHierarchy);
    }

    [Fact]
    public void AFirstSunLeftToFadeHandsThePointerToALaterOne()
    {
        using var host = Battle(levelNow: 1, withCard: false);
        var pointer = FirstSunPointer.Instance!;
        Assert.True(host.StepUntil(() => pointer.Pointed != null, 20 * 30));
        var first = pointer.Pointed!;
        Assert.True(host.StepUntil(() => first.IsDestroyed, 20 * 35));
        host.Step();
        Assert.False(pointer.Arrow!.ActiveInHierarchy);
        // Pointed may still hold the destroyed first sun, so the wait asks for one that is both
        // alive and different.
        Assert.True(host.StepUntil(() => pointer.Pointed is { IsDestroyed: false } next && next != first, 20 * 20));
        host.Step();
        Assert.True(pointer.Arrow.ActiveInHierarchy);
        // Nothing was collected, so the stored mark stays 0 and the hint is not used up by a sun
        // that faded.
        Assert.Equal(0, host.Engine.Store.GetInt(FirstSunPointer.ShownKey));
    }
}
