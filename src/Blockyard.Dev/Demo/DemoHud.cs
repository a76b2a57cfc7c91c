/*
 * Builds two trees of interface objects: a screen canvas with titles and a corner panel, and a
 * small bar on a world-space canvas. Neither is handed to an engine here: the screen canvas goes
 * back to its caller to be added, while the health bar hangs on the transform it is given. Child
 * rectangles come from Element, which places each by anchors, pivot, offset and size. The bars and
 * the slider get fixed values once, while being built.
 */
namespace Blockyard.Dev;

/// <summary>
/// The demo's interface: a Chinese and an ASCII label, a half-filled bar and a slider on a screen
/// canvas, and a small health bar on a world canvas that floats over a character and faces the camera.
/// </summary>
internal static class DemoHud
{
    public const string ChineseTitle = "方块庭院：阳光下的方块模型";
    public const string AsciiTitle = "Blockyard demo - box models in sunlight";

    public static GameObject Screen()
    {
        var canvas = new GameObject("Demo_Canvas");
        canvas.AddComponent<Canvas>();

        // Labels are measured from the canvas top, so a negative y is lower. The title takes 40 to
        // 130 units below the top (40 + 90) and the subtitle starts at 130, so a taller title
        // means moving the subtitle too.
        var title = Label(canvas, "ChineseTitle", ChineseTitle, 64f, new Vec2(0f, -40f), new Vec2(1400f, 90f));
        title.Outline = true;
        var subtitle = Label(canvas, "AsciiTitle", AsciiTitle, 34f, new Vec2(0f, -130f), new Vec2(1400f, 50f));
        subtitle.Color = new Color(1f, 0.95f, 0.75f);
        subtitle.Outline = true;

        // Anchors and pivot at the lower left hold the panel 40 units in from that corner. Its
        // children hang from its top left, at 16-56, 62-94, 106-146 and 156-180 of the 200 units
        // of height; 24 + 512 leaves 24 free at the right.
        var panel = Element(canvas, "Panel", new Vec2(0f, 0f), new Vec2(0f, 0f), new Vec2(40f, 40f), new Vec2(560f, 200f), new Vec2(0f, 0f));
        panel.AddComponent<Image>().Color = new Color(0.08f, 0.09f, 0.12f, 0.7f);

        var caption = Element(panel, "BarCaption", new Vec2(0f, 1f), new Vec2(0f, 1f), new Vec2(24f, -16f), new Vec2(512f, 40f), new Vec2(0f, 1f));
        var captionText = caption.AddComponent<Text>();
        captionText.Value = "生命值 50% (half filled)";
        captionText.FontSize = 28f;
        captionText.Align = TextAlign.MiddleLeft;

        var back = Element(panel, "BarBack", new Vec2(0f, 1f), new Vec2(0f, 1f), new Vec2(24f, -62f), new Vec2(512f, 32f), new Vec2(0f, 1f));
        back.AddComponent<Image>().Color = new Color(0.25f, 0.05f, 0.05f, 1f);
        // The fill stretches over the whole back; what halves it is FillAmount, not its rectangle,
        // so 256 of the 512 units show.
        var fill = Element(back, "BarFill", Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero, new Vec2(0.5f, 0.5f));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = new Color(0.85f, 0.15f, 0.12f, 1f);
        fillImage.ImageType = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0.5f;

        var sliderCaption = Element(panel, "SliderCaption", new Vec2(0f, 1f), new Vec2(0f, 1f), new Vec2(24f, -106f), new Vec2(512f, 40f), new Vec2(0f, 1f));
        var sliderText = sliderCaption.AddComponent<Text>();
        sliderText.Value = "音量 Volume";
        sliderText.FontSize = 28f;
        sliderText.Align = TextAlign.MiddleLeft;
        Slider(panel);
        return canvas;
    }

    /// <summary>A world canvas 1 m above its parent's origin: a bar that always turns to the camera.</summary>
    public static GameObject HealthTag(Transform parent)
    {
        var tag = new GameObject("HealthTag");
        tag.Transform.SetParent(parent, worldPositionStays: false);
        // A character from DemoModels is 32 texels tall, which is 2 m, so this puts the tag 0.35 m
        // above the head.
        tag.Transform.LocalPosition = new Vec3(0f, 2.35f, 0f);
        // Scales canvas units to centimetres: the 100 by 14 rectangle becomes 1 m by 0.14 m under
        // an unscaled parent.
        tag.Transform.LocalScale = new Vec3(0.01f);
        var canvas = tag.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.WorldSpace;
        canvas.FaceCamera = true;
        var rect = RectTransform.EnsureOn(tag);
        rect.SizeDelta = new Vec2(100f, 14f);
        tag.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.1f, 0.8f);
        // A negative size on stretched anchors is an inset: the fill is 96 by 10, leaving a dark
        // rim 2 units wide.
        var fill = Element(tag, "Fill", Vec2.Zero, Vec2.One, Vec2.Zero, new Vec2(-4f, -4f), new Vec2(0.5f, 0.5f));
        var image = fill.AddComponent<Image>();
        image.Color = new Color(0.3f, 0.9f, 0.3f, 1f);
        image.ImageType = ImageType.Filled;
        image.FillAmount = 0.7f;
        return tag;
    }

    /// <summary>
    /// Unlike the bars, the slider's fill is sized by its anchors, which end at 0.5 across the
    /// track. Fill and handle anchors therefore already agree with the Value of 0.5; change all
    /// three together.
    /// </summary>
    private static void Slider(GameObject panel)
    {
        var root = Element(panel, "Slider", new Vec2(0f, 1f), new Vec2(0f, 1f), new Vec2(24f, -156f), new Vec2(512f, 24f), new Vec2(0f, 1f));
        var track = Element(root, "Track", Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero, new Vec2(0.5f, 0.5f));
        track.AddComponent<Image>().Color = new Color(0.3f, 0.32f, 0.38f, 1f);
        var fillArea = Element(root, "FillArea", Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero, new Vec2(0.5f, 0.5f));
        var fill = Element(fillArea, "Fill", Vec2.Zero, new Vec2(0.5f, 1f), Vec2.Zero, Vec2.Zero, new Vec2(0.5f, 0.5f));
        fill.AddComponent<Image>().Color = new Color(0.35f, 0.7f, 1f, 1f);
        var handleArea = Element(root, "HandleArea", Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero, new Vec2(0.5f, 0.5f));
        // Both anchors sit at x = 0.5, so 24 is the handle's full width, but they span the height,
        // so 16 is added to the track's 24 and the handle is 40 tall.
        var handle = Element(handleArea, "Handle", new Vec2(0.5f, 0f), new Vec2(0.5f, 1f), Vec2.Zero, new Vec2(24f, 16f), new Vec2(0.5f, 0.5f));
        handle.AddComponent<Image>().Color = new Color(0.95f, 0.95f, 1f, 1f);
        var slider = root.AddComponent<Slider>();
        slider.FillRect = RectTransform.EnsureOn(fill);
        slider.HandleRect = RectTransform.EnsureOn(handle);
        slider.Value = 0.5f;
    }

    private static Text Label(GameObject canvas, string name, string value, float size, Vec2 position, Vec2 box)
    {
        var obj = Element(canvas, name, new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), position, box, new Vec2(0.5f, 1f));
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Align = TextAlign.MiddleCenter;
        return text;
    }

    /// <summary>
    /// The meaning of size depends on the anchors: where they coincide it is the element's own
    /// size, where they differ it is added to the span between them, so zero fills the parent
    /// exactly.
    /// </summary>
    private static GameObject Element(GameObject parent, string name, Vec2 anchorMin, Vec2 anchorMax, Vec2 position, Vec2 size, Vec2 pivot)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = RectTransform.EnsureOn(obj);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }
}
