/*
 * Checks which object gets pointer events and in what order. Targets write entries such as
 * "Card.enter" to the scene's shared log; tests move the pointer or mouse, step frames, and
 * compare the whole log, so a missing, extra or misplaced event fails. Clearing the log between
 * phases leaves just the new events. Screen canvases are asked first, then world canvases, and
 * finally the PickObject callback for 3D objects.
 */
namespace Blockyard.Platform.Tests.UI;

public sealed class PointerEventTests
{
    [Fact]
    public void The_topmost_element_takes_enter_down_up_and_click_and_the_one_below_gets_nothing()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        // Both targets contain (560, 540). Above is the later sibling, so it lies on top and takes
        // everything.
        var below = scene.AddTarget(canvas.Transform, "Below", new Vec2(500, 500), new Vec2(300, 300));
        scene.AddTarget(canvas.Transform, "Above", new Vec2(550, 550), new Vec2(100, 100));

        scene.PointAt(560, 540);
        scene.Step();
        scene.Click();
        // The digit in a log entry is the mouse button. Targets are told of clicks with button 1
        // as well.
        scene.Click(1);

        Assert.Equal(["Above.enter", "Above.down0", "Above.up0", "Above.click0", "Above.down1", "Above.up1", "Above.click1"], scene.Log);
        Assert.True(scene.Ui.IsPointerOverUi);
        Assert.Equal("Above", scene.Ui.Hovered?.Name);

        scene.Log.Clear();
        // This point is inside Below, which spans 350 to 650, but outside Above, which spans 500
        // to 600.
        scene.PointAt(400, 400);
        scene.Step();
        Assert.Equal(["Above.exit", "Below.enter"], scene.Log);
        Assert.Same(below.GameObject, scene.Ui.Hovered);
    }

    [Fact]
    public void A_click_pressed_and_let_go_between_two_frames_still_goes_down_up_and_clicks()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        scene.AddTarget(canvas.Transform, "Button", new Vec2(500, 500), new Vec2(200, 200));
        scene.PointAt(500, 500);
        scene.Step();
        scene.Log.Clear();

        // Press and release both arrive before the next frame. They are spread over two steps,
        // down first and then up with the click, so that neither is lost.
        scene.Input.HoldMouse();
        scene.Input.ReleaseMouse();
        scene.Step();
        Assert.Equal(["Button.down0"], scene.Log);
        scene.Step();

        Assert.Equal(["Button.down0", "Button.up0", "Button.click0"], scene.Log);
    }

    [Fact]
    public void A_higher_sorting_order_wins_over_a_later_canvas_and_a_screen_canvas_over_a_world_canvas()
    {
        using var scene = new UiScene();
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        scene.Engine.Add(camera);
        // Its sorting order of 50 is the highest, yet both screen canvases must win over it.
        var world = scene.AddCanvas("World", sortingOrder: 50, mode: CanvasMode.WorldSpace);
        world.Transform.LocalPosition = new Vec3(0, 0, 5);
        // At 10 x 10 units, five units in front of the camera, the canvas lies under the middle of
        // the screen, where the pointer goes.
        world.GetComponent<RectTransform>()!.SizeDelta = new Vec2(10, 10);
        scene.AddTarget(world.Transform, "WorldPanel", new Vec2(5, 5), new Vec2(10, 10));
        // High is added before Low, so it can win only through its sorting order.
        var high = scene.AddCanvas("High", sortingOrder: 2);
        var low = scene.AddCanvas("Low", sortingOrder: 1);
        scene.AddTarget(high.Transform, "HighPanel", new Vec2(960, 540), new Vec2(200, 200));
        scene.AddTarget(low.Transform, "LowPanel", new Vec2(960, 540), new Vec2(400, 400));

        scene.PointAt(960, 540);
        scene.Click();
        Assert.Equal(["HighPanel.enter", "HighPanel.down0", "HighPanel.up0", "HighPanel.click0"], scene.Log);

        scene.Log.Clear();
        // Only the canvas component is turned off. The panel's object stays active, so it still
        // gets its exit although the pointer has not moved.
        high.Enabled = false;
        scene.Step();
        Assert.Equal(["HighPanel.exit", "LowPanel.enter"], scene.Log);

        scene.Log.Clear();
        // Here the object itself becomes inactive, and the log shows that LowPanel gets no exit.
        low.GameObject.SetActive(false);
        scene.Step();
        Assert.Equal(["WorldPanel.enter"], scene.Log);
    }

    [Fact]
    public void Enter_and_exit_come_exactly_once_however_the_pointer_moves_inside()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var panel = scene.AddTarget(canvas.Transform, "Panel", new Vec2(500, 500), new Vec2(400, 400));
        // The icon covers 360 to 440 on both axes and has no log of its own. Moving onto it at
        // (400, 400) must not count as leaving the panel.
        UiScene.AddRect(panel.Transform, "Icon", Vec2.Zero, new Vec2(100, 100), new Vec2(80, 80)).GameObject.AddComponent<Image>();

        scene.PointAt(10, 10);
        scene.Step();
        // The repeated point stands for a frame in which the pointer rests.
        foreach (var (x, y) in new[] { (450f, 450f), (455f, 452f), (455f, 452f), (400f, 400f), (600f, 600f), (401f, 401f) })
        {
            scene.PointAt(x, y);
            scene.Step();
        }
        scene.PointAt(900, 900);
        // The extra steps show that the exit is not sent again while the pointer stays outside.
        scene.Step(3);

        Assert.Equal(["Panel.enter", "Panel.exit"], scene.Log);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_ancestor_that_handles_them()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var card = scene.AddTarget(canvas.Transform, "Card", new Vec2(500, 500), new Vec2(200, 300));
        // Frame and Icon take the pointer but have no handler, so events over them go up to Card.
        var frame = UiScene.AddRect(card.Transform, "Frame", Vec2.Zero, Vec2.One, Vec2.Zero, Vec2.Zero);
        frame.GameObject.AddComponent<Image>();
        var icon = UiScene.AddRect(frame.Transform, "Icon", new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(50, 50));
        icon.GameObject.AddComponent<Image>();
        var sticker = UiScene.AddRect(frame.Transform, "Sticker", Vec2.Zero, new Vec2(20, 20), new Vec2(30, 30));
        sticker.GameObject.AddComponent<Image>();
        scene.AddLog(sticker.GameObject);

        scene.PointAt(500, 500);
        scene.Click();
        Assert.Equal(["Card.enter", "Card.down0", "Card.up0", "Card.click0"], scene.Log);

        scene.Log.Clear();
        // The card's corner is (400, 350), so the sticker spans x 405 to 435 and y 355 to 385. The
        // pointer is exactly on its lower-left corner, which counts as inside.
        scene.PointAt(405, 355);
        scene.Click();
        // Card gets no exit, because the pointer is still over one of its descendants, and no down
        // or click, because the sticker handles them first.
        Assert.Equal(["Sticker.enter", "Sticker.down0", "Sticker.up0", "Sticker.click0"], scene.Log);
    }

    [Fact]
    public void What_does_not_take_the_pointer_lets_it_through_and_a_transparent_image_still_takes_it()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        scene.AddTarget(canvas.Transform, "Back", new Vec2(500, 500), new Vec2(600, 600));
        var label = scene.AddTarget(canvas.Transform, "Label", new Vec2(300, 500), new Vec2(100, 100));
        // Three ways to let the pointer through follow, at x 300, 500 and 700: no raycast target,
        // a group that does not block, and an inactive object.
        label.RaycastTarget = false;
        var lockedGroup = scene.AddTarget(canvas.Transform, "Locked", new Vec2(500, 500), new Vec2(100, 100));
        lockedGroup.GameObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var hidden = scene.AddTarget(canvas.Transform, "Hidden", new Vec2(700, 500), new Vec2(100, 100));
        hidden.GameObject.SetActive(false);
        var glass = scene.AddTarget(canvas.Transform, "Glass", new Vec2(500, 300), new Vec2(100, 100));
        // A clear image is still hit, although one with an alpha of 0 is not drawn.
        glass.Color = Color.Clear;

        foreach (var x in new[] { 300f, 500f, 700f })
        {
            scene.PointAt(x, 500);
            scene.Step();
            Assert.Equal("Back", scene.Ui.Hovered?.Name);
        }
        scene.PointAt(500, 300);
        scene.Step();

        // Back is entered once over all three stops. Glass is its sibling and not its child, so
        // moving there does make it exit.
        Assert.Equal(["Back.enter", "Back.exit", "Glass.enter"], scene.Log);
    }

    [Fact]
    public void A_drag_begins_after_the_threshold_follows_the_pointer_and_ends_with_the_button()
    {
        using var scene = new UiScene();
        var canvas = scene.AddCanvas();
        var card = scene.AddTarget(canvas.Transform, "Card", new Vec2(500, 500), new Vec2(100, 100));
        var log = card.GetComponent<PointerLog>()!;

        scene.PointAt(500, 500);
        scene.Input.HoldMouse();
        scene.Step();
        // A move of about 2 pixels stays under the drag threshold, so nothing is logged; the next
        // one, to 20 pixels, begins the drag.
        scene.PointAt(502, 501);
        scene.Step();
        scene.PointAt(520, 500);
        scene.Step();
        // A frame without movement adds no drag event.
        scene.Step();
        // The pointer leaves the card, which is logged as an exit, but the card keeps receiving
        // the drag. The release there gives up and enddrag and no click.
        scene.PointAt(900, 100);
        scene.Step();
        scene.Input.ReleaseMouse();
        scene.Step();

        Assert.Equal(["Card.enter", "Card.down0", "Card.begindrag", "Card.drag", "Card.exit", "Card.drag", "Card.up0", "Card.enddrag"], scene.Log);
        // The first drag reports where the pointer is now, not where the mouse went down.
        Assert.Equal([new Vec2(520, 500), new Vec2(900, 100)], log.DragPositions);
    }

    [Fact]
    public void Under_no_element_the_3D_object_on_the_cameras_ray_takes_the_events()
    {
        using var scene = new UiScene();
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        var lens = camera.AddComponent<Camera>();
        scene.Engine.Add(camera);
        var plant = new GameObject("Plant");
        var leaf = new GameObject("Leaf", plant.Transform);
        // The log is on the parent while the callback returns the leaf, so events must bubble up
        // from the picked object. Hovered still names the leaf.
        scene.AddLog(plant);
        scene.Engine.Add(plant);
        var rays = new List<Ray>();
        scene.Ui.PickObject = ray =>
        {
            rays.Add(ray);
            // The leaf is hit by rays to the right of the screen's middle and missed by those to
            // the left.
            return ray.Direction.X > 0 ? leaf : null;
        };
        var canvas = scene.AddCanvas();
        scene.AddTarget(canvas.Transform, "Card", new Vec2(1500, 100), new Vec2(200, 200));

        scene.PointAt(1200, 540);
        scene.Click();
        Assert.Equal(["Plant.enter", "Plant.down0", "Plant.up0", "Plant.click0"], scene.Log);
        Assert.False(scene.Ui.IsPointerOverUi);
        Assert.Same(leaf, scene.Ui.Hovered);
        Assert.Equal(lens.ScreenPointToRay(new Vec2(1200, 540)).Direction, rays[^1].Direction);

        scene.Log.Clear();
        rays.Clear();
        // This point is also on the right, where the callback would return the leaf. The list of
        // rays stays empty, so the callback is not even asked when an element is hit.
        scene.PointAt(1500, 100);
        scene.Click();
        Assert.Equal(["Plant.exit", "Card.enter", "Card.down0", "Card.up0", "Card.click0"], scene.Log);
        Assert.True(scene.Ui.IsPointerOverUi);
        Assert.Empty(rays);

        scene.Log.Clear();
        // Left of the middle the callback returns null, so the card exits and nothing is hovered.
        scene.PointAt(400, 540);
        scene.Step();
        Assert.Equal(["Card.exit"], scene.Log);
        Assert.Null(scene.Ui.Hovered);
    }

    [Fact]
    public void A_world_canvas_takes_the_pointer_where_the_cameras_ray_meets_its_plane()
    {
        using var scene = new UiScene();
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        scene.Engine.Add(camera);
        var canvas = scene.AddCanvas("Sign", mode: CanvasMode.WorldSpace);
        canvas.Transform.LocalPosition = new Vec3(0, 0, 10);
        // The scale turns 200 x 100 canvas units into 2 x 1 world units. The canvas is centred on
        // the camera's axis, so its two halves meet at screen x 960, between the two pointer
        // positions used below.
        canvas.Transform.LocalScale = new Vec3(0.01f, 0.01f, 0.01f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vec2(200, 100);
        scene.AddTarget(canvas.Transform, "Left", new Vec2(50, 50), new Vec2(100, 100));
        scene.AddTarget(canvas.Transform, "Right", new Vec2(150, 50), new Vec2(100, 100));
        var picked = 0;
        scene.Ui.PickObject = _ =>
        {
            picked++;
            return null;
        };

        scene.PointAt(900, 540);
        scene.Step();
        scene.PointAt(1020, 540);
        scene.Step();

        Assert.Equal(["Left.enter", "Left.exit", "Right.enter"], scene.Log);
        Assert.True(scene.Ui.IsPointerOverUi);
        // A hit on a world canvas also keeps the callback for 3D objects from being asked.
        Assert.Equal(0, picked);
    }
}
