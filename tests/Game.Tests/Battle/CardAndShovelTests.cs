/*
 * Checks when cards and the shovel accept a click, on small scenes built by hand without level
 * data. Time advances only through the host's steps, in frames of a quarter or an eighth of a
 * second that floats hold exactly, so timers can be compared for equality. Clicks on cards and the
 * arming of the shovel call the handlers directly, while the shovel's misses come through the
 * simulated pointer. What is picked is read from the shared PlantCenter instance.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

public sealed class CardAndShovelTests
{
    /// <summary>
    /// Builds a scene with one card, a sun counter and the plant centre the card reports to. The
    /// host is handed over still running, so the caller has to dispose of it, as the tests do with
    /// their using blocks.
    /// </summary>
    private static (HeadlessHost Host, Card Card) CardScene(float cd, int cost, int sun, AudioClip? noSound = null)
    {
        Card card = null!;
        var host = TestBattle.Start(3, e =>
        {
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            var manager = new GameObject("SunManager");
            manager.AddComponent<SunManager>(s => s.SunCount = sun);
            e.Add(manager);
            var center = new GameObject("PlantCenter");
            center.AddComponent<PlantCenter>();
            e.Add(center);
            var canvas = TestUi.Canvas(e);
            card = TestUi.CardObject(canvas).AddComponent<Card>(c =>
            {
                c.Cd = cd;
                c.SunConsume = cost;
                c.PlantPrefab = new GameObject("Plant");
                c.NoSound = noSound;
            });
        });
        return (host, card);
    }

    [Fact]
    public void ACardWithCooldownTenIsReadyInTheFirstFrameAfterNineSecondsWithASliverLeft()
    {
        var (host, card) = CardScene(cd: 10f, cost: 50, sun: 500);
        using (host)
        {
            // 36 frames of 0.25 s make exactly 9 s, which is not yet enough; the next frame, at
            // 9.25 s, is the first past it.
            host.Step(36);
            Assert.Equal(9f, card.CdTimer);
            Assert.False(card.CanSelect);
            host.Step();
            Assert.True(card.CanSelect);
            var sliver = card.CooldownOverlay!.FillAmount;
            // With 0.75 s of the 10 s left, the expected remainder is 0.075.
            Assert.InRange(sliver, 0.01f, 0.1f);
            // Ready, the timer stops: the sliver stays until the card is used.
            host.Step(40);
            Assert.Equal(9.25f, card.CdTimer);
            Assert.Equal(sliver, card.CooldownOverlay.FillAmount);
        }
    }

    [Fact]
    public void AnUnaffordableCardIsDarkAndRefusesUntilTheSunIsThere()
    {
        var no = TestBattle.Clip("no");
        var (host, card) = CardScene(cd: 1f, cost: 100, sun: 50, noSound: no);
        using (host)
        {
            // Three seconds are well past the cooldown of 1 s, so only the missing sun still holds
            // the card back.
            host.StepSeconds(3f);
            Assert.False(card.CanSelect);
            Assert.Equal(1f, card.ShadeOverlay!.FillAmount);
            Assert.Equal(0.4f, card.ShadeOverlay.Color.A);
            card.OnbuttonDown();
            Assert.Equal(1, TestGame.Effects.PlayCount(no));
            Assert.Null(PlantCenter.Instance!.cardslot);

            // Exactly the cost, which shows that having just enough is sufficient.
            SunManager.Instance!.SunCount = 100;
            host.Step();
            Assert.True(card.CanSelect);
            Assert.Equal(0f, card.ShadeOverlay.FillAmount);
            card.OnbuttonDown();
            Assert.Same(card, PlantCenter.Instance.cardslot);
            host.Step();
            // A picked card is shaded more heavily, 0.7, than one that cannot be paid for, 0.4,
            // and the shade is read a frame after the pick.
            Assert.Equal(0.7f, card.ShadeOverlay.Color.A);

            // A second click on the picked card drops the choice.
            card.OnbuttonDown();
            Assert.Null(PlantCenter.Instance.cardslot);
            Assert.False(PlantCenter.Instance.IsSelect);
        }
    }

    [Fact]
    public void TheShovelIgnoresAMissWithinFourTenthsOfASecondOfArming()
    {
        Shovel shovel = null!;
        var arm = TestBattle.Clip("arm");
        using var host = TestBattle.Start(3, e =>
        {
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            var obj = new GameObject("Shovel");
            shovel = obj.AddComponent<Shovel>(s => s.shovelsound = [arm, TestBattle.Clip("dig")]);
            e.Add(obj);
        }, frameTime: 0.125f);
        host.Step();
        shovel.ButtonDown();
        Assert.True(shovel.IsSelected);
        host.Input.Click();
        host.Step(); // 0.125 s after arming
        Assert.True(shovel.IsSelected);
        host.Step();
        host.Input.Click();
        host.Step(); // 0.375 s
        Assert.True(shovel.IsSelected);
        host.Step();
        host.Input.Click();
        host.Step(); // 0.625 s: past the guard, the miss disarms
        Assert.False(shovel.IsSelected);
        // One play belongs to the arming and one to the miss that disarms; the two ignored misses
        // stay silent.
        Assert.Equal(2, TestGame.Effects.PlayCount(arm));
    }

    [Fact]
    public void TheShovelCannotBeArmedBeforeTheBattle()
    {
        Shovel shovel = null!;
        using var host = TestBattle.Start(3, e =>
        {
            // The battle is left unstarted, which is what makes the shovel refuse the same call
            // that arms it in the test above.
            TestBattle.AddLevel(e, 2, 3, startNow: false);
            var obj = new GameObject("Shovel");
            shovel = obj.AddComponent<Shovel>();
            e.Add(obj);
        });
        host.Step();
        shovel.ButtonDown();
        Assert.False(shovel.IsSelected);
    }
}
