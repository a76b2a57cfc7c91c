using Blockyard.Content.Art;
using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>The talking neighbour who greets the player before the first try of a level.</summary>
internal static class BattleDialogue
{
    public const float EnterTime = 1f;
    public const float LeaveTime = 1.2f;

    public const string SpeakerName = "dialogue.speaker";
    public const string SkipCaption = "dialogue.skip";

    // A line without a voice clip of its own stays silent.
    private static readonly AudioClip Silence = new("DaveSilence", new float[16]);

    public static void Build(Engine engine, LevelData level, Animator rigAnimator)
    {
        var holder = new GameObject("Dave");
        var dave = BattleKit.Child(holder, "DaveObj");
        var hasLines = level.Dialogue.Length > 0;
        holder.AddComponent<Dave>(d =>
        {
            d.daveobj = dave;
            d.CameraAnimator = rigAnimator;
            d.ShowUp = hasLines;
        });
        if (hasLines)
            Talk(engine, level, dave, BattleCamera.Middle(BattleLawn.Lanes(level)) + 2f);
        engine.Add(holder);
    }

    // The neighbour stands by the house on the left of the battle view, a lane nearer the camera than the lawn's middle.
    private static void Talk(Engine engine, LevelData level, GameObject dave, float z)
    {
        var body = BattleKit.Child(dave, "DAVE2", new Vec3(27f, 5f, z));
        // The animations move and rock the holder; the model under it stays turned toward the camera and the lawn.
        var model = NeighbourModel.Instantiate();
        model.Transform.SetParent(body.Transform, worldPositionStays: false);
        model.Transform.LocalRotation = Rotations.FromEuler(0f, -20f, 0f);

        var canvas = UiKit.Canvas("TalkCanvas", sortingOrder: 10);
        canvas.Transform.SetParent(dave.Transform, worldPositionStays: false);
        // The speaker's box: paper in a wooden frame with a name tag, and clean dark lettering on it.
        var bubble = UiKit.Panel(canvas, "Talk", InterfaceSprites.Paper, new Vec2(0f, 300f), new Vec2(1120f, 230f), scale: BattleInterface.PixelScale,
            catchesPointer: true, anchor: UiKit.Bottom).GameObject;
        var tag = UiKit.Panel(bubble, "NameTag", InterfaceSprites.BannerGood, new Vec2(150f, 0f), new Vec2(240f, 64f), anchor: UiKit.TopLeft);
        UiKit.Label(tag.GameObject, "Name", Words.Key(SpeakerName), new Vec2(0f, 2f), new Vec2(200f, 50f), UiKit.TextSize);
        var line = UiKit.Ink(bubble, "Line", "", new Vec2(0f, -6f), new Vec2(1040f, 150f), UiKit.HeadingSize);
        UiKit.Ink(bubble, "Hint", Words.Key("dialogue.next"), new Vec2(440f, -88f), new Vec2(200f, 30f), UiKit.SmallSize, new Color(0.35f, 0.35f, 0.35f));
        bubble.SetActive(false);

        var animator = body.AddComponent<Animator>(a => a.Controller = DaveController(z));
        body.AddComponent<DAVE2>(d => d.talk = bubble);
        var talk = dave.AddComponent<TalkManager>(t =>
        {
            t.text = line;
            t.animator = animator;
            t.TextString = [.. level.Dialogue.Select(l => l.Text)];
            t.AnimPlayOrder = [.. level.Dialogue.Select(l => l.Anim)];
            t.DaveTalk = [.. level.Dialogue.Select(l => BattleKit.Sound(engine, l.Voice) ?? Silence)];
            t.NotGoOn = level.DialogueNotGoOn;
        });
        // Hanging on the box's top edge, across from the name tag: the rest of the lines are skipped.
        UiKit.Button(bubble, "SkipButton", Words.Key(SkipCaption), new Vec2(-130f, 0f), new Vec2(180f, 60f), talk.Skip, fontSize: UiKit.BodySize, anchor: UiKit.TopRight);
    }

    private static AnimatorController DaveController(float z)
    {
        var enter = new AnimationClip("DaveEnter", EnterTime)
            .Position("", (0f, new Vec3(29f, 5f, z)), (EnterTime, new Vec3(25.5f, 5f, z)))
            .Event(EnterTime, nameof(DAVE2.SetTALK));
        var idle = new AnimationClip("DaveIdle", 1f, loop: true).Position("", (0f, new Vec3(25.5f, 5f, z)), (1f, new Vec3(25.5f, 5f, z)));
        var say = new AnimationClip("DaveSay", 0.6f)
            .Rotation("", (0f, Vec3.Zero), (0.15f, new Vec3(0f, 0f, 6f)), (0.3f, new Vec3(0f, 0f, -6f)), (0.6f, Vec3.Zero))
            .Event(0.6f, nameof(DAVE2.SetAnim));
        var leave = new AnimationClip("DaveLeave", LeaveTime)
            .Position("", (0f, new Vec3(25.5f, 5f, z)), (LeaveTime, new Vec3(31f, 5f, z)))
            .Event(0.05f, nameof(DAVE2.SetTalkF))
            .Event(LeaveTime, nameof(DAVE2.SetCameraAni));
        return new AnimatorController("Dave")
            .Int("Say")
            .Bool("Over")
            .State("Enter", enter)
            .State("Idle", idle)
            .State("Say", say)
            .State("Leave", leave)
            .TransitionOnEnd("Enter", "Idle")
            .Transition("Idle", "Leave", AnimatorCondition.If("Over"))
            .Transition("Say", "Leave", AnimatorCondition.If("Over"))
            .Transition("Idle", "Say", AnimatorCondition.Greater("Say", 0))
            .TransitionOnEnd("Say", "Idle");
    }
}
