using Blockyard.Game;

namespace Blockyard.Content;

/// <summary>
/// What the player sees when the last boss falls: the battle darkens under a closing screen with the
/// last words of the journey, then the studio's credits roll up to the title tune, and the game goes
/// back to the hub (at once with the skip button).
/// </summary>
internal static class JourneyEndScreen
{
    public const string Studio = "Blockyard";

    /// <summary>The keys of the closing lines, in order.</summary>
    public static readonly string[] Lines = ["ending.line1", "ending.line2", "ending.line3", "ending.line4"];

    // The key of each role of the making of the game; the studio did them all.
    private static readonly string[] Roles =
    [
        "ending.role.producer", "ending.role.design", "ending.role.code", "ending.role.art", "ending.role.sound", "ending.role.levels",
    ];

    private const float RowHeight = 110f;

    public static void Build(Engine engine)
    {
        var canvas = UiKit.Canvas("JourneyEndCanvas", sortingOrder: 20);
        var panel = UiKit.Image(canvas, "JourneyEnd", null, Vec2.Zero, new Vec2(1920f, 1080f), new Color(0.03f, 0.02f, 0.05f, 0.92f), catchesPointer: true).GameObject;
        var line = UiKit.Label(panel, "Line", "", new Vec2(0f, 40f), new Vec2(1500f, 160f), fontSize: UiKit.TitleSize);
        var credits = UiKit.Group(panel, "Credits", Vec2.Zero, new Vec2(1200f, (Roles.Length + 3) * RowHeight));
        UiKit.Label(credits, "Title", Studio, new Vec2(0f, 0f), new Vec2(1200f, 120f), fontSize: UiKit.DisplaySize, color: new Color(1f, 0.85f, 0.4f));
        for (var i = 0; i < Roles.Length; i++)
        {
            var y = -(i + 1) * RowHeight - 40f;
            UiKit.Label(credits, "Role" + i, Words.Key(Roles[i]), new Vec2(0f, y + 22f), new Vec2(1200f, 50f), fontSize: UiKit.FontSize, color: new Color(0.75f, 0.75f, 0.8f));
            var who = UiKit.Label(credits, "Who" + i, "", new Vec2(0f, y - 22f), new Vec2(1200f, 56f), fontSize: UiKit.HeadingSize);
            UiKit.Prompt(who, "ending.studio", args: Studio);
        }
        UiKit.Label(credits, "Thanks", Words.Key("ending.thanks"), new Vec2(0f, -(Roles.Length + 2) * RowHeight), new Vec2(1200f, 90f), fontSize: UiKit.BannerSize);
        var ending = canvas.AddComponent<JourneyEnd>(j =>
        {
            j.Panel = panel;
            j.Line = line;
            j.Credits = credits.GetComponent<RectTransform>();
            j.Lines = Lines;
            // From just below the screen's bottom edge until the last line has risen past the middle.
            j.CreditsFrom = -540f - 60f;
            j.CreditsTo = (Roles.Length + 2) * RowHeight;
            j.Music = BattleKit.Sound(engine, SceneMusic.Title);
        });
        UiKit.Button(panel, "SkipButton", Words.Key("ending.skip"), new Vec2(-140f, 70f), new Vec2(220f, 80f), ending.BackToHub, anchor: UiKit.BottomRight);
        engine.Add(canvas);
    }
}
