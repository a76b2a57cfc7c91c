/*
 * Builds small battle scenes in code and checks three things in them: the camera shake flag, the
 * choosing of cards into the seed bank, and the conveyor belt's deliveries and spacing.
 * SelectionScene and StartBelt assemble the objects inside the start callback and hand the live
 * components back, so the tests can click, step and read positions. Frames last a quarter of a
 * second, and many expected values are counted in whole frames. Managers are reached through their
 * static instances once the host has started.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

public sealed class SelectionAndCameraTests
{
    /// <summary>Asks for a shake in its frame update while <see cref="Ask"/> is set.</summary>
    private sealed class ShakeAsker : Component
    {
        public bool Ask;

        protected override void OnUpdate()
        {
            // The null check lets an asker run in a frame where no camera controller exists yet.
            if (Ask && CameraMove.instance != null)
                CameraMove.instance.IsCameraShake = true;
        }
    }

    [Fact]
    public void SeveralShakeRequestsInOneFrameGiveOneFrameOfShake()
    {
        Animator shake = null!;
        var askers = new List<ShakeAsker>();
        using var host = TestBattle.Start(3, e =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            // One state without a clip is enough, since the test reads the IsShake parameter and
            // not an animation.
            var controller = new AnimatorController("Shake").Bool("IsShake").State("Still", null);
            shake = camera.AddComponent<Animator>(a => a.Controller = controller);
            e.Add(camera);
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            for (var i = 0; i < 3; i++)
            {
                var obj = new GameObject("Asker" + i);
                askers.Add(obj.AddComponent<ShakeAsker>());
                e.Add(obj);
            }
        });
        host.Step(2);
        var shaking = new List<bool>();
        // All three ask during a single step and stop before the next. The request reaches the
        // animator one step later and must last for one frame, not three: the askers set one
        // shared flag and do not queue.
        askers.ForEach(a => a.Ask = true);
        host.Step();
        askers.ForEach(a => a.Ask = false);
        for (var i = 0; i < 4; i++)
        {
            host.Step();
            shaking.Add(shake.GetBool("IsShake"));
        }
        Assert.Equal([true, false, false, false], shaking);
    }

    /// <summary>
    /// The record keeps cooldown and cost as strings; the card turns "7.5" and "100" into the
    /// numbers 7.5 and 100. The level decides from when the plant is offered.
    /// </summary>
    private static GameObject PlantTemplate(string name, int appearLevel, string cd = "7.5", string cost = "100", bool awake = false)
    {
        var plant = new GameObject(name) { Tag = "Plants" };
        plant.AddComponent<Plants>(p => p.Atalasdata = new PlantsData { name = name, CD = cd, Consume = cost, AppearLevel = appearLevel, AwakeWithNoCd = awake });
        return plant;
    }

    /// <summary>
    /// Builds the selection screen and leaves the battle unstarted. The host comes back inside a
    /// tuple, so the caller has to dispose it with its own using.
    /// </summary>
    private static (HeadlessHost Host, List<CardReady> Entries, Transform Bank) SelectionScene(int levelNow, int entries, bool awakeFirst = false)
    {
        var list = new List<CardReady>();
        Transform bank = null!;
        var host = TestBattle.Start(3, e =>
        {
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f, startNow: false);
            var canvas = TestUi.Canvas(e);
            var panel = TestUi.Box(canvas, "Panel");
            var seedBank = TestUi.Box(panel, "SeedBank");
            bank = seedBank.Transform;
            panel.AddComponent<CardManager>(m => m.CardGroup = bank);
            var cardTemplate = TestUi.CardObject(new GameObject("Templates"), "CardTemplate");
            cardTemplate.AddComponent<Card>();
            var listRoot = TestUi.Box(panel, "List");
            for (var i = 0; i < entries; i++)
            {
                var entry = TestUi.Box(listRoot, "Entry" + i, new Vec2(i * 10 + 300, 0));
                // The first nine entries are open from level 0 and later ones from level 5, so at
                // level 4 entry 8 is offered and entry 9 is not.
                var plant = PlantTemplate("Plant" + i, appearLevel: i < 9 ? 0 : 5, awake: awakeFirst && i == 0);
                list.Add(entry.AddComponent<CardReady>(c =>
                {
                    c.PlantPrefab = plant;
                    c.Card = cardTemplate;
                    c.CardParent = bank;
                    c.CardPick = [TestBattle.Clip("add"), TestBattle.Clip("remove")];
                }));
            }
            var start = TestUi.Box(panel, "StartButton");
            start.AddComponent<StartButton>();
        }, levelNow: levelNow);
        return (host, list, bank);
    }

    [Fact]
    public void AnEighthCardIsRefusedAndAChosenEntryTakesItsCardBack()
    {
        var (host, entries, bank) = SelectionScene(levelNow: 1, entries: 9);
        using (host)
        {
            host.Step();
            CameraMove.instance!.StartSelectCard();
            // The bank holds seven cards, so of these eight clicks the last, on entry 7, must
            // change nothing.
            for (var i = 0; i < 8; i++)
            {
                entries[i].PointerDown();
                host.Step();
            }
            Assert.Equal(7, bank.ChildCount);
            Assert.False(entries[7].IsSelected);
            Assert.Equal(7, CardManager.instance!.NowCardAmount);

            // A second click on a chosen entry takes its card back, from seven to six. That frees
            // the place entry 7 was refused, and brings the bank to seven again.
            entries[2].PointerDown();
            host.Step(2);
            Assert.False(entries[2].IsSelected);
            Assert.Equal(6, bank.ChildCount);
            entries[7].PointerDown();
            host.Step();
            Assert.True(entries[7].IsSelected);

            // During selection a click on a seed-bank card puts it back as well.
            var card = entries[7].TargetCard!.GetComponent<Card>()!;
            card.OnbuttonDown();
            host.Step();
            Assert.False(entries[7].IsSelected);
            Assert.Equal(6, bank.ChildCount);
        }
    }

    [Fact]
    public void LockedPlantsAreNotOffered()
    {
        var (host, entries, _) = SelectionScene(levelNow: 4, entries: 10);
        using (host)
        {
            host.Step();
            Assert.True(entries[8].GameObject.ActiveSelf);
            Assert.False(entries[9].GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void CardsMadeFromEntriesCarryTheRecordAndStartChargedOnlyWhenAwake()
    {
        var (host, entries, _) = SelectionScene(levelNow: 1, entries: 2, awakeFirst: true);
        using (host)
        {
            host.Step();
            CameraMove.instance!.StartSelectCard();
            entries[0].PointerDown();
            entries[1].PointerDown();
            host.Step();
            var awake = entries[0].TargetCard!.GetComponent<Card>()!;
            var asleep = entries[1].TargetCard!.GetComponent<Card>()!;
            // A timer equal to the cooldown means a charged card, so the awake plant starts at 7.5
            // of 7.5 and the other at 0.
            Assert.Equal((7.5f, 7.5f, 100), (awake.Cd, awake.CdTimer, awake.SunConsume));
            Assert.Equal(0f, asleep.CdTimer);
            Assert.Same(entries[1], asleep.cardReady);

            // Selection must be closed before the battle starts. The 1000 sun then covers the cost
            // of 100 for both cards, which leaves the charge as the one difference: half a second
            // is far short of 7.5.
            StartButton.instance!.ButtonDown();
            Assert.True(StartButton.instance.SelectOver);
            CameraMove.instance.GameStart();
            var sun = new GameObject("SunManager");
            sun.AddComponent<SunManager>(s => s.SunCount = 1000);
            host.Engine.Add(sun);
            host.Step(2);
            Assert.True(awake.CanSelect);
            Assert.False(asleep.CanSelect);
        }
    }

    [Fact]
    public void TheConveyorBringsTheFirstCardAfterFourSecondsAndHoldsAtMostTen()
    {
        using var host = StartBelt(static _ => { }, out var belt);
        // At exactly 4 seconds the belt is still empty; the card needs the clock to pass that
        // mark, which happens in the 17th frame.
        host.Step(16); // 4 s of battle
        Assert.Empty(belt.cardlists);
        host.Step();
        var first = Assert.Single(belt.cardlists);
        // Placed at the belt's entry, it has already slid for the frame it came in.
        Assert.Equal(431.7f - 50f * TestBattle.Frame, first.AnchoredPosition.X, 3);
        // The belt moves 50 units per second, so one frame of 0.25 s takes the card 12.5 units,
        // from 431.7 to 419.2.
        Assert.Equal(-24.8f, first.AnchoredPosition.Y, 3);
        var card = first.GetComponent<Card>()!;
        Assert.True(card.CanSelect);
        Assert.Equal(0, card.SunConsume);

        // About 396 units remain to the first stop at 23, roughly 8 seconds of sliding, so 12
        // seconds bring the card to rest.
        host.StepSeconds(12f);
        Assert.Equal(23f, first.AnchoredPosition.X);

        // Ten deliveries of 17 frames take 42.5 seconds, well inside the 76 played by now, so it
        // is the limit that keeps the count at ten. Card k rests at 23 + 40k, the last at 383.
        host.StepSeconds(60f);
        Assert.Equal(10, belt.cardlists.Count);
        for (var k = 0; k < 10; k++)
            Assert.Equal(23f + 40f * k, belt.cardlists[k].AnchoredPosition.X);

        // A used card leaves the belt; the others close the gap and the eleventh may come.
        belt.Remove(card);
        host.Engine.Destroy(card.GameObject);
        // In 1.5 seconds the cards can slide 75 units, more than the 40 of the gap. Four more
        // seconds make 5.5 since the removal, longer than the 4.25 between deliveries.
        host.StepSeconds(1.5f);
        Assert.Equal(23f, belt.cardlists[0].AnchoredPosition.X);
        host.StepSeconds(4f);
        Assert.Equal(10, belt.cardlists.Count);
    }

    [Fact]
    public void ANewCardWaitsAtTheEntryUntilTheBeltHasClosedItsGap()
    {
        // The battle's own layout: the entry is the last card's resting place.
        using var host = StartBelt(static t =>
        {
            // Card k rests at 40 + 88k, so the tenth rests at 832, the entry's own X. A card
            // delivered before that one has moved 88 units would overlap it.
            t.FirstStop = 40f;
            t.Place = 88f;
            t.Entry = new Vec2(40f + 9f * 88f, 0f);
        }, out var belt);
        Assert.True(host.StepUntil(() => belt.cardlists.Count == TransPortCard.MaxCards, 60 * 4 * 11), "the belt never filled");

        // A card is used a frame before a delivery falls due (one every 17 frames of 0.25 s): the
        // last card has yet to leave the entry.
        host.Step(2 * 17 + 16);
        var used = belt.cardlists[0];
        belt.Remove(used.GetComponent<Card>()!);
        host.Engine.Destroy(used.GameObject);
        // At 50 units per second the gap of 88 closes in 8 frames, so these 12 cover the whole
        // slide and the arrival. Neighbours are compared after every frame, as an overlap could be
        // gone again by the end.
        for (var frame = 0; frame < 12; frame++)
        {
            host.Step();
            for (var k = 1; k < belt.cardlists.Count; k++)
                Assert.True(belt.cardlists[k].AnchoredPosition.X - belt.cardlists[k - 1].AnchoredPosition.X >= 88f,
                    $"frame {frame}: card {k} overlaps the card before it");
        }
        // The replacement has come within 12 frames, fewer than a full period of 17: the delivery
        // that was due waits for room and does not start its time over.
        Assert.Equal(TransPortCard.MaxCards, belt.cardlists.Count);
    }

    /// <summary>
    /// The layout callback runs last in the belt's setup, so it can override the default stops and
    /// entry. The belt is assigned inside the start callback, which must have run before it is
    /// returned.
    /// </summary>
    private static HeadlessHost StartBelt(Action<TransPortCard> layout, out TransPortCard belt)
    {
        TransPortCard? made = null;
        var host = TestBattle.Start(3, e =>
        {
            TestBattle.AddLevel(e, 2, 3, firstWave: 1000f);
            var canvas = TestUi.Canvas(e);
            var parent = TestUi.Box(canvas, "Belt");
            var template = TestUi.CardObject(new GameObject("Templates"), "BeltCard");
            template.AddComponent<Card>(c => c.UseOnlyOnce = true);
            var obj = new GameObject("TransPortCard");
            made = obj.AddComponent<TransPortCard>(t =>
            {
                t.plantsObj = [PlantTemplate("Pea", 0), PlantTemplate("Nut", 0)];
                t.Card = template;
                t.CardParent = parent.Transform;
                layout(t);
            });
            e.Add(obj);
        });
        belt = made!;
        return host;
    }
}
