/*
 * Checks how anchors, pivots, offsets, scale and nesting turn into rectangles, first in canvas
 * units and then on screen or in the world. Each test builds a small hierarchy in its own UiScene,
 * reads RectTransform.Rect for the layout result, and reads the draw list for what would be
 * painted. Rect is relative to the parent's lower-left corner, while draw items are already placed
 * and scaled, so the two need different expected values.
 */
namespace Blockyard.Platform.Tests.UI;

public sealed class RectLayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the canvas is the screen
    /// divided by it. For 2560 x 1080 that is min(1.33, 1) = 1, leaving a canvas 2560 units wide.
    /// </summary>
    public static TheoryData<float, float, float, float, float, UiRect, UiRect, UiRect> Screens => new()
    {
        // screen width, height; scale; canvas width, height; then, in canvas units: the centred box, the
        // stretched panel, and the corner badge inside the panel (relative to the panel).
        { 1920, 1080, 1f, 1920, 1080, new(1010, 420, 200, 100), new(30, 10, 1880, 1060), new(1770, 1000, 100, 50) },
        { 1280, 720, 2f / 3f, 1920, 1080, new(1010, 420, 200, 100), new(30, 10, 1880, 1060), new(1770, 1000, 100, 50) },
        // A square window: the width decides the scale and the canvas grows upward to 1920 units.
        { 1000, 1000, 1000f / 1920f, 1920, 1920, new(1010, 840, 200, 100), new(30, 10, 1880, 1900), new(1770, 1840, 100, 50) },
        // An ultra-wide one: the height decides.
        { 2560, 1080, 1f, 2560, 1080, new(1330, 420, 200, 100), new(30, 10, 2520, 1060), new(2410, 1000, 100, 50) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchors_pivot_and_nesting_place_rectangles_and_the_screen_scales_them(
        float width, float height, float scale, float canvasWidth, float canvasHeight, UiRect box, UiRect panel, UiRect badge)
    {
        using var scene = new UiScene(width, height);
        var canvas = scene.AddCanvas();
        // The pivot (0, 1) puts the top-left corner at the anchored position: on a 1920 x 1080
        // canvas (960 + 50, 540 - 20) = (1010, 520), so the bottom edge is at 520 - 100 = 420.
        var boxRect = UiScene.AddRect(canvas.Transform, "Box", new Vec2(0.5f, 0.5f), new Vec2(50, -20), new Vec2(200, 100), pivot: new Vec2(0, 1));
        // With stretched anchors the size delta is added to the parent's size: 1920 - 40 = 1880
        // wide. The centre pivot lies at 960 + 10 = 970, so the left edge is 970 - 940 = 30.
        var panelRect = UiScene.AddRect(canvas.Transform, "Panel", Vec2.Zero, Vec2.One, new Vec2(10, 0), new Vec2(-40, -20));
        // Anchor and pivot are both the top-right corner, so the badge ends 10 units inside the
        // panel: 1880 - 10 - 100 = 1770.
        var badgeRect = UiScene.AddRect(panelRect.Transform, "Badge", Vec2.One, new Vec2(-10, -10), new Vec2(100, 50), pivot: Vec2.One);
        var badgeImage = badgeRect.GameObject.AddComponent<Image>();

        Assert.Equal(scale, scene.Ui.ScaleFactor, 4);
        Assert.Equal(canvasWidth, scene.Ui.CanvasSize.X, UiAssert.Tolerance);
        Assert.Equal(canvasHeight, scene.Ui.CanvasSize.Y, UiAssert.Tolerance);
        UiAssert.Near(box, boxRect.Rect);
        UiAssert.Near(panel, panelRect.Rect);
        UiAssert.Near(badge, badgeRect.Rect);

        // The badge's rectangle is relative to the panel, so the panel's origin is added before
        // scaling to pixels. The draw list and TryGetScreenRect must both agree with this result.
        var onScreen = new UiRect(panel.X + badge.X, panel.Y + badge.Y, badge.Width, badge.Height).Scaled(scale);
        UiAssert.Near(onScreen, scene.DrawItemOf(badgeImage).Rect);
        Assert.True(scene.Ui.TryGetScreenRect(badgeRect, out var screenRect));
        UiAssert.Near(onScreen, screenRect);
    }

    [Fact]
    public void A_bottom_bar_stretches_across_the_whole_screen_at_any_aspect()
    {
        using var scene = new UiScene(1000, 1000);
        var canvas = scene.AddCanvas();
        // The anchors span the full width and the delta adds nothing to it, while the height comes
        // from the delta alone because both anchors have y = 0.
        var bar = UiScene.AddRect(canvas.Transform, "Bar", Vec2.Zero, new Vec2(1, 0), Vec2.Zero, new Vec2(0, 120), pivot: new Vec2(0.5f, 0));
        var image = bar.GameObject.AddComponent<Image>();

        UiAssert.Near(new UiRect(0, 0, 1920, 120), bar.Rect);
        // The scale is 1000 / 1920, so 120 units become 62.5 pixels.
        UiAssert.Near(new UiRect(0, 0, 1000, 62.5f), scene.DrawItemOf(image).Rect);
    }

    [Fact]
    public void Rectangles_follow_changes_at_once_without_waiting_for_a_frame()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var panel = UiScene.AddRect(canvas.Transform, "Panel", Vec2.Zero, new Vec2(100, 100), new Vec2(200, 200), pivot: Vec2.Zero);
        var other = UiScene.AddRect(canvas.Transform, "Other", Vec2.Zero, new Vec2(1000, 500), new Vec2(600, 300), pivot: Vec2.Zero);
        var child = UiScene.AddRect(panel.Transform, "Child", new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0.5f), Vec2.Zero, Vec2.Zero);
        child.StretchToParent();
        // One frame runs before the edits, so the later reads, made without another step, would
        // expose any layout result left over from it.
        scene.Step();
        UiAssert.Near(new UiRect(0, 0, 200, 200), child.Rect);

        panel.SizeDelta = new Vec2(400, 50);
        UiAssert.Near(new UiRect(0, 0, 400, 50), child.Rect);

        // Without keeping the world position, the child's stretch settings apply to the new
        // parent, so it fills 600 x 300.
        child.Transform.SetParent(other.Transform, worldPositionStays: false);
        UiAssert.Near(new UiRect(0, 0, 600, 300), child.Rect);

        scene.Engine.Display.ScreenSize = new Vec2(960, 540);
        Assert.Equal(0.5f, scene.Ui.ScaleFactor);
        Assert.True(scene.Ui.TryGetScreenRect(child, out var screen));
        // The child fills Other, whose corner is at (1000, 500); half scale halves both position
        // and size.
        UiAssert.Near(new UiRect(500, 250, 300, 150), screen);
    }

    [Fact]
    public void Offsets_and_sizing_with_current_anchors_keep_the_anchors()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var panel = UiScene.AddRect(canvas.Transform, "Panel", Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero, pivot: new Vec2(0.25f, 0.75f));

        // The offsets are distances from the anchor corners to the rectangle's corners, so the
        // width is 1920 - 10 - 30 = 1880 and the height 1080 - 20 - 40 = 1020, whatever the
        // off-centre pivot.
        panel.OffsetMin = new Vec2(10, 20);
        panel.OffsetMax = new Vec2(-30, -40);
        UiAssert.Near(new UiRect(10, 20, 1880, 1020), panel.Rect);
        Assert.Equal(new Vec2(10, 20), panel.OffsetMin);
        Assert.Equal(new Vec2(-30, -40), panel.OffsetMax);

        panel.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 500);
        panel.SetSizeWithCurrentAnchors(RectAxis.Vertical, 100);
        Assert.Equal(new Vec2(500, 100), panel.Size);
        Assert.Equal(Vec2.Zero, panel.AnchorMin);
        Assert.Equal(Vec2.One, panel.AnchorMax);
        // The anchors still span the canvas, so the delta holds the difference: 500 - 1920 = -1420
        // and 100 - 1080 = -980.
        Assert.Equal(new Vec2(-1420, -980), panel.SizeDelta);
    }

    [Fact]
    public void A_scaled_element_grows_about_its_pivot_and_carries_its_children()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var card = UiScene.AddRect(canvas.Transform, "Card", Vec2.Zero, new Vec2(500, 300), new Vec2(100, 100), pivot: new Vec2(0.5f, 0));
        var cardImage = card.GameObject.AddComponent<Image>();
        var icon = UiScene.AddRect(card.Transform, "Icon", Vec2.One, Vec2.Zero, new Vec2(20, 20), pivot: Vec2.One);
        var iconImage = icon.GameObject.AddComponent<Image>();

        // Scale leaves Rect alone and shows only in the draw items. The pivot is at (500, 300), so
        // the card spreads 100 units to each side and 150 upward. The icon's corner, 30 right of
        // and 80 above that pivot, moves to (500 + 60, 300 + 120) = (560, 420).
        card.LocalScale = new Vec3(2, 1.5f, 1);

        Assert.Equal(new Vec3(2, 1.5f, 1), card.Transform.LocalScale);
        UiAssert.Near(new UiRect(450, 300, 100, 100), card.Rect);
        UiAssert.Near(new UiRect(400, 300, 200, 150), scene.DrawItemOf(cardImage).Rect);
        UiAssert.Near(new UiRect(560, 420, 40, 30), scene.DrawItemOf(iconImage).Rect);
    }

    [Fact]
    public void A_world_canvas_lies_in_its_objects_plane_and_a_facing_one_takes_the_cameras_rotation()
    {
        using var scene = new UiScene();
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Rotation = Rotations.FromEuler(new Vec3(0, 90, 0));
        scene.Engine.Add(camera);

        var holder = new GameObject("Plant");
        holder.Transform.LocalPosition = new Vec3(3, 1, 5);
        var canvasObj = new GameObject("World_Canvas", holder.Transform);
        canvasObj.Transform.LocalPosition = new Vec3(0, 1, 0);
        // One canvas unit becomes 0.01 world units, so the 200 x 50 canvas measures 2 x 0.5 in the
        // world.
        canvasObj.Transform.LocalScale = new Vec3(0.01f, 0.01f, 0.01f);
        var canvasRect = canvasObj.AddComponent<RectTransform>(r => r.SizeDelta = new Vec2(200, 50));
        var canvas = canvasObj.AddComponent<Canvas>(c => c.Mode = CanvasMode.WorldSpace);
        var bar = UiScene.AddRect(canvasObj.Transform, "UIBottom", Vec2.Zero, new Vec2(1, 0), Vec2.Zero, new Vec2(0, 10), pivot: new Vec2(0.5f, 0));
        var image = bar.GameObject.AddComponent<Image>();
        scene.Engine.Add(holder);

        UiAssert.Near(new UiRect(-100, -25, 200, 50), canvasRect.Rect);
        var item = scene.DrawItemOf(image);
        Assert.True(item.InWorld);
        UiAssert.Near(new UiRect(-100, -25, 200, 10), item.Rect);
        // The canvas centre is at (3, 2, 5), the sum of both local positions. The corner (-100,
        // -25) scales to (-1, -0.25), giving (2, 1.75, 5); the camera's turn has no effect yet.
        var corner = Vec3.Transform(new Vec3(item.Rect.X, item.Rect.Y, 0), item.PlaneToWorld);
        Assert.True(Vec3.Distance(new Vec3(2, 1.75f, 5), corner) < 1e-4f, $"corner at {corner}");

        canvas.FaceCamera = true;
        var facing = scene.DrawItemOf(image);
        Assert.True(facing.FaceCamera);
        // Turned like the camera (looking along +x), the plane's left edge lies toward +z from its centre.
        var left = Vec3.Transform(new Vec3(-100, 0, 0), facing.PlaneToWorld);
        Assert.True(Vec3.Distance(new Vec3(3, 2, 6), left) < 1e-4f, $"left edge at {left}");
    }
}
