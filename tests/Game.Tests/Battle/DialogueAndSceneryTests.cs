/*
 * Small scenes are put together by hand to check the talking scenes, scenery that depends on the
 * level, and the turning light. TestBattle.Start hands the engine to a callback, which builds the
 * objects, fills their fields while each component is being added, and then adds the objects to
 * the engine. The scene helpers pass the created objects out through captured locals and return
 * them beside the host, which the calling test must dispose. Each test then steps frames or
 * seconds, clicks where needed, and reads the objects' state.
 */
using Blockyard.Game;

namespace Blockyard.Game.Tests.Battle;

public sealed class DialogueAndSceneryTests
{
    /// <summary>
    /// The null! locals are filled inside the callback, so the tuple is valid only because Start
    /// runs the callback before it returns.
    /// </summary>
    private static (HeadlessHost Host, Animator Rig, GameObject Dave) DaveScene(int levelIndex, int levelNow)
    {
        Animator rig = null!;
        GameObject dave = null!;
        var host = TestBattle.Start(levelIndex, e =>
        {
            var rigObj = new GameObject("CameraRig");
            // The rig needs a controller, but one state without a clip is enough, since the test
            // looks only at whether the animator is enabled.
            rig = rigObj.AddComponent<Animator>(a => a.Controller = new AnimatorController("Rig").State("Intro", null));
            rigObj.AddComponent<CameraMove>();
            e.Add(rigObj);
            dave = e.Add(new GameObject("Dave"));
            var obj = new GameObject("DaveControl");
            obj.AddComponent<Dave>(d =>
            {
                d.daveobj = dave;
                d.CameraAnimator = rig;
                d.ShowUp = true;
            });
            e.Add(obj);
        }, levelNow: levelNow);
        return (host, rig, dave);
    }

    /// <summary>
    /// The dialogue runs while levelNow has not passed the level played: 1 against 1 shows it, 2
    /// against 1 and 9 against 5 do not.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(5, 9, false)]
    public void TheDialogueRunsOnlyUntilTheLevelHasBeenWon(int levelIndex, int levelNow, bool shown)
    {
        var (host, rig, dave) = DaveScene(levelIndex, levelNow);
        using (host)
        {
            host.Step();
            Assert.Equal(shown, dave.ActiveSelf);
            // The camera's animator is the mirror image of the dialogue: held off while Dave is
            // up, running when there is nothing to say.
            Assert.Equal(!shown, rig.Enabled);
        }
    }

    /// <summary>
    /// Sets up a talk of three lines. The texts, animation numbers and voice clips are parallel
    /// arrays, so entry i of each belongs to line i and they must stay equally long.
    /// </summary>
    private static (HeadlessHost Host, TalkManager Talk, Text Text, GameObject Him) TalkScene(bool notGoOn)
    {
        TalkManager talk = null!;
        Text text = null!;
        GameObject him = null!;
        var host = TestBattle.Start(3, e =>
        {
            var canvas = TestUi.Canvas(e);
            var label = new GameObject("Line", canvas.Transform);
            text = label.AddComponent<Text>();
            him = e.Add(new GameObject("Him"));
            var body = new GameObject("Dave");
            // Both parameters must be declared here, as the tests read Say and Over back from the
            // animator.
            var animator = body.AddComponent<Animator>(a => a.Controller = new AnimatorController("Dave").Int("Say").Bool("Over").State("Idle", null));
            e.Add(body);
            var obj = new GameObject("Talk");
            talk = obj.AddComponent<TalkManager>(t =>
            {
                t.text = text;
                t.animator = animator;
                t.TextString = ["一", "二", "三"];
                t.AnimPlayOrder = [1, 2, 3];
                t.DaveTalk = [TestBattle.Clip("v0"), TestBattle.Clip("v1"), TestBattle.Clip("v2")];
                t.NotGoOn = notGoOn;
                t.Him = him;
            });
            e.Add(obj);
        });
        return (host, talk, text, him);
    }

    /// <summary>
    /// The first line appears without a click. A click one frame later is ignored, while clicks
    /// about a second after the previous line are taken, so two accepted clicks bring lines two and
    /// three.
    /// </summary>
    [Fact]
    public void ThreeLinesEndWithTheExitAnimationTogetherWithTheLast()
    {
        var (host, talk, text, _) = TalkScene(notGoOn: false);
        using (host)
        {
            host.Step();
            Assert.Equal("一", text.Value);
            Assert.Equal(1, talk.animator!.GetInteger("Say"));
            host.Input.Click();
            host.Step(); // too soon after the first line
            Assert.Equal("一", text.Value);
            host.StepSeconds(1f);
            host.Input.Click();
            host.Step();
            Assert.Equal("二", text.Value);
            Assert.False(talk.TalkOver);
            host.StepSeconds(1f);
            host.Input.Click();
            host.Step();
            Assert.Equal("三", text.Value);
            Assert.Equal(3, talk.animator.GetInteger("Say"));
            // TalkOver and Over turn true in the same frame that shows the third line; no further
            // click is needed.
            Assert.True(talk.TalkOver);
            Assert.True(talk.animator.GetBool("Over"));
        }
    }

    /// <summary>
    /// With NotGoOn set, showing the last line does not end the talk. It takes one more click, and
    /// that click counts only once enough time has passed since the last line.
    /// </summary>
    [Fact]
    public void WithNotGoOnAClickTwoSecondsAfterTheLastLineRevealsHim()
    {
        var (host, talk, _, him) = TalkScene(notGoOn: true);
        using (host)
        {
            host.Step();
            Assert.False(him.ActiveSelf);
            // The two rounds bring up lines two and three; 1.25 s is long enough between lines.
            for (var i = 0; i < 2; i++)
            {
                host.StepSeconds(1.25f);
                host.Input.Click();
                host.Step();
            }
            Assert.False(talk.TalkOver);
            // 1.25 s after the last line a click is still too early, although the same gap was
            // enough between lines.
            host.StepSeconds(1.25f);
            host.Input.Click();
            host.Step();
            Assert.False(talk.TalkOver);
            // Now about 2.25 s have passed since the last line. The click is taken after only one
            // more second, so the refused click did not restart the wait.
            host.StepSeconds(1f);
            host.Input.Click();
            host.Step();
            Assert.True(talk.TalkOver);
            Assert.True(him.ActiveSelf);
            Assert.False(talk.animator!.GetBool("Over"));
        }
    }

    /// <summary>
    /// The level played is 3 in each case and only levelNow varies. The threshold whenl = 3 is
    /// inclusive: 2 hides the tree, 3 and 4 show it.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void SceneryAppearsFromItsLevel(int levelNow, bool present)
    {
        GameObject tree = null!;
        using var host = TestBattle.Start(3, e =>
        {
            tree = new GameObject("Tree");
            tree.AddComponent<AppearWhen>(a => a.whenl = 3);
            e.Add(tree);
        }, levelNow: levelNow);
        host.Step(2);
        Assert.Equal(present, tree.ActiveSelf);
    }

    /// <summary>
    /// At 10 degrees a second, 5 s add 50 to the starting 30 and give 80. The second light has
    /// speed 0 and must stay at 30.
    /// </summary>
    [Fact]
    public void TheLightTurnsSteadilyAndKeepsItsAngleAtSpeedZero()
    {
        Transform turning = null!, still = null!;
        using var host = TestBattle.Start(3, e =>
        {
            turning = Lights(e, 10f, 30f);
            still = Lights(e, 0f, 30f);
        });
        host.StepSeconds(5f);
        Assert.Equal(80f, Pitch(turning), 2);
        Assert.Equal(30f, Pitch(still), 3);
    }

    /// <summary>
    /// The manager sits on the parent and the light is its child, whose rotation is set before the
    /// scene runs, so the starting angle is the one the manager finds.
    /// </summary>
    private static Transform Lights(Engine engine, float speed, float angle)
    {
        var root = new GameObject("Lights");
        var light = new GameObject("SunLight", root.Transform);
        light.Transform.LocalRotation = Rotations.AngleAxis(angle, Vec3.UnitX);
        root.AddComponent<LightManager>(l => l.RotateSpeed = speed);
        engine.Add(root);
        return light.Transform;
    }

    /// <summary>
    /// Recovers the angle about the X axis from how far the light points down: at 30 degrees
    /// Forward.Y is -0.5, and the arcsine of 0.5 is 30 again. It is unambiguous only from -90 to 90
    /// (100 would read as 80), so expected angles must stay in that range.
    /// </summary>
    private static float Pitch(Transform light) => MathF.Asin(-light.Forward.Y) * 180f / MathF.PI;
}
