/*
 * Checks how the HUD turns health and armour points into rows of ten icons, two points to an icon.
 * A test sets the value on the character or its items, steps the world so the HUD refreshes, then
 * compares each icon's sprite with the reference sprites. HeartManager.instance holds the sprites
 * the heart fillings use at that moment, which change when the character withers, so it is read
 * after stepping.
 */
namespace Blockyard.Game.Tests.Player;

public sealed class HeartBarTests
{
    private enum Look
    {
        Full,
        Half,
        Empty,
    }

    /// <summary>
    /// Sorts the fillings by their heart number and names each by its sprite. A sprite that is
    /// neither the manager's full nor its half one counts as Empty.
    /// </summary>
    private static Look[] Hearts(PlayerWorld world)
    {
        var manager = HeartManager.instance!;
        return [.. world.Hud.GetComponentsInChildren<HeartInside>().OrderBy(h => h.heart).Select(h =>
            h.thisimage!.Sprite == manager.Full ? Look.Full : h.thisimage.Sprite == manager.Half ? Look.Half : Look.Empty)];
    }

    /// <summary>
    /// 13 health gives 6 full hearts for 12 points and a half for the last one. 27 still fills just
    /// ten, and -3 shows the same as 0.
    /// </summary>
    [Theory]
    [InlineData(13, 6, 1)]
    [InlineData(20, 10, 0)]
    [InlineData(27, 10, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(-3, 0, 0)]
    public void HeartsFillByHealthTwoPointsEach(int health, int full, int half)
    {
        using var world = new PlayerWorld();
        world.Steve.Health = health;
        world.Step();

        var hearts = Hearts(world);
        Assert.Equal(10, hearts.Length);
        Assert.Equal(full, hearts.Count(h => h == Look.Full));
        Assert.Equal(half, hearts.Count(h => h == Look.Half));
        // The counts alone would accept gaps, so this also requires the full hearts to come first
        // in the row.
        Assert.All(hearts.Take(full), h => Assert.Equal(Look.Full, h));
    }

    [Fact]
    public void WitheredHeartsUseTheWitherSpritesAndLowHealthShakesEveryHeart()
    {
        using var world = new PlayerWorld();
        world.Steve.Health = 5;
        world.Steve.GotWitherDam();
        world.Step();

        var manager = HeartManager.instance!;
        Assert.Same(world.Engine.Resources.Load<Sprite>(HeartManager.WitherFullSprite), manager.Full);
        Assert.Same(world.Engine.Resources.Load<Sprite>(HeartManager.WitherHalfSprite), manager.Half);
        // With 5 health, indexes 0 and 1 are full, 2 is half and 3 has nothing.
        var fillings = world.Hud.GetComponentsInChildren<HeartInside>().OrderBy(h => h.heart).ToArray();
        Assert.Same(manager.Full, fillings[1].thisimage!.Sprite);
        Assert.Same(manager.Half, fillings[2].thisimage!.Sprite);
        Assert.Same(manager.Nullsprite, fillings[3].thisimage!.Sprite);

        var outlines = world.Hud.GetComponentsInChildren<Heart>();
        // At low health the upper outlines get shake value 1 and the lower ones 0. At 15 health
        // both get 2.
        Assert.All(outlines, h => Assert.Equal(h.upor == Heart.UporDown.Up ? 1 : 0, h.thisanimator!.GetInteger("IsShake")));
        // Guards the check above, which would prove nothing about the lower hearts if there were
        // none.
        Assert.Contains(outlines, h => h.upor == Heart.UporDown.Down);

        world.Steve.Health = 15;
        world.Step();
        Assert.All(outlines, h => Assert.Equal(2, h.thisanimator!.GetInteger("IsShake")));
        world.Steve.AddHealth(1);
        world.Step();
        Assert.True(manager.IsHeal);
        Assert.All(outlines, h => Assert.Same(h.Hit, h.thisimage!.Sprite));
        world.StepSeconds(0.6f);
        Assert.All(outlines, h => Assert.Same(h.Normal, h.thisimage!.Sprite));
    }

    /// <summary>
    /// 11 points give 5 full icons, 1 half and 4 empty, ten in total.
    /// </summary>
    [Theory]
    [InlineData(11, 5, 1, 4)]
    [InlineData(2, 1, 0, 9)]
    [InlineData(20, 10, 0, 0)]
    public void ArmourIconsShowTwoPointsEach(int armour, int full, int half, int empty)
    {
        using var world = new PlayerWorld();
        world.Items.ArmValue = [armour, 0, 0, 0];
        world.Step(2);

        var icons = world.Hud.GetComponentsInChildren<ArmValue>().OrderBy(a => a.heart).ToArray();
        Assert.Equal(full, icons.Count(a => a.thisimage!.Sprite == a.Full));
        Assert.Equal(half, icons.Count(a => a.thisimage!.Sprite == a.Half));
        Assert.Equal(empty, icons.Count(a => a.thisimage!.Sprite == a.Empty));
        Assert.Same(icons[0].Full, icons[0].thisimage!.Sprite);
    }

    [Fact]
    public void WithNoArmourTheWholeRowShowsNothing()
    {
        using var world = new PlayerWorld();
        world.Step(2);

        var icons = world.Hud.GetComponentsInChildren<ArmValue>();
        Assert.Equal(10, icons.Count);
        // With no armour the icons use the Null sprite, not the Empty one that fills the rest of a
        // partly filled row.
        Assert.All(icons, a => Assert.Same(a.Null, a.thisimage!.Sprite));
    }
}
