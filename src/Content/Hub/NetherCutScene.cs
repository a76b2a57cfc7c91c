/*
 * Assembles the cut-scene as one object tree and leaves its running to animation clips and the
 * components wired to them. Build creates the speech bubble, the neighbour and the hidden
 * stranger, then gives the TalkManager the lines, the neighbour's Animator and the stranger
 * object. The neighbour's clips call DAVE2 methods through events. Once the stranger is activated,
 * his single clip is the clock for everything after, calling HeroBrine2 methods at the times
 * below, and HeroBrine2 holds the neighbour's Animator to reach him. Clips find their targets by
 * object name, so a renamed child must be renamed in the clips too.
 */
using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// The cut-scene of the first arrival in the nether: the neighbour, come through the portal too,
/// talks (a click a line); after his last line the stranger appears in the air, the character is
/// pulled up before him, the neighbour backs away and is struck down, the screen goes dark and the
/// nether hub opens afresh. Seen to its end, it is not shown again.
/// </summary>
public static class NetherCutScene
{
    public const string ObjectName = "CutScene";
    public const string StrangerName = "HeroBrine2";
    public const string AppearSound = "Sound/Enderman/portal2";
    public const string StrikeSound = "Sound/GiantZombie/ShockWave";
    public const string StrangerCaption = "nether.stranger";

    // The stranger's timeline, in seconds from his appearance.
    public const float DragAt = 1.2f;
    public const float OverAt = 2.4f;
    /// <summary>
    /// Keep this at least 0.8 seconds after OverAt: the neighbour's retreat lasts that long and his
    /// fall starts from where it ends. The present gap is 3.6 - 2.4 = 1.2 seconds, so he has
    /// stopped before he is struck.
    /// </summary>
    public const float HitAt = 3.6f;
    public const float DarkAt = 5f;
    /// <summary>
    /// Leaves 5.8 - 5 = 0.8 seconds of black screen before BackToMeum is called.
    /// </summary>
    public const float EndAt = 5.8f;

    public static readonly Vec3 NeighbourAt = new(3.5f, NetherTerrain.TopA, 8.5f);
    public static readonly Vec3 StrangerAt = new(9f, 7.5f, 9f);

    /// <summary>
    /// Any Anim above 0 leads to the same Say clip, since the controller only tests for greater
    /// than 0; 1 and 2 look alike here.
    /// </summary>
    public static readonly DialogueLine[] Lines =
    [
        new("nether.line1", Anim: 1),
        new("nether.line2", Anim: 2),
        new("nether.line3", Anim: 1),
    ];

    /// <summary>
    /// The order follows the wiring: the stranger needs the neighbour's Animator, and the
    /// TalkManager needs the bubble's text, that Animator and the stranger. The root goes to the
    /// engine last, when the tree is complete.
    /// </summary>
    internal static GameObject Build(Engine engine)
    {
        var root = new GameObject(ObjectName);
        var canvas = UiKit.Canvas("CutSceneCanvas", sortingOrder: 20);
        canvas.Transform.SetParent(root.Transform, worldPositionStays: false);
        var (bubble, line) = Bubble(canvas);

        var neighbour = HubKit.Child(root, "DAVE2", NeighbourAt);
        var model = NeighbourModel.Instantiate();
        model.Transform.SetParent(neighbour.Transform, worldPositionStays: false);
        // The turn sits on the model, not on its parent, because the clips key the parent's
        // rotation and would overwrite it there.
        model.Transform.LocalRotation = Rotations.FromEuler(0f, -25f, 0f);
        var animator = neighbour.AddComponent<Animator>(a => a.Controller = NeighbourController());
        neighbour.AddComponent<DAVE2>(d => d.talk = bubble);

        var stranger = Stranger(engine, root, animator);
        root.AddComponent<TalkManager>(t =>
        {
            t.text = line;
            t.animator = animator;
            // This array and AnimPlayOrder both come from Lines, so they have equal length and the
            // same index means the same line.
            t.TextString = [.. Lines.Select(l => l.Text)];
            t.AnimPlayOrder = [.. Lines.Select(l => l.Anim)];
            t.DaveTalk = [];
            t.NotGoOn = true;
            t.Him = stranger;
        });
        engine.Add(root);
        return root;
    }

    // The neighbour's box as in the battles, at the top of the screen: the walker stands low in the hub's view.
    private static (GameObject Bubble, Text Line) Bubble(GameObject canvas)
    {
        var bubble = UiKit.Panel(canvas, "Talk", InterfaceSprites.Paper, new Vec2(0f, -190f), new Vec2(1120f, 230f), scale: BattleInterface.PixelScale,
            catchesPointer: true, anchor: new Vec2(0.5f, 1f)).GameObject;
        var tag = UiKit.Panel(bubble, "NameTag", InterfaceSprites.BannerGood, new Vec2(150f, 0f), new Vec2(240f, 64f), anchor: UiKit.TopLeft);
        UiKit.Label(tag.GameObject, "Name", Words.Key(BattleDialogue.SpeakerName), new Vec2(0f, 2f), new Vec2(200f, 50f), UiKit.TextSize);
        var line = UiKit.Ink(bubble, "Line", "", new Vec2(0f, -6f), new Vec2(1040f, 150f), UiKit.HeadingSize);
        UiKit.Ink(bubble, "Hint", Words.Key("dialogue.next"), new Vec2(440f, -88f), new Vec2(200f, 30f), UiKit.SmallSize, new Color(0.35f, 0.35f, 0.35f));
        // Stays hidden while he walks in; DAVE2 holds the bubble, and the entering clip calls its
        // SetTALK on arrival.
        bubble.SetActive(false);
        return (bubble, line);
    }

    // Hidden until the dialogue reveals him; his own animation then drives the rest.
    private static GameObject Stranger(Engine engine, GameObject root, Animator neighbour)
    {
        // The Animator sits on this outer object and the body on the Figure child, so scaling the
        // figure leaves the motes, the strike and the canvas at their own size and place.
        var him = HubKit.Child(root, StrangerName);
        var figure = HubKit.Child(him, "Figure", StrangerAt);
        var model = StrangerModel.Instantiate();
        model.Transform.SetParent(figure.Transform, worldPositionStays: false);
        figure.AddComponent<SoundOnEnable>(c => c.clip = HubKit.Sound(engine, AppearSound));
        var burst = HubKit.Child(figure, "Burst", new Vec3(0f, 1f, 0f));
        burst.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.StartColor = new Color(0.9f, 0.9f, 1f);
            p.EndColor = new Color(0.4f, 0.3f, 0.6f, 0f);
            p.BurstCount = 30;
            p.Speed = 4f;
            p.Lifetime = 0.7f;
            p.Size = 0.15f;
        });
        // Motes swirling round the character while he holds it in the air.
        var hold = HubKit.Child(him, "Hold", HeroBrine2.PullPoint + new Vec3(0f, 0.9f, 0f));
        hold.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.StartColor = new Color(0.75f, 0.4f, 1f);
            p.EndColor = new Color(0.3f, 0.05f, 0.5f, 0f);
            // At 30 motes a second living 0.9 seconds each, about 27 are alive at once, under the
            // cap of 40.
            p.Rate = 30f;
            p.BurstCount = 0;
            p.Duration = 0f;
            p.Speed = 0.6f;
            p.Lifetime = 0.9f;
            p.Size = 0.1f;
            p.Radius = 0.9f;
            p.MaxParticles = 40;
        });
        hold.SetActive(false);
        var strike = HubKit.Child(him, "Strike", NeighbourAt + new Vec3(0f, 1f, 0f));
        strike.AddComponent<ParticleEffect>(p =>
        {
            p.Kind = ParticleKind.Burst;
            p.StartColor = new Color(1f, 1f, 0.85f);
            p.EndColor = new Color(0.6f, 0.6f, 1f, 0f);
            p.BurstCount = 40;
            p.Speed = 5f;
            p.Lifetime = 0.6f;
            p.Size = 0.12f;
        });
        strike.AddComponent<SoundOnEnable>(c => c.clip = HubKit.Sound(engine, StrikeSound));
        strike.SetActive(false);

        // Sorted above the dialogue canvas (25 against 20), so the bars and the darkness cover the
        // bubble as well.
        var canvas = UiKit.Canvas("StrangerCanvas", sortingOrder: 25);
        canvas.Transform.SetParent(him.Transform, worldPositionStays: false);
        UiKit.Image(canvas, "TopBar", null, new Vec2(0f, -60f), new Vec2(1920f, 120f), Color.Black, anchor: new Vec2(0.5f, 1f));
        UiKit.Image(canvas, "BottomBar", null, new Vec2(0f, 60f), new Vec2(1920f, 120f), Color.Black, anchor: UiKit.Bottom);
        UiKit.Label(canvas, "Caption", Words.Key(StrangerCaption), new Vec2(0f, 60f), new Vec2(1400f, 80f), UiKit.HeadingSize, new Color(0.9f, 0.9f, 1f), anchor: UiKit.Bottom);
        // Created after the bars and the caption so that it lies over them, and sized to the whole
        // 1920 by 1080 canvas.
        var dark = UiKit.Image(canvas, "Dark", null, Vec2.Zero, new Vec2(1920f, 1080f), Color.Black).GameObject;
        dark.SetActive(false);

        him.AddComponent<Animator>(a => a.Controller = StrangerController());
        him.AddComponent<HeroBrine2>(h => h.DaveAnimator = neighbour);
        // Deactivated only after everything is attached; activating this one object later starts
        // the figure's sound and the timeline together.
        him.SetActive(false);
        return him;
    }

    private static AnimatorController StrangerController()
    {
        // Runs one second past EndAt so that the last event, at 5.8, falls well inside the clip's
        // 6.8 seconds.
        var clip = new AnimationClip("Stranger", EndAt + 1f)
            .Scale("Figure", (0f, new Vec3(0.05f)), (0.3f, new Vec3(1.1f)), (0.45f, Vec3.One))
            .Position("Figure", (0f, StrangerAt), (DarkAt, StrangerAt + new Vec3(0f, 0.4f, 0f)))
            .Active("Hold", (0f, false), (DragAt, true))
            .Active("Strike", (0f, false), (HitAt, true))
            .Active("StrangerCanvas/Dark", (0f, false), (DarkAt, true))
            .Event(DragAt, nameof(HeroBrine2.OnDrag))
            .Event(OverAt, nameof(HeroBrine2.SetAnim))
            .Event(HitAt, nameof(HeroBrine2.HitVillager))
            .Event(EndAt, nameof(HeroBrine2.BackToMeum));
        return new AnimatorController("HeroBrine2").State("Show", clip);
    }

    // He steps in and talks; "Over" makes him back away from the stranger, "GotHit" knocks him flat.
    private static AnimatorController NeighbourController()
    {
        // He starts three units further along x, at 6.5, and walks to 3.5.
        var from = NeighbourAt + new Vec3(3f, 0f, 0f);
        // An empty path means the animated object itself. Positions are local, and match the
        // scene's coordinates because the root stays at the origin.
        var enter = new AnimationClip("NeighbourEnter", BattleDialogue.EnterTime)
            .Position("", (0f, from), (BattleDialogue.EnterTime, NeighbourAt))
            .Event(BattleDialogue.EnterTime, nameof(DAVE2.SetTALK));
        var idle = new AnimationClip("NeighbourIdle", 1f, loop: true).Position("", (0f, NeighbourAt), (1f, NeighbourAt));
        // Rocks him 6 degrees to each side and returns to upright, so going back to Idle causes no
        // jump.
        var say = new AnimationClip("NeighbourSay", 0.6f)
            .Rotation("", (0f, Vec3.Zero), (0.15f, new Vec3(0f, 0f, 6f)), (0.3f, new Vec3(0f, 0f, -6f)), (0.6f, Vec3.Zero))
            .Event(0.6f, nameof(DAVE2.SetAnim));
        var back = NeighbourAt + new Vec3(-2f, 0f, 1f);
        // Starts from the Idle pose and ends at x 1.5, z 9.5, leaning back 12 degrees.
        var scared = new AnimationClip("NeighbourScared", 0.8f)
            .Position("", (0f, NeighbourAt), (0.8f, back))
            .Rotation("", (0f, Vec3.Zero), (0.8f, new Vec3(-12f, 20f, 0f)))
            .Event(0.05f, nameof(DAVE2.SetTalkF));
        // Its first keys repeat the last keys of NeighbourScared; change both together or he jumps
        // when struck.
        var down = new AnimationClip("NeighbourDown", 0.5f)
            .Position("", (0f, back), (0.5f, back + new Vec3(-0.8f, 0.3f, 0f)))
            .Rotation("", (0f, new Vec3(-12f, 20f, 0f)), (0.5f, new Vec3(0f, 20f, 88f)));
        // Over is tested from both Idle and Say, so he can take fright in the middle of a gesture.
        // Down has no way out, which keeps him lying until the scene ends.
        return new AnimatorController("CutSceneNeighbour")
            .Int("Say")
            .Bool("Over")
            .Bool("GotHit")
            .State("Enter", enter)
            .State("Idle", idle)
            .State("Say", say)
            .State("Scared", scared)
            .State("Down", down)
            .TransitionOnEnd("Enter", "Idle")
            .Transition("Idle", "Say", AnimatorCondition.Greater("Say", 0))
            .TransitionOnEnd("Say", "Idle")
            .Transition("Idle", "Scared", AnimatorCondition.If("Over"))
            .Transition("Say", "Scared", AnimatorCondition.If("Over"))
            .Transition("Scared", "Down", AnimatorCondition.If("GotHit"));
    }
}
