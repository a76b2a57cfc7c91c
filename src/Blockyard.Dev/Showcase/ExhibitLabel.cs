namespace Blockyard.Dev;

/// <summary>
/// The name tag under an exhibit: a world canvas that turns to the camera and hangs down from the
/// point it is put at, a title line and an optional smaller note line, white with a dark outline so
/// it reads on grass and sky alike. Tags never take the pointer. A line too wide for the tag is set
/// smaller until it fits, so long names never run into the neighbour's tag.
/// </summary>
public static class ExhibitLabel
{
    /// <summary>World units per canvas unit: 100 canvas units make one metre.</summary>
    public const float CanvasScale = 0.01f;

    private const float LineSpacing = 1.25f;
    private static readonly Color NoteColor = new(0.85f, 0.9f, 1f);

    /// <summary>
    /// A detached tag <paramref name="width"/> world units wide whose top centre sits on its object's
    /// position; <paramref name="titleSize"/> is the title's glyph height in world units, the note's is 0.8 of it.
    /// </summary>
    public static GameObject Create(Engine engine, string name, string title, string? note, float width, float titleSize, Color? titleColor = null)
    {
        var tag = new GameObject(name);
        tag.Transform.LocalScale = new Vec3(CanvasScale);
        tag.AddComponent<Canvas>(c =>
        {
            c.Mode = CanvasMode.WorldSpace;
            c.FaceCamera = true;
            c.PointerEvents = false;
        });
        var canvasWidth = width / CanvasScale;
        var titleFont = Fit(engine, title, titleSize / CanvasScale, canvasWidth);
        var noteFont = note == null ? 0f : Fit(engine, note, 0.8f * titleSize / CanvasScale, canvasWidth);
        var titleHeight = titleFont * LineSpacing;
        var noteHeight = noteFont * LineSpacing;
        var rect = RectTransform.EnsureOn(tag);
        rect.Pivot = new Vec2(0.5f, 1f);
        rect.SizeDelta = new Vec2(canvasWidth, titleHeight + noteHeight);
        Line(tag, "Title", title, titleFont, 0f, titleHeight, titleColor ?? Color.White);
        if (note != null)
            Line(tag, "Note", note, noteFont, -titleHeight, noteHeight, NoteColor);
        return tag;
    }

    /// <summary>The height a tag made with these sizes takes, in world units.</summary>
    public static float Height(GameObject tag) => RectTransform.EnsureOn(tag).SizeDelta.Y * CanvasScale;

    private static float Fit(Engine engine, string text, float size, float width)
    {
        var measured = engine.Ui.TextMeasurer.MeasureWidth(text, size);
        return measured > width ? size * width / measured : size;
    }

    private static void Line(GameObject tag, string name, string value, float size, float top, float height, Color color)
    {
        var line = new GameObject(name, tag.Transform);
        var rect = RectTransform.EnsureOn(line);
        rect.AnchorMin = new Vec2(0f, 1f);
        rect.AnchorMax = new Vec2(1f, 1f);
        rect.Pivot = new Vec2(0.5f, 1f);
        rect.AnchoredPosition = new Vec2(0f, top);
        rect.SizeDelta = new Vec2(0f, height);
        line.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Align = TextAlign.MiddleCenter;
            t.Wrap = false;
            t.Outline = true;
            t.Color = color;
        });
    }
}
